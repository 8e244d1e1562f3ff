/*
 * Follows a hooked enemy or missile from the touch to the ways a hold can end: a quick release
 * shoots, a second touch flings, and a target that vanishes drops the rope. WithEnemy builds the
 * usual rig, with one enemy, a wall to fling it at, and spies for the tie, the bullets and the
 * score keepers. Each test touches, steps to the phase it needs, then reads the spies' records and
 * the controller's state for each arm. The hit joint is fetched only after the touch that places
 * it.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>What a rope does with a hooked enemy: score the hook, shoot it on a tap, fling it with a second touch.</summary>
public class RopeHoldTests
{
    private static readonly Vector2 EnemyAt = new(8f, 0f);

    private static RopeRig WithEnemy(out GameObject enemy, out RopeSpies.Keeper city, out RopeSpies.Keeper arena)
    {
        // A lambda cannot capture out parameters, so the placement callback fills these locals,
        // and they are handed out after Open has run it.
        GameObject? e = null;
        RopeSpies.Keeper? c = null, a = null;
        var rig = RopeRig.Open(s =>
        {
            // The wall covers x from 4 to 8 and y from 10 to 40, clear of the straight line from
            // the hand to the enemy.
            RigCourse.Block(s, "Wall", new Vector2(4f, 10f), new Vector2(4f, 30f));
            e = RopeSpies.Enemy(s, EnemyAt);
            var keepers = new GameObject(s, "Keepers");
            c = keepers.Add(new RopeSpies.Keeper { Kind = ScoreKeeperKind.City });
            a = keepers.Add(new RopeSpies.Keeper { Kind = ScoreKeeperKind.Arena });
        }, hitJoint: RopeSpies.HitJointWithTie, extraPools: new ObjectPooler.Pool(PoolTags.PlayerBullet, RopeSpies.BulletTemplate, 4));
        enemy = e!;
        city = c!;
        arena = a!;
        return rig;
    }

    /// <summary>
    /// Inactive bullets are counted too, so a shot is not lost once its bullet has been switched
    /// off.
    /// </summary>
    private static int Shots(RopeRig rig) => rig.Run.Scene.FindObjectsOfType<RopeSpies.Bullet>(includeInactive: true).Sum(b => b.Shots.Count);

    [Fact]
    public void A_hooked_enemy_scores_500_on_each_keeper_when_the_rope_lands()
    {
        using var rig = WithEnemy(out _, out var city, out var arena);
        rig.Touch(0, EnemyAt);
        // The touch only starts the throw; the award waits for the landing and is placed at the
        // anchor.
        Assert.Equal(0, city.Total);
        Assert.True(rig.Run.RunUntil(() => rig.Rope.hooked[0], 1.5f));
        Assert.Equal(500, city.Total);
        Assert.Equal(500, arena.Total);
        Assert.Equal(rig.Rope.targets[0], arena.Awards[0].Position);
    }

    [Fact]
    public void A_tap_on_an_enemy_shoots_one_bullet_at_it_and_lets_it_go()
    {
        using var rig = WithEnemy(out var enemy, out _, out _);
        rig.Arm(0).Velocity = new Vector2(4f, 2f);
        rig.Press(0, EnemyAt);
        // Two frames are only 0.04 s, so the release counts as a tap and comes before the rope has
        // pulled on the arm.
        rig.Run.Step(2);
        var joint = rig.Rope.hitJoint[0]!;
        // Read before the release, because the shot detaches the joint from the enemy and switches
        // it off.
        var target = joint.Transform.Position.XY();
        Assert.Same(enemy.Transform, joint.Transform.Parent);
        rig.Release(0);
        rig.Run.Step();

        var bullet = rig.Run.Scene.FindObjectsOfType<RopeSpies.Bullet>().Single(b => b.Shots.Count > 0);
        var (direction, extra) = bullet.Shots.Single();
        var unit = Vectors.Unit(Vector2.Zero, target);
        Assert.Equal(unit.X, direction.X, 4);
        Assert.Equal(unit.Y, direction.Y, 4);
        // The bullet inherits half of the arm's velocity: (4, 2) becomes (2, 1).
        Assert.Equal(new Vector3(2f, 1f, 0f), extra);
        Assert.Equal(Angles.LookAngle(Vector2.Zero, target), bullet.Transform.Rotation, 3);
        Assert.Equal(1, rig.Playing(RopeRig.ShootingClip));
        // recoil: 10 away from the target on the first arm
        Assert.True(rig.Arm(0).Velocity.X < 4f - 9f);
        Assert.Null(joint.Parent);
        Assert.False(joint.ActiveSelf);
        Assert.False(rig.Rope.enemyHit[0]);
        Assert.False(rig.Rope.touches[0].active);
    }

    [Fact]
    public void Of_three_taps_within_half_a_second_only_two_shoot_and_the_third_only_lets_go()
    {
        using var rig = WithEnemy(out _, out _, out _);
        // A round takes 4 frames of 0.02 s, so all three taps fit into 0.24 s and share one
        // allowance of two shots.
        for (int i = 0; i < 3; i++)
        {
            rig.Press(0, EnemyAt);
            rig.Run.Step(2);
            rig.Release(0);
            rig.Run.Step(2);
        }
        Assert.Equal(2, Shots(rig));
        Assert.Equal(0, rig.Rope.shootAmount);
        Assert.False(rig.Rope.enemyHit[0]);
        Assert.False(rig.Rope.touches[0].active);
        // Waiting 0.6 s more outlasts the half second, and the allowance is back at two.
        rig.Run.RunFor(0.6f);
        Assert.Equal(2, rig.Rope.shootAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_touch_while_an_enemy_is_held_flings_it_scores_once_and_drops_the_rope(bool onWall)
    {
        using var rig = WithEnemy(out _, out var city, out var arena);
        rig.Touch(0, EnemyAt);
        Assert.True(rig.UntilAttached(0));
        var tie = rig.Rope.hitJoint[0]!.GetComponent<RopeSpies.Tie>()!;
        var wall = rig.Run.Find("Wall")!;

        // the wall stands above the doll from y = 10; a touch below its foot finds nothing
        rig.Touch(1, onWall ? new Vector2(6f, 12f) : new Vector2(-8f, -8f));

        Assert.Equal(onWall ? 1 : 0, tie.Ties.Count);
        if (onWall) Assert.Same(wall, tie.Ties[0].Target);
        // 500 for the landed hook and 500 for the fling, which is paid even when there is no wall
        // to tie the enemy to.
        Assert.Equal(1000, city.Total);
        Assert.Equal(1000, arena.Total);
        Assert.False(rig.Rope.enemyHit[0]);
        rig.Run.Step();
        Assert.False(rig.Rope.addSpiderForces[0]);
        Assert.False(rig.Line(0).Enabled);
        // The second touch is spent on the fling, so the other arm throws no rope of its own.
        Assert.False(rig.Line(1).Enabled);
    }

    [Fact]
    public void A_flung_missile_is_told_so()
    {
        RopeSpies.FlungMissile? spy = null;
        using var rig = RopeRig.Open(s =>
        {
            RigCourse.Block(s, "Wall", new Vector2(4f, 10f), new Vector2(4f, 30f));
            var m = new GameObject(s, "Missile") { Tag = ObjectTags.Missile, Layer = GameLayers.Missiles };
            m.Transform.Position = new Vector3(8f, 0f, 0f);
            m.Add(new Tetherfall.Engine.Physics.RigidBody { GravityScale = 0f });
            m.Add(new Tetherfall.Engine.Physics.CircleCollider { Radius = 0.3f });
            spy = m.Add(new RopeSpies.FlungMissile());
        }, hitJoint: RopeSpies.HitJointWithTie);
        rig.Touch(0, new Vector2(8f, 0f));
        var tie = rig.Rope.hitJoint[0]!.GetComponent<RopeSpies.Tie>()!;
        // The tie learns at the touch, before the rope lands, that it holds a missile. It keeps
        // that mark after the fling, while the controller clears its own flag.
        Assert.True(tie.Missile);
        Assert.True(rig.UntilAttached(0));

        rig.Touch(1, new Vector2(6f, 12f));
        Assert.Equal(1, spy!.Flings);
        Assert.True(tie.Missile);
        Assert.False(rig.Rope.missileHit[0]);
    }

    [Fact]
    public void A_held_enemy_that_vanishes_drops_the_rope_on_the_next_frame()
    {
        using var rig = WithEnemy(out var enemy, out _, out _);
        rig.Touch(0, EnemyAt);
        Assert.True(rig.UntilAttached(0));
        // Switching off the root takes the torso with it, so the hold must notice a target that is
        // inactive through its parent.
        enemy.Root.SetActive(false);
        rig.Run.Step(2);
        Assert.False(rig.Rope.addSpiderForces[0]);
        Assert.False(rig.Line(0).Enabled);
    }
}
