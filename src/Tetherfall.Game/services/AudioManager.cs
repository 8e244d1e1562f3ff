using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Services;

/// <summary>
/// The scene's named sounds: effect and song records, 20 effect voices and one looping theme voice, all made at
/// creation. Callers find it by a scene-wide search and play or stop sounds by name; a name without a record is
/// silent, and a request finds no voice when all are sounding and is dropped.
/// </summary>
public sealed class AudioManager : Component
{
    public const int EffectVoiceCount = 20;

    /// <summary>Output of the effect voices; the engine's effects group unless set.</summary>
    public AudioMixerGroup? audioMixerSounds;

    /// <summary>Output of the theme voice; the engine's music group unless set.</summary>
    public AudioMixerGroup? audioMixerSongs;

    /// <summary>Effect records, searched first.</summary>
    public Sound[] sounds = [];

    /// <summary>Music records; the first is the scene's theme.</summary>
    public Sound[] songs = [];

    /// <summary>The 20 effect voices, then the theme voice.</summary>
    public readonly List<AudioSource> audiosources = new(EffectVoiceCount + 1);

    /// <summary>The voices that <see cref="PauseAudio"/> paused.</summary>
    public readonly List<AudioSource> activeSources = new(EffectVoiceCount + 1);

    private AudioSource? themeVoice;

    protected override void OnCreated()
    {
        var mixer = AudioSystem.Of(Host).Mixer;
        audioMixerSounds ??= mixer.Effects;
        audioMixerSongs ??= mixer.Music;
        for (int i = 0; i < EffectVoiceCount; i++)
        {
            var voice = GameObject.AddComponent<AudioSource>();
            voice.OutputGroup = audioMixerSounds;
            voice.Loop = false;
            audiosources.Add(voice);
        }
        PlayTheme();
    }

    /// <summary>Starts the theme voice with the first song, looping at full volume.</summary>
    public void PlayTheme()
    {
        if (themeVoice == null)
        {
            themeVoice = GameObject.AddComponent<AudioSource>();
            audiosources.Add(themeVoice);
        }
        themeVoice.Clip = songs.Length > 0 ? songs[0].clip : null;
        themeVoice.Loop = true;
        themeVoice.Volume = 1f;
        themeVoice.Pitch = 1f;
        themeVoice.OutputGroup = audioMixerSongs;
        themeVoice.Play();
    }

    /// <summary>
    /// Starts the record on the first voice that is not sounding; volume 0 stands for the record's own. An effect
    /// voice takes the record's loop flag (an engine drone loops until stopped); the theme voice always loops.
    /// </summary>
    public void Play(string name, float volume)
    {
        var sound = Find(name);
        if (sound == null) return;
        for (int i = 0; i < audiosources.Count; i++)
        {
            var voice = audiosources[i];
            if (voice.IsPlaying) continue;
            voice.Clip = sound.clip;
            voice.Volume = volume != 0f ? volume : sound.volume;
            voice.Pitch = sound.pitch;
            voice.StereoPan = sound.stereoPan;
            if (i < EffectVoiceCount) voice.Loop = sound.loop;
            voice.Play();
            return;
        }
    }

    /// <summary>True while a voice (the theme voice included) sounds the record's clip.</summary>
    public bool IsSounding(string name)
    {
        var sound = Find(name);
        if (sound == null) return false;
        for (int i = 0; i < audiosources.Count; i++)
            if (audiosources[i].IsPlaying && audiosources[i].Clip == sound.clip) return true;
        return false;
    }

    /// <summary>Stops every voice that holds the record's clip, the theme voice included.</summary>
    public void Stop(string name)
    {
        var sound = Find(name);
        if (sound == null) return;
        for (int i = 0; i < audiosources.Count; i++)
            if (audiosources[i].Clip == sound.clip) audiosources[i].Stop();
    }

    /// <summary>Stops the music: the theme voice and any voice that plays a song record.</summary>
    public void StopMusic()
    {
        themeVoice?.Stop();
        for (int i = 0; i < audiosources.Count; i++)
            if (IsSong(audiosources[i].Clip)) audiosources[i].Stop();
    }

    private bool IsSong(AudioClip? clip)
    {
        if (clip == null) return false;
        for (int i = 0; i < songs.Length; i++)
            if (songs[i].clip == clip) return true;
        return false;
    }

    /// <summary>Pauses everything that sounds and remembers it.</summary>
    public void PauseAudio()
    {
        for (int i = 0; i < audiosources.Count; i++)
        {
            var voice = audiosources[i];
            if (!voice.IsPlaying) continue;
            activeSources.Add(voice);
            voice.Pause();
        }
    }

    /// <summary>Resumes what <see cref="PauseAudio"/> paused, in order, and forgets it.</summary>
    public void ContinueAudio()
    {
        for (int i = 0; i < activeSources.Count; i++) activeSources[i].UnPause();
        activeSources.Clear();
    }

    private Sound? Find(string name)
    {
        for (int i = 0; i < sounds.Length; i++)
            if (string.Equals(sounds[i].name, name, StringComparison.Ordinal)) return sounds[i];
        for (int i = 0; i < songs.Length; i++)
            if (string.Equals(songs[i].name, name, StringComparison.Ordinal)) return songs[i];
        return null;
    }
}
