using System.Globalization;
using Tetherfall.Leaderboard.Boards;

namespace Tetherfall.Leaderboard.Storage;

/// <summary>A change another server (or a hand) made to a stored board: a name's new best, or its removal.</summary>
public readonly record struct ScoreChange(string Board, bool Removed, ScoreEntry Entry)
{
    /// <summary>Reads the trigger's "board|kind|name|score|reached_at|schema"; null when it is not one or not for this schema.</summary>
    public static ScoreChange? Parse(string payload, string schema)
    {
        var f = payload.Split('|', 6);
        if (f.Length != 6 || f[5] != schema || f[1] is not ("U" or "D")) return null;
        if (!int.TryParse(f[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score)) return null;
        if (!long.TryParse(f[4], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long at)) return null;
        return new ScoreChange(f[0], f[1] == "D", new ScoreEntry(f[2], score, at));
    }
}
