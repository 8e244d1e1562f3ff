using System.Numerics;

namespace Tetherfall.Engine.Physics;

/// <summary>A contact change found during a step (or by a removal), kept until it is delivered after the step.</summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public Collider A;
    public Collider B;
    public RigidBody? BodyA;
    public RigidBody? BodyB;
    public Vector2 Point;

    /// <summary>From A towards B.</summary>
    public Vector2 Normal;

    public Vector2 VelocityA;
    public Vector2 VelocityB;
}
