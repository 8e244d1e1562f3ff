using Microsoft.Data.Sqlite;

namespace Tetherfall.Leaderboard.Tests;

/// <summary>A temporary folder for board files, removed afterwards once SQLite's pooled connections let go of them.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tf-lb-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // a file still held is left to the system's temporary folder
        }
    }
}
