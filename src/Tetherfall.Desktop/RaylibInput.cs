using System.Numerics;
using Raylib_cs;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Desktop;

/// <summary>
/// The window's input into the engine each frame: every key and mouse button, held and gone down since the last
/// frame (from the <see cref="InputSampler"/>, so a press released before the frame still counts); fingers 0 and 1
/// at the pointer from the keys the player bound to them (<see cref="PointerFingers"/>); the left button as the
/// interface pointer; the first pad that is plugged in (another takes over when it goes); the window's focus; and
/// the screen size, the framebuffer's. Positions are framebuffer pixels with the origin at the bottom left,
/// converted from whatever units the platform reports the cursor in.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    /// <summary>Pads the window library numbers.</summary>
    public const int PadSlots = 4;

    private readonly TouchTracker tracker = new();
    private readonly bool cursorIsLogical = PointerScaling.CursorIsLogicalHere();
    private bool pointerWasHeld;
    private string padName = "";

    internal InputSampler Sampler { get; } = new();

    public void Poll(InputState input)
    {
        Sampler.AddRawClicks(Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
        int fw = Math.Max(1, Raylib.GetRenderWidth()), fh = Math.Max(1, Raylib.GetRenderHeight());
        input.ScreenWidth = fw;
        input.ScreenHeight = fh;

        // read the cursor as the platform reports it; the conversion below owns all scaling
        Raylib.SetMouseOffset(0, 0);
        Raylib.SetMouseScale(1f, 1f);
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.PointerPosition = PointerScaling.ToFramePixels(Raylib.GetMousePosition(), window, new Vector2(fw, fh), cursorIsLogical);

        foreach (var (key, native) in RaylibKeys.Keyboard) input.SetKey(key, Raylib.IsKeyDown(native), Sampler.Pressed(key));
        foreach (var (key, native) in RaylibKeys.Mouse) input.SetKey(key, Raylib.IsMouseButtonDown(native), Sampler.Pressed(key));

        PointerFingers.Follow(input, tracker);
        tracker.Apply(input);

        // a click that came and went before this frame holds the pointer for this frame and lets go in the next
        bool held = input.KeyHeld(Key.MouseLeft) || input.KeyDown(Key.MouseLeft);
        input.PointerPressed = input.KeyDown(Key.MouseLeft);
        input.PointerHeld = held;
        input.PointerReleased = !held && pointerWasHeld;
        pointerWasHeld = held;

        input.SetFocus(Raylib.IsWindowFocused());
        ReadPad(input.Gamepad);
        Sampler.BeginFrame();
    }

    private void ReadPad(GamepadState pad)
    {
        int slot = Sampler.Pad;
        if (slot >= 0 && !Raylib.IsGamepadAvailable(slot))
        {
            // the pad in use went: say so for a frame, then take another if one is there
            Sampler.Pad = -1;
            pad.SetConnected(false);
            return;
        }
        if (slot < 0)
        {
            for (int i = 0; i < PadSlots && slot < 0; i++)
                if (Raylib.IsGamepadAvailable(i)) slot = i;
            if (slot < 0)
            {
                pad.SetConnected(false);
                return;
            }
            Sampler.Pad = slot;
            // the name is read once per pad, so a frame with a pad makes no new string
            padName = Raylib.GetGamepadName_(slot) ?? "";
        }
        pad.SetConnected(true, padName);
        // the library reports y down; the engine's sticks point up
        pad.SetSticks(
            new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY)),
            new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightY)));
        pad.SetTriggers(Trigger(slot, GamepadAxis.LeftTrigger), Trigger(slot, GamepadAxis.RightTrigger));
        foreach (var (button, native) in RaylibKeys.Pad)
            pad.SetButton(button, Raylib.IsGamepadButtonDown(slot, native), Sampler.Pressed(button));
    }

    /// <summary>A trigger's axis runs from -1 (released) to 1 (pulled through).</summary>
    private static float Trigger(int slot, GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(slot, axis) + 1f) * 0.5f;

    public void Dispose() => Sampler.Dispose();
}
