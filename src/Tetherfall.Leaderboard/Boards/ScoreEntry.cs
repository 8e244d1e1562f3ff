namespace Tetherfall.Leaderboard.Boards;

/// <summary>One name's best on a board and when it was first reached, in Unix milliseconds.</summary>
public readonly record struct ScoreEntry(string Name, int Score, long ReachedAt)
{
    /// <summary>Higher scores rank first; of equal scores the one reached earlier; then by name, so no two tie.</summary>
    public static int Compare(ScoreEntry a, ScoreEntry b)
    {
        int c = b.Score.CompareTo(a.Score);
        if (c != 0) return c;
        c = a.ReachedAt.CompareTo(b.ReachedAt);
        return c != 0 ? c : string.CompareOrdinal(a.Name, b.Name);
    }

    /// <summary>Whether this entry would replace the other as the name's best: a higher score, or the same score reached earlier.</summary>
    public bool Beats(ScoreEntry other) => Score > other.Score || (Score == other.Score && ReachedAt < other.ReachedAt);
}
