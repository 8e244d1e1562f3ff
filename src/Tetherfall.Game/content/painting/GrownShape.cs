using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>A shape pushed outwards (or inwards for a negative amount) along its edge.</summary>
public sealed class GrownShape : Shape
{
    private readonly Shape inner;
    private readonly float by;

    public GrownShape(Shape inner, float by)
    {
        this.inner = inner;
        this.by = by;
        Bounds = inner.Bounds.Grow(MathF.Max(by, 0f));
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => inner.Distance(p) - by;
}
