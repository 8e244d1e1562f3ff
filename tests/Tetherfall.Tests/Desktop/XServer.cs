using System.Runtime.InteropServices;

namespace Tetherfall.Tests.Desktop;

/// <summary>
/// A connection of the test's own to the X server the window runs on: moves the keyboard focus and plays pointer
/// moves and button presses through the server's test extension, as a player's hand would.
/// </summary>
internal sealed partial class XServer : IDisposable
{
    private const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";

    private readonly nint display;

    private XServer(nint display) => this.display = display;

    public static XServer? Open()
    {
        try
        {
            nint d = XOpenDisplay(0);
            return d == 0 ? null : new XServer(d);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The window that has the focus now.</summary>
    public nuint Focus()
    {
        XGetInputFocus(display, out nuint window, out _);
        return window;
    }

    /// <summary>Gives the focus to a window (the screen's root takes it from every other).</summary>
    public void FocusOn(nuint window)
    {
        XSetInputFocus(display, window, 1, 0);
        XSync(display, 0);
    }

    public nuint Root => XDefaultRootWindow(display);

    public void MovePointer(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
    }

    /// <summary>Presses and lets go of a button back to back; the server has both before this returns.</summary>
    public void Click(uint button)
    {
        XTestFakeButtonEvent(display, button, 1, 0);
        XTestFakeButtonEvent(display, button, 0, 0);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetInputFocus(nint display, out nuint focus, out int revertTo);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(nint display, nuint focus, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
