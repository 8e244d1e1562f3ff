using Tetherfall.Engine.Storage;

namespace Tetherfall.Services;

/// <summary>A stored float: its key and the default its readers use when it is absent.</summary>
public readonly record struct FloatKey(string Name, float Default)
{
    public float Read(KeyValueStore store) => store.GetFloat(Name, Default);

    public float Read(KeyValueStore store, float fallback) => store.GetFloat(Name, fallback);

    public void Write(KeyValueStore store, float value) => store.SetFloat(Name, value);

    public override string ToString() => Name;
}
