using Raylib_cs;
using Tetherfall.Engine.Input;

namespace Tetherfall.Desktop;

/// <summary>
/// Gathers what went down between two engine frames. The window library keeps a queue of key presses, but for
/// the mouse it only compares the button's state at each poll, so a click whose press and release both arrive
/// before one poll would vanish. The shell therefore polls again and again while a frame waits for its time
/// (<see cref="FramePacer"/>), and this sampler keeps every press it saw since the engine last read it. Where the
/// system reports raw button events (X11) it also counts those: a press the system saw and no poll showed is a
/// click within one poll, and counts too.
/// </summary>
internal sealed class InputSampler : IDisposable
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] keyPressed = new bool[KeyCount];
    private readonly int[] edgesSeen = new int[KeyCount];
    private readonly int[] unexplained = new int[KeyCount];
    private readonly bool[] padPressed = new bool[Enum.GetValues<Engine.Input.GamepadButton>().Length];
    private readonly X11RawButtons? raw = X11RawButtons.OpenHere();

    /// <summary>The pad whose presses are kept (-1 for none).</summary>
    public int Pad { get; set; } = -1;

    /// <summary>Whether raw button events are read (X11 with its input extension).</summary>
    public bool ReadsRawButtons => raw != null;

    /// <summary>Polls the window library and keeps what it brought.</summary>
    public void PollAndSample()
    {
        BeforePoll();
        Raylib.PollInputEvents();
        Sample();
    }

    /// <summary>
    /// Reads the raw events before a poll, so the window's own event for each of them is in by the end of that
    /// poll and a raw press is never taken for a missed one while the window's copy is still on its way.
    /// </summary>
    public void BeforePoll() => raw?.Read();

    /// <summary>Keeps what the last poll brought (call after every poll, including the one the buffer swap makes).</summary>
    public void Sample()
    {
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
            if (RaylibKeys.TryKey(code, out var key)) keyPressed[(int)key] = true;
        foreach (var (key, native) in RaylibKeys.Mouse)
        {
            if (!Raylib.IsMouseButtonPressed(native)) continue;
            keyPressed[(int)key] = true;
            edgesSeen[(int)key]++;
        }
        if (Pad >= 0 && Raylib.IsGamepadAvailable(Pad))
            foreach (var (button, native) in RaylibKeys.Pad)
                if (Raylib.IsGamepadButtonPressed(Pad, native)) padPressed[(int)button] = true;
    }

    /// <summary>Whether the key or mouse button went down since the last <see cref="BeginFrame"/>.</summary>
    public bool Pressed(Key key) => keyPressed[(int)key];

    public bool Pressed(Engine.Input.GamepadButton button) => padPressed[(int)button];

    /// <summary>
    /// Counts the raw presses against the presses the polls showed; one the polls never showed is a click within
    /// one poll. It is the game's only while the window has the focus and the pointer (a click elsewhere on the
    /// desktop is not), and only when the button is not down now (then the poll saw it).
    /// </summary>
    public void AddRawClicks(bool windowHasPointer)
    {
        if (raw == null) return;
        foreach (var (key, native) in RaylibKeys.Mouse)
        {
            int k = (int)key;
            // a window event may be taken before its raw twin is read: the count stays below zero until it is
            unexplained[k] = Math.Max(-2, unexplained[k] + raw.TakePresses(key) - edgesSeen[k]);
            edgesSeen[k] = 0;
            if (unexplained[k] <= 0) continue;
            unexplained[k] = 0;
            if (windowHasPointer && !keyPressed[k] && !Raylib.IsMouseButtonDown(native)) keyPressed[k] = true;
        }
    }

    /// <summary>Forgets the presses the engine has read.</summary>
    public void BeginFrame()
    {
        Array.Clear(keyPressed);
        Array.Clear(padPressed);
    }

    public void Dispose() => raw?.Dispose();
}
