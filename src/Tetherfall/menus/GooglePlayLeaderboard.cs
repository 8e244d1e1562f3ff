using Tetherfall.Engine.Objects;

namespace Tetherfall.Menus;

/// <summary>The menu's leaderboard button: posts the selected map's best when it starts and opens that board.</summary>
public sealed class GooglePlayLeaderboard : Component
{
    protected override void OnStarted()
    {
        Time.TimeScale = 1f;
        var services = GameServices.instance;
        if (services == null) return;
        if (Store.GetInt("Forest") != 0) services.SubmitScoreToForestLeaderboard(Store.GetInt("BestForest"));
        else services.SubmitScoreToLeaderboard(Store.GetInt("Best"));
    }

    public void ShowLeaderboard()
        => GameServices.instance?.ShowLeaderboard(Store.GetInt("Forest") != 0 ? LeaderboardKind.Forest : LeaderboardKind.City);
}
