using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Tetherfall.Engine.Physics;

/// <summary>Turns collider outlines, already placed in a body's space, into native shapes.</summary>
internal static class ShapeBuilder
{
    private const float MinSize = 1e-4f;
    private const float MinArea = 1e-7f;
    private const int MaxConvexVertices = 8;

    /// <summary>The larger of the two axis scales of a matrix: a circle grows with its most stretched axis.</summary>
    public static float MaxScale(Matrix3x2 m)
        => MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    public static void AddCircle(List<Shape> shapes, Matrix3x2 m, Vector2 center, float radius)
    {
        float r = radius * MaxScale(m);
        if (!(r > MinSize)) return;
        shapes.Add(new CircleShape(r, 1f) { Position = Vector2.Transform(center, m).ToAether() });
    }

    public static void AddBox(List<Shape> shapes, Matrix3x2 m, Vector2 center, Vector2 size)
    {
        var h = size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = center + new Vector2(-h.X, -h.Y);
        corners[1] = center + new Vector2(h.X, -h.Y);
        corners[2] = center + new Vector2(h.X, h.Y);
        corners[3] = center + new Vector2(-h.X, h.Y);
        AddPolygon(shapes, m, corners);
    }

    /// <summary>Adds a polygon; a concave one, or one with more corners than the library takes, is split into convex parts.</summary>
    public static void AddPolygon(List<Shape> shapes, Matrix3x2 m, ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return;
        var verts = new Vertices(points.Length);
        foreach (var p in points) verts.Add(Vector2.Transform(p, m).ToAether());
        if (MathF.Abs(verts.GetSignedArea()) < MinArea) return;
        verts.ForceCounterClockWise();
        if (verts.Count <= MaxConvexVertices && verts.IsConvex())
        {
            shapes.Add(new PolygonShape(verts, 1f));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea) shapes.Add(new PolygonShape(part, 1f));
        }
    }
}
