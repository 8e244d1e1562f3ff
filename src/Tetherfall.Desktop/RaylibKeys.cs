/*
 * Pairs the engine's input enums with Raylib's in three tables, one each for keyboard, mouse and
 * pad. RaylibInput walks them each frame to ask whether each native key or button is down, and
 * InputSampler walks the mouse and pad tables after a poll to catch presses. Key presses arrive
 * from Raylib as bare codes instead, so TryKey turns a code back into an engine key through an
 * array derived from the keyboard table. A key or button without a pair here never reaches the
 * engine by these paths.
 */
using Raylib_cs;
using Tetherfall.Engine.Input;

namespace Tetherfall.Desktop;

/// <summary>The window library's names for the engine's keys, mouse buttons and pad buttons.</summary>
internal static class RaylibKeys
{
    /// <summary>Every keyboard key of <see cref="Key"/> with the library's code; mouse buttons are in <see cref="Mouse"/>.</summary>
    public static readonly (Key Key, KeyboardKey Native)[] Keyboard =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
        (Key.F5, KeyboardKey.F5), (Key.F6, KeyboardKey.F6), (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8),
        (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        (Key.A, KeyboardKey.A), (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.D, KeyboardKey.D), (Key.E, KeyboardKey.E),
        (Key.F, KeyboardKey.F), (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H), (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L), (Key.M, KeyboardKey.M), (Key.N, KeyboardKey.N), (Key.O, KeyboardKey.O),
        (Key.P, KeyboardKey.P), (Key.Q, KeyboardKey.Q), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S), (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V), (Key.W, KeyboardKey.W), (Key.X, KeyboardKey.X), (Key.Y, KeyboardKey.Y),
        (Key.Z, KeyboardKey.Z),
        (Key.D0, KeyboardKey.Zero), (Key.D1, KeyboardKey.One), (Key.D2, KeyboardKey.Two), (Key.D3, KeyboardKey.Three),
        (Key.D4, KeyboardKey.Four), (Key.D5, KeyboardKey.Five), (Key.D6, KeyboardKey.Six), (Key.D7, KeyboardKey.Seven),
        (Key.D8, KeyboardKey.Eight), (Key.D9, KeyboardKey.Nine),
        (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
        (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
        (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
        (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
    ];

    /// <summary>
    /// Mouse buttons share the Key enum with the keyboard, so InputSampler keeps both in one array
    /// indexed by Key. They stay out of the code lookup because their presses are found by asking
    /// for each button, not by reading the key queue.
    /// </summary>
    public static readonly (Key Key, MouseButton Native)[] Mouse =
    [
        (Key.MouseLeft, MouseButton.Left), (Key.MouseRight, MouseButton.Right), (Key.MouseMiddle, MouseButton.Middle),
        (Key.MouseBack, MouseButton.Side), (Key.MouseForward, MouseButton.Extra),
    ];

    /// <summary>
    /// Face buttons are paired by position, so South is the lowest of the right-hand four. Both
    /// enums are called GamepadButton, hence the qualified names. The analogue triggers are absent
    /// because RaylibInput reads them as axes.
    /// </summary>
    public static readonly (Engine.Input.GamepadButton Button, Raylib_cs.GamepadButton Native)[] Pad =
    [
        (Engine.Input.GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (Engine.Input.GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (Engine.Input.GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (Engine.Input.GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (Engine.Input.GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (Engine.Input.GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (Engine.Input.GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (Engine.Input.GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (Engine.Input.GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (Engine.Input.GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (Engine.Input.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (Engine.Input.GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (Engine.Input.GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    ];

    /// <summary>The engine key of a library key code, from a table made once.</summary>
    public static bool TryKey(int nativeCode, out Key key)
    {
        // The cast to uint makes a negative code huge, so one comparison rejects both ends: -1
        // becomes 4294967295 and fails. An empty slot is null and fails the pattern.
        if ((uint)nativeCode < (uint)ByCode.Length && ByCode[nativeCode] is { } k)
        {
            key = k;
            return true;
        }
        // Here the key is only a filler that may equal a real key, so callers must test the result
        // before using it.
        key = default;
        return false;
    }

    /// <summary>
    /// Static initialisers run in textual order, so this field must stay below Keyboard; above it,
    /// MakeByCode would loop over null and the type would fail to initialise.
    /// </summary>
    private static readonly Key?[] ByCode = MakeByCode();

    private static Key?[] MakeByCode()
    {
        // Nullable slots tell an unmapped code from the key whose value is zero. Each native code
        // in Keyboard must be below 512, or the write below throws.
        var table = new Key?[512];
        // If two keys shared a native code, the later pair would win here.
        foreach (var (key, native) in Keyboard) table[(int)native] = key;
        return table;
    }
}
