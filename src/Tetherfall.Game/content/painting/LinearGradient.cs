using System.Numerics;
using System.Runtime.CompilerServices;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Painting;

/// <summary>Colour stops along the line from start to end; constant across it.</summary>
public sealed class LinearGradient : Paint
{
    private const int Steps = 1024;

    private readonly Vector2 start;
    private readonly Vector2 step;
    private readonly Color[] table = new Color[Steps + 1];

    public LinearGradient(Vector2 start, Vector2 end, GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs a stop", nameof(stops));
        this.start = start;
        var d = end - start;
        float len2 = d.LengthSquared();
        step = len2 > 0f ? d / len2 : Vector2.Zero;
        // Sampled once into a table: finer than 8-bit output can show.
        for (int i = 0; i <= Steps; i++) table[i] = GradientStop.Sample(stops, i / (float)Steps);
    }

    public override bool ConstantAlongRows => step.X == 0f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override Color At(Vector2 p)
    {
        float t = Vector2.Dot(p - start, step);
        int i = t <= 0f ? 0 : t >= 1f ? Steps : (int)(t * Steps + 0.5f);
        return table[i];
    }
}
