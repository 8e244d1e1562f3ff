using System.Runtime.CompilerServices;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Painting;

/// <summary>A colour at a position 0..1 along a gradient.</summary>
public readonly record struct GradientStop(float Position, Color Colour)
{
    /// <summary>The colour at t between sorted stops; flat beyond the ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Sample(GradientStop[] stops, float t)
    {
        if (t <= stops[0].Position) return stops[0].Colour;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Position)
            {
                var a = stops[i - 1];
                var b = stops[i];
                float span = b.Position - a.Position;
                return Color.Lerp(a.Colour, b.Colour, span > 0f ? (t - a.Position) / span : 1f);
            }
        }
        return stops[^1].Colour;
    }
}
