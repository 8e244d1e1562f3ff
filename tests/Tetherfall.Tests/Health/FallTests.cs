/*
 * Puts a doll below the fall line and checks the outcome under different rules: a scene reload, a
 * return to a higher spot with or without a health cost, or a handover to a keeper. Fixture builds
 * a real doll with optional buildings and the death component a test supplies, with gravity off so
 * that the doll stays where it is put. PutBodyAt places the doll and runs one step, which is
 * enough for a fall to be noticed; tests then run on until the delayed outcome is due. The
 * tutorial test needs only a bare body and does without the fixture.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Health;

public class FallTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public GameObject Doll = null!, Body = null!;
        public FallDeath Death = null!;
        public PlayerHealth Health = null!;

        /// <summary>
        /// The death component comes as a factory, called while the scene loads. For each building,
        /// X is the left edge and Top the height of the roof.
        /// </summary>
        public Fixture(Func<FallDeath> death, int difficulty = 0, params (float X, float Width, float Top)[] buildings)
        {
            // The difficulty goes into the store before the scene loads, so code that reads it
            // during start-up finds the test's value.
            StoredKeys.Difficulty.Write(Run.Host.Store, difficulty);
            Run.Load(7, "fall", s =>
            {
                s.Host.World.Gravity = Vector2.Zero;
                GameLayers.Configure(s.Host.World);
                foreach (var (x, w, top) in buildings)
                {
                    var b = new GameObject(s, "building") { Layer = GameLayers.Ground };
                    // The box is centred on its object and 200 high, so the centre lies 100 below
                    // the roof. X 8, width 12 and top 5 give a centre at (14, -95) and a box from
                    // x 8 to 20.
                    b.Transform.Position = new Vector3(x + w / 2, top - 100, 0);
                    b.Add(new BoxCollider { Size = new Vector2(w, 200) });
                }
                Doll = PlayerDoll.Template.Instantiate(s, Vector3.Zero);
                Body = PlayerDoll.BodyOf(Doll);
                var d = death();
                // The fields are set before Add, so they are filled by the time the component
                // joins the body.
                d.buildingsLayer = GameLayers.Buildings;
                d.lines = PlayerDoll.RopeLines(Doll);
                Death = Body.Add(d);
                Health = Doll.GetComponent<PlayerHealth>()!;
                HealthBarWidget.Add(s, Health);
            });
            // hold the rope controller still: the tests set its attached flags themselves
            Body.GetComponent<SwingingScript>()!.Enabled = false;
            Run.StepSeconds(0.02f);
        }

        public void PutBodyAt(Vector2 at)
        {
            // The whole doll shifts by the distance its body is off, which keeps the parts in
            // place relative to each other.
            Doll.Transform.Position += new Vector3(at - Body.Transform.Position2, 0);
            // Without gravity or damping to rely on, leftover speed could carry the doll off the
            // chosen spot, so each part is stopped.
            foreach (var rb in Doll.GetComponentsInChildren<RigidBody>()) { rb.Velocity = Vector2.Zero; rb.AngularVelocity = 0; }
            Run.StepSeconds(0.02f);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Exactly_minus_thirty_is_not_falling_and_below_it_is()
    {
        using var f = new Fixture(() => new SpiderDead());
        f.PutBodyAt(new Vector2(0, -30));
        // Five more steps show that resting exactly on the limit does not trigger a fall later
        // either.
        f.Run.Step(5);
        Assert.False(f.Death.FallDead);
        f.PutBodyAt(new Vector2(0, -30.05f));
        Assert.True(f.Death.FallDead);
    }

    [Fact]
    public void One_held_rope_keeps_the_doll_alive_however_low()
    {
        using var f = new Fixture(() => new SpiderDead());
        // One attached flag is enough to count as holding on; the other ropes stay unset.
        f.Body.GetComponent<SwingingScript>()!.addSpiderForces[1] = true;
        f.PutBodyAt(new Vector2(0, -300));
        f.Run.RunFor(1.5f);
        Assert.False(f.Death.FallDead);
        // The fixture's own load counts as one, so zero here means that no reload followed.
        Assert.Equal(0, f.Run.Host.Scenes.LoadCount - 1);
    }

    [Fact]
    public void A_story_fall_at_difficulty_zero_reloads_one_second_after_going_below()
    {
        using var f = new Fixture(() => new SpiderDead());
        f.PutBodyAt(new Vector2(0, -40));
        float start = f.Run.Time;
        int loads = f.Run.Host.Scenes.LoadCount;
        Assert.True(f.Run.RunUntil(() => f.Run.Host.Scenes.LoadCount > loads, 2f));
        // PutBodyAt has already run one 0.02 second step before the start time is read, so a one
        // second delay can measure as about 0.98.
        Assert.InRange(f.Run.Time - start, 0.98f, 1.06f);
    }

    [Fact]
    public void A_story_fall_at_difficulty_one_puts_the_doll_back_and_costs_six_tenths()
    {
        using var f = new Fixture(() => new SpiderDead(), difficulty: 1);
        f.PutBodyAt(new Vector2(0, -40));
        f.Run.RunFor(0.6f);
        Assert.False(f.Death.FallDead);
        // The doll starts at full health, so a cost of 0.6 leaves 0.4.
        Assert.Equal(0.4f, f.Health.health, 4);
        // no building in reach: the body rises by one and a half times its depth, to 20
        Assert.Equal(20f, f.Body.Transform.Position.Y, 1);
        // The rope line must not stay drawn to the old anchor once the doll has been moved.
        Assert.False(f.Death.lines[0]!.Enabled);
    }

    [Theory]
    [InlineData(5f, 10f)]   // the landing spot is clear
    [InlineData(15f, 20f)]  // the landing spot is inside the building: the higher lift
    public void A_revive_lands_two_units_past_the_building_found(float buildingTop, float landedY)
    {
        // The building spans x 8 to 20, so two units past its left edge is x 10. The first landing
        // height is 10: clear above a roof at 5, but inside a building with its roof at 15, where
        // the doll lands at 20 instead.
        using var f = new Fixture(() => new SpiderDead { storyMode = false }, 0, (X: 8f, Width: 12f, Top: buildingTop));
        f.PutBodyAt(new Vector2(0, -40));
        // Revive is called directly instead of waiting for the fall to run its course, and by
        // itself it costs no health.
        f.Death.Revive();
        f.Run.StepSeconds(0.02f);
        Assert.Equal(landedY, f.Body.Transform.Position.Y, 1);
        Assert.InRange(f.Body.Transform.Position.X, 9.5f, 10.5f);
        Assert.Equal(1f, f.Health.health);
    }

    [Fact]
    public void A_city_fall_with_the_story_rules_off_and_no_keeper_puts_the_doll_back_at_no_cost()
    {
        using var f = new Fixture(() => new SpiderDead { storyMode = false });
        f.PutBodyAt(new Vector2(0, -40));
        f.Run.RunFor(0.6f);
        Assert.Equal(1f, f.Health.health);
        Assert.Equal(20f, f.Body.Transform.Position.Y, 1);
    }

    private sealed class Keeper : Component, IRunEnder
    {
        public readonly List<bool> Calls = new();
        // like a real keeper, the game-over stops time
        public void StartGameOver(bool fallDead)
        {
            // Keeping the argument lets the test tell a fall from other endings; DeathGameOver
            // records false.
            Calls.Add(fallDead);
            Time.TimeScale = 0f;
        }
        public void DeathGameOver() => Calls.Add(false);
    }

    [Fact]
    public void An_endless_fall_hands_the_run_to_the_city_keeper()
    {
        // The keeper has to exist before the fixture, because the factory hands it to the death
        // component during loading. It joins the scene only afterwards.
        var keeper = new Keeper();
        using var f = new Fixture(() => new SpiderDead { storyMode = false, pointSystem = keeper });
        new GameObject(f.Run.Scene, "keeper").Add(keeper);
        f.PutBodyAt(new Vector2(0, -40));
        f.Run.RunFor(0.6f);
        // One entry means the fall was reported once, and true marks it as a fall.
        Assert.Equal([true], keeper.Calls);
        Assert.False(f.Death.FallDead);
        Assert.True(f.Body.GetComponent<SwingingScript>()!.looseConection);
    }

    [Fact]
    public void The_arena_pulls_a_doll_landed_beyond_thirty_five_back_by_ten()
    {
        using var f = new Fixture(() => new SpiderDeadFigthingMode(), 0, (X: 36f, Width: 10f, Top: 5f));
        // Starting at x 30 leaves the building, whose left edge is at 36, to the right of the
        // doll.
        f.PutBodyAt(new Vector2(30, -40));
        f.Run.RunFor(0.6f);
        // found at x 36, landed 5 past at 41, then pulled back to 31; the spot at 20 was clear
        Assert.Equal(31f, f.Body.Transform.Position.X, 1);
        Assert.Equal(20f, f.Body.Transform.Position.Y, 1);
        // The arena takes 0.3 for a fall, half of what the story fall at difficulty one costs.
        Assert.Equal(0.7f, f.Health.health, 4);
    }

    [Fact]
    public void Entering_the_tutorial_marks_it_seen_and_a_fall_there_restarts_it()
    {
        using var run = new HeadlessRunner();
        GameObject body = null!;
        run.Load(3, "tutorial", s =>
        {
            body = new GameObject(s, "Body");
            body.Add(new TutorialDead());
        });
        // Loading the scene is enough to store the mark, before any step has run.
        Assert.Equal(1, StoredKeys.Beginner.Read(run.Host.Store));
        int loads = run.Host.Scenes.LoadCount;
        body.Transform.Position = new Vector3(0, -31, 0);
        // Unlike the story fall, which waits a second, the restart happens within this single
        // step.
        run.StepSeconds(0.02f);
        Assert.Equal(loads + 1, run.Host.Scenes.LoadCount);
    }
}
