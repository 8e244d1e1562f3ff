/*
 * Paints a complete head by choosing one painter from the look's Head style, with the scarf before
 * it and the hat after it. A face head goes through FaceHead, which alternates between this class
 * and DollHairArt and hands the eyes to Features and then DollEyewearArt. The other styles are
 * mostly self-contained and read just the parts of the look they need; Hood borrows the eyewear,
 * and Dome the front hair. The code keeps no state, so the order of paint calls alone decides what
 * covers what. Shapes are built from fixed x values and heights relative to the head centre.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The doll's head in any look, painted around the neck (0, 0): back hair, scarf and ears first, then the head
/// itself, its face, front hair, hat and beard. Faces look a little towards +x, so eyes and snouts sit right of the
/// middle and the left ear shows.
/// </summary>
public static class DollHeadArt
{
    private static readonly Vector2 C = DollLayout.HeadCentre;
    private const float R = DollLayout.HeadRadius;

    /// <summary>The top of a face head, where hats sit.</summary>
    public const float Crown = 0.52f;

    /// <summary>
    /// The scarf goes first so that neck and chin lie over it, and the hat last so that it lies
    /// over the hair. A head style with no case would leave just those two.
    /// </summary>
    public static void Draw(Canvas c, DollLook look)
    {
        if (look.Scarf) Scarf(c, look);
        switch (look.Head)
        {
            case HeadStyle.Helmet: Helmet(c, look); break;
            case HeadStyle.Face: FaceHead(c, look); break;
            case HeadStyle.Hood: Hood(c, look); break;
            case HeadStyle.Dome: Dome(c, look); break;
            case HeadStyle.Robot: Robot(c, look); break;
            case HeadStyle.Screen: Screen(c, look); break;
            case HeadStyle.Diver: Diver(c, look); break;
            case HeadStyle.GreatHelm: GreatHelm(c, look); break;
            case HeadStyle.Pumpkin: Pumpkin(c, look); break;
            case HeadStyle.Sack: Sack(c, look); break;
            case HeadStyle.Snowball: Snowball(c, look); break;
            case HeadStyle.Mech: Mech(c, look); break;
        }
        DollHatArt.Draw(c, look);
    }

    /// <summary>The face's outline: a round skull with a soft jaw.</summary>
    public static Shape FaceShape => Circle(0.01f, C.Y, 0.245f).Or(Ellipse(0.03f, C.Y - 0.07f, 0.21f, 0.17f));

    /// <summary>
    /// The colour is darkened so the neck reads as lying in the shade of the head; callers paint it
    /// before the head, which covers its upper end.
    /// </summary>
    private static void Neck(Canvas c, Color colour) => Ink.Part(c, Rect(0, 0.05f, 0.15f, 0.14f, 0.04f), Palette.Darken(colour, 0.15f));

    // ------------------------------------------------------------------ the courier's helmet

    private static void Helmet(Canvas c, DollLook look)
    {
        var centre = C;
        float r = R;
        // Neck ring first, so the helmet overlaps it.
        Ink.Part(c, Rect(0, 0.03f, 0.17f, 0.1f, 0.04f), look.SuitDark);

        // Crests are painted before the shell, which hides their lower ends. Values other than 1,
        // 2 and 3 give a bare helmet.
        switch (look.Crest)
        {
            case 1:
                Ink.Part(c, Capsule(-0.02f, centre.Y + r * 0.7f, -0.1f, centre.Y + r + 0.09f, 0.05f, 0.025f), look.HelmetStripe);
                break;
            case 2:
                Ink.Part(c, Circle(-0.18f, centre.Y + 0.2f, 0.08f), look.HelmetStripe);
                Ink.Part(c, Circle(0.18f, centre.Y + 0.2f, 0.08f), look.HelmetStripe);
                break;
            case 3:
                Ink.Part(c, Line(0.1f, centre.Y + 0.15f, 0.16f, centre.Y + r + 0.08f, 0.025f), Palette.Steel);
                Ink.Part(c, Circle(0.16f, centre.Y + r + 0.09f, 0.035f), look.Accent);
                break;
        }

        // A block 1.7 radii wide is joined to the round shell, narrower than the full 2 radii,
        // which squares off the jaw without widening the helmet.
        var shell = Circle(centre.X, centre.Y, r).Or(Rect(0, centre.Y - 0.08f, r * 1.7f, 0.22f, 0.09f));
        Ink.Part(c, shell, look.Helmet, bevel: 0.09f);
        // A stripe over the crown, front to back.
        Ink.Detail(c, shell.And(Rect(0.0f, centre.Y + 0.15f, 0.1f, 0.3f)), look.HelmetStripe);
        // Ear guard on the left side.
        Ink.Part(c, Circle(-r + 0.015f, centre.Y - 0.02f, 0.06f), look.Accent, line: 0.022f);
        c.Fill(Circle(-r + 0.015f, centre.Y - 0.02f, 0.022f), Palette.Ink, 0.7f);

        // The visor: one wide rounded pane of dark glass, turned a little towards +x.
        var visor = Rect(0.03f, centre.Y - 0.01f, 0.38f, 0.17f, 0.075f);
        // The dark rim is a grown copy of the visor painted first, so just its outer 0.8 of a
        // normal ink line remains once the glass is filled.
        c.Fill(visor.Grow(Ink.Line * 0.8f), Palette.Ink);
        c.Fill(visor, Paint.Vertical(centre.Y + 0.08f, Palette.Lighten(look.Visor, 0.2f), centre.Y - 0.1f, Palette.Darken(look.Visor, 0.35f)));
        // The streak is turned about its own centre, which keeps it at x = 0.08, and is then cut
        // to the glass because it is taller than the visor.
        var streak = Rect(0.08f, centre.Y, 0.05f, 0.3f).Rotate(-32f, new Vector2(0.08f, centre.Y));
        c.FillAtop(streak.And(visor), look.VisorGleam, 0.55f, 0.008f);
        // A thinner streak beside the first; the angle has to match for the two to stay parallel.
        c.FillAtop(Rect(0.16f, centre.Y, 0.025f, 0.3f).Rotate(-32f, new Vector2(0.16f, centre.Y)).And(visor), look.VisorGleam, 0.4f);
        c.FillAtop(Rect(0.03f, centre.Y + 0.055f, 0.3f, 0.025f, 0.012f).And(visor), Palette.White, 0.35f);
        // Chin guard line.
        Ink.Crease(c, Line(-0.12f, centre.Y - 0.14f, 0.16f, centre.Y - 0.14f, 0.018f).And(shell), 0.35f);
    }

    // ------------------------------------------------------------------ faces

    private static void FaceHead(Canvas c, DollLook look)
    {
        // Painted from back to front: the neck, back hair and ears must come before the face so
        // that it hides their inner ends, and the front hair after the features.
        Neck(c, look.Skin);
        DollHairArt.Back(c, look);
        Ears(c, look);
        // The property builds a new shape on each read, so it is read once and handed to the steps
        // that clip against it.
        var face = FaceShape;
        Ink.Part(c, face, look.Skin, bevel: 0.08f);
        Features(c, look, face);
        DollHairArt.Front(c, look, face);
        // The beard comes last and covers the lower face, including the mouth that Features
        // painted.
        if (look.Beard) Beard(c, look, face);
    }

    /// <summary>
    /// Works in layers: eyes, cheeks, mouth, then eyewear, then snout. The snout comes last so that
    /// a beak or muzzle lies over goggles and masks.
    /// </summary>
    private static void Features(Canvas c, DollLook look, Shape face)
    {
        switch (look.Eyes)
        {
            case EyeStyle.Patches:
                // The two patches are turned by opposite angles, so they slant as mirror images of
                // each other.
                c.FillAtop(Ellipse(0.02f, C.Y + 0.01f, 0.065f, 0.085f).Rotate(20f, new Vector2(0.02f, C.Y)), Palette.Ink, 0.92f);
                c.FillAtop(Ellipse(0.16f, C.Y + 0.01f, 0.06f, 0.08f).Rotate(-20f, new Vector2(0.16f, C.Y)), Palette.Ink, 0.92f);
                Eye(c, 0.025f, C.Y + 0.015f, 0.028f, Palette.White);
                Eye(c, 0.16f, C.Y + 0.015f, 0.026f, Palette.White);
                break;
            case EyeStyle.Glow:
                // The whole face is darkened first so that the glowing eyes stand out from the
                // skin.
                c.FillAtop(face, Palette.Ink, 0.55f);
                GlowEyes(c, look.Accent, C.Y + 0.01f);
                break;
            case EyeStyle.Mime:
                // The line through the eye is painted before the eyes, so the left eye sits on top
                // of it.
                c.FillAtop(Line(0.02f, C.Y + 0.07f, 0.02f, C.Y - 0.04f, 0.012f), Palette.Ink, 0.8f);
                Eyes(c, C.Y + 0.01f);
                c.FillAtop(Capsule(0.15f, C.Y - 0.05f, 0.15f, C.Y - 0.09f, 0.008f, 0.018f), Palette.Hex(0x4A7AD8));
                break;
            default:
                // Eyewear styles also land here: their ordinary eyes are painted and then covered,
                // or stay visible, as under raised goggles.
                Eyes(c, C.Y + 0.01f);
                break;
        }
        // This style has already received ordinary eyes from the default case; here it only gains
        // its cheeks.
        if (look.Eyes == EyeStyle.Painted)
        {
            c.FillAtop(Circle(-0.06f, C.Y - 0.07f, 0.045f), Palette.Hex(0xE8607A), 0.75f);
            c.FillAtop(Circle(0.2f, C.Y - 0.07f, 0.04f), Palette.Hex(0xE8607A), 0.75f);
        }
        // The mouth, under whatever covers the eyes.
        if (look.Eyes != EyeStyle.Veil && look.Eyes != EyeStyle.Glow && look.Snout == SnoutStyle.None)
        {
            // No mouth is painted under a veil, in a darkened glowing face, or with a snout; the
            // muzzle brings its own.
            var mouthColour = look.Eyes == EyeStyle.Mime ? Palette.Danger : Palette.Ink;
            c.FillAtop(Path(0.018f, 0.03f, C.Y - 0.1f, 0.08f, C.Y - 0.115f, 0.13f, C.Y - 0.095f), mouthColour, 0.75f);
        }

        DollEyewearArt.Draw(c, look, face);
        Snout(c, look);
    }

    /// <summary>Two eyes looking a little towards +x.</summary>
    public static void Eyes(Canvas c, float y)
    {
        // The pair is centred on x = 0.085, right of the middle, and the far eye is slightly
        // smaller, which together turn the gaze towards +x.
        Eye(c, 0.02f, y, 0.036f, Palette.Ink);
        Eye(c, 0.15f, y, 0.034f, Palette.Ink);
    }

    private static void Eye(Canvas c, float x, float y, float r, Color colour)
    {
        c.Fill(Circle(x, y, r), colour);
        // The dot is moved up and right by 0.35 of the radius; its far edge is at about 0.85 of
        // the radius, so it stays inside the eye. On a white eye it turns to ink and serves as the
        // pupil.
        c.Fill(Circle(x + r * 0.35f, y + r * 0.35f, r * 0.35f), colour == Palette.White ? Palette.Ink : Palette.White, 0.9f);
    }

    /// <summary>
    /// Shared by the glowing face and the hood. The glow is painted before the bright core, which
    /// keeps the core sharp.
    /// </summary>
    public static void GlowEyes(Canvas c, Color colour, float y)
    {
        foreach (float x in new[] { 0.03f, 0.15f })
        {
            c.Glow(Circle(x, y, 0.02f), colour, 0.06f, 0.9f);
            c.Fill(Ellipse(x, y, 0.035f, 0.024f), Palette.Lighten(colour, 0.6f));
        }
    }

    private static void Ears(Canvas c, DollLook look)
    {
        // The lining colour comes from the accent and is used by the tall ears and the frills;
        // round ears darken the cloth instead.
        var inner = Palette.Lighten(look.Accent, 0.3f);
        switch (look.Ears)
        {
            case EarStyle.Round:
                foreach (float x in new[] { -0.19f, 0.2f })
                {
                    // Round ears take the cloth colour rather than the skin's, so they change with
                    // the outfit.
                    Ink.Part(c, Circle(x, C.Y + 0.2f, 0.095f), look.Cloth);
                    c.Fill(Circle(x + 0.01f, C.Y + 0.19f, 0.045f), Palette.Darken(look.Cloth, 0.3f), 0.6f);
                }
                break;
            case EarStyle.Pointy:
                Ink.Part(c, Polygon(-0.2f, C.Y + 0.08f, -0.22f, C.Y - 0.06f, -0.5f, C.Y + 0.14f), look.Skin);
                Ink.Part(c, Polygon(0.2f, C.Y + 0.08f, 0.22f, C.Y - 0.06f, 0.5f, C.Y + 0.14f), look.Skin);
                break;
            case EarStyle.Floppy:
                Ink.Part(c, Polygon(-0.16f, C.Y + 0.2f, -0.02f, C.Y + 0.24f, -0.4f, C.Y + 0.34f).Grow(0.02f), look.Skin);
                Ink.Part(c, Polygon(0.14f, C.Y + 0.22f, 0.26f, C.Y + 0.14f, 0.42f, C.Y + 0.36f).Grow(0.02f), look.Skin);
                break;
            case EarStyle.Tall:
                foreach (var (x, tip) in new[] { (-0.12f, -0.18f), (0.12f, 0.16f) })
                {
                    var ear = Capsule(x, C.Y + 0.18f, tip, C.Y + 0.56f, 0.065f, 0.02f);
                    Ink.Part(c, ear, look.Skin);
                    // The lining follows the ear's axis but starts 0.02 higher, ends 0.04 lower
                    // and is thinner, leaving a rim of skin colour around it.
                    c.FillAtop(Capsule(x, C.Y + 0.2f, tip, C.Y + 0.52f, 0.03f, 0.008f), inner, 0.8f);
                }
                break;
            case EarStyle.Frills:
                for (int side = -1; side <= 1; side += 2)
                    for (int i = 0; i < 3; i++)
                    {
                        // The right side gives -20, 8 and 36 degrees and the left side 200, 172
                        // and 144, which are the same directions mirrored.
                        float a = (side < 0 ? 180f : 0f) + side * (i * 28f - 20f);
                        float rad = a * MathF.PI / 180f;
                        var from = new Vector2(side * 0.18f, C.Y + 0.02f);
                        var to = from + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 0.3f;
                        Ink.Part(c, Capsule(from.X, from.Y, to.X, to.Y, 0.035f, 0.045f), look.Accent, line: 0.02f);
                        for (int k = 1; k <= 3; k++)
                        {
                            // The dots lie at 0.5, 0.7 and 0.9 of the way along the spoke, leaving
                            // the half next to the head plain.
                            var p = Vector2.Lerp(from, to, 0.3f + k * 0.2f);
                            c.FillAtop(Circle(p.X, p.Y + 0.02f, 0.02f), inner, 0.9f);
                        }
                    }
                break;
        }
    }

    private static void Snout(Canvas c, DollLook look)
    {
        switch (look.Snout)
        {
            case SnoutStyle.Pig:
                var snout = Ellipse(0.2f, C.Y - 0.06f, 0.1f, 0.08f);
                Ink.Part(c, snout, Palette.Darken(look.Skin, 0.1f), line: 0.024f);
                c.Fill(Ellipse(0.17f, C.Y - 0.06f, 0.02f, 0.03f), Palette.Ink, 0.7f);
                c.Fill(Ellipse(0.235f, C.Y - 0.06f, 0.02f, 0.03f), Palette.Ink, 0.7f);
                break;
            case SnoutStyle.Beak:
                var beak = Polygon(0.12f, C.Y + 0.03f, 0.34f, C.Y + 0.02f, 0.52f, C.Y - 0.08f, 0.58f, C.Y - 0.2f, 0.48f, C.Y - 0.14f, 0.3f, C.Y - 0.08f, 0.12f, C.Y - 0.08f);
                Ink.Part(c, beak, Palette.Hex(0xF4E6D8), line: 0.024f);
                // The dark tip is the part of the beak inside a circle around its end, so it
                // begins at about x = 0.44 and follows the beak's outline.
                c.FillAtop(beak.And(Circle(0.6f, C.Y - 0.16f, 0.16f)), Palette.Ink);
                break;
            case SnoutStyle.Muzzle:
                var muzzle = Ellipse(0.12f, C.Y - 0.08f, 0.16f, 0.12f);
                Ink.Part(c, muzzle, Palette.Lighten(look.Skin, 0.45f), line: 0.022f);
                c.Fill(Ellipse(0.2f, C.Y - 0.03f, 0.045f, 0.032f), Palette.Ink);
                // The muzzle's own mouth, since Features leaves out the usual one when there is a
                // snout.
                c.FillAtop(Path(0.016f, 0.08f, C.Y - 0.13f, 0.14f, C.Y - 0.15f, 0.2f, C.Y - 0.12f), Palette.Ink, 0.7f);
                break;
        }
    }

    private static void Beard(Canvas c, DollLook look, Shape face)
    {
        // Two pieces joined: an ellipse that hangs below the jaw, to C.Y - 0.3 against the face's
        // C.Y - 0.24, and the lower part of the face itself, so that no skin shows along the
        // cheeks.
        var beard = Ellipse(0.05f, C.Y - 0.15f, 0.21f, 0.15f).And(Span(-0.4f, C.Y - 0.6f, 0.4f, C.Y - 0.04f))
            .Or(face.And(Span(-0.4f, C.Y - 0.5f, 0.4f, C.Y - 0.07f)));
        Ink.Part(c, beard, look.Hair, bevel: 0.05f);
        // The mouth is painted again here because the beard has just covered the first one.
        c.FillAtop(Ellipse(0.09f, C.Y - 0.1f, 0.06f, 0.022f), Palette.Darken(look.Hair, 0.4f), 0.8f);
    }

    private static void Scarf(Canvas c, DollLook look)
    {
        // The scarf takes the cape's colour even when no cape is worn.
        var colour = look.Cape;
        var tail = Polygon(-0.04f, 0.13f, -0.3f, 0.1f, -0.5f, 0.16f, -0.7f, 0.1f, -0.62f, 0.02f, -0.44f, 0.04f, -0.28f, -0.02f, -0.04f, 0.0f);
        var tail2 = Polygon(-0.06f, 0.04f, -0.24f, -0.06f, -0.42f, -0.08f, -0.56f, -0.2f, -0.46f, -0.24f, -0.3f, -0.16f, -0.06f, -0.08f);
        // The lower tail is darker and painted first, so it reads as lying behind the upper one.
        Ink.Part(c, tail2, Palette.Darken(colour, 0.2f), line: 0.024f);
        Ink.Part(c, tail, colour, line: 0.024f);
        c.FillAtop(tail.And(Span(-0.72f, 0.0f, -0.5f, 0.2f)), look.Accent, 0.8f);
        // The wrap round the neck comes last and hides the roots of both tails.
        Ink.Part(c, Rect(0.01f, 0.07f, 0.24f, 0.12f, 0.05f), colour, line: 0.024f);
    }

    // ------------------------------------------------------------------ whole-head pieces

    private static void Hood(Canvas c, DollLook look)
    {
        var drape = Polygon(-0.3f, 0.02f, 0.26f, 0.02f, 0.2f, 0.16f, -0.24f, 0.2f);
        var hood = Circle(-0.01f, C.Y + 0.01f, 0.285f).Or(drape);
        // The moon hat needs a tip to hang from, so the hood gains a peak to (-0.16, 0.86);
        // DollHatArt places the moon by matching fixed numbers.
        if (look.Hat == HatStyle.Moon) hood = hood.Or(Polygon(-0.24f, C.Y + 0.14f, 0.1f, C.Y + 0.24f, -0.16f, 0.86f));
        Ink.Part(c, hood, look.Cloth, bevel: 0.08f);
        // The opening stands in for the face here: the hood paints no hair, ears, mouth or snout.
        var opening = Ellipse(0.07f, C.Y - 0.02f, 0.17f, 0.19f);
        c.Fill(opening.Grow(0.02f), Palette.Darken(look.Cloth, 0.45f));
        if (look.Eyes == EyeStyle.Glow)
        {
            c.Fill(opening, Palette.Ink);
            GlowEyes(c, look.Accent, C.Y);
        }
        else
        {
            c.Fill(opening, look.Skin);
            c.Shade(opening, Ink.Light, 0.05f, Palette.White.WithAlpha(0.2f), Palette.Ink.WithAlpha(0.4f));
            Eyes(c, C.Y + 0.01f);
            // The opening is passed as the face, so straps and bands are cut off at the hood's
            // edge.
            DollEyewearArt.Draw(c, look, opening);
        }
        // a fold along the hood's edge
        c.FillAtop(opening.Grow(0.05f).Ring(0.02f), Palette.Lighten(look.Cloth, 0.2f), 0.6f);
    }

    private static void Dome(Canvas c, DollLook look)
    {
        // The face inside, then the glass over it, then the collar ring.
        var glass = Circle(0f, C.Y + 0.04f, 0.33f);
        // The glass is filled with a solid backdrop first; its see-through sheen can only be added
        // once the face is in place.
        c.Fill(glass.Grow(Ink.Line), Palette.Ink);
        c.Fill(glass, Palette.Hex(0x2A3A5A));
        // Scaling about the neck would lower the face's centre to 0.82 of C.Y, and the move adds
        // the missing 0.18. The two factors must keep adding up to 1.
        var face = FaceShape.Scale(0.82f).Move(0.02f, C.Y * 0.18f);
        c.Fill(face, look.Skin);
        c.Shade(face, Ink.Light, 0.05f, Palette.White.WithAlpha(0.2f), Palette.Ink.WithAlpha(0.35f));
        // A copy of the look with Bob in place of no hair is passed on, so the caller's look keeps
        // its style. Just the front pass runs, so a braid has no tail inside the dome.
        DollHairArt.Front(c, look with { HairStyle = look.HairStyle == HairStyle.None ? HairStyle.Bob : look.HairStyle }, face);
        Eyes(c, C.Y + 0.02f);
        // The sheen uses low alpha values, 0.18 fading to 0.08, so the face stays visible beneath
        // it.
        c.Fill(glass, Paint.Radial(-0.1f, C.Y + 0.15f, 0.4f, Palette.White.WithAlpha(0.18f), Palette.VisorGleam.WithAlpha(0.08f)));
        Ink.Gleam(c, Capsule(-0.18f, C.Y + 0.2f, -0.05f, C.Y + 0.3f, 0.03f, 0.02f), 0.6f);
        c.Fill(glass.Ring(0.018f), Palette.White, 0.35f);
        var collar = Rect(0f, 0.02f, 0.44f, 0.12f, 0.05f);
        Ink.Part(c, collar, look.Helmet, line: 0.024f);
        // The stripe is 1 wide, far more than the collar's 0.44, and is cut to fit, so it still
        // reaches both ends if the collar is widened a little.
        c.FillAtop(collar.And(Rect(0f, 0.02f, 1f, 0.03f)), look.Accent);
    }

    private static void Robot(Canvas c, DollLook look)
    {
        Ink.Part(c, Rect(0, 0.04f, 0.16f, 0.1f, 0.02f), Palette.SteelDark, line: 0.02f);
        // The aerial starts inside the area that the box later fills, so its foot is hidden.
        Ink.Part(c, Line(0.04f, C.Y + 0.2f, 0.08f, C.Y + 0.48f, 0.025f), Palette.Steel, line: 0.018f);
        c.Glow(Circle(0.08f, C.Y + 0.5f, 0.04f), look.Accent, 0.07f, 0.8f);
        Ink.Part(c, Circle(0.08f, C.Y + 0.5f, 0.045f), look.Accent, line: 0.02f);
        // ear bolts
        Ink.Part(c, Rect(-0.27f, C.Y, 0.08f, 0.14f, 0.02f), Palette.SteelDark, line: 0.02f);
        Ink.Part(c, Rect(0.29f, C.Y, 0.08f, 0.14f, 0.02f), Palette.SteelDark, line: 0.02f);
        // The box spans x -0.25 to 0.27 and covers the inner 0.02 of both bolts, so they seem to
        // stick out of it.
        var box = Rect(0.01f, C.Y + 0.02f, 0.52f, 0.46f, 0.07f);
        Ink.Part(c, box, look.Helmet, bevel: 0.08f);
        foreach (var (x, y) in new[] { (-0.2f, C.Y + 0.2f), (0.22f, C.Y + 0.2f), (-0.2f, C.Y - 0.16f), (0.22f, C.Y - 0.16f) })
            c.Fill(Circle(x, y, 0.018f), Palette.Darken(look.Helmet, 0.4f));
        foreach (float x in new[] { -0.04f, 0.14f })
        {
            // Three layers per eye: a dark socket of 0.07, a glow, and a bright lens of 0.045 that
            // leaves a dark ring around it.
            c.Fill(Circle(x, C.Y + 0.05f, 0.07f), Palette.Ink);
            c.Glow(Circle(x, C.Y + 0.05f, 0.035f), look.Accent, 0.05f);
            c.Fill(Circle(x, C.Y + 0.05f, 0.045f), Palette.Lighten(look.Accent, 0.4f));
        }
        var grille = Rect(0.05f, C.Y - 0.12f, 0.24f, 0.07f, 0.02f);
        c.Fill(grille, Palette.Ink, 0.85f);
        for (int i = 0; i < 4; i++) c.Fill(Rect(-0.04f + i * 0.06f, C.Y - 0.12f, 0.018f, 0.05f), look.Helmet, 0.7f);
    }

    private static void Screen(Canvas c, DollLook look)
    {
        Ink.Part(c, Rect(0, 0.04f, 0.18f, 0.1f, 0.02f), Palette.SteelDark, line: 0.02f);
        Ink.Part(c, Line(-0.02f, C.Y + 0.2f, -0.16f, C.Y + 0.52f, 0.02f), Palette.Steel, line: 0.016f);
        Ink.Part(c, Line(0.06f, C.Y + 0.2f, 0.2f, C.Y + 0.54f, 0.02f), Palette.Steel, line: 0.016f);
        var box = Rect(0.01f, C.Y + 0.03f, 0.6f, 0.46f, 0.08f);
        Ink.Part(c, box, look.Helmet, bevel: 0.08f);
        // The screen sits left of the box's middle and ends at x = 0.18, which leaves room on the
        // right for the two knobs at x = 0.23.
        var screen = Rect(-0.03f, C.Y + 0.03f, 0.42f, 0.34f, 0.06f);
        c.Fill(screen.Grow(0.015f), Palette.Ink);
        c.Fill(screen, Palette.Darken(look.Visor, 0.3f));
        // a blocky face in glowing squares
        const float p = 0.045f;
        // Grid cells of the face: the two in row 1 are the eyes, and the four in rows -1 and -2
        // form a smile.
        foreach (var (gx, gy) in new[] { (-2, 1), (1, 1), (-2, -1), (-1, -2), (0, -2), (1, -1) })
        {
            // The added 0.5 makes columns -2 and 1 mirror each other at 1.5 cells from the
            // screen's middle. Cell (-2, 1) lands at (-0.0975, C.Y + 0.075). Squares are 0.9 of a
            // cell, which keeps gaps between them.
            var px = Rect(-0.03f + (gx + 0.5f) * p, C.Y + 0.03f + gy * p, p * 0.9f, p * 0.9f);
            c.Glow(px, look.Accent, 0.03f, 0.5f);
            c.Fill(px, Palette.Lighten(look.Accent, 0.3f));
        }
        c.FillAtop(screen.And(Span(-0.3f, C.Y + 0.12f, 0.3f, C.Y + 0.3f)), Palette.White, 0.12f);
        for (int i = 0; i < 2; i++) Ink.Part(c, Circle(0.23f, C.Y + 0.1f - i * 0.12f, 0.035f), Palette.SteelDark, line: 0.015f);
    }

    private static void Diver(Canvas c, DollLook look)
    {
        var collar = Rect(0, 0.06f, 0.5f, 0.14f, 0.05f);
        Ink.Part(c, collar, Palette.Darken(look.Helmet, 0.2f));
        var shell = Circle(0f, C.Y + 0.03f, 0.295f);
        Ink.Part(c, shell, look.Helmet, bevel: 0.1f);
        for (int i = 0; i < 8; i++)
        {
            // Eight rivets 45 degrees apart, at 0.25 inside a shell of 0.295. The portholes come
            // afterwards, and the side one covers the rivet at i = 4.
            float a = i / 8f * MathF.Tau;
            c.Fill(Circle(MathF.Cos(a) * 0.25f, C.Y + 0.03f + MathF.Sin(a) * 0.25f, 0.017f), Palette.Darken(look.Helmet, 0.45f));
        }
        // the front porthole, and a small one at the side
        Ink.Part(c, Circle(-0.2f, C.Y + 0.02f, 0.07f), look.Accent, line: 0.02f);
        c.Fill(Circle(-0.2f, C.Y + 0.02f, 0.04f), look.Visor);
        var port = Circle(0.07f, C.Y + 0.02f, 0.15f);
        Ink.Part(c, port, look.Accent, line: 0.024f);
        // The glass is 0.04 smaller in radius than the port, which leaves an accent frame around
        // it.
        var glass = Circle(0.07f, C.Y + 0.02f, 0.11f);
        c.Fill(glass, Paint.Vertical(C.Y + 0.12f, Palette.Lighten(look.Visor, 0.3f), C.Y - 0.08f, Palette.Darken(look.Visor, 0.3f)));
        // The two bars cross at the glass's centre and are 0.22 long, its full diameter, so
        // resizing the glass means changing both.
        c.Fill(Line(-0.04f, C.Y + 0.02f, 0.18f, C.Y + 0.02f, 0.018f), look.Accent, 0.8f);
        c.Fill(Line(0.07f, C.Y - 0.09f, 0.07f, C.Y + 0.13f, 0.018f), look.Accent, 0.8f);
        Ink.Gleam(c, Capsule(0.02f, C.Y + 0.07f, 0.05f, C.Y + 0.1f, 0.02f, 0.015f), 0.7f);
    }

    private static void GreatHelm(Canvas c, DollLook look)
    {
        // The lower block is slightly narrower than the main one, 0.46 against 0.5, which gives
        // the helm a step near the chin.
        var helm = Rect(0.01f, C.Y + 0.01f, 0.5f, 0.52f, 0.09f).Or(Rect(0.01f, C.Y - 0.18f, 0.46f, 0.16f, 0.04f));
        Ink.Part(c, helm, look.Helmet, bevel: 0.1f);
        // the eye slit and its brow
        c.Fill(Rect(0.05f, C.Y + 0.06f, 0.4f, 0.05f, 0.02f), Palette.Ink);
        c.FillAtop(Rect(0.05f, C.Y + 0.1f, 0.42f, 0.03f), Palette.Lighten(look.Helmet, 0.3f), 0.8f);
        // The bar runs the helm's full height, from C.Y + 0.27 to C.Y - 0.26, and is painted after
        // the eye slit, so it crosses it.
        c.FillAtop(Line(0.06f, C.Y + 0.27f, 0.06f, C.Y - 0.26f, 0.035f), look.Accent, 0.9f);
        // Breathing holes in three rows of two, at x = 0.14 and 0.2, on the right of the bar only.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++) c.Fill(Circle(0.14f + j * 0.06f, C.Y - 0.06f - i * 0.05f, 0.013f), Palette.Ink, 0.8f);
        Ink.Gleam(c, Capsule(-0.17f, C.Y + 0.2f, -0.17f, C.Y - 0.15f, 0.02f, 0.015f), 0.4f);
    }

    private static void Pumpkin(Canvas c, DollLook look)
    {
        Ink.Part(c, Rect(0, 0.05f, 0.15f, 0.12f, 0.04f), Palette.Hex(0x3A5A2A));
        var stem = Polygon(-0.03f, C.Y + 0.2f, 0.04f, C.Y + 0.2f, 0.1f, C.Y + 0.38f, 0.05f, C.Y + 0.4f);
        Ink.Part(c, stem, Palette.Hex(0x4A7A32), line: 0.02f);
        var body = Ellipse(0f, C.Y, 0.33f, 0.26f);
        Ink.Part(c, body, look.Helmet, bevel: 0.09f);
        // Ribs widen a little away from the middle, 0.0132 at 0.06 and 0.0156 at 0.18; the
        // absolute value keeps the left ones equal to the right.
        foreach (float x in new[] { -0.18f, -0.06f, 0.06f, 0.18f })
            c.FillAtop(Ellipse(x, C.Y, 0.012f + MathF.Abs(x) * 0.02f, 0.24f).Ring(0.006f), Palette.Darken(look.Helmet, 0.35f), 0.6f);
        var glow = Palette.FireCore;
        var eyes = Polygon(-0.08f, C.Y + 0.02f, 0.02f, C.Y + 0.02f, -0.03f, C.Y + 0.11f)
            .Or(Polygon(0.1f, C.Y + 0.02f, 0.2f, C.Y + 0.02f, 0.15f, C.Y + 0.11f));
        var mouth = Polygon(-0.14f, C.Y - 0.07f, 0.24f, C.Y - 0.07f, 0.2f, C.Y - 0.15f, 0.14f, C.Y - 0.11f, 0.08f, C.Y - 0.16f, 0.02f, C.Y - 0.11f, -0.04f, C.Y - 0.16f, -0.1f, C.Y - 0.12f);
        // Eyes and mouth are treated as one shape so that the dark rim, the glow and the gradient
        // run across both; the rim goes first, as the later fill must leave just its edge.
        c.Fill(eyes.Or(mouth).Grow(0.012f), Palette.Darken(look.Helmet, 0.6f));
        c.Glow(eyes.Or(mouth), Palette.Fire, 0.05f, 0.7f);
        c.Fill(eyes.Or(mouth), Paint.Vertical(C.Y + 0.1f, glow, C.Y - 0.15f, Palette.Fire));
    }

    private static void Sack(Canvas c, DollLook look)
    {
        var sack = Ellipse(0.01f, C.Y + 0.03f, 0.255f, 0.27f).Or(Rect(0.01f, C.Y - 0.16f, 0.36f, 0.14f, 0.06f));
        Ink.Part(c, sack, look.Helmet, bevel: 0.07f);
        c.Grain(sack, 0.1f, 7u);
        // the cord tied round the neck
        Ink.Part(c, Rect(0.01f, 0.04f, 0.24f, 0.05f, 0.02f), look.Accent, line: 0.018f);
        Ink.Part(c, Capsule(0.1f, 0.02f, 0.16f, -0.06f, 0.02f, 0.015f), look.Accent, line: 0.015f);
        // a button for one eye, a cross stitched for the other
        Ink.Part(c, Circle(0.15f, C.Y + 0.04f, 0.06f), Palette.Hex(0x3A2A5A), line: 0.018f);
        // The remainder picks the column and the integer division the row, so i = 3 gives (0.17,
        // C.Y + 0.06); the four holes are centred on the button.
        for (int i = 0; i < 4; i++) c.Fill(Circle(0.13f + i % 2 * 0.04f, C.Y + 0.02f + i / 2 * 0.04f, 0.011f), Palette.Ink);
        c.Fill(Line(-0.06f, C.Y, 0.02f, C.Y + 0.08f, 0.022f), Palette.Ink);
        c.Fill(Line(-0.06f, C.Y + 0.08f, 0.02f, C.Y, 0.022f), Palette.Ink);
        // the sewn mouth
        c.Fill(Path(0.016f, -0.08f, C.Y - 0.1f, 0.05f, C.Y - 0.13f, 0.18f, C.Y - 0.1f), Palette.Ink, 0.85f);
        for (int i = 0; i < 5; i++)
        {
            // Five stitches from x = -0.06 to 0.16 cross the mouth line, which runs from -0.08 to
            // 0.18.
            float x = -0.06f + i * 0.055f;
            c.Fill(Line(x, C.Y - 0.09f, x, C.Y - 0.15f, 0.012f), Palette.Ink, 0.85f);
        }
        c.FillAtop(Rect(-0.15f, C.Y + 0.16f, 0.1f, 0.08f, 0.01f).Rotate(12f, new Vector2(-0.15f, C.Y + 0.16f)), look.Accent, 0.9f);
    }

    private static void Snowball(Canvas c, DollLook look)
    {
        var ball = Circle(0f, C.Y, 0.255f);
        Ink.Part(c, ball, look.Helmet, bevel: 0.1f);
        c.FillAtop(Circle(0.08f, C.Y - 0.1f, 0.22f).Ring(0.04f), Palette.Hex(0xB8D0EC), 0.5f);
        foreach (float x in new[] { 0.0f, 0.13f }) c.Fill(Circle(x, C.Y + 0.05f, 0.032f), Palette.Ink);
        for (int i = 0; i < 5; i++)
        {
            // Angles from 200 to 320 degrees are the lower part of an oval, so the five dots form
            // a smile; the first is at about (-0.04, C.Y - 0.05).
            float a = (200f + i * 30f) * MathF.PI / 180f;
            c.Fill(Circle(0.07f + MathF.Cos(a) * 0.12f, C.Y - 0.02f + MathF.Sin(a) * 0.1f, 0.017f), Palette.Ink);
        }
        // The carrot is painted after eyes and mouth so that it lies in front, and reaches x =
        // 0.42, well past the ball's edge at 0.255.
        var carrot = Polygon(0.08f, C.Y + 0.02f, 0.09f, C.Y - 0.04f, 0.42f, C.Y - 0.04f);
        Ink.Part(c, carrot, Palette.Hex(0xF07A2A), line: 0.02f);
        c.FillAtop(Line(0.2f, C.Y - 0.0f, 0.2f, C.Y - 0.05f, 0.01f), Palette.Darken(Palette.Hex(0xF07A2A), 0.4f));
    }

    private static void Mech(Canvas c, DollLook look)
    {
        Ink.Part(c, Rect(0, 0.04f, 0.18f, 0.1f, 0.02f), Palette.SteelDark, line: 0.02f);
        // The fin is painted before the helm, which covers its root.
        var fin = Polygon(-0.2f, C.Y + 0.08f, -0.38f, C.Y + 0.34f, -0.3f, C.Y + 0.36f, -0.12f, C.Y + 0.18f);
        Ink.Part(c, fin, look.Accent, line: 0.022f);
        var helm = Polygon(-0.26f, C.Y - 0.14f, -0.26f, C.Y + 0.12f, -0.12f, C.Y + 0.28f, 0.14f, C.Y + 0.28f, 0.3f, C.Y + 0.1f, 0.3f, C.Y - 0.08f, 0.18f, C.Y - 0.22f, -0.14f, C.Y - 0.22f).Grow(0.02f);
        Ink.Part(c, helm, look.Helmet, bevel: 0.09f);
        // The strip is wider and deeper than the helm and is cut to it, so the darker chin follows
        // the slanted jaw.
        c.FillAtop(helm.And(Span(-0.4f, C.Y - 0.3f, 0.4f, C.Y - 0.12f)), Palette.Darken(look.Helmet, 0.25f));
        var slit = Polygon(-0.04f, C.Y + 0.06f, 0.3f, C.Y + 0.08f, 0.3f, C.Y + 0.0f, -0.02f, C.Y - 0.01f);
        // Rim, glow and bright core are painted in this order, so that the core ends up on top.
        c.Fill(slit.Grow(0.018f), Palette.Ink);
        c.Glow(slit, look.Accent, 0.06f, 0.7f);
        c.Fill(slit, Palette.Lighten(look.Accent, 0.5f));
        for (int i = 0; i < 3; i++) c.FillAtop(Rect(0.04f + i * 0.06f, C.Y - 0.15f, 0.025f, 0.06f, 0.01f), Palette.Ink, 0.7f);
    }
}
