/*
 * Plays the practice scene through scripted input and checks the ropes, the aim marks and the
 * pause. Open loads the scene and lets it settle, Doll fetches the rope and aim components, and
 * Aim connects the pad and holds a stick towards a point. Triggers, keys or buttons are then
 * changed on the run's input, and each change is seen by the game only once frames are stepped.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Menus;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>The practice scene's first swings played with a scripted pad, and with rebound keys, as the mouse plays them.</summary>
public class GamepadPlayTests
{
    /// <summary>A point on the first building, where the mouse test throws its rope.</summary>
    private static readonly Vector2 Building = new(14.2f, 9.8f);

    private static HeadlessRunner Open()
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings());
        run.Load(SceneIndex.Practice);
        // The doll gets two seconds to settle, so that positions read afterwards are not those of
        // the opening moments.
        run.RunFor(2f);
        return run;
    }

    private static (SwingingScript Rope, GamepadAim Aim) Doll(HeadlessRunner run)
    {
        var body = run.Find(PlayerDoll.BodyName)!;
        return (body.GetComponent<SwingingScript>()!, body.GetComponent<GamepadAim>()!);
    }

    /// <summary>Plugs the pad in mid-run and holds the stick towards a point from the arm's hand.</summary>
    private static void Aim(HeadlessRunner run, int arm, Vector2 at)
    {
        var (rope, _) = Doll(run);
        var pad = run.Input.Pad;
        pad.Connected = true;
        // The stick carries only a direction of length 1, taken from the hand's present place. It
        // is not corrected as the doll moves, so callers should act soon after.
        var stick = Vector2.Normalize(at - rope.HandPoint(arm));
        if (arm == 0) pad.LeftStick = stick;
        else pad.RightStick = stick;
        run.RunFor(0.4f);
    }

    [Fact]
    public void A_pad_plugged_in_mid_run_aims_and_its_trigger_swings_the_doll_to_the_first_building()
    {
        using var run = Open();
        var (rope, aim) = Doll(run);
        var body = rope.GameObject;
        Assert.False(aim.Mark(0)!.Enabled);
        Aim(run, 0, Building);
        Assert.True(aim.Active);
        Assert.True(aim.Mark(0)!.Enabled && aim.Mark(1)!.Enabled);
        var direction = Vector2.Normalize(aim.AimPoint(0) - rope.HandPoint(0));
        // A dot product above 0.99 between unit vectors allows about 8 degrees between the mark
        // and the building.
        Assert.True(Vector2.Dot(direction, Vector2.Normalize(Building - rope.HandPoint(0))) > 0.99f, "the mark lies on the line to the building");

        float x0 = body.Transform.Position.X;
        run.Input.Pad.LeftTrigger = 1f;
        run.RunFor(1.5f);
        Assert.True(rope.addSpiderForces[0]);
        Assert.True(body.Transform.Position.X > x0 + 5f);
        // Half a pull after a full one must still count as held. Only the drop to 0 below releases
        // the rope.
        run.Input.Pad.LeftTrigger = 0.5f; // not yet let go
        run.Step();
        Assert.True(rope.touches[0].active);
        run.Input.Pad.LeftTrigger = 0f;
        run.RunFor(0.2f);
        Assert.False(rope.addSpiderForces[0]);
    }

    /// <summary>
    /// A hold of 0.1 seconds counts as a click and leaves the rope on by itself, while 0.4 seconds
    /// is an ordinary hold that ends with the trigger.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.4f, false)]
    public void A_quick_trigger_pull_is_a_quick_click_and_leaves_the_rope_on_for_a_swing(float hold, bool swings)
    {
        using var run = Open();
        var (rope, _) = Doll(run);
        Aim(run, 1, Building);
        run.Input.Pad.RightTrigger = 1f;
        run.RunFor(hold);
        run.Input.Pad.RightTrigger = 0f;
        run.Step(2);
        // the first touch takes slot 0, which drives the arm of its finger
        Assert.Equal(1, rope.touches[0].fingerId);
        // The auto flag marks a rope that stays on without being held, so it and the active flag
        // agree once the trigger is released.
        Assert.Equal(swings, rope.touches[0].auto);
        Assert.Equal(swings, rope.touches[0].active);
    }

    [Fact]
    public void The_pad_going_away_pauses_and_Start_resumes_after_it_is_back()
    {
        using var run = Open();
        var pause = run.Find<PauseGame>()!;
        Aim(run, 0, Building);
        run.Input.Pad.Connected = false;
        run.Step();
        Assert.True(pause.IsPaused);
        // The second of waiting shows that the pause lasts while the pad is away.
        run.RunFor(1f);
        Assert.True(pause.IsPaused);
        // The reconnection gets a frame of its own before Start is pressed, so that the press
        // comes from a pad already present.
        run.Input.Pad.Connected = true;
        run.Step();
        run.Input.Pad.Press(GamepadButton.Start);
        run.Step();
        Assert.False(pause.IsPaused);
        // North opens the pause from play and East closes it, so both ways out of the pause are
        // covered.
        run.Input.Pad.Press(GamepadButton.North);
        run.Step();
        Assert.True(pause.IsPaused);
        run.Input.Pad.Press(GamepadButton.East);
        run.Step();
        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void A_rope_bound_to_a_key_fires_at_the_pointer_and_its_old_mouse_button_no_longer_does()
    {
        using var run = Open();
        var (rope, _) = Doll(run);
        PlayerSettings.Change(run.Host, s => s with { Controls = s.Controls.With(ControlAction.RopeLeft, Key.Q) });
        // The pointer takes screen pixels, so the building's world point goes through the camera
        // first.
        run.Input.Pointer = run.Host.Rendering.MainCamera!.WorldToScreen(Building);
        run.Input.HoldKey(Key.MouseLeft, true);
        run.RunFor(0.5f);
        Assert.False(rope.touches[0].active);
        run.Input.HoldKey(Key.MouseLeft, false);

        float x0 = rope.Transform.Position.X;
        // The screen point is worked out again, as half a second of play may have moved the
        // camera.
        run.Input.Pointer = run.Host.Rendering.MainCamera!.WorldToScreen(Building);
        run.Input.HoldKey(Key.Q, true);
        run.RunFor(1.5f);
        Assert.True(rope.addSpiderForces[0]);
        Assert.True(rope.Transform.Position.X > x0 + 5f);
    }

    [Fact]
    public void Losing_the_focus_pauses_the_practice_and_getting_it_back_does_not_resume_it()
    {
        using var run = Open();
        var pause = run.Find<PauseGame>()!;
        run.Input.Focused = false;
        run.Step();
        Assert.True(pause.IsPaused);
        run.Input.Focused = true;
        run.RunFor(1f);
        Assert.True(pause.IsPaused);
        // The scale of 0 confirms that the game's time is really stopped and not just flagged as
        // paused.
        Assert.Equal(0f, run.Host.Time.TimeScale);
    }
}
