using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Physics;

/// <summary>A shape that collides or, as a trigger, only reports overlaps. Concrete shapes derive from it.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from its object's origin, in the object's local space.</summary>
    public Vector2 Offset { get; set; }
}
