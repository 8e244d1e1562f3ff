/*
 * Runs the shared restart check on a SQLite file in a scratch folder, and tests how a server
 * creates that file and when it refuses one.
 */
using Microsoft.Data.Sqlite;
using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Server;

public sealed class SqliteStorageTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    private string File => Path.Combine(folder.Path, "data", "board.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public Task Bests_and_their_times_outlive_a_restart() => StorageChecks.Bests_and_their_times_outlive_a_restart(Settings(File));

    [Fact]
    public async Task The_file_is_made_in_write_ahead_mode_and_a_schema_newer_than_the_server_is_refused()
    {
        // Starting and at once disposing a server is enough to create the file.
        await using (var board = await LoopbackBoard.StartAsync(Settings(File))) { }
        using (var db = new SqliteConnection($"Data Source={File}"))
        {
            db.Open();
            using var mode = new SqliteCommand("PRAGMA journal_mode", db);
            // SQLite records write-ahead mode in the file itself, so this separate connection sees
            // what the server set.
            Assert.Equal("wal", mode.ExecuteScalar());
            using var newer = new SqliteCommand("PRAGMA user_version = 99", db);
            newer.ExecuteNonQuery();
        }
        // Pooled connections keep the file open after they are disposed; clearing them releases it
        // before the server starts again.
        SqliteConnection.ClearAllPools();
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => LoopbackBoard.StartAsync(Settings(File)));
        Assert.Contains("newer", refused.Message);
    }
}
