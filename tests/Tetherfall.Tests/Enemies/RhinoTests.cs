/*
 * Checks how the beast picks between charging, turning about, backing off and plain walking, and
 * what its head does on contact. The tests use the light RhinoRig, place the doll or a wall, step
 * a few frames, and read the walk force, the head servo's target and the Turning flag. The beast
 * starts out heading towards -x with a walk force of 1, so a negative x is ahead of it until a
 * turn flips the signs.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Tests.Enemies;

public class RhinoTests
{
    [Fact]
    public void A_doll_ahead_at_ground_level_is_charged_with_the_head_lowered()
    {
        using var rig = RhinoRig.Open();
        rig.DollAt(new Vector2(-3f, 1f));
        rig.Step();
        // A charge doubles the stored force: oldWalkforce 1 gives walkForce 2, while oldWalkforce
        // keeps the plain walking value and the heading's sign.
        Assert.Equal(2f * rig.Rhino.oldWalkforce, rig.Rhino.walkForce);
        Assert.Equal(Rhino.HeadLowered, rig.HeadServo.targetRotation);
        Assert.False(rig.Rhino.Turning);
    }

    [Fact]
    public void A_doll_behind_turns_the_beast_about_with_one_roar_and_the_exact_negated_facing()
    {
        using var rig = RhinoRig.Open();
        rig.DollAt(new Vector2(3f, 1f));
        rig.Step();
        Assert.True(rig.Rhino.Turning);
        // The turn spans several frames, and until it ends the force is still the plain one, with
        // no charge added.
        Assert.Equal(rig.Rhino.oldWalkforce, rig.Rhino.walkForce);
        Assert.Equal(1, rig.Field.Playing(RhinoRig.RhinoClip));
        Assert.False(rig.Rhino.firstEncounter);

        Assert.True(rig.Field.StepUntil(() => !rig.Rhino.Turning, 2f));
        // Turning negates the x scale, the wall probe distance and the stored force together, so
        // heading, probe and steps stay in agreement. Exact equality guards against a scale left
        // partway through the turn.
        Assert.Equal(new Vector3(-1f, 1f, 1f), rig.Body.LocalScale);
        Assert.Equal(-6f, rig.Rhino.walledDistance);
        Assert.Equal(-1f, rig.Rhino.oldWalkforce);
        Assert.True(rig.Rhino.running);
        // now facing +x, the same doll is ahead: the charge
        rig.Step();
        // The stored force is now -1, so the doubled charge is -2, and the head's target is
        // mirrored in the same way.
        Assert.Equal(-2f, rig.Rhino.walkForce);
        Assert.Equal(-Rhino.HeadLowered, rig.HeadServo.targetRotation);
    }

    [Theory]
    [InlineData(-3f, 2f)]
    [InlineData(3f, 2f)]
    [InlineData(-3f, 3.5f)]
    public void A_doll_at_height_2_or_above_is_neither_charged_nor_turned_to(float x, float y)
    {
        using var rig = RhinoRig.Open();
        // Height 2 itself is already out of reach, both ahead and behind, and the third case lies
        // clearly above that limit.
        rig.DollAt(new Vector2(x, y));
        rig.Step(5);
        Assert.Equal(rig.Rhino.oldWalkforce, rig.Rhino.walkForce);
        Assert.False(rig.Rhino.Turning);
        Assert.Equal(0f, rig.HeadServo.targetRotation);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(3f)]
    public void Just_after_a_strike_it_backs_off_at_half_force_with_the_head_thrown_up(float dollX)
    {
        using var rig = RhinoRig.Open();
        // Set by hand in place of a real strike. The doll stands ahead in one case and behind in
        // the other, to show that recoil comes before both charging and turning.
        rig.Rhino.hit = true;
        rig.DollAt(new Vector2(dollX, 1f));
        rig.Step();
        Assert.Equal(0.5f * rig.Rhino.oldWalkforce, rig.Rhino.walkForce);
        Assert.Equal(-Rhino.HeadLowered, rig.HeadServo.targetRotation);
        Assert.Equal(Rhino.RecoilHeadForce, rig.HeadServo.force);
        Assert.False(rig.Rhino.Turning);
    }

    [Fact]
    public void A_wall_ahead_stops_the_steps_and_turns_the_beast_the_other_way()
    {
        // The rock spans x -5 to -3, so its near face is 3 units from the body's centre and clear
        // of the head.
        using var rig = RhinoRig.Open(place: s => RhinoRig.Wall(s, -5f));
        rig.Step();
        Assert.False(rig.Rhino.running);
        Assert.True(rig.Rhino.Turning);
        Assert.True(rig.Field.StepUntil(() => rig.Rhino.running, 2f));
        Assert.Equal(-1f, rig.Rhino.oldWalkforce);
        // the probe now looks towards +x, away from the wall
        rig.Step();
        Assert.True(rig.Rhino.running);
    }

    [Fact]
    public void It_walks_the_way_it_heads_and_the_other_way_after_a_turn()
    {
        using var rig = RhinoRig.Open();
        var body = rig.Rhino.rhinoBody!;
        rig.Step(50);
        Assert.True(body.Position.X < -0.3f, $"at {body.Position.X}");

        // Placed relative to the body, since the beast has walked on and a fixed point might no
        // longer be 3 units behind it.
        rig.DollAt(new Vector2(body.Position.X + 3f, 1f));
        Assert.True(rig.Field.StepUntil(() => rig.Rhino.oldWalkforce < 0f, 3f));
        rig.DollAt(new Vector2(500f, 500f));
        // nothing slows this beast: what it gathered before the turn is taken away, so only its steps move it
        foreach (var rb in rig.Root.GetComponentsInChildren<RigidBody>()) rb.Velocity = Vector2.Zero;
        float turnedAt = body.Position.X;
        rig.Step(80);
        Assert.True(body.Position.X > turnedAt + 0.3f, $"from {turnedAt} to {body.Position.X}");
    }

    [Fact]
    public void The_head_strike_hurts_and_throws_the_doll_and_stops_the_beast_once()
    {
        using var rig = RhinoRig.Open(attackDistance: 0f);
        var bodies = rig.Root.GetComponentsInChildren<RigidBody>();
        // The beast moves at -2 and the doll at +5, so they close at 7 units per second and the
        // doll's later negative x speed must come from the throw.
        foreach (var rb in bodies) rb.Velocity = new Vector2(-2f, 0f);
        var head = rig.Ram.Transform.Position2;
        var doll = rig.Doll.GetComponent<RigidBody>()!;
        rig.DollAt(head + new Vector2(-0.8f, 0f));
        doll.Velocity = new Vector2(5f, 0f);

        Assert.True(rig.Field.StepUntil(() => rig.Ram.hit, 1f));
        Assert.True(rig.Rhino.hit);
        // The strike clears the speed of each body in the beast, not just the head's.
        Assert.All(bodies, rb => Assert.Equal(Vector2.Zero, rb.Velocity));
        Assert.Equal(1f - RhinoHeadAttack.Damage, rig.Health.health, 4);
        Assert.False(rig.DollBalance.grounded);
        Assert.True(doll.Velocity.X < 0f && doll.Velocity.Y > 50f, $"doll thrown at {doll.Velocity}");
        Assert.True(rig.Field.Playing(CombatField.PunchClip) > 0);

        // stopped once: a push afterwards is not cancelled while the strike holds
        foreach (var rb in bodies) rb.Velocity = new Vector2(-2f, 0f);
        rig.Step(3);
        // If the stop were repeated each frame while hit holds, these pushed bodies would be at
        // rest again.
        Assert.Contains(bodies, rb => rb.Velocity != Vector2.Zero);

        rig.Field.Run.RunFor(RhinoHeadAttack.ResetSeconds + 0.05f);
        Assert.False(rig.Ram.hit);
        Assert.False(rig.Rhino.hit);
    }
}
