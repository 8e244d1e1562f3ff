using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The rooftop goon: beanie, shades and stubble, an olive work jacket, dark trousers. Earthy and bare-faced so
/// it never reads like the bright, helmeted courier. The gun arm points along -x from its shoulder pivot.
/// </summary>
public static class EnemyArt
{
    public const float PixelsPerUnit = 128f;

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("enemy/head", 0.6f, 0.62f, new Vector2(0.5f, 0.06f), PixelsPerUnit, Head),
        new("enemy/body", 0.62f, 0.86f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Body),
        new("enemy/arm", 0.26f, 0.7f, new Vector2(0.5f, 1f - 0.1f / 0.7f), PixelsPerUnit, Arm),
        new("enemy/leg", 0.3f, 0.84f, new Vector2(0.5f, 1f - 0.1f / 0.84f), PixelsPerUnit, Leg),
        new("enemy/gun-arm", 1.26f, 0.42f, new Vector2(1.1f / 1.26f, 0.5f), PixelsPerUnit, GunArm),
        new("enemy/throw-arm", 0.8f, 0.3f, new Vector2(0.66f / 0.8f, 0.5f), PixelsPerUnit, ThrowArm),
        new("enemy/gun", 0.78f, 0.32f, new Vector2(0.52f / 0.78f, 0.5f), PixelsPerUnit, c => Gun(c, 0f)),
    ];

    private static void Head(Canvas c)
    {
        var centre = EnemyLayout.HeadCentre;
        float r = EnemyLayout.HeadRadius;
        Ink.Part(c, Rect(0, 0.04f, 0.15f, 0.1f, 0.03f), Palette.Darken(Palette.GoonSkin, 0.15f));
        Ink.Part(c, Circle(-r + 0.01f, centre.Y - 0.02f, 0.055f), Palette.GoonSkin, line: 0.022f);
        var face = Circle(centre.X, centre.Y, r).Or(Rect(0.01f, centre.Y - 0.1f, r * 1.75f, 0.2f, 0.1f));
        Ink.Part(c, face, Palette.GoonSkin, bevel: 0.08f);
        // Stubble along the jaw.
        c.FillAtop(face.And(Span(-0.3f, centre.Y - 0.3f, 0.3f, centre.Y - 0.06f)).Minus(Ellipse(0.05f, centre.Y - 0.09f, 0.07f, 0.025f)), Palette.Ink, 0.22f);
        c.FillAtop(Ellipse(0.05f, centre.Y - 0.11f, 0.06f, 0.018f), Palette.Darken(Palette.GoonSkin, 0.5f), 0.8f);
        // Shades: one dark strip with a glint.
        var shades = Rect(0.04f, centre.Y + 0.02f, 0.34f, 0.085f, 0.035f);
        c.Fill(shades.Grow(0.018f), Palette.Ink);
        c.Fill(shades, Palette.GoonShades);
        c.FillAtop(Line(0.0f, centre.Y + 0.045f, 0.08f, centre.Y + 0.045f, 0.018f).And(shades), Palette.White, 0.5f);
        // Beanie with a folded brim.
        var beanie = Circle(centre.X, centre.Y + 0.05f, r * 1.02f).And(Span(-0.4f, centre.Y + 0.08f, 0.4f, 0.7f));
        Ink.Part(c, beanie, Palette.GoonCap, bevel: 0.06f);
        Ink.Part(c, Rect(0f, centre.Y + 0.1f, r * 2.1f, 0.075f, 0.03f), Palette.Darken(Palette.GoonCap, 0.15f), line: 0.022f);
        for (float x = -0.16f; x < 0.2f; x += 0.06f) c.FillAtop(Line(x, centre.Y + 0.15f, x + 0.02f, centre.Y + 0.24f, 0.012f).And(beanie), Palette.Ink, 0.25f);
    }

    private static void Body(Canvas c)
    {
        var jacket = Polygon(-0.18f, 0.3f, 0.18f, 0.3f, 0.14f, -0.3f, -0.14f, -0.3f).Grow(0.07f);
        Ink.Part(c, jacket, Palette.GoonJacket, bevel: 0.08f);
        // Hood folded at the collar.
        Ink.Part(c, Ellipse(0f, 0.33f, 0.19f, 0.07f), Palette.GoonJacketDark, line: 0.022f);
        // Zip, pockets, hem.
        Ink.Crease(c, Line(0.02f, 0.28f, 0.02f, -0.34f, 0.02f).And(jacket), 0.55f);
        c.FillAtop(Line(0.02f, 0.28f, 0.02f, -0.34f, 0.008f), Palette.Steel, 0.7f);
        foreach (float x in new[] { -0.12f, 0.14f })
        {
            Ink.Detail(c, Rect(x, -0.12f, 0.12f, 0.1f, 0.02f), Palette.GoonJacketDark);
            Ink.Crease(c, Line(x - 0.06f, -0.07f, x + 0.06f, -0.07f, 0.012f), 0.5f);
        }
        Ink.Detail(c, jacket.And(Span(-0.4f, -0.5f, 0.4f, -0.3f)), Palette.GoonJacketDark);
        // A dark belt and trouser top showing below the hem.
        c.FillAtop(jacket.And(Span(-0.4f, -0.5f, 0.4f, -0.36f)), Palette.GoonTrousers);
    }

    private static void Arm(Canvas c)
    {
        var sleeve = Capsule(0, 0, 0, -0.46f, 0.09f, 0.075f);
        Ink.Part(c, sleeve, Palette.GoonJacket);
        Ink.Detail(c, sleeve.And(Span(-0.2f, -0.5f, 0.2f, -0.38f)), Palette.GoonJacketDark);
        Ink.Part(c, Circle(0, -0.52f, 0.075f), Palette.GoonSkin, line: 0.025f);
    }

    private static void Leg(Canvas c)
    {
        var leg = Capsule(0, 0, 0, -0.55f, 0.11f, 0.085f);
        Ink.Part(c, leg, Palette.GoonTrousers);
        Ink.Crease(c, Line(0.03f, -0.12f, 0.02f, -0.5f, 0.012f), 0.45f);
        var shoe = Rect(0.03f, -0.65f, 0.24f, 0.12f, 0.05f);
        Ink.Part(c, shoe, Palette.Hex(0xD9D6E0));
        c.FillAtop(Span(-0.2f, -0.72f, 0.3f, -0.685f), Palette.SteelDark);
        c.FillAtop(Line(-0.05f, -0.61f, 0.06f, -0.61f, 0.015f), Palette.Hazard, 0.8f);
    }

    /// <summary>A compact gun; its muzzle at (-0.5 + x0, 0.06), grip and stock to +x.</summary>
    private static void Gun(Canvas c, float x0)
    {
        var body = Span(x0 - 0.38f, 0.0f, x0 + 0.1f, 0.12f, 0.02f);
        var barrel = Span(x0 - 0.5f, 0.03f, x0 - 0.3f, 0.09f, 0.01f);
        var grip = Polygon(x0 - 0.02f, 0.02f, x0 + 0.08f, 0.02f, x0 + 0.1f, -0.13f, x0 + 0.01f, -0.13f);
        var mag = Polygon(x0 - 0.2f, 0.02f, x0 - 0.12f, 0.02f, x0 - 0.16f, -0.12f, x0 - 0.23f, -0.12f);
        var stock = Polygon(x0 + 0.1f, 0.11f, x0 + 0.22f, 0.09f, x0 + 0.22f, -0.02f, x0 + 0.1f, 0.02f);
        var gun = body.Or(barrel).Or(grip).Or(mag).Or(stock);
        Ink.Part(c, gun, Palette.GunmetalDark, line: 0.022f, bevel: 0.03f);
        c.FillAtop(Span(x0 - 0.36f, 0.085f, x0 + 0.08f, 0.105f), Palette.GunmetalLight, 0.7f);
    }

    private static void GunArm(Canvas c)
    {
        // Shoulder at (0, 0); the arm reaches along -x and holds the gun level.
        var sleeve = Capsule(0, 0, -0.5f, -0.01f, 0.09f, 0.075f);
        Gun(c, -0.5f);
        Ink.Part(c, sleeve, Palette.GoonJacket);
        Ink.Detail(c, sleeve.And(Span(-0.5f, -0.2f, -0.38f, 0.2f)), Palette.GoonJacketDark);
        Ink.Part(c, Circle(-0.52f, -0.02f, 0.07f), Palette.GoonSkin, line: 0.022f);
        c.Fill(Line(-0.56f, -0.06f, -0.47f, -0.06f, 0.02f), Palette.Darken(Palette.GoonSkin, 0.3f), 0.7f);
    }

    private static void ThrowArm(Canvas c)
    {
        var sleeve = Capsule(0, 0, -0.48f, 0f, 0.09f, 0.075f);
        Ink.Part(c, sleeve, Palette.GoonJacket);
        Ink.Detail(c, sleeve.And(Span(-0.5f, -0.2f, -0.36f, 0.2f)), Palette.GoonJacketDark);
        Ink.Part(c, Circle(-0.53f, 0f, 0.08f), Palette.GoonSkin, line: 0.022f);
    }
}
