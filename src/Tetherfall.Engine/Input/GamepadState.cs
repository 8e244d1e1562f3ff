using System.Numerics;

namespace Tetherfall.Engine.Input;

/// <summary>
/// The pad in use this frame: whether one is connected, its sticks (x right, y up, each within the unit circle),
/// its triggers (0 released to 1 pulled through) and its buttons, held and gone down this frame. A disconnected pad
/// reads as centred and released. The input source writes it at the start of each frame.
/// </summary>
public sealed class GamepadState
{
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] down = new bool[ButtonCount];

    public bool Connected { get; private set; }

    /// <summary>The pad was plugged in (or found) this frame.</summary>
    public bool JustConnected { get; private set; }

    /// <summary>The pad in use went away this frame.</summary>
    public bool JustDisconnected { get; private set; }

    public string Name { get; private set; } = "";

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public float LeftTrigger { get; private set; }

    public float RightTrigger { get; private set; }

    public bool ButtonHeld(GamepadButton b) => held[(int)b];

    /// <summary>The button went down this frame.</summary>
    public bool ButtonDown(GamepadButton b) => down[(int)b];

    /// <summary>Some button went down this frame (or a trigger was pulled past half way).</summary>
    public bool AnyButtonDown { get; private set; }

    /// <summary>Sets whether a pad is there and which; a pad that goes away releases everything.</summary>
    public void SetConnected(bool connected, string? name = null)
    {
        Name = connected ? name ?? Name : "";
        JustConnected = connected && !Connected;
        JustDisconnected = !connected && Connected;
        Connected = connected;
        if (connected) return;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        for (int i = 0; i < held.Length; i++) SetButton((GamepadButton)i, false);
    }

    public void SetSticks(Vector2 left, Vector2 right)
    {
        LeftStick = InsideUnitCircle(left);
        RightStick = InsideUnitCircle(right);
    }

    public void SetTriggers(float left, float right)
    {
        float l = Clean(left), r = Clean(right);
        if ((l >= 0.5f && LeftTrigger < 0.5f) || (r >= 0.5f && RightTrigger < 0.5f)) AnyButtonDown = true;
        LeftTrigger = l;
        RightTrigger = r;
    }

    /// <summary>Sets a button; <paramref name="pressed"/> says it went down since the last frame even if it is up again.</summary>
    public void SetButton(GamepadButton b, bool isHeld, bool pressed = false)
    {
        int i = (int)b;
        bool went = pressed || (isHeld && !held[i]);
        down[i] = went;
        held[i] = isHeld;
        if (went) AnyButtonDown = true;
    }

    internal void BeginFrame()
    {
        Array.Clear(down);
        AnyButtonDown = false;
        JustConnected = false;
        JustDisconnected = false;
    }

    private static Vector2 InsideUnitCircle(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        float l = v.Length();
        return l > 1f ? v / l : v;
    }

    private static float Clean(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
