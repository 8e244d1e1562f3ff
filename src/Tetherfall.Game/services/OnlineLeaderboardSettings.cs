namespace Tetherfall.Services;

/// <summary>The web leaderboard's base address (scheme and host) and the write and read codes of its two boards.</summary>
public sealed record OnlineLeaderboardSettings
{
    public string Address { get; init; } = "";
    public string CityWriteCode { get; init; } = "";
    public string CityReadCode { get; init; } = "";
    public string ForestWriteCode { get; init; } = "";
    public string ForestReadCode { get; init; } = "";

    public bool Configured => Address.Length > 0;
}
