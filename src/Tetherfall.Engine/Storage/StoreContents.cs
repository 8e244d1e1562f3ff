using System.Text.Json;

namespace Tetherfall.Engine.Storage;

/// <summary>
/// The values of a store: integers, floats and texts, each key of one type (writing a key under another type
/// removes it from the others). The game's live copy and the writer's copy are both of this kind.
/// </summary>
internal sealed class StoreContents
{
    public readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

    public int Count => Ints.Count + Floats.Count + Texts.Count;

    public bool Contains(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Texts.ContainsKey(key);

    /// <summary>Stores the value; false when the key already held exactly it.</summary>
    public bool SetInt(string key, int value)
    {
        if (Ints.TryGetValue(key, out var old) && old == value) return false;
        Floats.Remove(key);
        Texts.Remove(key);
        Ints[key] = value;
        return true;
    }

    public bool SetFloat(string key, float value)
    {
        if (Floats.TryGetValue(key, out var old) && old.Equals(value)) return false;
        Ints.Remove(key);
        Texts.Remove(key);
        Floats[key] = value;
        return true;
    }

    public bool SetString(string key, string value)
    {
        if (Texts.TryGetValue(key, out var old) && old == value) return false;
        Ints.Remove(key);
        Floats.Remove(key);
        Texts[key] = value;
        return true;
    }

    public void Remove(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Texts.Remove(key);
    }

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Texts.Clear();
    }

    public void Apply(in StoreChange change)
    {
        switch (change.Kind)
        {
            case StoreChange.Type.Int: SetInt(change.Key!, change.Int); break;
            case StoreChange.Type.Float: SetFloat(change.Key!, change.Float); break;
            case StoreChange.Type.Text: SetString(change.Key!, change.Text!); break;
            case StoreChange.Type.Clear: Clear(); break;
        }
    }

    public StoreContents Clone()
    {
        var copy = new StoreContents();
        foreach (var (k, v) in Ints) copy.Ints.Add(k, v);
        foreach (var (k, v) in Floats) copy.Floats.Add(k, v);
        foreach (var (k, v) in Texts) copy.Texts.Add(k, v);
        return copy;
    }

    /// <summary>The file's layout: one object per type, each a map from key to value.</summary>
    public void WriteJson(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, SkipValidation = true });
        w.WriteStartObject();
        w.WriteStartObject(StoreLayout.IntSection);
        foreach (var (k, v) in Ints) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject(StoreLayout.FloatSection);
        foreach (var (k, v) in Floats) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject(StoreLayout.TextSection);
        foreach (var (k, v) in Texts) w.WriteString(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
