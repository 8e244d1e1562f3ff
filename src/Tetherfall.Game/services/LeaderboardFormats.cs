namespace Tetherfall.Services;

/// <summary>
/// The online board's formats, which the game's client and the board's server both check: player names (1 to 32 of
/// letters, digits, "_" and "-"), write codes (44 of the same) and read codes (24 lower-case hexadecimal digits).
/// </summary>
internal static class LeaderboardFormats
{
    public const int MaxNameLength = 32;
    public const int WriteCodeLength = 44;
    public const int ReadCodeLength = 24;

    public static bool IsName(string? text) => text is { Length: > 0 and <= MaxNameLength } && AllNameCharacters(text);

    public static bool IsWriteCode(string? text) => text is { Length: WriteCodeLength } && AllNameCharacters(text);

    public static bool IsReadCode(string? text)
    {
        if (text is not { Length: ReadCodeLength }) return false;
        foreach (char c in text)
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f')) return false;
        return true;
    }

    private static bool AllNameCharacters(string text)
    {
        foreach (char c in text)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-') return false;
        return true;
    }
}
