/*
 * Folds the inner distance with an absolute value, so both sides of the edge count alike. With
 * width 4, an inner distance of -3 gives 1, outside the band.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>A band centred on another shape's edge.</summary>
public sealed class RingShape : Shape
{
    private readonly Shape inner;
    private readonly float half;

    public RingShape(Shape inner, float width)
    {
        this.inner = inner;
        half = width * 0.5f;
        // Only the outer half of the band leaves the inner box.
        Bounds = inner.Bounds.Grow(half);
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - half;
}
