using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content;

/// <summary>
/// The game's typefaces, the one place that names their files: DejaVu Sans and its bold cut, shipped beside the
/// executable under "content/fonts", else the system's copies, else the backend's built-in font.
/// </summary>
public static class GameFonts
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>Where a system keeps its own copy of the family.</summary>
    public const string SystemDirectory = "/usr/share/fonts/truetype/dejavu";

    /// <summary>Letters beyond ASCII that texts use and a font atlas must include.</summary>
    public const string ExtraCharacters = "ÄÖÜäöüß€°×·…–—„“”’";

    private static readonly Lazy<Font> RegularFont = new(() => Load(RegularFile, 48));
    private static readonly Lazy<Font> BoldFont = new(() => Load(BoldFile, 64));

    /// <summary>The folder holding the fonts (next to the game's assembly).</summary>
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static string RegularPath => Path.Combine(Directory, RegularFile);

    public static string BoldPath => Path.Combine(Directory, BoldFile);

    /// <summary>The face of every text.</summary>
    public static Font Regular => RegularFont.Value;

    /// <summary>Titles and buttons.</summary>
    public static Font Bold => BoldFont.Value;

    private static Font Load(string file, int baseSize)
    {
        var shipped = Path.Combine(Directory, file);
        if (File.Exists(shipped)) return new Font(shipped, baseSize);
        var system = Path.Combine(SystemDirectory, file);
        return File.Exists(system) ? new Font(system, baseSize) : Font.Default;
    }
}
