using System.Numerics;

namespace Tetherfall.Engine.Input;

/// <summary>
/// This frame's input: touches in the order they began, keys that went down, the pointer for the interface, and the
/// screen size in pixels. A backend or a test writes it at the start of each frame.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private readonly Touch[] touches = new Touch[MaxTouches];
    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysHeld = new bool[Enum.GetValues<Key>().Length];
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

    /// <summary>The key went down this frame.</summary>
    public bool KeyDown(Key key) => keysDown[(int)key];

    public bool KeyHeld(Key key) => keysHeld[(int)key];

    public void SetKey(Key key, bool held)
    {
        int i = (int)key;
        keysDown[i] = held && !keysHeld[i];
        keysHeld[i] = held;
    }

    internal void BeginFrame()
    {
        Array.Clear(keysDown);
        PointerPressed = false;
        PointerReleased = false;
    }
}
