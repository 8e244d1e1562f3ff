using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The game's own icon, for the window and the packages: a rounded dusk tile over a dark skyline, the courier's
/// helmet hanging from two ropes that run up to the tile's top corners. Painted at any size in a one-unit box.
/// </summary>
public static class GameIconArt
{
    /// <summary>The sizes the packages carry.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static Image Paint(int pixels)
    {
        using var c = new Canvas(pixels, pixels, pixels, new Vector2(pixels / 2f, pixels / 2f));
        Draw(c);
        return c.ToImage();
    }

    private static void Draw(Canvas c)
    {
        var tile = Rect(0, 0, 0.9f, 0.9f, 0.2f);
        c.Fill(tile.Grow(0.025f), Palette.Ink);
        c.Fill(tile, Painting.Paint.Vertical(0.45f, Palette.SkyTop, -0.45f, Palette.SkyLow));
        c.FillAtop(tile.And(Circle(0.18f, -0.12f, 0.22f)), Palette.SkyHorizon, 0.55f, 0.12f);

        // the skyline, clipped to the tile
        Shape towers = Span(-0.5f, -0.5f, -0.3f, -0.12f).Or(Span(-0.32f, -0.5f, -0.13f, 0.02f)).Or(Span(-0.15f, -0.5f, 0.06f, -0.2f))
            .Or(Span(0.08f, -0.5f, 0.27f, -0.06f)).Or(Span(0.25f, -0.5f, 0.5f, -0.22f));
        c.FillAtop(tile.And(towers), Palette.InkSoft);
        for (int k = 0; k < 4; k++)
        {
            c.FillAtop(tile.And(Span(-0.27f, -0.08f - k * 0.09f, -0.2f, -0.04f - k * 0.09f)), Palette.WindowLit, 0.9f);
            c.FillAtop(tile.And(Span(0.13f, -0.12f - k * 0.09f, 0.2f, -0.08f - k * 0.09f)), Palette.WindowLit, 0.9f);
        }

        // two ropes from the top corners to the hands under the helmet
        var head = new Vector2(0.02f, 0.02f);
        Shape ropes = Line(-0.34f, 0.34f, head.X - 0.1f, head.Y - 0.06f, 0.032f).Or(Line(0.35f, 0.32f, head.X + 0.11f, head.Y - 0.07f, 0.032f));
        c.FillAtop(tile.And(ropes.Grow(0.02f)), Palette.Ink);
        c.FillAtop(tile.And(ropes), Palette.White);
        c.Fill(Circle(-0.34f, 0.34f, 0.035f), Palette.White);
        c.Fill(Circle(0.35f, 0.32f, 0.035f), Palette.White);

        // the helmet: a teal shell with a dark visor and its gleam
        var shell = Circle(head.X, head.Y, 0.17f);
        c.Fill(shell.Grow(0.025f), Palette.Ink);
        c.Fill(shell, Painting.Paint.Radial(head.X - 0.06f, head.Y + 0.08f, 0.26f, Palette.TealLight, Palette.TealDark));
        var visor = Rect(head.X + 0.04f, head.Y + 0.0f, 0.2f, 0.1f, 0.05f);
        c.Fill(visor.Grow(0.015f), Palette.Ink);
        c.Fill(visor, Palette.Visor);
        c.Fill(Rect(head.X + 0.07f, head.Y + 0.02f, 0.08f, 0.025f, 0.012f), Palette.VisorGleam);
        c.FillAtop(shell.And(Span(head.X - 0.2f, head.Y + 0.08f, head.X + 0.2f, head.Y + 0.2f)), Palette.White, 0.12f);
    }
}
