using Tetherfall.Engine.Storage;

namespace Tetherfall.Menus;

/// <summary>
/// Game services without a platform: the best city and forest scores ever submitted, kept in the data folder under
/// the two leaderboards' identifiers from the settings, and a leaderboard screen that shows them in the game.
/// </summary>
public sealed class LocalGameServices : IGameServicesProvider
{
    public const string FileName = "leaderboards.json";

    private readonly KeyValueStore bests;
    private readonly string cityId, forestId;

    /// <summary>Keeps the scores in the given store (its own file, beside the progress), under the two boards' ids.</summary>
    public LocalGameServices(KeyValueStore bests, string cityId = "city", string forestId = "forest")
    {
        this.bests = bests;
        this.cityId = cityId;
        this.forestId = forestId;
    }

    /// <summary>Raised when the leaderboard screen is asked for; the glue shows its panel.</summary>
    public event Action<LeaderboardKind>? ShowRequested;

    public int Best(LeaderboardKind board) => bests.GetInt(Key(board));

    public void Submit(LeaderboardKind board, int score)
    {
        if (score > Best(board)) bests.SetInt(Key(board), score);
    }

    public void ShowLeaderboard(LeaderboardKind board) => ShowRequested?.Invoke(board);

    /// <summary>The identifier a board's scores are kept under.</summary>
    public string IdOf(LeaderboardKind board) => board == LeaderboardKind.Forest ? forestId : cityId;

    private string Key(LeaderboardKind board) => IdOf(board);
}
