using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The fighting arena: a disused foundry hall at night. Tall arched windows in a brick back wall, riveted steel for
/// the walls and the roof, a plated floor, truss girders as platforms, hatches the enemies drop in through with
/// their warning light, hanging chains and lamps, and the glow of the furnace shaft in the middle of the floor.
/// </summary>
public static class ArenaArt
{
    public const float PixelsPerUnit = 40f;

    /// <summary>The back wall repeats every this many units; one window bay each.</summary>
    public const float BayWidth = 12f;

    public const float BayHeight = 32f;

    /// <summary>The steel plate tile repeats both ways every this many units.</summary>
    public const float PlateSize = 4f;

    /// <summary>The girder and the deck repeat sideways every this many units.</summary>
    public const float GirderLength = 4f;

    public const float GirderDepth = 1f;

    public const float DeckDepth = 1.2f;

    /// <summary>The chain repeats upwards every this many units.</summary>
    public const float ChainLength = 1f;

    public static readonly Color Steel = Palette.Hex(0x4A5468);
    public static readonly Color SteelDeep = Palette.Hex(0x2E3446);
    public static readonly Color Girder = Palette.Hex(0xC08A2E);
    public static readonly Color Furnace = Palette.Hex(0xFF7A2A);
    public static readonly Color Night = Palette.Hex(0x1C2A4E);

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("arena/bay", BayWidth, BayHeight, new Vector2(0.5f, 0f), 20f, Bay) { OwnTexture = true, TilesX = true },
        new("arena/plate", PlateSize, PlateSize, new Vector2(0.5f, 1f), PixelsPerUnit, Plate) { TilesX = true },
        new("arena/deck", GirderLength, DeckDepth, new Vector2(0.5f, 1f), 48f, Deck) { TilesX = true },
        new("arena/girder", GirderLength, GirderDepth, new Vector2(0.5f, 0.5f), 48f, Truss) { TilesX = true },
        new("arena/girder-end", 0.5f, GirderDepth + 0.3f, new Vector2(0.5f, 0.5f), 64f, GirderEnd),
        new("arena/hatch", 2.8f, 0.5f, new Vector2(0.5f, 0f), 64f, Hatch),
        new("arena/beacon", 0.5f, 0.6f, new Vector2(0.5f, 0f), 96f, Beacon),
        new("arena/warning", 1.2f, 1.1f, new Vector2(0.5f, 0.5f), 96f, Warning),
        new("arena/flare", 2f, 2f, new Vector2(0.5f, 0.5f), 48f, Flare),
        new("arena/chain", 0.3f, ChainLength, new Vector2(0.5f, 0f), 64f, Chain),
        new("arena/lamp", 1.6f, 1.1f, new Vector2(0.5f, 1f), 64f, Lamp),
        new("arena/light-cone", 7f, 12f, new Vector2(0.5f, 1f), 10f, LightCone),
        new("arena/shaft-glow", 4f, 16f, new Vector2(0.5f, 0f), 12f, ShaftGlow),
        new("arena/grate", 4.4f, 0.35f, new Vector2(0.5f, 1f), 64f, Grate),
    ];

    /// <summary>One bay of the back wall: brick, a steel column at each side (split over the seam), an arched window.</summary>
    private static void Bay(Canvas c)
    {
        float half = BayWidth / 2f;
        var brick = Palette.Hex(0x3A2A36);
        c.Fill(Span(-half, 0f, half, BayHeight), Paint.Vertical(BayHeight, Palette.Darken(brick, 0.35f), 0f, Palette.Lighten(brick, 0.05f)));
        DimBricks(c, Span(-half, 0f, half, BayHeight), brick);

        // The window: an arch of small panes showing the night outside.
        const float w = 7f, sill = 5f, spring = 22f;
        var window = Span(-w / 2f, sill, w / 2f, spring).Or(Circle(0f, spring, w / 2f));
        c.Fill(window.Grow(0.35f), Palette.Hex(0x241A26));
        c.Fill(window, Paint.Vertical(spring + w / 2f, Night, sill, Palette.Hex(0x38507A)));
        var rng = new SeededRandom(401u);
        // distant lights of the city through the glass
        for (int i = 0; i < 30; i++)
        {
            float x = rng.Range(-w / 2f, w / 2f), y = rng.Range(sill + 0.3f, sill + 5f);
            c.FillAtop(Rect(x, y, 0.16f, 0.22f).And(window), Palette.WindowLit, rng.Range(0.25f, 0.6f));
        }
        c.FillAtop(Span(-w / 2f, sill, w / 2f, sill + 3.2f).And(window), Palette.Hex(0x1B2238), 0.5f);
        // glazing bars
        var bars = Span(-0.05f, sill, 0.05f, spring + w / 2f);
        for (float x = -w / 2f + 1.4f; x < w / 2f - 0.1f; x += 1.4f) bars = bars.Or(Span(x - 0.05f, sill, x + 0.05f, spring + w / 2f));
        for (float y = sill + 1.6f; y < spring + w / 2f; y += 1.6f) bars = bars.Or(Span(-w / 2f, y - 0.05f, w / 2f, y + 0.05f));
        bars = bars.Or(Circle(0f, spring, w / 2f).Ring(0.12f)).Or(Circle(0f, spring, w / 4f).Ring(0.08f));
        c.Fill(bars.And(window), Palette.Hex(0x141018), 0.9f);
        // some panes catch the moonlight, a few more than others
        for (int i = 0; i < 14; i++)
        {
            int col = rng.Range(0, 5), row = rng.Range(0, 10);
            float x = -w / 2f + col * 1.4f, y = sill + row * 1.6f;
            c.FillAtop(Span(x, y, x + 1.4f, y + 1.6f).And(window), Palette.Hex(0x8AA8D8), rng.Range(0.06f, 0.2f));
        }
        c.Fill(Span(-w / 2f - 0.6f, sill - 0.5f, w / 2f + 0.6f, sill), Palette.Hex(0x4A3A44));

        // A horizontal tie beam high up, and the columns at the bay's edges (each half wraps to the other side).
        SteelBand(c, -half, half, 26.5f, 0.9f);
        SteelBand(c, -half, half, 2.6f, 0.5f);
        foreach (float x in new[] { -half, half }) Column(c, x, BayHeight);

        // Warm light rising from the furnace below, fading up the wall.
        c.FillAtop(Span(-half, 0f, half, BayHeight), Paint.Vertical(12f, Furnace.WithAlpha(0f), 0f, Furnace.WithAlpha(0.32f)));
        // and the dark of the roof above
        c.FillAtop(Span(-half, 0f, half, BayHeight), Paint.Vertical(BayHeight, Palette.Ink.WithAlpha(0.75f), BayHeight - 7f, Palette.Ink.WithAlpha(0f)));
    }

    private static void DimBricks(Canvas c, Shape area, Color colour)
    {
        var b = area.Bounds;
        const float rowH = 0.5f, brickW = 1.2f;
        int rows = (int)(b.Height / rowH);
        for (int row = 0; row < rows; row++)
        {
            float y = b.MinY + row * rowH;
            c.FillAtop(Span(b.MinX, y, b.MaxX, y + 0.05f), Palette.Darken(colour, 0.4f), 0.6f);
            float shift = (row & 1) * brickW / 2f;
            for (float x = b.MinX + shift; x < b.MaxX; x += brickW)
            {
                float n = Noise.Hash((int)(x * 10f), row, 402u);
                c.FillAtop(Span(x, y + 0.05f, x + 0.05f, y + rowH), Palette.Darken(colour, 0.4f), 0.5f);
                if (n > 0.7f) c.FillAtop(Span(x + 0.05f, y + 0.05f, x + brickW, y + rowH), Palette.Lighten(colour, 0.08f), 0.5f);
            }
        }
    }

    private static void SteelBand(Canvas c, float x0, float x1, float y, float height)
    {
        var band = Span(x0, y - height / 2f, x1, y + height / 2f);
        c.Fill(band.Grow(0.06f), Palette.Ink);
        c.Fill(band, Paint.Vertical(y + height / 2f, Palette.Lighten(SteelDeep, 0.12f), y - height / 2f, Palette.Darken(SteelDeep, 0.2f)));
        for (float x = x0 + 0.3f; x < x1; x += 0.6f) c.Fill(Circle(x, y, 0.06f), Palette.Ink, 0.7f);
    }

    private static void Column(Canvas c, float x, float height)
    {
        var column = Span(x - 0.7f, 0f, x + 0.7f, height);
        c.Fill(column.Grow(0.06f), Palette.Ink);
        c.Fill(column, Paint.Horizontal(x - 0.7f, Palette.Lighten(SteelDeep, 0.15f), x + 0.7f, Palette.Darken(SteelDeep, 0.25f)));
        c.FillAtop(Span(x - 0.25f, 0f, x + 0.25f, height), Palette.Darken(SteelDeep, 0.3f));
        for (float y = 1f; y < height; y += 1.2f)
        {
            c.Fill(Circle(x - 0.5f, y, 0.07f), Palette.Ink, 0.7f);
            c.Fill(Circle(x + 0.5f, y, 0.07f), Palette.Ink, 0.7f);
        }
    }

    /// <summary>Riveted steel plates, two by two, that repeat both ways (walls, roof, the floor's body).</summary>
    private static void Plate(Canvas c)
    {
        float h = PlateSize / 2f;
        c.Fill(Span(-h, -PlateSize, h, 0f), SteelDeep);
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
            {
                float x0 = -h + i * h, y0 = -PlateSize + j * h;
                var plate = Span(x0 + 0.05f, y0 + 0.05f, x0 + h - 0.05f, y0 + h - 0.05f, 0.05f);
                var tone = Palette.Lighten(Steel, 0.03f + 0.06f * Noise.Hash(i, j, 403u));
                c.Fill(plate, Paint.Vertical(y0 + h, Palette.Lighten(tone, 0.08f), y0, Palette.Darken(tone, 0.14f)));
                c.Shade(plate, Ink.Light, 0.12f, Palette.White.WithAlpha(0.18f), Palette.Ink.WithAlpha(0.35f));
                for (float k = 0.25f; k < h; k += 0.55f)
                {
                    c.Fill(Circle(x0 + k, y0 + 0.22f, 0.05f), Palette.Ink, 0.6f);
                    c.Fill(Circle(x0 + k, y0 + h - 0.22f, 0.05f), Palette.Ink, 0.6f);
                }
                // a streak of rust down from a rivet
                if (Noise.Hash(i, j, 404u) > 0.4f) c.FillAtop(Span(x0 + 0.6f, y0 + 0.3f, x0 + 0.72f, y0 + h - 0.3f).And(plate), Palette.Rust, 0.25f, 0.08f);
            }
        c.Grain(Span(-h, -PlateSize, h, 0f), 0.03f, 405u);
    }

    /// <summary>The floor's top: a chequer plate walking surface with a hazard-striped lip, the body below it.</summary>
    private static void Deck(Canvas c)
    {
        float h = GirderLength / 2f;
        c.Fill(Span(-h, -DeckDepth, h, 0f), Paint.Vertical(0f, Palette.Lighten(Steel, 0.1f), -DeckDepth, Palette.Darken(Steel, 0.25f)));
        for (float x = -h + 0.2f; x < h; x += 0.4f)
        {
            c.FillAtop(Line(x - 0.08f, -0.12f, x + 0.08f, -0.2f, 0.05f), Palette.Lighten(Steel, 0.3f), 0.7f);
            c.FillAtop(Line(x + 0.12f, -0.2f, x + 0.28f, -0.12f, 0.05f), Palette.Lighten(Steel, 0.3f), 0.7f);
        }
        c.Fill(Span(-h, -0.04f, h, 0f), Palette.White, 0.35f);
        c.Fill(Span(-h, -0.34f, h, -0.3f), Palette.Ink, 0.6f);
        HazardStripes(c, -h, h, -0.72f, -0.36f);
        c.Fill(Span(-h, -0.78f, h, -0.72f), Palette.Ink, 0.7f);
        for (float x = -h + 0.5f; x < h; x += 1f) c.Fill(Circle(x, -0.98f, 0.06f), Palette.Ink, 0.7f);
    }

    private static void HazardStripes(Canvas c, float x0, float x1, float y0, float y1)
    {
        var band = Span(x0, y0, x1, y1);
        c.Fill(band, Palette.HazardYellow);
        float step = (y1 - y0) * 1.6f;
        for (float x = x0 - (y1 - y0); x < x1 + step; x += step)
            c.FillAtop(Polygon(x, y0, x + step / 2f, y0, x + step / 2f + (y1 - y0), y1, x + (y1 - y0), y1).And(band), Palette.Ink, 0.9f);
    }

    /// <summary>A truss girder: top and bottom chords with a lattice between them, painted the yellow of old cranes.</summary>
    private static void Truss(Canvas c)
    {
        float h = GirderLength / 2f, d = GirderDepth / 2f;
        const float chord = 0.22f;
        var top = Span(-h, d - chord, h, d);
        var bottom = Span(-h, -d, h, -d + chord);
        Shape lattice = Span(-h, -d, -h + 0.01f, d);
        for (float x = -h; x < h; x += 1f)
        {
            lattice = lattice.Or(Line(x, -d + chord / 2f, x + 0.5f, d - chord / 2f, 0.14f)).Or(Line(x + 0.5f, d - chord / 2f, x + 1f, -d + chord / 2f, 0.14f));
        }
        lattice = lattice.And(Span(-h, -d, h, d));
        c.Fill(lattice.Grow(0.035f), Palette.Ink);
        Ink.Fill(c, lattice, Palette.Darken(Girder, 0.2f));
        foreach (var part in new[] { top, bottom })
        {
            c.Fill(part.Grow(0.035f).And(Span(-h, -d, h, d)), Palette.Ink);
            Ink.Fill(c, part, Girder);
            c.Shade(part, Ink.Light, 0.06f, Palette.White.WithAlpha(0.3f), Palette.Ink.WithAlpha(0.35f));
        }
        c.Fill(Span(-h, d - 0.05f, h, d), Palette.White, 0.3f);
        for (float x = -h; x < h; x += 0.5f)
        {
            c.Fill(Circle(x, d - chord / 2f, 0.04f), Palette.Ink, 0.7f);
            c.Fill(Circle(x, -d + chord / 2f, 0.04f), Palette.Ink, 0.7f);
        }
    }

    private static void GirderEnd(Canvas c)
    {
        var plate = Span(-0.22f, -0.62f, 0.22f, 0.62f, 0.04f);
        Ink.Part(c, plate, Palette.Darken(Girder, 0.15f), bevel: 0.05f);
        foreach (float y in new[] { -0.4f, -0.13f, 0.13f, 0.4f }) c.Fill(Circle(0f, y, 0.05f), Palette.Ink, 0.8f);
    }

    /// <summary>The hatch enemies drop in through: a striped frame round a dark opening, pivot on the floor it lies on.</summary>
    private static void Hatch(Canvas c)
    {
        var frame = Span(-1.38f, 0.02f, 1.38f, 0.36f, 0.05f);
        c.Fill(frame.Grow(Ink.Line), Palette.Ink);
        var stripes = Span(-1.38f, 0.02f, 1.38f, 0.36f);
        c.Fill(stripes, Palette.HazardYellow);
        for (float x = -1.6f; x < 1.6f; x += 0.34f)
            c.FillAtop(Polygon(x, 0.02f, x + 0.17f, 0.02f, x + 0.34f, 0.36f, x + 0.17f, 0.36f).And(stripes), Palette.Ink, 0.9f);
        var opening = Span(-0.95f, 0.1f, 0.95f, 0.28f, 0.04f);
        c.Fill(opening.Grow(0.04f), Palette.Ink);
        c.Fill(opening, Paint.Vertical(0.28f, Palette.Hex(0x0E0C16), 0.1f, Palette.Hex(0x3A1418)));
        c.Shade(frame, Ink.Light, 0.05f, Palette.White.WithAlpha(0.3f), Palette.Ink.WithAlpha(0.3f));
    }

    /// <summary>A warning lamp on a short stem, its red glass dark until an enemy comes.</summary>
    private static void Beacon(Canvas c)
    {
        Ink.Part(c, Span(-0.18f, 0f, 0.18f, 0.12f, 0.03f), Palette.GunmetalDark);
        Ink.Part(c, Span(-0.05f, 0.1f, 0.05f, 0.26f), Palette.Gunmetal);
        var glass = Span(-0.16f, 0.24f, 0.16f, 0.42f).Or(Circle(0f, 0.42f, 0.16f));
        Ink.Part(c, glass, Palette.Hex(0x7A1A26), bevel: 0.05f);
        c.FillAtop(Span(-0.16f, 0.3f, 0.16f, 0.33f), Palette.Ink, 0.6f);
        Ink.Gleam(c, Ellipse(-0.06f, 0.46f, 0.04f, 0.07f), 0.5f);
    }

    /// <summary>A warning sign that flashes above a hatch: a red triangle with an exclamation mark.</summary>
    private static void Warning(Canvas c)
    {
        var sign = Polygon(0f, 0.48f, 0.55f, -0.45f, -0.55f, -0.45f).Grow(0.04f);
        c.Glow(sign, Palette.Sensor.WithAlpha(0.5f), 0.08f);
        c.Fill(sign.Grow(0.04f), Palette.Ink);
        c.Fill(sign, Paint.Vertical(0.5f, Palette.Hex(0xFF5A4E), -0.5f, Palette.Hex(0xC41E2E)));
        c.Fill(sign.Grow(-0.08f).Ring(0.04f), Palette.White, 0.75f);
        var mark = Capsule(0f, 0.18f, 0f, -0.12f, 0.07f, 0.045f).Or(Circle(0f, -0.27f, 0.065f));
        c.Fill(mark, Palette.White);
    }

    /// <summary>The beacon's light when it flashes: a red core with a soft halo, made to be tinted and scaled.</summary>
    private static void Flare(Canvas c)
    {
        c.Glow(Circle(0f, 0f, 0.1f), Palette.Hex(0xFF4A4A).WithAlpha(0.8f), 0.9f);
        c.Fill(Star(0f, 0f, 6, 0.7f, 0.08f, 0f), Palette.Hex(0xFFD0D0), 0.5f, 0.06f);
        c.Fill(Circle(0f, 0f, 0.12f), Palette.White, 1f, 0.05f);
    }

    /// <summary>Two links of a chain per repeat, so it can hang any length.</summary>
    private static void Chain(Canvas c)
    {
        var upright = Span(-0.07f, 0.06f, 0.07f, 0.44f, 0.07f).Ring(0.05f);
        var flat = Span(-0.04f, 0.56f, 0.04f, 0.94f, 0.04f);
        // the flat link crosses the seam, so half sits at the bottom and half at the top
        var flatLow = Span(-0.04f, -0.06f, 0.04f, 0.06f);
        Ink.Part(c, upright, Palette.SteelDark, line: 0.025f, bevel: 0.03f);
        Ink.Part(c, flat, Palette.Steel, line: 0.025f, bevel: 0.02f);
        Ink.Part(c, flatLow, Palette.Steel, line: 0.025f, bevel: 0.02f);
        Ink.Part(c, flatLow.Move(0f, ChainLength), Palette.Steel, line: 0.025f, bevel: 0.02f);
    }

    /// <summary>An enamel factory lamp on its chain end, lit; pivot at the top, where it hangs.</summary>
    private static void Lamp(Canvas c)
    {
        Ink.Part(c, Span(-0.1f, -0.3f, 0.1f, 0f), Palette.GunmetalDark);
        var shade = Polygon(-0.22f, -0.28f, 0.22f, -0.28f, 0.75f, -0.85f, -0.75f, -0.85f);
        Ink.Part(c, shade, Palette.Hex(0x2F5A56), bevel: 0.06f);
        c.FillAtop(Span(-0.8f, -0.85f, 0.8f, -0.78f), Palette.Ink, 0.6f);
        c.Glow(Ellipse(0f, -0.9f, 0.35f, 0.12f), Palette.WindowWarm.WithAlpha(0.8f), 0.25f);
        c.Fill(Ellipse(0f, -0.88f, 0.3f, 0.1f), Palette.FireCore);
    }

    /// <summary>The lamp's light falling through the dusty air: a soft warm cone, pivot at its tip.</summary>
    private static void LightCone(Canvas c)
    {
        var cone = Polygon(-0.5f, 0f, 0.5f, 0f, 3.4f, -12f, -3.4f, -12f);
        c.Fill(cone, Paint.Vertical(0f, Palette.WindowWarm.WithAlpha(0.22f), -12f, Palette.WindowWarm.WithAlpha(0f)), 1f, 1.2f);
    }

    /// <summary>The furnace far down the shaft, lighting its walls; pivot at the bottom.</summary>
    private static void ShaftGlow(Canvas c)
    {
        c.Fill(Span(-2f, 0f, 2f, 16f), new LinearGradient(new Vector2(0f, 16f), new Vector2(0f, 0f),
            [new(0f, Furnace.WithAlpha(0.22f)), new(0.6f, Furnace.WithAlpha(0.4f)), new(1f, Furnace.WithAlpha(0.9f))]));
        c.Fill(Span(-2f, 0f, 2f, 4f), Paint.Vertical(4f, Palette.FireCore.WithAlpha(0f), 0f, Palette.FireCore.WithAlpha(0.7f)));
    }

    /// <summary>A grate over the shaft's mouth, broken open in the middle; pivot at its top.</summary>
    private static void Grate(Canvas c)
    {
        Shape bars = Span(-2.2f, -0.12f, -1.2f, 0f).Or(Span(1.2f, -0.12f, 2.2f, 0f));
        for (float x = -2.1f; x < -1.2f; x += 0.3f) bars = bars.Or(Span(x, -0.33f, x + 0.1f, 0f));
        for (float x = 1.3f; x < 2.2f; x += 0.3f) bars = bars.Or(Span(x, -0.33f, x + 0.1f, 0f));
        // the bent stubs of the bars that gave way
        bars = bars.Or(Line(-1.2f, -0.06f, -0.8f, -0.3f, 0.08f)).Or(Line(1.2f, -0.06f, 0.9f, -0.32f, 0.08f));
        Ink.Part(c, bars, Palette.GunmetalDark, line: 0.025f, bevel: 0.03f);
    }
}
