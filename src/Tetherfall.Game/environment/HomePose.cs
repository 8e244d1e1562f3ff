using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Environment;

/// <summary>
/// Puts a loose prop back where it was made, at rest, each time it is enabled again: a reused level segment comes
/// round with its crates on their roofs, not wherever the last visit left them.
/// </summary>
public sealed class HomePose : Component
{
    private Vector3 home;
    private float homeRotation;
    private bool recorded;

    protected override void OnCreated()
    {
        home = Transform.LocalPosition;
        homeRotation = Transform.LocalRotation;
        recorded = true;
    }

    protected override void OnEnabled()
    {
        if (!recorded) return;
        Transform.LocalPosition = home;
        Transform.LocalRotation = homeRotation;
        if (GetComponent<RigidBody>() is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
    }
}
