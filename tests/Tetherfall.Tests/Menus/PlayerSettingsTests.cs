/*
 * Checks how the player's settings are read from a JSON file, written back and applied to a
 * running host. The file tests write text into a temporary directory, load it, and look at both
 * the values and the log, since a bad entry has to show as a default plus one log line. The
 * binding test works on values alone, and the last one changes settings on a headless host and
 * reads the effects there. xUnit makes a new instance for each test case, so directory and log are
 * not shared, and Dispose removes the directory.
 */
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>The player's sections of the settings file: read entry by entry, written back alone, put to work at once.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tf-player-settings-").FullName;
    private readonly Log log = new(toStandardError: false);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Hides System.IO.Path within this class, which is why Combine is called by its full name.
    /// </summary>
    private string Path => System.IO.Path.Combine(dir, GameSettings.FileName);

    private GameSettings LoadText(string json)
    {
        File.WriteAllText(Path, json);
        return GameSettings.Load(Path, log);
    }

    [Fact]
    public void Good_entries_are_read_and_choices_are_read_without_regard_to_case()
    {
        var s = LoadText("""
            { "controls": { "ropeLeft": "q", "pause": "P" },
              "display": { "frameRate": "144" },
              "accessibility": { "screenShake": "Off", "colourBlindRopes": true, "ropeOutline": true, "gameSpeed": 0.6, "textSize": 1.25 } }
            """);
        // ropeRight is not in the file, so it keeps its default, the right mouse button, and its
        // absence leaves no log line.
        Assert.Equal((Key.Q, Key.MouseRight, Key.P), (s.Controls.RopeLeft, s.Controls.RopeRight, s.Controls.Pause));
        Assert.Equal(FramePacing.Cap144, s.Display.FrameRate);
        Assert.Equal(new AccessibilitySettings { ScreenShake = ShakeStrength.Off, ColourBlindRopes = true, RopeOutline = true, GameSpeed = 0.6f, TextSize = 1.25f }, s.Accessibility);
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData("""{ "controls": { "pause": "NoSuchKey" } }""", "controls.pause")]
    [InlineData("""{ "controls": { "skip": 7 } }""", "controls.skip")]
    [InlineData("""{ "display": { "frameRate": 90 } }""", "display.frameRate")]
    [InlineData("""{ "accessibility": { "gameSpeed": 0.3 } }""", "accessibility.gameSpeed")]
    [InlineData("""{ "accessibility": { "ropeOutline": "yes" } }""", "accessibility.ropeOutline")]
    [InlineData("""{ "accessibility": { "screenShake": null } }""", "accessibility.screenShake")]
    [InlineData("""{ "controls": { "ropeLeft": "Q", "pause": "Q" } }""", "controls.pause")]
    [InlineData("""{ "oneButtonMouse": "yes" }""", "oneButtonMouse")]
    [InlineData("""{ "accessibility": [1, 2] }""", "\"accessibility\"")]
    [InlineData("""{ "display": null }""", "\"display\"")]
    public void A_bad_entry_takes_its_default_with_one_log_line_and_the_rest_of_the_file_stands(string json, string named)
    {
        // Puts a good entry before each first name, in nested objects too: { "display": null }
        // becomes { "advertising": "none", "display": null }. At the top level it shows that good
        // entries survive a bad neighbour; inside a section the unknown name must not add a log
        // line.
        var s = LoadText(json.Replace("{ \"", "{ \"advertising\": \"none\", \"", StringComparison.Ordinal));
        Assert.Equal("none", s.Advertising);
        // The first check wants the entry named in one line, the second that the log holds no
        // other line.
        Assert.Single(log.Recent, l => l.Contains(named));
        Assert.Single(log.Recent);
        var defaults = new GameSettings();
        Assert.Equal(defaults.Display, s.Display);
        Assert.Equal(defaults.Accessibility, s.Accessibility);
        Assert.Equal(defaults.OneButtonMouse, s.OneButtonMouse);
        // Only the doubled key has a good entry in the same section as the bad one: ropeLeft takes
        // Q and pause falls back to Escape, so Controls cannot equal the defaults there.
        if (!json.Contains("\"Q\"")) Assert.Equal(defaults.Controls, s.Controls);
        else Assert.Equal((Key.Q, Key.Escape), (s.Controls.RopeLeft, s.Controls.Pause)); // the first keeps the key
    }

    [Fact]
    public void Saving_replaces_only_the_players_sections_and_a_file_that_cannot_be_read_is_kept()
    {
        // The comment and the trailing commas are not strict JSON, so the reader has to put up
        // with both.
        File.WriteAllText(Path, """
            // hand-written
            { "advertising": "none", "onlineLeaderboard": { "address": "https://scores.example.org" }, "controls": { "pause": "P" }, }
            """);
        var file = new SettingsFile(Path, log);
        var s = file.Load();
        Assert.True(file.Save(s with { Accessibility = s.Accessibility with { TextSize = 1.5f }, Controls = s.Controls.With(ControlAction.Skip, Key.K) }));
        // Loaded afresh, so the values come from the disk and not from memory. The P read from the
        // file must stand beside the newly bound K.
        var again = GameSettings.Load(Path, log);
        Assert.Equal(("none", "https://scores.example.org"), (again.Advertising, again.OnlineLeaderboard.Address));
        Assert.Equal((Key.P, Key.K, 1.5f), (again.Controls.Pause, again.Controls.Skip, again.Accessibility.TextSize));

        // The file is spoilt after a good load, so Save has to look at its present content before
        // writing. Both attempts return false, and the second adds no further message.
        File.WriteAllText(Path, "{ broken");
        Assert.False(file.Save(again));
        Assert.False(file.Save(again));
        Assert.Equal("{ broken", File.ReadAllText(Path));
        Assert.Single(log.Recent, l => l.Contains("is kept as it is"));
    }

    [Fact]
    public void Binding_a_key_another_action_holds_swaps_the_two()
    {
        // By default Escape pauses and Space skips. Pause takes Space, so Skip is given Escape and
        // is not left without a key.
        var c = new ControlBindings().With(ControlAction.Pause, Key.Space);
        Assert.Equal((Key.Space, Key.Escape), (c.Pause, c.Skip));
        // As many distinct keys as actions means that no two actions share one.
        Assert.Equal(ControlBindings.Actions.Length, ControlBindings.Actions.Select(c.For).Distinct().Count());
    }

    [Fact]
    public void A_change_is_put_to_work_at_once_and_counted()
    {
        using var run = new HeadlessRunner();
        run.Host.SetShared(new GameSettings());
        // Compared as a difference, so the test does not depend on where the count starts.
        int before = PlayerSettings.Version(run.Host);
        PlayerSettings.Change(run.Host, s => s with
        {
            Controls = s.Controls.With(ControlAction.RopeRight, Key.E),
            Display = new DisplaySettings { FrameRate = FramePacing.Cap120 },
            Accessibility = s.Accessibility with { GameSpeed = 0.8f, TextSize = 1.25f },
        });
        Assert.Equal(before + 1, PlayerSettings.Version(run.Host));
        // The left rope's key comes first and the right one's second; only the second was changed.
        Assert.Equal([Key.MouseLeft, Key.E], run.Host.Input.FingerKeys);
        Assert.Equal((0.8f, 1.25f), (run.Host.Time.Speed, run.Host.Rendering.Interface.TextScale));
        // Choosing a frame cap also switches vsync off, so the two do not pace the game together.
        Assert.Equal((120, false), (run.Host.Time.TargetFrameRate, run.Host.Display.VSync));
        PlayerSettings.Change(run.Host, s => s with { Display = new DisplaySettings() });
        Assert.Equal((0, true), (run.Host.Time.TargetFrameRate, run.Host.Display.VSync)); // vsync paces, no cap
    }
}
