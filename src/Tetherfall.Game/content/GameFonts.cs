namespace Tetherfall.Content;

/// <summary>The game's typefaces, shipped beside the executable under "content/fonts".</summary>
public static class GameFonts
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>The folder holding the fonts (next to the game's assembly).</summary>
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static string RegularPath => Path.Combine(Directory, RegularFile);

    public static string BoldPath => Path.Combine(Directory, BoldFile);

    /// <summary>Letters beyond ASCII that texts use and a font atlas must include.</summary>
    public const string ExtraCharacters = "ÄÖÜäöüß€°×·…–—„“”’";
}
