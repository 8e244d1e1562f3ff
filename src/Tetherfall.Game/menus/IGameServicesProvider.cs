namespace Tetherfall.Menus;

/// <summary>What stands behind the game-services glue: score posting and a leaderboard screen.</summary>
public interface IGameServicesProvider
{
    void Submit(LeaderboardKind board, int score);

    void ShowLeaderboard(LeaderboardKind board);
}
