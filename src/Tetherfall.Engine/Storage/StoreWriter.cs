using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Engine.Storage;

/// <summary>
/// Writes a store file off the game's thread. The game hands over each change (a few list entries, under a short
/// lock); a timer on the given clock fires a settle time after the first change of a burst, and the write that
/// follows takes every change made until then, so a burst costs one write. The writer keeps its own copy of the
/// values, so the game's dictionaries are never read from another thread. Each write goes to a temporary file,
/// is flushed to the disk and renamed over the store: a kill at any moment leaves the last complete file.
/// <see cref="Flush"/> writes what is pending on the calling thread and returns when it is on disk.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private readonly string path;
    private readonly Log log;
    private readonly TimeSpan settle;
    private readonly StoreContents copy;
    private readonly ITimer timer;
    private readonly Lock gate = new();
    private readonly Lock writing = new();
    private List<StoreChange> pending = new();
    private List<StoreChange> taken = new();
    private bool armed;
    private bool closed;
    private bool dirty;
    private bool failing;
    private int writes;

    public StoreWriter(string path, StoreContents values, Log log, TimeProvider clock, TimeSpan settle)
    {
        this.path = path;
        this.log = log;
        this.settle = settle;
        copy = values.Clone();
        timer = clock.CreateTimer(static w => ((StoreWriter)w!).OnTimer(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Writes completed since the store opened.</summary>
    public int Writes => Volatile.Read(ref writes);

    /// <summary>Test hook: stops a write after the temporary file is complete and before the rename, as a kill would.</summary>
    public bool StopBeforeRename { get; set; }

    /// <summary>Takes one change of the game's; the write follows within the settle time.</summary>
    public void Add(in StoreChange change)
    {
        bool now;
        lock (gate)
        {
            pending.Add(change);
            now = closed;
            if (!now && !armed)
            {
                armed = true;
                timer.Change(settle, Timeout.InfiniteTimeSpan);
            }
        }
        if (now) Flush();
    }

    /// <summary>Writes the whole copy at the next write even if nothing changes (after a file was set aside).</summary>
    public void MarkDirty()
    {
        lock (writing) dirty = true;
    }

    /// <summary>Writes everything handed over so far and returns when it is on disk; false when the write failed.</summary>
    public bool Flush()
    {
        lock (writing)
        {
            lock (gate)
            {
                (pending, taken) = (taken, pending);
                if (armed && !closed) timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                armed = false;
            }
            foreach (var change in taken) copy.Apply(change);
            dirty |= taken.Count > 0;
            taken.Clear();
            if (!dirty) return !failing;
            if (!Write()) return false;
            dirty = false;
            return true;
        }
    }

    private void OnTimer()
    {
        try
        {
            Flush();
        }
        catch (Exception e)
        {
            // this runs on a timer's thread, where an escaping exception would end the process
            log.Line($"Stored progress could not be written to {path}: {e.GetType().Name}: {e.Message}");
        }
    }

    private bool Write()
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                copy.WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            if (StopBeforeRename) return false;
            File.Move(tmp, path, overwrite: true);
            Interlocked.Increment(ref writes);
            if (failing) log.Line($"Stored progress is written to {path} again");
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) log.Line($"Stored progress could not be written to {path}: {e.Message}");
            failing = true;
            return false;
        }
    }

    /// <summary>Writes what is pending and stops the timer; later changes are written at once.</summary>
    public void Dispose()
    {
        lock (gate) closed = true;
        timer.Dispose();
        Flush();
    }
}
