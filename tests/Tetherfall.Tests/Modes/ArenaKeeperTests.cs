/*
 * Runs the arena keeper in its fixture through spawning, bonuses, game over and revive. The spawn
 * tests let simulated time pass and compare the keeper's spawn count and ceiling with the copies
 * made. The end-of-run tests put known points and coins in place, call Die, and then call the
 * advertisement callbacks directly, in place of an advertisement that ends well or fails. The
 * money is read back after every step, since the panel's payment and the revive's refund have to
 * cancel out.
 */
using System.Numerics;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Modes;

public class ArenaKeeperTests
{
    [Fact]
    public void With_its_one_point_busy_no_enemy_is_made_but_the_pace_goes_on_until_the_point_is_free()
    {
        using var f = new ArenaKeeperFixture(points: 1);
        f.Run.RunFor(0.5f);
        Assert.Equal(1, f.EnemiesInPlay);
        var first = f.Points[0].activeEnemy!;

        f.Run.RunFor(120f);
        // Spawns counts turns, not enemies: it climbs although the one point stays taken.
        Assert.True(f.Keeper.Spawns >= 8, $"only {f.Keeper.Spawns} spawns in two minutes");
        // Each turn takes a tenth off the ceiling, even when no enemy comes of it: 8 spawns give
        // 20 - 0.8 = 19.2.
        Assert.Equal(20f - 0.1f * f.Keeper.Spawns, f.Keeper.maxTimeBetweenSpawns, 3);
        Assert.Equal(1, f.EnemiesInPlay);
        Assert.Equal(1, f.Shelf.Made);

        // once its enemy is switched off the point is free, and the next spawn brings the same copy back
        first.SetActive(false);
        // The point notices in its own update that its enemy is off, so a step is needed before it
        // counts as free.
        f.Run.Step();
        Assert.False(f.Points[0].hasSpawnedEnemy);
        int spawns = f.Keeper.Spawns;
        // The ceiling is below 20 seconds by now, so 25 leave room for a full pause.
        Assert.True(f.Run.RunUntil(() => f.Keeper.Spawns > spawns && f.Points[0].hasSpawnedEnemy, 25f));
        Assert.Same(first, f.Points[0].activeEnemy);
        Assert.Equal(1, f.Shelf.Made);
    }

    [Theory]
    [InlineData(20f, 19.9f)]
    [InlineData(10.05f, 10f)]
    [InlineData(10f, 10f)]
    public void The_ceiling_comes_down_a_tenth_a_spawn_but_never_below_ten(float start, float afterFirst)
    {
        // No step is needed, as the first spawn came with the load. From 10.05 a tenth less would
        // be 9.95, which is held at 10.
        using var f = new ArenaKeeperFixture(configure: k => k.maxTimeBetweenSpawns = start);
        Assert.Equal(afterFirst, f.Keeper.maxTimeBetweenSpawns, 4);
    }

    [Fact]
    public void At_the_floor_pauses_are_eight_to_ten_seconds_and_about_one_spawn_in_five_brings_another_at_once()
    {
        // Starting at the floor keeps the ceiling constant, so the gaps come from one range
        // throughout.
        using var f = new ArenaKeeperFixture(points: 6, configure: k => k.maxTimeBetweenSpawns = 10f);
        var gaps = new List<float>();
        int extras = 0, spawns = f.Keeper.Spawns;
        float last = f.Run.Time;
        while (f.Run.Time < 900f)
        {
            f.Run.Step();
            int now = f.Keeper.Spawns;
            if (now == spawns) continue;
            // A step that raises the count by 3 holds one paced spawn and two extras: 3 - 1 = 2.
            extras += now - spawns - 1;
            gaps.Add(f.Run.Time - last);
            last = f.Run.Time;
            spawns = now;
            // the points stay free, so every spawn makes an enemy
            foreach (var point in f.Points)
                if (point.activeEnemy is { } enemy) enemy.SetActive(false);
        }
        Assert.Equal(10f, f.Keeper.maxTimeBetweenSpawns);
        // The slack at both ends is there because a spawn is noticed at the end of a step, not at
        // its exact moment.
        Assert.All(gaps, g => Assert.InRange(g, 8f - 0.02f, 10f + 0.04f));
        // The share is taken of the spawns counted in the loop: 20 extras beside 80 gaps give 0.2.
        // The band is wide because the extras are random.
        float share = extras / (float)(gaps.Count + extras);
        Assert.InRange(share, 0.08f, 0.3f);
    }

    [Fact]
    public void Bonuses_add_up_on_a_label_that_never_shows_a_multiplier()
    {
        using var f = new ArenaKeeperFixture();
        f.Run.Step();
        Assert.Equal("0", f.Label.Text);
        f.Keeper.AddPoints(new Vector3(1f, 2f, 0f), 500);
        f.Keeper.AddPoints(new Vector3(3f, 4f, 0f), 1000);
        f.Keeper.AddPoints(new Vector3(3f, 4f, 0f), 1000);
        Assert.Equal(2500, f.Keeper.points);
        Assert.Equal("2500", f.Label.Text);
        var pool = ObjectPooler.Instance!;
        Assert.Single(pool.poolDictionairy![PoolTags.Points500], o => o.ActiveSelf);
        // Two bonuses at the same place still take two pooled objects, so neither pop-up replaces
        // the other.
        Assert.Equal(2, pool.poolDictionairy[PoolTags.Points1000].Count(o => o.ActiveSelf));
    }

    [Fact]
    public void Lost_health_shows_the_panel_paying_the_arena_s_own_points_and_stores_no_score()
    {
        using var f = new ArenaKeeperFixture();
        var store = f.Run.Host.Store;
        // The stored points are a decoy: paying from them would give 999 coins, while the arena's
        // 12840 give 128 and a balance of 628.
        StoredKeys.Points.Write(store, 99999);
        StoredKeys.Money.Write(store, 500);
        f.Keeper.points = 12840;
        f.Die();
        Assert.True(f.Keeper.gameOver);
        Assert.Equal(0f, f.Run.Host.Time.TimeScale);
        Assert.Equal("+128", f.Coins.Text);
        Assert.Equal(628, f.Money);
        Assert.Equal(99999, StoredKeys.Points.Read(store));
        Assert.Equal(0, StoredKeys.Best.Read(store));

        // leaving after the end of a run pays nothing more
        f.Keeper.Menu();
        Assert.Equal(1f, f.Run.Host.Time.TimeScale);
        Assert.Equal(628, f.Money);
    }

    [Fact]
    public void The_revive_restores_exactly_full_health_stands_the_doll_up_and_takes_back_the_panel_s_coins_once()
    {
        using var f = new ArenaKeeperFixture();
        StoredKeys.Money.Write(f.Run.Host.Store, 500);
        f.Keeper.points = 12840;
        f.Die();
        Assert.False(f.Balance.Enabled);
        // Ends the advertisement successfully by hand, the event on which the keeper revives.
        AdvertisementManager.instance!.successCallback();
        Assert.True(f.Keeper.hasRevived);
        Assert.Equal(1f, f.Health.health);
        Assert.True(f.Balance.Enabled);
        Assert.False(f.Panel.ActiveSelf);
        Assert.Equal(1f, f.Run.Host.Time.TimeScale);
        // The 128 coins paid by the panel are taken back, 628 - 128 = 500, so the next panel
        // cannot pay for the same points twice.
        Assert.Equal(500, f.Money);

        // an advertisement ending during play heals nobody and takes no coins
        f.Health.Damage(0.5f);
        AdvertisementManager.instance.successCallback();
        Assert.Equal(0.5f, f.Health.health, 4);
        Assert.Equal(500, f.Money);

        // the next end of the run offers no second revive
        f.Die();
        Assert.False(f.ReviveButton.GetComponent<UiButton>()!.Interactable);
        // A failed advertisement leaves the panel up and the doll dying.
        AdvertisementManager.instance.errorCallback();
        Assert.True(f.Panel.ActiveSelf);
        Assert.True(f.Health.IsDying);
    }

    [Fact]
    public void An_advertisement_ending_during_play_before_any_revive_heals_nobody_and_keeps_the_revive_for_the_panel()
    {
        using var f = new ArenaKeeperFixture();
        StoredKeys.Money.Write(f.Run.Host.Store, 500);
        f.Keeper.points = 12840;
        // With half the health gone, the later blow of 2 ends at 0.5 - 2 = -1.5. Reading exactly 1
        // after the revive shows that health is set, not topped up.
        f.Health.Damage(0.5f);
        AdvertisementManager.instance!.successCallback();
        // A success without the panel must not use up the revive, or the button checked below
        // would be dead.
        Assert.False(f.Keeper.hasRevived);
        Assert.Equal(0.5f, f.Health.health, 4);
        Assert.Equal(500, f.Money);

        // the last hit takes the health well below zero; the revive still brings it back full
        f.Die();
        Assert.True(f.ReviveButton.GetComponent<UiButton>()!.Interactable);
        AdvertisementManager.instance.successCallback();
        Assert.True(f.Keeper.hasRevived);
        Assert.Equal(1f, f.Health.health);
    }
}
