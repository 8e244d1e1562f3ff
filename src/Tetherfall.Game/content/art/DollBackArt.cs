/*
 * Paints one back item onto the canvas, picked by the look's Back style; a style with no case
 * leaves the canvas untouched. The three cape styles differ only in outline and go through the
 * shared Cape helper, while the other items are built in place. Within an item the parts are
 * painted back to front, so the order of the calls decides what covers what. Nothing is kept
 * between calls.
 */
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>What the doll wears on its back, painted before the torso so it shows around it, mostly behind (-x).</summary>
public static class DollBackArt
{
    public static void Draw(Canvas c, DollLook look)
    {
        // The cape colour doubles as the main colour of the pack, tank, ring and box, so a new
        // cape colour changes those too.
        var cape = look.Cape;
        switch (look.Back)
        {
            case BackStyle.Cape:
                Cape(c, look, Polygon(-0.24f, 0.38f, 0.24f, 0.38f, 0.32f, -0.5f, 0.02f, -0.46f, -0.24f, -0.56f, -0.48f, -0.5f));
                break;
            case BackStyle.LongCape:
                Cape(c, look, Polygon(-0.24f, 0.38f, 0.24f, 0.38f, 0.34f, -0.8f, 0.0f, -0.76f, -0.3f, -0.86f, -0.54f, -0.78f));
                break;
            case BackStyle.Tattered:
                Cape(c, look, Polygon(-0.24f, 0.38f, 0.24f, 0.38f, 0.34f, -0.6f, 0.22f, -0.5f, 0.12f, -0.8f, 0.0f, -0.56f, -0.14f, -0.82f, -0.26f, -0.58f, -0.4f, -0.8f, -0.44f, -0.52f, -0.54f, -0.6f));
                break;
            case BackStyle.Pack:
                var pack = Rect(-0.2f, 0.14f, 0.5f, 0.96f, 0.1f);
                Ink.Part(c, pack, cape, bevel: 0.07f);
                // The pack spans y -0.34 to 0.62, so a band from 0.44 to 0.64 reaches its top edge
                // and the And trims the rest.
                Ink.Detail(c, pack.And(Span(-0.5f, 0.44f, 0.1f, 0.64f)), look.Accent);
                Ink.Part(c, Rect(-0.34f, -0.1f, 0.14f, 0.3f, 0.04f), Palette.Darken(cape, 0.2f), line: 0.022f);
                break;
            case BackStyle.Tank:
                var tank = Capsule(-0.24f, 0.48f, -0.24f, -0.22f, 0.13f, 0.13f);
                Ink.Part(c, tank, cape, bevel: 0.07f);
                c.FillAtop(tank.And(Span(-0.5f, 0.24f, 0.0f, 0.3f)), look.Accent);
                Ink.Part(c, Rect(-0.24f, 0.6f, 0.08f, 0.06f, 0.02f), Palette.Steel, line: 0.018f);
                Ink.Gleam(c, Capsule(-0.3f, 0.4f, -0.3f, -0.1f, 0.02f, 0.02f), 0.4f);
                break;
            case BackStyle.Ring:
                var ring = Circle(-0.02f, 0.02f, 0.46f).Minus(Circle(-0.02f, 0.02f, 0.22f));
                Ink.Part(c, ring, cape, bevel: 0.06f);
                for (int i = 0; i < 4; i++)
                {
                    // The spots sit at 45, 135, 225 and 315 degrees, at radius 0.34, midway
                    // between the ring's 0.22 and 0.46.
                    float a = (45f + i * 90f) * MathF.PI / 180f;
                    c.FillAtop(ring.And(Circle(-0.02f + MathF.Cos(a) * 0.34f, 0.02f + MathF.Sin(a) * 0.34f, 0.1f)), Palette.White);
                }
                break;
            case BackStyle.Box:
                var box = Rect(-0.24f, 0.16f, 0.58f, 0.9f, 0.04f);
                Ink.Part(c, box, cape, bevel: 0.05f);
                c.FillAtop(box.And(Span(-0.6f, 0.5f, 0.1f, 0.56f)), Palette.Darken(cape, 0.25f));
                c.FillAtop(Circle(-0.38f, 0.3f, 0.07f), look.Accent);
                break;
            case BackStyle.Brush:
                Ink.Part(c, Line(-0.18f, -0.2f, -0.34f, 0.9f, 0.05f), Palette.Leather, line: 0.022f);
                var brush = Circle(-0.36f, 1.0f, 0.16f);
                Ink.Part(c, brush, Palette.Ink);
                for (int i = 0; i < 12; i++)
                {
                    // Twelve bristles 30 degrees apart; each is 0.2 long and so reaches 0.04 past
                    // the 0.16 head.
                    float a = i / 12f * MathF.Tau;
                    c.Fill(Line(-0.36f, 1.0f, -0.36f + MathF.Cos(a) * 0.2f, 1.0f + MathF.Sin(a) * 0.2f, 0.025f), Palette.InkSoft);
                }
                break;
            case BackStyle.Tail:
                var tail = Path(0.08f, -0.12f, -0.24f, -0.34f, -0.36f, -0.5f, -0.3f, -0.58f, -0.1f);
                Ink.Part(c, tail, look.Suit, bevel: 0.03f);
                // The circle is centred on the path's last point, so moving the tail's tip means
                // moving both.
                c.FillAtop(tail.And(Circle(-0.58f, -0.1f, 0.12f)), look.SuitDark);
                break;
            case BackStyle.CurlyTail:
                var curl = Circle(-0.36f, -0.22f, 0.08f).Ring(0.035f).Minus(Span(-0.36f, -0.22f, -0.2f, -0.1f)).Or(Line(-0.2f, -0.22f, -0.3f, -0.2f, 0.04f));
                Ink.Part(c, curl, look.Suit, line: 0.022f, bevel: 0.02f);
                break;
        }
    }

    /// <summary>
    /// The outline also clips the shading, so the same strokes fit any hem. The lining overlaps the
    /// cape with two shifted copies of itself: a left edge at x = -0.4 gives a strip from -0.34 to
    /// -0.28.
    /// </summary>
    private static void Cape(Canvas c, DollLook look, Shape cape)
    {
        Ink.Part(c, cape, look.Cape, bevel: 0.06f);
        // the lining shows along the far edge
        c.FillAtop(cape.And(cape.Move(0.06f, 0f).Minus(cape.Move(0.12f, 0f))), look.Cloth, 0.9f);
        Ink.Crease(c, Line(-0.12f, 0.3f, -0.2f, -0.4f, 0.014f).And(cape), 0.35f);
        Ink.Crease(c, Line(0.1f, 0.3f, 0.14f, -0.4f, 0.014f).And(cape), 0.3f);
    }
}
