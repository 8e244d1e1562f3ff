using Tetherfall.Engine.Audio;

namespace Tetherfall.Services;

/// <summary>A named sound record of a scene's audio manager.</summary>
public sealed class Sound
{
    /// <summary>The key callers use; compared exactly.</summary>
    public string name = "";

    public AudioClip? clip;

    /// <summary>0 to 1; used when a caller passes volume 0.</summary>
    public float volume = 1f;

    public float pitch = 1f;

    /// <summary>-1 left to 1 right.</summary>
    public float stereoPan;

    /// <summary>Carried by the record; playing by name keeps the voice's own loop flag.</summary>
    public bool loop;

    public override string ToString() => name;
}
