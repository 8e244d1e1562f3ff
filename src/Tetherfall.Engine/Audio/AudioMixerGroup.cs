namespace Tetherfall.Engine.Audio;

/// <summary>
/// A bus of the mixer: a level in decibels and a pitch factor, both applied on top of its parent's.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volumeDecibels;
    private float pitch = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Level in decibels, -80 (silence) to 20.</summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set => volumeDecibels = Decibels.Clamp(value);
    }

    /// <summary>Playback rate factor of every voice routed here, 0.01 to 10.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float p = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 10f);
            if (p == pitch) return;
            // voices keep the position they reached at the old rate
            Mixer.RateChanging(this);
            pitch = p;
        }
    }

    public float Gain => Decibels.ToGain(volumeDecibels);

    /// <summary>Gain of this group times that of every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            float g = 1f;
            for (var x = this; x != null; x = x.Parent) g *= x.Gain;
            return g;
        }
    }

    public float EffectivePitch
    {
        get
        {
            float p = 1f;
            for (var x = this; x != null; x = x.Parent) p *= x.pitch;
            return p;
        }
    }

    /// <summary>True when this group is the given one or lies below it.</summary>
    public bool IsWithin(AudioMixerGroup group)
    {
        for (var x = this; x != null; x = x.Parent)
            if (x == group) return true;
        return false;
    }

    public override string ToString() => Name;
}
