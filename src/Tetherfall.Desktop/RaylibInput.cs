using System.Numerics;
using Raylib_cs;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Desktop;

/// <summary>
/// Mouse and keyboard into the engine's input each frame: the left button is finger 0 and the right button finger 1
/// (with the began, moved, stationary and ended phases), the left button also drives the interface pointer, keys
/// report the frame they went down, and the screen size is the framebuffer's. Positions are framebuffer pixels with
/// the origin at the bottom left, converted from whatever units the platform reports the cursor in.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Native)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F11, KeyboardKey.F11),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
    ];

    private readonly TouchTracker tracker = new();
    private readonly bool cursorIsLogical = PointerScaling.CursorIsLogicalHere();

    public void Poll(InputState input)
    {
        int fw = Math.Max(1, Raylib.GetRenderWidth()), fh = Math.Max(1, Raylib.GetRenderHeight());
        input.ScreenWidth = fw;
        input.ScreenHeight = fh;

        // read the cursor as the platform reports it; the conversion below owns all scaling
        Raylib.SetMouseOffset(0, 0);
        Raylib.SetMouseScale(1f, 1f);
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pointer = PointerScaling.ToFramePixels(Raylib.GetMousePosition(), window, new Vector2(fw, fh), cursorIsLogical);

        bool left = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool right = Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonPressed(MouseButton.Right);
        tracker.Set(0, left, pointer);
        tracker.Set(1, right, pointer);
        tracker.Apply(input);

        input.PointerPosition = pointer;
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);

        foreach (var (key, native) in Keys)
            input.SetKey(key, Raylib.IsKeyDown(native) || Raylib.IsKeyPressed(native));
    }
}
