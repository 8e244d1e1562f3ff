/*
 * Paints hair in two passes that must enclose the face: Back runs before the head is filled and
 * Front after it, both switching on the same HairStyle. Some styles have a case in one pass only,
 * so Spiky, Crest and Flame come wholly from Front. DollHeadArt's FaceHead calls both passes,
 * while its Dome calls just Front. Wild and Curly get their volume from Tufts in the back pass and
 * a plain cap in the front one.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>Hair on a face head: what hangs behind the head, and what lies over its top.</summary>
public static class DollHairArt
{
    private static readonly Vector2 C = DollLayout.HeadCentre;

    /// <summary>Hair behind the face: a braid, a mane, the back of a cut.</summary>
    public static void Back(Canvas c, DollLook look)
    {
        var hair = look.Hair;
        switch (look.HairStyle)
        {
            case HairStyle.Braid:
                Ink.Part(c, Circle(-0.03f, C.Y + 0.04f, 0.27f), hair);
                for (int i = 0; i < 6; i++)
                {
                    float t = i / 5f;
                    // The braid steps down and left from t = 0 to t = 1; the last bead, t = 1,
                    // lands at (-0.38, C.Y - 0.62) and is the narrowest at 0.055.
                    var p = new Vector2(-0.2f - t * 0.18f, C.Y - 0.1f - t * 0.52f);
                    Ink.Part(c, Ellipse(p.X, p.Y, 0.07f - t * 0.015f, 0.055f), hair, line: 0.02f);
                }
                // The tie's height is a fixed number while the beads follow C.Y, so a new head
                // centre needs a new value here.
                Ink.Part(c, Circle(-0.38f, -0.36f, 0.035f), look.Accent, line: 0.015f);
                break;
            case HairStyle.Mane:
                var mane = Polygon(-0.1f, C.Y + 0.3f, 0.06f, C.Y + 0.26f, -0.12f, C.Y + 0.04f, -0.3f, C.Y - 0.2f, -0.46f, C.Y - 0.44f, -0.36f, C.Y - 0.1f, -0.32f, C.Y + 0.12f).Grow(0.03f);
                Ink.Part(c, mane, hair);
                Color[] bands = [Palette.Hex(0xFF7AB8), Palette.Hex(0xFFD86A), Palette.Hex(0x7AD8FF), Palette.Hex(0xB88AFF)];
                // Each band moves 0.04 further left: the fourth runs from x = -0.12 to x = -0.48.
                // The And keeps them inside the mane.
                for (int i = 0; i < bands.Length; i++)
                    c.FillAtop(mane.And(Line(0.0f - i * 0.04f, C.Y + 0.32f, -0.36f - i * 0.04f, C.Y - 0.46f, 0.045f)), bands[i], 0.9f);
                break;
            case HairStyle.Bob or HairStyle.Bun:
                Ink.Part(c, Circle(-0.03f, C.Y + 0.03f, 0.275f).Or(Rect(-0.1f, C.Y - 0.1f, 0.36f, 0.2f, 0.08f)), hair);
                break;
            case HairStyle.Wild or HairStyle.Curly:
                Ink.Part(c, Tufts(look.HairStyle == HairStyle.Wild ? 0.13f : 0.085f, look.HairStyle == HairStyle.Wild ? 9 : 13, 0.3f), hair);
                break;
        }
    }

    /// <summary>Hair over the top of the head, in front of the face.</summary>
    public static void Front(Canvas c, DollLook look, Shape face)
    {
        var hair = look.Hair;
        // The hairline is the face above C.Y + 0.08, with an ellipse cut out that lifts it to C.Y
        // + 0.11 over the right of the forehead.
        var cap = face.And(Span(-0.4f, C.Y + 0.08f, 0.5f, 0.8f)).Minus(Ellipse(0.18f, C.Y + 0.06f, 0.14f, 0.05f));
        switch (look.HairStyle)
        {
            case HairStyle.Bob or HairStyle.Braid or HairStyle.Bun:
                Ink.Detail(c, cap, hair);
                // The bun's centre is 0.06 above the crown and its radius 0.1, so it sinks 0.04
                // into the head.
                if (look.HairStyle == HairStyle.Bun) Ink.Part(c, Circle(-0.04f, Crown + 0.06f, 0.1f), hair);
                break;
            case HairStyle.Spiky:
                var spikes = Polygon(-0.26f, C.Y + 0.08f, -0.32f, C.Y + 0.3f, -0.18f, C.Y + 0.26f, -0.16f, C.Y + 0.48f, -0.04f, C.Y + 0.32f, 0.04f, C.Y + 0.52f,
                    0.1f, C.Y + 0.32f, 0.24f, C.Y + 0.44f, 0.22f, C.Y + 0.24f, 0.3f, C.Y + 0.18f, 0.2f, C.Y + 0.1f);
                Ink.Part(c, spikes.Or(cap), hair);
                break;
            case HairStyle.Wild or HairStyle.Curly:
                c.FillAtop(cap, hair);
                break;
            case HairStyle.Crest:
                var crest = Polygon(-0.2f, C.Y + 0.16f, -0.22f, C.Y + 0.44f, -0.12f, C.Y + 0.34f, -0.08f, C.Y + 0.6f, 0.0f, C.Y + 0.38f, 0.08f, C.Y + 0.58f,
                    0.12f, C.Y + 0.34f, 0.2f, C.Y + 0.42f, 0.18f, C.Y + 0.2f);
                c.Glow(crest, look.Accent, 0.06f, 0.6f);
                Ink.Part(c, crest, hair);
                c.FillAtop(crest.And(Span(-0.4f, C.Y + 0.4f, 0.4f, 1f)), look.Accent, 0.8f);
                break;
            case HairStyle.Flame:
                var flame = Polygon(-0.26f, C.Y + 0.06f, -0.36f, C.Y + 0.4f, -0.18f, C.Y + 0.34f, -0.16f, C.Y + 0.62f, -0.02f, C.Y + 0.42f, 0.06f, C.Y + 0.72f,
                    0.14f, C.Y + 0.42f, 0.3f, C.Y + 0.56f, 0.24f, C.Y + 0.26f, 0.32f, C.Y + 0.16f, 0.22f, C.Y + 0.1f);
                c.Glow(flame, Palette.Fire, 0.08f, 0.6f);
                c.Fill(flame.Grow(Ink.Line), Palette.Ink);
                c.Fill(flame, Paint.Vertical(C.Y + 0.7f, Palette.FireCore, C.Y + 0.1f, hair));
                // Growing by a negative amount shrinks the flame to an inner core, which starts
                // above C.Y + 0.25 to leave hair colour at the roots.
                c.Fill(flame.Grow(-0.06f).And(Span(-0.4f, C.Y + 0.25f, 0.4f, 1f)), Palette.FireCore, 0.7f);
                break;
            case HairStyle.Mane:
                c.FillAtop(cap.And(Span(-0.4f, C.Y + 0.14f, 0.1f, 1f)), hair);
                break;
        }
    }

    private const float Crown = DollHeadArt.Crown;

    /// <summary>A cloud of round tufts around the head.</summary>
    private static Shape Tufts(float size, int count, float reach)
    {
        Shape s = Circle(-0.03f, C.Y + 0.06f, 0.24f);
        for (int i = 0; i < count; i++)
        {
            // Angles run from 100 to 300 degrees, over the left side and down behind; nine tufts
            // are 25 degrees apart. The count must be above 1, as a single tuft would divide zero
            // by zero.
            float a = (100f + i * 200f / (count - 1)) * MathF.PI / 180f;
            s = s.Or(Circle(-0.03f + MathF.Cos(a) * reach, C.Y + 0.04f + MathF.Sin(a) * reach, size));
        }
        return s;
    }
}
