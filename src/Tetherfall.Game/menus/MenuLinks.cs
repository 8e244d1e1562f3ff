using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Web;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The outside pages the menu may offer: only addresses set in the settings file that the browser opener accepts
/// (absolute http or https). The placeholders earlier versions wrote into new settings files count as unset.
/// </summary>
public static class MenuLinks
{
    private static readonly string[] FormerPlaceholders =
    [
        "https://example.com/tetherfall/videos/en",
        "https://example.com/tetherfall/videos/de",
        "https://example.com/tetherfall/music",
    ];

    /// <summary>The maker's video channel in the player's language, or in the other one when only that is set.</summary>
    public static string? Channel(GameSettings settings, int language, Log? log = null)
    {
        string first = language == 0 ? settings.ChannelAddressEnglish : settings.ChannelAddressGerman;
        string second = language == 0 ? settings.ChannelAddressGerman : settings.ChannelAddressEnglish;
        return Offered(first, log) ?? Offered(second, log);
    }

    public static string? MusicAuthor(GameSettings settings, Log? log = null) => Offered(settings.MusicAuthorAddress, log);

    /// <summary>The address when the menu may show it; a set address that cannot be opened is named in the log when one is given.</summary>
    public static string? Offered(string? address, Log? log = null)
    {
        if (string.IsNullOrWhiteSpace(address) || FormerPlaceholders.Contains(address)) return null;
        if (SystemBrowser.CommandFor(address) != null) return address;
        log?.Line($"The address \"{address}\" in the settings is not an http or https address; the menu leaves its button out");
        return null;
    }
}
