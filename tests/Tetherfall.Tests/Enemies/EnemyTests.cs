/*
 * Puts one shooter in a headless combat field, steps game time, and checks when it sees, shoots,
 * throws, goes limp and is removed. Most tests call Field, which builds the shooter at Post with a
 * target at an offset, then advance with RunFor or StepUntil and read the enemy's flags or the
 * number of bullets out of the pool. That number is taken at the moment of asking, so how long a
 * test runs is part of what it checks. A field belongs to its test and is disposed at the end, or
 * once per seed in the scatter test.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Modes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

public class EnemyTests
{
    /// <summary>
    /// Target offsets are added to this point. Its x of 0 keeps horizontal distances exact, so a
    /// range test at 14 is not blurred by rounding.
    /// </summary>
    private static readonly Vector2 Post = new(0f, 10f);

    /// <summary>A bare shooter at <see cref="Post"/> with its target at the offset, in open air.</summary>
    private static CombatField Field(int type, Vector2 targetOffset, out BareShooter shooter, float cooldown = 2f, Enemy? component = null,
        Action<Engine.Headless.HeadlessRunner>? beforeLoad = null, bool aimed = true)
    {
        // The scene callback cannot write to an out parameter, because C# forbids capturing one in
        // a lambda. It fills this local instead, which is copied out once Open has returned.
        BareShooter built = null!;
        var field = CombatField.Open(s =>
        {
            var target = BareShooter.Target(s, Post + targetOffset);
            // With aimed false the target still stands in the scene, but the shooter is given no
            // reference to it. The test without a player relies on that difference.
            built = BareShooter.Build(s, type, Post, aimed ? target : null, component);
            built.Enemy.cooldown = cooldown;
        }, beforeLoad: beforeLoad);
        shooter = built;
        return field;
    }

    /// <summary>Runs for a while and returns the game times at which attacks started (shootable dropping).</summary>
    private static List<float> AttackTimes(CombatField field, Enemy enemy, float seconds)
    {
        var times = new List<float>();
        // Starting from the present value means an attack already under way is not counted, since
        // only a change from true to false adds a time.
        bool was = enemy.shootable;
        // The cast cuts off a part frame, so the run is never longer than the seconds asked for.
        int frames = (int)(seconds / CombatField.Step);
        for (int i = 0; i < frames; i++)
        {
            field.Run.Step();
            // A knock-out drops shootable too, but it clears aimable with it. Asking for aimable
            // as well keeps hits out of the list of attacks.
            if (was && !enemy.shootable && enemy.aimable) times.Add(field.Run.Time);
            was = enemy.shootable;
        }
        return times;
    }

    /// <summary>
    /// The range is strict: 14 is already too far and 13.99 is near enough. One second is longer
    /// than the half second before a first shot, so a shooter in range has fired by then.
    /// </summary>
    [Theory]
    [InlineData(14f, false)]
    [InlineData(13.99f, true)]
    public void A_player_exactly_at_the_shooting_distance_is_out_of_range(float distance, bool attacks)
    {
        using var field = Field(Enemy.TypeSingle, new Vector2(-distance, 0f), out var shooter);
        field.Run.RunFor(1f);
        Assert.Equal(attacks, field.OutOf(PoolTags.EnemyBullet) > 0);
        // The arm's servo and aiming exclude each other here: an enemy with nobody in range leaves
        // the servo on to hold the arm, and one that aims has it off.
        Assert.Equal(!attacks, shooter.ArmServo.Enabled);
    }

    /// <summary>
    /// With a reload of 1 the starts fall near 0.5, 1.5 and 2.5 seconds. The gaps are measured from
    /// start to start, and the 0.07 of slack covers the frames lost between reload and attack.
    /// </summary>
    [Fact]
    public void The_first_attack_comes_half_a_second_after_sight_and_then_one_every_cooldown_from_the_previous_start()
    {
        using var field = Field(Enemy.TypeSingle, new Vector2(-8f, 0f), out var shooter, cooldown: 1f);
        var times = AttackTimes(field, shooter.Enemy, 3.7f);
        Assert.Equal(3, times.Count);
        Assert.InRange(times[0], 0.5f, 0.58f);
        // the reload starts the frame after an attack and the attack the frame after the reload
        Assert.InRange(times[1] - times[0], 1f, 1.07f);
        Assert.InRange(times[2] - times[1], 1f, 1.07f);
        // A single shooter spends one bullet an attack, so three starts must match three bullets,
        // none of them back in the pool yet.
        Assert.Equal(3, field.OutOf(PoolTags.EnemyBullet));
    }

    /// <summary>
    /// Two seconds is well past the half second a first attack needs, so a shooter that could aim
    /// would have fired. Shootable still being false shows that the reload never finished.
    /// </summary>
    [Fact]
    public void Without_a_player_the_enemy_never_aims()
    {
        using var field = Field(Enemy.TypeSingle, new Vector2(-8f, 0f), out var shooter, aimed: false);
        field.Run.RunFor(2f);
        Assert.Equal(0, field.OutOf(PoolTags.EnemyBullet));
        Assert.False(shooter.Enemy.shootable);
    }

    /// <summary>
    /// Angles outside 0 to 360 are judged by where they point: 450 counts as 90 and -90 as 270,
    /// both borders and so unflipped, while -180 counts as 180 and flips. The 90.01 and 269.99
    /// cases pin the borders from inside.
    /// </summary>
    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(270f, 1f)]
    [InlineData(-90f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(450f, 1f)]
    [InlineData(90.01f, -1f)]
    [InlineData(180f, -1f)]
    [InlineData(-180f, -1f)]
    [InlineData(269.99f, -1f)]
    public void The_arm_is_flipped_only_strictly_between_90_and_270_degrees(float degrees, float y)
        => Assert.Equal(new Vector3(1f, y, 1f), Enemy.ArmScaleFor(degrees));

    /// <summary>
    /// The thrower is the odd one out: its arm neither turns to the doll nor flips, yet its servo
    /// is off like the others'.
    /// </summary>
    [Theory]
    [InlineData(Enemy.TypeSingle, true)]
    [InlineData(Enemy.TypeLongBurst, true)]
    [InlineData(Enemy.TypeThrow, false)]
    public void An_aiming_arm_turns_to_the_doll_on_the_right_and_flips_its_picture(int type, bool turns)
    {
        using var field = Field(type, new Vector2(8f, BareShooter.ShoulderHeight), out var shooter);
        // stop it attacking, so only the aim moves the arm
        shooter.Enemy.firstShot = false;
        shooter.Enemy.cooldown = 100f;
        field.Run.RunFor(1f);
        float look = shooter.Enemy.LookAtAngle(Post + new Vector2(8f, BareShooter.ShoulderHeight));
        // The shortest difference is needed because plain subtraction would put 359 and 1 degrees
        // 358 apart. Two degrees of lag are allowed.
        Assert.Equal(turns, MathF.Abs(Engine.Mathematics.Angles.ShortestDifference(shooter.Arm.Rotation, look)) < 2f);
        // A doll on the right gives a look angle near 180, inside the range where ArmScaleFor
        // returns -1.
        Assert.Equal(turns ? -1f : 1f, shooter.Arm.Transform.LocalScale.Y);
        Assert.False(shooter.ArmServo.Enabled);
    }

    /// <summary>
    /// Twelve seeds are tried because the count is drawn at random. Reseeding before the scene
    /// loads makes each round repeatable, including numbers drawn while it is built.
    /// </summary>
    [Fact]
    public void A_scattered_burst_has_five_to_seven_bullets_fanned_around_the_aim()
    {
        var counts = new List<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var field = Field(Enemy.TypeScatter, new Vector2(-8f, 0f), out var shooter, beforeLoad: r => r.Host.Random.Reseed(seed));
            // Long enough for the attack at about 0.5 seconds and too short for a second one with
            // the default reload of 2, so the bullets belong to one burst.
            field.Run.RunFor(0.8f);
            // The pool's queue also holds idle bullets, so the active ones have to be picked out
            // before counting.
            var bullets = field.Pool.poolDictionairy![PoolTags.EnemyBullet].Where(o => o.ActiveSelf).Select(o => o.GetComponent<Bullet>()!).ToList();
            counts.Add(bullets.Count);
            Assert.True(bullets.Select(b => b.direction.Y).Distinct().Count() > 1);
            Assert.All(bullets, b => Assert.True(b.direction.X < 0f));
        }
        Assert.All(counts, n => Assert.InRange(n, 5, 7));
        // Without this a fixed count of 6 would pass the range check. The counts are put in the
        // message to show what the seeds gave.
        Assert.True(counts.Distinct().Count() > 1, string.Join(",", counts));
    }

    /// <summary>
    /// A long burst hit after 3 bullets still reaches 7, while a short one hit after 2 stays at 2.
    /// </summary>
    [Theory]
    [InlineData(Enemy.TypeLongBurst, 3, 7)]
    [InlineData(Enemy.TypeBurst, 2, 2)]
    public void A_knock_out_in_mid_burst_stops_a_short_burst_but_not_a_long_one(int type, int shotsBeforeHit, int total)
    {
        using var field = Field(type, new Vector2(-8f, 0f), out var shooter);
        // Stopping on the very frame the count is reached puts the hit between two shots of the
        // burst.
        Assert.True(field.StepUntil(() => field.OutOf(PoolTags.EnemyBullet) == shotsBeforeHit, 2f));
        shooter.Enemy.GotShot();
        // Shorter than the one second a knock-out lasts, so no new attack can add bullets to the
        // total.
        field.Run.RunFor(0.9f);
        Assert.Equal(total, field.OutOf(PoolTags.EnemyBullet));
    }

    /// <summary>
    /// The delay counts from the moment the missile appears on the arm: at 0.5 seconds it is still
    /// held, at 1.2 it has been let go.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.2f, true)]
    public void A_missile_still_on_the_arm_is_lost_to_a_knock_out_and_a_released_one_flies_on(float hitAfter, bool flies)
    {
        using var field = Field(Enemy.TypeMissile, new Vector2(-8f, 0f), out var shooter);
        Assert.True(field.StepUntil(() => shooter.Enemy.missileShot != null, 1f));
        field.Run.RunFor(hitAfter);
        shooter.Enemy.GotShot();
        field.Run.Step(2);
        var missiles = field.Scene.FindObjectsOfType<Missile>();
        Assert.Equal(flies ? 1 : 0, missiles.Count);
        // A released missile has its own script running and no parent, so what happens to the arm
        // no longer carries it along.
        if (flies) Assert.True(missiles[0].Enabled && missiles[0].GameObject.Parent == null);
        // The enemy must drop its reference in both cases, or it would go on holding a missile
        // that is gone or flying by itself.
        Assert.Null(shooter.Enemy.missileShot);
    }

    [Fact]
    public void A_throw_winds_up_and_lets_the_charge_go_towards_the_doll()
    {
        // a reload longer than the throw, so the next throw does not begin before this one ends
        using var field = Field(Enemy.TypeThrow, new Vector2(-8f, 0f), out var shooter, cooldown: 3f);
        Assert.True(field.StepUntil(() => shooter.Enemy.monkeyThrowing, 1f));
        // During the wind-up the charge is just a picture on the holder. The real ThrownBomb
        // appears at the release, and the picture is hidden then so that two are not seen.
        Assert.True(shooter.Holder!.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled);
        Assert.True(field.StepUntil(() => field.Scene.FindObjectOfType<ThrownBomb>() != null, 2.1f));
        var charge = field.Scene.FindObjectOfType<ThrownBomb>()!;
        Assert.Null(charge.GameObject.Parent);
        Assert.False(shooter.Holder.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled);
        field.Run.Step(2);
        // The doll is on the left, so the speed must be negative in x.
        Assert.True(charge.GetComponent<Engine.Physics.RigidBody>()!.Velocity.X < -5f);
        // with the doll gone from sight the arm keeps the rest the throw's end gives it back
        shooter.Enemy.player = null;
        Assert.True(field.StepUntil(() => !shooter.Enemy.monkeyThrowing, 0.5f));
        Assert.True(shooter.ArmServo.Enabled);
    }

    /// <summary>
    /// The hit comes half a second into the wind-up and the check half a second later, before the
    /// one-second recovery. The throwing flag stays set and the servo stays off, so the limp arm is
    /// not pulled back to rest.
    /// </summary>
    [Fact]
    public void A_thrower_hit_during_its_throw_drops_the_charge_and_keeps_its_arm_loose()
    {
        using var field = Field(Enemy.TypeThrow, new Vector2(-8f, 0f), out var shooter);
        Assert.True(field.StepUntil(() => shooter.Enemy.monkeyThrowing, 1f));
        field.Run.RunFor(0.5f);
        shooter.Enemy.GotShot();
        field.Run.RunFor(0.5f);
        Assert.False(shooter.Holder!.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled);
        Assert.Null(field.Scene.FindObjectOfType<ThrownBomb>());
        Assert.True(shooter.Enemy.monkeyThrowing);
        Assert.False(shooter.ArmServo.Enabled);
    }

    /// <summary>
    /// The hits fall at 0.3 and 0.9 seconds. At 1.8 the first is 1.5 seconds old and the second
    /// 0.9, so still being disarmed proves that a hit restarts the wait. At 1.95 the second is 1.05
    /// old and the enemy is armed again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_knock_out_goes_limp_and_disarms_until_a_second_after_the_last_hit(bool byRope)
    {
        using var field = Field(Enemy.TypeSingle, new Vector2(-8f, 0f), out var shooter);
        var e = shooter.Enemy;
        void Hit()
        {
            if (byRope) e.GotShot(true);
            else e.GotShot();
        }
        field.Run.RunFor(0.3f);
        Hit();
        Assert.All(shooter.Servos, b => Assert.False(b.Enabled));
        Assert.False(e.aimable || e.shootable);
        field.Run.RunFor(0.6f);
        Hit();
        field.Run.RunFor(0.9f);
        Assert.False(e.aimable);
        // Nothing is aimed at yet, so the arm's servo is on, just as when the target is out of
        // range.
        Assert.True(shooter.ArmServo.Enabled);
        Assert.Equal(0, field.OutOf(PoolTags.EnemyBullet));
        // re-armed, it shoots at once: the knock-out cancelled the first reload, and re-arming needs none
        field.Run.RunFor(0.15f);
        Assert.True(e.aimable);
        Assert.All(shooter.Servos, b => Assert.True(b.Enabled));
        Assert.Equal(1, field.OutOf(PoolTags.EnemyBullet));
    }

    /// <summary>
    /// The limit is strict: an enemy at exactly -50 stays.
    /// </summary>
    [Theory]
    [InlineData(-50f, true)]
    [InlineData(-50.01f, false)]
    public void An_enemy_below_minus_fifty_removes_itself(float y, bool stays)
    {
        BareShooter shooter = null!;
        using var field = CombatField.Open(s => shooter = BareShooter.Build(s, Enemy.TypeSingle, new Vector2(0f, y), null));
        field.Run.Step(2);
        // Being destroyed and being switched off both count as removed. Existence is asked first,
        // before the active flag is read.
        Assert.Equal(stays, shooter.Root.Exists() && shooter.Root.ActiveSelf);
    }

    /// <summary>
    /// Level with the enemy is not yet past it: the pursuer at x = 0 leaves it alone, and at x = 1
    /// sweeps it away.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void The_pursuer_sweeps_away_an_enemy_it_has_passed(float ahead, bool stays)
    {
        BareShooter shooter = null!;
        using var field = CombatField.Open(s =>
        {
            s.Host.World.Gravity = Vector2.Zero;
            shooter = BareShooter.Build(s, Enemy.TypeSingle, Post, null);
            // the city keeper held still, so only its pursuer's position counts
            new GameObject(s, "PointSystem").Add(new PointSystem { Enabled = false, OcPosition = Post.X + ahead });
        });
        field.Run.Step(2);
        Assert.Equal(stays, shooter.Root.Exists() && shooter.Root.ActiveSelf);
    }
}
