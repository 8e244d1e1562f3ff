using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>Windows of the dusk city: lit ones glow warm with something behind the glass, dark ones reflect the sky.</summary>
public static class WindowPainter
{
    private static readonly Color CoolLight = Palette.Hex(0xBFE3FF);

    /// <summary>Paints glass in the shape, lit or not, with a random interior.</summary>
    public static void Glass(Canvas c, Shape pane, bool lit, SeededRandom rng)
    {
        var b = pane.Bounds;
        if (!lit)
        {
            c.Fill(pane, Paint.Vertical(b.MaxY, Palette.WindowBlue, b.MinY, Palette.WindowDark));
            // A diagonal sheen.
            float x = b.MinX + b.Width * rng.Range(0.2f, 0.6f);
            c.FillAtop(pane.And(Rect(x, (b.MinY + b.MaxY) / 2, b.Width * 0.18f, b.Height * 2f).Rotate(-25f, new(x, (b.MinY + b.MaxY) / 2))), Palette.White, 0.12f);
            return;
        }
        float kind = rng.Next();
        var light = kind < 0.15f ? CoolLight : kind < 0.45f ? Palette.WindowWarm : Palette.WindowLit;
        c.Fill(pane, Paint.Vertical(b.MaxY, Palette.Lighten(light, 0.25f), b.MinY, Palette.Darken(light, 0.12f)));
        var shade = Palette.Darken(light, 0.45f);
        float style = rng.Next();
        if (style < 0.3f)
        {
            // Curtains drawn to the sides.
            float w = b.Width * rng.Range(0.18f, 0.3f);
            c.FillAtop(pane.And(Span(b.MinX, b.MinY, b.MinX + w, b.MaxY)), shade, 0.55f);
            c.FillAtop(pane.And(Span(b.MaxX - w, b.MinY, b.MaxX, b.MaxY)), shade, 0.55f);
        }
        else if (style < 0.55f)
        {
            // Blinds half down.
            float top = b.MaxY - b.Height * rng.Range(0.2f, 0.55f);
            c.FillAtop(pane.And(Span(b.MinX, top, b.MaxX, b.MaxY)), shade, 0.45f);
            for (float y = top + 0.06f; y < b.MaxY; y += 0.12f) c.FillAtop(pane.And(Span(b.MinX, y, b.MaxX, y + 0.025f)), shade, 0.5f);
        }
        else if (style < 0.7f)
        {
            // A plant on the sill.
            float x = b.MinX + b.Width * rng.Range(0.25f, 0.75f);
            var plant = Circle(x, b.MinY + 0.22f, 0.16f).Or(Circle(x - 0.1f, b.MinY + 0.14f, 0.11f)).Or(Circle(x + 0.11f, b.MinY + 0.15f, 0.1f));
            c.FillAtop(pane.And(plant), Palette.Darken(Palette.Leaf, 0.45f), 0.9f);
        }
        else if (style < 0.8f)
        {
            // Someone at home: a head and shoulders in silhouette.
            float x = b.MinX + b.Width * rng.Range(0.3f, 0.7f);
            var figure = Circle(x, b.MinY + b.Height * 0.45f, 0.13f).Or(Rect(x, b.MinY + 0.1f, 0.42f, 0.5f, 0.15f));
            c.FillAtop(pane.And(figure), shade, 0.75f);
        }
        c.FillAtop(pane.And(Span(b.MinX, b.MinY, b.MaxX, b.MinY + b.Height * 0.25f)), Palette.White, 0.08f);
    }

    /// <summary>A light's glow spilling from a lit window onto the wall.</summary>
    public static void Spill(Canvas c, Shape pane) => c.Glow(pane, Palette.WindowLit.WithAlpha(0.22f), 0.35f);
}
