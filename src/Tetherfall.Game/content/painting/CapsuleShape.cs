using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>A segment swept by a circle whose radius changes linearly from one end to the other (a limb).</summary>
public sealed class CapsuleShape : Shape
{
    private readonly Vector2 a;
    private readonly Vector2 axis;
    private readonly float length;
    private readonly float ra;
    private readonly float rb;
    private readonly float slopeB;
    private readonly float slopeA;

    public CapsuleShape(Vector2 a, Vector2 b, float radiusA, float radiusB)
    {
        this.a = a;
        length = Vector2.Distance(a, b);
        axis = length > 1e-6f ? (b - a) / length : Vector2.UnitY;
        ra = radiusA;
        rb = radiusB;
        // A taper steeper than the segment allows degenerates to the larger end's circle.
        if (MathF.Abs(ra - rb) >= length)
        {
            if (rb > ra) { this.a = b; ra = rb; }
            length = 0f;
            rb = ra;
        }
        slopeB = length > 0f ? (ra - rb) / length : 0f;
        slopeA = MathF.Sqrt(1f - slopeB * slopeB);
        float r = MathF.Max(radiusA, radiusB);
        Bounds = new Box(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r);
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var d = p - a;
        // Local frame: y along the segment, x across it (mirrored to one side).
        float y = Vector2.Dot(d, axis);
        float x = MathF.Abs(d.X * axis.Y - d.Y * axis.X);
        if (length <= 0f) return MathF.Sqrt(x * x + y * y) - ra;
        float k = -slopeB * x + slopeA * y;
        if (k < 0f) return MathF.Sqrt(x * x + y * y) - ra;
        if (k > slopeA * length) return MathF.Sqrt(x * x + (y - length) * (y - length)) - rb;
        return slopeA * x + slopeB * y - ra;
    }
}
