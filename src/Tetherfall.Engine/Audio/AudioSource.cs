using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Audio;

/// <summary>
/// A voice: one playback channel with a clip, volume, pitch, stereo pan, loop flag and output group.
/// The voice keeps its own playback state: its position advances with unscaled time at its effective pitch, a
/// voice that does not loop stops at the end of its clip, and a paused voice holds its position. A sound output
/// only mirrors this state, so play behaves the same without a sound device. Disabling the voice stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float stereoPan;
    private bool loop;
    private AudioMixerGroup? outputGroup;
    private VoiceState state;
    private double heldPosition;  // seconds into the clip at anchorTime
    private double anchorTime;    // unscaled time at which heldPosition was taken
    private AudioSystem? system;
    private int slot = -1;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            Stop();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate factor, 0 to 3.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float p = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
            if (p == pitch) return;
            Rebase();
            pitch = p;
        }
    }

    /// <summary>-1 left to 1 right.</summary>
    public float StereoPan
    {
        get => stereoPan;
        set => stereoPan = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            Rebase();
            loop = value;
        }
    }

    /// <summary>The mixer group this voice plays through; null plays straight to the output.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => outputGroup;
        set
        {
            if (outputGroup == value) return;
            Rebase();
            outputGroup = value;
        }
    }

    public VoiceState State
    {
        get
        {
            Settle();
            return state;
        }
    }

    /// <summary>True while the voice sounds; a paused voice does not.</summary>
    public bool IsPlaying => State == VoiceState.Playing;

    public bool IsPaused => state == VoiceState.Paused;

    /// <summary>Seconds into the clip. Setting it moves a playing or paused voice there.</summary>
    public float PlaybackPosition
    {
        get
        {
            Settle();
            return (float)CurrentPosition();
        }
        set
        {
            double length = clip?.Length ?? 0f;
            heldPosition = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, length);
            anchorTime = Now;
            if (state != VoiceState.Stopped) Generation++;
        }
    }

    /// <summary>Rate at which the position advances: the voice's pitch times its groups'.</summary>
    public float EffectivePitch => pitch * (outputGroup?.EffectivePitch ?? 1f);

    /// <summary>Volume after the gains of the output group and the groups above it.</summary>
    public float EffectiveVolume => volume * (outputGroup?.EffectiveGain ?? 1f);

    /// <summary>Counts starts and jumps, so a sound output knows when to restart its native voice.</summary>
    public int Generation { get; private set; }

    /// <summary>Counts stops asked for by callers (not a clip running out), so a sound output can cut its native voice.</summary>
    public int Stops { get; private set; }

    /// <summary>The slot of this voice in its engine's audio system, or -1 before creation and after destruction.</summary>
    public int Slot => slot;

    /// <summary>Starts the clip from its beginning; does nothing without a clip or while the voice is inactive.</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        state = VoiceState.Playing;
        heldPosition = 0;
        anchorTime = Now;
        Generation++;
    }

    public void Pause()
    {
        Settle();
        if (state != VoiceState.Playing) return;
        heldPosition = CurrentPosition();
        state = VoiceState.Paused;
    }

    /// <summary>Plays on from where the voice was paused; does nothing unless it is paused.</summary>
    public void UnPause()
    {
        if (state != VoiceState.Paused) return;
        state = VoiceState.Playing;
        anchorTime = Now;
    }

    public void Resume() => UnPause();

    public void Stop()
    {
        if (state != VoiceState.Stopped) Stops++;
        End();
    }

    private void End()
    {
        state = VoiceState.Stopped;
        heldPosition = 0;
    }

    protected override void OnCreated()
    {
        system = AudioSystem.Of(Host);
        slot = system.Add(this);
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        Stop();
        system?.Remove(this, slot);
        slot = -1;
    }

    private double Now => GameObject == null ? 0 : Time.UnscaledTime;

    /// <summary>Takes the position reached so far as the new starting point, before the rate changes.</summary>
    internal void Rebase()
    {
        Settle();
        if (state != VoiceState.Playing) return;
        heldPosition = CurrentPosition();
        anchorTime = Now;
    }

    private double RawPosition()
        => state == VoiceState.Playing ? heldPosition + (Now - anchorTime) * EffectivePitch : heldPosition;

    private double CurrentPosition()
    {
        double p = RawPosition();
        double length = clip?.Length ?? 0f;
        if (loop && length > 0 && p >= length) p %= length;
        return p;
    }

    /// <summary>Ends a voice that ran past the end of a clip it does not loop.</summary>
    private void Settle()
    {
        if (state != VoiceState.Playing || loop) return;
        if (clip == null || RawPosition() >= clip.Length) End();
    }
}
