using System.Numerics;
using Tetherfall.Engine.Input;

namespace Tetherfall.Rig;

/// <summary>One touch slot of the rope controller: which arm it drives and the touch that holds it.</summary>
public sealed class MyTouch
{
    /// <summary>The arm this slot drives (0 or 1).</summary>
    public int fingerId;

    /// <summary>Screen pixels where the touch began.</summary>
    public Vector2 position;

    /// <summary>Game time when the slot was taken.</summary>
    public float Time;

    /// <summary>Stationary while held; ended after the touch ended; cancelled after the slot was cleared.</summary>
    public TouchPhase phase = TouchPhase.Stationary;

    /// <summary>The touch ended as a tap and the rope stays on for an automatic swing.</summary>
    public bool auto;

    /// <summary>The slot is in use.</summary>
    public bool active;
}
