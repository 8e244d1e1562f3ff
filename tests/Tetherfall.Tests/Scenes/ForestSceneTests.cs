/*
 * Drives the forest run end to end: buying and opening it from the menu, its opening state, its
 * segments and ground, falls, death, coins and retry. Most tests open a ForestGame, let time pass
 * with RunFor or RunUntil, and then read the scene or the stored keys. The autopilot is off unless
 * a test turns it on. The segment test alone needs no running game, since it checks the plans as
 * data.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

public class ForestSceneTests
{
    [Fact]
    public void A_forest_bought_in_the_menu_is_played_from_the_endless_button()
    {
        using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions, SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        StoredKeys.InitLanguage.Write(run.Host.Store, 1);
        // The purse holds exactly the price, so a balance of 0 after the purchase shows that the
        // full price was taken.
        StoredKeys.Money.Write(run.Host.Store, MenuScene.ForestPrice);
        run.Load(SceneIndex.Loading);
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == SceneIndex.Menu, 7f));
        run.Step();
        // Calls the button directly without moving the pointer, unlike the fixture's Click, so no
        // layout frame is needed first.
        void Click(string name) => run.Find(name)!.GetComponent<Engine.UI.UiButton>()!.Click();

        Click("BuyForest");
        Assert.Equal(0, StoredKeys.Money.Read(run.Host.Store));
        Click("SwitchMap");
        // The endless button must be usable with the forest selected, which shows that the
        // purchase unlocked it.
        Assert.True(run.Find("Endless")!.GetComponent<Engine.UI.UiButton>()!.Interactable);
        Click("Endless");
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == ForestScene.BuildIndex, 1f));
        run.Step();
        Assert.NotNull(run.Find<PointSystemForrest>());
    }

    [Fact]
    public void The_run_opens_with_the_giant_150_behind_walking_at_10_and_the_forest_health_rules()
    {
        using var game = new ForestGame();
        game.Run.Step();
        // Precision 0 compares the positions rounded to whole units, which leaves room for the
        // giant's movement during the first step.
        Assert.Equal(ForestScene.Spawn.X - ForestScene.TitanStart, game.Titan.Transform.Position.X, 0);
        Assert.Equal(10f, game.Titan.speed);
        Assert.True(game.Body.GetComponentInParent<PlayerHealth>()!.forestHealth);
        Assert.False(game.Body.GetComponent<SpiderDead>()!.storyMode);
        Assert.True(game.Sounded(SoundNames.Forest));
        Assert.True(game.Sounded(SoundNames.TitanRoar));
        // With 2 added to the count, this holds only when exactly one segment is active, while the
        // next check wants at least ten in the list.
        Assert.Equal(3, game.Streamer.Segments.Count(s => s.ActiveSelf) + 2);
        Assert.True(game.Streamer.Segments.Count >= 10);
    }

    [Fact]
    public void Only_the_doll_has_a_part_named_body_so_the_beasts_find_the_doll()
    {
        using var game = new ForestGame();
        // The search covers every object in the scene, because a second object of this name could
        // be picked up in the doll's place.
        var bodies = game.Run.Scene.AllObjects().Where(o => o.Name == Tetherfall.Enemies.Rhino.PlayerBodyName).ToList();
        Assert.Single(bodies);
        Assert.Same(game.Body, bodies[0]);
        // the beasts' and the giant's parts are all there, none of them so named
        Assert.Contains(game.Run.Scene.AllObjects(), o => o.Name == RhinoTemplates.Name);
        Assert.Contains(game.Run.Scene.AllObjects(), o => o.Name == ForestTitan.Name);
    }

    [Fact]
    public void Every_segment_starts_and_ends_on_ground_and_its_beasts_patrol_between_two_boulders()
    {
        foreach (var plan in ForestSegments.All)
        {
            // Half a unit in from each end must be ground, so that two segments laid end to end
            // never join over a gap.
            Assert.True(plan.GroundAt(0.5f) && plan.GroundAt(plan.Length - 0.5f), plan.Name);
            foreach (var beast in plan.Pieces.Where(p => p.Kind == ForestPieceKind.Rhino))
            {
                Assert.True(plan.GroundAt(beast.X), plan.Name);
                var rocks = plan.Pieces.Where(p => p.Kind == ForestPieceKind.Rock && p.Big).Select(p => p.X).ToList();
                // The nearest big rock on each side is the largest X below the beast and the
                // smallest above it. With rocks at 10, 40 and 90 and a beast at 60, the walls are
                // 40 and 90. A side without a rock yields NaN, which the next check turns into a
                // failure.
                float left = rocks.Where(x => x < beast.X).DefaultIfEmpty(float.NaN).Max(), right = rocks.Where(x => x > beast.X).DefaultIfEmpty(float.NaN).Min();
                Assert.False(float.IsNaN(left) || float.IsNaN(right), plan.Name + ": a beast without its walls");
                // ground all the way between its walls: it never walks into a ravine
                for (float x = left; x <= right; x += 1f) Assert.True(plan.GroundAt(x), $"{plan.Name}: ground at {x}");
                // room to walk: beyond the probe's reach of both walls
                Assert.True(right - left > 2f * 6f + 8f, plan.Name);
            }
        }
    }

    [Fact]
    public void The_ground_is_tagged_ground_with_its_walking_surface_at_0()
    {
        using var game = new ForestGame();
        var hits = 0;
        foreach (var segment in game.Streamer.Segments.Where(s => s.ActiveSelf))
        {
            // One unit in from the segment's origin, a spot that should be ground. The ray starts
            // at height 5 and reaches down to -5, so it crosses the surface at 0.
            float x = segment.Transform.Position.X + 1f;
            Assert.True(game.Run.Host.World.Raycast(new Vector2(x, 5f), new Vector2(0f, -1f), 10f, GameLayers.Buildings, out var hit));
            Assert.Equal(ObjectTags.Ground, hit.Tag);
            Assert.Equal(0f, hit.Point.Y, 3);
            hits++;
        }
        // Without this the test would pass with no active segment, as the loop would never run.
        Assert.True(hits > 0);
    }

    [Fact]
    public void A_fall_into_a_ravine_puts_the_doll_back_without_ending_the_run()
    {
        using var game = new ForestGame();
        game.Run.RunFor(1.5f);
        var rig = game.Body.Transform.Parent!;
        // Shifts the whole rig by the difference that brings the body to -36. From a height of 4
        // the shift is -40, and the other parts keep their places around the body.
        rig.Position += new Vector3(0f, -36f - game.Body.Transform.Position.Y, 0f);
        // Speed gathered before the move is cleared on every part, so the drop begins from rest.
        foreach (var rb in rig.GameObject.GetComponentsInChildren<RigidBody>()) rb.Velocity = Vector2.Zero;
        Assert.True(game.Run.RunUntil(() => game.Body.Transform.Position.Y > 0f, 2f));
        game.Run.RunFor(0.5f);
        Assert.False(game.Keeper.gameOver);
        Assert.False(game.Keeper.PanelShown);
        Assert.Equal(1f, game.Body.GetComponentInParent<PlayerHealth>()!.health);
    }

    [Fact]
    public void Health_running_out_ends_the_run_on_the_panel()
    {
        using var game = new ForestGame();
        game.Run.RunFor(1.5f);
        // Full health is 1, so this single blow takes all of it.
        game.Body.GetComponentInParent<PlayerHealth>()!.Damage(1f);
        Assert.True(game.RunUntilPanel(3f));
        Assert.True(game.Keeper.gameOver);
        Assert.Equal(game.Keeper.points, StoredKeys.PointsForest.Read(game.Store));
    }

    [Fact]
    public void From_the_first_swing_to_the_panel_then_doubled_coins_and_back_to_the_menu()
    {
        using var game = new ForestGame();
        game.Pilot.Active = true;
        game.Run.RunFor(20f);
        // Besides showing progress, more than 1000 points guarantees a payout of at least 10
        // coins, so the doubling below cannot pass on zero.
        Assert.True(game.Keeper.points > 1000, $"{game.Keeper.points} points");
        game.Pilot.Active = false;
        // Switching the pilot off is followed by letting go of its rope, so that the doll hangs on
        // nothing and the giant can catch up within the wait.
        game.Pilot.Pilot.LetGo();
        Assert.True(game.RunUntilPanel(120f));
        Assert.True(game.Keeper.gameOver);
        Assert.Equal(0f, game.Run.Host.Time.TimeScale);
        // Integer division drops the remainder, so 1234 points pay 12 coins. The store must hold
        // just this sum, as no money was written before the run.
        int paid = game.Keeper.points / 100;
        Assert.Equal(paid, StoredKeys.Money.Read(game.Store));
        Assert.Equal("+" + paid, game.Text("Coins"));

        game.Click(ForestInterface.DoubleButtonWords.Name);
        // The doubled sum arrives only after the reward break, so the test waits for it, although
        // game time stands still at scale 0.
        Assert.True(game.Run.RunUntil(() => StoredKeys.Money.Read(game.Store) == 2 * paid, 10f));
        Assert.False(game.Button(ForestInterface.DoubleButtonWords.Name).Interactable);
        Assert.Equal("+" + 2 * paid, game.Text("Coins"));

        game.Click("ToMenu");
        Assert.True(game.Run.RunUntil(() => game.Run.Host.Scenes.ActiveBuildIndex == SceneIndex.Menu, 2f));
        // The panel stopped time, and the menu would stay frozen if the scale were not back at 1.
        Assert.Equal(1f, game.Run.Host.Time.TimeScale);
        Assert.Equal(2 * paid, StoredKeys.Money.Read(game.Store));
    }

    [Fact]
    public void The_autopilot_keeps_well_ahead_of_the_giant_for_a_minute()
    {
        using var game = new ForestGame(seed: 7);
        game.Pilot.Active = true;
        game.Run.RunFor(60f);
        Assert.False(game.Keeper.gameOver);
        Assert.True(game.Body.Transform.Position.X > 600f, $"at {game.Body.Transform.Position.X}");
        // Distance is the giant's gap behind the doll, so both the ground covered and the lead are
        // checked.
        Assert.True(game.Keeper.distance > 50f, $"the giant {game.Keeper.distance} behind");
    }

    [Fact]
    public void Retry_opens_a_fresh_run()
    {
        using var game = new ForestGame();
        game.Run.RunFor(1f);
        game.Body.GetComponentInParent<PlayerHealth>()!.Damage(1f);
        Assert.True(game.RunUntilPanel(3f));
        game.Click("Retry");
        game.Run.Step();
        Assert.False(game.Keeper.gameOver);
        Assert.Equal(0, game.Keeper.points);
        // The panel leaves the time scale at 0, so a fresh run must also set it back to 1.
        Assert.Equal(1f, game.Run.Host.Time.TimeScale);
    }
}
