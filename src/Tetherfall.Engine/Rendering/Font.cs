namespace Tetherfall.Engine.Rendering;

/// <summary>
/// A TrueType font by path, rasterised by the backend at <see cref="BaseSize"/> pixels (larger text is drawn from
/// a bigger raster). A null path means the backend's built-in font.
/// </summary>
public sealed class Font
{
    public const string ShippedRelativePath = "content/fonts/DejaVuSans.ttf";
    public const string SystemFallbackPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly Lazy<Font> DefaultFont = new(() => new Font(FindDefaultPath(AppContext.BaseDirectory)));

    public Font(string? path, int baseSize = 48)
    {
        Path = path;
        BaseSize = Math.Clamp(baseSize, 8, 256);
    }

    public string? Path { get; }

    public int BaseSize { get; }

    /// <summary>The game's font: the shipped DejaVu Sans, else the system's copy, else the backend's own.</summary>
    public static Font Default => DefaultFont.Value;

    /// <summary>The first font file found among the shipped and system copies, or null.</summary>
    public static string? FindDefaultPath(string baseDirectory)
    {
        var shipped = System.IO.Path.Combine(baseDirectory, ShippedRelativePath);
        if (File.Exists(shipped)) return shipped;
        return File.Exists(SystemFallbackPath) ? SystemFallbackPath : null;
    }

    public override string ToString() => Path ?? "built-in font";
}
