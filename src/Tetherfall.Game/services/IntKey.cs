using Tetherfall.Engine.Storage;

namespace Tetherfall.Services;

/// <summary>A stored integer: its key and the default its readers use when it is absent.</summary>
public readonly record struct IntKey(string Name, int Default)
{
    public int Read(KeyValueStore store) => store.GetInt(Name, Default);

    /// <summary>Reads with another default, for the one reader that needs it.</summary>
    public int Read(KeyValueStore store, int fallback) => store.GetInt(Name, fallback);

    public void Write(KeyValueStore store, int value) => store.SetInt(Name, value);

    public override string ToString() => Name;
}
