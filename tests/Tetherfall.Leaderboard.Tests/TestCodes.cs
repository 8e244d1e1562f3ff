namespace Tetherfall.Leaderboard.Tests;

/// <summary>Codes of the two test boards (made up for the tests, in the real formats) and the settings naming them.</summary>
public static class TestCodes
{
    public const string CityWrite = "cityWriteCode_0123456789abcdefghijklmnopqrst";
    public const string CityRead = "0123456789abcdef01234567";
    public const string ForestWrite = "forestWriteCode-0123456789ABCDEFGHIJKLMNOPQR";
    public const string ForestRead = "fedcba9876543210fedcba98";

    /// <summary>Server settings for both boards, with limits a test can reach in a few requests raised out of the way.</summary>
    public static Dictionary<string, string?> Settings(string? sqlitePath = null, string? postgres = null) => new()
    {
        ["Leaderboard:Boards:city:WriteCode"] = CityWrite,
        ["Leaderboard:Boards:city:ReadCode"] = CityRead,
        ["Leaderboard:Boards:forest:WriteCode"] = ForestWrite,
        ["Leaderboard:Boards:forest:ReadCode"] = ForestRead,
        ["Leaderboard:SqlitePath"] = sqlitePath ?? "",
        ["Leaderboard:PostgresConnectionString"] = postgres ?? "",
        ["Leaderboard:WritesPerWindow"] = "100000",
        ["Logging:LogLevel:Default"] = "Warning",
    };
}
