/*
 * Measures against a rectangle shrunk by the corner radius, then subtracts that radius to round
 * the corners.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>An axis-aligned rectangle with rounded corners (radius 0 gives sharp ones).</summary>
public sealed class RoundedRectShape : Shape
{
    private readonly Vector2 centre;
    private readonly Vector2 half;
    private readonly float radius;

    public RoundedRectShape(Vector2 centre, Vector2 size, float radius)
    {
        this.centre = centre;
        half = size * 0.5f;
        // A radius above half the shorter side would make the shrunken rectangle negative in size.
        this.radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        Bounds = new Box(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        // The first term measures points outside the shrunken rectangle, the second those inside;
        // one of them is always zero.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
