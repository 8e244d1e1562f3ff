using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Where to draw an object between two physics steps: a transform that is, or sits below, a moving rigid body is
/// drawn at the body's pose interpolated from the step before the last to the last one, by the clock's
/// <c>PhysicsInterpolation</c>, with its own chain of local poses and scales below that body.
/// </summary>
public static class DrawPose
{
    public static Matrix3x2 WorldMatrix(Transform t)
    {
        var world = t.LocalToWorld;
        RigidBody? rb = null;
        for (var p = t; p != null; p = p.Parent)
        {
            rb = p.GameObject.SimulatedBody;
            if (rb != null) break;
        }
        if (rb == null || rb.BodyType == BodyType.Static || rb.Native == null) return world;
        // game code moved it since the last step: show where it is now
        if (rb.Transform.MovedExternally) return world;

        float alpha = Math.Clamp(t.GameObject.Scene.Host.Time.PhysicsInterpolation, 0f, 1f);
        var b = rb.Native;
        var current = b.Position.ToNumerics();
        float currentAngle = b.Rotation;
        var previous = rb.PreviousPosition.ToNumerics();
        if (current == previous && currentAngle == rb.PreviousAngle) return world;
        var position = Vector2.Lerp(previous, current, alpha);
        float angle = rb.PreviousAngle + (currentAngle - rb.PreviousAngle) * alpha;

        // undo the body's current pose and apply the interpolated one, in world space
        var correction = Matrix3x2.CreateTranslation(-current)
                         * Matrix3x2.CreateRotation(angle - currentAngle)
                         * Matrix3x2.CreateTranslation(position);
        return world * correction;
    }
}
