using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>The menu's leaderboard button: posts the selected map's best when it starts and opens that board.</summary>
public sealed class GooglePlayLeaderboard : Component
{
    protected override void OnStarted()
    {
        Time.TimeScale = 1f;
        var services = GameServices.instance;
        if (services == null) return;
        if (StoredKeys.Forest.Read(Store) != 0) services.SubmitScoreToForestLeaderboard(StoredKeys.BestForest.Read(Store));
        else services.SubmitScoreToLeaderboard(StoredKeys.Best.Read(Store));
    }

    public void ShowLeaderboard()
        => GameServices.instance?.ShowLeaderboard(StoredKeys.Forest.Read(Store) != 0 ? LeaderboardKind.Forest : LeaderboardKind.City);
}
