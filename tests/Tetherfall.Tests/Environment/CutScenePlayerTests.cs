/*
 * Checks when a cut scene plays, how its sting takes the theme's place, and how it ends by itself
 * or through Space. Cut stores the played flag, loads the scene and exposes its parts, and each
 * test then runs time or presses Space. The timeline and the sting end at different times, so
 * tests stop between or after the two. A playback position that keeps growing is the proof that
 * the theme was not restarted.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Environment;
using Tetherfall.Services;

namespace Tetherfall.Tests.Environment;

/// <summary>
/// A bare story scene: the audio manager with the theme and an intro sting, a stand-in rope controller, a skip hint,
/// and a cut scene of a 3 s timeline whose sting lasts 2 s (or none).
/// </summary>
public class CutScenePlayerTests
{
    /// <summary>
    /// At 100 samples per second on one channel, a length of 2 s becomes 200 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 100, 1, new float[(int)(seconds * 100)]);

    private static readonly AudioClip ThemeClip = Clip("theme", 30f);
    /// <summary>
    /// Longer than the 2 s introTime, so the end of the sting is set by the player's time and not
    /// by the clip running out.
    /// </summary>
    private static readonly AudioClip IntroClip = Clip("intro", 10f);

    /// <summary>Stands in for the doll's rope controller.</summary>
    private sealed class Ropes : Component { }

    private sealed class Cut : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public AudioManager Audio = null!;
        public Ropes Ropes = null!;
        public GameObject Skip = null!;
        public CutScenePlayer Player = null!;
        public TimelinePlayer Timeline = null!;
        public int Calls;

        public Cut(int storedCutScene = 0, string? intro = SoundNames.IntroCity)
        {
            // Written before the scene loads, because the player decides from this value at its
            // start: 0 plays the cut scene, 1 leaves it out.
            StoredKeys.CutScene.Write(Run.Host.Store, storedCutScene);
            Run.Load(7, "story", s =>
            {
                Audio = new GameObject(s, "AudioManager").Add(new AudioManager
                {
                    songs =
                    [
                        new Sound { name = SoundNames.Theme, clip = ThemeClip, loop = true },
                        new Sound { name = SoundNames.IntroCity, clip = IntroClip },
                    ],
                });
                Ropes = new GameObject(s, "Body").Add(new Ropes());
                Skip = new GameObject(s, "SkipText");
                var o = new GameObject(s, "CutScene");
                // The callback at 3 s sets the timeline's length and counts how often its end is
                // reached, so a skip that misses it or runs it twice shows up in Calls.
                Timeline = o.Add(new TimelinePlayer { Timeline = new Timeline().Add(new CallTrack().At(3f, () => Calls++)) });
                Player = o.Add(new CutScenePlayer { IntroAudio = intro, introTime = 2f, SkipText = Skip, ropeController = Ropes });
            });
        }

        /// <summary>
        /// The theme is expected on the last voice in the list; tests go through this property so
        /// that they check that voice and not just the clip.
        /// </summary>
        public AudioSource ThemeVoice => Audio.audiosources[^1];

        public bool Sounding(AudioClip clip) => Audio.audiosources.Any(v => v.IsPlaying && v.Clip == clip);

        public void Space()
        {
            Run.PressKey(Key.Space);
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void An_arrival_plays_the_cut_scene_with_the_sting_instead_of_the_theme_and_the_ropes_off()
    {
        using var cut = new Cut();
        Assert.True(cut.Player.playCutScene);
        Assert.True(cut.Player.introPlaying);
        // The flag is stored as soon as the cut scene starts, so a reload partway through would
        // not play it again.
        Assert.Equal(1, StoredKeys.CutScene.Read(cut.Run.Host.Store));
        Assert.True(cut.Timeline.IsPlaying);
        Assert.True(cut.Skip.ActiveSelf);
        Assert.True(cut.Sounding(IntroClip));
        Assert.False(cut.Sounding(ThemeClip));
        // the scene's own hand-over switching the ropes on does not reach the doll while the cut scene plays
        cut.Run.RunFor(0.5f);
        cut.Ropes.Enabled = true;
        cut.Run.Step();
        // The player switches the ropes off again on the next frame, so one outside attempt to
        // enable them does not last.
        Assert.False(cut.Ropes.Enabled);
    }

    [Fact]
    public void A_reload_with_the_cut_scene_played_leaves_the_scene_as_it_is()
    {
        using var cut = new Cut(storedCutScene: 1);
        Assert.False(cut.Player.playCutScene);
        Assert.False(cut.Timeline.IsPlaying);
        Assert.False(cut.Skip.ActiveSelf);
        Assert.True(cut.ThemeVoice.IsPlaying);
        Assert.False(cut.Sounding(IntroClip));
        Assert.True(cut.Ropes.Enabled);
        // Space with no cut scene does nothing
        cut.Run.Step();
        float at = cut.ThemeVoice.PlaybackPosition;
        cut.Space();
        // Had Space restarted the theme, its position would have dropped back towards zero.
        Assert.True(cut.ThemeVoice.PlaybackPosition > at);
        Assert.Equal(0, cut.Calls);
    }

    [Fact]
    public void The_theme_returns_on_its_own_voice_once_the_sting_is_over()
    {
        using var cut = new Cut();
        // Just past the 2 s sting, while the 3 s timeline is still running, so the theme's return
        // is seen apart from the timeline's end.
        cut.Run.RunFor(2.1f);
        Assert.True(cut.ThemeVoice.IsPlaying);
        Assert.Equal(ThemeClip, cut.ThemeVoice.Clip);
        // Exactly one voice may carry the theme; a second would mean it was started anew beside
        // its own.
        Assert.Single(cut.Audio.audiosources, v => v.IsPlaying && v.Clip == ThemeClip);
        Assert.False(cut.Player.introPlaying);
        Assert.False(cut.Skip.ActiveSelf);
        // Brings the total to 3.1 s, past the timeline's end, where its callback has run and the
        // ropes are on again.
        cut.Run.RunFor(1f);
        Assert.Equal(1, cut.Calls);
        Assert.True(cut.Ropes.Enabled);
    }

    [Fact]
    public void Space_before_the_sting_ends_finishes_the_timeline_brings_the_theme_back_and_a_second_Space_does_nothing()
    {
        using var cut = new Cut();
        cut.Run.RunFor(0.5f);
        cut.Space();
        Assert.False(cut.Timeline.IsPlaying);
        // Skipping moves the timeline to its end instead of just stopping it, so the callback at 3
        // s still runs, once.
        Assert.Equal(cut.Timeline.Duration, cut.Timeline.Time);
        Assert.Equal(1, cut.Calls);
        Assert.False(cut.Sounding(IntroClip));
        Assert.True(cut.ThemeVoice.IsPlaying);
        Assert.Single(cut.Audio.audiosources, v => v.IsPlaying && v.Clip == ThemeClip);
        Assert.False(cut.Skip.ActiveSelf);
        Assert.True(cut.Ropes.Enabled);
        Assert.False(cut.Player.Enabled);

        cut.Run.RunFor(0.5f);
        float at = cut.ThemeVoice.PlaybackPosition;
        cut.Space();
        Assert.True(cut.ThemeVoice.PlaybackPosition > at);
        // the cancelled sting's end does not restart the theme either
        cut.Run.RunFor(2f);
        // The run passes the moment the sting would have ended. A restart there would leave the
        // position well short of two seconds beyond the earlier reading.
        Assert.True(cut.ThemeVoice.PlaybackPosition > at + 2f);
        Assert.Equal(1, cut.Calls);
    }

    [Fact]
    public void Without_a_sting_the_music_stays_and_the_end_of_the_timeline_ends_the_skipping()
    {
        using var cut = new Cut(intro: null);
        Assert.True(cut.ThemeVoice.IsPlaying);
        Assert.True(cut.Skip.ActiveSelf);
        // With no sting there is no 2 s mark to wait for, so the hint stays until the 3 s timeline
        // is over.
        cut.Run.RunFor(3.1f);
        Assert.False(cut.Player.introPlaying);
        Assert.False(cut.Skip.ActiveSelf);
        Assert.True(cut.Ropes.Enabled);
        float at = cut.ThemeVoice.PlaybackPosition;
        cut.Space();
        Assert.True(cut.ThemeVoice.PlaybackPosition > at);
        Assert.Single(cut.Audio.audiosources, v => v.IsPlaying);
    }

    [Fact]
    public void Space_under_the_pause_menu_leaves_the_cut_scene_alone()
    {
        using var cut = new Cut();
        cut.Run.RunFor(0.5f);
        // A time scale of zero stands for the pause, and Space must then be ignored by the player.
        cut.Run.Host.Time.TimeScale = 0f;
        cut.Space();
        Assert.True(cut.Player.introPlaying);
        Assert.True(cut.Timeline.IsPlaying);
        cut.Run.Host.Time.TimeScale = 1f;
        cut.Run.Step();
        cut.Space();
        // The same key works once time runs again, which shows that the pause was what held it
        // back.
        Assert.False(cut.Player.introPlaying);
    }
}
