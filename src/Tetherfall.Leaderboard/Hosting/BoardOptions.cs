namespace Tetherfall.Leaderboard.Hosting;

/// <summary>The two codes of one board: the game writes with the first and reads with the second.</summary>
public sealed class BoardOptions
{
    public string WriteCode { get; set; } = "";
    public string ReadCode { get; set; } = "";
}
