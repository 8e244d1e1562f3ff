/*
 * Checks the forest keeper through ForestKeeperFixture: how the gap between doll and giant drives
 * the bar, the giant's speed, the chase effect and the catch, and how a run ends and pays. Most
 * tests set titanSpeed to 0 so that the gap is the one they placed, then call GiantTo and BodyTo
 * and read the state after that frame. Game-over tests call DeathGameOver and step once before
 * looking at the panel, the stored scores and the money. Advertisement results are delivered by
 * calling the callbacks of AdvertisementManager.instance directly.
 */
using System.Numerics;
using Tetherfall.Menus;
using Tetherfall.Modes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Modes;

public class ForestKeeperTests
{
    [Fact]
    public void Opening_the_forest_stores_difficulty_2_and_the_theme_plays_once()
    {
        using var f = new ForestKeeperFixture();
        Assert.Equal(PointSystemForrest.ForestDifficulty, StoredKeys.Difficulty.Read(f.Run.Host.Store));
        Assert.Equal(1, f.Voices(SoundNames.Forest));
    }

    [Fact]
    public void The_giant_is_given_the_keepers_speed_every_frame()
    {
        using var f = new ForestKeeperFixture();
        f.Keeper.titanSpeed = 13f;
        // The giant starts 150 behind a body at 0, so 13 units of walking leave a gap of 137, and
        // neither the slow-down at 40 nor the pull beyond 200 disturbs the speed.
        float x = f.Giant.Transform.Position.X;
        f.Run.RunFor(1f);
        Assert.Equal(13f, f.Giant.speed);
        // The precision of 0 compares whole units, which absorbs a frame's worth of difference in
        // the walk.
        Assert.Equal(x + 13f, f.Giant.Transform.Position.X, 0);
    }

    /// <summary>
    /// The limit is strict: a gap of exactly 2 is not yet a catch in the frame that first sees it,
    /// while 1.9 is.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(2f, false)]
    [InlineData(1.9f, true)]
    public void The_giant_catches_the_doll_2_units_behind_it(float behind, bool caught)
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        f.GiantTo(100f - behind);
        f.BodyTo(100f);
        Assert.Equal(caught, f.Keeper.gameOver);
        // The panel is checked one frame after the gameOver flag, which gives the ending time to
        // show it.
        f.Run.Step();
        Assert.Equal(caught, f.Panel.ActiveSelf);
    }

    /// <summary>
    /// The fill is distance / 150, held at 1, so 190 gives the same as 150. From 10 to 75 the icon
    /// moves left 386.75 over 65 units, or 5.95 a unit; that line would reach -960.5 at 150, while
    /// the expected end position is -960.
    /// </summary>
    [Theory]
    [InlineData(75f, 0.5f, -514.25f)]
    [InlineData(150f, 1f, -960f)]
    [InlineData(190f, 1f, -960f)]
    [InlineData(10f, 10f / 150f, -127.5f)]
    public void The_bar_fills_with_the_distance_and_saturates_at_150(float distance, float fill, float iconX)
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        f.GiantTo(0f);
        f.BodyTo(distance);
        Assert.Equal(fill, f.Bar.FillAmount, 4);
        Assert.Equal(new Vector2(iconX, -67f), f.Icon.AnchoredPosition);
    }

    /// <summary>
    /// Green stays at 1 while red and blue move together, so less distance means a whiter bar. At
    /// 120 they are 185/255, about 0.7255; at 400 they rest at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(400f, 0f)]
    [InlineData(120f, 0.7255f)]
    public void Outside_the_chase_the_bar_fades_from_green_to_white_and_stays_within_its_colours(float distance, float red)
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        f.GiantTo(0f);
        f.BodyTo(distance);
        Assert.Equal(0, f.Keeper.chaseMode);
        Assert.Equal(red, f.Bar.Color.R, 3);
        Assert.Equal(1f, f.Bar.Color.G);
        Assert.Equal(red, f.Bar.Color.B, 3);
    }

    [Fact]
    public void A_giant_more_than_200_behind_is_pulled_after_the_doll_at_60_a_second()
    {
        // With its own speed at 0, the giant's movement comes from the pull alone. Half a second
        // at 60 covers 30 units, so a gap of about 260 stays above 200 for the whole measurement.
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        f.GiantTo(0f);
        f.BodyTo(260f);
        float x = f.Giant.Transform.Position.X;
        f.Run.RunFor(0.5f);
        Assert.Equal(x + PointSystemForrest.PullSpeed * 0.5f, f.Giant.Transform.Position.X, 0);
    }

    /// <summary>
    /// Closing to 40 takes the speed from 18 to 7. Closing further to 20 slows it again, but only
    /// to 6, where the floor holds.
    /// </summary>
    [Fact]
    public void The_giant_slows_twice_as_it_closes_in_never_below_6()
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 18f);
        f.GiantTo(0f);
        f.BodyTo(40f);
        Assert.Equal(7f, f.Keeper.titanSpeed, 3);
        Assert.Equal(1, f.Keeper.chaseMode);
        f.GiantTo(20f);
        f.BodyTo(40f);
        Assert.Equal(6f, f.Keeper.titanSpeed, 3);
    }

    [Fact]
    public void The_chase_widens_the_view_ducks_the_music_and_everything_comes_back_afterwards()
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        // The volume is read before the chase begins, as the reference for both the ducking and
        // the exact return at the end.
        float music = f.MusicVolume;
        f.GiantTo(0f);
        f.BodyTo(40f);
        Assert.True(f.Keeper.chasingEffect.IsRunning);
        // the doll keeps 40 ahead of the giant (which walks on at the slowest chase speed)
        void Keep40(float seconds)
        {
            // BodyTo steps one frame of 0.02 s, so 1 second is 50 rounds. Without moving the doll
            // along, a giant at speed 6 would cover 42 units in the 7 seconds held here and catch
            // it from 40 behind.
            for (int i = 0; i < (int)(seconds / 0.02f); i++) f.BodyTo(f.Giant.Transform.Position.X + 40f);
        }
        Keep40(1f);
        Assert.False(f.Zoom.Enabled);
        Assert.Equal(8f + PointSystemForrest.WidenPerSecond, f.Follow.Lens.OrthographicSize, 1);
        Assert.Equal(PointSystemForrest.RunScreenX + PointSystemForrest.ReframePerSecond, f.Follow.ScreenX, 2);
        // One second of chase lowers the music by about 5; the range leaves room for a frame more
        // or less.
        Assert.InRange(f.MusicVolume, music - 5.2f, music - 4.9f);

        // held close for long, the view stops at size 14 and the doll at 0.6 of the width
        Keep40(6f);
        Assert.InRange(f.Follow.Lens.OrthographicSize, 13.9f, 14.05f);
        Assert.InRange(f.Follow.ScreenX, 0.59f, 0.61f);

        // A gap of 120 ends the chase: the effect stops, the speed zoom is switched on again and
        // the music is back at its exact start value, all within two frames.
        f.BodyTo(f.Giant.Transform.Position.X + 120f);
        f.Run.Step();
        Assert.False(f.Keeper.chasingEffect.IsRunning);
        Assert.True(f.Zoom.Enabled);
        Assert.Equal(music, f.MusicVolume);
        f.Run.RunFor(3.5f);
        // The framing returns gradually and may end up to 0.003 below the running position, but
        // not above it.
        Assert.InRange(f.Follow.ScreenX, PointSystemForrest.RunScreenX - 0.003f, PointSystemForrest.RunScreenX);
    }

    [Fact]
    public void The_end_of_a_run_parks_the_camera_on_the_backdrop_stores_the_forest_scores_and_pays_from_them()
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        var store = f.Run.Host.Store;
        // A large city score is planted so that a payment taken from the wrong key would show up:
        // 99999 would pay 999. The old forest best of 300 is there to be beaten.
        StoredKeys.Points.Write(store, 99999);
        StoredKeys.BestForest.Write(store, 300);
        f.GiantTo(0f);
        f.BodyTo(1200f);
        int points = f.Keeper.points;
        f.Keeper.DeathGameOver();
        // The step lets the ending finish. The forest score has to be stored before the panel
        // appears, because the panel computes its payment from the store as it is shown.
        f.Run.Step();
        Assert.True(f.Keeper.gameOver);
        Assert.True(f.Panel.ActiveSelf);
        Assert.Equal(0f, f.Run.Host.Time.TimeScale);
        Assert.False(f.Follow.Enabled);
        Assert.Equal(PointSystemForrest.BackdropView, f.Camera.Transform.Position);
        Assert.Equal(PointSystemForrest.BackdropSize, f.Camera.OrthographicSize);
        Assert.Equal(points, StoredKeys.PointsForest.Read(store));
        Assert.Equal(points, StoredKeys.BestForest.Read(store));
        Assert.Equal(99999, StoredKeys.Points.Read(store));
        // The payment is an integer division, so points short of a full hundred pay nothing.
        Assert.Equal(points / 100, StoredKeys.Money.Read(store));
        Assert.Equal("+" + points / 100, f.Coins.Text);

        // a run that had ended pays nothing more on the way to the menu
        f.Keeper.Menu();
        Assert.Equal(1f, f.Run.Host.Time.TimeScale);
        Assert.Equal(points / 100, StoredKeys.Money.Read(store));
    }

    [Fact]
    public void The_advertisement_doubles_the_coins_once_and_a_second_one_only_keeps_the_button_off()
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        var store = f.Run.Host.Store;
        f.GiantTo(0f);
        f.BodyTo(1284f);
        f.Keeper.DeathGameOver();
        f.Run.Step();
        int paid = StoredKeys.Money.Read(store);
        // Guards the doubling checks below, which would hold trivially if nothing had been paid.
        Assert.True(paid > 0);

        AdvertisementManager.instance!.successCallback();
        Assert.Equal(2 * paid, StoredKeys.Money.Read(store));
        Assert.Equal("+" + 2 * paid, f.Coins.Text);
        // In the forest hasRevived marks the doubling as used; the run does not resume, so time
        // stays at 0 and the panel stays up.
        Assert.True(f.Keeper.hasRevived);
        Assert.False(f.Double.Interactable);
        Assert.Equal(0f, f.Run.Host.Time.TimeScale);
        Assert.True(f.Panel.ActiveSelf);

        // The button is switched on by hand so that the second callback can be seen switching it
        // off without paying again.
        f.Double.Interactable = true;
        AdvertisementManager.instance.successCallback();
        Assert.Equal(2 * paid, StoredKeys.Money.Read(store));
        Assert.False(f.Double.Interactable);
    }

    [Fact]
    public void An_advertisement_that_ends_during_play_neither_pays_nor_stops_time()
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        // The run is still going, so the callback has to leave time scale, revive flag and money
        // as they are.
        f.BodyTo(500f);
        AdvertisementManager.instance!.successCallback();
        Assert.Equal(1f, f.Run.Host.Time.TimeScale);
        Assert.False(f.Keeper.hasRevived);
        Assert.Equal(0, StoredKeys.Money.Read(f.Run.Host.Store));
    }

    [Fact]
    public void Retry_starts_time_again()
    {
        using var f = new ForestKeeperFixture(k => k.titanSpeed = 0f);
        f.Keeper.DeathGameOver();
        f.Run.Step();
        // The ending stopped time on the host, which is not part of the scene, so a retry has to
        // set the scale back to 1 itself.
        f.Keeper.Playagain();
        Assert.Equal(1f, f.Run.Host.Time.TimeScale);
    }
}
