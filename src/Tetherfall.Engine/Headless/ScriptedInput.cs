using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Engine.Headless;

/// <summary>
/// Input fed by a test or a bot: fingers held at pixel positions, keys (mouse buttons among them) pressed for one
/// frame or held, the interface pointer, a pad and the window's focus. Keys that <see cref="InputState.FingerKeys"/>
/// names put their finger down at the pointer, as the window's mouse does.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly TouchTracker tracker = new();
    private readonly (bool Down, Vector2 At)[] fingers = new (bool, Vector2)[InputState.MaxTouches];
    private readonly HashSet<Key> pressOnce = new();
    private readonly HashSet<Key> held = new();
    private bool pointerWasDown;

    /// <summary>Puts a finger down (or moves it) at a pixel position, origin at the bottom left.</summary>
    public void Press(int fingerId, Vector2 pixels)
    {
        if ((uint)fingerId < (uint)fingers.Length) fingers[fingerId] = (true, pixels);
    }

    public void Release(int fingerId)
    {
        if ((uint)fingerId < (uint)fingers.Length) fingers[fingerId].Down = false;
    }

    public bool IsDown(int fingerId) => tracker.IsDown(fingerId);

    /// <summary>The key goes down in the next frame and up in the one after.</summary>
    public void PressKey(Key key) => pressOnce.Add(key);

    public void HoldKey(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    /// <summary>Where the pointer is for the interface (and for fingers held by keys), and whether its button is held.</summary>
    public Vector2 Pointer { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>Whether the window has the focus.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The pad the script plays.</summary>
    public ScriptedPad Pad { get; } = new();

    public void Poll(InputState input)
    {
        foreach (var k in Keys)
        {
            bool once = pressOnce.Remove(k);
            input.SetKey(k, held.Contains(k), pressed: once);
        }
        for (int id = 0; id < fingers.Length; id++)
        {
            ref var f = ref fingers[id];
            bool byKey = id < input.FingerKeys.Length && (input.KeyHeld(input.FingerKeys[id]) || input.KeyDown(input.FingerKeys[id]));
            // a finger held by its key follows the pointer; one let go ends where it last was
            if (byKey && !f.Down) f.At = Pointer;
            tracker.Set(id, f.Down || byKey, f.At);
        }
        tracker.Apply(input);
        input.PointerPosition = Pointer;
        input.PointerHeld = PointerDown;
        input.PointerPressed = PointerDown && !pointerWasDown;
        input.PointerReleased = !PointerDown && pointerWasDown;
        pointerWasDown = PointerDown;
        input.SetFocus(Focused);
        Pad.WriteTo(input.Gamepad);
    }
}
