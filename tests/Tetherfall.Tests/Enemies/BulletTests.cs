/*
 * Follows pooled bullets from being aimed, through flight, to what they strike or how they expire.
 * A test opens a CombatField with its targets in place, calls Fire to spawn and aim a bullet, and
 * steps until the bullet's object is switched off, which is how a return to the pool shows.
 * Effects are then read from health, velocities, score keepers, playing clips and the number of
 * spark objects out of their pool. StepUntil returns false on a timeout, so its result is asserted
 * before the effects are.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;
using Tetherfall.Tests.Rig;

namespace Tetherfall.Tests.Enemies;

public class BulletTests
{
    /// <summary>
    /// The direction is scaled to length 1: (3, 4) becomes (0.6, 0.8), and a zero direction stays
    /// zero. The carried velocity survives only when its X has the same sign as the direction's X.
    /// So (-2, 5) is dropped for (3, 4) although both point upwards, and a vertical shot, whose X
    /// is 0, carries nothing.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 2f, 5f, 0.6f, 0.8f, 2f, 5f)]
    [InlineData(3f, 4f, -2f, 5f, 0.6f, 0.8f, 0f, 0f)]
    [InlineData(0f, 1f, 2f, 5f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, -2f, -5f, 0f, 1f, 0f, 0f)]
    [InlineData(-6f, 8f, -1f, 3f, -0.6f, 0.8f, -1f, 3f)]
    [InlineData(0f, 0f, 2f, 5f, 0f, 0f, 0f, 0f)]
    public void SetValues_normalises_the_direction_and_keeps_a_carried_velocity_only_going_the_same_way(
        float dx, float dy, float ex, float ey, float wantDx, float wantDy, float wantEx, float wantEy)
    {
        using var field = CombatField.Open();
        var bullet = field.Fire(PoolTags.PlayerBullet, new Vector2(0f, 50f), new Vector2(dx, dy), new Vector2(ex, ey));
        Assert.Equal(wantDx, bullet.direction.X, 5);
        Assert.Equal(wantDy, bullet.direction.Y, 5);
        Assert.Equal(new Vector2(wantEx, wantEy), bullet.extraVelocity);
    }

    [Fact]
    public void A_bullet_flies_its_speed_along_its_direction_plus_the_carried_velocity()
    {
        using var field = CombatField.Open();
        var bullet = field.Fire(PoolTags.PlayerBullet, new Vector2(0f, 50f), new Vector2(3f, 4f), new Vector2(2f, 5f));
        var start = bullet.Transform.Position2;
        // 25 steps of 0.02 s make the 0.5 s used in the expected position.
        field.Run.Step(25);
        var expected = start + (new Vector2(0.6f, 0.8f) * ProjectileTemplates.PlayerBulletSpeed + new Vector2(2f, 5f)) * 0.5f;
        Assert.True(Vector2.Distance(expected, bullet.Transform.Position2) < 0.05f, $"{bullet.Transform.Position2} vs {expected}");
    }

    /// <summary>
    /// What is left is full health less the bullet damage of that level: 0.1 at level 0 and 0.05 at
    /// level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(2, 0.95f)]
    public void An_enemy_bullet_throws_the_doll_part_along_its_flight_knocks_its_balance_and_hurts_by_difficulty(int difficulty, float left)
    {
        GameObject body = null!;
        PlayerHealth health = null!;
        RagdollBalanceControll balance = null!;
        using var field = CombatField.Open(s => body = CombatField.DollBody(s, new Vector2(3f, 0f), out health, out balance), difficulty: difficulty);
        var bullet = field.Fire(PoolTags.EnemyBullet, Vector2.Zero, new Vector2(1f, 0f));
        Assert.True(field.StepUntil(() => !bullet.GameObject.ActiveSelf, 1f));
        Assert.Equal(left, health.health, 4);
        Assert.False(balance.grounded);
        // The body starts at rest without drag or gravity, so its velocity must be exactly the
        // bullet's throwing speed along the flight.
        Assert.Equal(new Vector2(HitDamage.BulletPlayerSpeed, 0f), body.GetComponent<RigidBody>()!.Velocity);
        Assert.Equal(1, field.Playing(CombatField.HitClip));
        Assert.Equal(1, field.OutOf(PoolTags.EnemyBulletParticles));
    }

    /// <summary>
    /// The two bullets differ only in their sparks and sound. Knock-out, push and score must be the
    /// same for both.
    /// </summary>
    [Theory]
    [InlineData(PoolTags.EnemyBullet, PoolTags.EnemyBulletParticles, PoolTags.BulletParticles, true)]
    [InlineData(PoolTags.PlayerBullet, PoolTags.BulletParticles, PoolTags.EnemyBulletParticles, false)]
    public void Either_side_s_bullet_knocks_an_enemy_out_pushes_it_and_scores_for_every_keeper(string tag, string sparks, string otherSparks, bool enemySound)
    {
        SpyEnemy spy = null!;
        RopeSpies.Keeper city = null!, arena = null!;
        using var field = CombatField.Open(s =>
        {
            CombatField.EnemyRig(s, "Goon", new Vector2(3f, 0f), out spy, "Torso");
            // Two keepers of different kinds stand in the scene, and each must receive a single
            // award of 1000 for the one hit.
            city = new GameObject(s, "City").Add(new RopeSpies.Keeper { Kind = ScoreKeeperKind.City });
            arena = new GameObject(s, "Arena").Add(new RopeSpies.Keeper { Kind = ScoreKeeperKind.Arena });
        });
        var bullet = field.Fire(tag, Vector2.Zero, new Vector2(1f, 0f));
        Assert.True(field.StepUntil(() => !bullet.GameObject.ActiveSelf, 1f));
        Assert.Equal(1, spy.Shots);
        Assert.False(spy.aimable);
        // The spy sits on the rig's only part, so this body is the one the bullet struck.
        Assert.True(spy.GetComponent<RigidBody>()!.Velocity.X > 50f);
        Assert.Equal([1000], city.Awards.Select(a => a.Points));
        Assert.Equal([1000], arena.Awards.Select(a => a.Points));
        Assert.Equal(1, field.OutOf(sparks));
        Assert.Equal(0, field.OutOf(otherSparks));
        // The enemy's bullet plays the hit clip and the player's plays the punch clip. Each row
        // also checks that the other clip stays silent.
        Assert.Equal(enemySound ? 1 : 0, field.Playing(CombatField.HitClip));
        Assert.Equal(enemySound ? 0 : 1, field.Playing(CombatField.PunchClip));
    }

    [Fact]
    public void A_rhino_head_is_pushed_and_scores_but_its_rider_is_not_knocked_out()
    {
        SpyEnemy spy = null!;
        GameObject head = null!;
        RopeSpies.Keeper forest = null!;
        using var field = CombatField.Open(s =>
        {
            var rig = CombatField.EnemyRig(s, "Rhino", new Vector2(0f, 3f), out spy, "Rider", "Big_Rhino_Head");
            head = rig.Transform.GetChild(1).GameObject;
            // The head is moved into the line of fire while the rider, who carries the spy, stays
            // three units above it. The bullet can therefore only touch the head.
            head.Transform.Position = new Vector3(3f, 0f, 0f);
            forest = new GameObject(s, "Forest").Add(new RopeSpies.Keeper { Kind = ScoreKeeperKind.Forest });
        });
        var bullet = field.Fire(PoolTags.PlayerBullet, Vector2.Zero, new Vector2(1f, 0f));
        Assert.True(field.StepUntil(() => !bullet.GameObject.ActiveSelf, 1f));
        Assert.Equal(0, spy.Shots);
        Assert.True(spy.aimable);
        Assert.True(head.GetComponent<RigidBody>()!.Velocity.X > 50f);
        Assert.Equal(1000, forest.Total);
    }

    [Fact]
    public void A_bullet_striking_another_bullet_sparks_stays_in_play_and_strikes_again()
    {
        GameObject obstacle = null!;
        PlayerHealth health = null!;
        using var field = CombatField.Open(s =>
        {
            // The obstacle has a bullet's tag and layer but no Bullet component, and stands
            // between the muzzle and the doll.
            obstacle = new GameObject(s, "Shell") { Tag = ObjectTags.Bullet, Layer = GameLayers.Bullets };
            obstacle.Transform.Position = new Vector3(2f, 0f, 0f);
            obstacle.Add(new RigidBody { Mass = 0.05f, GravityScale = 0f });
            obstacle.Add(new CircleCollider { Radius = 0.1f });
            CombatField.DollBody(s, new Vector2(6f, 0f), out health, out _);
        });
        var bullet = field.Fire(PoolTags.EnemyBullet, Vector2.Zero, new Vector2(1f, 0f));
        Assert.True(field.StepUntil(() => field.OutOf(PoolTags.EnemyBulletParticles) == 1, 1f));
        Assert.True(bullet.GameObject.ActiveSelf);
        // The hit flag must stay clear after this contact, since the same bullet still has to hurt
        // the doll behind.
        Assert.False(bullet.hit);
        Assert.Equal(1f, health.health);

        Assert.True(field.StepUntil(() => !bullet.GameObject.ActiveSelf, 1f));
        Assert.Equal(0.9f, health.health, 4);
        // At least two: one spark for the shell and one for the doll, with room for repeated
        // contact with the shell.
        Assert.True(field.OutOf(PoolTags.EnemyBulletParticles) >= 2);
    }

    [Fact]
    public void A_bullet_that_leaves_the_screen_goes_back_to_the_pool_half_a_second_later()
    {
        using var field = CombatField.Open(cameraSize: 5f);
        // the view reaches 8.9 units to the right; at 28 units/s the bullet leaves it after about 0.32 s
        var bullet = field.Fire(PoolTags.EnemyBullet, Vector2.Zero, new Vector2(1f, 0f));
        // At 0.6 s the bullet has been out of view for about 0.28 s, less than the half second of
        // grace, so it must still be active.
        field.Run.RunFor(0.6f);
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.True(field.StepUntil(() => !bullet.GameObject.ActiveSelf, 1f));
        // About 0.32 s to leave the view plus 0.5 s of grace gives roughly 0.82 s, near the lower
        // end of this range.
        Assert.InRange(field.Run.Time, 0.8f, 0.95f);
    }

    [Fact]
    public void A_bullet_never_seen_lives_six_seconds_and_one_seen_loses_that_limit()
    {
        using var field = CombatField.Open(cameraSize: 5f);
        // Starts at height 40 and climbs, while the view reaches only 5 units up, so it is never
        // on screen.
        var unseen = field.Fire(PoolTags.EnemyBullet, new Vector2(0f, 40f), new Vector2(0f, 1f));
        // slow enough to stay on screen for the whole six seconds
        var seen = field.Fire(PoolTags.EnemyBullet, new Vector2(-8f, 0f), new Vector2(1f, 0f));
        // At 2 units/s it covers 12.2 units in the 6.1 s of the test, from -8 to about 4.2, well
        // inside the right edge at 8.9.
        seen.speed = 2f;
        // The checks at 5.9 s and 6.1 s bracket the six-second limit.
        field.Run.RunFor(5.9f);
        Assert.True(unseen.GameObject.ActiveSelf);
        field.Run.RunFor(0.2f);
        Assert.False(unseen.GameObject.ActiveSelf);
        Assert.True(seen.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The story helicopter loses 0.05 at level 0 and 0.08 at level 2, while the chase's loses 0.08
    /// at both levels tried.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.05f)]
    [InlineData(true, 2, 0.08f)]
    [InlineData(false, 0, 0.08f)]
    [InlineData(false, 3, 0.08f)]
    public void A_bullet_hurts_a_story_helicopter_by_difficulty_and_the_chase_s_helicopter_by_a_fixed_amount(bool story, int difficulty, float damage)
    {
        AttackHelicopter heli = null!;
        using var field = CombatField.Open(s =>
        {
            var player = new GameObject(s, "Target");
            player.Transform.Position = new Vector3(-40f, 0f, 0f);
            if (story) heli = StoryHelicopter.Add(s, player, new Vector2(6f, 0f));
            else
            {
                var chase = CityHelicopter.Add(s, player);
                // The chase helicopter is switched on and moved by hand to the spot where the
                // story one is created, so one shot serves both cases.
                chase.GameObject.SetActive(true);
                chase.Transform.Position = new Vector3(6f, 0f, 0f);
                heli = chase;
            }
        }, difficulty: difficulty);
        var bullet = field.Fire(PoolTags.PlayerBullet, new Vector2(0f, 0.3f), new Vector2(1f, 0f));
        Assert.True(field.StepUntil(() => !bullet.GameObject.ActiveSelf, 1f));
        Assert.Equal(1f - damage, heli.health, 4);
    }
}
