using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The forest's giant: a hunched colossus of mossy stone bound with old roots, a sapling growing from its crown and
/// two ember eyes under a heavy brow. It walks towards +x. Each part's pivot is its joint, limbs hang along -y from
/// it, so a rig turns them about their joints; the layout is <see cref="TitanLayout"/>.
/// </summary>
public static class TitanArt
{
    public const float PixelsPerUnit = 32f;

    public static readonly Color Rock = Palette.Hex(0x67657A);
    public static readonly Color RockDark = Palette.Hex(0x46445A);
    public static readonly Color RockLight = Palette.Hex(0x8C89A0);
    public static readonly Color Root = Palette.Hex(0x5A4030);
    public static readonly Color Ember = Palette.Hex(0xFFB347);
    public static readonly Color EmberCore = Palette.Hex(0xFFF1C4);

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("titan/torso", 11f, 12.6f, new Vector2(5.2f / 11f, 1.6f / 12.6f), PixelsPerUnit, Torso),
        new("titan/head", 5.4f, 6f, new Vector2(2.3f / 5.4f, 0.8f / 6f), PixelsPerUnit, Head),
        new("titan/upper-arm", 3.2f, 8.6f, new Vector2(0.5f, 7.2f / 8.6f), PixelsPerUnit, c => UpperArm(c, 1f)),
        new("titan/upper-arm-back", 3.2f, 8.6f, new Vector2(0.5f, 7.2f / 8.6f), PixelsPerUnit, c => UpperArm(c, 0.7f)),
        new("titan/fore-arm", 4.8f, 8.8f, new Vector2(0.45f, 7.6f / 8.8f), PixelsPerUnit, c => ForeArm(c, 1f)),
        new("titan/fore-arm-back", 4.8f, 8.8f, new Vector2(0.45f, 7.6f / 8.8f), PixelsPerUnit, c => ForeArm(c, 0.7f)),
        new("titan/thigh", 3.8f, 8.6f, new Vector2(0.5f, 6.8f / 8.6f), PixelsPerUnit, c => Thigh(c, 1f)),
        new("titan/thigh-back", 3.8f, 8.6f, new Vector2(0.5f, 6.8f / 8.6f), PixelsPerUnit, c => Thigh(c, 0.7f)),
        new("titan/shin", 5.4f, 7.6f, new Vector2(1.9f / 5.4f, 6.1f / 7.6f), PixelsPerUnit, c => Shin(c, 1f)),
        new("titan/shin-back", 5.4f, 7.6f, new Vector2(1.9f / 5.4f, 6.1f / 7.6f), PixelsPerUnit, c => Shin(c, 0.7f)),
        new("titan/icon", 1f, 1f, new Vector2(0.5f, 0.5f), 128f, Icon),
    ];

    private static Color Tint(Color c, float light) => light >= 1f ? c : Palette.Darken(c, 1f - light);

    /// <summary>Stone with grain, cracks and a few lighter facets.</summary>
    private static void Stone(Canvas c, Shape shape, float light, uint seed, float bevel = 0.35f)
    {
        Ink.Part(c, shape, Tint(Rock, light), line: 0.08f, bevel: bevel);
        c.Grain(shape, 0.07f, seed);
        var rng = new SeededRandom(seed);
        var b = shape.Bounds;
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(b.MinX, b.MaxX), y = rng.Range(b.MinY, b.MaxY);
            Ink.Crease(c, Path(0.06f, x, y, x + rng.Range(-0.5f, 0.5f), y - rng.Range(0.3f, 0.8f), x + rng.Range(-0.6f, 0.6f), y - rng.Range(0.9f, 1.5f)).And(shape.Grow(-0.1f)), 0.5f);
        }
        for (int i = 0; i < 3; i++)
        {
            float x = rng.Range(b.MinX, b.MaxX), y = rng.Range(b.MinY + b.Height * 0.4f, b.MaxY);
            c.FillAtop(Polygon(x, y, x + 0.6f, y + 0.2f, x + 0.4f, y - 0.5f).And(shape.Grow(-0.2f)), Tint(RockLight, light), 0.35f);
        }
    }

    private static void Moss(Canvas c, Shape where, float light, uint seed)
    {
        c.FillAtop(where, Tint(ForestArt.Moss, light), 0.9f);
        c.Grain(where, 0.12f, seed);
        var rng = new SeededRandom(seed + 5u);
        var b = where.Bounds;
        for (int i = 0; i < 10; i++)
        {
            float x = rng.Range(b.MinX, b.MaxX), y = rng.Range(b.MinY, b.MaxY);
            c.FillAtop(Circle(x, y, rng.Range(0.1f, 0.22f)).And(where), Tint(Palette.LeafLight, light), 0.4f);
        }
    }

    /// <summary>A root wound around a part, from one side to the other.</summary>
    private static void RootBand(Canvas c, Shape on, float light, params float[] xy)
    {
        var band = Path(0.32f, xy);
        c.FillAtop(band.Grow(0.06f).And(on), Palette.Ink, 0.8f);
        c.FillAtop(band.And(on), Tint(Root, light));
        c.FillAtop(Path(0.08f, xy).Move(-0.05f, 0.08f).And(band).And(on), Tint(Palette.Lighten(Root, 0.3f), light), 0.6f);
    }

    private static void Torso(Canvas c)
    {
        // Hips at the origin; a rounded back hunched over a chest that leans towards +x.
        var body = Ellipse(-0.6f, 5.6f, 3.4f, 4f).Or(Ellipse(2.3f, 6.6f, 2.6f, 3.1f)).Or(Ellipse(0.1f, 1.6f, 2.9f, 2.4f))
            .Or(Ellipse(1.2f, 9f, 2.2f, 1.4f));
        Stone(c, body, 1f, 91u, 0.7f);
        // Great slabs: the chest plate and the belly stone.
        var chest = Polygon(1.2f, 4.4f, 4.3f, 5.2f, 4.4f, 8.6f, 1.8f, 9.2f, 0.6f, 7f).Grow(0.2f);
        Ink.Detail(c, chest, RockLight, 0.2f);
        Ink.Crease(c, chest.Ring(0.08f), 0.6f);
        var belly = Polygon(-1.6f, 0.2f, 2.2f, 0f, 2.9f, 3.2f, -0.4f, 3.8f, -2f, 2.6f).Grow(0.2f);
        Ink.Detail(c, belly, Rock, 0.2f);
        Ink.Crease(c, belly.Ring(0.08f), 0.5f);
        // The ember seam: a glowing crack across the chest, what keeps it walking.
        var seam = Path(0.16f, 1.5f, 5.2f, 2.4f, 6.1f, 2.1f, 6.9f, 3.1f, 7.8f);
        c.Glow(seam, Ember.WithAlpha(0.7f), 0.6f);
        c.FillAtop(seam, Ember);
        c.FillAtop(Path(0.06f, 1.5f, 5.2f, 2.4f, 6.1f, 2.1f, 6.9f, 3.1f, 7.8f), EmberCore);
        // Moss over the shoulders and the hunched back.
        Moss(c, body.And(Polygon(-5f, 5.6f, -2.5f, 8f, 0f, 9.4f, 2.5f, 9.8f, 5.5f, 9.2f, 5.5f, 12f, -5f, 12f)), 1f, 92u);
        RootBand(c, body, 1f, -3.9f, 4.2f, -1.2f, 3.6f, 1.4f, 4.3f, 3.9f, 3.3f);
        RootBand(c, body, 1f, -2.6f, 1.2f, 0.4f, 0.6f, 2.9f, 1.4f);
    }

    private static void Head(Canvas c)
    {
        // Neck at the origin; the face looks towards +x.
        var skull = Polygon(-1.5f, 0.2f, 1.2f, -0.3f, 2.5f, 0.6f, 2.6f, 2.3f, 1.6f, 3.3f, -0.6f, 3.4f, -1.7f, 2.2f).Grow(0.3f);
        Stone(c, skull, 1f, 93u, 0.4f);
        // The jaw, a separate heavy stone.
        var jaw = Polygon(-0.4f, -0.2f, 2.4f, 0.2f, 2.3f, 1f, 0.2f, 0.9f).Grow(0.15f);
        Ink.Part(c, jaw, RockDark, line: 0.07f, bevel: 0.15f);
        c.FillAtop(Span(0.8f, 0.55f, 2.4f, 0.68f), Palette.Ink, 0.8f);
        // Ember eyes under the brow.
        foreach (var x in new[] { 1.35f, 2.15f })
        {
            var eye = Ellipse(x, 1.7f, 0.22f, 0.15f);
            c.Fill(Ellipse(x, 1.72f, 0.32f, 0.24f), Palette.Ink);
            c.Glow(eye, Ember.WithAlpha(0.9f), 0.5f);
            c.Fill(eye, Ember);
            c.Fill(Circle(x + 0.05f, 1.72f, 0.07f), EmberCore);
        }
        var brow = Polygon(0.8f, 1.95f, 2.9f, 2.1f, 2.8f, 2.5f, 0.7f, 2.4f).Grow(0.08f);
        Ink.Part(c, brow, RockDark, line: 0.06f, bevel: 0.1f);
        Moss(c, skull.And(Span(-2.5f, 2.6f, 3f, 4.2f)), 1f, 94u);
        // A sapling grows from its crown.
        Ink.Part(c, Path(0.12f, -0.2f, 3.4f, -0.4f, 4.1f, -0.2f, 4.7f), Palette.Bark, line: 0.04f, bevel: 0.02f);
        foreach (var (x, y, a) in new[] { (-0.55f, 4.3f, 35f), (-0.05f, 4.55f, -30f), (-0.25f, 4.85f, 10f) })
            Ink.Part(c, Ellipse(0f, 0f, 0.32f, 0.13f).Rotate(a).Move(x, y), Palette.LeafLight, line: 0.03f, bevel: 0.03f);
    }

    private static void UpperArm(Canvas c, float light)
    {
        var arm = Capsule(0f, 0f, 0.1f, -5.8f, 1.25f, 1f);
        Stone(c, arm, light, 95u);
        Moss(c, arm.And(Circle(-0.3f, 0.5f, 1.3f)), light, 96u);
        RootBand(c, arm, light, -1.3f, -3.2f, 0f, -3.6f, 1.3f, -3.1f);
    }

    private static void ForeArm(Canvas c, float light)
    {
        // Elbow at the origin; the fist hangs at the far end, knuckles forward.
        var fore = Capsule(0f, 0f, 0.2f, -4.8f, 1f, 1.15f);
        var fist = Rect(0.35f, -5.7f, 3.3f, 2.8f, 1f);
        Stone(c, fore, light, 97u);
        Stone(c, fist, light, 98u, 0.4f);
        for (int k = 0; k < 3; k++) Ink.Crease(c, Line(1.2f, -4.8f - k * 0.75f, 2f, -4.75f - k * 0.75f, 0.07f).And(fist), 0.6f);
        Ink.Part(c, Rect(-0.9f, -5f, 1.2f, 1.5f, 0.5f).Rotate(-20f, new Vector2(-0.9f, -5f)), Tint(Rock, light * 0.92f), line: 0.07f, bevel: 0.2f);
        RootBand(c, fore, light, -1f, -1.6f, 0.2f, -2.1f, 1.2f, -1.5f);
    }

    private static void Thigh(Canvas c, float light)
    {
        var thigh = Capsule(0f, 0f, 0.1f, -5.2f, 1.55f, 1.25f);
        Stone(c, thigh, light, 99u);
        RootBand(c, thigh, light, -1.5f, -2.4f, 0f, -1.8f, 1.5f, -2.6f);
    }

    private static void Shin(Canvas c, float light)
    {
        // Knee at the origin; the foot rests on y = -5.5 and points towards +x.
        var shin = Capsule(0f, 0f, 0.1f, -4.3f, 1.25f, 1.05f);
        var foot = Polygon(-1.5f, -5.5f, 3.2f, -5.5f, 3.1f, -4.6f, 1.6f, -3.7f, -1.3f, -3.6f).Grow(0.2f);
        Stone(c, shin.Or(foot), light, 100u);
        for (int k = 0; k < 3; k++) Ink.Crease(c, Line(2.2f + k * 0.35f, -5.7f, 2.1f + k * 0.35f, -5f, 0.07f).And(foot), 0.6f);
        Moss(c, shin.And(Circle(-0.4f, 0.4f, 1.2f)), light, 101u);
        c.FillAtop(foot.And(Span(-3f, -5.8f, 4f, -5.25f)), Palette.Ink, 0.4f);
    }

    /// <summary>The giant's face in a ring, for the distance bar.</summary>
    private static void Icon(Canvas c)
    {
        var ring = Circle(0, 0, 0.46f);
        c.Fill(ring.Grow(0.03f), Palette.Ink);
        c.Fill(ring, Paint.Vertical(0.46f, RockLight, -0.46f, RockDark));
        c.FillAtop(ring.And(Span(-0.6f, 0.18f, 0.6f, 0.6f)), ForestArt.Moss, 0.85f);
        var brow = Rect(0f, 0.08f, 0.62f, 0.1f, 0.04f);
        c.Fill(brow.Grow(0.02f), Palette.Ink);
        foreach (float x in new[] { -0.15f, 0.15f })
        {
            var eye = Ellipse(x, -0.06f, 0.08f, 0.055f);
            c.Fill(Ellipse(x, -0.06f, 0.11f, 0.085f), Palette.Ink);
            c.Glow(eye, Ember.WithAlpha(0.8f), 0.1f);
            c.Fill(eye, Ember);
        }
        c.Fill(Span(-0.18f, -0.27f, 0.18f, -0.22f, 0.02f), Palette.Ink, 0.8f);
    }
}
