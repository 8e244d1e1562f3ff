/*
 * Colours a point by how far along the start-to-end line it projects, a fraction
 * GradientStop.Sample turns into a colour.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Painting;

/// <summary>Colour stops along the line from start to end; constant across it.</summary>
public sealed class LinearGradient : Paint
{
    private readonly Vector2 start;
    private readonly Vector2 step;
    private readonly GradientStop[] stops;

    public LinearGradient(Vector2 start, Vector2 end, GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs a stop", nameof(stops));
        this.start = start;
        var d = end - start;
        float len2 = d.LengthSquared();
        // Dividing by the squared length makes the fraction 1 at end: from (0,0) to (4,0), x = 2
        // gives 0.5.
        step = len2 > 0f ? d / len2 : Vector2.Zero;
        this.stops = stops;
    }

    public override Color At(Vector2 p) => GradientStop.Sample(stops, Vector2.Dot(p - start, step));
}
