/*
 * Checks how the audio manager hands sounds to its voices, using silent clips made in memory.
 * Voices 0 to 19 are for effects and voice 20 starts with the looping theme; Play takes the first
 * free one in that order, so the tests can name the voice they expect by its index. Make builds a
 * manager with both tables and steps once, after which the voices exist. Clips are compared by
 * reference, which is how a test tells the record that was chosen.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Tests.Services;

public class AudioManagerTests
{
    /// <summary>
    /// The sample count is the length times the rate of 100, so the default 5 seconds give 500
    /// samples and 0.1 seconds give 10. The samples are all zero, as only the clip's length and
    /// identity matter here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 5f) => new(name, 100, 1, new float[(int)(seconds * 100)]);

    /// <summary>
    /// Shared by all tests and by several records, so that Assert.Same can recognise them; the
    /// record objects around them are made anew for each manager.
    /// </summary>
    private static readonly AudioClip ThemeClip = Clip("theme", 30f);
    private static readonly AudioClip ShootClip = Clip("shoot");
    private static readonly AudioClip ShortClip = Clip("short", 0.1f);

    /// <summary>
    /// "Both" stands in this table with the shoot clip and in the songs with the theme clip, so the
    /// clip that sounds gives away which table was searched first.
    /// </summary>
    private static Sound[] Effects() =>
    [
        new() { name = "Shoot", clip = ShootClip, volume = 0.3f, pitch = 1.2f, stereoPan = -0.5f },
        new() { name = "Hit", clip = ShortClip, volume = 0.6f },
        new() { name = "Both", clip = ShootClip },
        new() { name = "Theme", clip = ThemeClip, volume = 0.4f },
        new() { name = "Drone", clip = ShortClip, loop = true },
    ];

    private static Sound[] Songs() =>
    [
        new() { name = "Main", clip = ThemeClip },
        new() { name = "Both", clip = ThemeClip },
        new() { name = "Forest", clip = Clip("forest") },
    ];

    /// <summary>
    /// The manager is created inside the scene's build callback and handed out with its runner. The
    /// caller must dispose the runner, which the tests do through a using variable, since a
    /// deconstructed tuple cannot be declared with using itself.
    /// </summary>
    private static (HeadlessRunner, AudioManager) Make()
    {
        var run = new HeadlessRunner();
        AudioManager? manager = null;
        run.Load(2, "play", s => manager = new GameObject(s, "AudioManager").Add(new AudioManager { sounds = Effects(), songs = Songs() }));
        run.Step();
        return (run, manager!);
    }

    [Fact]
    public void Creation_makes_20_effect_voices_and_starts_the_looping_theme_on_a_21st()
    {
        var (run, m) = Make();
        using var _ = run;
        var mixer = AudioSystem.Of(run.Host).Mixer;
        Assert.Equal(21, m.audiosources.Count);
        for (int i = 0; i < 20; i++)
        {
            Assert.False(m.audiosources[i].Loop);
            Assert.False(m.audiosources[i].IsPlaying);
            Assert.Same(mixer.Effects, m.audiosources[i].OutputGroup);
        }
        var theme = m.audiosources[20];
        Assert.Same(ThemeClip, theme.Clip);
        Assert.True(theme.IsPlaying);
        Assert.True(theme.Loop);
        Assert.Equal(1f, theme.Volume);
        Assert.Same(mixer.Music, theme.OutputGroup);
    }

    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(0.5f, 0.5f)]
    public void Play_takes_the_first_free_voice_with_the_records_settings_and_0_standing_for_its_volume(float passed, float expected)
    {
        var (run, m) = Make();
        using var _ = run;
        m.Play("Shoot", passed);
        var v = m.audiosources[0];
        Assert.True(v.IsPlaying);
        Assert.Same(ShootClip, v.Clip);
        Assert.Equal(expected, v.Volume);
        Assert.Equal(1.2f, v.Pitch);
        Assert.Equal(-0.5f, v.StereoPan);
        Assert.False(m.audiosources[1].IsPlaying);
    }

    [Fact]
    public void A_name_in_both_tables_is_taken_from_the_effects_and_an_unknown_name_does_nothing()
    {
        var (run, m) = Make();
        using var _ = run;
        m.Play("Both", 0f);
        Assert.Same(ShootClip, m.audiosources[0].Clip);
        // Names are matched by case: "both" finds nothing, so voice 1 stays silent just as it does
        // for "Nothing".
        m.Play("both", 1f);
        m.Play("Nothing", 1f);
        m.Stop("Nothing");
        Assert.False(m.audiosources[1].IsPlaying);
        Assert.True(m.audiosources[20].IsPlaying);
    }

    [Fact]
    public void A_voice_whose_clip_ended_is_free_again()
    {
        var (run, m) = Make();
        using var _ = run;
        m.Play("Hit", 0f);
        // Twice the clip's 0.1 seconds, so voice 0 has finished and is the first free one again.
        run.RunFor(0.2f);
        m.Play("Shoot", 0f);
        Assert.Same(ShootClip, m.audiosources[0].Clip);
    }

    [Fact]
    public void With_every_voice_sounding_a_21st_request_is_dropped()
    {
        var (run, m) = Make();
        using var _ = run;
        // The shoot clip lasts far longer than this loop, which takes no step, so each call finds
        // the earlier voices busy and fills the next one.
        for (int i = 0; i < 20; i++) m.Play("Shoot", 0f);
        Assert.All(m.audiosources, v => Assert.True(v.IsPlaying));
        m.Play("Forest", 1f);
        Assert.All(m.audiosources.Take(20), v => Assert.Same(ShootClip, v.Clip));
        Assert.Same(ThemeClip, m.audiosources[20].Clip);
        Assert.Equal(0f, m.audiosources[20].PlaybackPosition, 1);
    }

    [Fact]
    public void A_song_played_while_every_effect_voice_is_busy_takes_the_idle_theme_voice_and_keeps_its_loop()
    {
        var (run, m) = Make();
        using var _ = run;
        for (int i = 0; i < 20; i++) m.Play("Shoot", 0f);
        // With 0 to 19 busy, stopping the theme leaves voice 20 as the only free one. It is used
        // like any other, but its loop flag must survive.
        m.audiosources[20].Stop();
        m.Play("Forest", 0.7f);
        var theme = m.audiosources[20];
        Assert.Equal("forest", theme.Clip!.Name);
        Assert.True(theme.IsPlaying);
        Assert.True(theme.Loop);
        Assert.Equal(0.7f, theme.Volume);
    }

    [Fact]
    public void A_looping_record_loops_on_its_effect_voice_until_stopped_and_the_next_sound_there_does_not()
    {
        var (run, m) = Make();
        using var _ = run;
        m.Play("Drone", 0f);
        var voice = m.audiosources[0];
        // Five times the clip's length, so the voice can only still be playing because it loops.
        run.RunFor(0.5f);
        Assert.True(voice.IsPlaying);
        m.Stop("Drone");
        m.Play("Hit", 0f);
        Assert.Same(voice, m.audiosources.First(v => v.Clip == ShortClip && v.IsPlaying));
        // The loop flag left by "Drone" must have been reset for "Hit", or the 0.1 second clip
        // would still be sounding after 0.3 seconds.
        run.RunFor(0.3f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Stop_silences_every_voice_with_the_records_clip_the_theme_included()
    {
        var (run, m) = Make();
        using var _ = run;
        m.Play("Theme", 0f);
        m.Play("Shoot", 0f);
        Assert.Same(ThemeClip, m.audiosources[0].Clip);
        // Stop goes by the record's clip and not by the voice's name or table: voice 0 plays
        // "Theme" and voice 20 the song "Main", and both use the theme clip.
        m.Stop("Theme");
        Assert.False(m.audiosources[0].IsPlaying);
        Assert.False(m.audiosources[20].IsPlaying);
        Assert.True(m.audiosources[1].IsPlaying);
    }

    [Fact]
    public void Pausing_twice_remembers_each_voice_once_and_continue_resumes_them_all()
    {
        var (run, m) = Make();
        using var _ = run;
        m.Play("Shoot", 0f);
        m.Play("Hit", 0f);
        run.RunFor(0.5f); // "Hit" has ended meanwhile
        // Takes voice 1, which "Hit" has left. Voices 0, 1 and 20 now sound, which makes the three
        // counted below.
        m.Play("Shoot", 0f);

        m.PauseAudio();
        m.PauseAudio();
        // The second pause finds nothing playing and must neither add a voice again nor forget the
        // remembered ones.
        Assert.Equal(3, m.activeSources.Count);
        Assert.Equal(3, m.activeSources.Distinct().Count());
        float position = m.audiosources[20].PlaybackPosition;
        run.RunFor(1f);
        Assert.All(m.audiosources, v => Assert.False(v.IsPlaying));
        Assert.Equal(position, m.audiosources[20].PlaybackPosition);

        m.ContinueAudio();
        Assert.Empty(m.activeSources);
        Assert.True(m.audiosources[0].IsPlaying);
        Assert.True(m.audiosources[1].IsPlaying);
        Assert.True(m.audiosources[20].IsPlaying);
        Assert.Equal(3, m.audiosources.Count(v => v.IsPlaying));
        // The list was emptied by the first call, so a second one has nothing to resume and must
        // not start any idle voice.
        m.ContinueAudio();
        Assert.Equal(3, m.audiosources.Count(v => v.IsPlaying));
    }

    [Fact]
    public void The_pursuers_intro_sounds_on_two_voices_at_once()
    {
        using var run = new HeadlessRunner();
        AudioManager? m = null;
        DocOcSound? oc = null;
        var intro = Clip("intro");
        var call = Clip("call");
        run.Load(2, "play", s =>
        {
            m = new GameObject(s, "AudioManager").Add(new AudioManager
            {
                sounds = [new() { name = "OcIntro", clip = intro, volume = 0.9f }, new() { name = "OcSound", clip = call, volume = 0.2f }],
            });
            oc = new GameObject(s, "Pursuer").Add(new DocOcSound());
        });
        // The step lets the pursuer's component start. It has to find the manager itself, as the
        // test never assigns it, and its intro then takes voices 0 and 1, leaving voice 2 for the
        // call.
        run.Step();
        Assert.Same(m, oc!.audioManager);
        Assert.Same(intro, m!.audiosources[0].Clip);
        Assert.Same(intro, m.audiosources[1].Clip);
        Assert.Equal(0.9f, m.audiosources[1].Volume);
        oc.playOcSound();
        Assert.Same(call, m.audiosources[2].Clip);
        Assert.Equal(0.2f, m.audiosources[2].Volume);
    }
}
