using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The player's doll: a courier in a rounded visor helmet, a two-tone suit and a satchel strap, drawn facing
/// the viewer so it reads the same at any tumble. Four sprites: head, body, arm (both arms) and leg (both legs).
/// </summary>
public static class DollArt
{
    public const float PixelsPerUnit = 128f;

    public static IReadOnlyList<SpriteRecipe> Recipes(DollLook look, string prefix = "doll") =>
    [
        new($"{prefix}/head", 0.7f, 0.7f, new Vector2(0.5f, 0.08f), PixelsPerUnit, c => Head(c, look)),
        new($"{prefix}/body", 0.66f, 0.92f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Body(c, look)),
        new($"{prefix}/arm", 0.28f, 0.78f, new Vector2(0.5f, 1f - 0.1f / 0.78f), PixelsPerUnit, c => Arm(c, look)),
        new($"{prefix}/leg", 0.34f, 0.94f, new Vector2(0.5f, 1f - 0.1f / 0.94f), PixelsPerUnit, c => Leg(c, look)),
        new($"{prefix}/limb", 0.3f, 0.9f, new Vector2(0.5f, 1f - 0.1f / 0.9f), PixelsPerUnit, c => Limb(c, look)),
    ];

    public static void Head(Canvas c, DollLook look)
    {
        var centre = DollLayout.HeadCentre;
        float r = DollLayout.HeadRadius;
        // Neck ring first, so the helmet overlaps it.
        Ink.Part(c, Rect(0, 0.03f, 0.17f, 0.1f, 0.04f), look.SuitDark);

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

        var shell = Circle(centre.X, centre.Y, r).Or(Rect(0, centre.Y - 0.08f, r * 1.7f, 0.22f, 0.09f));
        Ink.Part(c, shell, look.Helmet, bevel: 0.09f);
        // A stripe over the crown, front to back.
        Ink.Detail(c, shell.And(Rect(0.0f, centre.Y + 0.15f, 0.1f, 0.3f)), look.HelmetStripe);
        // Ear guard on the left side.
        Ink.Part(c, Circle(-r + 0.015f, centre.Y - 0.02f, 0.06f), look.Accent, line: 0.022f);
        c.Fill(Circle(-r + 0.015f, centre.Y - 0.02f, 0.022f), Palette.Ink, 0.7f);

        // The visor: one wide rounded pane of dark glass, turned a little towards +x.
        var visor = Rect(0.03f, centre.Y - 0.01f, 0.38f, 0.17f, 0.075f);
        c.Fill(visor.Grow(Ink.Line * 0.8f), Palette.Ink);
        c.Fill(visor, Paint.Vertical(centre.Y + 0.08f, Palette.Lighten(look.Visor, 0.2f), centre.Y - 0.1f, Palette.Darken(look.Visor, 0.35f)));
        var streak = Rect(0.08f, centre.Y, 0.05f, 0.3f).Rotate(-32f, new Vector2(0.08f, centre.Y));
        c.FillAtop(streak.And(visor), look.VisorGleam, 0.55f, 0.008f);
        c.FillAtop(Rect(0.16f, centre.Y, 0.025f, 0.3f).Rotate(-32f, new Vector2(0.16f, centre.Y)).And(visor), look.VisorGleam, 0.4f);
        c.FillAtop(Rect(0.03f, centre.Y + 0.055f, 0.3f, 0.025f, 0.012f).And(visor), Palette.White, 0.35f);
        // Chin guard line.
        Ink.Crease(c, Line(-0.12f, centre.Y - 0.14f, 0.16f, centre.Y - 0.14f, 0.018f).And(shell), 0.35f);
    }

    public static void Body(Canvas c, DollLook look)
    {
        var torso = Polygon(-0.19f, 0.32f, 0.19f, 0.32f, 0.13f, -0.31f, -0.13f, -0.31f).Grow(0.075f);
        Ink.Part(c, torso, look.Suit, bevel: 0.09f);
        // Darker lower half (the suit's trousers begin at the belt).
        Ink.Detail(c, torso.And(Span(-0.4f, -0.5f, 0.4f, -0.22f)), look.SuitDark);
        // Side panels in the accent colour.
        c.FillAtop(torso.Minus(torso.Grow(-0.05f)).And(Span(-0.4f, -0.2f, 0.4f, 0.3f)), look.Accent, 0.85f);
        // Collar.
        Ink.Part(c, Rect(0, 0.37f, 0.22f, 0.08f, 0.04f), look.SuitDark, line: 0.022f);

        ChestMark(c, torso, look);

        // Belt.
        Ink.Detail(c, torso.And(Span(-0.4f, -0.25f, 0.4f, -0.19f)), Palette.Ink);
        c.FillAtop(Rect(0f, -0.22f, 0.07f, 0.05f, 0.012f), look.Accent);

        if (look.Satchel)
        {
            var strap = Line(-0.21f, 0.34f, 0.19f, -0.26f, 0.075f).And(torso.Grow(0.01f));
            c.FillAtop(strap.Grow(0.012f), Palette.Ink, 0.8f);
            Ink.Detail(c, strap, look.Strap);
            c.FillAtop(Rect(-0.085f, 0.145f, 0.06f, 0.06f, 0.01f).Rotate(-33f, new Vector2(-0.085f, 0.145f)), look.Accent);
            // The satchel rides on the right hip, over the suit's edge.
            var bag = Rect(0.22f, -0.27f, 0.17f, 0.17f, 0.04f);
            Ink.Part(c, bag, look.Strap);
            Ink.Detail(c, bag.And(Span(0.1f, -0.24f, 0.35f, -0.16f)), Palette.Darken(look.Strap, 0.2f));
            c.Fill(Rect(0.22f, -0.24f, 0.04f, 0.05f, 0.01f), look.Accent);
        }
    }

    private static void ChestMark(Canvas c, Shape torso, DollLook look)
    {
        switch (look.ChestMark)
        {
            case 0:
                // A forward chevron, the courier's mark.
                var chevron = Path(0.04f, 0.06f, 0.24f, 0.12f, 0.18f, 0.06f, 0.12f);
                c.FillAtop(chevron.Grow(0.014f), Palette.Ink, 0.6f);
                c.FillAtop(chevron, look.Accent);
                break;
            case 1:
                for (int i = 0; i < 3; i++) c.FillAtop(torso.And(Rect(0, 0.16f - i * 0.11f, 1f, 0.045f)), look.Accent, 0.9f);
                break;
            case 2:
                var star = Star(0f, 0.07f, 5, 0.11f, 0.05f);
                c.FillAtop(star.Grow(0.014f), Palette.Ink, 0.6f);
                c.FillAtop(star, look.Accent);
                break;
            case 3:
                c.FillAtop(Circle(0f, 0.07f, 0.09f).Ring(0.04f).Grow(0.012f), Palette.Ink, 0.6f);
                c.FillAtop(Circle(0f, 0.07f, 0.09f).Ring(0.04f), look.Accent);
                break;
        }
    }

    public static void Arm(Canvas c, DollLook look)
    {
        var sleeve = Capsule(0, 0, 0, -0.5f, 0.095f, 0.075f);
        Ink.Part(c, sleeve, look.Suit);
        // Outer seam in the darker tone.
        Ink.Detail(c, sleeve.And(Span(-0.2f, -0.6f, -0.035f, 0.2f)), look.SuitDark);
        Ink.Detail(c, sleeve.And(Span(-0.2f, -0.45f, 0.2f, -0.38f)), look.Accent);
        var glove = Circle(0, -0.56f, 0.085f).Or(Rect(0, -0.49f, 0.15f, 0.07f, 0.02f));
        Ink.Part(c, glove, look.Glove);
        c.FillAtop(Line(-0.03f, -0.6f, 0.03f, -0.6f, 0.016f), Palette.White, 0.18f);
    }

    /// <summary>One limb that serves as arm and leg alike (sheets that use one picture for both).</summary>
    public static void Limb(Canvas c, DollLook look)
    {
        var limb = Capsule(0, 0, 0, -0.62f, 0.105f, 0.085f);
        Ink.Part(c, limb, look.Suit);
        Ink.Detail(c, limb.And(Span(-0.2f, -0.75f, -0.035f, 0.2f)), look.SuitDark);
        Ink.Detail(c, limb.And(Span(-0.2f, -0.36f, 0.2f, -0.3f)), look.Accent);
        Ink.Part(c, Capsule(0, -0.6f, 0, -0.68f, 0.09f, 0.085f), look.Boot);
    }

    public static void Leg(Canvas c, DollLook look)
    {
        var leg = Capsule(0, 0, 0, -0.6f, 0.115f, 0.09f);
        Ink.Part(c, leg, look.SuitDark);
        Ink.Detail(c, leg.And(Span(0.04f, -0.7f, 0.3f, 0.2f)), Palette.Darken(look.SuitDark, 0.15f));
        Ink.Part(c, Ellipse(0.01f, -0.33f, 0.085f, 0.07f), look.Accent, line: 0.022f);
        var boot = Rect(0.025f, -0.705f, 0.24f, 0.15f, 0.05f).Or(Rect(0, -0.62f, 0.19f, 0.12f, 0.03f));
        Ink.Part(c, boot, look.Boot);
        c.FillAtop(Span(-0.2f, -0.78f, 0.3f, -0.755f), look.Accent, 0.9f);
    }
}
