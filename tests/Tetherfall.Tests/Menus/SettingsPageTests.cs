/*
 * Operates the settings page as a player would, from the main menu and over the pause menu, and
 * checks that a choice reaches the row's label, the stored or shared settings and the host.
 * OpenPage opens the page from the menu, ClickValue clicks a row with pointer input, and Label
 * reads the row's text back; the row names tie these helpers to the page's buttons. Further tests
 * settle who gets Escape when the page lies over the pause menu, and whether the rows fit the
 * window without overlapping.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;
using Tetherfall.Tests.Scenes;

namespace Tetherfall.Tests.Menus;

public class SettingsPageTests
{
    /// <summary>
    /// Checks that the page is open before handing it over, so a page that fails to open is
    /// reported here and not at some later click. The caller still owns the game and disposes it.
    /// </summary>
    private static SettingsPage OpenPage(MenuGame game)
    {
        game.OpenMenu();
        game.Run.Click("OpenSettings");
        var page = game.Run.Find<SettingsPage>()!;
        Assert.True(page.IsOpen);
        return page;
    }

    /// <summary>
    /// Move, press and release get a frame each, so the page sees a whole click at the row's place.
    /// The page must be open and have a row of this name.
    /// </summary>
    private static void ClickValue(HeadlessRunner run, SettingsPage page, string row)
    {
        var rect = page.ValueButton(row)!.GetComponent<UiRect>()!.ScreenRect;
        run.Input.Pointer = rect.Center;
        run.Step();
        run.Input.PointerDown = true;
        run.Step();
        run.Input.PointerDown = false;
        run.Step();
    }

    private static string Label(SettingsPage page, string row) => page.ValueButton(row)!.GameObject.FindChild("Label")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void A_key_is_rebound_by_clicking_it_and_pressing_the_new_one_and_the_hint_follows_the_keys_or_the_pad()
    {
        using var game = new MenuGame();
        var page = OpenPage(game);
        var run = game.Run;
        ClickValue(run, page, "RopeLeft");
        // The click only makes the row wait: the next key pressed becomes the binding.
        Assert.Equal(ControlAction.RopeLeft, page.Waiting);
        Assert.Equal("Press a key…", Label(page, "RopeLeft"));
        run.Input.PressKey(Key.Q);
        run.Step();
        Assert.Null(page.Waiting);
        Assert.Equal(Key.Q, GameSettings.For(run.Host).Controls.RopeLeft);
        // The left rope's key is the first entry, so the new binding is already in use by the
        // input and not just saved.
        Assert.Equal(Key.Q, run.Host.Input.FingerKeys[0]);
        Assert.Equal("Q", Label(page, "RopeLeft"));

        // a key another action has: the two swap; Backspace gives up without a change
        ClickValue(run, page, "Pause");
        run.Input.PressKey(Key.Q);
        run.Step();
        var controls = GameSettings.For(run.Host).Controls;
        // Q went to the left rope above and Escape was still the pause key, so giving Q to Pause
        // hands Escape to the left rope.
        Assert.Equal((Key.Q, Key.Escape), (controls.Pause, controls.RopeLeft));
        ClickValue(run, page, "Skip");
        run.Input.PressKey(Key.Backspace);
        run.Step();
        // Space is the default for Skip, so it shows that Backspace was not taken as the new key.
        Assert.Equal(Key.Space, GameSettings.For(run.Host).Controls.Skip);

        // Escape is now the left rope's; while no key is awaited it closes the page
        run.Input.PressKey(Key.Escape);
        run.Step();
        Assert.False(page.IsOpen);
        Assert.Contains("Esc: left rope", game.TextOf("ControlsHint"));
        Assert.Contains("Q: pause", game.TextOf("ControlsHint"));

        // a pad plugged in: the hint names its controls, and the keys again once it goes
        run.Input.Pad.Connected = true;
        run.Step();
        Assert.Contains("Right trigger: right rope", game.TextOf("ControlsHint"));
        Assert.Contains("Start: pause", game.TextOf("ControlsHint"));
        run.Input.Pad.Connected = false;
        run.Step();
        Assert.Contains("Q: pause", game.TextOf("ControlsHint"));
    }

    [Fact]
    public void Each_choice_steps_to_the_next_and_takes_effect_at_once()
    {
        using var game = new MenuGame();
        var page = OpenPage(game);
        var run = game.Run;
        var host = run.Host;
        ClickValue(run, page, "FrameRate");
        // The first click goes from the default, which paces by vsync, to a cap of 60, and that
        // switches vsync off.
        Assert.Equal((FramePacing.Cap60, 60, false), (GameSettings.For(host).Display.FrameRate, host.Time.TargetFrameRate, host.Display.VSync));
        Assert.Equal("60 fps", Label(page, "FrameRate"));
        ClickValue(run, page, "GameSpeed");
        ClickValue(run, page, "GameSpeed");
        // The player's speed is held apart from TimeScale, which the pause menu sets to 0 and back
        // to 1.
        Assert.Equal(0.6f, host.Time.Speed);
        ClickValue(run, page, "FullScreenChoice");
        Assert.True(host.Display.Fullscreen);
        Assert.Equal("On", Label(page, "FullScreenChoice"));

        ClickValue(run, page, "LanguageChoice");
        Assert.Equal(1, StoredKeys.Language.Read(game.Store));
        // The open page is relabelled in place: the row that read "On" now reads "An", with its
        // choice unchanged.
        Assert.Equal("An", Label(page, "FullScreenChoice"));
        Assert.Equal("Einstellungen", run.Find("SettingsWindow")!.FindChild("Box")!.FindChild("Title")!.GetComponent<UiText>()!.Text);

        var music = run.Find("Music")!.FindChild("Value")!.GetComponent<UiSlider>()!;
        music.Value = 64f;
        Assert.Equal(64f, StoredKeys.MusicVol.Read(game.Store));
        // The menu has a second slider for the same stored volume, and it is compared once the
        // page has closed.
        page.Hide();
        Assert.Equal(64f, game.Menu.musicSlider!.Value); // the menu's own slider follows
    }

    [Fact]
    public void Over_the_pause_menu_the_page_takes_the_keys_and_Escape_closes_it_before_it_resumes()
    {
        // Registers the game's own scenes, since the pause menu under test belongs to a play
        // scene.
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings());
        run.Load(SceneIndex.Practice);
        run.RunFor(1.5f);
        var pause = run.Find<PauseGame>()!;
        run.PressKey(Key.Escape);
        run.Step();
        Assert.True(pause.IsPaused);
        run.Click("OpenSettings");
        Assert.True(pause.settingsPage!.IsOpen);
        // Both the page and the pause menu listen for Escape. The first press may close only the
        // page; if both acted on it, the game would already be running at the next check.
        run.PressKey(Key.Escape);
        run.Step();
        Assert.False(pause.settingsPage.IsOpen);
        Assert.True(pause.IsPaused);
        run.PressKey(Key.Escape);
        run.Step();
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, run.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_row_of_the_page_lies_inside_the_window_and_no_two_overlap(int width, int height)
    {
        using var game = new MenuGame();
        // Set before the menu opens, so that the page is laid out for this size from the start.
        game.Run.Host.Input.ScreenWidth = width;
        game.Run.Host.Input.ScreenHeight = height;
        var page = OpenPage(game);
        game.Run.Step(2);
        var box = page.Window!.FindChild("Box")!.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(box.X >= 0f && box.XMax <= width && box.Y >= 0f && box.YMax <= height, $"window {box}");
        var children = page.Window.FindChild("Box")!.Transform;
        // Takes the direct children of the box only. Parts nested in a row, such as a button's
        // label, lie on top of their parent and would count as overlaps.
        var rects = Enumerable.Range(0, children.ChildCount).Select(i => children.GetChild(i).GameObject)
            .Select(o => (o.Name, o.GetComponent<UiRect>()!.ScreenRect)).ToList();
        // The right and upper edges get half a pixel of tolerance; the left and lower ones get
        // none.
        foreach (var (name, r) in rects)
            Assert.True(r.X >= box.X && r.XMax <= box.XMax + 0.5f && r.Y >= box.Y && r.YMax <= box.YMax + 0.5f, $"{name} at {r} leaves the window");
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                // Two rectangles overlap when they share more than half a pixel on both axes. With
                // a from 0 to 100 and b from 99.8 to 200, 99.8 < 99.5 is false, so rows that
                // merely touch pass. As j starts after i, each pair is compared once.
                var (a, b) = (rects[i].Item2, rects[j].Item2);
                bool overlap = a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
                Assert.False(overlap, $"{rects[i].Name} overlaps {rects[j].Name}");
            }
    }
}
