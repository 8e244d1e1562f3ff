/*
 * Checks how a RigidBody takes forces, drag, gravity, mass and commanded moves, and how bodies and
 * colliders stay tied to their game objects through moves, deactivation, removal and scene unload.
 * Tests build objects in a harness, step it, and compare velocities and positions with values
 * worked out from the fixed step length. Where something has to happen inside a physics step, a
 * small component does it from its step handler, and that handler runs before the body is moved in
 * that step. The last tests look at fast bullets, which must strike what lies between two step
 * positions.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Tests.Physics;

public class RigidBodyTests
{
    private const float H = PhysicsHarness.StepSeconds;
    private static readonly Vector2EqualityWithin Near = new(0.001f);

    /// <summary>Pushes its body once, from inside the physics-step handler, as game code does.</summary>
    private sealed class Pusher : Component
    {
        public Vector2 Force;
        public ForceMode Mode;
        public bool Done;

        protected override void OnPhysicsStep()
        {
            // One push only, so that a second step shows whether a force is still acting after the
            // step it was given for.
            if (Done) return;
            Done = true;
            GetComponent<RigidBody>()!.AddForce(Force, Mode);
        }
    }

    /// <summary>
    /// A force acts for one step, so the speed gained is F * H / m: 100 * 0.02 / 2 = 1. An impulse
    /// does not depend on the step length and gives p / m: 10 / 2 = 5. The mass is checked too,
    /// since the crate also has a collider and its area must not replace the mass that was set.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 2f, 100f * H / 2f)]
    [InlineData(ForceMode.Force, 50f, 0.5f, 50f * H / 0.5f)]
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]
    [InlineData(ForceMode.Impulse, 3f, 0.25f, 12f)]
    public void Forces_act_over_one_step_and_impulses_at_once(ForceMode mode, float amount, float mass, float expectedSpeed)
    {
        using var h = new PhysicsHarness();
        var o = h.Box("crate", Vector2.Zero, new Vector2(1, 1));
        var rb = o.Add(new RigidBody { Mass = mass });
        o.Add(new Pusher { Force = new Vector2(amount, 0), Mode = mode });

        h.Step();
        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
        Assert.Equal(mass, rb.Mass, 4);
        h.Step(); // the force does not linger
        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
    }

    /// <summary>
    /// With no gravity, one step leaves v / (1 + H * drag). Drag 4 turns 10 into 10 / 1.08, about
    /// 9.26, and angular drag 2 turns 90 into 90 / 1.04, about 86.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(4f, 0.5f)]
    public void Drag_scales_velocity_by_one_over_one_plus_step_times_drag(float drag, float angularDrag)
    {
        using var h = new PhysicsHarness();
        var o = h.Ball("ball", Vector2.Zero, 0.5f);
        var rb = o.Add(new RigidBody { LinearDrag = drag, AngularDrag = angularDrag, Velocity = new Vector2(10, 0), AngularVelocity = 90f });

        h.Step();

        Assert.Equal(10f / (1f + H * drag), rb.Velocity.X, 4);
        Assert.Equal(90f / (1f + H * angularDrag), rb.AngularVelocity, 3);
    }

    [Fact]
    public void An_angular_impulse_changes_the_spin_by_impulse_over_inertia()
    {
        using var h = new PhysicsHarness();
        var o = h.Box("plank", Vector2.Zero, new Vector2(2, 1));
        var rb = o.Add(new RigidBody { Mass = 3f, AngularDrag = 0f });
        h.Step();
        // a 2 x 1 plate of mass 3: I = m (w² + h²) / 12
        Assert.Equal(3f * 5f / 12f, rb.Inertia, 3);

        // Called outside the step handler and read back without a step, so the impulse must act at
        // once. Inertia is 1.25, so the spin is 2 radians a second, and AngularVelocity is in
        // degrees: about 114.6.
        rb.AddTorque(2.5f, ForceMode.Impulse);
        Assert.Equal(2.5f / rb.Inertia * AetherMath.RadToDeg, rb.AngularVelocity, 2);
    }

    /// <summary>
    /// Ten steps last 0.2 seconds, so the speed is -2 times the scale: -5 for 2.5, and zero for a
    /// scale of 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        using var h = new PhysicsHarness(new Vector2(0, -10));
        var o = h.Ball("ball", Vector2.Zero, 0.5f);
        var rb = o.Add(new RigidBody { GravityScale = scale, AngularDrag = 0f });

        h.Step(10);

        Assert.Equal(-10f * scale * 10 * H, rb.Velocity.Y, 3);
    }

    /// <summary>
    /// A mass of 0 asks for one computed from the solid colliders: 2 * 1 * 3 = 6 for the box.
    /// Masses are read before any step, so they must be right as soon as the components are added.
    /// A body with no collider keeps its set mass and still needs an inertia above zero.
    /// </summary>
    [Fact]
    public void A_set_mass_is_kept_and_a_zero_mass_comes_from_density_and_area()
    {
        using var h = new PhysicsHarness();
        var fixedMass = h.Box("fixed", Vector2.Zero, new Vector2(2, 1)).Add(new RigidBody { Mass = 5f });
        var derived = h.Make("derived", new Vector2(5, 0));
        derived.Add(new BoxCollider { Size = new Vector2(2, 1), Density = 3f });
        derived.Add(new CircleCollider { Radius = 1f, Offset = new Vector2(0, 3), IsTrigger = true });
        var derivedBody = derived.Add(new RigidBody { Mass = 0f });
        var bare = h.Make("bare", new Vector2(10, 0)).Add(new RigidBody { Mass = 2f });

        Assert.Equal(5f, fixedMass.Mass, 4);
        Assert.Equal(6f, derivedBody.Mass, 3); // the trigger weighs nothing
        Assert.Equal(2f, bare.Mass, 4);
        Assert.True(bare.Inertia > 0f);
    }

    /// <summary>
    /// Gravity, drag and a push all act during the step of the move, yet the body must land on the
    /// target exactly. Its vertical speed must still be 2 afterwards; one step of gravity and drag
    /// alone would have made it about 1.79.
    /// </summary>
    [Fact]
    public void Move_position_reaches_its_target_in_one_step_and_keeps_the_bodys_own_velocity()
    {
        using var h = new PhysicsHarness(new Vector2(0, -9.81f));
        var o = h.Ball("ball", Vector2.Zero, 0.5f);
        var rb = o.Add(new RigidBody { LinearDrag = 0.5f, Velocity = new Vector2(0, 2) });
        o.Add(new Pusher { Force = new Vector2(30, 0) });

        rb.MovePosition(new Vector2(1, 1));
        rb.MoveRotation(30f);
        h.Step();

        Assert.Equal(new Vector2(1, 1), o.Transform.Position2, Near);
        Assert.Equal(30f, o.Transform.Rotation, 2);
        Assert.Equal(2f, rb.Velocity.Y, 3);
        Assert.Equal(0f, rb.AngularVelocity, 3);
    }

    [Fact]
    public void Move_position_collides_on_the_way_instead_of_jumping_through_a_wall()
    {
        using var h = new PhysicsHarness();
        h.Box("wall", new Vector2(3, 0), new Vector2(1, 10));
        var o = h.Ball("ball", Vector2.Zero, 0.5f);
        var rb = o.Add(new RigidBody());
        var kinematic = h.Box("paddle", new Vector2(0, 6), new Vector2(1, 1), BodyType.Kinematic);

        for (int i = 0; i < 20; i++)
        {
            // Each target is taken from where the ball is now, so it keeps pressing on the wall.
            // Unhindered it would travel 10; the wall's face at x = 2.5 stops its centre at about
            // 2.
            rb.MovePosition(rb.Position + new Vector2(0.5f, 0));
            h.Step();
        }

        Assert.InRange(o.Transform.Position.X, 1.9f, 2.05f);
        // A kinematic body also reaches its target in one step; at y = 6 the paddle passes above
        // the wall, which ends at y = 5.
        kinematic.GetComponent<RigidBody>()!.MovePosition(new Vector2(1.5f, 6));
        h.Step();
        Assert.Equal(new Vector2(1.5f, 6), kinematic.Transform.Position2, Near);
    }

    [Fact]
    public void A_body_follows_its_object_when_game_code_moves_it_or_a_parent()
    {
        using var h = new PhysicsHarness();
        var rig = h.Make("rig", Vector2.Zero);
        var part = rig.AddChild("part");
        part.Transform.LocalPosition = new Vector3(1, 0, 0);
        part.Add(new CircleCollider { Radius = 0.25f });
        var rb = part.Add(new RigidBody { Velocity = new Vector2(0, 5) });
        h.Step(2);
        Assert.Equal(new Vector2(1, 0.2f), part.Transform.Position2, Near);

        // The part had risen 0.2 in two steps. Moving its parent must carry that along, so it
        // jumps to (11, 0.2) and then rises 0.1 more in the next step.
        rig.Transform.Position = new Vector3(10, 0, 0);
        h.Step();
        // jumped with its parent, then moved one step on
        Assert.Equal(new Vector2(11, 0.3f), part.Transform.Position2, Near);
        Assert.Equal(new Vector2(11, 0.3f), rb.Position, Near);

        // Setting the position moves both the object and its collider at once, with no step in
        // between.
        rb.Position = new Vector2(-4, 4);
        Assert.Equal(new Vector2(-4, 4), part.Transform.Position2, Near);
        Assert.True(h.World.OverlapPoint(new Vector2(-4, 4), LayerMask.All, out _));
    }

    [Fact]
    public void A_body_leaves_the_world_while_its_object_is_inactive_and_returns_where_its_object_is()
    {
        using var h = new PhysicsHarness(new Vector2(0, -10));
        var o = h.Ball("ball", new Vector2(0, 10), 0.5f, BodyType.Dynamic);
        var rb = o.GetComponent<RigidBody>()!;
        h.Step();
        Assert.Equal(1, h.World.BodyCount);

        o.SetActive(false);
        Assert.Equal(0, h.World.BodyCount);
        Assert.False(rb.IsInWorld);
        h.Step(20);
        // The one step in the world dropped it by 0.004, which the tolerance covers; 20 more steps
        // of falling would have taken it well below.
        Assert.Equal(10f, o.Transform.Position.Y, 0.01f);

        var part = o.GetComponent<CircleCollider>()!.Parts[0].Fixture;
        // The object is moved while out of the world, so the body has to take its place from the
        // object when it returns and not from where it left.
        o.Transform.SetPositionAndRotation(new Vector3(5, 3, 0), 77f);
        o.SetActive(true);
        Assert.Same(part, o.GetComponent<CircleCollider>()!.Parts[0].Fixture); // a pooled object reuses its shapes
        Assert.True(rb.IsInWorld);
        Assert.True(h.World.OverlapPoint(new Vector2(5, 3), LayerMask.All, out var hit));
        Assert.Same(o, hit.GameObject);
        h.Step();
        // Falling on from y = 3 shows that the body is simulated again, not merely found by
        // queries.
        Assert.True(o.Transform.Position.Y < 3f);
        Assert.Equal(5f, o.Transform.Position.X, 0.001f);
    }

    /// <summary>
    /// Far from the origin, floats are coarse: near 4875 neighbouring values are about 0.0005
    /// apart. The child's offset from its body, if worked out from world positions, then comes out
    /// slightly different, and such a difference must not cause the shapes to be rebuilt.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 77f)]
    [InlineData(3217.3f, 12.7f, 33f)]
    [InlineData(-4875.1f, 600.3f, 251f)]
    public void A_pooled_object_reuses_its_shapes_wherever_it_comes_back(float x, float y, float degrees)
    {
        using var h = new PhysicsHarness();
        var o = h.Ball("ball", Vector2.Zero, 0.5f, BodyType.Dynamic);
        var fin = o.AddChild("fin");
        fin.Transform.LocalPosition = new Vector3(0.7f, 0.1f, 0);
        fin.Add(new BoxCollider { Size = new Vector2(0.4f, 0.2f) });
        h.Step();
        for (int i = 0; i < 3; i++)
        {
            var own = o.GetComponent<CircleCollider>()!.Parts[0].Fixture;
            var child = fin.GetComponent<BoxCollider>()!.Parts[0].Fixture;
            o.SetActive(false);
            // Each round returns at another place and angle, so reuse cannot depend on the pose
            // staying the same.
            o.Transform.SetPositionAndRotation(new Vector3(x + i * 0.37f, y - i * 0.11f, 0), degrees + i * 40f);
            o.SetActive(true);
            h.Step();
            Assert.Same(own, o.GetComponent<CircleCollider>()!.Parts[0].Fixture);
            Assert.Same(child, fin.GetComponent<BoxCollider>()!.Parts[0].Fixture);
        }
        Assert.True(h.World.OverlapPoint(fin.Transform.Position2, LayerMask.All, out var hit));
        Assert.Same(fin, hit.GameObject);
    }

    [Fact]
    public void Colliders_below_a_body_move_with_it_and_scale_with_their_objects()
    {
        using var h = new PhysicsHarness();
        var body = h.Make("body", Vector2.Zero);
        var rb = body.Add(new RigidBody { Velocity = new Vector2(0, 10) });
        var arm = body.AddChild("arm");
        arm.Transform.LocalPosition = new Vector3(3, 0, 0);
        arm.Transform.LocalScale = new Vector3(2, 2, 1);
        var box = arm.Add(new BoxCollider { Size = new Vector2(1, 1) });

        h.Step(10);

        // The arm has no body of its own, so its collider belongs to the body on the parent.
        Assert.Same(rb, box.AttachedRigidBody);
        // Ten steps at 10 units a second lift the body by 2, so the ray runs along y = 2.
        Assert.True(h.World.Raycast(new Vector2(0, 2), Vector2.UnitX, 10f, LayerMask.All, out var hit));
        Assert.Same(arm, hit.GameObject);
        Assert.Equal(2f, hit.Distance, 0.02f); // the doubled box spans x = 2..4
        Assert.Equal(new Vector2(3, 2), arm.Transform.Position2, Near);
    }

    [Fact]
    public void Colliders_of_a_removed_body_stay_in_the_world_as_static_colliders()
    {
        using var h = new PhysicsHarness(new Vector2(0, -10));
        var o = h.Box("crate", new Vector2(0, 5), new Vector2(1, 1), BodyType.Dynamic);
        var box = o.GetComponent<BoxCollider>()!;
        Component.Destroy(o.GetComponent<RigidBody>());
        h.Step(); // the destroy takes effect at the end of this frame
        // The body may still fall during the step above, so the height is read only after it is
        // gone; ten more steps under gravity must not change it.
        float y = o.Transform.Position.Y;
        h.Step(10);

        Assert.Null(box.AttachedRigidBody);
        Assert.True(box.IsInWorld);
        Assert.Equal(y, o.Transform.Position.Y, 4);
        Assert.True(h.World.OverlapPoint(new Vector2(0, y), LayerMask.All, out _));
    }

    [Fact]
    public void A_scene_unload_takes_every_body_collider_and_joint_out()
    {
        // The boxes overlap each other and the zone, and a joint links two of them, so contacts, a
        // trigger and a joint are all live when the scene goes.
        using var h = new PhysicsHarness(new Vector2(0, -10));
        var a = h.Box("a", Vector2.Zero, new Vector2(1, 1), BodyType.Dynamic);
        var b = h.Box("b", new Vector2(1, 0), new Vector2(1, 1), BodyType.Dynamic);
        b.Add(new HingeJoint { ConnectedBody = a.GetComponent<RigidBody>() });
        h.Box("zone", Vector2.Zero, new Vector2(5, 5), trigger: true);
        h.Box("floor", new Vector2(0, -2), new Vector2(10, 1));
        h.Step(10);

        h.Runner.Load(41, "empty", _ => { });
        h.Step(2);

        Assert.Equal(0, h.World.BodyCount);
        Assert.False(h.World.OverlapPoint(Vector2.Zero, LayerMask.All, out _));
        // A contact still waiting to be reported would refer to objects of the unloaded scene.
        Assert.Equal(0, h.World.PendingContacts);
        Assert.Single(h.World.Native.BodyList); // only the ground that world-anchored joints hang on
    }

    /// <summary>
    /// At 90 units a second a bullet covers 1.8 a step, from 3.6 to 5.4 across a wall only 0.1
    /// thick, so checking step positions alone would miss it. The limb at x = 3 lies between 1.8
    /// and 3.6 in the same way, and it is a dynamic body, which the library sweeps against only for
    /// bullets.
    /// </summary>
    [Fact]
    public void A_fast_bullet_does_not_pass_through_a_thin_wall_or_limb()
    {
        using var h = new PhysicsHarness();
        var journal = new List<string>();
        h.Box("wall", new Vector2(5, 0), new Vector2(0.1f, 10));
        var limb = h.Box("limb", new Vector2(3, 20), new Vector2(0.1f, 2), BodyType.Dynamic);
        var bullet = h.Ball("bullet", Vector2.Zero, 0.05f);
        bullet.Add(new RigidBody { IsBullet = true, Velocity = new Vector2(90, 0) });
        bullet.Add(new ContactJournal(journal, "bullet"));
        var second = h.Ball("second", new Vector2(0, 20), 0.05f);
        second.Add(new RigidBody { IsBullet = true, Velocity = new Vector2(90, 0) });
        second.Add(new ContactJournal(journal, "second"));

        h.Step(10);

        // The wall's face is at x = 4.95 and the radius is 0.05, so the bullet rests with its
        // centre near 4.9.
        Assert.InRange(bullet.Transform.Position.X, 4.8f, 4.96f);
        Assert.Contains("bullet.hit wall", journal);
        Assert.Contains("second.hit limb", journal);
        // The limb has to be pushed by the strike, not just reported as hit.
        Assert.True(limb.GetComponent<RigidBody>()!.Velocity.X > 0f);
    }

    /// <summary>
    /// The bullet is driven by MovePosition at 0.9 a step while the target moves by its own
    /// velocity, up to 0.12 a step, so the strike has to allow for both motions, whether the target
    /// flees or approaches.
    /// </summary>
    [Theory]
    [InlineData(4f, BodyType.Kinematic)] // moving away from the bullet
    [InlineData(-4f, BodyType.Kinematic)] // coming towards it
    [InlineData(6f, BodyType.Dynamic)] // a free body under way, as a shoved boss is
    [InlineData(-6f, BodyType.Dynamic)]
    public void A_bullet_moved_by_position_strikes_a_moving_body(float bodySpeed, BodyType type)
    {
        using var h = new PhysicsHarness();
        var journal = new List<string>();
        var target = h.Box("target", new Vector2(8, 0), new Vector2(1f, 1f));
        var body = target.Add(new RigidBody { BodyType = type, GravityScale = 0f, Velocity = new Vector2(bodySpeed, 0) });
        var bullet = h.Ball("bullet", Vector2.Zero, 0.09f);
        var shot = bullet.Add(new RigidBody { IsBullet = true, GravityScale = 0f });
        bullet.Add(new ContactJournal(journal, "bullet"));
        bullet.Add(new MovedByPosition(shot, new Vector2(45f, 0f)));

        h.Step(30);

        Assert.Contains("bullet.hit target", journal);
        // Half the target's width is 0.5, so the bullet's centre must still be in front of the
        // near face after 30 steps, not inside or beyond it.
        Assert.True(bullet.Transform.Position.X < target.Transform.Position.X - 0.5f);
    }

    /// <summary>Moves its body by position each physics step, as a scripted bullet does.</summary>
    private sealed class MovedByPosition(RigidBody body, Vector2 velocity) : Component
    {
        /// <summary>
        /// The target is one step's travel from the present position, so a bullet that was stopped
        /// goes on from where it is and builds up no distance to catch up.
        /// </summary>
        protected override void OnPhysicsStep() => body.MovePosition(Transform.Position2 + velocity * Time.FixedDeltaTime);
    }
}
