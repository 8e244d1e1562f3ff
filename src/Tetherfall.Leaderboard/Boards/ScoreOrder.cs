namespace Tetherfall.Leaderboard.Boards;

/// <summary>The board's order (<see cref="ScoreEntry.Compare"/>) for sorted collections.</summary>
internal sealed class ScoreOrder : IComparer<ScoreEntry>
{
    public static readonly ScoreOrder Instance = new();

    public int Compare(ScoreEntry x, ScoreEntry y) => ScoreEntry.Compare(x, y);
}
