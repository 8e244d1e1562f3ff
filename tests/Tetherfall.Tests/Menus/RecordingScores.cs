using Tetherfall.Menus;

namespace Tetherfall.Tests.Menus;

/// <summary>Game services that write down the scores posted to them.</summary>
public sealed class RecordingScores : IGameServicesProvider
{
    public readonly List<(LeaderboardKind Board, int Score)> Posts = new();

    public void Submit(LeaderboardKind board, int score) => Posts.Add((board, score));

    public void ShowLeaderboard(LeaderboardKind board) { }
}
