using System.Numerics;

namespace Tetherfall.Engine.Input;

/// <summary>
/// This frame's input: touches in the order they began, keys and mouse buttons that went down, the pointer for the
/// interface, the pad, whether the window has the focus, and the screen size in pixels. A backend or a test writes
/// it at the start of each frame.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Touch[] touches = new Touch[MaxTouches];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysHeld = new bool[KeyCount];
    private int touchCount;

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public int TouchCount => touchCount;

    /// <summary>Pointer position in pixels, origin at the bottom left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary pointer button went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The primary pointer button is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary pointer button went up this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>
    /// The keys or mouse buttons that put fingers 0 and 1 down at the pointer (the left and right mouse buttons
    /// unless the player bound others). Input sources that turn buttons into touches read them.
    /// </summary>
    public Key[] FingerKeys { get; } = [Key.MouseLeft, Key.MouseRight];

    /// <summary>The pad in use, or a disconnected one.</summary>
    public GamepadState Gamepad { get; } = new();

    /// <summary>The window has the keyboard focus (always, without a window).</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>The window lost the focus this frame.</summary>
    public bool FocusLost { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return touches[index];
    }

    public void SetTouches(ReadOnlySpan<Touch> list)
    {
        touchCount = Math.Min(list.Length, MaxTouches);
        list[..touchCount].CopyTo(touches);
    }

    /// <summary>Adds a touch from a second source after the platform's; false when its finger is already down or the list is full.</summary>
    public bool AppendTouch(in Touch touch)
    {
        if (touchCount >= MaxTouches || HasFinger(touch.FingerId)) return false;
        touches[touchCount++] = touch;
        return true;
    }

    public bool HasFinger(int fingerId)
    {
        for (int i = 0; i < touchCount; i++)
            if (touches[i].FingerId == fingerId) return true;
        return false;
    }

    /// <summary>The key went down this frame.</summary>
    public bool KeyDown(Key key) => keysDown[(int)key];

    public bool KeyHeld(Key key) => keysHeld[(int)key];

    /// <summary>The first key or mouse button that went down this frame, in the order of <see cref="Key"/>.</summary>
    public bool AnyKeyDown(out Key key)
    {
        for (int i = 0; i < keysDown.Length; i++)
        {
            if (!keysDown[i]) continue;
            key = (Key)i;
            return true;
        }
        key = default;
        return false;
    }

    public void SetKey(Key key, bool held) => SetKey(key, held, pressed: false);

    /// <summary>
    /// Sets a key; <paramref name="pressed"/> says it went down since the last frame (from the window's event queue),
    /// so a press and release between two frames still reads as down this frame.
    /// </summary>
    public void SetKey(Key key, bool held, bool pressed)
    {
        int i = (int)key;
        keysDown[i] = pressed || (held && !keysHeld[i]);
        keysHeld[i] = held;
    }

    public void SetFocus(bool focused)
    {
        FocusLost = Focused && !focused;
        Focused = focused;
    }

    internal void BeginFrame()
    {
        Array.Clear(keysDown);
        PointerPressed = false;
        PointerReleased = false;
        FocusLost = false;
        Gamepad.BeginFrame();
    }
}
