/*
 * Sets accessibility choices and checks their effect on running scenes rather than the stored
 * values. Practice stores the choice first and then loads the practice scene, so the scene starts
 * with it; the palette and text size tests also change settings in mid-run and step one frame to
 * see them take hold. Results are read where the player would meet them: camera noise, line
 * colours and widths, game time and the font sizes in the draw list.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using Tetherfall.Menus;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;
using Tetherfall.Tests.Menus;

namespace Tetherfall.Tests.Scenes;

/// <summary>Each accessibility choice where a test can show it, in the practice scene and the menu.</summary>
public class AccessibilityTests
{
    /// <summary>
    /// The order matters: the shared settings object comes first, then the change to it, then the
    /// load, so that the scene's components find the choice when they start. The 1.5 s let the
    /// scene settle before a test acts.
    /// </summary>
    private static HeadlessRunner Practice(AccessibilitySettings access)
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings());
        PlayerSettings.Change(run.Host, s => s with { Accessibility = access });
        run.Load(SceneIndex.Practice);
        run.RunFor(1.5f);
        return run;
    }

    [Theory]
    [InlineData(ShakeStrength.Full, 2f)]
    [InlineData(ShakeStrength.Reduced, 0.7f)]
    [InlineData(ShakeStrength.Off, 0f)]
    public void A_blast_shakes_the_camera_by_the_players_choice_and_off_leaves_its_noise_at_zero(ShakeStrength strength, float amplitude)
    {
        using var run = Practice(new AccessibilitySettings { ScreenShake = strength });
        var cam = run.Find<FollowCamera>()!;
        // Asks for a strength of 2 over 0.5 s; the reduced setting lets through 0.7, which is 0.35
        // of it.
        SharedInstance.Of<ICameraShake>()!.ShakeCamera(2f, 0.5f);
        Assert.Equal(amplitude, CameraShake.Instance!.Amplitude, 4);
        Assert.Equal(amplitude, cam.Noise.AmplitudeGain, 4);
        // These 20 frames must fit within the 0.5 s shake, so frames longer than 0.025 s would
        // break the check inside the loop.
        for (int i = 0; i < 20; i++)
        {
            run.Step();
            Assert.Equal(amplitude, cam.Noise.AmplitudeGain, 4); // held until the shake's time is up, none at all when off
        }
        run.RunFor(0.5f);
        Assert.Equal(0f, cam.Noise.AmplitudeGain);
    }

    [Fact]
    public void The_colour_safe_palette_paints_each_arms_rope_and_aim_mark_and_the_outline_follows_the_rope_until_both_are_turned_off()
    {
        using var run = Practice(new AccessibilitySettings { ColourBlindRopes = true, RopeOutline = true });
        var body = run.Find(PlayerDoll.BodyName)!;
        var rope = body.GetComponent<SwingingScript>()!;
        var aids = body.GetComponent<RopeAccessibility>()!;
        // Press takes screen positions here, so each world point goes through the scene's camera
        // first.
        run.Press(0, run.Host.Rendering.MainCamera!.WorldToScreen(new Vector2(14.2f, 9.8f)));
        run.Press(1, run.Host.Rendering.MainCamera!.WorldToScreen(new Vector2(14.2f, 6f)));
        run.RunFor(0.5f);
        for (int arm = 0; arm < 2; arm++)
        {
            var line = rope.lines[arm]!;
            var outline = aids.OutlineOf(arm)!;
            Assert.Equal(RopePalette.ColourBlindSafe[arm], line.StartColor);
            Assert.True(line.Enabled && outline.Enabled);
            Assert.Equal(line.PositionCount, outline.PositionCount);
            // An equal point count and an equal last point show that the outline runs to the same
            // rope end as the line.
            Assert.Equal(line.GetPosition(line.PositionCount - 1), outline.GetPosition(outline.PositionCount - 1));
            // The line's drawn width is its start width times the multiplier. The outline has to
            // be wider than that and sorted behind it, or no rim would show.
            Assert.True(outline.StartWidth > line.StartWidth * line.WidthMultiplier);
            Assert.True(outline.SortingOrder < line.SortingOrder);
        }
        // The aim marks are read only after a pad is connected and a frame has run.
        run.Input.Pad.Connected = true;
        run.Step();
        var aim = body.GetComponent<GamepadAim>()!;
        for (int arm = 0; arm < 2; arm++) Assert.Equal(RopePalette.ColourBlindSafe[arm], aim.Mark(arm)!.Color.WithAlpha(1f)); // the pad's marks match their ropes
        // Back to the defaults while both ropes still hang, so the change must reach ropes already
        // in use.
        PlayerSettings.Change(run.Host, s => s with { Accessibility = new AccessibilitySettings() });
        run.Step();
        Assert.Equal(DollTuning.RopeColor, rope.lines[0]!.StartColor); // the scene's own look again
        Assert.Equal(RopePalette.Standard[1], aim.Mark(1)!.Color.WithAlpha(1f));
        Assert.False(aids.OutlineOf(0)!.Enabled);
        run.Release(0);
        run.Release(1);
        run.RunFor(0.5f);
        // With the setting off and the ropes released, the second arm's outline must be gone too.
        Assert.False(aids.OutlineOf(1)!.Enabled);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.6f)]
    public void A_slower_game_runs_the_practice_at_that_share_of_real_time_and_a_pause_still_stops_it(float speed)
    {
        using var run = Practice(new AccessibilitySettings { GameSpeed = speed });
        double t0 = run.Host.Time.Time;
        // One second of running at speed 0.8 should move the game's clock by 0.8 s.
        run.RunFor(1f);
        Assert.Equal(speed, (float)(run.Host.Time.Time - t0), 2);
        run.Find<PauseGame>()!.activatePauseMenu();
        run.Find<PauseGame>()!.Continue();
        // The time scale is back at 1 although the game runs slower, so the chosen speed is kept
        // apart from it, and a pause can set and restore the scale without losing the pace.
        Assert.Equal(1f, run.Host.Time.TimeScale);
        t0 = run.Host.Time.Time;
        run.RunFor(1f);
        Assert.Equal(speed, (float)(run.Host.Time.Time - t0), 2); // resuming keeps the pace
    }

    [Fact]
    public void Larger_interface_text_draws_the_menus_labels_bigger_where_they_have_room()
    {
        using var game = new MenuGame();
        game.OpenMenu();
        var title = game.Run.Find("Tagline")!.GetComponent<UiText>()!;
        var money = game.Run.Find("Amount")!.GetComponent<UiText>()!;
        // Reads the size from the draw list, not from the label, because fitting to the box shows
        // only in what is drawn. The entry is found by its source object; a label that isn't drawn
        // gives 0.
        float Drawn(UiText t)
        {
            var list = game.Run.Host.Rendering.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (ReferenceEquals(list[i].Source, t)) return list[i].FontSize;
            return 0f;
        }
        // A frame has to run before the draw list holds the labels at their normal size.
        game.Run.Step();
        float tagline = Drawn(title), coins = Drawn(money);
        PlayerSettings.Change(game.Run.Host, s => s with { Accessibility = s.Accessibility with { TextSize = 1.5f } });
        game.Run.Step();
        // the tagline grows until its box is full; the coins, with room to spare, the whole way
        Assert.InRange(Drawn(title), tagline * 1.2f, tagline * 1.5f);
        // Estimates the text's width as font size × number of characters × average advance, and
        // allows one unit over the box for rounding.
        Assert.True(Drawn(title) * title.Text.Length * UiText.AverageAdvance <= title.GetComponent<UiRect>()!.ScreenRect.Width + 1f);
        Assert.Equal(coins * 1.5f, Drawn(money), 1);
    }
}
