using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Art;

/// <summary>
/// The house style in one place: a dark outline, a top-to-bottom soft gradient and a bevel lit from the upper
/// left. Widths are in world units so every sheet reads the same at any pixel density.
/// </summary>
public static class Ink
{
    public static readonly Vector2 Light = new(-0.55f, 0.83f);

    /// <summary>Outline width of characters and props (world units).</summary>
    public const float Line = 0.032f;

    /// <summary>A shaded part: outline, gradient fill, bevel.</summary>
    public static void Part(Canvas c, Shape shape, Color colour, float line = Line, float bevel = 0.07f)
    {
        c.Fill(shape.Grow(line), Palette.Ink);
        Fill(c, shape, colour);
        c.Shade(shape, Light, bevel, Palette.White.WithAlpha(0.32f), Palette.Ink.WithAlpha(0.38f));
    }

    /// <summary>The gradient fill of <see cref="Part"/> without outline or bevel.</summary>
    public static void Fill(Canvas c, Shape shape, Color colour)
    {
        var b = shape.Bounds;
        c.Fill(shape, Paint.Vertical(b.MaxY, Palette.Lighten(colour, 0.12f), b.MinY, Palette.Darken(colour, 0.16f)));
    }

    /// <summary>A detail painted over existing paint: no outline, a light bevel.</summary>
    public static void Detail(Canvas c, Shape shape, Color colour, float bevel = 0.04f)
    {
        var b = shape.Bounds;
        c.FillAtop(shape, Paint.Vertical(b.MaxY, Palette.Lighten(colour, 0.1f), b.MinY, Palette.Darken(colour, 0.12f)));
        c.Shade(shape, Light, bevel, Palette.White.WithAlpha(0.25f), Palette.Ink.WithAlpha(0.3f));
    }

    /// <summary>A soft white gleam, as on glass or metal.</summary>
    public static void Gleam(Canvas c, Shape shape, float opacity = 0.55f) => c.FillAtop(shape, Palette.White, opacity, 0.01f);

    /// <summary>A thin dark crease line over existing paint.</summary>
    public static void Crease(Canvas c, Shape shape, float opacity = 0.5f) => c.FillAtop(shape, Palette.Ink, opacity);
}
