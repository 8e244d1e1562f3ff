/*
 * Drives the pause menu of the practice scene without a window. Each test builds the scene through
 * Open, sends keys, clicks or pointer states, and then reads the pause flag, the time scale, the
 * voices and the recorded advertising calls. Key presses and pointer states are followed by a Step
 * before they are checked, whereas Click on a button acts at once. The Play object carries the
 * runner and the parts a test looks at; the test that called Open disposes the runner.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class PauseTests
{
    /// <summary>
    /// Handed to the interface as the rope controller, so that a test can read from Enabled whether
    /// the pause switched rope control off.
    /// </summary>
    private sealed class Steering : Component
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    private sealed class Play
    {
        public HeadlessRunner Run = null!;
        public PlaySceneInterface Ui = null!;
        public AudioManager Audio = null!;
        /// <summary>
        /// Stays null when Open is called without a rope, so only tests that open with one may read
        /// it.
        /// </summary>
        public Steering Rope = null!;
        public RecordingAds Ads = new();
    }

    /// <summary>
    /// One channel at 100 samples a second, so the array length sets the duration: 0.1 s gives 10
    /// samples, 20 s gives 2000.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 100, 1, new float[(int)(seconds * 100)]);

    private static Play Open(bool withRope = true)
    {
        var play = new Play { Run = new HeadlessRunner() };
        var run = play.Run;
        // The settings and the menu scene are in place before the practice scene loads. The menu
        // holds a single bare object, enough for a test to leave for it.
        run.Host.SetShared(new GameSettings());
        run.Host.Scenes.Register(SceneIndex.Menu, "menu", s => new GameObject(s, "Menu"));
        run.Load(SceneIndex.Practice, "practice", s =>
        {
            new GameObject(s, "Advertising").Add(new AdvertisementManager { Provider = play.Ads });
            play.Audio = new GameObject(s, "AudioManager").Add(new AudioManager
            {
                sounds = [new() { name = "Long", clip = Clip("long", 20f) }, new() { name = "Short", clip = Clip("short", 0.1f) }],
                songs = [new() { name = "Theme", clip = Clip("theme", 30f) }],
            });
            if (withRope) play.Rope = new GameObject(s, "Doll").Add(new Steering());
            play.Ui = PlaySceneInterface.Add(s, ropeController: withRope ? play.Rope : null);
        });
        run.Step();
        return play;
    }

    [Fact]
    public void Escape_twice_pauses_and_resumes_time_ropes_and_only_the_sounds_that_were_playing()
    {
        var play = Open();
        using var _ = play.Run;
        var run = play.Run;
        play.Audio.Play("Long", 0f);
        play.Audio.Play("Short", 0f);
        run.RunFor(0.5f); // the short sound has ended
        var voices = play.Audio.audiosources;
        int playingBefore = voices.Count(v => v.IsPlaying);
        Assert.Equal(2, playingBefore); // the long sound and the theme

        run.PressKey(Key.Escape);
        run.Step();
        Assert.True(play.Ui.Pause.IsPaused);
        Assert.NotNull(run.Find("PauseMenu"));
        Assert.Equal(0f, run.Host.Time.TimeScale);
        Assert.False(play.Rope.Enabled);
        Assert.DoesNotContain(voices, v => v.IsPlaying);
        // A second of frames follows while the time scale is 0. The game clock must not move at
        // all, hence the exact comparison.
        double gameTime = run.Host.Time.Time;
        run.RunFor(1f);
        Assert.Equal(gameTime, run.Host.Time.Time);

        run.PressKey(Key.Escape);
        run.Step();
        Assert.False(play.Ui.Pause.IsPaused);
        Assert.Null(run.Find("PauseMenu"));
        Assert.Equal(1f, run.Host.Time.TimeScale);
        Assert.True(play.Rope.Enabled);
        Assert.Equal(playingBefore, voices.Count(v => v.IsPlaying));
        // The 0.1 s clip had ended before the pause at 0.5 s, so a resume that started every
        // source again would be caught here.
        Assert.DoesNotContain(voices, v => v.IsPlaying && v.Clip!.Name == "short");
        // One stop for the pause and one start for the resume; a repeated call, or a start at
        // scene load, would lengthen the list.
        Assert.Equal(["stop", "start"], play.Ads.Calls);
    }

    [Fact]
    public void The_pause_buttons_open_the_menu_resume_it_and_leave_for_the_main_menu_at_normal_speed()
    {
        // With no rope controller the pause has nothing to switch off, and must work all the same.
        var play = Open(withRope: false);
        using var _ = play.Run;
        var run = play.Run;
        play.Ui.PauseButton.Click();
        Assert.True(play.Ui.Pause.IsPaused);
        play.Ui.ContinueButton.Click();
        Assert.False(play.Ui.Pause.IsPaused);
        Assert.Equal(1f, run.Host.Time.TimeScale);

        // Leaves while paused: the time scale has to be 1 right after the click, before the step
        // that precedes the scene check.
        play.Ui.PauseButton.Click();
        play.Ui.MenuButton.Click();
        Assert.Equal(1f, run.Host.Time.TimeScale);
        run.Step();
        Assert.Equal(SceneIndex.Menu, run.Host.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void A_click_on_the_pause_button_reaches_it_through_the_pointer()
    {
        var play = Open();
        using var _ = play.Run;
        var run = play.Run;
        run.Step();
        var rect = play.Ui.PauseButton.GetComponent<UiRect>()!.ScreenRect;
        // Down for one frame and up in the next makes a click. The pointer is not moved
        // afterwards, so the second click lands on the same spot.
        run.Input.Pointer = rect.Center;
        run.Input.PointerDown = true;
        run.Step();
        run.Input.PointerDown = false;
        run.Step();
        Assert.True(play.Ui.Pause.IsPaused);

        // the dimmed backdrop takes the next click, so the pause button under it does nothing
        run.Input.PointerDown = true;
        run.Step();
        run.Input.PointerDown = false;
        run.Step();
        Assert.True(play.Ui.Pause.IsPaused);
        // A single stop shows that the second click neither resumed nor paused again.
        Assert.Equal(["stop"], play.Ads.Calls);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(3840, 2160)]
    [InlineData(1024, 1280)]
    public void The_pause_button_stays_inside_the_corner_where_touches_fire_no_rope(int width, int height)
    {
        var play = Open();
        using var _ = play.Run;
        var run = play.Run;
        run.Host.Input.ScreenWidth = width;
        run.Host.Input.ScreenHeight = height;
        // The size changes after the scene was built, so two frames pass before the rectangle is
        // read.
        run.Step(2);
        var rect = play.Ui.PauseButton.GetComponent<UiRect>()!.ScreenRect;
        // Y grows upwards and the limits are fixed pixels: at a height of 720 the lower edge must
        // lie above 570, at 2160 above 2010.
        Assert.True(rect.XMax < 155f, $"right edge {rect.XMax}");
        Assert.True(rect.Y > height - 150f, $"bottom edge {rect.Y} of {height}");
        Assert.True(rect.Width >= 40f, $"width {rect.Width}"); // still something to click
    }

    [Fact]
    public void Escape_does_not_pause_over_a_screen_that_already_stopped_time()
    {
        var play = Open();
        using var _ = play.Run;
        var run = play.Run;
        run.Host.Time.TimeScale = 0f; // a game-over panel
        run.PressKey(Key.Escape);
        run.Step();
        Assert.False(play.Ui.Pause.IsPaused);
        Assert.Equal(0f, run.Host.Time.TimeScale);
        // The empty list shows that the key was refused outright, not that a pause began and was
        // undone.
        Assert.Empty(play.Ads.Calls);
    }
}
