namespace Tetherfall.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    F1,
    F2,
    F3,
    F11,
    Left,
    Right,
    Up,
    Down,
}
