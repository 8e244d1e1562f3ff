/*
 * Places a shape by moving the query point instead of the shape itself. The constructor turns
 * degrees into a stored sine and cosine, then pushes the inner box through Forward to get the new
 * bounds. Distance applies the exact inverse of Forward, so the two must change together.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>A shape turned about a point and then moved; distances survive rigid moves unchanged.</summary>
public sealed class MovedShape : Shape
{
    private readonly Shape inner;
    private readonly Vector2 offset;
    private readonly Vector2 about;
    private readonly float cos;
    private readonly float sin;

    public MovedShape(Shape inner, Vector2 offset, float degrees, Vector2 about)
    {
        this.inner = inner;
        this.offset = offset;
        this.about = about;
        float r = degrees * MathF.PI / 180f;
        cos = MathF.Cos(r);
        sin = MathF.Sin(r);
        var b = inner.Bounds;
        var box = Box.Empty;
        // A turned box is no longer axis-aligned, so the new bounds enclose all four turned
        // corners and may be looser than the shape.
        foreach (var c in new[] { new Vector2(b.MinX, b.MinY), new Vector2(b.MaxX, b.MinY), new Vector2(b.MinX, b.MaxY), new Vector2(b.MaxX, b.MaxY) })
        {
            var q = Forward(c);
            box = box.Union(new Box(q.X, q.Y, q.X, q.Y));
        }
        Bounds = box;
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        // Undo the move, then the turn.
        var d = p - offset - about;
        // Swapping the signs of the sine terms turns by the opposite angle, and adding the pivot
        // returns to the inner shape's coordinates.
        return inner.Distance(new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos) + about);
    }

    private Vector2 Forward(Vector2 p)
    {
        var d = p - about;
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) + about + offset;
    }
}
