using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Services;

/// <summary>
/// Applies the music and effects sliders to the mixer through the volume law and keeps the slider values in the
/// store. When it starts it applies the stored values.
/// </summary>
public sealed class ChangeVolume : Component
{
    /// <summary>The sliders' range ends here: the volume law puts 256 at full level.</summary>
    public const float SliderMax = 256f;

    /// <summary>The mixer whose "MusicVol" and "SFXVol" are set; the engine's mixer unless set.</summary>
    public AudioMixer? masterMixer;

    /// <summary>10 x log2(v) - 80 dB: 256 is 0 dB, each halving takes 10 dB off, and 0 is silence.</summary>
    public static float LevelFor(float value)
        => value > 0f ? 10f * MathF.Log2(value) - 80f : Decibels.Silence;

    protected override void OnCreated() => masterMixer ??= AudioSystem.Of(Host).Mixer;

    protected override void OnStarted()
    {
        // absent keys take the sliders' defaults, so a first start never stores silence
        UpdateSongVolume(StoredKeys.MusicVol.Read(Store));
        UpdateSfxVolume(StoredKeys.SFXVol.Read(Store));
    }

    public void UpdateSongVolume(float Value)
    {
        masterMixer?.SetFloat(AudioMixer.MusicVolume, LevelFor(Value));
        StoredKeys.MusicVol.Write(Store, Value);
    }

    public void UpdateSfxVolume(float Value)
    {
        masterMixer?.SetFloat(AudioMixer.EffectsVolume, LevelFor(Value));
        StoredKeys.SFXVol.Write(Store, Value);
    }
}
