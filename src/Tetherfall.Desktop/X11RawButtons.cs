using System.Runtime.InteropServices;
using Tetherfall.Engine.Input;

namespace Tetherfall.Desktop;

/// <summary>
/// The X server's raw mouse button events, read on a connection of our own: the server reports each press to
/// every client that asks, whatever window it lands on, so a press and release the window library took in one
/// poll are still seen here. Only presses are counted; whether they were the game's is decided by the caller
/// (focus and pointer). Null where there is no X server or no input extension 2.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, AllMasterDevices = 1;
    private const int EventSize = 192; // the X event union: 24 longs

    private readonly nint display;
    private readonly int opcode;
    private readonly int[] presses = new int[Enum.GetValues<Key>().Length];
    private readonly byte* eventBuffer = (byte*)NativeMemory.AllocZeroed(EventSize);

    private X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the connection on X11 (Linux and BSD with DISPLAY set); null otherwise or when the server lacks the extension.</summary>
    public static X11RawButtons? OpenHere()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            nint d = XOpenDisplay(0);
            if (d == 0) return null;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0 || !Selects(d))
            {
                XCloseDisplay(d);
                return null;
            }
            return new X11RawButtons(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool Selects(nint d)
    {
        // from version 2.1 on, raw events reach every client that asks, also while another holds a grab
        int major = 2, minor = 2;
        if (XIQueryVersion(d, ref major, ref minor) != 0 || (major, minor) is (2, 0)) return false;
        // the bit of raw press (15): byte 1, bit 7
        byte* bits = stackalloc byte[2];
        bits[0] = 0;
        bits[1] = 0x80;
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 2, Bits = bits };
        if (XISelectEvents(d, XDefaultRootWindow(d), &mask, 1) != 0) return false;
        XFlush(d);
        return true;
    }

    /// <summary>Reads every raw event that has arrived and counts the presses per button.</summary>
    public void Read()
    {
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            var cookie = (EventCookie*)eventBuffer;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0) continue;
            if (cookie->EvType == RawButtonPress && ButtonKey(((RawEvent*)cookie->Data)->Detail) is { } key) presses[(int)key]++;
            XFreeEventData(display, cookie);
        }
    }

    /// <summary>The presses of a mouse button counted since the last call.</summary>
    public int TakePresses(Key key)
    {
        int n = presses[(int)key];
        presses[(int)key] = 0;
        return n;
    }

    /// <summary>X numbers the buttons 1 left, 2 middle, 3 right, 4 to 7 the wheel, 8 back, 9 forward.</summary>
    private static Key? ButtonKey(int button) => button switch
    {
        1 => Key.MouseLeft,
        2 => Key.MouseMiddle,
        3 => Key.MouseRight,
        8 => Key.MouseBack,
        9 => Key.MouseForward,
        _ => null,
    };

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
