using Tetherfall.Engine.Diagnostics;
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

    public LocalGameServices(string? path, Log log, string cityId = "city", string forestId = "forest")
    {
        bests = new KeyValueStore(path, log);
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
