/*
 * Builds one shape from two, fixing the bounds at construction and asking both parts on each
 * distance query.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

/// <summary>Union, intersection or difference of two shapes (min/max of their distances).</summary>
public sealed class CombinedShape : Shape
{
    private readonly Shape a;
    private readonly Shape b;
    private readonly CombineMode mode;

    public CombinedShape(Shape a, Shape b, CombineMode mode)
    {
        this.a = a;
        this.b = b;
        this.mode = mode;
        // Subtracting can only remove area, so the first shape's bounds still hold.
        Bounds = mode switch
        {
            CombineMode.Union => a.Bounds.Union(b.Bounds),
            CombineMode.Intersect => a.Bounds.Intersect(b.Bounds),
            _ => a.Bounds,
        };
    }

    public override Box Bounds { get; }

    /// <summary>
    /// Negating b swaps its inside and outside: at distances -3 and -1, Subtract gives max(-3, 1) =
    /// 1, outside.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => mode switch
    {
        CombineMode.Union => MathF.Min(a.Distance(p), b.Distance(p)),
        CombineMode.Intersect => MathF.Max(a.Distance(p), b.Distance(p)),
        _ => MathF.Max(a.Distance(p), -b.Distance(p)),
    };
}
