/*
 * Follows touches from finger down to rope dropped through the two slots in rig.Rope.touches. A
 * slot turns active when a touch claims it; when the finger leaves, the slot either ends or goes
 * on as an automatic swing with a time limit. Slots are claimed by a touch's index in the frame's
 * list, while lines, targets and forces belong to the arm of the finger's id, so the two numbers
 * can differ. That makes the order of presses, releases and steps part of each test: a step left
 * out can change which slot a finger gets.
 */
using System.Numerics;
using Tetherfall.Engine.Input;

namespace Tetherfall.Tests.Rig;

/// <summary>How touches claim slots, end, become automatic swings and drop ropes.</summary>
public class SwingingTouchTests
{
    /// <summary>
    /// Half a unit behind the face of the wall at x = 10, so the touch is on the wall and the
    /// rope's anchor lies on the face in front of it.
    /// </summary>
    private static readonly Vector2 OnWall = new(10.5f, 0f);

    private static RopeRig WithWall() => RopeRig.Open(s => RopeRig.Wall(s, 10f));

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Fingers_beyond_the_first_two_neither_start_nor_end_a_rope(int finger)
    {
        using var rig = WithWall();
        rig.Touch(finger, OnWall);
        Assert.False(rig.Rope.touches[0].active || rig.Rope.touches[1].active);
        Assert.False(rig.Line(0).Enabled || rig.Line(1).Enabled);

        // the ignored finger still takes touch index 0, so finger 0 comes in at index 1 and takes slot 1
        rig.Touch(0, OnWall);
        // The argument is the arm, not the slot: finger 0 sits in slot 1 here but still drives arm
        // 0, which is why the force checks below expect index 0.
        Assert.True(rig.UntilAttached(0));
        rig.Release(finger);
        rig.Run.Step(2);
        // The ignored finger comes back and leaves again while the rope hangs; neither its start
        // nor its end may touch the slot that finger 0 holds.
        rig.Touch(finger, new Vector2(10.5f, 5f));
        rig.Release(finger);
        rig.Run.Step(3);
        Assert.Equal(1, rig.Rope.touches.Count(t => t.active));
        Assert.True(rig.Rope.addSpiderForces[0]);
        Assert.False(rig.Rope.addSpiderForces[1]);
    }

    [Fact]
    public void A_touch_in_the_top_left_corner_starts_no_rope_and_one_in_the_bottom_left_does()
    {
        using var rig = WithWall();
        int h = rig.Run.Host.Input.ScreenHeight;
        // Pixel y counts up from the bottom of the screen, so h - 100 is near the top and 100 near
        // the bottom.
        rig.PressPixels(0, new Vector2(100f, h - 100f));
        rig.Run.Step();
        Assert.False(rig.Rope.touches[0].active);
        rig.Release(0);
        // The steps let the lifted finger leave the touch list, so the next press counts as a new
        // touch.
        rig.Run.Step(2);

        rig.PressPixels(0, new Vector2(100f, 100f));
        rig.Run.Step();
        Assert.True(rig.Rope.touches[0].active);
        Assert.True(rig.Line(0).Enabled);
    }

    [Fact]
    public void A_touch_ending_in_the_bottom_left_corner_is_not_ended_but_becomes_an_automatic_swing()
    {
        using var rig = WithWall();
        rig.PressPixels(0, new Vector2(100f, 100f));
        // Held for longer than the 0.2 s of a short tap, so the automatic swing below can come
        // only from the corner rule.
        rig.Run.RunFor(0.5f);
        rig.Release(0);
        rig.Run.Step();
        // the ending frame still lists the finger, so only the end handling ran: it skipped the corner
        Assert.True(rig.Rope.touches[0].active);
        Assert.False(rig.Rope.touches[0].auto);
        // Now the finger is gone from the list while its slot is still active, and that is what
        // turns the slot automatic.
        rig.Run.Step();
        Assert.True(rig.Rope.touches[0].active);
        Assert.True(rig.Rope.touches[0].auto);
    }

    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(0.21f, false)]
    public void A_short_tap_swings_on_automatically_and_a_longer_touch_drops_its_rope(float hold, bool swings)
    {
        using var rig = RopeRig.Open(s => RopeRig.Wall(s, 5f));
        // Frames of 0.01 s are fine enough to tell 0.19 from 0.21, the two sides of the 0.2 s
        // limit for a tap.
        rig.Run.FrameSeconds = 0.01f;
        rig.Press(0, new Vector2(5.5f, 0f));
        rig.Run.RunFor(hold);
        rig.Release(0);
        rig.Run.Step();

        Assert.Equal(swings, rig.Rope.touches[0].active);
        Assert.Equal(swings, rig.Rope.touches[0].auto);
        // An automatic swing lasts at least one second in these tests, so after half a second it
        // must still pull, while a dropped rope has had time to vanish.
        rig.Run.RunFor(0.5f);
        Assert.Equal(swings, rig.Rope.addSpiderForces[0]);
        Assert.Equal(swings, rig.Line(0).Enabled);
    }

    [Fact]
    public void An_automatic_swing_ends_after_three_seconds_of_physics_time()
    {
        using var rig = WithWall();
        rig.Press(0, OnWall);
        // Three steps are a short tap, so the release starts an automatic swing.
        rig.Run.Step(3);
        rig.Release(0);
        rig.Run.Step();
        Assert.True(rig.Rope.touches[0].auto);
        float start = rig.Run.Time;
        rig.Run.RunUntil(() => !rig.Rope.touches[0].active, 5f);
        Assert.InRange(rig.Run.Time - start, 3f - 0.03f, 3f + 0.03f);
        // The slot ends first; the force and the line are checked one step later.
        rig.Run.Step();
        Assert.False(rig.Rope.addSpiderForces[0]);
        Assert.False(rig.Line(0).Enabled);
    }

    [Fact]
    public void An_automatic_swing_ends_two_seconds_early_once_the_hand_comes_within_a_unit_of_the_anchor()
    {
        using var rig = WithWall();
        rig.Press(0, OnWall);
        rig.Run.Step(3);
        rig.Release(0);
        rig.Run.Step();
        float start = rig.Run.Time;
        // carry the hand towards the anchor at 10 units a second: within 1 unit after 0.9 s
        rig.Body.Velocity = new Vector2(10f, 0f);
        float? near = null;
        // The limit of five seconds makes a swing that doesn't end fail the range check instead of
        // looping on.
        while (rig.Rope.touches[0].active && rig.Run.Time - start < 5f)
        {
            rig.Run.Step();
            // Only x is compared, because the anchor lies level with the hand's starting height.
            if (near == null && MathF.Abs(rig.Hand(0).X - rig.Rope.targets[0].X) < 1f) near = rig.Run.Time - start;
        }
        // Proves that the hand did come within a unit, so the early end has that cause. Three
        // seconds less two gives an end at 1 s, not at the 0.9 s when the hand gets near.
        Assert.NotNull(near);
        Assert.InRange(rig.Run.Time - start, 1f - 0.03f, 1f + 0.05f);
    }

    [Fact]
    public void An_automatic_swing_towards_an_anchor_close_by_lasts_one_second()
    {
        // With the anchor only a unit away, the cut of two seconds applies from about the start: 3
        // - 2 = 1 s.
        using var rig = RopeRig.Open(s => RopeRig.Wall(s, 1f));
        rig.Press(0, new Vector2(1.2f, 0f));
        rig.Run.Step(3);
        rig.Release(0);
        rig.Run.Step();
        float start = rig.Run.Time;
        rig.Run.RunUntil(() => !rig.Rope.touches[0].active, 5f);
        Assert.InRange(rig.Run.Time - start, 1f - 0.03f, 1f + 0.03f);
    }

    [Fact]
    public void With_two_automatic_swings_a_new_touch_drops_the_earlier_one_and_takes_its_slot()
    {
        using var rig = WithWall();
        rig.Press(0, OnWall);
        rig.Run.Step(3);
        rig.Release(0);
        rig.Run.Step(3);
        rig.Press(1, new Vector2(10.5f, 4f));
        rig.Run.Step(3);
        rig.Release(1);
        rig.Run.Step(3);
        Assert.True(rig.Rope.touches[0].auto && rig.Rope.touches[1].auto);
        // Noted so that the last check can show the later swing was left alone and not restarted.
        float second = rig.Rope.touches[1].Time;

        rig.Touch(0, new Vector2(10.5f, -4f));

        var fresh = rig.Rope.touches[0];
        Assert.True(fresh.active);
        Assert.False(fresh.auto);
        Assert.Equal(rig.Run.Time, fresh.Time, 3);
        Assert.Equal(0, fresh.fingerId);
        // The line from the origin to (10.5, -4) crosses the face at x = 10 at y = -4 × 10 / 10.5,
        // about -3.81.
        Assert.Equal(-4f * 10f / 10.5f, rig.Rope.targets[0].Y, 2);
        Assert.True(rig.Rope.touches[1].auto);
        Assert.Equal(second, rig.Rope.touches[1].Time);
    }

    [Fact]
    public void A_third_touch_while_two_fingers_hold_ropes_changes_nothing()
    {
        using var rig = WithWall();
        rig.Touch(0, OnWall);
        rig.Touch(1, new Vector2(10.5f, 4f));
        Assert.True(rig.UntilAttached(0) && rig.UntilAttached(1));
        // Tuples compare by value, so one check covers both anchors and both start times; a slot
        // claimed anew would show a later time.
        var before = (rig.Rope.targets[0], rig.Rope.targets[1], rig.Rope.touches[0].Time, rig.Rope.touches[1].Time);

        rig.Touch(2, new Vector2(10.5f, -6f));
        rig.Run.Step(2);

        Assert.Equal(before, (rig.Rope.targets[0], rig.Rope.targets[1], rig.Rope.touches[0].Time, rig.Rope.touches[1].Time));
        Assert.True(rig.Rope.addSpiderForces[0] && rig.Rope.addSpiderForces[1]);
    }

    [Fact]
    public void Loosing_the_connection_drops_only_the_rope_of_slot_zero()
    {
        using var rig = WithWall();
        rig.Touch(0, OnWall);
        rig.Touch(1, new Vector2(10.5f, 4f));
        Assert.True(rig.UntilAttached(0) && rig.UntilAttached(1));

        rig.Rope.LooseConection();
        // The call only leaves a request in looseConection; the next step drops the rope and
        // clears the flag.
        rig.Run.Step();

        Assert.False(rig.Rope.addSpiderForces[0]);
        Assert.False(rig.Line(0).Enabled);
        Assert.True(rig.Rope.addSpiderForces[1]);
        Assert.True(rig.Line(1).Enabled);
        Assert.False(rig.Rope.looseConection);
    }

    [Fact]
    public void A_lone_second_button_holds_its_rope_after_the_first_buttons_slot_ended()
    {
        using var rig = WithWall();
        rig.Touch(0, OnWall);
        rig.Touch(1, new Vector2(10.5f, 4f));
        // Both are held well past a tap, so releasing them ends the slots instead of starting
        // automatic swings.
        rig.Run.RunFor(0.5f);
        rig.Release(0);
        rig.Release(1);
        rig.Run.Step(3);

        // finger 1 alone is touch index 0, so slot 0 takes it and drives arm 1; slot 1 lies idle on arm 1
        rig.Touch(1, new Vector2(10.5f, -3f));
        Assert.Equal(1, rig.Rope.touches[0].fingerId);
        Assert.True(rig.UntilAttached(1));
        // The extra steps show that idle slot 1, which also belongs to arm 1, does not switch off
        // the force that slot 0 keeps up.
        rig.Run.Step(5);
        Assert.True(rig.Rope.addSpiderForces[1]);
    }

    [Fact]
    public void A_paused_frame_does_nothing_and_a_rope_whose_finger_left_meanwhile_swings_on()
    {
        using var rig = WithWall();
        rig.Touch(0, OnWall);
        rig.Run.RunFor(0.5f);
        rig.Run.Host.Time.TimeScale = 0f;
        rig.Release(0);
        // Frames pass but the controller skips them, so it misses the finger's end and the slot
        // keeps its last phase.
        rig.Run.Step(3);
        Assert.True(rig.Rope.touches[0].active);
        Assert.Equal(TouchPhase.Stationary, rig.Rope.touches[0].phase);

        rig.Run.Host.Time.TimeScale = 1f;
        // The first running frame finds an active slot without a finger. The touch lasted 0.5 s,
        // too long for a tap, yet it swings on because its end was not handled.
        rig.Run.Step();
        Assert.True(rig.Rope.touches[0].auto);
    }
}
