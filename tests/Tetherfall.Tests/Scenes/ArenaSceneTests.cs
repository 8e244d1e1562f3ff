/*
 * Plays the arena headless through ArenaGame, whose constructor has already run the loading scene
 * and opened the arena. Each test builds its own game, lets some time pass so the scene can
 * settle, and causes one event: an enemy drop, a fall, lost health or a button press. It then
 * reads the result from the health, the interface texts, the stored money, the copy shelf or the
 * active scene. The game moves on when a test calls Step, RunFor, RunUntil or Click, so a check
 * placed right after a direct call sees the state before the next frame.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Physics;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

public class ArenaSceneTests
{
    [Fact]
    public void The_arena_opens_from_the_menu_s_arena_button()
    {
        using var game = new ArenaGame();
        // The constructor left the arena loaded, so the menu has to replace it first; otherwise
        // the scene check below would pass without the button doing anything.
        game.Run.Host.Scenes.LoadNow(SceneIndex.Menu);
        game.Run.Step(2);
        game.Click("Arena");
        Assert.True(game.Run.RunUntil(() => game.Run.Host.Scenes.ActiveBuildIndex == ArenaScene.BuildIndex, 2f));
        game.Run.Step();
        Assert.NotNull(game.Run.Find<Tetherfall.Modes.PointSystemFigthingMode>());
        Assert.Equal(ArenaLayout.Hatches.Length, game.Keeper.figthingSpawnPoints.Count);
    }

    [Fact]
    public void An_enemy_dropped_at_each_hatch_stands_on_its_girder()
    {
        using var game = new ArenaGame();
        game.Run.RunFor(0.5f);
        // The arena fills hatches by itself, and some may be taken after half a second, so just
        // the empty ones get a drop here.
        foreach (var point in game.Keeper.figthingSpawnPoints)
            if (!point.hasSpawnedEnemy) point.SpawnEnemy();
        game.Run.RunFor(3f);
        for (int i = 0; i < ArenaLayout.Hatches.Length; i++)
        {
            var point = game.Keeper.figthingSpawnPoints[i];
            Assert.True(point.hasSpawnedEnemy, $"hatch {i} has no enemy");
            var torso = EnemyTemplates.EnemyOf(point.activeEnemy!).Transform.Position2;
            var spot = ArenaLayout.HatchSpot(i) + new Vector2(0f, EnemyTuning.StandingHeight);
            // The hatch spot lies at girder level while the torso is carried above the feet, hence
            // the standing height. An enemy that slid off or fell through ends up more than one
            // unit away.
            Assert.True(Vector2.Distance(torso, spot) < 1f, $"hatch {i}: the enemy is at {torso}, not standing at {spot}");
        }
    }

    [Fact]
    public void A_fall_down_the_furnace_shaft_puts_the_doll_back_on_the_floor_beyond_it_for_three_tenths_of_its_health()
    {
        using var game = new ArenaGame();
        game.Run.RunFor(1.5f);
        var doll = game.Body.Root;
        // The root is shifted by what the body lacks, which puts the body itself at x = -0.5, y =
        // -12, inside the shaft. From a body at (3, 1) the shift is (-3.5, -13).
        doll.Transform.Position += new Vector3(-game.Body.Transform.Position.X - 0.5f, -12f - game.Body.Transform.Position.Y, 0f);
        // Speed gathered before the move would otherwise carry over and could throw the doll
        // against the shaft's side.
        foreach (var rb in doll.GetComponentsInChildren<RigidBody>()) rb.Velocity = Vector2.Zero;
        Assert.True(game.Run.RunUntil(() => game.Health.health < 1f, 4f), "the fall cost nothing");
        Assert.Equal(0.7f, game.Health.health, 3);
        // it comes down beside the shaft, on the floor or on the girder above it, and stays out of the shaft
        game.Run.RunFor(3f);
        var p = game.Body.Transform.Position2;
        Assert.InRange(p.X, ArenaLayout.ShaftHalfWidth, 10f);
        Assert.True(p.Y > ArenaLayout.Floor, $"the doll is at {p}");
        // Checked again three seconds later, so a fall that is charged twice (0.4 left) fails
        // here.
        Assert.Equal(0.7f, game.Health.health, 3);
    }

    [Fact]
    public void Out_of_health_the_panel_shows_the_points_and_coins_revives_once_after_the_break_and_retries_afresh()
    {
        using var game = new ArenaGame();
        StoredKeys.Money.Write(game.Store, 50);
        game.Run.RunFor(1f);
        // 1000 and 500 make 1500 points; at one coin per hundred that is 15 coins, which on top of
        // the 50 stored above gives 65.
        game.Keeper.AddPoints(Vector3.Zero, 1000);
        game.Keeper.AddPoints(Vector3.Zero, 500);
        game.Health.Damage(1f);
        Assert.True(game.RunUntilPanel(3f));
        Assert.Equal("1500", game.Text("Points"));
        Assert.Equal("+15", game.Text("Coins"));
        Assert.Equal(65, StoredKeys.Money.Read(game.Store));

        Assert.True(game.Button("Revive").Interactable);
        game.Click("Revive");
        Assert.True(game.Run.RunUntil(() => !game.Keeper.PanelShown, RewardBreak.Length + 1f));
        Assert.Equal(1f, game.Health.health);
        // Reviving takes back the 15 coins the panel paid out, so the money is at 50 again and the
        // same points are not paid twice.
        Assert.Equal(50, StoredKeys.Money.Read(game.Store));
        Assert.Equal(1f, game.Run.Host.Time.TimeScale);
        // the doll stands again
        Assert.True(game.Run.RunUntil(() => game.Body.Transform.Position.Y > 0.9f, 3f));

        game.Health.Damage(1f);
        Assert.True(game.RunUntilPanel(3f));
        Assert.False(game.Button("Revive").Interactable);
        // Keeper is looked up in the scene on each access, so the present one must be held here to
        // tell it from the one the reload makes.
        var old = game.Keeper;
        game.Click("Retry");
        game.Run.Step();
        Assert.NotSame(old, game.Keeper);
        Assert.False(game.Keeper.PanelShown);
        Assert.Equal(1f, game.Health.health);
        Assert.Equal("0", game.Text("Score"));
    }

    [Fact]
    public void The_panel_s_menu_button_leads_back_to_the_menu()
    {
        using var game = new ArenaGame();
        game.Run.RunFor(1f);
        game.Health.Damage(1f);
        Assert.True(game.RunUntilPanel(3f));
        game.Click("ToMenu");
        game.Run.Step();
        Assert.Equal(SceneIndex.Menu, game.Run.Host.Scenes.ActiveBuildIndex);
        Assert.Equal(1f, game.Run.Host.Time.TimeScale);
    }

    [Fact]
    public void A_defeated_enemy_goes_back_on_the_shelf_and_a_later_drop_brings_it_back_whole()
    {
        using var game = new ArenaGame();
        game.Run.RunFor(0.5f);
        var point = game.Keeper.figthingSpawnPoints.First(p => p.hasSpawnedEnemy);
        var copy = point.activeEnemy!;
        var enemy = (EnemyWithLive)EnemyTemplates.EnemyOf(copy);
        // Both counts are taken before the shots: a defeat must raise the parked count by one, and
        // the later drop must leave the made count as it is.
        int parked = game.Shelf.ParkedCount, made = game.Shelf.Made;
        // The enemy has 2 health, as the check on the revived copy shows, and it takes two shots
        // to defeat it.
        enemy.GotShot();
        enemy.GotShot();
        Assert.True(enemy.defeated);
        game.Run.Step();
        Assert.False(point.hasSpawnedEnemy);
        Assert.Equal(parked + 1, game.Shelf.ParkedCount);

        // the shelf hands out the copy parked last first
        point.enemiesList = [ArenaHatches.Enemy(enemy.EnemyType)];
        point.SpawnEnemy();
        game.Run.RunFor(0.5f);
        Assert.Same(copy, point.activeEnemy);
        Assert.Equal(made, game.Shelf.Made);
        Assert.False(enemy.defeated);
        Assert.Equal(2f, enemy.health);
        Assert.True(copy.ActiveSelf);
        Assert.True(Vector2.Distance(enemy.Transform.Position2, point.Transform.Position2) < 1f);
    }
}
