/*
 * Sync mirrors one engine voice onto the device each frame: it rebinds when the voice, clip or
 * loop flag changes, then turns state changes into start, pause, resume and stop calls. Bind takes
 * an upload from the ClipBank and makes either an alias or a stream, so at most one of hasAlias
 * and hasStream is true. The fields remember what the device was last told, and calls go out only
 * on a difference, apart from the stream's refill each frame. Release undoes the binding and
 * resets that memory, so the next Sync starts afresh.
 */
using Raylib_cs;
using Tetherfall.Engine.Audio;

namespace Tetherfall.Desktop.Sound;

/// <summary>
/// The device side of one voice slot: a sound alias for a voice that does not loop, a music stream for one that
/// does (device sounds cannot loop). Each frame it follows the voice's state; it never decides anything itself.
/// </summary>
internal sealed unsafe class NativeVoice
{
    private AudioSource? voice;
    private AudioClip? clip;
    private bool looping;
    private ClipUpload? upload;
    private Raylib_cs.Sound alias;
    private Music stream;
    private bool hasAlias;
    private bool hasStream;
    private bool bindFailed;
    /// <summary>
    /// The v.Generation last started on the device; -1 means none since the last Release.
    /// </summary>
    private int generation = -1;
    /// <summary>
    /// The v.Stops last seen. If it was 2 and a stopped voice now shows 3, the sound is cut; if it
    /// still shows 2, the tail plays out.
    /// </summary>
    private int stops;
    private VoiceState shown;
    /// <summary>
    /// In these three, -1 marks a value not yet sent to the current native voice.
    /// </summary>
    private float volume = -1f;
    private float pitch = -1f;
    private float pan = -1f;

    /// <summary>Whether the device is sounding this voice now.</summary>
    public bool IsSounding => hasAlias ? Raylib.IsSoundPlaying(alias) : hasStream && Raylib.IsMusicStreamPlaying(stream);

    public void Sync(AudioSource? v, ClipBank bank, double now)
    {
        // The loop flag counts as a change because it decides between alias and stream.
        if (v != voice || (v != null && (v.Clip != clip || v.Loop != looping)))
        {
            Release(bank, now);
            voice = v;
            clip = v?.Clip;
            looping = v?.Loop ?? false;
            stops = v?.Stops ?? 0;
        }
        if (v == null || clip == null) return;

        var state = v.State;
        if (state == VoiceState.Stopped)
        {
            // a clip that ran out is left to finish on the device; a stop that was asked for cuts it
            if (stops != v.Stops && shown != VoiceState.Stopped) StopNative();
            stops = v.Stops;
            shown = VoiceState.Stopped;
            return;
        }
        // Taken while the voice runs too, so a stop followed by a restart between two frames does
        // not cut the tail when the clip later runs out.
        stops = v.Stops;
        // Binding waits until the voice is first seen playing or paused, so a slot that stays
        // stopped holds no upload.
        if (!hasAlias && !hasStream && !Bind(bank)) return;

        ApplyMix(v);
        if (state == VoiceState.Playing)
        {
            // A new generation starts playback even from a pause; resuming is only for the same
            // generation.
            if (generation != v.Generation)
            {
                StartNative(v.PlaybackPosition);
                generation = v.Generation;
            }
            else if (shown == VoiceState.Paused) ResumeNative();
            // A music stream plays from small buffers that must be refilled regularly, or it runs
            // dry.
            if (hasStream) Raylib.UpdateMusicStream(stream);
        }
        else if (shown == VoiceState.Playing) PauseNative();
        shown = state;
    }

    private bool Bind(ClipBank bank)
    {
        // A failed bind is not tried again each frame; Release clears the flag.
        if (bindFailed) return false;
        upload = bank.Acquire(clip!);
        if (looping)
        {
            if (bank.TryGetWav(clip!, upload, out byte* wav, out int length))
            {
                fixed (byte* type = ".wav\0"u8)
                    stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, length);
                hasStream = Raylib.IsMusicValid(stream);
                if (hasStream) stream.Looping = true;
            }
        }
        else if (bank.TryGetSound(clip!, upload, out var sound))
        {
            alias = Raylib.LoadSoundAlias(sound);
            hasAlias = Raylib.IsSoundValid(alias);
        }
        bindFailed = !hasAlias && !hasStream;
        return !bindFailed;
    }

    private void ApplyMix(AudioSource v)
    {
        float vol = v.EffectiveVolume;
        float p = MathF.Max(0.01f, v.EffectivePitch);
        // A StereoPan of -1 gives 1, 0 gives 0.5 and 1 gives 0.
        float pn = (1f - v.StereoPan) * 0.5f; // the device's pan weights the left channel: 1 is all left
        if (vol != volume)
        {
            volume = vol;
            if (hasAlias) Raylib.SetSoundVolume(alias, vol);
            else Raylib.SetMusicVolume(stream, vol);
        }
        if (p != pitch)
        {
            pitch = p;
            if (hasAlias) Raylib.SetSoundPitch(alias, p);
            else Raylib.SetMusicPitch(stream, p);
        }
        if (pn != pan)
        {
            pan = pn;
            if (hasAlias) Raylib.SetSoundPan(alias, pn);
            else Raylib.SetMusicPan(stream, pn);
        }
    }

    private void StartNative(float position)
    {
        if (hasAlias)
        {
            Raylib.PlaySound(alias);
            return;
        }
        // Stopping rewinds the stream, so a restart begins at zero unless the seek below moves it.
        Raylib.StopMusicStream(stream);
        Raylib.PlayMusicStream(stream);
        if (position > 0.001f) Raylib.SeekMusicStream(stream, position);
    }

    private void PauseNative()
    {
        if (hasAlias) Raylib.PauseSound(alias);
        else if (hasStream) Raylib.PauseMusicStream(stream);
    }

    private void ResumeNative()
    {
        if (hasAlias) Raylib.ResumeSound(alias);
        else if (hasStream) Raylib.ResumeMusicStream(stream);
    }

    private void StopNative()
    {
        if (hasAlias) Raylib.StopSound(alias);
        else if (hasStream) Raylib.StopMusicStream(stream);
    }

    /// <summary>Lets go of the native voice; the device must still be open.</summary>
    public void Release(ClipBank bank, double now)
    {
        if (hasAlias)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        if (hasStream)
        {
            Raylib.StopMusicStream(stream);
            Raylib.UnloadMusicStream(stream);
        }
        // The upload goes back only after the unloads above, since an alias shares its sound's
        // samples and the stream reads from the WAV memory.
        if (upload != null) bank.Release(upload, now);
        upload = null;
        hasAlias = hasStream = bindFailed = false;
        voice = null;
        clip = null;
        generation = -1;
        shown = VoiceState.Stopped;
        volume = pitch = pan = -1f;
    }
}
