/*
 * Checks what an explosion and a bomb blast do to enemies, the player's doll and helicopters, and
 * how much damage each difficulty costs. The scene tests place their targets inside the callback
 * of CombatField.Open, spawn a blast at the origin through Blast, step the physics a few frames
 * and then read knock-out counts, health and velocities. Gravity is off in these scenes, so a part
 * at rest gains speed only from what strikes it. Several tests depend on the blast's short active
 * time, so the number of steps between spawning it and moving a target matters.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

public class BlastTests
{
    /// <summary>
    /// Level 0 is the costliest for the player: a bullet takes 0.1 there and 0.05 in the other
    /// rows. Level -1 gives the same damage as 1 to 3, and 9 the same as 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.05f, 0.2f, 0.15f)]
    [InlineData(0, 0.1f, 0.3f, 0.2f)]
    [InlineData(1, 0.05f, 0.2f, 0.15f)]
    [InlineData(2, 0.05f, 0.2f, 0.15f)]
    [InlineData(3, 0.05f, 0.2f, 0.15f)]
    [InlineData(4, 0.05f, 0.15f, 0.1f)]
    [InlineData(9, 0.05f, 0.15f, 0.1f)]
    public void The_player_s_damage_follows_the_difficulty(int d, float bullet, float explosion, float bomb)
    {
        Assert.Equal(bullet, HitDamage.BulletToPlayer(d));
        Assert.Equal(explosion, HitDamage.ExplosionToPlayer(d));
        Assert.Equal(bomb, HitDamage.BombToPlayer(d));
    }

    [Theory]
    [InlineData(0, 0.04f)]
    [InlineData(2, 0.12f)]
    public void The_glider_takes_more_from_a_bullet_as_the_difficulty_grows(int d, float glider)
        => Assert.Equal(glider, HitDamage.BulletToGlider(d), 5);

    /// <summary>
    /// Instantiates the blast straight from its template into the running scene, not from a pool,
    /// so its active time starts at this call.
    /// </summary>
    private static GameObject Blast(CombatField field, bool bomb, Vector2 at)
        => (bomb ? BlastTemplates.BombBlast : BlastTemplates.Explosion).Instantiate(field.Scene, at.WithZ());

    [Fact]
    public void One_blast_over_three_parts_of_one_enemy_knocks_it_out_once_and_two_enemies_both()
    {
        SpyEnemy first = null!, second = null!;
        GameObject rigA = null!;
        using var field = CombatField.Open(s =>
        {
            // Parts hang 0.6 apart, so Torso, Head and Leg sit at heights 0.6, 0 and -0.6, one
            // unit left of the blast. The spy is on the Torso alone and counts for the whole rig.
            rigA = CombatField.EnemyRig(s, "GoonA", new Vector2(-1f, 0.6f), out first, "Torso", "Head", "Leg");
            CombatField.EnemyRig(s, "GoonB", new Vector2(1f, 0f), out second, "Torso");
        });
        Blast(field, bomb: false, Vector2.Zero);
        field.Run.Step(3);
        Assert.Equal(1, first.Shots);
        Assert.Equal(1, second.Shots);
        // only the first part the blast reaches is pushed
        int pushed = 0;
        // Which part is reached first is not fixed, so the loop counts parts moving away from the
        // origin faster than 10 instead of naming one.
        for (int i = 0; i < 3; i++)
        {
            var part = rigA.Transform.GetChild(i);
            var away = Vectors.Unit(Vector2.Zero, part.Position2);
            if (Vector2.Dot(part.GameObject.GetComponent<RigidBody>()!.Velocity, away) > 10f) pushed++;
        }
        Assert.Equal(1, pushed);
    }

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0.2f)]
    public void A_blast_throws_the_doll_away_and_hurts_it_once(bool bomb, float damage)
    {
        GameObject body = null!, arm = null!;
        PlayerHealth health = null!;
        RagdollBalanceControll balance = null!;
        using var field = CombatField.Open(s =>
        {
            // The body sits at x = 1 and the arm at x = -1, so the sign of a part's velocity shows
            // that it was thrown away from the blast.
            body = CombatField.DollBody(s, new Vector2(1f, 0f), out health, out balance);
            // a second part of the same doll inside the blast
            arm = body.Root.AddChild("Arm");
            arm.Tag = ObjectTags.Player;
            arm.Layer = GameLayers.Player;
            arm.Transform.Position = new Vector3(-1f, 0f, 0f);
            arm.Add(new RigidBody { GravityScale = 0f });
            arm.Add(new CircleCollider { Radius = 0.2f });
        });
        Blast(field, bomb, Vector2.Zero);
        field.Run.Step(3);
        // Difficulty is 0 here, so an explosion leaves 0.7. Had both parts been charged, it would
        // leave 0.4.
        Assert.Equal(1f - damage, health.health, 4);
        // DollBody starts with grounded set to true and the controller switched off, so the blast
        // itself must have cleared the flag.
        Assert.False(balance.grounded);
        // the first part the blast reaches is thrown away from it, the other is left alone
        bool bodyThrown = body.GetComponent<RigidBody>()!.Velocity.X > 10f;
        bool armThrown = arm.GetComponent<RigidBody>()!.Velocity.X < -10f;
        Assert.True(bodyThrown ^ armThrown);
    }

    [Fact]
    public void A_blast_acts_only_in_its_first_tenth_of_a_second()
    {
        SpyEnemy spy = null!;
        GameObject rig = null!;
        using var field = CombatField.Open(s => rig = CombatField.EnemyRig(s, "Goon", new Vector2(10f, 0f), out spy, "Torso"));
        Blast(field, bomb: false, Vector2.Zero);
        // Lets 0.15 s pass, beyond the 0.1 s in which the blast acts, before the enemy is brought
        // close.
        field.Run.RunFor(0.15f);
        // Half a unit from the centre is nearer than the targets that other tests see hit, so
        // distance cannot explain a count of zero.
        rig.Transform.GetChild(0).Position = new Vector3(0.5f, 0f, 0f);
        field.Run.Step(3);
        Assert.Equal(0, spy.Shots);
    }

    [Fact]
    public void A_chase_helicopter_in_a_blast_is_pushed_and_unlocks_the_skin_and_later_enemies_are_still_hit()
    {
        GameObject heli = null!, rig = null!;
        SpyEnemy spy = null!;
        using var field = CombatField.Open(s =>
        {
            // This helicopter is only a tag, a body and a collider. It has no health to lose, so
            // the push and the stored key are what can be checked.
            heli = new GameObject(s, "Heli") { Tag = ObjectTags.Heli };
            heli.Transform.Position = new Vector3(1f, 0f, 0f);
            heli.Add(new RigidBody { Mass = 5f, GravityScale = 0f });
            heli.Add(new BoxCollider { Size = new Vector2(2f, 1f) });
            rig = CombatField.EnemyRig(s, "Goon", new Vector2(10f, 0f), out spy, "Torso");
        });
        Blast(field, bomb: false, Vector2.Zero);
        field.Run.Step(2);
        Assert.Equal(1, StoredKeys.Voodoo.Read(field.Run.Host.Store));
        Assert.True(heli.GetComponent<RigidBody>()!.Velocity.X > 0f);
        // Two steps before the move and two after make 0.08 s, so the enemy arrives while the
        // blast is still active.
        rig.Transform.GetChild(0).Position = new Vector3(-1f, 0f, 0f);
        field.Run.Step(2);
        Assert.Equal(1, spy.Shots);
    }

    [Fact]
    public void A_story_helicopter_in_a_blast_is_hurt_and_the_blast_then_spares_later_enemies()
    {
        Helicopter heli = null!;
        GameObject rig = null!;
        SpyEnemy spy = null!;
        using var field = CombatField.Open(s =>
        {
            var player = new GameObject(s, "Target");
            player.Transform.Position = new Vector3(-40f, 0f, 0f);
            // The story helicopter carries a real component with health, and needs a target
            // object, which is parked 40 units away.
            heli = StoryHelicopter.Add(s, player, new Vector2(1.5f, 0f));
            rig = CombatField.EnemyRig(s, "Goon", new Vector2(10f, 0f), out spy, "Torso");
        });
        Blast(field, bomb: false, Vector2.Zero);
        field.Run.Step(2);
        Assert.Equal(1f - Helicopter.BlastDamage, heli.health, 4);
        Assert.Equal(1, StoredKeys.Voodoo.Read(field.Run.Host.Store));
        rig.Transform.GetChild(0).Position = new Vector3(-1f, 0f, 0f);
        field.Run.Step(2);
        // The timing matches the chase helicopter's test, where the late enemy is hit. Here the
        // blast was used up on the helicopter, so zero is not a matter of elapsed time.
        Assert.Equal(0, spy.Shots);
    }

    [Fact]
    public void A_bomb_blast_pushes_only_the_first_enemy_part_it_reaches_and_knocks_nobody_out()
    {
        SpyEnemy first = null!, second = null!;
        GameObject a = null!, b = null!;
        using var field = CombatField.Open(s =>
        {
            a = CombatField.EnemyRig(s, "GoonA", new Vector2(-1f, 0f), out first, "Torso");
            b = CombatField.EnemyRig(s, "GoonB", new Vector2(1f, 0f), out second, "Torso");
        });
        Blast(field, bomb: true, Vector2.Zero);
        field.Run.Step(3);
        var va = a.Transform.GetChild(0).GameObject.GetComponent<RigidBody>()!.Velocity;
        var vb = b.Transform.GetChild(0).GameObject.GetComponent<RigidBody>()!.Velocity;
        // Exclusive or: one torso must move and the other must not, whichever is reached first.
        // The message prints both velocities on failure.
        Assert.True((va.Length() > 1f) ^ (vb.Length() > 1f), $"{va} {vb}");
        Assert.Equal(0, first.Shots + second.Shots);
    }
}
