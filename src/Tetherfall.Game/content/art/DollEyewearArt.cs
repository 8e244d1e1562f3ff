/*
 * Paints the piece chosen by the look's Eyes style over eyes that the head has already painted.
 * DollHeadArt calls Draw from Features with the face outline and from Hood with the hood's
 * opening, and bands and straps are clipped to whichever shape comes in. Styles with no case here,
 * such as Patches or Mime, add nothing, because Features has handled them by then. Both goggle
 * styles share one helper and differ in height.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>What a face wears over its eyes: goggles, masks, shades, lenses, a veil.</summary>
public static class DollEyewearArt
{
    /// <summary>
    /// Only the height is read from here; x positions are written as plain numbers, so a sideways
    /// move of the head centre would not carry these pieces along.
    /// </summary>
    private static readonly Vector2 C = DollLayout.HeadCentre;

    public static void Draw(Canvas c, DollLook look, Shape face)
    {
        switch (look.Eyes)
        {
            case EyeStyle.Goggles:
                Goggles(c, look, face, C.Y + 0.02f);
                break;
            case EyeStyle.GogglesUp:
                Goggles(c, look, face, C.Y + 0.15f);
                break;
            case EyeStyle.Domino:
                var mask = Ellipse(0.02f, C.Y + 0.015f, 0.08f, 0.06f).Or(Ellipse(0.15f, C.Y + 0.015f, 0.075f, 0.058f)).Or(Rect(0.085f, C.Y + 0.02f, 0.08f, 0.04f));
                // The three shapes are joined before growing, so the ink runs round the whole mask
                // and not across its bridge.
                c.Fill(mask.Grow(0.018f), Palette.Ink);
                c.Fill(mask, look.Cloth);
                c.Fill(Ellipse(0.025f, C.Y + 0.015f, 0.035f, 0.02f), Palette.White);
                c.Fill(Ellipse(0.152f, C.Y + 0.015f, 0.032f, 0.02f), Palette.White);
                break;
            case EyeStyle.Slit:
                var band = face.And(Span(-0.4f, C.Y - 0.04f, 0.5f, C.Y + 0.08f));
                c.FillAtop(band, Palette.Ink, 0.95f);
                var slit = Rect(0.09f, C.Y + 0.02f, 0.22f, 0.035f, 0.015f);
                c.Glow(slit, look.Accent, 0.05f, 0.8f);
                c.Fill(slit, Palette.Lighten(look.Accent, 0.5f));
                break;
            case EyeStyle.Veil:
                // The cloth is 0.015 wider than the face and starts just under the eyes; Features
                // skips the mouth for this style.
                var veil = face.Grow(0.015f).And(Span(-0.4f, C.Y - 0.4f, 0.5f, C.Y - 0.035f));
                Ink.Part(c, veil, look.Cloth, line: 0.02f, bevel: 0.04f);
                c.FillAtop(Line(-0.1f, C.Y - 0.1f, 0.22f, C.Y - 0.12f, 0.012f), Palette.Ink, 0.4f);
                break;
            case EyeStyle.Lenses:
                foreach (float x in new[] { -0.01f, 0.16f })
                {
                    // The lenses are 0.17 apart with radius 0.1, so they overlap and the right one
                    // is painted over the left.
                    var lens = Circle(x, C.Y + 0.03f, 0.1f);
                    c.Fill(lens.Grow(0.022f), Palette.Ink);
                    c.Fill(lens, Paint.Radial(x - 0.03f, C.Y + 0.07f, 0.14f, Palette.Lighten(look.Visor, 0.45f), look.Visor));
                    for (int i = 0; i < 3; i++) c.FillAtop(lens.And(Line(x - 0.1f, C.Y - 0.02f + i * 0.05f, x + 0.1f, C.Y - 0.02f + i * 0.05f, 0.008f)), Palette.Ink, 0.25f);
                    Ink.Gleam(c, Circle(x - 0.035f, C.Y + 0.07f, 0.025f), 0.8f);
                }
                break;
            case EyeStyle.Shades:
                var shades = Rect(0.02f, C.Y + 0.02f, 0.12f, 0.07f, 0.03f).Or(Rect(0.16f, C.Y + 0.02f, 0.11f, 0.07f, 0.03f)).Or(Rect(0.09f, C.Y + 0.04f, 0.06f, 0.02f));
                c.Fill(shades.Grow(0.014f), Palette.Ink);
                c.Fill(shades, Paint.Horizontal(-0.05f, look.Accent, 0.22f, Palette.Darken(look.Visor, 0.2f)));
                c.FillAtop(face.And(Line(-0.24f, C.Y + 0.05f, -0.04f, C.Y + 0.04f, 0.018f)), Palette.Ink, 0.9f);
                Ink.Gleam(c, Line(-0.02f, C.Y + 0.04f, 0.04f, C.Y + 0.035f, 0.012f), 0.7f);
                break;
        }
    }

    /// <summary>
    /// The y is the shared middle of strap and glasses. At C.Y + 0.15 the rings end at C.Y + 0.075,
    /// clear of the eyes, which reach C.Y + 0.046.
    /// </summary>
    private static void Goggles(Canvas c, DollLook look, Shape face, float y)
    {
        c.FillAtop(face.And(Span(-0.4f, y - 0.035f, 0.5f, y + 0.035f)), look.Strap);
        foreach (float x in new[] { 0.0f, 0.16f })
        {
            var ring = Circle(x, y, 0.075f);
            Ink.Part(c, ring, look.Accent, line: 0.02f, bevel: 0.03f);
            var glass = Circle(x, y, 0.05f);
            c.Fill(glass, Paint.Vertical(y + 0.05f, Palette.Lighten(look.Visor, 0.4f), y - 0.05f, look.Visor));
            Ink.Gleam(c, Circle(x - 0.018f, y + 0.018f, 0.016f), 0.8f);
        }
    }
}
