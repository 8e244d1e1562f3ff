using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// What a component learns when one of its colliders begins touching another. The engine reuses one instance for
/// every call, so read it during the call and keep copies of what you need.
/// </summary>
public sealed class Collision
{
    /// <summary>The other object (the object of the other collider).</summary>
    public GameObject Other { get; internal set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The rigid body of the other collider; null for a static collider.</summary>
    public RigidBody? RigidBody { get; internal set; }

    /// <summary>The collider on this side of the contact.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>A world point of the contact.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>Contact normal, pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>Velocity of the other body relative to this one at the start of the contact.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
