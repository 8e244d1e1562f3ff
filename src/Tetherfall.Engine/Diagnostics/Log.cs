using System.Text;

namespace Tetherfall.Engine.Diagnostics;

/// <summary>
/// Plain diagnostic lines without levels, to standard error and to a log file that is capped in size: when it
/// passes the cap it is renamed to ".old" (replacing the previous one) and a new file begins. Lines may come from
/// any thread (the store's writer reports from its own); they are written one at a time.
/// </summary>
public sealed class Log : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly string? path;
    private readonly bool toStandardError;
    private readonly long maxBytes;
    private readonly Queue<string> recent = new();
    private readonly Lock gate = new();
    private FileStream? file;
    private bool fileFailed;

    public Log(string? path = null, bool toStandardError = true, long maxBytes = DefaultMaxBytes)
    {
        this.path = path;
        this.toStandardError = toStandardError;
        this.maxBytes = maxBytes;
    }

    /// <summary>How many recent lines are kept in memory (tests read them).</summary>
    public int RecentCapacity { get; set; } = 256;

    public IReadOnlyCollection<string> Recent
    {
        get
        {
            lock (gate) return recent.ToArray();
        }
    }

    /// <summary>Raised for every line, after it was written.</summary>
    public event Action<string>? LineWritten;

    public void Line(string text)
    {
        lock (gate)
        {
            if (recent.Count >= RecentCapacity) recent.Dequeue();
            recent.Enqueue(text);
            if (toStandardError)
            {
                try { Console.Error.WriteLine(text); } catch (IOException) { }
            }
            WriteToFile(text);
        }
        LineWritten?.Invoke(text);
    }

    public bool Contains(string text)
    {
        lock (gate) return recent.Contains(text);
    }

    private void WriteToFile(string text)
    {
        if (path == null || fileFailed) return;
        try
        {
            if (file == null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            }
            var bytes = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}\n");
            if (file.Length + bytes.Length > maxBytes) Rotate();
            file!.Write(bytes);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileFailed = true;
            if (toStandardError) Console.Error.WriteLine($"Log file {path} cannot be written: {e.Message}");
        }
    }

    private void Rotate()
    {
        file?.Dispose();
        file = null;
        string old = path + ".old";
        File.Move(path!, old, overwrite: true);
        file = new FileStream(path!, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
