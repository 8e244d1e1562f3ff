namespace Tetherfall.Engine.Rendering;

/// <summary>
/// A TrueType font by path, rasterised by the backend at <see cref="BaseSize"/> pixels (larger text is drawn from
/// a bigger raster). A null path means the backend's built-in font. Which files a game ships is the game's
/// business: texts that name no font are drawn in the built-in one.
/// </summary>
public sealed class Font
{

    public Font(string? path, int baseSize = 48)
    {
        Path = path;
        BaseSize = Math.Clamp(baseSize, 8, 256);
    }

    public string? Path { get; }

    public int BaseSize { get; }

    /// <summary>The backend's built-in font, for texts that name none.</summary>
    public static Font Default { get; } = new(null);

    public override string ToString() => Path ?? "built-in font";
}
