/*
 * Checks how ChangeVolume turns slider values into mixer decibels, stores them and restores them
 * at start. The law is tested directly through LevelFor; the other tests go through Make, which
 * loads a one-object scene, steps once so the component starts, and then reads both the mixer and
 * the host's store.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Tests.Services;

public class ChangeVolumeTests
{
    /// <summary>
    /// The rows fit 10 × log2(slider / 256): 128 is one halving and gives -10, while 1 is eight
    /// halvings and gives -80.
    /// </summary>
    [Theory]
    [InlineData(256f, 0f)]
    [InlineData(128f, -10f)]
    [InlineData(160f, -6.78f)]
    [InlineData(120f, -10.93f)]
    [InlineData(1f, -80f)]
    public void The_volume_law_adds_10_dB_per_doubling(float slider, float decibels)
        => Assert.Equal(decibels, ChangeVolume.LevelFor(slider), 2);

    /// <summary>
    /// The before callback runs ahead of the load, so values it stores are already there when the
    /// component starts. The caller owns the returned runner and disposes it.
    /// </summary>
    private static (HeadlessRunner, ChangeVolume, AudioMixer) Make(Action<HeadlessRunner>? before = null)
    {
        var run = new HeadlessRunner();
        before?.Invoke(run);
        ChangeVolume? c = null;
        run.Load(1, "menu", s => c = new GameObject(s, "Volume").Add(new ChangeVolume()));
        run.Step();
        return (run, c!, AudioSystem.Of(run.Host).Mixer);
    }

    [Fact]
    public void Sliders_set_the_mixer_levels_and_store_the_slider_values()
    {
        var (run, c, mixer) = Make();
        using var _ = run;
        c.UpdateSongVolume(120f);
        c.UpdateSfxVolume(160f);
        Assert.True(mixer.GetFloat("MusicVol", out float music));
        Assert.True(mixer.GetFloat("SFXVol", out float effects));
        Assert.Equal(-10.9f, music, 1);
        Assert.Equal(-6.8f, effects, 1);
        Assert.Equal(120f, run.Host.Store.GetFloat("MusicVol"));
        Assert.Equal(160f, run.Host.Store.GetFloat("SFXVol"));
    }

    [Fact]
    public void A_slider_at_0_silences_its_group_and_stores_0()
    {
        var (run, c, mixer) = Make();
        using var _ = run;
        c.UpdateSfxVolume(0f);
        Assert.Equal(0f, mixer.Effects.EffectiveGain);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, run.Host.Store.GetFloat("SFXVol", -1f));
        Assert.True(mixer.Music.EffectiveGain > 0f);
    }

    [Fact]
    public void Starting_applies_the_stored_values_and_on_a_first_start_the_slider_defaults()
    {
        // 64 is 256 halved twice, hence -20 dB. SFXVol is left unset, so its default of 160 must
        // be applied and also written back to the store.
        var (run, _, mixer) = Make(r => r.Host.Store.SetFloat("MusicVol", 64f));
        using var __ = run;
        mixer.GetFloat("MusicVol", out float music);
        mixer.GetFloat("SFXVol", out float effects);
        Assert.Equal(-20f, music, 3);
        Assert.Equal(ChangeVolume.LevelFor(160f), effects, 3);
        Assert.Equal(160f, run.Host.Store.GetFloat("SFXVol"));
    }
}
