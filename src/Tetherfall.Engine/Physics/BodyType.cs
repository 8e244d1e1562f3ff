namespace Tetherfall.Engine.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum BodyType
{
    /// <summary>Moved by forces, gravity, contacts and joints.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity and by move-position; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Does not move by itself.</summary>
    Static,
}
