/*
 * Paints the one hat chosen by the look's Hat style, as the last step of DollHeadArt.Draw, so it
 * lies over whatever head was painted before. Most shapes are placed from Top, the crown height of
 * a face head, and do not adapt to the other head styles. Pieces tied to the face, such as the
 * bonnet, headband and flower, are placed from the head centre instead. In each case the later
 * parts hide the cut or open edges of the earlier ones. A style with no case paints nothing.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>Hats and other things on top of the head, in the look's cloth colour with accent trims.</summary>
public static class DollHatArt
{
    private static readonly Vector2 C = DollLayout.HeadCentre;
    /// <summary>
    /// Shared with the head's own constant, so raising the crown there lifts the hats placed from
    /// it.
    /// </summary>
    private const float Top = DollHeadArt.Crown;

    public static void Draw(Canvas c, DollLook look)
    {
        // A look may give the hat its own cloth; when that is null the hat takes the outfit's
        // cloth.
        var cloth = look.HatCloth ?? look.Cloth;
        var trim = look.Accent;
        switch (look.Hat)
        {
            case HatStyle.TopHat:
            {
                var brim = Rect(0.03f, Top - 0.01f, 0.58f, 0.07f, 0.035f);
                var crown = Polygon(-0.16f, Top, 0.22f, Top, 0.25f, Top + 0.5f, -0.19f, Top + 0.5f).Grow(0.015f);
                Ink.Part(c, crown, cloth, bevel: 0.06f);
                // The band starts at Top + 0.03, just above the brim, whose upper edge is at Top +
                // 0.025.
                c.FillAtop(crown.And(Span(-0.4f, Top + 0.03f, 0.4f, Top + 0.12f)), trim);
                // The brim comes after the crown so that it covers the crown's lower edge.
                Ink.Part(c, brim, cloth, bevel: 0.03f);
                break;
            }
            case HatStyle.FlatCap:
            {
                Ink.Part(c, Ellipse(0.26f, Top - 0.07f, 0.17f, 0.05f).Rotate(-8f, new Vector2(0.26f, Top - 0.07f)), Palette.Darken(cloth, 0.15f));
                // The ellipse is cut flat at Top - 0.12 and then joined with a band, giving a low
                // dome on a straight base under one outline.
                var crown = Ellipse(0.01f, Top - 0.03f, 0.3f, 0.13f).And(Span(-0.4f, Top - 0.12f, 0.4f, 0.9f)).Or(Rect(0.01f, Top - 0.08f, 0.5f, 0.08f, 0.03f));
                Ink.Part(c, crown, cloth, bevel: 0.04f);
                c.FillAtop(Line(-0.2f, Top + 0.02f, 0.2f, Top + 0.06f, 0.015f), Palette.Ink, 0.3f);
                c.Fill(Circle(0.0f, Top + 0.1f, 0.025f), trim);
                break;
            }
            case HatStyle.Bobble:
            {
                var dome = Ellipse(0, Top - 0.05f, 0.275f, 0.24f).And(Span(-0.4f, Top - 0.1f, 0.4f, 0.9f));
                Ink.Part(c, dome, cloth, bevel: 0.05f);
                for (int i = 0; i < 2; i++) c.FillAtop(dome.And(Span(-0.4f, Top + 0.02f + i * 0.08f, 0.4f, Top + 0.05f + i * 0.08f)), trim);
                // The cuff covers Top - 0.13 to Top - 0.03 and so hides the flat cut of the dome
                // at Top - 0.1.
                Ink.Part(c, Rect(0, Top - 0.08f, 0.6f, 0.1f, 0.05f), Palette.Darken(cloth, 0.15f), line: 0.024f);
                for (int i = 0; i < 8; i++) c.FillAtop(Rect(-0.24f + i * 0.07f, Top - 0.08f, 0.014f, 0.08f), Palette.Ink, 0.25f);
                // The dome ends at Top + 0.19 and the bobble starts at Top + 0.15, so the two
                // overlap and leave no gap.
                var bobble = Circle(0.02f, Top + 0.25f, 0.1f);
                Ink.Part(c, bobble, trim, line: 0.022f, bevel: 0.04f);
                c.Grain(bobble, 0.2f, 3u);
                break;
            }
            case HatStyle.Ranger:
            {
                // Unlike the top hat, the brim is painted first here, so the crown stands in front
                // of it.
                Ink.Part(c, Ellipse(0, Top - 0.05f, 0.47f, 0.07f), cloth, bevel: 0.03f);
                var crown = Polygon(-0.2f, Top - 0.04f, 0.2f, Top - 0.04f, 0.14f, Top + 0.2f, 0.02f, Top + 0.3f, -0.12f, Top + 0.2f).Grow(0.02f);
                Ink.Part(c, crown, cloth, bevel: 0.05f);
                c.FillAtop(crown.And(Span(-0.4f, Top - 0.06f, 0.4f, Top + 0.02f)), trim);
                Ink.Crease(c, Line(0.02f, Top + 0.28f, 0.02f, Top + 0.06f, 0.014f).And(crown), 0.4f);
                break;
            }
            case HatStyle.Souwester:
            {
                // The brim drops to Top - 0.2 on the left but only to about Top - 0.14 on the
                // right, since the face looks towards +x and the left is the back.
                var brim = Polygon(-0.48f, Top - 0.2f, -0.3f, Top - 0.04f, 0.3f, Top - 0.04f, 0.44f, Top - 0.12f, 0.26f, Top - 0.14f, -0.2f, Top - 0.12f).Grow(0.025f);
                Ink.Part(c, brim, Palette.Darken(cloth, 0.1f), bevel: 0.03f);
                var crown = Ellipse(0, Top - 0.03f, 0.28f, 0.2f).And(Span(-0.4f, Top - 0.08f, 0.4f, 0.9f));
                Ink.Part(c, crown, cloth, bevel: 0.05f);
                Ink.Gleam(c, Capsule(-0.14f, Top + 0.08f, -0.04f, Top + 0.13f, 0.02f, 0.015f), 0.5f);
                break;
            }
            case HatStyle.Jester:
            {
                (float X, float Y, float Bend)[] tips = [(-0.5f, Top - 0.06f, 0.1f), (0.04f, Top + 0.42f, 0f), (0.5f, Top - 0.0f, -0.1f)];
                for (int i = 0; i < tips.Length; i++)
                {
                    var (x, y, bend) = tips[i];
                    // Four points: two on the head, a bend and the tip. For i = 0 the base runs
                    // from x = -0.12 to -0.02, the bend is at (-0.2, Top + 0.09) and the tip at
                    // (-0.5, Top - 0.06), so the point rises and then droops.
                    var point = Polygon(-0.12f + i * 0.12f, Top - 0.04f, 0.0f + i * 0.12f - 0.02f, Top + 0.08f, x * 0.6f + bend, (y + Top) * 0.5f + 0.12f, x, y).Grow(0.03f);
                    Ink.Part(c, point, i % 2 == 0 ? look.Suit : trim, bevel: 0.05f);
                    Ink.Part(c, Circle(x, y, 0.05f), Palette.Coin, line: 0.018f, bevel: 0.02f);
                }
                // The headband is painted after the loop to cover the open bases of the three
                // points.
                Ink.Part(c, Rect(0.01f, Top - 0.06f, 0.54f, 0.09f, 0.04f), cloth, line: 0.024f);
                break;
            }
            case HatStyle.Bonnet:
            {
                // The front is cut away with an ellipse so that the face painted earlier stays
                // visible.
                var back = Circle(-0.03f, C.Y + 0.03f, 0.31f).Minus(Ellipse(0.14f, C.Y - 0.04f, 0.2f, 0.24f));
                Ink.Part(c, back, cloth, bevel: 0.05f);
                for (int i = 0; i < 9; i++)
                {
                    // Nine frills from -70 to 106 degrees follow the opening: same centre, with
                    // radii 0.22 and 0.26 against its 0.2 and 0.24.
                    float a = (-70f + i * 22f) * MathF.PI / 180f;
                    c.Fill(Circle(0.14f + MathF.Cos(a) * 0.22f, C.Y - 0.04f + MathF.Sin(a) * 0.26f, 0.04f), Palette.White, 0.9f);
                }
                // The bow is placed by the neck at the origin, so its height does not follow Top
                // or C.Y.
                Ink.Part(c, Polygon(0.0f, 0.02f, -0.1f, -0.06f, -0.1f, 0.06f), trim, line: 0.016f);
                Ink.Part(c, Polygon(0.0f, 0.02f, 0.1f, -0.06f, 0.1f, 0.06f), trim, line: 0.016f);
                break;
            }
            case HatStyle.HardHat:
            {
                var dome = Ellipse(0, Top - 0.04f, 0.28f, 0.21f).And(Span(-0.4f, Top - 0.08f, 0.4f, 0.9f));
                Ink.Part(c, dome, cloth, bevel: 0.06f);
                c.FillAtop(Rect(0, Top + 0.05f, 0.08f, 0.3f), Palette.Lighten(cloth, 0.25f));
                // The brim hides the dome's cut edge and runs from x = -0.27 to 0.39, sticking out
                // only at the front.
                Ink.Part(c, Rect(0.06f, Top - 0.08f, 0.66f, 0.05f, 0.025f), Palette.Darken(cloth, 0.1f), line: 0.022f);
                c.Glow(Circle(0.22f, Top + 0.0f, 0.04f), trim, 0.08f, 0.9f);
                Ink.Part(c, Circle(0.22f, Top + 0.0f, 0.05f), Palette.Lighten(trim, 0.4f), line: 0.018f);
                break;
            }
            case HatStyle.Beret:
            {
                // The tilted ellipse is joined with a level one below it, so the beret slants
                // while its base stays straight on the head.
                var beret = Ellipse(-0.04f, Top - 0.01f, 0.33f, 0.1f).Rotate(8f, new Vector2(-0.04f, Top)).Or(Ellipse(-0.02f, Top - 0.05f, 0.26f, 0.07f));
                Ink.Part(c, beret, cloth, bevel: 0.04f);
                Ink.Part(c, Capsule(0.02f, Top + 0.08f, 0.04f, Top + 0.13f, 0.02f, 0.012f), cloth, line: 0.016f);
                break;
            }
            case HatStyle.Bucket:
            {
                // Body and rim turn by the same angle about the same point and must keep doing so
                // to stay together; the band between them is a level strip clipped to the tilted
                // body.
                var bucket = Polygon(-0.21f, Top - 0.06f, 0.21f, Top - 0.06f, 0.16f, Top + 0.28f, -0.16f, Top + 0.28f).Rotate(-8f, new Vector2(0, Top));
                Ink.Part(c, bucket, cloth, bevel: 0.05f);
                c.FillAtop(bucket.And(Span(-0.4f, Top + 0.14f, 0.4f, Top + 0.2f)), Palette.Darken(cloth, 0.25f));
                Ink.Part(c, Rect(0, Top - 0.07f, 0.5f, 0.06f, 0.03f).Rotate(-8f, new Vector2(0, Top)), Palette.Darken(cloth, 0.1f), line: 0.02f);
                break;
            }
            case HatStyle.Straw:
            {
                var brim = Ellipse(0, Top - 0.05f, 0.53f, 0.085f);
                Ink.Part(c, brim, cloth, bevel: 0.03f);
                // Each ring is smaller than the last, from 0.5 by 0.08 down to 0.15 by 0.03. A
                // ninth ring would have a negative half width, which limits the loop count.
                for (int i = 0; i < 6; i++) c.FillAtop(brim.And(Ellipse(0, Top - 0.05f, 0.5f - i * 0.07f, 0.08f - i * 0.01f).Ring(0.006f)), Palette.Darken(cloth, 0.3f), 0.5f);
                var crown = Ellipse(0, Top + 0.03f, 0.23f, 0.17f).And(Span(-0.4f, Top - 0.04f, 0.4f, 0.9f));
                Ink.Part(c, crown, cloth, bevel: 0.05f);
                c.FillAtop(crown.And(Span(-0.4f, Top - 0.04f, 0.4f, Top + 0.04f)), trim);
                break;
            }
            case HatStyle.Cap:
            {
                // The peak goes first so that the dome covers its inner end.
                Ink.Part(c, Ellipse(0.3f, Top - 0.08f, 0.2f, 0.05f), Palette.Darken(cloth, 0.15f));
                var dome = Ellipse(0, Top - 0.05f, 0.27f, 0.2f).And(Span(-0.4f, Top - 0.09f, 0.4f, 0.9f));
                Ink.Part(c, dome, cloth, bevel: 0.05f);
                c.FillAtop(dome.And(Span(-0.06f, Top - 0.1f, 0.06f, 0.9f)), trim);
                c.Fill(Circle(0, Top + 0.15f, 0.025f), trim);
                break;
            }
            case HatStyle.Crown:
            {
                var crown = Polygon(-0.2f, Top - 0.04f, 0.22f, Top - 0.04f, 0.24f, Top + 0.22f, 0.13f, Top + 0.1f, 0.02f, Top + 0.26f, -0.09f, Top + 0.1f, -0.2f, Top + 0.22f);
                Ink.Part(c, crown, trim, bevel: 0.04f);
                // The gems share their x values with the crown's middle point and the two dips
                // beside it, so they move together.
                foreach (var x in new[] { -0.09f, 0.02f, 0.13f }) Ink.Part(c, Circle(x, Top + 0.02f, 0.028f), Palette.Danger, line: 0.012f, bevel: 0.015f);
                break;
            }
            case HatStyle.Plume:
            {
                var plume = Polygon(-0.02f, Top - 0.02f, 0.08f, Top + 0.22f, 0.02f, Top + 0.48f, -0.12f, Top + 0.52f, -0.3f, Top + 0.38f, -0.38f, Top + 0.18f, -0.2f, Top + 0.28f, -0.08f, Top + 0.2f).Grow(0.02f);
                Ink.Part(c, plume, trim, bevel: 0.06f);
                for (int i = 0; i < 4; i++) c.FillAtop(plume.And(Line(0.0f - i * 0.08f, Top + 0.1f, -0.1f - i * 0.08f, Top + 0.5f, 0.014f)), Palette.Darken(trim, 0.3f), 0.6f);
                break;
            }
            case HatStyle.Headband:
            {
                // The head's own outline is used as the clip, so the band ends exactly at the
                // skull; the knot's tails start at its left edge.
                var face = DollHeadArt.FaceShape;
                c.FillAtop(face.And(Span(-0.4f, C.Y + 0.1f, 0.5f, C.Y + 0.17f)), trim);
                Ink.Part(c, Polygon(-0.24f, C.Y + 0.14f, -0.42f, C.Y + 0.06f, -0.38f, C.Y + 0.16f).Or(Polygon(-0.24f, C.Y + 0.14f, -0.4f, C.Y + 0.24f, -0.34f, C.Y + 0.3f)), trim, line: 0.02f);
                break;
            }
            case HatStyle.Flower:
            {
                var at = new Vector2(-0.2f, C.Y + 0.16f);
                for (int i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart, the first straight up. Neighbouring centres
                    // are about 0.08 apart with radius 0.055, so they overlap, and the disc
                    // painted last covers where they meet.
                    float a = (90f + i * 72f) * MathF.PI / 180f;
                    Ink.Part(c, Circle(at.X + MathF.Cos(a) * 0.07f, at.Y + MathF.Sin(a) * 0.07f, 0.055f), trim, line: 0.016f, bevel: 0.02f);
                }
                Ink.Part(c, Circle(at.X, at.Y, 0.04f), Palette.Coin, line: 0.014f, bevel: 0.015f);
                break;
            }
            case HatStyle.Feelers:
                foreach (var (x0, x1) in new[] { (-0.06f, -0.24f), (0.1f, 0.28f) })
                {
                    // The middle point is halfway in x but at Top + 0.26, above the straight
                    // line's Top + 0.19, which bows the feeler outward and up.
                    Ink.Part(c, Path(0.024f, x0, Top - 0.04f, (x0 + x1) * 0.5f, Top + 0.26f, x1, Top + 0.42f), Palette.Darken(look.Suit, 0.3f), line: 0.016f);
                    c.Glow(Circle(x1, Top + 0.43f, 0.03f), trim, 0.05f, 0.7f);
                    Ink.Part(c, Circle(x1, Top + 0.43f, 0.04f), trim, line: 0.016f);
                }
                break;
            case HatStyle.Horn:
            {
                var horn = Polygon(0.0f, Top - 0.06f, 0.14f, Top - 0.04f, 0.16f, Top + 0.42f);
                Ink.Part(c, horn, trim, bevel: 0.03f);
                for (int i = 0; i < 4; i++) c.FillAtop(horn.And(Line(0.0f, Top + 0.03f + i * 0.09f, 0.16f, Top + 0.0f + i * 0.09f, 0.014f)), Palette.Darken(trim, 0.35f), 0.7f);
                break;
            }
            case HatStyle.Horns:
                foreach (int side in new[] { -1, 1 })
                {
                    // Multiplying x by the side mirrors one outline, so both horns are edited in
                    // one place.
                    var horn = Polygon(side * 0.1f, Top - 0.06f, side * 0.22f, Top - 0.08f, side * 0.3f, Top + 0.14f, side * 0.24f, Top + 0.3f, side * 0.2f, Top + 0.1f);
                    Ink.Part(c, horn, trim, line: 0.022f, bevel: 0.03f);
                }
                break;
            case HatStyle.Moon:
            {
                // The crescent is a disc with a smaller, shifted disc removed. Its fixed place
                // matches the peak that DollHeadArt.Hood raises to (-0.16, 0.86) for this hat, so
                // change the two together.
                var moon = Circle(-0.16f, 0.9f, 0.08f).Minus(Circle(-0.12f, 0.93f, 0.065f));
                c.Glow(moon, trim, 0.05f, 0.7f);
                Ink.Part(c, moon, Palette.Lighten(trim, 0.3f), line: 0.016f, bevel: 0.02f);
                break;
            }
            case HatStyle.Tuft:
                for (int i = 0; i < 3; i++)
                {
                    float x = -0.06f + i * 0.06f;
                    // Strands lean left and get shorter: the first goes from x = -0.06 to -0.18
                    // and up to Top + 0.14, the third from 0.06 to -0.02 and up to Top + 0.08.
                    Ink.Part(c, Capsule(x, Top - 0.04f, x - 0.12f + i * 0.02f, Top + 0.14f - i * 0.03f, 0.03f, 0.012f), trim, line: 0.018f);
                }
                break;
        }
    }
}
