/*
 * Checks the mixer's named parameters, the decibel to gain conversion and the way group levels
 * combine into a voice's loudness. The mixer tests use a bare AudioMixer, while the voice test
 * needs a running host, whose AudioSystem holds the mixer.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData("MusicVol", -10f)]
    [InlineData("SFXVol", -6.5f)]
    [InlineData("Pitch", 0.75f)]
    public void Exposed_parameters_read_back_what_was_set(string name, float value)
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat(name, value));
        Assert.True(mixer.GetFloat(name, out float read));
        Assert.Equal(value, read);
    }

    [Fact]
    public void An_unknown_parameter_is_refused()
    {
        var mixer = new AudioMixer();
        // Names are case sensitive, so "musicvol" does not match "MusicVol"; the refused call must
        // also leave the music level at 0.
        Assert.False(mixer.SetFloat("musicvol", 0f));
        Assert.False(mixer.GetFloat("Volume", out _));
        Assert.Equal(0f, mixer.Music.VolumeDecibels);
    }

    /// <summary>
    /// Gain is 10 to the power of decibels / 20, so -20 gives 0.1. By that formula -80 would give
    /// 0.0001, which four decimals still tell from 0, so the row proves a true cut to silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Levels_turn_into_gains_with_minus_80_as_silence(float decibels, float gain)
        => Assert.Equal(gain, Decibels.ToGain(decibels), 4);

    [Fact]
    public void A_voice_is_as_loud_as_its_volume_times_its_groups()
    {
        using var run = new HeadlessRunner();
        AudioSource? v = null;
        run.Load(1, "t", s => v = new GameObject(s, "v").Add(new AudioSource { Volume = 0.8f }));
        var mixer = AudioSystem.Of(run.Host).Mixer;
        v!.OutputGroup = mixer.Effects;
        mixer.SetFloat("SFXVol", -6.0206f);
        mixer.Master.VolumeDecibels = -6.0206f;
        // Volume 0.8 times about 0.5 for the effects group times about 0.5 for the master gives
        // 0.2.
        Assert.Equal(0.2f, v.EffectiveVolume, 4);
        mixer.SetFloat("MusicVol", -80f);
        // The voice plays through the effects group, so silencing music must not change it.
        Assert.Equal(0.2f, v.EffectiveVolume, 4);
        mixer.SetFloat("SFXVol", float.NegativeInfinity);
        Assert.Equal(0f, v.EffectiveVolume);
    }
}
