/*
 * Walks the settings page through a fixed script of clicks, keys and pad input, saving a numbered
 * picture at each stop. It runs in two halves, the menu scene and then the practice scene, on one
 * window and one store, so settings changed early carry on unless the script puts them back. Each
 * input is followed by some frames before its picture, giving the scene time to react.
 */
using System.Numerics;
using Tetherfall.Engine.Input;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "settings-tour OUTDIR [WIDTHxHEIGHT]": the settings page in the real window, in English and German, a key
/// being rebound and the pad's selection ring; then the practice scene played with a scripted pad (its aim marks),
/// the colour-blind ropes with their outline, the page over the pause menu, and the pause a lost focus brings.
/// </summary>
internal static class SettingsTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("settings-tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        var host = tour.Host;
        // The shared settings and the stored language flag are put in place before the first scene
        // loads, so its start-up already sees them.
        host.SetShared(new GameSettings { Advertising = "none" });
        StoredKeys.InitLanguage.Write(host.Store, 1);
        host.Scenes.LoadNow(SceneIndex.Menu);
        tour.Frames(1.5f);

        tour.Click("OpenSettings");
        tour.Frames(0.3f);
        tour.Shot("01-settings", "the page over the menu");
        tour.Click("TextSize");
        tour.Frames(0.2f);
        tour.Shot("02-settings-large-text", "text at 125 %");
        tour.Click("TextSize");
        tour.Click("TextSize");
        tour.Click("LanguageChoice");
        tour.Frames(0.2f);
        tour.Shot("03-settings-german", "the page in German");
        // Second click on the language, after the German picture, so the remaining pictures aren't
        // taken in German.
        tour.Click("LanguageChoice");
        ClickValue(tour, "Pause");
        tour.Frames(0.2f);
        tour.Shot("04-rebinding", "waiting for the pause key");
        tour.Press(Key.P);
        tour.Frames(0.2f);
        tour.Script.Pad.Connected = true;
        tour.Script.Pad.Press(GamepadButton.DpadDown);
        // One frame has to pass between the two presses, or they would fall in the same frame and
        // might count as one.
        tour.Step();
        tour.Script.Pad.Press(GamepadButton.DpadDown);
        tour.Frames(0.2f);
        tour.Shot("05-pad-selection", "the selection ring: the first d-pad press shows it on the first row, the second moves it down");
        tour.Click("Defaults");
        tour.Click("CloseSettings");
        tour.Frames(0.3f);
        tour.Shot("06-menu-hint", "the menu and its controls hint");

        host.Scenes.LoadNow(SceneIndex.Practice);
        tour.Frames(2f);
        var pad = tour.Script.Pad;
        pad.LeftStick = new Vector2(0.55f, 0.8f);
        pad.RightStick = new Vector2(0.9f, 0.35f);
        tour.Frames(0.5f);
        tour.Shot("07-pad-aim", "the two aim marks");
        pad.RightTrigger = 1f;
        tour.Frames(0.8f);
        tour.Shot("08-pad-rope", "the right trigger holds a rope");
        // The copy changes two accessibility flags and leaves the other settings as they are. It
        // happens while the right trigger still holds its rope.
        PlayerSettings.Change(host, s => s with { Accessibility = s.Accessibility with { ColourBlindRopes = true, RopeOutline = true } });
        pad.LeftTrigger = 1f;
        tour.Frames(0.6f);
        tour.Shot("09-colour-safe-ropes", "colour-blind-safe ropes with their outline");
        // Triggers keep their value until set again, so both are let go before Start opens the
        // pause menu.
        pad.LeftTrigger = 0f;
        pad.RightTrigger = 0f;
        pad.Press(GamepadButton.Start);
        tour.Frames(0.3f);
        tour.Click("OpenSettings");
        tour.Frames(0.3f);
        tour.Shot("10-settings-over-pause", "the page over the pause menu");
        tour.Click("CloseSettings");
        // Play must resume here, or the next picture would show the pause from Start instead of
        // the one from the lost focus.
        tour.Click("Continue");
        tour.Frames(0.5f);
        tour.Script.Focused = false;
        tour.Frames(0.5f);
        // Focus is back for half a second before the picture, which therefore shows the state
        // after the return.
        tour.Script.Focused = true;
        tour.Frames(0.5f);
        tour.Shot("11-focus-lost", $"paused after the focus went: time scale {host.Time.TimeScale}");
        var aim = host.Scene.FindObjectOfType<GamepadAim>();
        Console.WriteLine($"settings-tour: pad marks shown {aim?.Mark(0)?.Enabled}");
        return 0;
    }

    /// <summary>
    /// Looks for "Value" beneath the named row, as the name alone doesn't say which row is meant. A
    /// missing row passes null on, with the row's name beside it.
    /// </summary>
    private static void ClickValue(TourWindow tour, string row) => tour.Click(tour.Host.Scene.Find(row)?.FindChild("Value"), row);
}
