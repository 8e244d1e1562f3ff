using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Physics;

/// <summary>What a component learns when one of its colliders begins touching another.</summary>
public sealed class Collision
{
    /// <summary>The other object (the object of the other collider).</summary>
    public GameObject Other { get; internal set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>A world point of the contact.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>Velocity of the other body relative to this one at the start of the contact.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
