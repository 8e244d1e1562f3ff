/*
 * Paints a doll's limb onto a canvas in layers, back to front, with the colours and style choices
 * read from a DollLook. Arm, Leg and Limb are the entry points. Arm lays a sleeve, then its
 * pattern, the hand and the shoulder piece; Leg lays the trouser leg, its pattern and the boot,
 * though some styles replace that sequence and return early. Coordinates follow DollLayout: the
 * joint is the origin and y falls towards hand or sole, so lengths down the limb are negative.
 * Later calls cover earlier ones, which makes call order part of the picture.
 */
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>The doll's arm and leg in any look, hanging straight down from the joint at (0, 0).</summary>
public static class DollLimbArt
{
    /// <summary>
    /// Shared by the wooden hand and the ball under the peg leg so the two match; the Wood suit
    /// pattern tints from look.Suit instead.
    /// </summary>
    private static readonly Color Wood = Palette.Hex(0xC08A52);

    public static void Arm(Canvas c, DollLook look)
    {
        // A twig arm replaces sleeve, pattern and hand together, and Hand has no case for it. Only
        // the shoulder piece is still added, after the stick so that it covers the top.
        if (look.Hands == HandStyle.Twig)
        {
            var stick = Path(0.05f, 0f, 0f, 0.02f, -0.3f, -0.01f, -0.56f);
            Ink.Part(c, stick, Palette.Bark, line: 0.022f);
            Ink.Part(c, Path(0.03f, -0.01f, -0.5f, -0.1f, -0.66f).Or(Path(0.03f, -0.01f, -0.52f, 0.02f, -0.74f)).Or(Path(0.03f, 0.0f, -0.5f, 0.11f, -0.62f)), Palette.Bark, line: 0.018f);
            Shoulder(c, look);
            return;
        }
        // Bare arms win over everything; otherwise Limbs overrides the suit colour, and a null
        // Limbs falls back to Suit.
        var colour = look.BareArms ? look.Skin : look.Limbs ?? look.Suit;
        var sleeve = Capsule(0, 0, 0, -0.5f, 0.095f, 0.075f);
        Ink.Part(c, sleeve, colour);
        if (!look.BareArms)
        {
            // Outer seam in the darker tone.
            Ink.Detail(c, sleeve.And(Span(-0.2f, -0.6f, -0.035f, 0.2f)), Palette.Darken(colour, 0.22f));
            // Courier is handled here because its mark differs by limb: a band on the sleeve, a
            // knee patch on the leg. Pattern has no case for it and would draw nothing.
            if (look.Pattern == SuitPattern.Courier) Ink.Detail(c, sleeve.And(Span(-0.2f, -0.45f, 0.2f, -0.38f)), look.Accent);
            else Pattern(c, look, sleeve, -0.5f);
        }
        // The sleeve's round end reaches -0.575 (-0.5 less its 0.075 radius), so the hand must
        // come after it to cover the cuff.
        Hand(c, look);
        Shoulder(c, look);
    }

    /// <summary>One limb that serves as arm and leg alike (sheets that use one picture for both).</summary>
    public static void Limb(Canvas c, DollLook look)
    {
        // Only the suit, accent and boot colours matter here; patterns, bare skin and the hand,
        // boot and shoulder styles are ignored. The boot-coloured cap ends at -0.765, close to the
        // sole in DollLayout.
        var limb = Capsule(0, 0, 0, -0.62f, 0.105f, 0.085f);
        Ink.Part(c, limb, look.Suit);
        Ink.Detail(c, limb.And(Span(-0.2f, -0.75f, -0.035f, 0.2f)), look.SuitDark);
        Ink.Detail(c, limb.And(Span(-0.2f, -0.36f, 0.2f, -0.3f)), look.Accent);
        Ink.Part(c, Capsule(0, -0.6f, 0, -0.68f, 0.09f, 0.085f), look.Boot);
    }

    public static void Leg(Canvas c, DollLook look)
    {
        // The fallback differs from the sleeve's: with Limbs null, arms take Suit and legs the
        // darker SuitDark.
        var trousers = look.Limbs ?? look.SuitDark;
        // These three styles draw the whole leg and return, so BareLegs, the suit pattern and Boot
        // don't apply to them. Boot has no cases for them, so a style moved out of this switch
        // needs one there.
        switch (look.Boots)
        {
            case BootStyle.Webbed:
                var shin = Capsule(0, 0, 0, -0.7f, 0.055f, 0.04f);
                // The short trouser stub goes down first and the thin shin over it, then the knee
                // over the shin.
                Ink.Part(c, Capsule(0, 0, 0, -0.18f, 0.11f, 0.08f), trousers);
                Ink.Part(c, shin, look.Skin);
                Ink.Part(c, Circle(0, -0.36f, 0.05f), look.Skin, line: 0.02f);
                Ink.Part(c, Polygon(-0.06f, -0.7f, 0.28f, -0.8f, 0.16f, -0.78f, 0.22f, -0.74f, -0.06f, -0.78f), Palette.Darken(look.Skin, 0.2f), line: 0.02f);
                return;
            case BootStyle.Snow:
                var lump = Capsule(0, 0, 0.0f, -0.62f, 0.13f, 0.15f);
                Ink.Part(c, lump, look.Suit, bevel: 0.08f);
                c.FillAtop(Circle(0.06f, -0.55f, 0.14f).Ring(0.03f), Palette.Hex(0xB8D0EC), 0.5f);
                return;
            case BootStyle.Peg:
                Ink.Part(c, Capsule(0, 0, 0, -0.62f, 0.1f, 0.07f), trousers);
                Ink.Part(c, Circle(0, -0.33f, 0.07f), Palette.Darken(trousers, 0.2f), line: 0.02f);
                Ink.Part(c, Circle(0.0f, -0.7f, 0.1f), Wood, bevel: 0.04f);
                return;
        }

        var leg = Capsule(0, 0, 0, -0.6f, 0.115f, 0.09f);
        if (look.BareLegs)
        {
            Ink.Part(c, leg, look.Skin);
            // Shorts are the leg's own shape cut off at y = -0.2, then grown by 0.012 so the cloth
            // sits just outside the skin painted beneath it.
            Ink.Part(c, leg.And(Span(-0.3f, -0.2f, 0.3f, 0.3f)).Grow(0.012f), trousers, line: 0.022f);
        }
        else
        {
            Ink.Part(c, leg, trousers);
            Ink.Detail(c, leg.And(Span(0.04f, -0.7f, 0.3f, 0.2f)), Palette.Darken(trousers, 0.15f));
            if (look.Pattern == SuitPattern.Courier) Ink.Part(c, Ellipse(0.01f, -0.33f, 0.085f, 0.07f), look.Accent, line: 0.022f);
            else Pattern(c, look, leg, -0.6f);
        }
        // Comes last so the boot hides the trouser's round end, which reaches -0.69.
        Boot(c, look);
    }

    /// <summary>The suit's pattern carried down a sleeve or trouser leg.</summary>
    private static void Pattern(Canvas c, DollLook look, Shape limb, float length)
    {
        // length is the signed y of the limb's far end, -0.5 for a sleeve and -0.6 for a leg, so
        // marks placed as fractions of it suit both. A positive value would put them above the
        // joint. Patterns without a case leave the limb plain.
        var accent = look.Accent;
        switch (look.Pattern)
        {
            case SuitPattern.Stripes or SuitPattern.Segments:
                // Bands sit at the quarter points: -0.125, -0.25 and -0.375 on a sleeve. They are
                // 1 unit wide, and the intersection with the limb trims them to its outline.
                for (int i = 1; i < 4; i++) c.FillAtop(limb.And(Rect(0, length * i / 4f, 1f, look.Pattern == SuitPattern.Stripes ? 0.07f : 0.025f)), look.Pattern == SuitPattern.Stripes ? accent : look.SuitDark);
                break;
            case SuitPattern.Tiger:
                // Each stripe is a wedge, 0.08 tall at the left edge and narrowing to a point at x
                // = 0.04. It starts outside the limb and isn't intersected with it, so it relies
                // on FillAtop to stay on existing paint.
                for (int i = 1; i < 4; i++) c.FillAtop(Polygon(-0.14f, length * i / 4f + 0.04f, -0.14f, length * i / 4f - 0.04f, 0.04f, length * i / 4f), Palette.Ink, 0.85f);
                break;
            case SuitPattern.Harlequin or SuitPattern.Pixels:
                // Squares are centred at -0.088, -0.235 and -0.382 on a sleeve. Rotating about
                // that same centre turns them into diamonds without moving them, so the pivot must
                // change along with the position.
                for (int i = 0; i < 3; i++) c.FillAtop(limb.And(Rect(0, length * (i + 0.6f) / 3.4f, 0.1f, 0.1f).Rotate(look.Pattern == SuitPattern.Harlequin ? 45f : 0f, new(0, length * (i + 0.6f) / 3.4f))), accent);
                break;
            case SuitPattern.Neon:
                // The tube stops 0.04 short of the limb's end. Its glow is painted first so the
                // bright core stays crisp on top.
                var line = Line(0.045f, -0.02f, 0.045f, length + 0.04f, 0.025f);
                c.Glow(line, accent, 0.05f, 0.6f);
                c.FillAtop(line, Palette.Lighten(accent, 0.4f));
                break;
            case SuitPattern.Cracks:
                var crack = Path(0.02f, -0.04f, -0.05f, 0.03f, length * 0.4f, -0.03f, length * 0.8f);
                c.Glow(crack.And(limb), accent, 0.04f, 0.7f);
                c.FillAtop(crack, Palette.Lighten(accent, 0.45f));
                break;
            case SuitPattern.Rivets or SuitPattern.Tabard:
                // Band and rivet share the 0.45 fraction (-0.225 on a sleeve, -0.27 on a leg);
                // change both together to keep the rivet on its band.
                c.FillAtop(limb.And(Rect(0, length * 0.45f, 1f, 0.1f)), look.Helmet);
                c.FillAtop(Circle(0.03f, length * 0.45f, 0.018f), Palette.Lighten(look.Helmet, 0.4f));
                break;
            case SuitPattern.HiVis:
                c.FillAtop(limb.And(Rect(0, length * 0.7f, 1f, 0.05f)), accent);
                break;
            case SuitPattern.Wood:
                Ink.Part(c, Circle(0, length * 0.55f, 0.065f), Palette.Darken(look.Suit, 0.25f), line: 0.018f);
                break;
            case SuitPattern.Patches:
                c.FillAtop(limb.And(Rect(0.0f, length * 0.5f, 0.14f, 0.12f).Rotate(10f, new(0, length * 0.5f))), accent);
                break;
        }
    }

    private static void Shoulder(Canvas c, DollLook look)
    {
        // Runs last in both of Arm's paths, so the piece overlaps the top of the sleeve or stick.
        // A style without a case adds nothing.
        switch (look.Shoulders)
        {
            case ShoulderStyle.Pads:
                // The ellipse would reach down to -0.12; cutting it at -0.06 gives the pad a flat
                // lower edge, and the dark rim below follows that same cut.
                var pad = Ellipse(0, 0.02f, 0.17f, 0.14f).And(Span(-0.3f, -0.06f, 0.3f, 0.3f));
                Ink.Part(c, pad, look.Accent, bevel: 0.05f);
                c.FillAtop(pad.And(Span(-0.3f, -0.06f, 0.3f, -0.02f)), Palette.Darken(look.Accent, 0.3f));
                break;
            case ShoulderStyle.Plates:
                // The lower plate is cut at -0.12 and the upper at -0.02, so painting the upper
                // one second leaves a 0.1 strip of the lower showing.
                var lower = Ellipse(0, -0.06f, 0.18f, 0.12f).And(Span(-0.3f, -0.12f, 0.3f, 0.3f));
                var upper = Ellipse(0, 0.04f, 0.2f, 0.15f).And(Span(-0.3f, -0.02f, 0.3f, 0.3f));
                Ink.Part(c, lower, Palette.Darken(look.Helmet, 0.15f), bevel: 0.04f);
                Ink.Part(c, upper, look.Helmet, bevel: 0.05f);
                c.Fill(Circle(0.06f, 0.1f, 0.022f), Palette.Lighten(look.Helmet, 0.5f));
                c.FillAtop(upper.And(Span(-0.3f, -0.02f, 0.3f, 0.02f)), look.Accent);
                break;
            case ShoulderStyle.Spikes:
                var spikes = Polygon(-0.16f, 0.0f, -0.14f, 0.22f, -0.06f, 0.06f, 0.0f, 0.3f, 0.06f, 0.06f, 0.15f, 0.2f, 0.16f, 0.0f);
                var base_ = Ellipse(0, 0.0f, 0.16f, 0.1f);
                // The glow goes behind the spikes. Spikes and base are then joined into one shape,
                // and the accent colours only the tips above y = 0.14.
                c.Glow(spikes, look.Accent, 0.04f, 0.4f);
                Ink.Part(c, spikes.Or(base_), look.SuitDark, bevel: 0.04f);
                c.FillAtop(spikes.And(Span(-0.3f, 0.14f, 0.3f, 0.4f)), look.Accent, 0.8f);
                break;
            case ShoulderStyle.Puff:
                var puff = Circle(0, -0.03f, 0.16f);
                Ink.Part(c, puff, look.Accent, bevel: 0.05f);
                // The three folds lean inwards, from 0.07 either side of centre at the top to 0.05
                // at the bottom.
                for (int i = -1; i <= 1; i++) c.FillAtop(puff.And(Line(i * 0.07f, 0.14f, i * 0.05f, -0.2f, 0.018f)), Palette.Darken(look.Accent, 0.3f), 0.6f);
                break;
        }
    }

    private static void Hand(Canvas c, DollLook look)
    {
        var glove = look.Glove;
        // Hands are centred between about -0.56 and -0.62, around DollLayout.Hand at -0.58 where a
        // rope starts; moving one far from there would part it from its rope.
        switch (look.Hands)
        {
            case HandStyle.Glove:
                Ink.Part(c, Circle(0, -0.56f, 0.085f).Or(Rect(0, -0.49f, 0.15f, 0.07f, 0.02f)), glove);
                c.FillAtop(Line(-0.03f, -0.6f, 0.03f, -0.6f, 0.016f), Palette.White, 0.18f);
                break;
            case HandStyle.Gauntlet:
                Ink.Part(c, Polygon(-0.1f, -0.38f, 0.1f, -0.38f, 0.15f, -0.54f, -0.15f, -0.54f), glove, bevel: 0.04f);
                // The fist's top, at -0.52, overlaps the flared cuff's lower edge at -0.54,
                // leaving no gap between them.
                Ink.Part(c, Circle(0, -0.62f, 0.1f), Palette.Darken(glove, 0.1f), bevel: 0.04f);
                c.FillAtop(Rect(0, -0.42f, 1f, 0.03f), look.Accent);
                break;
            case HandStyle.Paw:
                var paw = Circle(0, -0.6f, 0.115f);
                Ink.Part(c, paw, glove, bevel: 0.05f);
                c.Fill(Ellipse(0.01f, -0.64f, 0.05f, 0.035f), Palette.Lighten(look.Accent, 0.3f), 0.9f);
                for (int i = -1; i <= 1; i++) c.Fill(Circle(i * 0.045f, -0.69f, 0.02f), Palette.Lighten(look.Accent, 0.3f), 0.9f);
                break;
            case HandStyle.Bare:
                Ink.Part(c, Circle(0, -0.56f, 0.075f), look.Skin);
                break;
            case HandStyle.Mitten:
                // The thumb is painted before the palm, which hides its inner part, and the cuff
                // goes over both.
                Ink.Part(c, Ellipse(0.08f, -0.58f, 0.04f, 0.06f), glove, line: 0.02f);
                var mitt = Ellipse(0, -0.62f, 0.1f, 0.12f);
                Ink.Part(c, mitt, glove, bevel: 0.05f);
                Ink.Part(c, Rect(0, -0.49f, 0.18f, 0.06f, 0.02f), look.Accent, line: 0.02f);
                break;
            case HandStyle.Claw:
                // Claws come first so the palm, reaching down to -0.66, covers their roots and
                // only the points stick out.
                Ink.Part(c, Polygon(-0.08f, -0.62f, -0.12f, -0.8f, -0.02f, -0.64f).Or(Polygon(-0.02f, -0.64f, 0.0f, -0.82f, 0.05f, -0.64f)).Or(Polygon(0.05f, -0.62f, 0.12f, -0.78f, 0.09f, -0.58f)), look.Accent, line: 0.018f);
                Ink.Part(c, Circle(0, -0.57f, 0.09f), glove);
                break;
            case HandStyle.Wood:
                Ink.Part(c, Circle(0, -0.58f, 0.09f), Wood, bevel: 0.04f);
                c.FillAtop(Circle(0.02f, -0.6f, 0.05f).Ring(0.008f), Palette.Darken(Wood, 0.4f), 0.5f);
                break;
            case HandStyle.Hoof:
                Ink.Part(c, Rect(0, -0.58f, 0.17f, 0.14f, 0.04f), glove, bevel: 0.04f);
                c.FillAtop(Rect(0, -0.52f, 1f, 0.03f), Palette.Lighten(glove, 0.3f));
                break;
        }
    }

    private static void Boot(Canvas c, DollLook look)
    {
        var boot = look.Boot;
        // Reached only from Leg's ordinary path. Toes extend towards +x, and soles end near
        // DollLayout.Foot's -0.76, from about -0.77 for the sneaker to -0.82 for the heavy boot.
        switch (look.Boots)
        {
            case BootStyle.Boot:
                Ink.Part(c, Rect(0.025f, -0.705f, 0.24f, 0.15f, 0.05f).Or(Rect(0, -0.62f, 0.19f, 0.12f, 0.03f)), boot);
                c.FillAtop(Span(-0.2f, -0.78f, 0.3f, -0.755f), look.Accent, 0.9f);
                break;
            case BootStyle.Tall:
                var tall = Rect(0.0f, -0.5f, 0.21f, 0.34f, 0.03f).Or(Rect(0.03f, -0.71f, 0.25f, 0.14f, 0.05f));
                Ink.Part(c, tall, boot, bevel: 0.05f);
                // Centred on the shaft's top edge at -0.33, so the cuff hides that edge.
                Ink.Part(c, Rect(0.0f, -0.33f, 0.25f, 0.07f, 0.03f), look.Accent, line: 0.02f);
                break;
            case BootStyle.Sneaker:
                var shoe = Ellipse(0.04f, -0.69f, 0.15f, 0.08f).Or(Rect(0, -0.62f, 0.18f, 0.1f, 0.03f));
                Ink.Part(c, shoe, boot);
                c.FillAtop(Span(-0.2f, -0.78f, 0.3f, -0.725f), Palette.White);
                c.FillAtop(Line(-0.06f, -0.66f, 0.1f, -0.7f, 0.03f), look.Accent);
                break;
            case BootStyle.Paw:
                var foot = Ellipse(0.04f, -0.71f, 0.15f, 0.09f);
                // Paws, like hooves below, take the glove colour rather than the boot colour, so
                // feet match hands.
                Ink.Part(c, foot, look.Glove, bevel: 0.04f);
                for (int i = 0; i < 3; i++) c.FillAtop(Line(0.08f + i * 0.04f, -0.68f, 0.1f + i * 0.04f, -0.8f, 0.012f), Palette.Ink, 0.5f);
                break;
            case BootStyle.Heavy:
                var heavy = Rect(0.03f, -0.72f, 0.34f, 0.2f, 0.06f).Or(Rect(0, -0.55f, 0.27f, 0.26f, 0.04f));
                Ink.Part(c, heavy, boot, bevel: 0.06f);
                // The sole strip is wider than the boot and starts below its -0.82 bottom, so only
                // the part lying on the boot is meant to show.
                c.FillAtop(Span(-0.3f, -0.84f, 0.3f, -0.79f), Palette.Ink, 0.7f);
                c.FillAtop(Rect(0.0f, -0.47f, 1f, 0.04f), look.Accent);
                c.Fill(Circle(0.1f, -0.68f, 0.02f), Palette.Lighten(boot, 0.4f));
                break;
            case BootStyle.Wellies:
                var welly = Rect(0.0f, -0.52f, 0.23f, 0.3f, 0.03f).Or(Rect(0.04f, -0.71f, 0.27f, 0.14f, 0.06f));
                Ink.Part(c, welly, boot, bevel: 0.05f);
                Ink.Gleam(c, Capsule(-0.05f, -0.42f, -0.05f, -0.62f, 0.018f, 0.015f), 0.6f);
                break;
            case BootStyle.Bare:
                Ink.Part(c, Ellipse(0.05f, -0.72f, 0.12f, 0.065f).Or(Rect(0, -0.64f, 0.14f, 0.1f, 0.04f)), look.Skin);
                for (int i = 0; i < 3; i++) c.FillAtop(Line(0.1f + i * 0.035f, -0.69f, 0.1f + i * 0.035f, -0.78f, 0.01f), Palette.Ink, 0.35f);
                break;
            case BootStyle.Curled:
                var curl = Polygon(-0.09f, -0.78f, -0.08f, -0.64f, 0.1f, -0.66f, 0.24f, -0.7f, 0.3f, -0.6f, 0.32f, -0.72f, 0.2f, -0.79f);
                Ink.Part(c, curl, boot, bevel: 0.04f);
                // The ball sits on the curl's raised tip at (0.3, -0.6), so it has to move with
                // that polygon point.
                Ink.Part(c, Circle(0.3f, -0.58f, 0.04f), Palette.Coin, line: 0.016f, bevel: 0.02f);
                break;
            case BootStyle.Hoof:
                Ink.Part(c, Rect(0.02f, -0.72f, 0.22f, 0.14f, 0.03f), look.Glove, bevel: 0.04f);
                c.FillAtop(Rect(0.02f, -0.67f, 1f, 0.03f), Palette.Lighten(look.Glove, 0.3f));
                break;
            case BootStyle.Booties:
                var bootie = Ellipse(0.04f, -0.7f, 0.15f, 0.1f);
                Ink.Part(c, bootie, boot, bevel: 0.05f);
                Ink.Part(c, Circle(0.1f, -0.63f, 0.035f), look.Accent, line: 0.015f);
                break;
        }
    }
}
