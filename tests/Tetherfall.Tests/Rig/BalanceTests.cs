/*
 * Checks the servo that turns a limb towards a target angle. Make loads a scene with one limb and
 * returns the runner, the body and the servo; each test then steps the physics and compares the
 * body's rotation in degrees. With steps of 0.02 s, a rate of 10 closes 0.2 of the remaining angle
 * per step.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;

namespace Tetherfall.Tests.Rig;

public class BalanceTests
{
    /// <summary>One free body without gravity or drag, turned to a start angle, with a servo on it; one physics step per frame.</summary>
    private static (HeadlessRunner, RigidBody, Balance) Make(float start, float target, float rate, bool enabled = true)
    {
        var run = new HeadlessRunner { FrameSeconds = 0.02f };
        RigidBody? rb = null;
        Balance? servo = null;
        run.Load(60, "servo", scene =>
        {
            scene.Host.World.Gravity = Vector2.Zero;
            var o = new GameObject(scene, "Limb");
            o.Transform.Rotation = start;
            rb = o.Add(new RigidBody { Mass = 1f, AngularDrag = 0f });
            o.Add(new BoxCollider { Size = new Vector2(0.2f, 1f) });
            servo = o.Add(new Balance { targetRotation = target, force = rate, Enabled = enabled });
        });
        // Load has run the callback by now, so both references are set.
        return (run, rb!, servo!);
    }

    [Theory]
    [InlineData(350f, 10f, 354f)] // +20 × 0.2, the short way through 0
    [InlineData(10f, 350f, 6f)] // -20 × 0.2
    [InlineData(0f, 180f, 36f)] // exactly half a turn goes counter-clockwise
    [InlineData(30f, 30f, 30f)]
    public void Turns_the_short_way_by_the_rate_times_the_step(float start, float target, float after)
    {
        var (run, rb, _) = Make(start, target, rate: 10f);
        // The runner arrives inside a tuple, so it needs its own using declaration to be disposed
        // at the end of the test.
        using var _ = run;
        run.Step();
        Assert.Equal(after, rb.Rotation, 2);
    }

    /// <summary>
    /// 100 × 0.02 is 2, but the share is held at 1: the 75 degrees are covered exactly, where twice
    /// that would end at 120. The second step shows that the limb then stays put.
    /// </summary>
    [Fact]
    public void A_rate_of_100_reaches_the_target_in_one_step()
    {
        var (run, rb, _) = Make(-30f, 45f, rate: 100f);
        using var _ = run;
        run.Step();
        Assert.Equal(45f, rb.Rotation, 2);
        run.Step();
        Assert.Equal(45f, rb.Rotation, 2);
    }

    [Fact]
    public void The_wall_target_is_the_start_target_plus_90_whatever_the_target_became()
    {
        var (run, rb, servo) = Make(0f, 0f, rate: 100f);
        using var _ = run;
        run.Step();
        // Target and force are changed after the start values were taken. Using the current ones
        // would aim at 120 and, at a force of 1, move only 2% of the way.
        servo.targetRotation = 30f;
        servo.force = 1f;
        servo.WallBalance = true;
        run.Step();
        Assert.Equal(90f, servo.wallTargetRotation);
        Assert.Equal(100f, servo.wallForce);
        Assert.Equal(90f, rb.Rotation, 2);
    }

    [Fact]
    public void A_disabled_servo_leaves_the_rotation_to_the_physics_world()
    {
        var (run, rb, _) = Make(20f, 0f, rate: 100f, enabled: false);
        using var _ = run;
        // Without drag the spin is kept: 50 degrees a second over five steps of 0.02 s adds 5
        // degrees. A working servo would have turned the limb to 0 in the first step.
        rb.AngularVelocity = 50f;
        run.Step(5);
        Assert.Equal(20f + 50f * 0.1f, rb.Rotation, 1);
    }
}
