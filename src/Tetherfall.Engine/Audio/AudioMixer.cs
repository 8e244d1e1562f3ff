namespace Tetherfall.Engine.Audio;

/// <summary>
/// The mixer: a master group with music and effects below it, and the exposed parameters "MusicVol" and "SFXVol"
/// (the levels of the music and effects groups, in decibels) and "Pitch" (the music group's pitch factor).
/// </summary>
public sealed class AudioMixer
{
    public const string MusicVolume = "MusicVol";
    public const string EffectsVolume = "SFXVol";
    public const string MusicPitch = "Pitch";

    private readonly AudioSystem? system;

    public AudioMixer() : this(null) { }

    internal AudioMixer(AudioSystem? system)
    {
        this.system = system;
        Master = new AudioMixerGroup(this, "Master", null);
        Music = new AudioMixerGroup(this, "Music", Master);
        Effects = new AudioMixerGroup(this, "Effects", Master);
    }

    public AudioMixerGroup Master { get; }
    public AudioMixerGroup Music { get; }
    public AudioMixerGroup Effects { get; }

    /// <summary>Sets an exposed parameter; false for a name the mixer does not expose.</summary>
    public bool SetFloat(string name, float value)
    {
        switch (name)
        {
            case MusicVolume: Music.VolumeDecibels = value; return true;
            case EffectsVolume: Effects.VolumeDecibels = value; return true;
            case MusicPitch: Music.Pitch = value; return true;
            default: return false;
        }
    }

    public bool GetFloat(string name, out float value)
    {
        switch (name)
        {
            case MusicVolume: value = Music.VolumeDecibels; return true;
            case EffectsVolume: value = Effects.VolumeDecibels; return true;
            case MusicPitch: value = Music.Pitch; return true;
            default: value = 0f; return false;
        }
    }

    internal void RateChanging(AudioMixerGroup group) => system?.RateChanging(group);
}
