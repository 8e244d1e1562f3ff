/*
 * Runs the city chase from its start to its various ends: caught by the pursuer, lost to a fall,
 * retried, revived or left for the menu. Most tests leave the doll idle, since the pursuer then
 * reaches it within 90 seconds and brings up the panel; one turns the autopilot on to see the doll
 * travel. Time stands still while the panel is up, so points and money can be compared there
 * without changing in between. Tests that reload the scene or revive then look at the clock's
 * scale as well, because a chase left at zero would stay frozen.
 */
using System.Numerics;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

public class CitySceneTests
{
    [Fact]
    public void Under_the_autopilot_the_doll_swings_ahead_while_at_most_three_segments_stream_in_front_of_it()
    {
        using var game = new CityGame();
        game.Pilot.Active = true;
        var streamer = game.Streamer;
        int placements = 0, lastPoint = streamer.currentPoint, pulledFrames = 0, mostActive = 0;
        // Sixty frames make a second, so this is at most 40 seconds, and it stops early if the run
        // ends.
        for (int i = 0; i < 60 * 40 && !game.Keeper.PanelShown; i++)
        {
            game.Run.Step();
            mostActive = Math.Max(mostActive, game.ActiveSegments);
            if (game.Rope.addSpiderForces[0] || game.Rope.addSpiderForces[1]) pulledFrames++;
            // A change of currentPoint is the sign that the streamer has just placed a segment, so
            // each placement is counted and checked once, in the frame it happens.
            if (streamer.currentPoint != lastPoint)
            {
                placements++;
                lastPoint = streamer.currentPoint;
                // the newest segment starts where the one before it ends, at street level
                var newest = streamer.Segments[streamer.lastIndex];
                Assert.Equal(new Vector3(streamer.currentPoint, 0f, 0f), newest.Transform.Position);
            }
        }
        Assert.True(game.Body.Transform.Position.X > 200f, $"the doll reached only x = {game.Body.Transform.Position.X}");
        // 600 frames, or ten seconds in which at least one of the two ropes was pulling.
        Assert.True(pulledFrames > 60 * 10, $"ropes pulled in only {pulledFrames} frames");
        Assert.True(game.Pilot.Pilot.Throws > 10);
        Assert.True(placements >= 3);
        // An exact match checks two things: there were never more than three active segments after
        // a frame, and the streamer did get as far as three.
        Assert.Equal(3, mostActive);
        Assert.True(game.Keeper.points >= 2000, $"{game.Keeper.points} points");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_start_delay_ends_with_the_doll_standing_on_the_launch_roof(int seed)
    {
        using var game = new CityGame(seed);
        var body = game.Body;
        var rope = game.Rope;
        game.Run.Step();
        // The rope is off during the start delay, so the moment it becomes enabled marks the end
        // of that delay for the wait below.
        Assert.False(rope.Enabled);
        Assert.True(game.Run.RunUntil(() => rope.Enabled, 3f));
        for (int i = 0; i < 40; i++)
        {
            // upright, soles on the roof, through the hand-over and the balance controller's first half second
            Assert.InRange(body.Transform.Rotation, -15f, 15f);
            // The body's height over the roof must match the drop from body to soles within 0.2,
            // which rules out both sinking in and hopping.
            Assert.InRange(body.Transform.Position.Y - CityScene.LaunchRoof, PlayerDoll.SoleDrop - 0.2f, PlayerDoll.SoleDrop + 0.2f);
            game.Run.Step();
        }
        Assert.True(game.Keeper.ragdollBalance!.grounded);
    }

    [Fact]
    public void The_pursuer_catches_an_idle_doll_and_the_panel_shows_the_points_and_pays_the_coins()
    {
        using var game = new CityGame();
        // A known sum is stored before the catch, so that the payment can be told apart from what
        // was there.
        StoredKeys.Money.Write(game.Store, 50);
        Assert.True(game.RunUntilPanel(90f));
        var keeper = game.Keeper;
        Assert.True(keeper.gameOver);
        Assert.Equal(0f, game.Run.Host.Time.TimeScale);
        Assert.True(keeper.points > 0);
        Assert.Equal(keeper.points, StoredKeys.Points.Read(game.Store));
        Assert.Equal(keeper.points.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("Points"));
        // Whole-number division drops the rest: 2350 points show as +23 and add 23 coins to the
        // 50.
        Assert.Equal("+" + keeper.points / 100, game.Text("Coins"));
        Assert.Equal(50 + keeper.points / 100, StoredKeys.Money.Read(game.Store));
        Assert.True(game.Sounded(SoundNames.Gottcha));
        // the puppet closed in on the doll before time stopped, and it grabs
        var puppet = keeper.octoPuppet!;
        // The puppet has to be behind the doll, between 7 and 20 units, so the catch is visible on
        // screen rather than happening from afar.
        Assert.InRange(game.Body.Transform.Position.X - puppet.Transform.Position.X, 7f, 20f);
        Assert.Equal(CityAnimations.Gotcha, puppet.GetComponentInChildren<Engine.Animation.Animator>()!.CurrentStateName);
    }

    [Fact]
    public void Retry_on_the_panel_starts_a_fresh_chase()
    {
        using var game = new CityGame();
        Assert.True(game.RunUntilPanel(90f));
        var old = game.Keeper;
        game.Click("Retry");
        game.Run.Step();
        var keeper = game.Keeper;
        Assert.NotSame(old, keeper);
        Assert.False(keeper.PanelShown);
        Assert.Equal(1f, game.Run.Host.Time.TimeScale);
        // A fresh chase has its pursuer 150 behind the origin again, within one unit; a position
        // kept from the old run would be much further on.
        Assert.Equal(-150f, keeper.OcPosition, 1f);
        Assert.Equal("0", game.Text("Score"));
    }

    [Fact]
    public void The_menu_button_leads_back_to_the_menu()
    {
        using var game = new CityGame();
        Assert.True(game.RunUntilPanel(90f));
        game.Click("ToMenu");
        game.Run.Step();
        Assert.Equal(SceneIndex.Menu, game.Run.Host.Scenes.ActiveBuildIndex);
        Assert.Equal(1f, game.Run.Host.Time.TimeScale);
    }

    [Fact]
    public void A_run_revives_once_after_the_reward_break_and_the_next_panel_offers_no_revive()
    {
        using var game = new CityGame();
        Assert.True(game.RunUntilPanel(90f));
        // Read while the panel is up, when the coins are already paid, so the revive must bring
        // the money below this figure.
        int money = StoredKeys.Money.Read(game.Store);
        int points = game.Keeper.points;
        Assert.True(game.Button("Revive").Interactable);
        game.Click("Revive");
        Assert.True(game.Run.RunUntil(() => !game.Keeper.PanelShown, RewardBreak.Length + 1f));
        var keeper = game.Keeper;
        Assert.True(keeper.hasRevived);
        Assert.False(keeper.gameOver);
        Assert.Equal(1f, game.Run.Host.Time.TimeScale);
        // 100 behind the doll where it was caught; the revive then lands the doll a little further on
        Assert.InRange(game.Body.Transform.Position.X - keeper.OcPosition, 95f, 115f);
        // The revive takes back what this panel paid: with 2350 points, 23 coins go.
        Assert.Equal(money - points / 100, StoredKeys.Money.Read(game.Store));

        Assert.True(game.RunUntilPanel(90f));
        Assert.False(game.Button("Revive").Interactable);
        // Pressing the disabled button must do nothing, and the wait is longer than a reward
        // break, so a revive started by mistake would have closed the panel by then.
        game.Click("Revive");
        game.Run.RunFor(RewardBreak.Length + 1f);
        Assert.True(keeper.PanelShown);
    }

    [Fact]
    public void A_fatal_fall_ends_the_run_with_the_panel_and_no_catch()
    {
        using var game = new CityGame();
        game.Run.RunFor(2f);
        var doll = game.Body.Root;
        // Moving the root takes the whole doll 60 units down, far below the street, without
        // waiting for a real fall.
        doll.Transform.Position += new Vector3(0f, -60f, 0f);
        Assert.True(game.RunUntilPanel(3f));
        var keeper = game.Keeper;
        // The panel came from the fall, so neither of the pursuer's catch flags may be set,
        // although the points are stored just the same.
        Assert.False(keeper.gameOver);
        Assert.False(keeper.gameOverAnimation);
        Assert.True(game.Sounded(SoundNames.SpideyFall));
        Assert.Equal(keeper.points, StoredKeys.Points.Read(game.Store));
    }

    [Fact]
    public void The_chase_opens_from_the_menu_s_endless_button()
    {
        using var game = new CityGame();
        game.Run.Host.Scenes.LoadNow(SceneIndex.Menu);
        game.Run.Step(2);
        // Written once the menu is up and before the click, so the button is pressed with Forest
        // at 0, the case that is expected to open the city.
        StoredKeys.Forest.Write(game.Store, 0);
        game.Click("Endless");
        Assert.True(game.Run.RunUntil(() => game.Run.Host.Scenes.ActiveBuildIndex == CityScene.BuildIndex, 2f));
        game.Run.Step();
        Assert.NotNull(game.Run.Find<Tetherfall.Modes.PointSystem>());
        Assert.NotNull(game.Run.Find<Tetherfall.Level.EndlessManager>());
    }

    /// <summary>
    /// Stands in for the advertisement service and keeps the arguments of each Initialize call;
    /// Show does nothing, so no advertisement ever reports back to the listener.
    /// </summary>
    private sealed class RecordingRewardedAds : IRewardedAdService
    {
        public readonly List<(string GameId, bool TestMode, IRewardedAdListener Listener)> Starts = new();
        public void Initialize(string gameId, bool testMode, IRewardedAdListener listener) => Starts.Add((gameId, testMode, listener));
        public void Show(string placement, IRewardedAdListener listener) { }
    }

    [Fact]
    public void The_chase_hands_the_rewarded_advertisement_service_the_game_id_and_test_mode_of_the_settings()
    {
        var service = new RecordingRewardedAds();
        var settings = new GameSettings { Analytics = "none", Social = "none", RewardedAdGameId = "4410231", RewardedAdTestMode = true };
        // The service is swapped in beforeChase, ahead of the chase that starts it; set after the
        // constructor, it could miss the call.
        using var game = new CityGame(settings: settings, beforeChase: _ => AdvertisementManager.instance!.RewardedAdService = service);
        game.Run.Step();
        // Single also fails if the service was started twice, and the listener must be the keeper
        // of the running chase.
        var start = Assert.Single(service.Starts);
        Assert.Equal(("4410231", true), (start.GameId, start.TestMode));
        Assert.Same(game.Keeper, start.Listener);
    }
}
