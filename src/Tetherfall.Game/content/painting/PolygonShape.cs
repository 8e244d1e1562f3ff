/*
 * Finds the nearest point on any edge for the size of the distance, and counts edge crossings in
 * the same loop for its sign.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>A simple polygon (either winding); inside is decided by crossings.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] v;

    public PolygonShape(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3) throw new ArgumentException("a polygon needs at least three points", nameof(points));
        v = points.ToArray();
        var box = Box.Empty;
        foreach (var p in v) box = box.Union(new Box(p.X, p.Y, p.X, p.Y));
        Bounds = box;
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        // j trails i by one and starts at the last point, which closes the outline.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The clamp keeps the nearest point between the edge's two ends.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            // Each crossing flips the sign, so an odd number leaves it negative, meaning inside.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}
