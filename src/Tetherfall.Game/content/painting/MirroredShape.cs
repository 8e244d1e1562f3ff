/*
 * Measures a point by reflecting it across the axis and asking the inner shape, which keeps
 * distances unchanged.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>A shape mirrored left-right about a vertical line.</summary>
public sealed class MirroredShape : Shape
{
    private readonly Shape inner;
    private readonly float axis;

    public MirroredShape(Shape inner, float axis)
    {
        this.inner = inner;
        this.axis = axis;
        var b = inner.Bounds;
        // Reflection swaps the sides, so the old right edge gives the new left: about axis 0, 2..5
        // becomes -5..-2.
        Bounds = new Box(2 * axis - b.MaxX, b.MinY, 2 * axis - b.MinX, b.MaxY);
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => inner.Distance(new Vector2(2 * axis - p.X, p.Y));
}
