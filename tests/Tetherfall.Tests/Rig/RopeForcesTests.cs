/*
 * Pins the arithmetic of the rope's forces by calling RopeForces directly, without a scene. The
 * swing force is 0.1 × offset × strength × multiplier on each axis, then floored, clamped or
 * halved.
 */
using System.Numerics;
using Tetherfall.Rig;

namespace Tetherfall.Tests.Rig;

public class RopeForcesTests
{
    [Theory]
    [InlineData(1f, -800f)] // -110 before the floor
    [InlineData(12f, -1320f)]
    [InlineData(200f, -10000f)] // clamped
    [InlineData(-1f, 800f)]
    [InlineData(0f, 0f)]
    public void The_sideways_swing_force_is_proportional_floored_and_clamped(float bodyRightOfAnchor, float expected)
    {
        // At 12 units this is 0.1 × 12 × -1000 × 1.1 = -1320; at 200 it would be -22000 and is cut
        // to -10000. An offset of 0 stays 0 and is not raised to 800.
        var f = RopeForces.Swing(new Vector2(bodyRightOfAnchor, 0f), Vector2.Zero, -1000f, 1.1f, Vector2.Zero);
        Assert.Equal(expected, f.X, 2);
        Assert.Equal(0f, f.Y);
    }

    [Theory]
    [InlineData(-5f, 2000f)] // 550 raised to the upward floor
    [InlineData(-30f, 3300f)]
    [InlineData(5f, -2000f)]
    public void The_vertical_swing_force_has_a_floor_of_2000(float bodyAboveAnchor, float expected)
        => Assert.Equal(expected, RopeForces.Swing(new Vector2(0f, bodyAboveAnchor), Vector2.Zero, -1000f, 1.1f, Vector2.Zero).Y, 2);

    [Fact]
    public void A_force_pushing_an_arm_that_is_already_fast_that_way_is_halved()
    {
        // Each axis starts at 0.1 × 20 × 1000 = 2000. A velocity of -31 runs against the force and
        // halves nothing. The halved Y of 1000 is under the vertical floor, so halving comes after
        // flooring.
        var body = new Vector2(-20f, -20f);
        var slow = RopeForces.Swing(body, Vector2.Zero, -1000f, 1f, new Vector2(29f, -31f));
        var fast = RopeForces.Swing(body, Vector2.Zero, -1000f, 1f, new Vector2(31f, 31f));
        Assert.Equal(new Vector2(2000f, 2000f), slow);
        Assert.Equal(new Vector2(1000f, 1000f), fast);
    }

    [Fact]
    public void The_straightening_pull_has_neither_floor_nor_multiplier()
    {
        Assert.Equal(new Vector2(-100f, 50f), RopeForces.Straighten(new Vector2(1f, -0.5f), Vector2.Zero, -1000f, Vector2.Zero));
        // 0.1 × 300 × -1000 is -30000, so the clamp still applies here.
        Assert.Equal(-10000f, RopeForces.Straighten(new Vector2(300f, 0f), Vector2.Zero, -1000f, Vector2.Zero).X);
    }

    [Fact]
    public void The_drag_and_enemy_pulls_are_unit_directions_times_the_strength()
    {
        var body = new Vector2(0f, 0f);
        var held = new Vector2(3f, 4f);
        // The offset (3, 4) has length 5, hence the unit (0.6, 0.8). Drag points from the held
        // point to the body; Enemy points the other way and is 1.1 times as strong.
        Assert.Equal(new Vector2(-600f, -800f), RopeForces.Drag(body, held, -1000f));
        var e = RopeForces.Enemy(body, held, -1000f);
        Assert.Equal(660f, e.X, 2);
        Assert.Equal(880f, e.Y, 2);
        Assert.Equal(Vector2.Zero, RopeForces.Drag(held, held, -1000f));
    }
}
