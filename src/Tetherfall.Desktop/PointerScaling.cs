using System.Numerics;

namespace Tetherfall.Desktop;

/// <summary>
/// Turns the cursor position the window system reports into the pixels the frame is drawn in (origin at the bottom
/// left). The frame is always drawn in framebuffer pixels. Where the platform reports the cursor in logical units
/// (macOS, native Wayland) it is scaled by framebuffer size over window size; elsewhere (Windows, X11) the cursor is
/// already in framebuffer pixels, even when the library's own screen size is logical.
/// </summary>
public static class PointerScaling
{
    /// <summary>Whether the platform reports the cursor in logical units rather than framebuffer pixels.</summary>
    public static bool CursorIsLogical(bool isMacOS, bool nativeWayland) => isMacOS || nativeWayland;

    /// <summary>True on the machine running now.</summary>
    public static bool CursorIsLogicalHere()
    {
        bool wayland = OperatingSystem.IsLinux()
            && !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"));
        return CursorIsLogical(OperatingSystem.IsMacOS(), wayland);
    }

    /// <param name="cursor">as reported, origin at the top left</param>
    /// <param name="windowSize">the window's size in logical units</param>
    /// <param name="frameSize">the framebuffer's size in pixels</param>
    /// <param name="cursorIsLogical">see <see cref="CursorIsLogical"/></param>
    public static Vector2 ToFramePixels(Vector2 cursor, Vector2 windowSize, Vector2 frameSize, bool cursorIsLogical)
    {
        var scale = Vector2.One;
        if (cursorIsLogical && windowSize.X > 0f && windowSize.Y > 0f) scale = frameSize / windowSize;
        var p = cursor * scale;
        return new Vector2(p.X, frameSize.Y - p.Y);
    }
}
