using Tetherfall.Engine.Storage;

namespace Tetherfall.Menus;

/// <summary>
/// Game services without a platform: the best city and forest scores ever submitted, kept in the data folder, and
/// a leaderboard screen that shows them in the game.
/// </summary>
public sealed class LocalGameServices : IGameServicesProvider
{
    public const string FileName = "leaderboards.json";

    private readonly KeyValueStore bests;

    /// <summary>Keeps the scores in the given store (its own file, beside the progress).</summary>
    public LocalGameServices(KeyValueStore bests) => this.bests = bests;

    /// <summary>Raised when the leaderboard screen is asked for; the glue shows its panel.</summary>
    public event Action<LeaderboardKind>? ShowRequested;

    public int Best(LeaderboardKind board) => bests.GetInt(Key(board));

    public void Submit(LeaderboardKind board, int score)
    {
        if (score > Best(board)) bests.SetInt(Key(board), score);
    }

    public void ShowLeaderboard(LeaderboardKind board) => ShowRequested?.Invoke(board);

    private static string Key(LeaderboardKind board) => board == LeaderboardKind.Forest ? "forest" : "city";
}
