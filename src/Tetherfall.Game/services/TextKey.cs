using Tetherfall.Engine.Storage;

namespace Tetherfall.Services;

/// <summary>A stored text: its key and the default its readers use when it is absent.</summary>
public readonly record struct TextKey(string Name, string Default)
{
    public string Read(KeyValueStore store) => store.GetString(Name, Default);

    public string Read(KeyValueStore store, string fallback) => store.GetString(Name, fallback);

    public void Write(KeyValueStore store, string value) => store.SetString(Name, value);

    public override string ToString() => Name;
}
