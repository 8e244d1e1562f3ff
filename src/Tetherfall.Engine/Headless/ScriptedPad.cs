using System.Numerics;
using Tetherfall.Engine.Input;

namespace Tetherfall.Engine.Headless;

/// <summary>A pad a test plays: plugged in or not, sticks and triggers where the script leaves them, buttons held or pressed for one frame.</summary>
public sealed class ScriptedPad
{
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();
    private readonly HashSet<GamepadButton> held = new();
    private readonly HashSet<GamepadButton> pressOnce = new();

    public bool Connected { get; set; }

    public string Name { get; set; } = "Scripted pad";

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public void Hold(GamepadButton button, bool down)
    {
        if (down) held.Add(button);
        else held.Remove(button);
    }

    /// <summary>The button goes down in the next frame and up in the one after.</summary>
    public void Press(GamepadButton button) => pressOnce.Add(button);

    internal void WriteTo(GamepadState pad)
    {
        pad.SetConnected(Connected, Name);
        if (!Connected)
        {
            pressOnce.Clear();
            return;
        }
        pad.SetSticks(LeftStick, RightStick);
        pad.SetTriggers(LeftTrigger, RightTrigger);
        foreach (var b in Buttons) pad.SetButton(b, held.Contains(b), pressOnce.Remove(b));
    }
}
