/*
 * Takes the query point back to the inner shape's size, then scales the distance up again. At
 * scale 2, a unit circle seen from x = 3 gives (1.5 - 1) * 2 = 1.
 */
using System.Numerics;

namespace Tetherfall.Content.Painting;

/// <summary>A shape scaled evenly about the origin (distances scale with it).</summary>
public sealed class ScaledShape : Shape
{
    private readonly Shape inner;
    private readonly float scale;

    public ScaledShape(Shape inner, float scale)
    {
        this.inner = inner;
        this.scale = scale;
        var b = inner.Bounds;
        // Minimum and maximum keep their places, which relies on a positive scale.
        Bounds = new Box(b.MinX * scale, b.MinY * scale, b.MaxX * scale, b.MaxY * scale);
    }

    public override Box Bounds { get; }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(p / scale) * scale;
}
