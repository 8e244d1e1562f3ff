/*
 * Checks which contact handlers are called, on which objects, in what order and how often. A
 * PhysicsHarness builds the boxes and balls, ContactJournal components write the calls into a
 * list, and Step advances the world before that list is compared. One step is 0.02 seconds, so 60
 * steps make 1.2 seconds. The tests also cover the layer matrix and colliders that vanish while
 * they overlap a trigger.
 */
using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Tests.Physics;

public class ContactTests
{
    private static readonly Vector2 Gravity = new(0, -9.81f);

    [Fact]
    public void A_collision_begins_once_after_the_step_on_both_objects_and_the_body_above_the_collider()
    {
        var journal = new List<string>();
        using var h = new PhysicsHarness(Gravity);
        // Centre -1 and height 2 put the top of the ground at y = 0, which the contact point is
        // checked against below.
        var ground = h.Box("ground", new Vector2(0, -1), new Vector2(20, 2));
        var groundLog = ground.Add(new ContactJournal(journal, "ground"));
        var doll = h.Make("doll", new Vector2(0, 3));
        doll.Add(new RigidBody());
        var dollLog = doll.Add(new ContactJournal(journal, "doll"));
        var foot = doll.AddChild("foot");
        // The collider sits on a child and the body on its parent. The underside of the foot
        // starts at 3 - 0.5 - 0.5 = 2, so it falls 2 units.
        foot.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        foot.Add(new CircleCollider { Radius = 0.5f });
        var footLog = foot.Add(new ContactJournal(journal, "foot"));

        h.Step(100);

        // The ground names the object that carries the collider, foot, and not doll. The object
        // with the body hears of the hit as well, after its collider's object. The foot then rests
        // on the ground for many steps without a second call.
        Assert.Equal(["ground.hit foot", "foot.hit ground", "doll.hit ground"], journal);
        Assert.False(groundLog.CalledInsideStep || dollLog.CalledInsideStep || footLog.CalledInsideStep);
        Assert.Same(doll.GetComponent<RigidBody>(), groundLog.LastBody);
        // The ground has no RigidBody, so the foot gets null, while the ground gets the doll's
        // body.
        Assert.Null(footLog.LastBody);
        Assert.Equal(0f, footLog.LastPoint.Y, 0.05f);
        Assert.Equal(1f, footLog.LastNormal.Y, 0.01f);
        // the foot came down at about sqrt(2 g h) = 6.3; seen from the ground it moves down, seen from the foot the ground rises
        Assert.InRange(groundLog.LastRelativeVelocity.Y, -7f, -5.5f);
        Assert.InRange(footLog.LastRelativeVelocity.Y, 5.5f, 7f);
    }

    [Fact]
    public void A_capsule_of_several_parts_reports_one_collision()
    {
        var journal = new List<string>();
        using var h = new PhysicsHarness(Gravity);
        h.Box("ground", new Vector2(0, -1), new Vector2(20, 2)).Add(new ContactJournal(journal, "ground"));
        var bar = h.Make("bar", new Vector2(0, 1), 0f);
        bar.Add(new RigidBody { FreezeRotation = true });
        bar.Add(new CapsuleCollider { Size = new Vector2(1, 4), Direction = CapsuleDirection.Horizontal });

        h.Step(60);

        // Contacts are counted per pair of colliders: a report for each touching part would repeat
        // this line.
        Assert.Equal(["ground.hit bar"], journal);
    }

    [Fact]
    public void Trigger_enter_and_leave_come_once_each_as_a_body_passes_through()
    {
        var journal = new List<string>();
        using var h = new PhysicsHarness();
        h.Box("zone", new Vector2(5, 0), new Vector2(2, 2), trigger: true).Add(new ContactJournal(journal, "zone"));
        var ball = h.Ball("ball", Vector2.Zero, 0.5f, BodyType.Dynamic);
        ball.Add(new ContactJournal(journal, "ball"));
        // At 10 units a second the ball moves 0.2 a step. It touches the zone, which spans x = 4
        // to 6, from x = 3.5 to 6.5 and ends at 60 * 0.2 = 12, not slowed by the trigger.
        ball.GetComponent<RigidBody>()!.Velocity = new Vector2(10, 0);

        h.Step(60);

        Assert.Equal(["zone.enter ball", "ball.enter zone", "zone.leave ball", "ball.leave zone"], journal);
        Assert.Equal(new Vector2(12, 0), ball.Transform.Position2, new Vector2EqualityWithin(0.01f));
    }

    [Fact]
    public void A_kinematic_trigger_carried_over_static_colliders_hears_each_enter_and_leave_and_layers_filter_them()
    {
        var journal = new List<string>();
        using var h = new PhysicsHarness(gravity: Vector2.Zero);
        h.Box("crate", new Vector2(6, 0), new Vector2(1, 1));
        h.Ball("lamp", new Vector2(12, 0), 0.5f);
        h.Box("ghost", new Vector2(9, 0), new Vector2(1, 1), layer: 5);
        // The window would overlap the ghost between x = 7 and 11, so without this line an enter
        // and a leave for it would show in the journal.
        h.World.SetLayerCollision(5, 0, false);
        var window = h.Box("window", Vector2.Zero, new Vector2(3, 3), BodyType.Kinematic, trigger: true);
        window.Add(new ContactJournal(journal, "window"));
        for (int i = 0; i < 60; i++)
        {
            // Moves half a unit a step. With half widths of 1.5 and 0.5 the window overlaps the
            // crate from x = 4 to 8 and the lamp from 10 to 14, so it has left the first before it
            // enters the second.
            window.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            h.Step();
        }
        Assert.Equal(["window.enter crate", "window.leave crate", "window.enter lamp", "window.leave lamp"], journal);
    }

    [Fact]
    public void Two_static_colliders_never_meet_even_when_one_is_a_trigger()
    {
        var journal = new List<string>();
        using var h = new PhysicsHarness();
        h.Box("zone", Vector2.Zero, new Vector2(4, 4), trigger: true).Add(new ContactJournal(journal, "zone"));
        // The wall lies wholly inside the zone, so the empty journal is due to both being static
        // and not to a miss.
        h.Box("wall", Vector2.Zero, new Vector2(1, 1));
        h.Step(3);
        Assert.Empty(journal);
    }

    /// <summary>
    /// The strings must match the case labels in the test below; "disable body" is the one handled
    /// by its default branch.
    /// </summary>
    public static TheoryData<string> Removals => new() { "deactivate", "disable collider", "destroy", "disable body" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_trigger_hears_the_other_leave_when_it_goes_away(string how)
    {
        var journal = new List<string>();
        using var h = new PhysicsHarness();
        var zoneLog = h.Box("zone", Vector2.Zero, new Vector2(4, 4), trigger: true).Add(new ContactJournal(journal, "zone"));
        var ball = h.Ball("ball", Vector2.Zero, 0.5f, BodyType.Dynamic);
        h.Step(2);
        // The enter has to be there before the removal, or a missing leave would prove nothing.
        Assert.Equal(["zone.enter ball"], journal);

        switch (how)
        {
            case "deactivate": ball.SetActive(false); break;
            case "disable collider": ball.GetComponent<CircleCollider>()!.Enabled = false; break;
            case "destroy": Component.Destroy(ball); break;
            default: ball.GetComponent<RigidBody>()!.Enabled = false; break;
        }
        // Destroy takes effect at the end of a frame, so the leave cannot be expected straight
        // after the switch.
        h.Step(2);

        Assert.Equal(["zone.enter ball", "zone.leave ball"], journal);
        Assert.False(zoneLog.CalledInsideStep);
    }

    [Fact]
    public void Contacts_reach_only_active_enabled_components()
    {
        var journal = new List<string>();
        using var h = new PhysicsHarness();
        var zone = h.Box("zone", Vector2.Zero, new Vector2(4, 4), trigger: true);
        // The disabled journal is added first, so it would also write first if the contact reached
        // it.
        zone.Add(new ContactJournal(journal, "off")).Enabled = false;
        zone.Add(new ContactJournal(journal, "on"));
        h.Ball("ball", Vector2.Zero, 0.5f, BodyType.Dynamic);

        h.Step(2);

        Assert.Equal(["on.enter ball"], journal);
    }

    [Fact]
    public void The_layer_matrix_decides_who_collides_and_resets_with_the_scene()
    {
        using var h = new PhysicsHarness(Gravity);
        h.World.SetLayerCollision(2, 5, false);
        h.Box("floor", new Vector2(0, -1), new Vector2(20, 2), layer: 5);
        var ghost = h.Ball("ghost", new Vector2(-2, 2), 0.5f, BodyType.Dynamic, layer: 2);
        var solid = h.Ball("solid", new Vector2(2, 2), 0.5f, BodyType.Dynamic, layer: 3);

        h.Step(60);

        // In 1.2 seconds a free fall covers about 7 units, so the ghost is far below the floor's
        // top at y = 0, while the solid ball rests on it at its radius, 0.5.
        Assert.True(ghost.Transform.Position.Y < -3f);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 0.05f);

        // a layer change at run time takes effect at the next step
        solid.Layer = 2;
        h.Step(30);
        Assert.True(solid.Transform.Position.Y < -0.5f);

        // Loading another scene puts the layer matrix and the gravity back to their defaults, so a
        // game has to set them again for each scene.
        h.Runner.Load(41, "next", _ => { });
        Assert.True(h.World.GetLayerCollision(2, 5));
        Assert.Equal(PhysicsWorld.DefaultGravity, h.World.Gravity);
    }
}
