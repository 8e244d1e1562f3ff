/*
 * Plays the loading and menu scenes with the built-in reward break and the local score list in
 * place of outside services, and checks what the player sees of them. The reward break is set as
 * the provider after the start, because starting the test game puts a recorder there. The overlay
 * and the leaderboard panel are components beside their managers, so both are fetched through the
 * static instances.
 */
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class GlueOverlayTests
{
    [Fact]
    public void The_reward_break_overlay_counts_down_in_real_time_and_offers_the_skip_only_after_three_seconds()
    {
        using var game = new MenuGame();
        game.Start();
        var ads = AdvertisementManager.instance!;
        ads.Provider = new RewardBreakProvider();
        int rewards = 0;
        ads.AddPlayed.Add(null, () => rewards++);
        var overlay = ads.GetComponent<RewardBreakOverlay>()!;
        Assert.False(overlay.Overlay!.ActiveSelf);

        // Game time stands still from here on, so the countdown can only advance if it runs on
        // real time.
        game.Run.Host.Time.TimeScale = 0f;
        ads.PlayRewardedAd();
        game.Run.Step();
        Assert.True(overlay.Overlay.ActiveSelf);
        Assert.False(overlay.SkipButton!.ActiveSelf);
        Assert.Equal("Your reward comes in 5 s", overlay.CountdownText);

        game.Run.RunFor(2.9f);
        Assert.False(overlay.SkipButton.ActiveSelf);
        // Of five seconds about 2.1 are left, and the display rounds up to 3.
        Assert.Equal("Your reward comes in 3 s", overlay.CountdownText);
        game.Run.RunFor(0.2f);
        Assert.True(overlay.SkipButton.ActiveSelf);
        // Offering the skip pays nothing yet; the reward comes with the click below.
        Assert.Equal(0, rewards);

        game.Button("Skip").Click();
        Assert.Equal(1, rewards);
        game.Run.Step();
        Assert.False(overlay.Overlay.ActiveSelf);
    }

    [Fact]
    public void The_reward_break_speaks_the_players_language()
    {
        using var game = new MenuGame();
        // The two values mark the language question as answered and choose German. They are
        // written before the start, so the scene is built with them.
        StoredKeys.InitLanguage.Write(game.Store, 1);
        StoredKeys.Language.Write(game.Store, 1);
        game.Start();
        var ads = AdvertisementManager.instance!;
        ads.Provider = new RewardBreakProvider();
        ads.PlayRewardedAd();
        game.Run.RunFor(1.5f);
        var overlay = ads.GetComponent<RewardBreakOverlay>()!;
        // After 1.5 s some 3.5 are left, rounded up to 4.
        Assert.Equal("Deine Belohnung kommt in 4 s", overlay.CountdownText);
        var title = overlay.Overlay!.FindChild("Dim")!.FindChild("Window")!.FindChild("Title")!;
        Assert.Equal("Eine kurze Pause", title.GetComponent<Engine.UI.UiText>()!.Text);
    }

    [Fact]
    public void The_local_leaderboard_panel_shows_the_best_city_and_forest_scores()
    {
        using var game = new MenuGame(null, 2, 16);
        StoredKeys.InitLanguage.Write(game.Store, 1);
        // Start is used instead of OpenMenu, which would replace the local score provider with a
        // recorder.
        game.Start();
        var services = GameServices.instance!;
        var local = Assert.IsType<LocalGameServices>(services.Provider);
        local.Submit(LeaderboardKind.City, 12500);
        // Lower than the score before it, so the panel has to keep 12500 and not show the latest
        // entry.
        local.Submit(LeaderboardKind.City, 800);
        local.Submit(LeaderboardKind.Forest, 3100);
        var panel = services.GetComponent<LeaderboardPanel>()!;
        Assert.False(panel.Panel!.ActiveSelf);

        game.Run.RunFor(5.2f); // into the menu; the panel lives on with the services
        game.Button("BestScores").Click();
        Assert.True(panel.Panel.ActiveSelf);
        Assert.Equal("12.500", panel.CityText);
        Assert.Equal("3.100", panel.ForestText);
        game.Button("Close").Click();
        Assert.False(panel.Panel.ActiveSelf);

        // Escape closes it as well, and does nothing once it is closed
        game.Button("BestScores").Click();
        Assert.True(panel.Panel.ActiveSelf);
        game.Run.PressKey(Engine.Input.Key.Escape);
        game.Run.Step();
        Assert.False(panel.Panel.ActiveSelf);
        game.Run.PressKey(Engine.Input.Key.Escape);
        game.Run.Step();
        Assert.False(panel.Panel.ActiveSelf);
        // The second Escape, pressed with the panel closed, must not leave the menu either.
        Assert.Equal(SceneIndex.Menu, game.Run.Host.Scenes.ActiveBuildIndex);
    }
}
