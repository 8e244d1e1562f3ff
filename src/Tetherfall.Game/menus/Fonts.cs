using Tetherfall.Engine.Rendering;

namespace Tetherfall.Menus;

/// <summary>The interface's two faces: the shipped regular font and its bold cut (the system's copy when not shipped).</summary>
public static class Fonts
{
    private const string BoldShipped = "content/fonts/DejaVuSans-Bold.ttf";
    private const string BoldSystem = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly Lazy<Font> BoldFont = new(() =>
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, BoldShipped);
        if (File.Exists(shipped)) return new Font(shipped, 64);
        return File.Exists(BoldSystem) ? new Font(BoldSystem, 64) : Font.Default;
    });

    public static Font Regular => Font.Default;

    public static Font Bold => BoldFont.Value;
}
