/*
 * Runs real physics steps and compares the helicopter's fields and rigid body with the flight law
 * worked out by hand. The first test pins down a single step, the second follows the slow-down
 * while a rope holds and after it lets go, and the third watches the rifle, which has its own
 * rigid body. Each opens its own HeliRig with the player at the origin.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Tests.Enemies;

/// <summary>The flight law on a flying helicopter: what one step does to its velocities, its body and its rifle.</summary>
public class HelicopterFlightTests
{
    private const float H = HeliRig.Step;

    [Fact]
    public void One_step_sixteen_ahead_and_rising_four_above_adds_h_and_only_damps_the_climb()
    {
        using var rig = HeliRig.Open(new Vector2(16f, 4f), Vector2.Zero, configure: h => h.verticalVelocity = 1f);
        var heli = rig.Heli;
        rig.Run.Step();

        // Damping is given per tenth of a second, so one step keeps 0.78 to the power 0.2, about
        // 0.952.
        float k = MathF.Pow(1f - 0.22f, 10f * H);
        Assert.Equal(16f, heli.distance, 4);
        Assert.Equal(4f, heli.verticalDistance, 4);
        Assert.Equal((heli.speed + H) * k, heli.horizontaVelocity, 5);
        Assert.Equal(k, heli.verticalVelocity, 5);
        // a fresh helicopter flies at about half speed
        Assert.Equal(0.5f + 0.5f * H, heli.slowDownValue, 5);
        var v = heli.rb!.Velocity;
        // The speed field counts twice across: horizontaVelocity starts from it, and the rigid
        // body's velocity is multiplied by it again.
        Assert.Equal(heli.slowDownValue * heli.speed * heli.horizontaVelocity, v.X, 4);
        Assert.Equal(heli.slowDownValue * heli.speed * heli.verticalVelocity, v.Y, 4);
    }

    [Fact]
    public void A_held_helicopter_slows_to_half_speed_within_a_second_and_keeps_its_height()
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), Vector2.Zero, configure: h => h.verticalVelocity = -2f);
        var heli = rig.Heli;
        // The speed factor needs about a second to climb from half to full, so the hold begins
        // from full speed.
        rig.Run.RunFor(1.2f);
        Assert.Equal(1f, heli.slowDownValue);

        heli.spideyConnected(true);
        rig.Run.Step();
        float y = heli.Transform.Position.Y;
        // The climb stops on the first held step, while the forward speed only eases down over the
        // steps that follow.
        Assert.Equal(0f, heli.rb!.Velocity.Y);
        // the weapon cycle may clear the flag; a rope sets it every step
        for (int i = 0; i < 55; i++)
        {
            heli.spideyConnected(true);
            rig.Run.Step();
        }
        Assert.Equal(0.5f, heli.slowDownValue);
        Assert.Equal(y, heli.Transform.Position.Y, 4);
        Assert.Equal(0.5f * heli.speed * heli.horizontaVelocity, heli.rb.Velocity.X, 4);

        heli.spideyConnected(false);
        rig.Run.RunFor(1.1f);
        Assert.Equal(1f, heli.slowDownValue);
    }

    [Fact]
    public void The_rifle_turns_towards_the_player_and_stays_on_its_mount()
    {
        using var rig = HeliRig.Open(new Vector2(16f, 4f), Vector2.Zero);
        var heli = rig.Heli;
        // Taken before any step, as the offset the rifle must still have after the helicopter has
        // moved.
        var mount = heli.riffleRb!.Transform.Position2 - heli.Transform.Position2;
        rig.Run.RunFor(1.5f);

        float look = heli.LookAtAngle(Vector2.Zero);
        Assert.InRange(MathF.Abs(Angles.ShortestDifference(heli.riffleRb.Rotation, look)), 0f, 2f);
        Assert.Equal(mount.X, (heli.riffleRb.Transform.Position2 - heli.Transform.Position2).X, 1);
        Assert.Equal(mount.Y, (heli.riffleRb.Transform.Position2 - heli.Transform.Position2).Y, 1);
    }
}
