/*
 * Supplies the recipes for short-lived effect pictures and the painters that draw them. Recipes
 * pairs each sprite name with a size, a pivot, a resolution and a painter; whoever renders a
 * recipe calls its painter with a canvas. Painters work in units around the pivot, so a shape has
 * to fit the size given in its recipe. Within a painter, glows and dark rims come first and bright
 * fills later. Random shapes use constant seeds and no state is shared, so painters can run in any
 * order.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>Particle and flash pictures: explosions, sparks, puffs, leaves, smoke, healing motes, shadows.</summary>
public static class EffectArt
{
    /// <summary>
    /// Resolution shared by all the recipes here: the 2-unit fireball is 192 pixels wide. Raising
    /// it sharpens the pictures and enlarges the sheet space they need, without changing their size
    /// in units.
    /// </summary>
    public const float PixelsPerUnit = 96f;

    /// <summary>
    /// Builds a new list on each call. Sizes are full widths, so a centred 2 by 2 picture reaches 1
    /// unit each way. The muzzle flash is the exception to the centred pivot: its origin is the
    /// middle of the right edge.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("explosion/fireball", 2f, 2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Fireball),
        new("explosion/flash", 2.4f, 2.4f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Flash),
        new("explosion/ring", 2.4f, 2.4f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Ring),
        new("explosion/debris", 0.3f, 0.3f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Debris),
        new("spark/star", 0.5f, 0.5f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Spark),
        new("spark/streak", 0.5f, 0.12f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Streak),
        new("puff/death", 1.2f, 1.2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => ProjectileArt.Puff(c, 0.5f, Palette.Hex(0xD9D2E6), 21u)),
        new("puff/dust", 0.6f, 0.6f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => ProjectileArt.Puff(c, 0.25f, Palette.Hex(0xB8A890), 22u)),
        new("smoke/soft", 1.2f, 1.2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, SoftSmoke),
        new("leaf/green", 0.3f, 0.2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Leaf(c, Palette.Leaf)),
        new("leaf/light", 0.3f, 0.2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Leaf(c, Palette.LeafLight)),
        new("heal/mote", 0.36f, 0.36f, new Vector2(0.5f, 0.5f), PixelsPerUnit, HealMote),
        new("shadow/blob", 1.6f, 0.4f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Shadow),
        new("glow/soft", 1f, 1f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => c.Glow(Circle(0, 0, 0.05f), Palette.White, 0.45f)),
        new("muzzle/flash", 0.6f, 0.4f, new Vector2(1f, 0.5f), PixelsPerUnit, MuzzleFlash),
        new("rope/miss", 1f, 1f, new Vector2(0.5f, 0.5f), PixelsPerUnit, RopeMiss),
    ];

    /// <summary>Where a rope found nothing: short strokes flying apart from an empty centre, white to be tinted.</summary>
    private static void RopeMiss(Canvas c)
    {
        // The stroke at angle 0 seeds the union, which is why the loop starts at 1. Together they
        // make six strokes 60 degrees apart, and starting each at radius 0.18 keeps the centre
        // empty.
        Shape strokes = Line(0.18f, 0f, 0.42f, 0f, 0.07f);
        for (int i = 1; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau, cos = MathF.Cos(a), sin = MathF.Sin(a);
            strokes = strokes.Or(Line(cos * 0.18f, sin * 0.18f, cos * 0.42f, sin * 0.42f, 0.07f));
        }
        // The enlarged dark shape goes under the white one, leaving an edge that keeps the strokes
        // readable on bright backgrounds.
        c.Fill(strokes.Grow(0.035f), Palette.Ink.WithAlpha(0.55f));
        c.Fill(strokes, Palette.White);
    }

    private static void Fireball(Canvas c)
    {
        var rng = new SeededRandom(31u);
        Shape ball = Circle(0, 0, 0.55f);
        for (int i = 0; i < 9; i++)
        {
            // Nine lobes stand 40 degrees (0.70 radians) apart; a jitter of at most 0.2 either way
            // cannot swap two neighbours. The furthest reach is 0.45 + 0.42 = 0.87, inside the
            // picture's half size of 1.
            float a = i / 9f * MathF.Tau + rng.Range(-0.2f, 0.2f);
            ball = ball.Or(Circle(MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.45f, rng.Range(0.3f, 0.42f)));
        }
        c.Glow(ball, Palette.Fire.WithAlpha(0.5f), 0.12f);
        // The gradient's centre is moved up and to the left, so the hottest colour sits
        // off-centre.
        c.Fill(ball, new RadialGradient(new Vector2(-0.05f, 0.1f), 0.95f,
            [new(0f, Palette.FireCore), new(0.35f, Palette.Hex(0xFFC65A)), new(0.7f, Palette.Fire), new(1f, Palette.FireDeep)]), 1f, 0.04f);
        c.Shade(ball, Ink.Light, 0.3f, Palette.White.WithAlpha(0.2f), Palette.FireDeep.WithAlpha(0.45f));
    }

    private static void Flash(Canvas c)
    {
        c.Glow(Circle(0, 0, 0.2f), Palette.FireCore.WithAlpha(0.9f), 1f);
        c.Fill(Star(0, 0, 8, 1.1f, 0.25f, 12f), Palette.White, 0.5f, 0.1f);
    }

    private static void Ring(Canvas c) => c.Fill(Circle(0, 0, 1f).Ring(0.12f), Palette.White, 0.85f, 0.08f);

    private static void Debris(Canvas c) => Ink.Part(c, Polygon(-0.1f, -0.08f, 0.11f, -0.05f, 0.06f, 0.1f, -0.08f, 0.06f), Palette.GunmetalDark, line: 0.02f, bevel: 0.03f);

    private static void Spark(Canvas c)
    {
        c.Glow(Circle(0, 0, 0.03f), Palette.FireCore.WithAlpha(0.8f), 0.16f);
        c.Fill(Star(0, 0, 4, 0.24f, 0.035f), Palette.White);
        // The second star is half as long and turned by 45 degrees, so its points fall between
        // those of the first.
        c.Fill(Star(0, 0, 4, 0.12f, 0.025f, 45f), Palette.FireCore);
    }

    /// <summary>
    /// Both width and colour run along x: thick and white at the -x end, thin and fire-coloured at
    /// the +x end.
    /// </summary>
    private static void Streak(Canvas c) => c.Fill(Capsule(-0.22f, 0, 0.22f, 0, 0.045f, 0.01f), Paint.Horizontal(-0.25f, Palette.White, 0.25f, Palette.Fire), 1f, 0.01f);

    /// <summary>
    /// Computes a colour for each point instead of filling a shape. The distance r is 0 at the
    /// centre and 1 at 0.55 units, just inside the picture's half size of 0.6, so the smoke ends
    /// before the border.
    /// </summary>
    private static void SoftSmoke(Canvas c)
        => c.FillEach(p =>
        {
            // Noise-edged smoke that fades out at its rim.
            float r = p.Length() / 0.55f;
            float n = Noise.Fractal(p.X * 3f + 10f, p.Y * 3f + 10f, 41u, 4);
            // The first factor stays at 1 until r is about 0.55 and reaches 0 at the rim; the
            // second cuts holes where the noise is below about 0.16. With r 0.8 and n 0.5 they are
            // 0.44 and 0.75, an opacity of 0.33.
            float a = Math.Clamp((1f - r) * 2.2f, 0f, 1f) * Math.Clamp(n * 2.2f - 0.35f, 0f, 1f);
            return Color.Lerp(Palette.SmokeDark, Palette.Smoke, n).WithAlpha(a);
        });

    private static void Leaf(Canvas c, Color colour)
    {
        // Two circles offset by 0.06 either way overlap in a pointed lens about 0.2 long and 0.11
        // high, which is then tilted.
        var leaf = Circle(0, -0.06f, 0.115f).And(Circle(0, 0.06f, 0.115f)).Rotate(-20f);
        Ink.Part(c, leaf, colour, line: 0.015f, bevel: 0.03f);
        c.FillAtop(Line(-0.1f, 0, 0.1f, 0, 0.01f), Palette.Darken(colour, 0.4f), 0.6f);
    }

    private static void HealMote(Canvas c)
    {
        c.Glow(Circle(0, 0, 0.05f), Palette.Heal.WithAlpha(0.6f), 0.12f);
        var heart = HealthArt.Heart(0, 0, 0.09f);
        // The slightly larger dark heart must be filled before the bright one, which then leaves
        // it visible as an outline.
        c.Fill(heart.Grow(0.015f), Palette.HealDark);
        c.Fill(heart, Paint.Vertical(0.1f, Palette.White, -0.1f, Palette.Heal));
    }

    private static void Shadow(Canvas c) => c.Fill(Ellipse(0, 0, 0.7f, 0.12f), Palette.Ink.WithAlpha(0.55f), 1f, 0.12f);

    private static void MuzzleFlash(Canvas c)
    {
        // Sits at the muzzle (its pivot, right edge) and bursts towards -x.
        var cone = Polygon(0f, 0.05f, -0.52f, 0.15f, -0.42f, 0f, -0.52f, -0.15f, 0f, -0.05f);
        c.Glow(Circle(-0.12f, 0, 0.06f), Palette.Fire.WithAlpha(0.7f), 0.16f);
        // Brightest at the muzzle, fading to 0.4 opacity towards the ragged far end.
        c.Fill(cone, Paint.Horizontal(0f, Palette.FireCore, -0.55f, Palette.Fire.WithAlpha(0.4f)), 1f, 0.015f);
        // The centre at -0.13 with a radius of 0.13 lets the star touch the pivot's edge without
        // crossing it.
        c.Fill(Star(-0.13f, 0, 6, 0.13f, 0.04f), Palette.White, 0.9f);
    }
}
