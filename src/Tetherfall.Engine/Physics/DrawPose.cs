using System.Numerics;
using Tetherfall.Engine.Mathematics;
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
        var rb = InterpolatedBody(t);
        if (rb == null) return world;

        float alpha = Math.Clamp(t.GameObject.Scene.Host.Time.PhysicsInterpolation, 0f, 1f);
        var b = rb.Native!;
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

    /// <summary>
    /// How far any point of <paramref name="drawn"/> (an area drawn for this transform now) can be from where it is
    /// drawn at another interpolation, until the next physics step; 0 when the pose is not interpolated.
    /// </summary>
    /// <remarks>
    /// A point q at the body's current pose c is drawn at R(d)(q - c) + p, with p on the segment from the previous
    /// position to c and d the part of the last turn still to come, so it lies within |c - previous| + |turn| |q - c|
    /// of q (a chord is never longer than its arc). The area drawn now is itself interpolated, so its points lie that
    /// far from their current-pose places, whose distance from c is at most the area's farthest corner plus the
    /// travel; counted twice, that bounds the distance between any two interpolations.
    /// </remarks>
    internal static float InterpolationSlack(Transform t, in Rect drawn)
    {
        var rb = InterpolatedBody(t);
        if (rb == null) return 0f;
        var b = rb.Native!;
        var current = b.Position.ToNumerics();
        float travel = Vector2.Distance(current, rb.PreviousPosition.ToNumerics());
        float turn = MathF.Min(MathF.Abs(b.Rotation - rb.PreviousAngle), MathF.PI);
        if (travel == 0f && turn == 0f) return 0f;
        float reach = FarthestCorner(drawn, current) + travel;
        return 2f * (travel + turn * reach);
    }

    /// <summary>The body whose pose between steps this transform is drawn at; null when it is drawn where it is.</summary>
    private static RigidBody? InterpolatedBody(Transform t)
    {
        RigidBody? rb = null;
        for (var p = t; p != null; p = p.Parent)
        {
            rb = p.GameObject.SimulatedBody;
            if (rb != null) break;
        }
        if (rb == null || rb.BodyType == BodyType.Static || rb.Native == null) return null;
        // game code moved it since the last step: show where it is now
        return rb.Transform.MovedExternally ? null : rb;
    }

    private static float FarthestCorner(in Rect r, Vector2 from)
    {
        float dx = MathF.Max(MathF.Abs(r.X - from.X), MathF.Abs(r.XMax - from.X));
        float dy = MathF.Max(MathF.Abs(r.Y - from.Y), MathF.Abs(r.YMax - from.Y));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
