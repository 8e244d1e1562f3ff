/*
 * Checks the glider boss as GoblinRig builds it: when it attacks, where it flies, what hurts it
 * and how it falls. Tests of timing, the knife charge and the defeat let the boss run, while the
 * others switch it off so that it stays put and a single call or hit can be judged alone. Random
 * way points are tested by many draws or by replaying a seed. Damage is read from the health,
 * which starts at 1.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>The glider boss: its attack cycle, way points, facing, damage and fall, as the roost builds it.</summary>
public class GoblinScriptTests
{
    /// <summary>
    /// The boss starts level with the middle of the arena's width, and the doll waits ten units
    /// under it, out of the way of shots fired at the boss.
    /// </summary>
    private static readonly Vector2 Middle = new(9f, 0f), Below = new(9f, -10f);

    /// <summary>The boss has begun an attack: an arm armed or spraying, a knife out, or the barrage's hover.</summary>
    private static bool Attacking(GoblinScript boss)
        => boss.mode != GoblinScript.Wander || boss.knifesList.Any(k => k.ActiveSelf) || boss.bombThrowing.Any(a => a!.active);

    /// <summary>
    /// Level 7 gives 8 seconds and not 11, so the level is capped at 4 before it is added.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(2, 6f)]
    [InlineData(7, 8f)] // a hand-edited level counts as the hardest the game knows
    public void The_first_attack_comes_d_plus_four_seconds_after_the_start(int difficulty, float seconds)
    {
        using var rig = GoblinRig.Open(Middle, Below, difficulty);
        var run = rig.Field.Run;
        float start = run.Time;
        // The extra second lets a late attack be found and then fail the range check with its real
        // time.
        Assert.True(run.RunUntil(() => Attacking(rig.Boss), seconds + 1f));
        Assert.InRange(run.Time - start, seconds - 0.05f, seconds + 0.05f);
    }

    /// <summary>
    /// The test is for equality with -6, not for a side: -6.5 is further left and is still sent to
    /// -6. Just a charge that stands on -6 exactly goes to 23.
    /// </summary>
    [Theory]
    [InlineData(-6f, 23f)]
    [InlineData(23f, -6f)]
    [InlineData(-6.5f, -6f)]
    [InlineData(0f, -6f)]
    public void A_charge_crosses_to_the_far_side_from_exactly_minus_six_and_otherwise_to_minus_six(float from, float to)
        => Assert.Equal(to, GoblinScript.ChargeX(from));

    /// <summary>
    /// The boss is tried near the middle and in two corners of the arena, where the clearance cuts
    /// away different parts of it. It is switched off, so it does not move between draws.
    /// </summary>
    [Theory]
    [InlineData(9f, -2f)]
    [InlineData(-10f, -9f)]
    [InlineData(28f, 5f)]
    public void A_wander_point_lies_in_the_arena_and_more_than_seven_units_from_the_boss(float x, float y)
    {
        using var rig = GoblinRig.Open(new Vector2(x, y), Below, bossOn: false);
        for (int i = 0; i < 500; i++)
        {
            rig.Boss.ChooseWanderPoint();
            var p = rig.Boss.wayPoint;
            Assert.True(Vector2.Distance(p, new Vector2(x, y)) > GoblinScript.WanderClearance, $"{p}");
            Assert.InRange(p.X, -10f, 28f);
            Assert.InRange(p.Y, -9f, 5f);
        }
    }

    /// <summary>
    /// A clearance of 1000 is more than the arena measures from corner to corner, about 40, so no
    /// draw is accepted and the search has to give up by itself.
    /// </summary>
    [Fact]
    public void A_clearance_no_point_meets_stops_after_a_hundred_draws_on_the_last_one()
    {
        using var rig = GoblinRig.Open(new Vector2(9f, -2f), Below, bossOn: false);
        var random = rig.Scene.Host.Random;
        random.Reseed(5);
        rig.Boss.ChooseWanderPoint(clearance: 1000f);
        // The next number after the search marks how far the random sequence has been used.
        float after = random.Value;
        random.Reseed(5);
        var last = Vector2.Zero;
        // Repeats the draws from the same seed, x before y. Swapping the two would give other
        // points from the same numbers.
        for (int i = 0; i < GoblinScript.WanderDraws; i++) last = new Vector2(random.Range(-10f, 28f), random.Range(-9f, 5f));
        Assert.Equal(last, rig.Boss.wayPoint);
        // exactly two numbers a draw were taken
        Assert.Equal(random.Value, after);
    }

    [Fact]
    public void A_way_point_behind_turns_the_pictures_and_the_facing()
    {
        using var rig = GoblinRig.Open(Middle, Below, bossOn: false);
        var boss = rig.Boss;
        Assert.Equal(1, boss.currentRotation);
        // A way point may fall on either side, so it draws until one lies behind the boss. The
        // limit keeps a facing that never turns from hanging the test.
        for (int i = 0; i < 50 && boss.currentRotation == 1; i++) boss.ChooseWanderPoint();
        Assert.Equal(-1, boss.currentRotation);
        Assert.True(boss.wayPoint.X < Middle.X);
        Assert.All(boss.looks, look => Assert.Equal(-1f, look.LocalScale.X));
    }

    [Fact]
    public void The_knife_charge_swoops_from_one_side_to_the_other_at_the_player_s_height()
    {
        using var rig = GoblinRig.Open(new Vector2(20f, 0f), new Vector2(9f, -6f));
        var boss = rig.Boss;
        var run = rig.Field.Run;
        var sides = new List<float>();
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < 190; i++)
        {
            // held in the charge (the attack cycle would set its own mode after 4 s)
            boss.mode = GoblinScript.KnifeCharge;
            run.Step();
            // The way point is aimed at the player's height just in this part of the charge, so
            // other frames are left out.
            if (boss.StateTimer > GoblinScript.SwoopFrom && boss.StateTimer < GoblinScript.SwoopUntil)
            {
                Assert.Equal(-6f, boss.wayPoint.Y, 3);
                // A side is noted when it differs from the last one, so the list holds the order
                // of swoops and not one entry a frame. Starting at 20, the boss is sent to -6
                // first and from there to 23.
                if (sides.Count == 0 || sides[^1] != boss.wayPoint.X) sides.Add(boss.wayPoint.X);
            }
            left = MathF.Min(left, boss.Transform.Position.X);
            right = MathF.Max(right, boss.Transform.Position.X);
        }
        Assert.Equal([-6f, 23f], sides);
        // the charge's pull carries it most of the way across in a swoop
        Assert.True(right - left > 20f, $"{left} to {right}");
    }

    /// <summary>
    /// At level 2 the first bullet leaves 0.88 and the second 0.76. The second is fired after the
    /// first has landed, so each share can be read apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0.04f)]
    [InlineData(2, 0.12f)]
    public void A_player_bullet_on_the_rider_or_its_kite_takes_the_difficulty_s_share(int difficulty, float share)
    {
        using var rig = GoblinRig.Open(Middle, Below, difficulty, bossOn: false);
        rig.Field.Fire(PoolTags.PlayerBullet, Middle + new Vector2(-4f, 1f), Vector2.UnitX);
        rig.Field.Run.RunFor(0.3f);
        Assert.Equal(1f - share, rig.Boss.health, 4);
        Assert.Equal(rig.Boss.health, rig.Bar.FillAmount, 4);
        // the kite's wing, high over the rider, is the boss too
        rig.Field.Fire(PoolTags.PlayerBullet, Middle + new Vector2(-5f, GoblinBuild.KiteOffset.Y + GoblinBuild.WingOffset.Y), Vector2.UnitX);
        rig.Field.Run.RunFor(0.3f);
        Assert.Equal(1f - 2f * share, rig.Boss.health, 4);
    }

    /// <summary>
    /// The blast reaches a boss made of several parts and is given 0.3 seconds, yet it must count
    /// one time.
    /// </summary>
    [Fact]
    public void A_bomb_blast_takes_a_fifth_once()
    {
        using var rig = GoblinRig.Open(Middle, Below, bossOn: false);
        BlastTemplates.BombBlast.Instantiate(rig.Scene, (Middle + new Vector2(0f, 1f)).WithZ());
        rig.Field.Run.RunFor(0.3f);
        Assert.Equal(0.8f, rig.Boss.health, 4);
    }

    [Fact]
    public void Beaten_it_falls_off_its_glider_and_the_next_scene_loads_two_seconds_later_once_however_often_it_is_hit_after()
    {
        using var rig = GoblinRig.Open(Middle, Below);
        var boss = rig.Boss;
        var run = rig.Field.Run;
        var rb = boss.GetComponent<RigidBody>()!;
        var kite = boss.GameObject.FindChild("Glider")!;
        // With 0.1 left, a hit of 0.2 is more than enough to beat it.
        boss.health = 0.1f;
        boss.Damage(0.2f);
        Assert.False(boss.alive);
        Assert.False(boss.Enabled);
        // No frame has run since the hit, so these checks show that Damage itself switches the
        // parts off. Without drag the rider falls freely, and with the joint off the glider is not
        // pulled down with it.
        Assert.Equal(0f, rb.LinearDrag);
        Assert.False(kite.GetComponent<FixedJoint>()!.Enabled);
        Assert.All(boss.bombThrowing, arm => Assert.False(arm!.Enabled));
        Assert.All(boss.knifesList, knife => Assert.False(knife.ActiveSelf));
        Assert.False(boss.particleSystem!.ActiveSelf);

        // later hits change nothing and start no second hand-over
        float health = boss.health;
        boss.Damage(0.2f);
        BlastTemplates.BombBlast.Instantiate(rig.Scene, boss.Transform.Position);
        // Taken after the extra hits and before time runs on, so a second hand-over started by
        // them would show as one load too many.
        int loads = run.Host.Scenes.LoadCount;
        run.RunFor(1.5f);
        Assert.Equal(health, boss.health);
        // the rider drops, the kite stays up
        Assert.True(boss.Transform.Position.Y < Middle.Y - 3f);
        Assert.True(kite.Transform.Position.Y > boss.Transform.Position.Y + 4f);
        // Together with the 1.5 seconds already run, the load has to come within 2.2 seconds of
        // the defeat.
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == GoblinRig.Next, 0.7f));
        Assert.Equal(loads + 1, run.Host.Scenes.LoadCount);
    }

    [Fact]
    public void A_shown_knife_strikes_the_doll_like_a_rotor_at_most_every_half_second()
    {
        // Puts the doll beside the knife, 0.8 to the right and 0.25 below it, by adding the
        // glider's offset and the knife's own to the boss's place.
        using var rig = GoblinRig.Open(Middle, Middle + new Vector2(GoblinBuild.KnifeAt.X + 0.8f, GoblinBuild.KiteOffset.Y + GoblinBuild.KnifeAt.Y - 0.25f), bossOn: false);
        foreach (var knife in rig.Boss.knifesList) knife.SetActive(true);
        var run = rig.Field.Run;
        // Less than the half second between strikes, so one strike is expected and the health is
        // 0.9, not 0.8.
        run.RunFor(0.3f);
        Assert.Equal(0.9f, rig.Health.health, 4);
        Assert.True(rig.Field.Playing(CombatField.PunchClip) > 0);
        Assert.True(rig.Doll.GetComponent<RigidBody>()!.Velocity.Length() > 10f);
    }
}
