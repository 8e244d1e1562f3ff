using System.Numerics;
using System.Runtime.CompilerServices;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Painting;

/// <summary>Colour stops from a centre (0) out to a radius (1).</summary>
public sealed class RadialGradient(Vector2 centre, float radius, GradientStop[] stops) : Paint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => GradientStop.Sample(stops, Vector2.Distance(p, centre) / radius);
}
