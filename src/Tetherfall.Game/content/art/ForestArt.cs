using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The forest floor and what grows on it at dusk: a grass-topped ground tile and the earth under it, tall trunks
/// with broad crowns and a pine, ferns and bushes, rocks, a log, a stump and a few glowing mushrooms. Trunks stand
/// on their pivot at the foot; crowns are centred on the point where the trunk ends in them.
/// </summary>
public static class ForestArt
{
    public const float PixelsPerUnit = 48f;

    /// <summary>How far the grass blades reach above the ground tile's walking surface.</summary>
    public const float GrassReach = 0.4f;

    public static readonly Color Moss = Palette.Hex(0x5E8A3A);
    public static readonly Color Soil = Palette.Hex(0x3B2A2A);
    public static readonly Color SoilDeep = Palette.Hex(0x221A24);
    public static readonly Color Grass = Palette.Hex(0x4F8F46);
    public static readonly Color GrassDark = Palette.Hex(0x2F5E3A);
    public static readonly Color Stone = Palette.Hex(0x6B6A7C);
    public static readonly Color StoneDark = Palette.Hex(0x4A4858);
    public static readonly Color Glowcap = Palette.Hex(0x7FE8D6);

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("forest/ground", 8f, 3f + GrassReach, new Vector2(0.5f, 3f / (3f + GrassReach)), 40f, Ground) { OwnTexture = true, TilesX = true },
        new("forest/earth", 8f, 8f, new Vector2(0.5f, 1f), 32f, Earth) { OwnTexture = true, TilesX = true },
        new("forest/bank", 1.4f, 3f + GrassReach, new Vector2(0f, 3f / (3f + GrassReach)), 40f, Bank),
        new("forest/trunk-tall", 1.8f, 13.5f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Trunk(c, 13.5f, 0.55f, 71u)),
        new("forest/trunk-short", 1.5f, 10f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Trunk(c, 10f, 0.45f, 72u)),
        new("forest/crown-broad", 9f, 6.4f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Crown(c, 4.2f, 2.9f, 73u)),
        new("forest/crown-round", 7f, 6f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Crown(c, 3.2f, 2.7f, 74u)),
        new("forest/pine", 6.4f, 12f, new Vector2(0.5f, 0f), PixelsPerUnit, Pine),
        new("forest/fern", 2.6f, 1.5f, new Vector2(0.5f, 0f), PixelsPerUnit, Fern),
        new("forest/bush", 3.4f, 1.9f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Bush(c, 1.6f, 1.75f, 75u)),
        new("forest/rock", 3f, 2.1f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Rock(c, 1.4f, 2f, 76u)),
        new("forest/boulder", 4.6f, 3.4f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Rock(c, 2.2f, 3.3f, 77u)),
        new("forest/log", 5.2f, 1.2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Log),
        new("forest/stump", 1.8f, 1.4f, new Vector2(0.5f, 0f), PixelsPerUnit, Stump),
        new("forest/mushrooms", 1.2f, 0.7f, new Vector2(0.5f, 0f), 96f, Mushrooms),
    ];

    /// <summary>Grass over earth; the walking surface at y = 0; repeats every 8 units.</summary>
    private static void Ground(Canvas c)
    {
        c.Fill(Span(-4f, -3f, 4f, 0f), Paint.Vertical(0f, Palette.Lighten(Soil, 0.08f), -3f, SoilDeep));
        c.Grain(Span(-4f, -3f, 4f, 0f), 0.05f, 81u);
        var rng = new SeededRandom(82u);
        // Pebbles and the odd root in the earth.
        for (int i = 0; i < 22; i++)
        {
            float x = rng.Range(-4f, 4f), y = rng.Range(-2.8f, -0.7f);
            var pebble = Ellipse(x, y, rng.Range(0.08f, 0.2f), rng.Range(0.05f, 0.12f));
            c.Fill(pebble, Palette.Lighten(StoneDark, rng.Range(0f, 0.15f)), 0.8f);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = rng.Range(-4f, 4f);
            c.Fill(Path(0.07f, x, -0.5f, x + 0.3f, -1.1f, x + 0.2f, -1.7f, x + 0.5f, -2.2f), Palette.Darken(Palette.Bark, 0.35f), 0.7f);
        }
        // The turf: a band of grass with a lit top and blades standing above the surface.
        var turf = Span(-4f, -0.55f, 4f, 0f);
        for (float x = -4f; x < 4f; x += 0.5f) turf = turf.Or(Circle(x + 0.25f, -0.5f, 0.2f));
        c.Fill(turf, Paint.Vertical(0f, Grass, -0.7f, GrassDark));
        c.Fill(Span(-4f, -0.08f, 4f, 0f), Palette.LeafLight, 0.45f);
        for (int i = 0; i < 90; i++)
        {
            float x = rng.Range(-4f, 4f), h = rng.Range(0.12f, GrassReach - 0.02f), lean = rng.Range(-0.12f, 0.12f);
            c.Fill(Polygon(x - 0.04f, -0.05f, x + 0.04f, -0.05f, x + lean, h), rng.Chance(0.5f) ? Grass : Palette.LeafLight, 0.9f);
        }
    }

    /// <summary>The earth under the ground tile; repeats both ways.</summary>
    private static void Earth(Canvas c)
    {
        c.Fill(Span(-4f, -8f, 4f, 0f), SoilDeep);
        c.Grain(Span(-4f, -8f, 4f, 0f), 0.05f, 83u);
        for (int row = 0; row < 6; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                float h = Noise.Hash(col, row, 84u);
                float x = -4f + col * 1.6f + h * 0.8f, y = -0.7f - row * 1.33f;
                c.Fill(Ellipse(x, y, 0.18f + 0.12f * h, 0.1f + 0.06f * h), Palette.Lighten(SoilDeep, 0.08f + 0.05f * h));
            }
        }
    }

    /// <summary>The ground's end at a ravine: the turf rolls over the edge and the earth falls away to the right.</summary>
    private static void Bank(Canvas c)
    {
        var earth = Polygon(0f, 0f, 0.7f, -0.1f, 1.1f, -0.9f, 0.95f, -1.9f, 1.25f, -3f, 0f, -3f);
        c.Fill(earth.Grow(Ink.Line), Palette.Ink);
        c.Fill(earth, Paint.Vertical(0f, Palette.Lighten(Soil, 0.08f), -3f, SoilDeep));
        c.Shade(earth, Ink.Light, 0.25f, Palette.White.WithAlpha(0.12f), Palette.Ink.WithAlpha(0.45f));
        var turf = Polygon(0f, 0f, 0.8f, 0f, 1.12f, -0.45f, 0.95f, -0.7f, 0f, -0.55f);
        c.Fill(turf, Paint.Vertical(0f, Grass, -0.7f, GrassDark));
        c.Fill(Span(0f, -0.08f, 0.78f, 0f), Palette.LeafLight, 0.45f);
        var rng = new SeededRandom(85u);
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(0f, 0.95f), h = rng.Range(0.12f, GrassReach - 0.02f);
            c.Fill(Polygon(x - 0.04f, -0.05f, x + 0.04f, -0.05f, x + rng.Range(-0.05f, 0.15f), h), Grass, 0.9f);
        }
    }

    /// <summary>A tall trunk tapering upwards, bark ridges, moss on the shaded side, roots flaring at the foot.</summary>
    private static void Trunk(Canvas c, float height, float halfWidth, uint seed)
    {
        float top = height - 0.1f, topHalf = halfWidth * 0.55f;
        var trunk = Polygon(-halfWidth, 0.3f, halfWidth, 0.3f, topHalf, top, -topHalf, top)
            .Or(Polygon(-halfWidth * 1.65f, 0.02f, halfWidth * 1.65f, 0.02f, halfWidth, 0.9f, -halfWidth, 0.9f).Grow(0.06f));
        Ink.Part(c, trunk, Palette.Bark, bevel: 0.18f);
        var rng = new SeededRandom(seed);
        for (int i = 0; i < 16; i++)
        {
            float y = rng.Range(0.6f, top - 0.4f), x = rng.Range(-halfWidth * 0.6f, halfWidth * 0.6f) * (1f - y / height * 0.45f);
            Ink.Crease(c, Line(x, y, x + rng.Range(-0.05f, 0.05f), y + rng.Range(0.7f, 1.6f), 0.05f).And(trunk), 0.4f);
        }
        // Moss creeps up the side away from the light.
        var moss = trunk.And(Polygon(halfWidth * 0.1f, 0f, halfWidth * 2f, 0f, halfWidth * 2f, height * 0.35f, halfWidth * 0.4f, height * 0.2f));
        c.FillAtop(moss, Moss, 0.55f);
        c.Grain(moss, 0.08f, seed + 1u);
        // A knot and a broken stub of a branch.
        float ky = height * rng.Range(0.45f, 0.6f);
        Ink.Detail(c, Ellipse(-halfWidth * 0.2f, ky, 0.16f, 0.22f), Palette.Darken(Palette.Bark, 0.3f));
        Ink.Part(c, Polygon(halfWidth * 0.5f, ky + 1.4f, halfWidth * 0.6f + 0.9f, ky + 2.1f, halfWidth * 0.6f + 0.8f, ky + 2.3f, halfWidth * 0.4f, ky + 1.8f), Palette.Bark, bevel: 0.06f);
    }

    /// <summary>A broad leafy crown: many lumps, dark underneath, dusk light on top.</summary>
    private static void Crown(Canvas c, float rx, float ry, uint seed)
    {
        var rng = new SeededRandom(seed);
        Shape mass = Ellipse(0f, 0f, rx * 0.8f, ry * 0.7f);
        for (int i = 0; i < 16; i++)
        {
            float a = i / 16f * MathF.Tau;
            float r = MathF.Min(rx, ry) * rng.Range(0.28f, 0.4f);
            mass = mass.Or(Circle(MathF.Cos(a) * (rx - r) * rng.Range(0.85f, 1f), MathF.Sin(a) * (ry - r) * rng.Range(0.85f, 1f), r));
        }
        Leaves(c, mass, ry, -ry, seed);
    }

    private static void Leaves(Canvas c, Shape mass, float top, float bottom, uint seed)
    {
        c.Fill(mass.Grow(Ink.Line * 1.6f), Palette.Ink);
        c.Fill(mass, new LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom),
            [new(0f, Palette.Lighten(Palette.Leaf, 0.08f)), new(0.55f, Palette.LeafDark), new(1f, Palette.Hex(0x1F3A38))]));
        c.Shade(mass, Ink.Light, 0.4f, Palette.LeafLight.WithAlpha(0.45f), Palette.Ink.WithAlpha(0.45f));
        var rng = new SeededRandom(seed + 7u);
        var b = mass.Bounds;
        var inside = mass.Grow(-0.15f);
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Range(b.MinX, b.MaxX), y = rng.Range(b.MinY, b.MaxY);
            float light = (y - b.MinY) / b.Height;
            var tuft = Circle(x, y, rng.Range(0.14f, 0.3f)).And(inside);
            c.FillAtop(tuft, light > 0.55f ? Palette.LeafLight : Palette.Hex(0x1F3A38), light > 0.55f ? 0.5f : 0.4f);
        }
        // The low sun catches the upper rim.
        c.FillAtop(mass.And(Span(b.MinX, b.MaxY - b.Height * 0.25f, b.MaxX, b.MaxY)).Minus(mass.Grow(-0.35f)), Palette.SkyLow, 0.25f);
    }

    /// <summary>A pine: a short trunk under four tiers of needles.</summary>
    private static void Pine(Canvas c)
    {
        Ink.Part(c, Polygon(-0.35f, 0.02f, 0.35f, 0.02f, 0.18f, 4f, -0.18f, 4f), Palette.Darken(Palette.Bark, 0.1f), bevel: 0.08f);
        Shape tiers = Polygon(-3.1f, 2.2f, 3.1f, 2.2f, 0f, 6.8f);
        tiers = tiers.Or(Polygon(-2.6f, 4.4f, 2.6f, 4.4f, 0f, 8.6f));
        tiers = tiers.Or(Polygon(-2f, 6.6f, 2f, 6.6f, 0f, 10.3f));
        tiers = tiers.Or(Polygon(-1.3f, 8.6f, 1.3f, 8.6f, 0f, 11.9f));
        c.Fill(tiers.Grow(Ink.Line * 1.6f), Palette.Ink);
        c.Fill(tiers, Paint.Vertical(11.9f, Palette.Hex(0x3E7A56), 2.2f, Palette.Hex(0x17302E)));
        c.Shade(tiers, Ink.Light, 0.35f, Palette.LeafLight.WithAlpha(0.35f), Palette.Ink.WithAlpha(0.45f));
        // The shadow under each tier's lower edge.
        foreach (float y in new[] { 2.2f, 4.4f, 6.6f, 8.6f })
            c.FillAtop(tiers.And(Span(-4f, y, 4f, y + 0.45f)), Palette.Ink, 0.3f);
        c.FillAtop(tiers.And(Polygon(-4f, 9f, 0f, 12.5f, -4f, 12.5f)), Palette.SkyLow, 0.12f);
    }

    /// <summary>A fern: arching fronds from the ground.</summary>
    private static void Fern(Canvas c)
    {
        var rng = new SeededRandom(86u);
        for (int i = 0; i < 7; i++)
        {
            float lean = -1.1f + i * 0.36f + rng.Range(-0.1f, 0.1f);
            float h = 1.05f + rng.Range(0f, 0.35f) - MathF.Abs(lean) * 0.3f;
            var tip = new Vector2(lean * 1.05f, h);
            var frond = Capsule(0f, 0.02f, tip.X * 0.6f, tip.Y, 0.03f, 0.02f).Or(Capsule(tip.X * 0.6f, tip.Y, tip.X, tip.Y * 0.8f, 0.02f, 0.01f));
            for (float t = 0.25f; t < 1f; t += 0.12f)
            {
                var p = new Vector2(tip.X * 0.6f * t, tip.Y * t);
                float w = 0.28f * (1.05f - t);
                frond = frond.Or(Ellipse(p.X - w * 0.6f, p.Y + 0.02f, w * 0.6f, 0.06f)).Or(Ellipse(p.X + w * 0.6f, p.Y + 0.02f, w * 0.6f, 0.06f));
            }
            var colour = i % 2 == 0 ? Palette.Leaf : Palette.LeafDark;
            c.Fill(frond.Grow(0.02f), Palette.Ink, 0.8f);
            c.Fill(frond, Paint.Vertical(1.4f, Palette.Lighten(colour, 0.15f), 0f, Palette.Darken(colour, 0.2f)));
        }
    }

    private static void Bush(Canvas c, float rx, float ry, uint seed)
    {
        var rng = new SeededRandom(seed);
        Shape mass = Ellipse(0f, ry * 0.45f, rx * 0.85f, ry * 0.45f);
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Range(-rx * 0.75f, rx * 0.75f);
            mass = mass.Or(Circle(x, ry * rng.Range(0.35f, 0.6f), rng.Range(0.35f, 0.55f) * ry));
        }
        mass = mass.And(Span(-rx - 1f, 0.02f, rx + 1f, ry * 2f));
        Leaves(c, mass, ry, 0f, seed);
    }

    /// <summary>A mossy rock: a lumpy polygon with a lit face and moss on its crown.</summary>
    private static void Rock(Canvas c, float halfWidth, float height, uint seed)
    {
        var rng = new SeededRandom(seed);
        int n = 9;
        var xy = new float[n * 2 + 4];
        xy[0] = -halfWidth; xy[1] = 0.02f;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * (1f - i / (float)(n - 1));
            float r = rng.Range(0.82f, 1f);
            xy[2 + i * 2] = MathF.Cos(a) * halfWidth * r;
            xy[3 + i * 2] = MathF.Max(0.1f, MathF.Sin(a) * height * r * 0.95f);
        }
        xy[n * 2 + 2] = halfWidth; xy[n * 2 + 3] = 0.02f;
        var rock = Polygon(xy).Grow(0.12f).And(Span(-halfWidth - 1f, 0.02f, halfWidth + 1f, height + 1f));
        Ink.Part(c, rock, Stone, bevel: 0.3f);
        c.Grain(rock, 0.06f, seed + 2u);
        Ink.Crease(c, Path(0.05f, -halfWidth * 0.3f, height * 0.75f, -halfWidth * 0.1f, height * 0.45f, halfWidth * 0.15f, height * 0.3f).And(rock), 0.45f);
        var moss = rock.And(Span(-halfWidth - 1f, height * 0.7f, halfWidth + 1f, height + 1f)).Or(rock.And(Circle(halfWidth * 0.3f, height * 0.75f, halfWidth * 0.35f)));
        c.FillAtop(moss, Moss, 0.85f);
        c.Grain(moss, 0.1f, seed + 3u);
        c.FillAtop(rock.And(Span(-halfWidth - 1f, 0f, halfWidth + 1f, 0.25f)), Palette.Ink, 0.35f);
    }

    private static void Log(Canvas c)
    {
        var log = Rect(0f, 0f, 5f, 0.95f, 0.47f);
        Ink.Part(c, log, Palette.Bark, bevel: 0.14f);
        for (int i = 0; i < 7; i++) Ink.Crease(c, Line(-2.1f + i * 0.62f, 0.22f, -1.7f + i * 0.62f, 0.28f, 0.04f).And(log), 0.4f);
        c.FillAtop(log.And(Span(-3f, 0.18f, 3f, 0.6f)), Moss, 0.5f);
        // The sawn end shows its rings.
        var end = Ellipse(2.3f, 0f, 0.3f, 0.45f);
        c.Fill(end.Grow(Ink.Line), Palette.Ink);
        c.Fill(end, Palette.Hex(0xC29A6A));
        for (int k = 1; k < 4; k++) c.Fill(Ellipse(2.3f, 0f, 0.3f * k / 4f, 0.45f * k / 4f).Ring(0.02f), Palette.Darken(Palette.Hex(0xC29A6A), 0.3f), 0.6f);
    }

    private static void Stump(Canvas c)
    {
        var stump = Polygon(-0.85f, 0.02f, 0.85f, 0.02f, 0.55f, 0.35f, 0.5f, 1.1f, -0.5f, 1.1f, -0.55f, 0.35f).Grow(0.04f);
        Ink.Part(c, stump, Palette.Bark, bevel: 0.1f);
        var top = Ellipse(0f, 1.1f, 0.52f, 0.16f);
        c.Fill(top.Grow(Ink.Line), Palette.Ink);
        c.Fill(top, Palette.Hex(0xC29A6A));
        c.Fill(Ellipse(0f, 1.1f, 0.3f, 0.09f).Ring(0.02f), Palette.Darken(Palette.Hex(0xC29A6A), 0.3f), 0.6f);
        c.FillAtop(stump.And(Span(0.1f, 0f, 1f, 0.7f)), Moss, 0.5f);
    }

    /// <summary>Three small caps that glow in the dusk, a mark of where the forest floor is safe.</summary>
    private static void Mushrooms(Canvas c)
    {
        foreach (var (x, h, r) in new[] { (-0.3f, 0.32f, 0.16f), (0.05f, 0.46f, 0.2f), (0.35f, 0.26f, 0.13f) })
        {
            c.Glow(Ellipse(x, h, r, r * 0.5f), Glowcap.WithAlpha(0.5f), 0.18f);
            Ink.Part(c, Span(x - 0.035f, 0.02f, x + 0.035f, h), Palette.Cream, line: 0.015f, bevel: 0.01f);
            var cap = Ellipse(x, h, r, r * 0.55f).And(Span(x - 1f, h - 0.02f, x + 1f, h + 1f));
            Ink.Part(c, cap, Glowcap, line: 0.018f, bevel: 0.03f);
            c.FillAtop(Circle(x - r * 0.35f, h + r * 0.25f, r * 0.15f), Palette.White, 0.7f);
        }
    }
}
