using System.Numerics;

namespace Tetherfall.Engine.Input;

/// <summary>One finger on the screen this frame: its id, its pixel position (origin at the bottom left) and phase.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public TouchPhase Phase;

    public Touch(int fingerId, Vector2 position, TouchPhase phase)
    {
        FingerId = fingerId;
        Position = position;
        Phase = phase;
    }
}
