/*
 * Describes street tiles and loose props as sprite recipes and paints them with vector shapes.
 * Recipes pairs a sprite name with its size in world units, its pivot, a pixel density and a
 * painter delegate, so nothing is painted while the list is being built. A painter works in world
 * units with the pivot as (0, 0) and y upwards, which means its coordinates have to agree with the
 * size and pivot in its recipe. Paint goes on back to front, so the order of statements decides
 * what covers what. The plants share Foliage for the silhouette and Leafy for the colouring, with
 * fixed seeds.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>The street, the ground under it, and loose props: containers, beams, tyres, crates, barrels, foliage, lamps.</summary>
public static class PropArt
{
    /// <summary>
    /// Density of the larger props: the 6 x 0.5 beam comes to 288 x 24 pixels. Small props pass 96
    /// instead for finer detail, and the ground tiles use 40 and 32.
    /// </summary>
    public const float PixelsPerUnit = 48f;

    /// <summary>
    /// The pivot is a fraction of the size, measured from the bottom left: (0.5, 1) puts the origin
    /// at the top centre, so the tiles and the hook are painted at negative y, while (0.5, 0) lets
    /// bushes and the trunk grow up from y = 0. The names are the keys PropSprites looks up, so
    /// rename both together.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        // Tiles: own textures so a renderer can repeat them; the street's pivot is its walking surface.
        new("ground/street", 8f, 3f, new Vector2(0.5f, 1f), 40f, Street) { OwnTexture = true, TilesX = true },
        new("ground/foundation", 8f, 8f, new Vector2(0.5f, 1f), 32f, Foundation) { OwnTexture = true, TilesX = true },
        new("prop/container-teal", 6f, 2.6f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Container(c, Palette.Hex(0x2E8C8A))),
        new("prop/container-red", 6f, 2.6f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Container(c, Palette.Hex(0xA8402F))),
        new("prop/container-yellow", 6f, 2.6f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Container(c, Palette.Hex(0xD19A2A))),
        new("prop/beam", 6f, 0.5f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Beam(c, 6f)),
        new("prop/beam-short", 3f, 0.5f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Beam(c, 3f)),
        new("prop/tyre", 1.1f, 1.1f, new Vector2(0.5f, 0.5f), 96f, Tyre),
        new("prop/crate", 1.3f, 1.3f, new Vector2(0.5f, 0.5f), 96f, Crate),
        new("prop/barrel", 0.9f, 1.2f, new Vector2(0.5f, 0.5f), 96f, Barrel),
        new("prop/hook", 0.5f, 0.7f, new Vector2(0.5f, 1f), 96f, Hook),
        new("prop/bush", 2.6f, 1.5f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Bush(c, 1.2f, 1.3f, 51u)),
        new("prop/bush-small", 1.6f, 1f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Bush(c, 0.72f, 0.85f, 52u)),
        new("prop/tree-canopy", 4f, 3.4f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Canopy(c, 53u)),
        new("prop/tree-trunk", 0.9f, 4f, new Vector2(0.5f, 0f), PixelsPerUnit, Trunk),
        new("prop/lamp", 1.6f, 5.4f, new Vector2(0.3f, 0f), PixelsPerUnit, Lamp),
    ];

    private static void Street(Canvas c)
    {
        // Surface at y = 0: pavement, kerb, then the road, all repeating every 8 units.
        c.Fill(Span(-4f, -3.1f, 4f, 0f), Paint.Vertical(0f, Palette.Pavement, -0.6f, Palette.Darken(Palette.Pavement, 0.1f)));
        // A pitch of one unit divides the 8-unit tile evenly, which keeps the joints in step from
        // one copy to the next. Other repeating detail needs a pitch that divides 8 too.
        for (float x = -4f; x < 4f; x += 1f) c.Fill(Span(x - 0.02f, -0.6f, x + 0.02f, 0f), Palette.Ink, 0.25f);
        c.Fill(Span(-4f, -0.06f, 4f, 0f), Palette.White, 0.18f);
        c.Fill(Span(-4f, -0.78f, 4f, -0.6f), Palette.Kerb);
        c.Fill(Span(-4f, -0.82f, 4f, -0.78f), Palette.Ink, 0.6f);
        // The gradient ends at -3, the tile's lower edge, while the fill runs on to -3.1 so that
        // no bare strip shows there.
        c.Fill(Span(-4f, -3.1f, 4f, -0.82f), Paint.Vertical(-0.82f, Palette.Lighten(Palette.Asphalt, 0.05f), -3f, Palette.Darken(Palette.Asphalt, 0.2f)));
        c.Grain(Span(-4f, -3.1f, 4f, -0.82f), 0.04f, 61u);
        for (float x = -3.5f; x < 4f; x += 4f) c.Fill(Span(x - 1f, -1.98f, x + 1f, -1.88f, 0.03f), Palette.Hex(0xE8D9A8), 0.85f);
        c.Fill(Rect(1.2f, -2.6f, 0.9f, 0.3f, 0.05f), Palette.Ink, 0.35f);
        c.Fill(Rect(1.2f, -2.6f, 0.8f, 0.22f, 0.04f), Palette.SteelDark, 0.8f);
    }

    private static void Foundation(Canvas c)
    {
        // Concrete blocks in a grid that divides the tile both ways, so it tiles in x and y.
        c.Fill(Span(-4f, -8f, 4f, 0f), Palette.Hex(0x2C2A3A));
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                // Odd rows shift by half a block to give a running bond: row 1, column 0 starts at
                // x = -3 and y = -2. The row count must stay even, so that the shifted row 7 meets
                // an unshifted row 0 when the tile repeats downwards.
                float x0 = -4f + col * 2f + ((row & 1) == 1 ? 1f : 0f), y0 = -row - 1f;
                var block = Span(x0 + 0.05f, y0 + 0.05f, x0 + 1.95f, y0 + 0.95f, 0.06f);
                // The shade is hashed from column and row, so a block keeps its tone however often
                // the tile is painted.
                var colour = Palette.Lighten(Palette.Hex(0x2C2A3A), 0.04f + 0.05f * Noise.Hash(col, row, 62u));
                c.Fill(block, colour);
            }
        }
    }

    private static void Container(Canvas c, Color colour)
    {
        var box = Span(-2.95f, -1.25f, 2.95f, 1.25f, 0.06f);
        Ink.Part(c, box, colour, line: 0.06f, bevel: 0.1f);
        // Ribs run at a 0.3 pitch, a light face with a dark edge beside it. The last starts near x
        // = 2.2, leaving the right end free for the doors.
        for (float x = -2.6f; x < 2.3f; x += 0.3f)
        {
            c.FillAtop(Span(x, -1.05f, x + 0.12f, 1.05f), Palette.Lighten(colour, 0.12f), 0.6f);
            c.FillAtop(Span(x + 0.12f, -1.05f, x + 0.16f, 1.05f), Palette.Ink, 0.25f);
        }
        // The rails come after the ribs to cover their ends. They reach x = ±3, past the box at
        // ±2.95, and count on FillAtop to stay on paint already laid.
        c.FillAtop(Span(-3f, 1.02f, 3f, 1.25f), Palette.Darken(colour, 0.25f));
        c.FillAtop(Span(-3f, -1.25f, 3f, -1.02f), Palette.Darken(colour, 0.25f));
        // Doors at the right end with lock bars.
        c.FillAtop(Span(2.3f, -1.02f, 2.34f, 1.02f), Palette.Ink, 0.6f);
        for (int k = 0; k < 2; k++)
        {
            float x = 2.48f + k * 0.25f;
            c.Fill(Line(x, -0.95f, x, 0.95f, 0.06f), Palette.SteelDark);
            c.Fill(Rect(x, 0f, 0.12f, 0.18f, 0.02f), Palette.Steel);
        }
        foreach (var (x, y) in new[] { (-2.85f, 1.15f), (2.85f, 1.15f), (-2.85f, -1.15f), (2.85f, -1.15f) })
            c.Fill(Rect(x, y, 0.16f, 0.16f, 0.03f), Palette.GunmetalDark);
        // A plain stencilled band, no lettering.
        c.FillAtop(Span(-2.2f, 0.35f, -0.6f, 0.55f), Palette.White, 0.5f);
        c.FillAtop(Span(-2.2f, 0.1f, -1.2f, 0.22f), Palette.White, 0.4f);
    }

    /// <summary>
    /// The length must equal the width in the recipe; the beam stops 0.03 short of the canvas at
    /// both ends.
    /// </summary>
    private static void Beam(Canvas c, float length)
    {
        float h = length / 2f - 0.03f;
        var beam = Span(-h, -0.22f, h, 0.22f, 0.02f);
        Ink.Part(c, beam, Palette.Rust, line: 0.04f, bevel: 0.06f);
        c.FillAtop(Span(-h, -0.1f, h, 0.1f), Palette.Darken(Palette.Rust, 0.3f));
        c.FillAtop(Span(-h, 0.14f, h, 0.17f), Palette.White, 0.2f);
        // Bolts start 0.3 in from the left end and repeat every 0.6: ten on the 6-unit beam, the
        // last near x = 2.73, and five on the 3-unit one.
        for (float x = -h + 0.3f; x < h - 0.1f; x += 0.6f) c.Fill(Circle(x, 0f, 0.05f), Palette.Ink, 0.75f);
    }

    private static void Tyre(Canvas c)
    {
        var tyre = Circle(0, 0, 0.52f);
        Ink.Part(c, tyre, Palette.Rubber, line: 0.03f, bevel: 0.08f);
        // Sixteen tread marks, 22.5 degrees apart, cross the outer 0.1 of the radius.
        for (int k = 0; k < 16; k++)
        {
            float a = k / 16f * MathF.Tau;
            c.FillAtop(Line(MathF.Cos(a) * 0.42f, MathF.Sin(a) * 0.42f, MathF.Cos(a) * 0.52f, MathF.Sin(a) * 0.52f, 0.04f), Palette.Ink, 0.6f);
        }
        var rim = Circle(0, 0, 0.28f);
        c.Fill(rim.Grow(0.03f), Palette.Ink);
        c.Fill(rim, Paint.Radial(-0.08f, 0.08f, 0.3f, Palette.Steel, Palette.SteelDark));
        c.Fill(Circle(0, 0, 0.08f), Palette.GunmetalDark);
        // Five wheel bolts sit 72 degrees apart on a circle of 0.17, between the hub at 0.08 and
        // the rim's edge at 0.28.
        for (int k = 0; k < 5; k++)
        {
            float a = k / 5f * MathF.Tau;
            c.Fill(Circle(MathF.Cos(a) * 0.17f, MathF.Sin(a) * 0.17f, 0.03f), Palette.GunmetalDark);
        }
    }

    private static void Crate(Canvas c)
    {
        var wood = Palette.Hex(0xA87A4E);
        var box = Span(-0.62f, -0.62f, 0.62f, 0.62f, 0.04f);
        Ink.Part(c, box, wood, line: 0.035f, bevel: 0.06f);
        for (float y = -0.42f; y < 0.5f; y += 0.28f) c.FillAtop(Span(-0.62f, y, 0.62f, y + 0.02f), Palette.Ink, 0.3f);
        // Cutting the inner square out leaves a border 0.14 wide. The nails below sit at ±0.55,
        // the middle of that border, so move them along with it.
        var frame = Span(-0.62f, -0.62f, 0.62f, 0.62f).Minus(Span(-0.48f, -0.48f, 0.48f, 0.48f));
        Ink.Detail(c, frame, Palette.Darken(wood, 0.2f));
        // The brace is cut to the box so that its thick ends cannot poke out of the corners.
        Ink.Detail(c, Line(-0.5f, -0.5f, 0.5f, 0.5f, 0.16f).And(box), Palette.Darken(wood, 0.2f));
        foreach (var (x, y) in new[] { (-0.55f, -0.55f), (0.55f, -0.55f), (-0.55f, 0.55f), (0.55f, 0.55f) }) c.Fill(Circle(x, y, 0.035f), Palette.Ink, 0.7f);
    }

    private static void Barrel(Canvas c)
    {
        var drum = Span(-0.4f, -0.56f, 0.4f, 0.56f, 0.08f);
        Ink.Part(c, drum, Palette.Hex(0x3E6E9E), line: 0.035f, bevel: 0.1f);
        foreach (float y in new[] { -0.3f, 0.3f }) c.FillAtop(Span(-0.45f, y - 0.035f, 0.45f, y + 0.035f), Palette.Ink, 0.45f);
        c.FillAtop(Span(-0.45f, -0.12f, 0.45f, 0.12f), Palette.HazardYellow, 0.9f);
        c.FillAtop(Line(-0.2f, -0.12f, -0.05f, 0.12f, 0.06f).Or(Line(0.05f, -0.12f, 0.2f, 0.12f, 0.06f)), Palette.Ink, 0.85f);
        Ink.Gleam(c, Span(-0.3f, -0.5f, -0.2f, 0.5f, 0.04f), 0.25f);
    }

    private static void Hook(Canvas c)
    {
        // The shank drops from the pivot to the top of a ring centred at y = -0.5; removing the
        // ring's upper right part opens the mouth of the hook towards +x.
        var hook = Path(0.08f, 0f, -0.05f, 0f, -0.35f).Or(Circle(0, -0.5f, 0.14f).Ring(0.08f).Minus(Span(0f, -0.55f, 0.3f, -0.3f)));
        Ink.Part(c, hook, Palette.Steel, line: 0.03f, bevel: 0.03f);
        Ink.Part(c, Rect(0, -0.08f, 0.2f, 0.12f, 0.03f), Palette.HazardYellow, line: 0.03f, bevel: 0.03f);
    }

    /// <summary>A leafy mass: many overlapping circles with a dark underside and lit tufts on top.</summary>
    private static Shape Foliage(float rx, float ry, float cy, uint seed, int lumps)
    {
        // Three random numbers are drawn per lump: radius, x scale, y scale. Changing their order,
        // the seed or the lump count reshapes the plant.
        var rng = new SeededRandom(seed);
        Shape s = Ellipse(0, cy, rx * 0.8f, ry * 0.7f);
        for (int i = 0; i < lumps; i++)
        {
            float a = i / (float)lumps * MathF.Tau;
            float r = MathF.Min(rx, ry) * rng.Range(0.28f, 0.42f);
            // The centre is pulled in by the lump's own radius, so a lump never passes rx or ry
            // however large it turns out. The ellipse in the middle fills the gap inside the ring
            // of lumps.
            s = s.Or(Circle(MathF.Cos(a) * (rx - r) * rng.Range(0.85f, 1f), cy + MathF.Sin(a) * (ry - r) * rng.Range(0.85f, 1f), r));
        }
        return s;
    }

    private static void Leafy(Canvas c, Shape mass, float top, float bottom, uint seed)
    {
        // The outline is the mass itself, grown and filled with ink, so it has to go down before
        // the leaves.
        c.Fill(mass.Grow(Ink.Line * 1.4f), Palette.Ink);
        c.Fill(mass, Paint.Vertical(top, Palette.LeafLight, bottom, Palette.LeafDark));
        c.Shade(mass, Ink.Light, 0.25f, Palette.LeafLight.WithAlpha(0.5f), Palette.Ink.WithAlpha(0.4f));
        var rng = new SeededRandom(seed);
        var b = mass.Bounds;
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(b.MinX, b.MaxX), y = rng.Range(b.MinY, b.MaxY);
            float light = (y - b.MinY) / b.Height;
            // Tufts are scattered over the bounding box and cut to a slightly shrunken mass, so
            // they stay off the outline and some of the 26 may show little or nothing. Those above
            // mid-height are light and the rest dark.
            c.FillAtop(Circle(x, y, rng.Range(0.08f, 0.16f)).And(mass.Grow(-0.1f)), light > 0.5f ? Palette.LeafLight : Palette.LeafDark, 0.55f);
        }
    }

    private static void Bush(Canvas c, float rx, float ry, uint seed)
    {
        // The foliage is centred at its own half-height, so its lower lumps come down to the
        // ground, and the cut at y = 0.02 gives it a flat foot. The other sides of the cutting box
        // lie outside the foliage.
        var mass = Foliage(rx, ry * 0.62f, ry * 0.62f, seed, 9).And(Span(-rx - 1f, 0.02f, rx + 1f, ry * 2f));
        Leafy(c, mass, ry * 1.3f, 0f, seed);
    }

    private static void Canopy(Canvas c, uint seed)
    {
        // Radii of 1.9 and 1.6 leave 0.1 free on each side of the 4 x 3.4 canvas for the outline;
        // enlarge the recipe if they grow.
        var mass = Foliage(1.9f, 1.6f, 0f, seed, 11);
        Leafy(c, mass, 1.6f, -1.6f, seed);
    }

    private static void Trunk(Canvas c)
    {
        // The trunk tapers from 0.6 wide at the foot to 0.32 at the top, with a short branch stub
        // leaning to +x.
        var trunk = Polygon(-0.3f, 0.02f, 0.3f, 0.02f, 0.16f, 3.96f, -0.16f, 3.96f).Or(Line(0.05f, 2.6f, 0.38f, 3.5f, 0.12f));
        Ink.Part(c, trunk, Palette.Bark, bevel: 0.1f);
        for (int i = 0; i < 6; i++) Ink.Crease(c, Line(-0.1f + i * 0.04f, 0.3f + i * 0.55f, 0.05f + i * 0.03f, 0.6f + i * 0.55f, 0.03f).And(trunk), 0.35f);
    }

    private static void Lamp(Canvas c)
    {
        // Origin at the post's foot; the post stands at x = 0, its head reaches to +x.
        Ink.Part(c, Span(-0.18f, 0f, 0.18f, 0.25f, 0.04f), Palette.GunmetalDark);
        Ink.Part(c, Polygon(-0.07f, 0.2f, 0.07f, 0.2f, 0.05f, 4.9f, -0.05f, 4.9f), Palette.Gunmetal);
        // The arm starts at y = 4.85, just inside the post's top at 4.9, so no gap shows at the
        // joint.
        Ink.Part(c, Path(0.08f, 0f, 4.85f, 0.25f, 5.15f, 0.8f, 5.15f), Palette.Gunmetal);
        // The glow goes under the shade and the bulb is filled last, so the light spills around
        // the shade without washing over it.
        c.Glow(Circle(0.8f, 4.9f, 0.12f), Palette.WindowWarm.WithAlpha(0.5f), 0.55f);
        Ink.Part(c, Polygon(0.55f, 5.12f, 1.05f, 5.12f, 0.98f, 4.98f, 0.62f, 4.98f), Palette.GunmetalDark, line: 0.03f);
        c.Fill(Ellipse(0.8f, 4.95f, 0.17f, 0.05f), Palette.WindowWarm);
    }
}
