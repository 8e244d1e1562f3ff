using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Engine.Storage;

/// <summary>
/// The persistent key/value store: integers, floats and texts, each key of one type. A write takes effect for every
/// later read at once and reaches the disk from a background writer within the settle time (bursts share one
/// write), always through a temporary file and a rename, so a kill loses at most the last moment and never leaves
/// a broken file. <see cref="Flush"/> waits for the disk; the engine flushes at scene loads and on exit.
/// A file that cannot be used in full is kept beside the store and named in one log line, and every value in it
/// that fits is read; a value of another type than asked for reads as the default.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>How long the writer waits after a change for more of the same burst.</summary>
    public static readonly TimeSpan DefaultSettleTime = TimeSpan.FromMilliseconds(100);

    private readonly StoreContents values;
    private readonly StoreWriter? writer;
    private readonly string? path;
    private readonly Log log;

    /// <summary>Opens the store at path (null keeps it in memory only).</summary>
    public KeyValueStore(string? path, Log log) : this(path, log, null)
    {
    }

    /// <summary>Opens the store with the writer's clock and settle time (tests pass a clock they advance).</summary>
    public KeyValueStore(string? path, Log log, TimeProvider? clock, TimeSpan? settleTime = null)
    {
        this.path = path;
        this.log = log;
        if (path == null)
        {
            values = new StoreContents();
            return;
        }
        var opened = StoreOpening.Open(path, log);
        values = opened.Contents;
        if (!opened.Writable) return;
        writer = new StoreWriter(path, values, log, clock ?? TimeProvider.System, settleTime ?? DefaultSettleTime);
        if (opened.Rewrite)
        {
            writer.MarkDirty();
            writer.Flush();
        }
    }

    public string? FilePath => path;

    /// <summary>Writes that reached the disk since the store opened.</summary>
    public int Writes => writer?.Writes ?? 0;

    /// <summary>Test hook: stops a write after the temporary file is complete and before the rename, as a kill would.</summary>
    internal bool StopBeforeRename
    {
        get => writer?.StopBeforeRename ?? false;
        set
        {
            if (writer != null) writer.StopBeforeRename = value;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.Texts.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.Contains(key);

    public void SetInt(string key, int value)
    {
        if (!Storable(key, null)) return;
        if (values.SetInt(key, value)) writer?.Add(StoreChange.OfInt(key, value));
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value) || !Storable(key, null)) return;
        if (values.SetFloat(key, value)) writer?.Add(StoreChange.OfFloat(key, value));
    }

    public void SetString(string key, string value)
    {
        if (!Storable(key, value)) return;
        if (values.SetString(key, value)) writer?.Add(StoreChange.OfText(key, value));
    }

    /// <summary>Removes every key (tests and a reset of progress).</summary>
    public void Clear()
    {
        values.Clear();
        writer?.Add(StoreChange.OfClear());
    }

    /// <summary>Writes every change made so far and returns once it is on disk; false when the disk refused it.</summary>
    public bool Flush() => writer?.Flush() ?? true;

    /// <summary>Flushes and stops the writer's timer; a later write goes to disk at once.</summary>
    public void Dispose() => writer?.Dispose();

    private bool Storable(string key, string? text)
    {
        if (StoreLayout.Storable(key) && (text == null || StoreLayout.Storable(text))) return true;
        log.Line($"A stored value under a key starting \"{key[..Math.Min(key.Length, 20)]}\" was not kept: it holds a broken character (an unpaired surrogate)");
        return false;
    }
}
