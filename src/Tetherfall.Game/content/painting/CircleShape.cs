/*
 * Circle as a signed distance, negative inside: with radius 5, a point 3 from the centre gives -2.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tetherfall.Content.Painting;

public sealed class CircleShape(Vector2 centre, float radius) : Shape
{
    public override Box Bounds { get; } = new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}
