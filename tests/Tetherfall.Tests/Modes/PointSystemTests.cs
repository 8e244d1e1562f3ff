/*
 * Checks the city keeper through CityKeeperFixture: scoring by distance, the multiplier earned in
 * the air, the pursuer's position and speed, and the ways a run ends or is revived. BodyTo places
 * the doll, after which the tests read points, multiplier and label. The pursuer is driven by
 * setting OcPosition and OcSpeed, or by letting time run. End-of-run tests go through
 * StartGameOver or a catch, then check the panel, the time scale and the stored values.
 */
using System.Numerics;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Modes;

public class PointSystemTests
{
    [Fact]
    public void Forward_progress_scores_ten_a_unit_times_the_multiplier_and_going_back_costs_nothing()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        // The distance is cut to whole units before scoring: 12.7 counts as 12, and 12 × 10 is
        // 120.
        f.BodyTo(12.7f);
        Assert.Equal(120, f.Keeper.points);
        Assert.Equal("120", f.Label.Text);
        f.BodyTo(3f);
        Assert.Equal(120, f.Keeper.points);
    }

    /// <summary>
    /// The limits are strict: 150, 300 and 1000 still belong to the lower multiplier, and 5 is the
    /// highest. The label gains its prefix at 150 already, hence "1X 1500". Points stay at ten a
    /// unit here because the whole distance is covered in one move, and the multiplier it earns
    /// does not apply to that same move.
    /// </summary>
    [Theory]
    [InlineData(149, 1, "1490")]
    [InlineData(150, 1, "1X 1500")]
    [InlineData(151, 2, "2X 1510")]
    [InlineData(300, 2, "2X 3000")]
    [InlineData(301, 3, "3X 3010")]
    [InlineData(1000, 4, "4X 10000")]
    [InlineData(1001, 5, "5X 10010")]
    [InlineData(5000, 5, "5X 50000")]
    public void The_air_distance_picks_the_multiplier_and_the_label_form(int air, int multiplier, string label)
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        f.BodyTo(air);
        Assert.Equal(multiplier, f.Keeper.multiplier);
        Assert.Equal(label, f.Label.Text);
    }

    [Fact]
    public void Exactly_150_keeps_the_previous_multiplier()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        f.BodyTo(400);
        Assert.Equal(3, f.Keeper.multiplier);
        // Exactly 150 neither resets nor raises the multiplier. A fresh run shows 1 there because
        // it started with 1; this one arrives with 3 and keeps it.
        f.BodyTo(150);
        Assert.Equal(3, f.Keeper.multiplier);
        Assert.StartsWith("3X ", f.Label.Text);
    }

    [Fact]
    public void Ground_contact_or_a_collision_restarts_the_air_distance_in_that_frame()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        f.BodyTo(400);
        Assert.Equal(3, f.Keeper.multiplier);
        // The collision is raised by calling the listeners by hand. The air distance then restarts
        // from 400, so 401 counts as 1 unit and the multiplier falls to 1.
        foreach (var listener in f.Impact.collisionEvent) listener();
        f.BodyTo(401);
        Assert.Equal(1, f.Keeper.multiplier);
        Assert.Equal(400, f.Keeper.airTimeStart);

        // Measured from the new start, 800 is 400 units of air, which earns 3 again before the
        // ground contact takes it away.
        f.BodyTo(800);
        Assert.Equal(3, f.Keeper.multiplier);
        f.Balance.grounded = true;
        f.BodyTo(801);
        Assert.Equal(1, f.Keeper.multiplier);
    }

    [Fact]
    public void Bonuses_are_added_unmultiplied_but_the_label_shows_the_multiplier()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        f.BodyTo(200);
        int before = f.Keeper.points;
        // 200 units give 2000 points and a multiplier of 2. The bonus makes that 2500, not 3000,
        // and the label follows without another frame.
        f.Keeper.AddPoints(new Vector3(1, 2, 5), 500);
        Assert.Equal(before + 500, f.Keeper.points);
        Assert.Equal($"2X {before + 500}", f.Label.Text);
    }

    /// <summary>
    /// The pursuer starts 150 behind and has to cover 100 units to come within 50: 10 s at speed
    /// 10, 3.33 s at speed 30. The slow-down halves 30 to 15, while 10 ends at the floor of 6
    /// instead of 5.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 6f)]
    [InlineData(30f, 3.3333f, 15f)]
    public void The_first_chase_begins_when_the_pursuer_comes_within_50_and_slows_it(float speed, float seconds, float after)
    {
        // The long cooldown keeps the periodic speed-up out of the measurement.
        using var f = new CityKeeperFixture(k => { k.OcSpeed = speed; k.IncreaseCooldown = 1000; });
        // A float as third argument is a tolerance, here 1 unit; the integer used in other checks
        // is a number of decimals.
        Assert.Equal(-150f, f.Keeper.OcPosition, 1f);
        Assert.True(f.Run.RunUntil(() => f.Keeper.chaseMode == 1, 12f));
        Assert.InRange(f.Keeper.distance, 49f, 50f);
        Assert.InRange(f.Run.Time, seconds, seconds + 0.06f);
        Assert.Equal(after, f.Keeper.OcSpeed, 3);
        Assert.False(f.Keeper.SlowOctoDown);
    }

    [Fact]
    public void The_pursuer_speeds_up_by_the_increase_over_the_multiplier_every_cooldown()
    {
        using var f = new CityKeeperFixture(k => { k.normalMode = false; k.IncreaseCooldown = 1; });
        f.BodyTo(400); // multiplier 3
        f.Run.RunFor(1.01f);
        // The first raise is 2 / 3, the increase divided by the multiplier. The increase itself
        // then grows from 2 to 2.25 for the next round.
        Assert.Equal(10f + 2f / 3f, f.Keeper.OcSpeed, 3);
        Assert.Equal(2.25f, f.Keeper.OcSpeedIncrease, 3);
    }

    [Theory]
    [InlineData(30f, 15f)]
    [InlineData(10f, 6f)]
    public void The_second_slow_down_halves_the_speed_but_not_below_six_and_both_rearm_beyond_100(float speed, float after)
    {
        using var f = new CityKeeperFixture();
        f.Keeper.OcPosition = -45f;
        f.Keeper.OcSpeed = speed;
        // Marks the first slow-down as already spent, so the change of speed at a gap of about 24
        // comes from the second one alone.
        f.Keeper.SlowOctoDown = false;
        f.BodyTo(-21f);
        Assert.Equal(after, f.Keeper.OcSpeed, 1);
        Assert.False(f.Keeper.SlowOcSuoperDown);
        f.BodyTo(200f);
        Assert.True(f.Keeper.SlowOctoDown && f.Keeper.SlowOcSuoperDown);
        Assert.Equal(0, f.Keeper.chaseMode);
    }

    [Fact]
    public void The_catch_plays_its_sound_and_shows_the_panel_after_the_puppet_closes_in()
    {
        using var f = new CityKeeperFixture();
        // Puts the pursuer 5 units ahead of the doll, which counts as caught.
        f.Keeper.OcPosition = 10f;
        f.BodyTo(5f);
        Assert.True(f.Keeper.gameOver);
        Assert.True(f.Sounded(SoundNames.Gottcha));
        // On a catch the flag and the sound come at once, but the panel waits for the puppet and
        // is up within 0.6 s.
        Assert.False(f.Panel.ActiveSelf);
        f.Run.RunFor(0.6f);
        Assert.True(f.Panel.ActiveSelf);
        Assert.Equal(0f, f.Run.Host.Time.TimeScale);
        Assert.Equal(f.Keeper.points, StoredKeys.Points.Read(f.Run.Host.Store));
    }

    [Fact]
    public void A_fatal_fall_shows_the_panel_at_once_with_its_sound_and_menu_then_pays_the_full_points()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        f.BodyTo(180);
        int points = f.Keeper.points;
        // A best score one point higher than this run must survive the ending.
        StoredKeys.Best.Write(f.Run.Host.Store, points + 1);
        f.Keeper.StartGameOver(true);
        f.Run.Step();
        Assert.True(f.Panel.ActiveSelf);
        Assert.True(f.Sounded(SoundNames.SpideyFall));
        Assert.Equal(points + 1, StoredKeys.Best.Read(f.Run.Host.Store));
        f.Keeper.Menu();
        Assert.Equal(1f, f.Run.Host.Time.TimeScale);
        // The way to the menu pays the points themselves, 1800 for 180 units, not a hundredth of
        // them.
        Assert.Equal(points, StoredKeys.Money.Read(f.Run.Host.Store));
    }

    [Fact]
    public void A_watched_advertisement_revives_once_leaving_the_pursuer_100_behind_at_speed_4()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        f.BodyTo(1200);
        StoredKeys.Money.Write(f.Run.Host.Store, 500);
        f.Keeper.StartGameOver(true);
        f.Run.Step();
        AdvertisementManager.instance!.successCallback();
        Assert.True(f.Keeper.hasRevived);
        Assert.False(f.Panel.ActiveSelf);
        Assert.Equal(4f, f.Keeper.OcSpeed);
        Assert.Equal(f.Body.Transform.Position.X - 100f, f.Keeper.OcPosition);
        // Reviving costs a hundredth of the points: 1200 units are 12000 points, so 120 of the 500
        // are taken.
        Assert.Equal(500 - f.Keeper.points / 100, StoredKeys.Money.Read(f.Run.Host.Store));
        Assert.Equal(1f, f.Run.Host.Time.TimeScale);

        f.Keeper.StartGameOver(true);
        f.Run.Step();
        // An advertisement that fails leaves the game-over panel showing.
        AdvertisementManager.instance.errorCallback();
        Assert.True(f.Panel.ActiveSelf);
    }
}
