using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Physics;

/// <summary>The nearest collider a query found: where, facing which way, how far along the query, and what it is.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider that was hit; null when nothing was.</summary>
    public Collider? Collider { get; }

    /// <summary>World point of the hit; for a query that starts inside a collider, the query's start.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at the hit, pointing out of the collider towards the query.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance travelled along the query before the hit; 0 when it starts inside.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the query's length.</summary>
    public float Fraction { get; }

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.GameObject.Transform;

    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    /// <summary>Tag of the object that was hit; null when nothing was.</summary>
    public string? Tag => Collider?.GameObject.Tag;
}
