using Tetherfall.Services;

namespace Tetherfall.Leaderboard.Hosting;

/// <summary>
/// The server's settings, from the "Leaderboard" section of its configuration (settings file, environment
/// variables such as Leaderboard__Boards__city__WriteCode, command line). Nothing here has a secret default.
/// </summary>
public sealed class LeaderboardOptions
{
    public const string Section = "Leaderboard";

    /// <summary>Boards by name (the name is what the database keeps, so codes can change without losing scores).</summary>
    public Dictionary<string, BoardOptions> Boards { get; set; } = new();

    /// <summary>The SQLite file used when no PostgreSQL connection string is set.</summary>
    public string SqlitePath { get; set; } = "leaderboard.db";

    /// <summary>When set, scores live in this PostgreSQL database and several servers may share it.</summary>
    public string PostgresConnectionString { get; set; } = "";

    /// <summary>Scores above this are refused.</summary>
    public int ScoreCeiling { get; set; } = int.MaxValue;

    /// <summary>Writes one client address may make per window; more are answered 429.</summary>
    public int WritesPerWindow { get; set; } = 30;

    public int WriteWindowSeconds { get; set; } = 60;

    /// <summary>Addresses of reverse proxies (besides loopback) whose forwarded client address is believed.</summary>
    public List<string> TrustedProxies { get; set; } = [];

    public bool UsesPostgres => PostgresConnectionString.Length > 0;

    /// <summary>What is wrong with these settings, one line each; empty when they can be used.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        var codes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, board) in Boards)
        {
            if (!IsBoardName(name)) problems.Add($"Board name \"{name}\" must be 1 to 32 of a-z, 0-9, \"_\" and \"-\"");
            // the codes themselves never appear in a message
            if (!LeaderboardFormats.IsWriteCode(board.WriteCode)) problems.Add($"Board {name}: WriteCode must be 44 of A-Z, a-z, 0-9, \"_\" and \"-\"");
            if (!LeaderboardFormats.IsReadCode(board.ReadCode)) problems.Add($"Board {name}: ReadCode must be 24 lower-case hexadecimal digits");
            if (board.WriteCode.Length > 0 && !codes.Add(board.WriteCode)) problems.Add($"Board {name}: WriteCode is used twice");
            if (board.ReadCode.Length > 0 && !codes.Add(board.ReadCode)) problems.Add($"Board {name}: ReadCode is used twice");
        }
        if (ScoreCeiling < 0) problems.Add("ScoreCeiling must not be negative");
        if (WritesPerWindow < 1) problems.Add("WritesPerWindow must be at least 1");
        if (WriteWindowSeconds < 1) problems.Add("WriteWindowSeconds must be at least 1");
        foreach (var proxy in TrustedProxies)
            if (!System.Net.IPAddress.TryParse(proxy, out _)) problems.Add($"TrustedProxies: \"{proxy}\" is not an IP address");
        if (!UsesPostgres && SqlitePath.Length == 0) problems.Add("SqlitePath is empty and no PostgresConnectionString is set");
        return problems;
    }

    private static bool IsBoardName(string name)
        => name.Length is > 0 and <= 32 && name.All(c => char.IsAsciiDigit(c) || c is (>= 'a' and <= 'z') or '_' or '-');
}
