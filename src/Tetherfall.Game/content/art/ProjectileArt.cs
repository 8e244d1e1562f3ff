/*
 * Paints the bullets, missile parts, smoke and thrown objects as a list of recipes, each pairing a
 * canvas size and pivot with a painter. Local (0, 0) is the pivot, so the coordinates in a painter
 * only fit the pivot given in its recipe. Painters lay glow and outline first and highlights last,
 * using the Ink helpers for solid parts. Puff is the exception in being public and taking its
 * size, colour and seed as arguments, which lets one routine make both smoke sprites.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// Bullets, missiles, their smoke and thrown bundles. Every projectile's nose points along local -x, the way
/// the game turns them towards a target.
/// </summary>
public static class ProjectileArt
{
    public const float PixelsPerUnit = 128f;

    /// <summary>
    /// Trail and flame have their pivot at the left end and stretch towards +x, behind a nose that
    /// points along -x. The enemy bullet's pivot at 0.35 leaves 0.154 units in front and 0.286
    /// behind for the tail. The bundle's at 0.4 leaves more room above, where the fuse is.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("bullet/player", 0.34f, 0.34f, new Vector2(0.5f, 0.5f), PixelsPerUnit, PlayerBullet),
        new("bullet/enemy", 0.44f, 0.2f, new Vector2(0.35f, 0.5f), PixelsPerUnit, EnemyBullet),
        new("bullet/trail", 0.5f, 0.12f, new Vector2(0f, 0.5f), PixelsPerUnit, Trail),
        new("missile/body", 1.2f, 0.36f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Missile),
        new("missile/flame", 0.6f, 0.3f, new Vector2(0f, 0.5f), PixelsPerUnit, Flame),
        new("missile/smoke", 0.5f, 0.5f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Puff(c, 0.2f, Palette.Smoke, 11u)),
        new("missile/smoke-dark", 0.5f, 0.5f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Puff(c, 0.2f, Palette.SmokeDark, 12u)),
        new("thrown/bundle", 0.62f, 0.66f, new Vector2(0.5f, 0.4f), PixelsPerUnit, Bundle),
        new("thrown/bomb", 0.6f, 0.6f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Bomb),
        new("thrown/blade", 0.56f, 0.16f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Blade),
    ];

    private static void PlayerBullet(Canvas c)
    {
        // A bright teal pellet with a warm core: the courier's colours, never the enemies' orange.
        c.Glow(Circle(0, 0, 0.07f), Palette.TealLight.WithAlpha(0.75f), 0.1f);
        // Discs go from large to small, each leaving a ring of the last one showing: ink to 0.115,
        // teal to 0.095, amber to 0.04.
        c.Fill(Circle(0, 0, 0.095f).Grow(0.02f), Palette.Ink);
        c.Fill(Circle(0, 0, 0.095f), Paint.Radial(-0.03f, 0.03f, 0.11f, Palette.White, Palette.Teal));
        c.Fill(Circle(0, 0, 0.04f), Palette.Amber);
        c.Fill(Circle(-0.035f, 0.035f, 0.022f), Palette.White, 0.9f);
    }

    private static void EnemyBullet(Canvas c)
    {
        // A hot orange slug, head at -x, its glow trailing to +x.
        var slug = Capsule(-0.06f, 0, 0.1f, 0, 0.05f, 0.028f);
        c.Glow(slug, Palette.Fire.WithAlpha(0.7f), 0.05f);
        c.Fill(slug.Grow(0.016f), Palette.FireDeep);
        c.Fill(slug, Paint.Horizontal(-0.1f, Palette.FireCore, 0.12f, Palette.Fire));
        c.Fill(Circle(-0.06f, 0.01f, 0.022f), Palette.White, 0.9f);
    }

    private static void Trail(Canvas c)
    {
        // Narrows from a radius of 0.05 to 0.008 while its alpha falls to zero at x = 0.5, the
        // canvas edge, so the streak ends without a visible cut.
        var streak = Capsule(0.02f, 0, 0.48f, 0, 0.05f, 0.008f);
        c.Fill(streak, Paint.Horizontal(0f, Palette.White, 0.5f, Palette.White.WithAlpha(0f)), 1f, 0.02f);
    }

    private static void Missile(Canvas c)
    {
        var hull = Capsule(-0.44f, 0, 0.4f, 0, 0.1f, 0.11f).Or(Rect(0.1f, 0, 0.6f, 0.22f, 0.02f));
        var fins = Polygon(0.3f, 0.1f, 0.52f, 0.17f, 0.55f, 0.1f).Or(Polygon(0.3f, -0.1f, 0.52f, -0.17f, 0.55f, -0.1f));
        // Fins come before the hull, which then covers their roots: they start 0.1 from the axis
        // and the hull is 0.11 thick there.
        Ink.Part(c, fins, Palette.Hazard, line: 0.022f);
        Ink.Part(c, hull, Palette.Steel, line: 0.022f, bevel: 0.06f);
        Ink.Detail(c, hull.And(Span(-0.6f, -0.2f, -0.3f, 0.2f)), Palette.Hazard);
        // Stripes at x = -0.12, -0.03 and 0.06, made taller than the hull and trimmed to it by
        // And.
        for (int i = 0; i < 3; i++) c.FillAtop(hull.And(Rect(-0.12f + i * 0.09f, 0, 0.035f, 0.3f)), Palette.HazardYellow, 0.9f);
        // Lies at x = -0.3, where the red nose ends, and marks the seam.
        Ink.Crease(c, Line(-0.3f, -0.2f, -0.3f, 0.2f, 0.012f).And(hull));
        c.Fill(Rect(0.55f, 0, 0.05f, 0.14f, 0.01f), Palette.GunmetalDark);
        Ink.Gleam(c, Capsule(-0.35f, 0.05f, 0.3f, 0.05f, 0.02f, 0.015f), 0.45f);
    }

    private static void Flame(Canvas c)
    {
        var outer = Capsule(0.04f, 0, 0.52f, 0, 0.1f, 0.01f);
        c.Glow(outer, Palette.Fire.WithAlpha(0.5f), 0.06f);
        c.Fill(outer, Paint.Horizontal(0f, Palette.Fire, 0.55f, Palette.FireDeep.WithAlpha(0.2f)), 1f, 0.02f);
        // A shorter, thinner core over the outer flame, ending near 0.3 where the outer one runs
        // on past 0.5.
        c.Fill(Capsule(0.03f, 0, 0.3f, 0, 0.055f, 0.01f), Paint.Horizontal(0f, Palette.White, 0.3f, Palette.FireCore.WithAlpha(0.4f)), 1f, 0.015f);
    }

    /// <summary>A soft lumpy cloud: overlapping circles, lit from the top, edges feathered.</summary>
    public static void Puff(Canvas c, float radius, Color colour, uint seed)
    {
        // A fixed seed gives the same cloud on every run. Each lobe draws its angle, distance and
        // size in that order, so adding or reordering draws changes the shape of existing sprites.
        var rng = new SeededRandom(seed);
        Shape cloud = Circle(0, 0, radius * 0.75f);
        for (int i = 0; i < 6; i++)
        {
            // Six lobes 60 degrees apart, each shifted by up to 0.3 radians, about 17 degrees, so
            // neighbours cannot change places.
            float a = i / 6f * MathF.Tau + rng.Range(-0.3f, 0.3f);
            float d = radius * rng.Range(0.35f, 0.55f);
            // A lobe reaches at most 0.55 + 0.5 = 1.05 times the radius: 0.21 for a radius of 0.2,
            // inside the smoke canvas's half width of 0.25. Its centre always lies within the
            // middle circle, so the cloud stays in one piece.
            cloud = cloud.Or(Circle(MathF.Cos(a) * d, MathF.Sin(a) * d, radius * rng.Range(0.38f, 0.5f)));
        }
        c.Fill(cloud, Paint.Vertical(radius, Palette.Lighten(colour, 0.35f), -radius, Palette.Darken(colour, 0.2f)), 0.95f, radius * 0.18f);
        c.Shade(cloud, Ink.Light, radius * 0.5f, Palette.White.WithAlpha(0.25f), Palette.Ink.WithAlpha(0.2f));
    }

    private static void Bundle(Canvas c)
    {
        // A canvas-wrapped charge tied with cord, fuse sparking on top.
        var sack = Ellipse(0, -0.02f, 0.22f, 0.19f).Or(Polygon(-0.1f, 0.12f, 0.1f, 0.12f, 0.05f, 0.2f, -0.05f, 0.2f));
        // The fuse goes down before the sack, whose outline then covers its foot. This wider ink
        // copy underneath forms the fuse's own outline.
        c.Fill(Path(0.025f, 0.02f, 0.2f, 0.06f, 0.27f, 0.03f, 0.32f).Grow(0.012f), Palette.Ink);
        c.Fill(Path(0.025f, 0.02f, 0.2f, 0.06f, 0.27f, 0.03f, 0.32f), Palette.Leather);
        Ink.Part(c, sack, Palette.Hex(0x9C8A62));
        Ink.Detail(c, sack.And(Rect(0, 0.02f, 1f, 0.05f)), Palette.Hazard);
        Ink.Crease(c, Line(-0.2f, -0.04f, 0.2f, -0.1f, 0.02f).And(sack), 0.45f);
        Ink.Part(c, Rect(0, 0.17f, 0.13f, 0.05f, 0.02f), Palette.LeatherDark, line: 0.018f);
        // The spark sits at y = 0.33, just above the end of the fuse at 0.32; move both together.
        c.Glow(Circle(0.03f, 0.33f, 0.02f), Palette.FireCore, 0.07f);
        c.Fill(Star(0.03f, 0.33f, 4, 0.06f, 0.015f, 45f), Palette.FireCore);
    }

    private static void Bomb(Canvas c)
    {
        // A finned canister with a blinking cap, for the glider's drops.
        var fins = Polygon(-0.16f, 0.12f, 0.16f, 0.12f, 0.2f, 0.26f, -0.2f, 0.26f);
        // Drawn upright, with fins at the top and the cap at the bottom, unlike the missile that
        // lies along x. The body is painted over the fins and hides their middle.
        Ink.Part(c, fins, Palette.GunmetalDark, line: 0.02f);
        var body = Capsule(0, 0.1f, 0, -0.12f, 0.15f, 0.17f);
        Ink.Part(c, body, Palette.Hex(0x5E4E8A), line: 0.024f);
        Ink.Detail(c, body.And(Rect(0, -0.02f, 1f, 0.06f)), Palette.HazardYellow);
        Ink.Part(c, Circle(0, -0.27f, 0.04f), Palette.Sensor, line: 0.015f);
        Ink.Gleam(c, Ellipse(-0.07f, 0.06f, 0.03f, 0.08f), 0.4f);
    }

    private static void Blade(Canvas c)
    {
        // The point is at x = -0.27 and the wide end at 0.12. The handle begins at 0.11,
        // overlapping it slightly so that no gap shows.
        var blade = Polygon(-0.27f, 0f, -0.05f, 0.05f, 0.12f, 0.035f, 0.12f, -0.035f, -0.05f, -0.04f);
        Ink.Part(c, blade, Palette.Steel, line: 0.016f, bevel: 0.03f);
        Ink.Part(c, Rect(0.18f, 0, 0.14f, 0.06f, 0.02f), Palette.Leather, line: 0.016f);
        Ink.Gleam(c, Line(-0.2f, 0.01f, 0.08f, 0.02f, 0.01f), 0.6f);
    }
}
