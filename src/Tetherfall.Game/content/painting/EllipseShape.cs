/*
 * Builds an approximate signed distance from the point's offset from the centre, scaled by the
 * radii and by their squares. On the edge k0 is 1, so the result is 0.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>An axis-aligned ellipse; the distance is a close estimate near the edge.</summary>
public sealed class EllipseShape(Vector2 centre, float radiusX, float radiusY) : Shape
{
    public override Box Bounds { get; } = new(centre.X - radiusX, centre.Y - radiusY, centre.X + radiusX, centre.Y + radiusY);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var q = p - centre;
        float k0 = new Vector2(q.X / radiusX, q.Y / radiusY).Length();
        float k1 = new Vector2(q.X / (radiusX * radiusX), q.Y / (radiusY * radiusY)).Length();
        // Near the centre k1 approaches 0 and the division would break down, so the smaller radius
        // stands in as the depth.
        if (k1 < 1e-9f) return -MathF.Min(radiusX, radiusY);
        return k0 * (k0 - 1f) / k1;
    }
}
