/*
 * Checks what a touch hooks and what the hook leaves on the body it lands on. A test builds a
 * small scene inside RopeRig.Open, touches a point in world units, and reads the controller's
 * entries for index 0 straight afterwards: targetHit tells whether a surface was found, targets
 * holds the anchor, and hitJoint the object the rope's end rides on. Lines of flight start near
 * the origin, so expected anchors can be worked out from the blocks' corners and sizes. The
 * movable object and enemy tests also wait for the rope to attach, because the pull they measure
 * starts only then.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>Where a rope lands: each search of the target check in turn, and what the hooks put on a hooked body.</summary>
public class SwingingTargetTests
{
    /// <summary>
    /// The kinematic body is not moved by forces or gravity, so a test can compare the anchor with
    /// the exact point passed in.
    /// </summary>
    private static GameObject Missile(Scene scene, Vector2 at)
    {
        var o = new GameObject(scene, "Missile") { Tag = ObjectTags.Missile, Layer = GameLayers.Missiles };
        o.Transform.Position = at.WithZ();
        o.Add(new RigidBody { BodyType = BodyType.Kinematic });
        o.Add(new CircleCollider { Radius = 0.3f });
        return o;
    }

    [Fact]
    public void A_touch_within_two_units_of_a_missile_hooks_the_missile_even_behind_a_wall()
    {
        GameObject? missile = null;
        using var rig = RopeRig.Open(s =>
        {
            // The wall's face at x = 5 stands between the hand and the missile at x = 12, so a
            // plain search along the line would stop at the wall.
            RopeRig.Wall(s, 5f);
            missile = Missile(s, new Vector2(12f, 1f));
        });
        // The touch is 1.2 right of and 1 above the missile's centre, about 1.56 units away and so
        // within the two units. The anchor must then be the missile's centre, not the touched
        // point.
        rig.Touch(0, new Vector2(13.2f, 2f));

        Assert.Equal(new Vector3(12f, 1f, 0f), rig.Rope.targets[0]);
        Assert.True(rig.Rope.targetHit[0]);
        // A missile sets both flags, so code that handles hooked enemies also runs for it.
        Assert.True(rig.Rope.missileHit[0] && rig.Rope.enemyHit[0]);
        Assert.Same(missile!.Transform, rig.Rope.hitJoint[0]!.Transform.Parent);
    }

    /// <summary>
    /// The touch is at x = 5 in every case, with the wall behind it. At 15 and 23.5 the line is
    /// prolonged to the wall's face; 30 is out of reach, and then targetHit stays false while
    /// targets still holds the touched point (5, 0).
    /// </summary>
    [Theory]
    [InlineData(15f, true)] // beyond the touched point but within 24 of the hand
    [InlineData(23.5f, true)]
    [InlineData(30f, false)]
    public void A_touch_in_empty_sky_hooks_the_first_surface_on_its_line_within_24_units(float wallX, bool hooks)
    {
        using var rig = RopeRig.Open(s => RopeRig.Wall(s, wallX));
        rig.Touch(0, new Vector2(5f, 0f));

        Assert.Equal(hooks, rig.Rope.targetHit[0]);
        Assert.Equal(hooks ? new Vector3(wallX, 0f, 0f) : new Vector3(5f, 0f, 0f), rig.Rope.targets[0]);
    }

    [Fact]
    public void A_touch_inside_background_scenery_hooks_at_the_touched_point()
    {
        // The block runs from its lower left corner: x from 4 to 10, y from -2 to 28. The line to
        // (6, 5) enters it at about (4, 3.3), so an anchor at the touched point shows that the
        // near face was not used.
        using var rig = RopeRig.Open(s => RigCourse.Block(s, "Tower", new Vector2(4f, -2f), new Vector2(6f, 30f), GameLayers.Background));
        rig.Touch(0, new Vector2(6f, 5f));

        Assert.True(rig.Rope.targetHit[0]);
        Assert.Equal(6f, rig.Rope.targets[0].X, 3);
        Assert.Equal(5f, rig.Rope.targets[0].Y, 3);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(5f, false)]
    public void Background_scenery_within_four_units_of_the_touch_catches_the_rope(float gap, bool hooks)
    {
        // the tower stands off the line of flight, to the side of the touched point
        using var rig = RopeRig.Open(s => RigCourse.Block(s, "Tower", new Vector2(-10f, 10f + gap), new Vector2(30f, 20f), GameLayers.Background));
        // The nearest point of the tower is straight above the touch: (5, 13) for a gap of 3, (5,
        // 15) for a gap of 5. The line prolonged through the touch would meet the second tower at
        // about (7.5, 15), under 17 units out, yet no hook is expected, so the 24 unit search must
        // not accept background.
        rig.Touch(0, new Vector2(5f, 10f));

        Assert.Equal(hooks, rig.Rope.targetHit[0]);
        if (hooks) Assert.Equal(10f + gap, rig.Rope.targets[0].Y, 1);
    }

    [Fact]
    public void A_bullet_on_the_line_of_flight_never_anchors_the_rope()
    {
        // The bullet covers y from -0.2 to 0.2 and so straddles the line to (8, 0), with empty sky
        // behind it.
        using var rig = RopeRig.Open(s => RigCourse.Block(s, "Bullet", new Vector2(4f, -0.2f), new Vector2(0.4f, 0.4f), GameLayers.Bullets, ObjectTags.Bullet));
        rig.Touch(0, new Vector2(8f, 0f));
        Assert.False(rig.Rope.targetHit[0]);
        // Half a second lets the throw run its course, so the checks below also cover a rope that
        // would attach late or stay drawn.
        rig.Run.RunFor(0.5f);
        Assert.False(rig.Rope.addSpiderForces[0]);
        Assert.False(rig.Line(0).Enabled);
    }

    [Fact]
    public void A_bullet_beyond_the_touched_point_does_not_anchor_it_either_but_background_close_by_still_does()
    {
        using var rig = RopeRig.Open(s =>
        {
            RigCourse.Block(s, "Bullet", new Vector2(12f, -0.2f), new Vector2(0.4f, 0.4f), GameLayers.Bullets, ObjectTags.Bullet);
            RigCourse.Block(s, "Tower", new Vector2(-10f, 3f), new Vector2(30f, 20f), GameLayers.Background);
        });
        // The prolonged line meets the bullet at x = 12, but that must not end the search: the
        // tower's lower edge at y = 3 is three units above the touch and within the catch distance
        // of four, which gives the anchor (6, 3).
        rig.Touch(0, new Vector2(6f, 0f));
        Assert.True(rig.Rope.targetHit[0]);
        Assert.Equal(6f, rig.Rope.targets[0].X, 2);
        Assert.Equal(3f, rig.Rope.targets[0].Y, 1);
    }

    [Fact]
    public void A_rope_on_a_movable_object_drags_it_through_its_hit_joint_and_lets_go_on_release()
    {
        GameObject? crate = null;
        using var rig = RopeRig.Open(s =>
        {
            crate = new GameObject(s, "Crate") { Tag = ObjectTags.MovableObject, Layer = GameLayers.Props };
            crate.Transform.Position = new Vector3(8f, 0f, 0f);
            // Without gravity and drag, the speed measured below comes from the rope's pull alone.
            crate.Add(new RigidBody { Mass = 2f, GravityScale = 0f, LinearDrag = 0f });
            crate.Add(new BoxCollider { Size = new Vector2(1f, 1f) });
        });
        rig.Touch(0, new Vector2(8f, 0f));
        // Kept in a local so that the same joint can still be examined after the release.
        var joint = rig.Rope.hitJoint[0]!;
        Assert.True(rig.Rope.movableObjectHit[0]);
        Assert.Same(crate!.Transform, joint.Transform.Parent);
        Assert.True(rig.UntilAttached(0));

        float x0 = crate.Transform.Position.X;
        rig.Run.RunFor(0.1f);
        Assert.True(crate.GetComponent<RigidBody>()!.Velocity.X < -1f, "pulled towards the doll");
        Assert.True(crate.Transform.Position.X < x0);
        // the rope's end rides on the joint: anchor and line end follow it each step (as of the step before the last move)
        Assert.Equal(rig.Rope.targets[0], rig.Line(0).GetPosition(1));
        float oneStep = crate.GetComponent<RigidBody>()!.Velocity.Length() * RopeRig.Step;
        Assert.True(Vector3.Distance(joint.Transform.Position, rig.Rope.targets[0]) <= oneStep + 0.01f);

        rig.Release(0);
        rig.Run.Step(2);
        Assert.False(joint.ActiveSelf);
        Assert.False(rig.Rope.movableObjectHit[0]);
    }

    [Fact]
    public void Hooking_an_enemy_fixes_a_pooled_joint_to_its_body_and_pulls_it_along()
    {
        GameObject? enemy = null;
        using var rig = RopeRig.Open(s =>
        {
            // The brain is a sibling of the torso, not a component on it, so a count above zero
            // shows that the notice reaches the rest of the enemy's group and not only the hooked
            // part.
            var group = new GameObject(s, "Shooter");
            var brain = group.AddChild("Brain");
            brain.Add(new HeldCounter());
            enemy = group.AddChild("Torso");
            enemy.Tag = ObjectTags.Enemy;
            enemy.Layer = GameLayers.Enemies;
            enemy.Transform.Position = new Vector3(8f, 0f, 0f);
            enemy.Add(new RigidBody { Mass = 2f, GravityScale = 0f });
            enemy.Add(new BoxCollider { Size = new Vector2(1f, 2f) });
        });
        rig.Touch(0, new Vector2(8f, 0f));
        Assert.True(rig.Rope.enemyHit[0]);
        var joint = rig.Rope.hitJoint[0]!;
        Assert.Equal(PoolTags.EnemyHitJoint, joint.Tag);
        Assert.Same(enemy!.GetComponent<RigidBody>(), joint.GetComponent<FixedJoint>()!.ConnectedBody);
        Assert.True(rig.UntilAttached(0));
        rig.Run.RunFor(0.2f);

        // Ten or more calls within 0.2 s show that the brain is told again and again while the
        // pull lasts, not just once at the hook.
        Assert.True(enemy.Parent!.FindChild("Brain")!.GetComponent<HeldCounter>()!.Pulls >= 10);
        Assert.True(enemy.GetComponent<RigidBody>()!.Velocity.X < -1f);
    }

    /// <summary>Stands for an enemy's brain: counts the steps it was told a rope pulls it.</summary>
    private sealed class HeldCounter : Component, IRopeHeld
    {
        /// <summary>
        /// Counts only calls with line set to true; a call with false leaves it unchanged.
        /// </summary>
        public int Pulls;
        public void GotShot(bool line) => Pulls += line ? 1 : 0;
    }
}
