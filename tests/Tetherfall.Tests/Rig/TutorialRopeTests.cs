/*
 * Runs the same situations through the main rope controller and the two tutorial ones, with the
 * differing results given as test data. Make turns a controller's name into a factory, which
 * RopeRig.Open uses to build the doll; WithEnemy adds what the enemy tests need: a target, a wall,
 * bullets, a score keeper and a scene to move on to. The force tests call RopeForces directly and
 * need no scene. The last test leaves the rope rig and stands a whole doll on the ground to
 * compare the two balance controllers.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>How the tutorials' rope controllers differ from the main one, on the rope rig.</summary>
public class TutorialRopeTests
{
    /// <summary>
    /// One above build index 51, which the rig's own scene has. It must be registered before the
    /// rig loads, and an empty scene is enough, as only the active index is read.
    /// </summary>
    private const int NextScene = 52;
    private static readonly Vector2 EnemyAt = new(8f, 0f);

    /// <summary>
    /// The default case serves "main" and any other string, so a further controller needs its own
    /// case here before its name is used in test data. Each call of the factory makes a new
    /// controller.
    /// </summary>
    private static Func<RopeController> Make(string controller) => controller switch
    {
        "connection" => static () => new ConnectionTutorial(),
        "shoot" => static () => new ShootTutorial(),
        _ => static () => new SwingingScript(),
    };

    /// <summary>The rig with a goon to hold at (8, 0), a wall above it to fling it at, a city keeper, and a next scene.</summary>
    private static RopeRig WithEnemy(string controller, out RopeSpies.Keeper city)
    {
        // A lambda can't capture an out parameter, so the keeper goes through this local. The
        // scene is built during Open, so it is set by the time city is assigned.
        RopeSpies.Keeper? keeper = null;
        var rig = RopeRig.Open(Make(controller), s =>
        {
            // Covers x from 4 to 8 and y from 10 to 40: above the enemy at (8, 0), clear of the
            // line to it, and around the point (6, 12) used for a fling.
            RigCourse.Block(s, "Wall", new Vector2(4f, 10f), new Vector2(4f, 30f));
            RopeSpies.Enemy(s, EnemyAt);
            keeper = new GameObject(s, "Keeper").Add(new RopeSpies.Keeper { Kind = ScoreKeeperKind.City });
        }, beforeLoad: run => run.Host.Scenes.Register(NextScene, "next", static _ => { }), hitJoint: RopeSpies.HitJointWithTie,
            extraPools: new ObjectPooler.Pool(PoolTags.PlayerBullet, RopeSpies.BulletTemplate, 4));
        city = keeper!;
        return rig;
    }

    /// <summary>
    /// Inactive bullets are included, so a shot still counts after its bullet has gone back to the
    /// pool.
    /// </summary>
    private static int Shots(RopeRig rig) => rig.Run.Scene.FindObjectsOfType<RopeSpies.Bullet>(includeInactive: true).Sum(b => b.Shots.Count);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fling_that_ties_the_held_enemy_moves_on_two_seconds_later_and_one_at_nothing_does_not(bool onWall)
    {
        using var rig = WithEnemy("connection", out var city);
        // Starts at 1 so that the reset to 0 on moving on can be told from a value that was not
        // written.
        StoredKeys.CutScene.Write(rig.Run.Host.Store, 1);
        rig.Touch(0, EnemyAt);
        Assert.True(rig.UntilAttached(0));
        var tie = rig.Rope.hitJoint[0]!.GetComponent<RopeSpies.Tie>()!;

        // With a finger still holding the enemy, the second touch is the fling: (6, 12) lies in
        // the wall, (-8, -8) in empty sky. Either way the hold on the enemy ends, but only the
        // wall gives a tie.
        rig.Touch(1, onWall ? new Vector2(6f, 12f) : new Vector2(-8f, -8f));
        Assert.Equal(onWall ? 1 : 0, tie.Ties.Count);
        Assert.False(rig.Rope.enemyHit[0]);
        // 1.9 s and then 0.2 s more put one check on each side of the two second delay.
        rig.Run.RunFor(1.9f);
        Assert.Equal(51, rig.Run.Host.Scenes.ActiveBuildIndex);
        rig.Run.RunFor(0.2f);

        Assert.Equal(onWall ? NextScene : 51, rig.Run.Host.Scenes.ActiveBuildIndex);
        Assert.Equal(onWall ? 0 : 1, StoredKeys.CutScene.Read(rig.Run.Host.Store));
        // neither the hook nor the fling pays
        Assert.Equal(0, city.Total);
    }

    /// <summary>
    /// The three flags say whether the controller hooks when the touched point lies in background,
    /// when a surface lies farther along the line, and when background is close by. The main one
    /// does all three, the connection tutorial none, and the shooting tutorial only the first two.
    /// </summary>
    [Theory]
    [InlineData("main", true, true, true)]
    [InlineData("connection", false, false, false)]
    [InlineData("shoot", true, true, false)]
    public void Each_controller_runs_its_own_search_steps_for_a_touch_on_empty_sky(string controller, bool pointTest, bool longRay, bool backgroundCatch)
    {
        // the touch at (0, 8) lies in background scenery, then in open sky with a wall beyond it on the line, then
        // 3 units from background scenery
        (bool, Action<Engine.Scenes.Scene>)[] cases =
        [
            (pointTest, s => RigCourse.Block(s, "Scenery", new Vector2(-1f, 7f), new Vector2(2f, 2f), GameLayers.Background)),
            (longRay, s => RigCourse.Block(s, "Ceiling", new Vector2(-5f, 14f), new Vector2(10f, 2f))),
            (backgroundCatch, s => RigCourse.Block(s, "Scenery", new Vector2(3f, 7f), new Vector2(2f, 2f), GameLayers.Background)),
        ];
        foreach (var (holds, place) in cases)
        {
            // A fresh rig for each case leaves just one block in reach, so a hook can come only
            // from the search under test. The ceiling, for example, is 14 units up: inside the
            // long search but six from the touch, too far for the catch.
            using var rig = RopeRig.Open(Make(controller), place);
            rig.Touch(0, new Vector2(0f, 8f));
            Assert.Equal(holds, rig.Rope.targetHit[0]);
        }
    }

    [Fact]
    public void In_the_shooting_tutorial_a_tap_on_an_enemy_fires_one_bullet_and_a_held_touch_shows_nothing()
    {
        using var rig = WithEnemy("shoot", out var city);
        rig.Press(0, EnemyAt);
        // Half a second is no tap: the enemy counts as hit, but no line shows, no throw sounds,
        // and the release fires nothing.
        rig.Run.RunFor(0.5f);
        Assert.True(rig.Rope.enemyHit[0]);
        Assert.False(rig.Line(0).Enabled);
        Assert.Equal(0, rig.Playing(RopeRig.ShotClip));
        rig.Release(0);
        rig.Run.Step(2);
        Assert.Equal(0, Shots(rig));

        rig.Press(0, EnemyAt);
        // Two steps make the second touch a tap, and its release fires the one bullet.
        rig.Run.Step(2);
        rig.Release(0);
        rig.Run.Step();
        Assert.Equal(1, Shots(rig));
        Assert.False(rig.Rope.enemyHit[0]);
        Assert.False(rig.Line(0).Enabled);
        Assert.Equal(0, city.Total);
    }

    [Fact]
    public void In_the_connection_tutorial_a_tap_on_a_held_enemy_lets_it_go_without_a_shot()
    {
        using var rig = WithEnemy("connection", out _);
        rig.Press(0, EnemyAt);
        rig.Run.Step(2);
        // Fetched while the enemy is held, so the test can check after the release that this very
        // joint was switched off.
        var joint = rig.Rope.hitJoint[0]!;
        rig.Release(0);
        rig.Run.Step();
        // The rig has bullets in its pool, so a count of zero means that the controller did not
        // fire.
        Assert.Equal(0, Shots(rig));
        Assert.False(joint.ActiveSelf);
        Assert.False(rig.Rope.enemyHit[0]);
    }

    [Theory]
    [InlineData("main", false)]
    [InlineData("connection", true)]
    [InlineData("shoot", true)]
    public void A_new_touch_at_the_index_of_a_held_slot_takes_that_slot_in_the_tutorials(string controller, bool takesHeldSlot)
    {
        using var rig = RopeRig.Open(Make(controller), s => RopeRig.Wall(s, 10f));
        // finger 0 takes slot 0, finger 1 slot 1; once finger 0 lifts, finger 1 is touch 0 and a new finger 0 comes in at touch index 1
        rig.Touch(0, new Vector2(10.5f, 0f));
        rig.Touch(1, new Vector2(10.5f, 4f));
        rig.Run.RunFor(0.3f);
        rig.Release(0);
        // After 0.3 s the release ends slot 0 for good, so it is free when the new finger arrives.
        rig.Run.Step(2);
        Assert.True(rig.Rope.touches[1].active);
        float before = rig.Rope.touches[1].Time;

        rig.Touch(0, new Vector2(10.5f, -4f));

        // The main controller passes over held slot 1 and uses free slot 0; the tutorials go by
        // the touch index and overwrite slot 1. The later start time below tells the two apart.
        var slot = takesHeldSlot ? rig.Rope.touches[1] : rig.Rope.touches[0];
        Assert.True(slot.active);
        Assert.Equal(0, slot.fingerId);
        Assert.Equal(takesHeldSlot, rig.Rope.touches[1].Time > before);
    }

    /// <summary>
    /// The floor works on the size of the force and keeps its sign: -110 becomes -2000 or -1500,
    /// farther from zero. The amount comes from each controller's own MinimumUpwards.
    /// </summary>
    [Theory]
    [InlineData("main", -2000f)]
    [InlineData("connection", -1500f)]
    [InlineData("shoot", -1500f)]
    public void One_unit_above_the_anchor_the_vertical_swing_force_is_raised_to_the_controller_s_floor(string controller, float expected)
    {
        // 0.1 x -1000 x 1.1 = -110 before the floor
        var f = RopeForces.Swing(new Vector2(0f, 1f), Vector2.Zero, -1000f, 1.1f, Vector2.Zero, Make(controller)().MinimumUpwards);
        Assert.Equal(expected, f.Y);
        Assert.Equal(0f, f.X);
    }

    /// <summary>
    /// The velocity (3, 4) has length 5, and 5 - 9000 = -8995 along the direction away from the
    /// anchor is 8995 towards it. Equal results for lengths 10 and 200 show that only the rope's
    /// direction counts; at a speed of 100 the pull would drop to 8900.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(200f)]
    public void The_tutorial_rope_straightens_along_the_rope_unclamped_and_weaker_as_the_arm_speeds_up(float length)
    {
        // |v| = 5: (5 - 9000) towards the anchor, however far it is
        var f = RopeForces.TutorialStraighten(Vector2.Zero, new Vector2(0f, length), DollTuning.SpiderForce, new Vector2(3f, 4f));
        Assert.Equal(0f, f.X);
        Assert.Equal(8995f, f.Y, 2);
    }

    [Theory]
    [InlineData("main", true)]
    [InlineData("connection", false)]
    public void The_connection_tutorial_shows_its_rope_a_moment_after_the_throw_sounds(string controller, bool showsAtOnce)
    {
        using var rig = RopeRig.Open(Make(controller), s => RopeRig.Wall(s, 10f));
        rig.Touch(0, new Vector2(10.5f, 0f));
        // The sound plays at once for both controllers; only the moment when the line appears
        // differs.
        Assert.Equal(1, rig.Playing(RopeRig.ShotClip));
        Assert.Equal(showsAtOnce, rig.Line(0).Enabled);
        // The extra 0.02 s carries the run past the pause, so the line is not checked on the very
        // frame it is due.
        rig.Run.RunFor(ConnectionTutorial.TutorialThrowPause + 0.02f);
        Assert.True(rig.Line(0).Enabled);
    }

    [Fact]
    public void A_new_throw_of_the_same_arm_stops_the_old_one_so_only_the_rope_seen_landing_attaches()
    {
        // a near ceiling for the first throw, a far wall for the second
        using var rig = RopeRig.Open(Make("connection"), s =>
        {
            RigCourse.Block(s, "Ceiling", new Vector2(-3f, 6f), new Vector2(6f, 2f));
            RopeRig.Wall(s, 30f);
        });
        rig.Touch(0, new Vector2(0f, 6.5f));
        // Lets go while the first throw is still under way, so that a throw is left to be stopped.
        rig.Run.RunFor(0.22f);
        rig.Release(0);
        rig.Run.Step(2);
        // The wall is 30 units off, beyond the 24 unit search, but the touch lies on the wall
        // itself and so still hooks it. The long flight keeps this rope in the air through the
        // next half second.
        rig.Touch(0, new Vector2(30.5f, 0f));
        Assert.True(rig.Rope.targetHit[0]);

        // the first throw would have ended by now and marked the arm landed while the second still flies
        rig.Run.RunFor(0.5f);
        // A force this early could come only from the first throw, since the second has not
        // landed.
        Assert.False(rig.Rope.addSpiderForces[0]);
        Assert.True(rig.UntilAttached(0));
        Assert.Equal(30f, rig.Rope.targets[0].X, 1);
    }

    /// <summary>
    /// Skin 24 has a width in the data, but this controller must ignore it and keep the plain
    /// colour and a width of 1. Skin 7 gets its colour and 0.2; skin 8 gets a colour but has no
    /// width of its own, so it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(24, 0.35f)]
    [InlineData(7, 0.2f)]
    [InlineData(8, null)]
    public void The_shooting_tutorial_colours_its_ropes_only_for_the_two_darkest_skins(int skin, float? width)
    {
        // The skin is stored before the scene loads, so it is there when the ropes get their look.
        using var rig = RopeRig.Open(Make("shoot"), beforeLoad: run => StoredKeys.Skin.Write(run.Host.Store, skin));
        bool coloured = skin is 7 or 8;
        RopeColors.TryGet(skin, out var colour, out _);
        Assert.Equal(coloured, rig.Line(0).StartColor == colour);
        Assert.Equal(coloured && width is { } w ? w : 1f, rig.Line(0).WidthMultiplier);
    }

    /// <summary>
    /// "main" picks the main balance controller; the other name falls through to the tutorial's.
    /// </summary>
    public static TheoryData<string> Balances => new() { "main", "tutorial" };

    [Theory]
    [MemberData(nameof(Balances))]
    public void The_tutorial_doll_stands_after_half_a_second_and_never_takes_a_step(string balance)
    {
        using var run = new HeadlessRunner { FrameSeconds = 0.02f };
        BalanceController controller = null!;
        GameObject body = null!;
        run.Load(54, "ground", s =>
        {
            s.Host.World.Gravity = PlayerDoll.Gravity;
            GameLayers.Configure(s.Host.World);
            RigCourse.Ground(s);
            Func<BalanceController> make = balance == "main" ? static () => new RagdollBalanceControll() : static () => new TutorialBalance();
            var doll = PlayerDoll.With(static () => new SwingingScript(), make).Instantiate(s, new Vector3(0f, 2.6f, 0f));
            body = PlayerDoll.BodyOf(doll);
            body.GetComponent<ActivateSwinging>()!.activationTime = 0f;
            controller = body.GetComponent<BalanceController>()!;
        });
        // Counts from the moment the doll first touches ground, because the time it takes to fall
        // is not part of the half second. The loop below stops just short of it, at 0.48 s, where
        // the servos must still be off.
        Assert.True(run.RunUntil(() => controller.groundedTimer > 0f, 2f));
        while (controller.groundedTimer < 0.48f) run.Step();
        Assert.All(controller.balanceScripts, servo => Assert.False(servo.Enabled));
        // Carries the timer to about 0.58 s, past the half second at which the servos switch on.
        run.RunFor(0.1f);
        Assert.All(controller.balanceScripts, servo => Assert.True(servo.Enabled));
        Assert.True(controller.grounded);

        // Measured only once the doll stands, so drift during the fall doesn't count. In four
        // seconds the main doll must walk more than 2 units to the right, while the tutorial's may
        // only sway by less than 0.3 either way.
        float x = body.Transform.Position.X;
        run.RunFor(4f);
        float walked = body.Transform.Position.X - x;
        if (balance == "main") Assert.True(walked > 2f, $"walked {walked}");
        else Assert.True(MathF.Abs(walked) < 0.3f, $"walked {walked}");
    }
}
