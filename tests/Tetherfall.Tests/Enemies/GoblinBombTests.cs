/*
 * Checks what a glider bomb does on its first touch in each of its modes, and when a throwing arm
 * lets one go. The bomb tests take a bomb from the rig's pool with a set place and speed, run the
 * field, and read its collision mode, whether it is still active, and the health of doll or boss.
 * The boss is held still there so that nothing else throws. ArmAt freezes one arm at a chosen
 * angle for the aiming cases, while the spray test lets the boss run and the last test uses a
 * charge without the boss.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>The glider's pooled bombs: the contact table by mode, the fuse, the rope links let go, and the arms that throw them.</summary>
public class GoblinBombTests
{
    /// <summary>The boss (held still) at (0, 5), the doll at (6, 0), the ground under them at y = -2.</summary>
    private static GoblinRig Open(int difficulty = 0)
        => GoblinRig.Open(new Vector2(0f, 5f), new Vector2(6f, 0f), difficulty, bossOn: false,
            place: s => CombatField.Slab(s, "Ground", new Vector2(0f, -2.5f), new Vector2(60f, 1f)));

    /// <summary>
    /// A burst bomb is switched off and goes back to the pool, not destroyed, so the same reference
    /// can be asked again and even be sent on a second flight.
    /// </summary>
    private static bool Burst(GoblinBomb bomb) => !bomb.GameObject.ActiveSelf;

    [Fact]
    public void A_fresh_bomb_bursts_on_the_doll_and_hurts_it()
    {
        using var rig = Open();
        // Three units from the doll at speed 12, it arrives in about a quarter of a second.
        var bomb = rig.Bomb(new Vector2(3f, 0.2f), new Vector2(12f, 0f));
        Assert.True(rig.Field.StepUntil(() => Burst(bomb), 1f));
        // The blast is an object of its own, so it gets a few frames to reach the doll before the
        // health is read.
        rig.Field.Run.Step(3);
        Assert.Equal(1f - HitDamage.BombToPlayer(0), rig.Health.health, 4);
        Assert.Single(rig.Scene.FindObjectsOfType<BombExplosion>(), b => b.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The checks fall at 3, 3.95 and 4.15 seconds after the spawn, so the fuse is pinned between
    /// the last two. Moving the bomb onto the doll halfway neither sets it off nor restarts the
    /// fuse.
    /// </summary>
    [Fact]
    public void A_bomb_whose_first_touch_is_the_ground_lies_there_until_four_seconds_after_its_hit_box_woke()
    {
        using var rig = Open();
        // The ground's top is at -2, so from -1.4 the bomb touches it almost at once, far from
        // doll and boss.
        var bomb = rig.Bomb(new Vector2(-6f, -1.4f), new Vector2(0f, -2f));
        rig.Field.Run.RunFor(1f);
        Assert.Equal(GoblinBomb.Lying, bomb.collisionMode);
        // dropped on the doll now, it does not go off on it
        bomb.Transform.Position = new Vector3(6f, 1f, 0f);
        rig.Field.Run.RunFor(2f);
        Assert.False(Burst(bomb));
        Assert.Equal(1f, rig.Health.health);
        rig.Field.Run.RunFor(0.95f);
        Assert.False(Burst(bomb));
        rig.Field.Run.RunFor(0.2f);
        Assert.True(Burst(bomb));
    }

    [Fact]
    public void A_bomb_whose_first_touch_is_the_boss_stays_fresh_and_still_bursts_on_the_doll()
    {
        using var rig = Open();
        var bomb = rig.Bomb(new Vector2(-2.6f, 6.6f), new Vector2(12f, 0f));
        rig.Field.Run.RunFor(0.35f);
        // it met the rider and came off it
        Assert.True(bomb.Transform.Position.X < -0.5f);
        Assert.Equal(GoblinBomb.Fresh, bomb.collisionMode);
        Assert.False(Burst(bomb));
        bomb.Transform.Position = new Vector3(6f, 1f, 0f);
        Assert.True(rig.Field.StepUntil(() => Burst(bomb), 0.5f));
    }

    /// <summary>
    /// Connected turns the table round: the ground no longer matters and the boss becomes the
    /// target.
    /// </summary>
    [Fact]
    public void A_flung_bomb_bursts_on_the_boss_but_not_on_the_ground()
    {
        using var rig = Open();
        var bomb = rig.Bomb(new Vector2(-6f, 0f), Vector2.Zero);
        bomb.Connected();
        rig.Field.Run.RunFor(0.8f);
        Assert.False(Burst(bomb));
        // The centre rests 0.2 to 0.4 above the ground's top at -2, so it did land there and still
        // did not burst.
        Assert.InRange(bomb.Transform.Position.Y, -1.8f, -1.6f);
        // dropped on the rider
        bomb.Transform.Position = new Vector3(0f, 7.5f, 0f);
        Assert.True(rig.Field.StepUntil(() => Burst(bomb), 1f));
        rig.Field.Run.Step(3);
        Assert.Equal(1f - HitDamage.BombToGlider, rig.Boss.health, 4);
    }

    /// <summary>
    /// The second flight uses the same object, so a mode left over from the first would keep it
    /// from bursting on the doll.
    /// </summary>
    [Fact]
    public void Every_flight_starts_fresh_so_a_bomb_that_lay_on_the_ground_last_time_still_bursts_on_the_doll()
    {
        using var rig = Open();
        var bomb = rig.Bomb(new Vector2(-6f, -1.4f), new Vector2(0f, -2f));
        rig.Field.Run.RunFor(0.5f);
        Assert.Equal(GoblinBomb.Lying, bomb.collisionMode);
        bomb.Explode();
        // the pool hands it out again
        bomb.Transform.Position = new Vector3(6f, 1f, 0f);
        bomb.GameObject.SetActive(true);
        Assert.Equal(GoblinBomb.Fresh, bomb.collisionMode);
        Assert.True(rig.Field.StepUntil(() => Burst(bomb), 1f));
        rig.Field.Run.Step(3);
        Assert.True(rig.Health.health < 1f);
    }

    /// <summary>
    /// Rope links are pooled objects parented to the bomb. If they stayed attached they would be
    /// switched off and handed out again along with it.
    /// </summary>
    [Fact]
    public void Bursting_lets_go_of_every_rope_link_hooked_into_it_and_keeps_its_own_parts()
    {
        using var rig = Open();
        var bomb = rig.Bomb(new Vector2(-6f, 3f), Vector2.Zero);
        var links = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            links[i] = rig.Field.Pool.SpawnFromPool(PoolTags.EnemyHitJoint, bomb.Transform.Position2, 0f)!;
            links[i].Transform.SetParent(bomb.Transform);
        }
        // The bomb's own picture was there before the links were attached, so it is still child 0.
        var picture = bomb.Transform.GetChild(0).GameObject;
        bomb.Explode();
        Assert.All(links, link =>
        {
            Assert.False(link.ActiveSelf);
            Assert.Null(link.Transform.Parent);
        });
        Assert.Same(bomb.Transform, picture.Transform.Parent);
        Assert.Equal(1, bomb.Transform.ChildCount);
    }

    /// <summary>An arm at the origin that does not spin (no torque), pointing at the given angle, with the doll at a look angle from it.</summary>
    private static (GoblinRig Rig, BombThrowing Arm) ArmAt(float armAngle, float lookAngle)
    {
        // The arm's zero angle points left, hence the minus: a look angle of 0 puts the doll at
        // (-6, 0), and 90 puts it at (0, -6).
        var away = -new Vector2(MathF.Cos(lookAngle * Angles.DegToRad), MathF.Sin(lookAngle * Angles.DegToRad)) * 6f;
        var rig = GoblinRig.Open(new Vector2(-20f, 10f), away, bossOn: false);
        var arm = rig.Boss.bombThrowing[0]!;
        // Without its hinge and with a kinematic body the arm stays at the origin, though the boss
        // it belongs to is at (-20, 10).
        arm.GetComponent<HingeJoint>()!.Enabled = false;
        var rb = arm.GetComponent<RigidBody>()!;
        rb.BodyType = BodyType.Kinematic;
        arm.Transform.SetPositionAndRotation(Vector3.Zero, armAngle);
        arm.force = 0f;
        // The timer drops back at a throw. Set this high before the arm is armed, it leaves the
        // angle as what decides whether a bomb goes within two frames.
        arm.timer = 2f;
        arm.ThrowBomb();
        return (rig, arm);
    }

    /// <summary>
    /// The shortest turns are 20, 20, 10, 70 and 30 degrees, so the limit of 25 is tested on both
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, true)] // 20 degrees apart across north: thrown (unwrapped they were 340 apart)
    [InlineData(10f, 350f, true)]
    [InlineData(180f, 170f, true)]
    [InlineData(300f, 10f, false)]
    [InlineData(180f, 150f, false)]
    public void An_armed_arm_throws_once_it_points_within_25_degrees_of_the_doll_by_the_shortest_turn(float armAngle, float lookAngle, bool throws)
    {
        var (rig, arm) = ArmAt(armAngle, lookAngle);
        using var _ = rig;
        // Checks the helper's geometry against the arm's own formula first, so a wrong set-up is
        // not mistaken for a wrong throw.
        Assert.Equal(Angles.Normalize360(lookAngle), Angles.Normalize360(arm.LookAtAngle(rig.Doll.Transform.Position2)), 2);
        rig.Field.Run.Step(2);
        Assert.Equal(throws ? 1 : 0, rig.BombsOut);
        Assert.Equal(!throws, arm.active);
        Assert.Equal(!throws, arm.bombPosition!.ActiveSelf);
        if (throws)
        {
            var bomb = rig.Scene.FindObjectsOfType<GoblinBomb>().Single(b => b.GameObject.ActiveSelf);
            var towards = Vectors.Unit(bomb.Transform.Position2, rig.Doll.Transform.Position2);
            // The dot product is the speed along the line to the doll, so a fast bomb going
            // sideways would fail.
            Assert.True(Vector2.Dot(bomb.GetComponent<RigidBody>()!.Velocity, towards) > 5f);
        }
    }

    [Fact]
    public void A_spray_throws_about_a_bomb_a_second_for_six_seconds_then_the_arm_rests()
    {
        using var rig = GoblinRig.Open(new Vector2(0f, 5f), new Vector2(30f, 0f));
        var arm = rig.Boss.bombThrowing[0]!;
        int thrown = 0;
        float last = arm.timer;
        arm.ThrowRandomBombs();
        // Fifty steps a second for seven seconds, one second more than the spray lasts, so the arm
        // is seen at rest afterwards.
        for (int i = 0; i < 7 * 50; i++)
        {
            rig.Field.Run.Step();
            // The timer climbs until a throw sets it back, so each drop is one bomb. Counting
            // active bombs would miss those that have already burst.
            if (arm.timer < last) thrown++;
            last = arm.timer;
        }
        Assert.InRange(thrown, 5, 6);
        Assert.False(arm.active);
        Assert.False(arm.randomThrowing);
        Assert.False(arm.bombPosition!.ActiveSelf);
    }

    [Fact]
    public void A_charge_thrown_onto_the_ground_bursts_there()
    {
        using var field = CombatField.Open(s => CombatField.Slab(s, "Ground", new Vector2(0f, -1f), new Vector2(20f, 1f)));
        var charge = ProjectileTemplates.Charge.Instantiate(field.Scene, new Vector3(0f, 1f, 0f));
        charge.GetComponent<RigidBody>()!.Velocity = new Vector2(0f, -8f);
        // A charge is not pooled, so it is gone altogether after bursting, where a glider bomb
        // would just be switched off.
        Assert.True(field.StepUntil(() => !charge.Exists(), 1f));
        Assert.Single(field.Scene.FindObjectsOfType<BombExplosion>());
    }
}
