using System.Text.Json;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Engine.Storage;

/// <summary>
/// The persistent key/value store: integers, floats and texts, each key of one type. Every write goes to disk at once
/// and atomically (temporary file, flush, rename), so a crash loses nothing written before it. A corrupt file is moved
/// aside, reported in one log line, and play goes on from the defaults. A value of another type reads as the default.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log log;
    private bool writeFailed;

    /// <summary>Opens the store at path (null keeps it in memory only).</summary>
    public KeyValueStore(string? path, Log log)
    {
        this.path = path;
        this.log = log;
        if (path != null) Load();
    }

    public string? FilePath => path;

    /// <summary>Test hook: stops a write after the temporary file is complete and before the rename, as a kill would.</summary>
    internal bool StopBeforeRename { get; set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        floats.Remove(key);
        texts.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) return;
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        ints.Remove(key);
        texts.Remove(key);
        floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        if (texts.TryGetValue(key, out var old) && old == value) return;
        ints.Remove(key);
        floats.Remove(key);
        texts[key] = value;
        Save();
    }

    /// <summary>Removes every key (tests and a reset of progress).</summary>
    public void Clear()
    {
        ints.Clear();
        floats.Clear();
        texts.Clear();
        Save();
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path!));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in Section(root, "int"))
                if (p.Value.TryGetInt32(out var i)) ints[p.Name] = i;
            foreach (var p in Section(root, "float"))
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f) && float.IsFinite(f)) floats[p.Name] = f;
            foreach (var p in Section(root, "text"))
                if (p.Value.ValueKind == JsonValueKind.String) texts[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            ints.Clear();
            floats.Clear();
            texts.Clear();
            SetAside(e.Message);
        }
    }

    private static IEnumerable<JsonProperty> Section(JsonElement root, string name)
        => root.TryGetProperty(name, out var s) && s.ValueKind == JsonValueKind.Object ? s.EnumerateObject() : [];

    private void SetAside(string reason)
    {
        string aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(path!, aside);
            log.Line($"Stored progress in {path} could not be read ({reason}); it was moved to {aside} and play starts from the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Stored progress in {path} could not be read ({reason}) nor moved aside ({e.Message}); play starts from the defaults");
        }
    }

    private void Save()
    {
        if (path == null) return;
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    w.WriteStartObject("int");
                    foreach (var (k, v) in ints) w.WriteNumber(k, v);
                    w.WriteEndObject();
                    w.WriteStartObject("float");
                    foreach (var (k, v) in floats) w.WriteNumber(k, v);
                    w.WriteEndObject();
                    w.WriteStartObject("text");
                    foreach (var (k, v) in texts) w.WriteString(k, v);
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            if (StopBeforeRename) return;
            File.Move(tmp, path, overwrite: true);
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed) log.Line($"Stored progress could not be written to {path}: {e.Message}");
            writeFailed = true;
        }
    }
}
