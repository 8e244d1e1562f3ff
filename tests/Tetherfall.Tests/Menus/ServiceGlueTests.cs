/*
 * Checks the advertising and game service components that outlive the scene they were made in,
 * along with what hangs on them: reward listeners, the reward break and the locally kept best
 * scores. Runner loads a small scene with one of each, and the tests then reach them through the
 * static instance members, so nothing may read instance before Runner has returned. Rewards are
 * observed through listeners on AddPlayed, scores through the local provider.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class ServiceGlueTests
{
    private sealed class Keeper : Component
    {
        public readonly List<string> Journal;
        public readonly string Label;
        public Keeper(List<string> journal, string label) { Journal = journal; Label = label; }
        /// <summary>
        /// Needs a manager to exist already, as instance is used at creation. Passing the component
        /// as owner ties the listener to its life: once it is destroyed, the listener is no longer
        /// called.
        /// </summary>
        protected override void OnCreated() => AdvertisementManager.instance!.AddPlayed.Add(this, () => Journal.Add(Label));
    }

    private static HeadlessRunner Runner(GameSettings? settings = null)
    {
        var run = new HeadlessRunner();
        // Shared before the load, so that the settings are there when the two components are
        // created.
        run.Host.SetShared(settings ?? new GameSettings());
        run.Host.Scenes.Register(0, "loading", s =>
        {
            new GameObject(s, "ads").Add(new AdvertisementManager());
            new GameObject(s, "services").Add(new GameServices());
        });
        run.Load(0);
        return run;
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        using var run = Runner();
        var first = AdvertisementManager.instance;
        var firstServices = GameServices.instance;
        run.Host.Scenes.Register(1, "menu", s =>
        {
            new GameObject(s, "ads again").Add(new AdvertisementManager());
            new GameObject(s, "services again").Add(new GameServices());
        });
        run.Host.Scenes.Load(1);
        run.Step(2);
        Assert.Same(first, AdvertisementManager.instance);
        // The same reference alone would not show that the object is still alive, so that is asked
        // as well.
        Assert.True(first.Exists());
        // The duplicates go in different ways: the advertising manager removes just its component
        // and leaves an empty object behind, while the services take their whole object with them.
        Assert.Empty(run.Find("ads again")!.Components);
        Assert.Same(firstServices, GameServices.instance);
        Assert.Null(run.Find("services again"));
    }

    [Fact]
    public void Both_callbacks_fire_the_listeners_in_order_and_a_destroyed_keeper_hears_nothing()
    {
        using var run = Runner();
        var journal = new List<string>();
        run.Host.Scenes.Register(2, "city", s =>
        {
            new GameObject(s, "a").Add(new Keeper(journal, "a"));
            new GameObject(s, "b").Add(new Keeper(journal, "b"));
        });
        run.Host.Scenes.Load(2);
        run.Step();
        var ads = AdvertisementManager.instance!;
        // Success and error both lead to the listeners. Each call writes a and then b, the order
        // in which they were added, so two calls give four entries.
        ads.successCallback();
        ads.errorCallback();
        Assert.Equal(["a", "b", "a", "b"], journal);

        run.Host.Scenes.Register(3, "other", s => new GameObject(s, "c").Add(new Keeper(journal, "c")));
        // Loading another scene destroys the keepers a and b while the manager lives on.
        run.Host.Scenes.Load(3);
        run.Step();
        journal.Clear();
        ads.errorCallback();
        Assert.Equal(["c"], journal);
        // Checks that a and b are gone from the listeners as well as silent.
        Assert.Equal(1, ads.AddPlayed.Count);
    }

    [Fact]
    public void The_reward_break_counts_real_time_grants_once_per_request_and_allows_a_skip_after_three_seconds()
    {
        using var run = Runner();
        int rewards = 0;
        AdvertisementManager.instance!.AddPlayed.Add(null, () => rewards++);
        run.Host.Time.TimeScale = 0f; // the game-over panel stops time
        AdvertisementManager.instance.PlayRewardedAd();
        var pause = run.Host.Scene.FindObjectOfType<RewardBreak>()!;
        Assert.True(pause.Running);
        // At 2.9 s the skip comes too early and the second request is ignored. Another 2.2 s makes
        // 5.1 s, by which time the break has ended by itself; had the request restarted it, it
        // would still be running.
        run.RunFor(2.9f);
        pause.Skip();
        AdvertisementManager.instance.PlayRewardedAd(); // ignored while one runs
        Assert.True(pause.Running);
        run.RunFor(2.2f);
        Assert.False(pause.Running);
        Assert.Equal(1, rewards);
        // Longer than the break took, so a second request that had been queued would show up as a
        // second reward.
        run.RunFor(6f);
        Assert.Equal(1, rewards);

        AdvertisementManager.instance.PlayRewardedAd();
        run.RunFor(3.1f);
        Assert.True(pause.CanSkip);
        // An allowed skip pays the reward within the call; no frame is stepped before the check.
        pause.Skip();
        Assert.Equal(2, rewards);
    }

    [Fact]
    public void With_advertising_off_requests_do_nothing_and_no_reward_comes()
    {
        using var run = Runner(new GameSettings { Advertising = "none" });
        int rewards = 0;
        AdvertisementManager.instance!.AddPlayed.Add(null, () => rewards++);
        AdvertisementManager.instance.PlayRewardedAd();
        run.RunFor(6f);
        Assert.Equal(0, rewards);
        Assert.Null(run.Host.Scene.FindObjectOfType<RewardBreak>());
    }

    [Fact]
    public void Best_scores_are_kept_under_the_leaderboard_identifiers_of_the_settings()
    {
        using var run = Runner(new GameSettings { CityLeaderboardId = "metro-best", ForestLeaderboardId = "woods-best" });
        // The cast also checks the choice of provider: any other than the local one would throw
        // here.
        var local = (LocalGameServices)GameServices.instance!.Provider!;
        Assert.Equal("metro-best", local.IdOf(LeaderboardKind.City));
        Assert.Equal("woods-best", local.IdOf(LeaderboardKind.Forest));
        GameServices.instance.SubmitScoreToForestLeaderboard(900);
        Assert.Equal(900, local.Best(LeaderboardKind.Forest));
        Assert.Equal(0, local.Best(LeaderboardKind.City));
    }

    [Theory]
    [InlineData(0, 1200, 0, 1200)]
    [InlineData(1, 0, 900, 900)]
    public void The_leaderboard_button_posts_the_best_of_the_selected_map(int forest, int cityBest, int forestBest, int expected)
    {
        using var run = Runner();
        var store = run.Host.Store;
        // Forest works as a flag: 0 posts "Best" to the city board, 1 posts "BestForest" to the
        // forest board. The other board must stay at 0.
        store.SetInt("Forest", forest);
        store.SetInt("Best", cityBest);
        store.SetInt("BestForest", forestBest);
        run.Host.Time.TimeScale = 0f;
        // Adding the component and stepping one frame is enough to post the score and set time
        // running again; nothing is clicked.
        new GameObject(run.Scene, "button").Add(new GooglePlayLeaderboard());
        run.Step();
        var local = (LocalGameServices)GameServices.instance!.Provider!;
        var board = forest != 0 ? LeaderboardKind.Forest : LeaderboardKind.City;
        Assert.Equal(expected, local.Best(board));
        Assert.Equal(0, local.Best(forest != 0 ? LeaderboardKind.City : LeaderboardKind.Forest));
        Assert.Equal(1f, run.Host.Time.TimeScale);
        // This call goes to the city board, which keeps the higher score: in the forest case it
        // was empty and takes 10, in the city case 1200 stands.
        GameServices.instance.SubmitScoreToLeaderboard(10);
        Assert.Equal(forest != 0 ? 10 : 1200, local.Best(LeaderboardKind.City));
    }
}
