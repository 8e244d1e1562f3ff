/*
 * Holds the doll's movement to minimum results, so a change to its tuning that spoils the feel
 * makes a test fail. The first tests compare a single measurement from FeelProbes with a limit.
 * The others open a RigCourse, let it run, and inspect the balance, the rope and the body
 * directly.
 */
using System.Numerics;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Rig;

/// <summary>The tuned doll in headless runs: how ropes carry it and how it stands, walks and climbs.</summary>
public class DollFeelTests
{
    [Fact]
    public void A_held_rope_on_a_roof_15_ahead_and_10_above_carries_the_doll_15_forward_within_2_s()
        => Assert.True(FeelProbes.RopeCarry() >= 15f);

    [Fact]
    public void A_tap_gives_a_visible_arc()
    {
        // Both parts of the arc are required, and the messages report the measured value so a
        // failure shows how far the tuning is off.
        var (rise, forward) = FeelProbes.TapArc();
        Assert.True(rise >= 2f, $"rose {rise}");
        Assert.True(forward >= 3f, $"went {forward} forward");
    }

    [Fact]
    public void Two_ropes_hold_the_doll_up_between_two_buildings()
        => Assert.True(FeelProbes.TwoRopeHold() >= 5f);

    [Fact]
    public void A_standing_doll_walks_right_at_one_to_four_units_a_second()
        => Assert.InRange(FeelProbes.WalkSpeed(), 1f, 4f);

    [Fact]
    public void A_doll_that_meets_a_wall_on_its_right_climbs_it_at_two_units_a_second_or_more()
        => Assert.True(FeelProbes.ClimbSpeed() >= 2f);

    [Theory]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    public void A_doll_that_lands_on_its_side_or_head_stands_up(float rotation)
    {
        using var c = RigCourse.Open(new Vector2(0f, 2.5f), RigCourse.Ground, rotation: rotation);
        c.Run.RunFor(5f);
        Assert.True(c.Balance.grounded);
        // The shortest difference is used because a rotation may be stored as 359 or -1; both lie
        // 1 degree from upright.
        Assert.InRange(Tetherfall.Engine.Mathematics.Angles.ShortestDifference(0f, c.BodyRb.Rotation), -25f, 25f);
        Assert.True(c.Doll.FindChild(PlayerDoll.HeadName)!.Transform.Position.Y > c.BodyPosition.Y);
    }

    [Fact]
    public void In_the_air_the_doll_is_limp()
    {
        using var c = RigCourse.Open(new Vector2(0f, 40f));
        c.Run.RunFor(0.5f);
        // Limp means that the limb servos are switched off, not that their force is low.
        Assert.All(c.Balance.balanceScripts, b => Assert.False(b.Enabled));
        Assert.False(c.Balance.grounded);
    }

    [Fact]
    public void The_doll_falls_limp_into_the_scene_and_takes_control_after_1_2_s()
    {
        // handOver: false keeps the opening wait, so the test can look at 1.15 s, just before
        // control is given.
        using var c = RigCourse.Open(new Vector2(0f, 1.2f), RigCourse.Ground, handOver: false);
        c.Run.RunFor(1.15f);
        Assert.False(c.Rope.Enabled);
        Assert.False(c.Balance.Enabled);
        Assert.All(c.Balance.balanceScripts, b => Assert.False(b.Enabled));
        // A press during the wait must not start a rope. It is released again, so no finger is
        // down when control arrives.
        c.Press(0, new Vector2(5f, 5f));
        c.Run.Step();
        Assert.False(c.Rope.touches[0].active);
        c.Release(0);
        c.Run.RunFor(0.1f);
        Assert.True(c.Rope.Enabled);
        Assert.True(c.Balance.Enabled);
    }
}
