namespace Tetherfall.Engine.Input;

/// <summary>A pad's buttons by place, as on the common layout: the four face buttons by compass point.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button: confirm.</summary>
    South,

    /// <summary>The right face button: back.</summary>
    East,
    West,
    North,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftShoulder,
    RightShoulder,
    Select,
    Start,
    LeftStick,
    RightStick,
}
