/*
 * Checks the fixed, hinge and spring joints through the poses their bodies reach. Each harness
 * test builds bodies, adds a joint component, steps the world and compares positions or angles
 * within a tolerance, since the solver settles near a value and not on it. A step lasts 0.02
 * seconds, so 50 steps are one second. Two tests follow joints as their objects are switched off
 * and on, and one works on the native joint directly.
 */
using System.Numerics;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Tests.Physics;

public class JointTests
{
    private static readonly Vector2 Gravity = new(0, -9.81f);
    private static readonly Vector2EqualityWithin Near = new(0.02f);

    [Fact]
    public void A_fixed_joint_to_the_world_holds_a_body_against_gravity()
    {
        using var h = new PhysicsHarness(Gravity);
        var o = h.Box("sign", new Vector2(2, 5), new Vector2(1, 1), BodyType.Dynamic);
        // With no ConnectedBody the joint ties the body to the world at its present place. Falling
        // freely it would drop about 4.9 units in the 50 steps.
        var joint = o.Add(new FixedJoint());

        h.Step(50);

        Assert.True(joint.IsConnected);
        Assert.Equal(new Vector2(2, 5), o.Transform.Position2, Near);
        Assert.Equal(0f, o.Transform.Rotation, 0.5f);
    }

    [Fact]
    public void A_fixed_joint_keeps_its_offset_to_the_connected_body_and_can_change_body_at_run_time()
    {
        using var h = new PhysicsHarness();
        var first = h.Box("first", Vector2.Zero, new Vector2(1, 1), BodyType.Dynamic);
        var second = h.Box("second", new Vector2(0, 10), new Vector2(1, 1), BodyType.Dynamic);
        var hook = h.Box("hook", new Vector2(2, 0), new Vector2(0.5f, 0.5f), BodyType.Dynamic);
        var joint = hook.Add(new FixedJoint { ConnectedBody = first.GetComponent<RigidBody>() });
        // Only the first body is pushed. The hook hangs to its side, so the pair also turns, and
        // the check has to be made in the first body's own space.
        first.GetComponent<RigidBody>()!.Velocity = new Vector2(0, 5);

        h.Step(50);
        // the pair turns as one piece: the hook stays at the same point of the first body
        Assert.Equal(first.Transform.TransformPoint(new Vector2(2, 0)), hook.Transform.Position2, Near);
        Assert.True(first.Transform.Position.Y > 3f);

        // the rope's hit joint moves to the next hooked body where it was placed
        hook.Transform.Position = new Vector3(second.Transform.Position2 + new Vector2(0, 1), 0);
        // The hook is placed before the body is changed, because the new offset is taken from
        // where the two stand: (0, 1) from the second body.
        joint.ConnectedBody = second.GetComponent<RigidBody>();
        second.GetComponent<RigidBody>()!.Velocity = new Vector2(-5, 0);
        // The two bodies now move apart, so a hook still tied to the first would be pulled off its
        // place.
        first.GetComponent<RigidBody>()!.Velocity = new Vector2(5, 0);
        h.Step(50);
        Assert.Equal(second.Transform.TransformPoint(new Vector2(0, 1)), hook.Transform.Position2, Near);
        Assert.True(second.Transform.Position.X < -3f);
    }

    [Fact]
    public void A_native_joint_out_of_the_world_takes_another_first_body_and_one_in_the_world_does_not()
    {
        var world = new nkast.Aether.Physics2D.Dynamics.World();
        var (a, b, c) = (world.CreateBody(), world.CreateBody(), world.CreateBody());
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint(a, b, default, default);

        Assert.True(NativeJointBodies.TrySetBodyA(joint, c));
        Assert.Same(c, joint.BodyA);
        // Being added to the world is what fixes the first body: from here on the same call
        // returns false and leaves BodyA as it was.
        world.Add(joint);
        Assert.False(NativeJointBodies.TrySetBodyA(joint, a));
        Assert.Same(c, joint.BodyA);
    }

    [Fact]
    public void A_hinge_motor_turns_its_body_at_the_motor_speed_until_switched_off()
    {
        using var h = new PhysicsHarness();
        var wheel = h.Box("wheel", Vector2.Zero, new Vector2(2, 0.5f), BodyType.Dynamic);
        var hinge = wheel.Add(new HingeJoint { UseMotor = true, MotorSpeed = 90f, MaxMotorTorque = 1000f });

        h.Step(50);
        Assert.Equal(90f, hinge.JointAngle, 2f);
        Assert.Equal(90f, wheel.Transform.Rotation, 2f);

        // The angle carries on from where it is: 90 - 45 * 1 second gives 45.
        hinge.MotorSpeed = -45f;
        h.Step(50);
        Assert.Equal(45f, hinge.JointAngle, 2f);

        var rb = wheel.GetComponent<RigidBody>()!;
        rb.AngularDrag = 0f;
        hinge.UseMotor = false;
        // Set after the motor is off, which would otherwise drive the speed back to -45. With no
        // drag the wheel turns freely by 30 degrees in a second, from 45 to 75.
        rb.AngularVelocity = 30f;
        h.Step(50);
        Assert.Equal(75f, hinge.JointAngle, 2f);
        Assert.Equal(Vector2.Zero, wheel.Transform.Position2, Near);
    }

    [Fact]
    public void Hinge_limits_keep_a_swinging_arm_within_its_angles()
    {
        using var h = new PhysicsHarness(Gravity);
        var arm = h.Box("arm", new Vector2(2, 0), new Vector2(2, 0.2f), BodyType.Dynamic);
        // The anchor is in the arm's own space: its left end, at x = 2 - 1 = 1 in the world, is
        // the pivot that must stay put.
        var hinge = arm.Add(new HingeJoint { Anchor = new Vector2(-1, 0), UseLimits = true, LowerAngle = -30f, UpperAngle = 30f });
        float lowest = 0f;

        for (int i = 0; i < 100; i++)
        {
            h.Step();
            // Taken after each step, so a swing past the limit that is corrected later still
            // counts.
            lowest = MathF.Min(lowest, hinge.JointAngle);
        }

        Assert.InRange(lowest, -32f, -28f);
        Assert.Equal(-30f, arm.Transform.Rotation, 2f);
        Assert.Equal(new Vector2(1, 0), arm.Transform.TransformPoint(new Vector2(-1, 0)), Near);
    }

    [Fact]
    public void A_spring_pulls_its_body_towards_a_world_anchor_to_its_rest_length()
    {
        using var h = new PhysicsHarness();
        var tyre = h.Ball("tyre", Vector2.Zero, 0.5f, BodyType.Dynamic);
        // A damping ratio of 1 is critical damping, so the ball settles without swinging: 1 unit
        // below the anchor at (0, 5), which is (0, 4).
        var spring = tyre.Add(new SpringJoint { ConnectedAnchor = new Vector2(0, 5), Distance = 1f, Frequency = 2f, DampingRatio = 1f });

        h.Step(150);

        Assert.Equal(new Vector2(0, 4), tyre.Transform.Position2, Near);
        Assert.Equal(1f, spring.Distance);
    }

    [Fact]
    public void A_spring_without_a_set_distance_rests_at_the_distance_of_its_anchors()
    {
        using var h = new PhysicsHarness(Gravity);
        var beam = h.Box("beam", Vector2.Zero, new Vector2(4, 0.5f), BodyType.Dynamic);
        // A frequency of 0 makes the joint rigid, so it carries the beam against gravity and does
        // not stretch.
        var spring = beam.Add(new SpringJoint { Frequency = 0f });
        // Puts the world anchor 6 units straight above the beam's own anchor; with no Distance
        // set, those 6 units become the rest length.
        spring.ConnectedAnchor = spring.Anchor + beam.Transform.Position2 + new Vector2(0, 6);

        h.Step(100);

        Assert.Equal(6f, spring.Distance, 3);
        Assert.Equal(new Vector2(0, 0), beam.Transform.Position2, new Vector2EqualityWithin(0.05f));
    }

    [Fact]
    public void Joints_leave_and_rejoin_the_world_with_their_objects_and_connected_bodies()
    {
        using var h = new PhysicsHarness(Gravity);
        var anchor = h.Box("anchor", new Vector2(0, 10), new Vector2(1, 1), BodyType.Kinematic);
        var lamp = h.Box("lamp", new Vector2(0, 8), new Vector2(1, 1), BodyType.Dynamic);
        var joint = lamp.Add(new FixedJoint { ConnectedBody = anchor.GetComponent<RigidBody>() });
        h.Step();
        Assert.True(joint.IsConnected);

        anchor.SetActive(false);
        // Switching off the connected body cuts the joint at once, with no step between.
        Assert.False(joint.IsConnected);
        h.Step(25);
        // The lamp falls about 1.2 units from y = 8 in half a second, which shows that the joint
        // has really let go.
        Assert.True(lamp.Transform.Position.Y < 7f);

        anchor.SetActive(true);
        lamp.Transform.Position = new Vector3(0, 8, 0);
        // The fall left the lamp with a speed of nearly 5 units a second, which would otherwise
        // pull on the joint.
        lamp.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
        h.Step(25);
        Assert.True(joint.IsConnected);
        Assert.Equal(new Vector2(0, 8), lamp.Transform.Position2, Near);

        lamp.SetActive(false);
        Assert.False(joint.IsConnected);
        lamp.SetActive(true);
        // The joint is checked after a step here, unlike the disconnection, which shows
        // immediately.
        h.Step();
        Assert.True(joint.IsConnected);
    }

    [Fact]
    public void A_joint_that_connects_again_takes_its_new_settings_and_measures_afresh()
    {
        using var h = new PhysicsHarness();
        var ball = h.Box("ball", new Vector2(0, -2), new Vector2(0.5f, 0.5f), BodyType.Dynamic);
        var spring = ball.Add(new SpringJoint { ConnectedAnchor = Vector2.Zero, Distance = 2f, Frequency = 4f, DampingRatio = 1f });
        var arm = h.Box("arm", new Vector2(5, 0), new Vector2(2, 0.5f), BodyType.Dynamic);
        var hinge = arm.Add(new HingeJoint { UseMotor = true, MotorSpeed = 90f, MaxMotorTorque = 1000f });
        h.Step(10);

        ball.SetActive(false);
        spring.Distance = 4f;
        arm.SetActive(false);
        // The arm has turned about 18 degrees by now. It is moved and set back to 0 while out of
        // the world, so a pivot kept from before would drag it back towards (5, 0).
        arm.Transform.SetPositionAndRotation(new Vector3(9, 3, 0), 0f);
        hinge.MotorSpeed = -45f;
        ball.SetActive(true);
        arm.SetActive(true);
        h.Step(100);

        Assert.Equal(4f, ball.Transform.Position2.Length(), 0.05f);
        Assert.Equal(new Vector2(9, 3), arm.Transform.Position2, Near);
        // The angle counts from the new start: two seconds at -45 degrees a second.
        Assert.Equal(-90f, hinge.JointAngle, 3f);
    }
}
