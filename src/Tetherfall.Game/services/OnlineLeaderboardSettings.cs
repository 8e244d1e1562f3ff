using System.Text.Json.Serialization;

namespace Tetherfall.Services;

/// <summary>
/// The web leaderboard's base address (scheme and host, a port and a path if need be) and the write and read codes
/// of its two boards. The board is used only when all of it is well formed (<see cref="Problem"/>).
/// </summary>
public sealed record OnlineLeaderboardSettings
{
    public string Address { get; init; } = "";
    public string CityWriteCode { get; init; } = "";
    public string CityReadCode { get; init; } = "";
    public string ForestWriteCode { get; init; } = "";
    public string ForestReadCode { get; init; } = "";

    /// <summary>An address is set; whether the board can be used is <see cref="Usable"/>.</summary>
    [JsonIgnore]
    public bool Configured => !string.IsNullOrEmpty(Address); // a hand-edited file may say null

    [JsonIgnore]
    public bool Usable => Problem() == null;

    /// <summary>The address the request paths follow, without a closing slash.</summary>
    [JsonIgnore]
    public string BaseAddress => (Address ?? "").TrimEnd('/');

    /// <summary>Why the board cannot be used, or null. The reason names fields, never a code's value.</summary>
    public string? Problem()
    {
        if (!Configured) return "no address is set";
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return "the address is not a plain http or https address";
        // the codes travel in the path: in the clear only to this machine
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback) return "the address must use https (http only for a loopback address)";
        if (!LeaderboardFormats.IsWriteCode(CityWriteCode) || !LeaderboardFormats.IsWriteCode(ForestWriteCode))
            return "a write code is not 44 of letters, digits, \"-\" and \"_\"";
        if (!LeaderboardFormats.IsReadCode(CityReadCode) || !LeaderboardFormats.IsReadCode(ForestReadCode))
            return "a read code is not 24 lower-case hexadecimal digits";
        return null;
    }

    /// <summary>The four codes, for masking them wherever an address or an error is logged.</summary>
    public IEnumerable<string> Codes()
    {
        yield return CityWriteCode;
        yield return CityReadCode;
        yield return ForestWriteCode;
        yield return ForestReadCode;
    }
}
