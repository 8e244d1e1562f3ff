using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Engine.Headless;

/// <summary>Input fed by a test or a bot: fingers held at pixel positions and keys pressed for one frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly TouchTracker tracker = new();
    private readonly HashSet<Key> pressOnce = new();
    private readonly HashSet<Key> held = new();

    /// <summary>Puts a finger down (or moves it) at a pixel position, origin at the bottom left.</summary>
    public void Press(int fingerId, Vector2 pixels) => tracker.Set(fingerId, true, pixels);

    public void Release(int fingerId) => tracker.Release(fingerId);

    public bool IsDown(int fingerId) => tracker.IsDown(fingerId);

    /// <summary>The key goes down in the next frame and up in the one after.</summary>
    public void PressKey(Key key) => pressOnce.Add(key);

    public void HoldKey(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    /// <summary>Where the pointer is for the interface, and whether its button is held.</summary>
    public Vector2 Pointer { get; set; }

    public bool PointerDown { get; set; }

    private bool pointerWasDown;

    public void Poll(InputState input)
    {
        tracker.Apply(input);
        foreach (var k in Keys)
        {
            bool down = held.Contains(k) || pressOnce.Remove(k);
            input.SetKey(k, down);
        }
        input.PointerPosition = Pointer;
        input.PointerHeld = PointerDown;
        input.PointerPressed = PointerDown && !pointerWasDown;
        input.PointerReleased = !PointerDown && pointerWasDown;
        pointerWasDown = PointerDown;
    }
}
