/*
 * Runs the rope against the real helicopter and the real tie, where the hold tests use spies, to
 * check that both sides of a link agree. The helicopter's flag must go up with the touch and come
 * down however the hold ends, by release or by shot. For a fling, the joint's tie takes over from
 * the rope and goes on pulling the enemy by itself.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>The rope with the real links: a held helicopter knows it is held, and a flung enemy stays tied to the wall.</summary>
public class RopeLinkTests
{
    /// <summary>The rope rig with a story helicopter 12 units to the right that flies nowhere.</summary>
    private static RopeRig WithHelicopter(out Helicopter heli, params ObjectPooler.Pool[] extraPools)
    {
        Helicopter? made = null;
        var rig = RopeRig.Open(s =>
        {
            made = StoryHelicopter.Add(s, new GameObject(s, "Elsewhere"), new Vector2(12f, 0f));
            // With no player body to go after, the helicopter stays at x = 12, where the tests
            // touch it.
            made.playerBody = null;
        }, extraPools: extraPools);
        heli = made!;
        return rig;
    }

    [Fact]
    public void A_rope_on_a_helicopter_pulls_the_arm_and_flags_the_helicopter_while_held()
    {
        using var rig = WithHelicopter(out var heli);
        rig.Touch(0, new Vector2(12f, 0.3f));
        Assert.True(rig.Rope.heliHit[0]);
        // The link is set in the frame of the touch, while the rope is still in flight.
        Assert.True(heli.spideyConnection);
        Assert.True(rig.UntilAttached(0));
        // The arm is free of gravity and drag, so 15 frames of pulling show directly as speed
        // towards the helicopter.
        rig.Run.RunFor(0.3f);

        Assert.True(heli.spideyConnection);
        Assert.True(rig.Arm(0).Velocity.X > 1f);
        var joint = rig.Rope.hitJoint[0]!;
        Assert.Same(heli.Transform, joint.Transform.Parent);
        // The anchor is the joint's position, and the joint is the helicopter's child, so the
        // anchor moves along with it.
        Assert.Equal(joint.Transform.Position, rig.Rope.targets[0]);

        rig.Release(0);
        rig.Run.Step(2);
        Assert.False(heli.spideyConnection);
        Assert.False(joint.ActiveSelf);
        Assert.False(rig.Rope.heliHit[0]);
    }

    [Fact]
    public void A_tap_shot_on_a_held_helicopter_clears_its_rope_link()
    {
        using var rig = WithHelicopter(out var heli, new ObjectPooler.Pool(PoolTags.PlayerBullet, RopeSpies.BulletTemplate, 2));
        rig.Touch(0, new Vector2(12f, 0.3f));
        Assert.True(heli.spideyConnection);
        var joint = rig.Rope.hitJoint[0]!;

        // Released one frame after the touch, this is a tap and not a hold. Shooting also ends the
        // hold, so it must clear the link, the flag and the joint just as a plain release does.
        rig.Release(0);
        rig.Run.RunFor(0.3f);
        Assert.Single(rig.Run.Scene.FindObjectsOfType<RopeSpies.Bullet>(), b => b.Shots.Count == 1);
        Assert.False(heli.spideyConnection);
        Assert.False(rig.Rope.heliHit[0]);
        Assert.False(joint.ActiveSelf);
        Assert.Null(joint.Transform.Parent);
    }

    [Fact]
    public void A_fling_ties_the_held_enemy_to_the_wall_and_the_tie_keeps_pulling_it_there()
    {
        GameObject? torso = null;
        TieRig.HeldEnemy? spy = null;
        using var rig = RopeRig.Open(s =>
        {
            RigCourse.Block(s, "Wall", new Vector2(4f, 10f), new Vector2(4f, 30f));
            torso = RopeSpies.Enemy(s, new Vector2(8f, 0f));
            spy = torso.Add(new TieRig.HeldEnemy());
        });
        rig.Touch(0, new Vector2(8f, 0f));
        Assert.True(rig.UntilAttached(0));
        var tie = rig.Rope.hitJoint[0]!.GetComponent<EnemyConecting>()!;
        // While the enemy hangs on the rope, the tie stays idle; the fling switches it on.
        Assert.False(tie.activateConnection);

        rig.Touch(1, new Vector2(6f, 12f));
        Assert.True(tie.activateConnection);
        Assert.False(tie.selfConnect);
        // The far end of the tie is a child of the wall, so it is fixed to that object and not to
        // a point in space.
        Assert.Same(rig.Run.Find("Wall")!.Transform, tie.targetConcect!.Transform.Parent);
        int told = spy!.Held;
        float y = torso!.Transform.Position.Y;

        rig.Run.RunFor(0.5f);
        Assert.False(rig.Rope.enemyHit[0]);
        Assert.False(rig.Line(0).Enabled);
        Assert.True(tie.line!.Enabled);
        Assert.True(torso.Transform.Position.Y > y + 1f);
        // Half a second is 25 frames of 0.02 s. The enemy has to hear that it is held about once a
        // frame, with one frame of slack.
        Assert.True(spy.Held >= told + 24);
    }
}
