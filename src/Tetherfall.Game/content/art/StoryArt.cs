using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The story scenes' own pieces: the lit exit hut on the last roof of a scene, the construction yard's steel frames,
/// barriers and the cranes on its skyline, and the searchlights of the helicopter run's night.
/// </summary>
public static class StoryArt
{
    public const float PixelsPerUnit = 48f;

    /// <summary>Width of the crane skyline layer; it repeats every this many units.</summary>
    public const float LayerWidth = 48f;

    /// <summary>The girder tile's side, in units; a frame repeats it both ways.</summary>
    public const float GirderTile = 4f;

    private static readonly Color ExitGlow = Palette.Hex(0x63F2B4);
    private static readonly Color Girder = Palette.Hex(0xC8602E);
    private static readonly Color CraneFar = Palette.Hex(0x6A4A82);
    private static readonly Color CraneNear = Palette.Hex(0x3A3160);

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("story/exit", 3.2f, 4.6f, new Vector2(0.5f, 0f), PixelsPerUnit, Exit),
        new("story/gate", 4.4f, 5.2f, new Vector2(0.5f, 0f), PixelsPerUnit, Gate),
        new("yard/girders", GirderTile, GirderTile, new Vector2(0.5f, 0f), 40f, Girders) { OwnTexture = true, TilesX = true },
        new("yard/barrier", 2.4f, 1f, new Vector2(0.5f, 0f), PixelsPerUnit, Barrier),
        new("yard/cranes-far", LayerWidth, 20f, new Vector2(0.5f, 0f), 20f, c => Cranes(c, 0)) { OwnTexture = true, TilesX = true },
        new("yard/cranes-near", LayerWidth, 16f, new Vector2(0.5f, 0f), 24f, c => Cranes(c, 1)) { OwnTexture = true, TilesX = true },
        new("night/searchlight", 6f, 34f, new Vector2(0.5f, 0f), 12f, Searchlight),
    ];

    private static void Exit(Canvas c)
    {
        // A stairwell hut with its door open on a lit stair, a chevron over it pointing on.
        c.Glow(Rect(0, 1.5f, 1.4f, 2.6f, 0.1f), ExitGlow.WithAlpha(0.35f), 0.9f);
        var hut = Span(-1.45f, 0f, 1.45f, 3.3f, 0.08f);
        Ink.Part(c, hut, Palette.Concrete, line: 0.05f, bevel: 0.1f);
        Ink.Part(c, Span(-1.6f, 3.15f, 1.6f, 3.5f, 0.05f), Palette.ConcreteDark, line: 0.05f);
        var door = Span(-0.7f, 0f, 0.7f, 2.5f, 0.05f);
        c.Fill(door.Grow(0.05f), Palette.Ink);
        c.Fill(door, Paint.Vertical(2.5f, Palette.Hex(0xD8FFF0), 0f, ExitGlow));
        // Steps climbing inside the doorway.
        for (int k = 0; k < 4; k++) c.FillAtop(Span(-0.7f + k * 0.35f, 0f, 0.7f, 0.3f + k * 0.35f).And(door), Palette.Hex(0x3FAE86), 0.55f);
        c.Glow(Span(-0.7f, 0f, 0.7f, 0.15f), ExitGlow.WithAlpha(0.8f), 0.5f);
        // The sign: a lit chevron on a dark plate.
        var plate = Rect(0, 4.0f, 1.5f, 0.8f, 0.12f);
        Ink.Part(c, plate, Palette.InkSoft, line: 0.04f, bevel: 0.04f);
        var chevron = Path(0.16f, -0.3f, 4.25f, 0.15f, 4.0f, -0.3f, 3.75f);
        c.Glow(chevron, ExitGlow.WithAlpha(0.7f), 0.25f);
        c.Fill(chevron, Palette.Hex(0xE6FFF4));
        c.Fill(Line(0, 3.5f, 0, 3.6f, 0.1f), Palette.SteelDark);
    }

    private static void Gate(Canvas c)
    {
        // The forest's way on: a timber arch with two lanterns and the same lit chevron as the city's door.
        var wood = Palette.Bark;
        c.Glow(Span(-1.5f, 0f, 1.5f, 3.2f), ExitGlow.WithAlpha(0.18f), 1.2f);
        foreach (float x in new[] { -1.7f, 1.7f })
        {
            Ink.Part(c, Span(x - 0.2f, 0f, x + 0.2f, 3.9f, 0.05f), wood, line: 0.04f, bevel: 0.08f);
            Ink.Crease(c, Line(x - 0.05f, 0.4f, x + 0.02f, 3.4f, 0.04f), 0.35f);
        }
        var beam = Polygon(-2.15f, 3.75f, 2.15f, 3.75f, 1.95f, 4.25f, -1.95f, 4.25f);
        Ink.Part(c, beam, Palette.Lighten(wood, 0.08f), line: 0.04f, bevel: 0.06f);
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            c.Fill(Line(x, 3.75f, x, 3.35f, 0.04f), Palette.Ink);
            c.Glow(Circle(x, 3.1f, 0.16f), Palette.Amber.WithAlpha(0.9f), 0.55f);
            Ink.Part(c, Rect(x, 3.1f, 0.28f, 0.4f, 0.06f), Palette.Hex(0xFFD88A), line: 0.03f, bevel: 0.03f);
        }
        var plate = Rect(0, 4.7f, 1.4f, 0.74f, 0.12f);
        Ink.Part(c, plate, Palette.InkSoft, line: 0.04f, bevel: 0.04f);
        c.Fill(Line(0, 4.25f, 0, 4.35f, 0.1f), Palette.Ink);
        var chevron = Path(0.15f, -0.28f, 4.93f, 0.14f, 4.7f, -0.28f, 4.47f);
        c.Glow(chevron, ExitGlow.WithAlpha(0.7f), 0.25f);
        c.Fill(chevron, Palette.Hex(0xE6FFF4));
    }

    private static void Girders(Canvas c)
    {
        // One bay of a steel frame: posts at both sides (they join the next tile's), a floor beam, two braces.
        float h = GirderTile, w = GirderTile / 2f;
        c.Fill(Span(-w, 0f, w, h), Palette.Hex(0x2A2440), 0.55f);
        var braces = Line(-w + 0.2f, 0.3f, w - 0.2f, h - 0.5f, 0.16f).Or(Line(w - 0.2f, 0.3f, -w + 0.2f, h - 0.5f, 0.16f));
        c.Fill(braces.Grow(0.04f), Palette.Ink, 0.8f);
        c.Fill(braces, Palette.Darken(Girder, 0.25f));
        var frame = Span(-w, h - 0.45f, w, h).Or(Span(-w, 0f, -w + 0.3f, h)).Or(Span(w - 0.3f, 0f, w, h));
        c.Fill(frame.Grow(0.04f), Palette.Ink);
        c.Fill(frame, Paint.Vertical(h, Palette.Lighten(Girder, 0.12f), 0f, Palette.Darken(Girder, 0.12f)));
        c.FillAtop(Span(-w, h - 0.12f, w, h - 0.06f), Palette.White, 0.25f);
        for (float x = -w + 0.5f; x < w; x += 0.8f) c.Fill(Circle(x, h - 0.22f, 0.05f), Palette.Ink, 0.7f);
        // A slab of the floor above resting on the beam.
        c.Fill(Span(-w, h - 0.1f, w, h), Palette.ConcreteDark);
    }

    private static void Barrier(Canvas c)
    {
        var board = Span(-1.15f, 0.45f, 1.15f, 0.85f, 0.05f);
        Ink.Part(c, board, Palette.White, line: 0.035f, bevel: 0.04f);
        for (float x = -1.4f; x < 1.3f; x += 0.5f) c.FillAtop(Polygon(x, 0.45f, x + 0.25f, 0.45f, x + 0.45f, 0.85f, x + 0.2f, 0.85f), Palette.Hazard);
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            Ink.Part(c, Span(x - 0.06f, 0f, x + 0.06f, 0.5f), Palette.SteelDark, line: 0.03f, bevel: 0.02f);
            Ink.Part(c, Span(x - 0.22f, 0f, x + 0.22f, 0.08f, 0.02f), Palette.GunmetalDark, line: 0.03f, bevel: 0.02f);
        }
        c.Glow(Circle(1.05f, 0.95f, 0.06f), Palette.Amber.WithAlpha(0.9f), 0.2f);
    }

    private static void Cranes(Canvas c, int depth)
    {
        var colour = depth == 0 ? CraneFar : CraneNear;
        var rng = new SeededRandom(300ul + (ulong)depth);
        // Frames of unfinished towers along the bottom; the last one straddles the seam so it wraps whole.
        float x = c.Left + 1.5f, end = c.Right + 1.5f;
        while (x < end - 0.5f)
        {
            float w = rng.Range(3f, 6f), hgt = rng.Range(3f, depth == 0 ? 9f : 7f);
            if (end - (x + w) < 3f) w = end - x;
            SkeletonTower(c, x + w / 2f, w, hgt, colour, rng);
            x += w + rng.Range(0.2f, 1.5f);
        }
        // Two tower cranes per tile, jibs reaching both ways, a hook hanging from each.
        for (int k = 0; k < 2; k++)
        {
            float cx = c.Left + LayerWidth * (0.22f + 0.5f * k) + rng.Range(-3f, 3f);
            float mast = rng.Range(12f, depth == 0 ? 17f : 13f);
            Crane(c, cx, mast, rng.Range(9f, 13f), rng.Range(3f, 4.5f), colour, rng.Chance(0.5f));
        }
        c.Fill(Span(c.Left, 0f, c.Right, 1f), colour);
        float haze = depth == 0 ? 0.5f : 0.2f;
        c.FillAtop(Span(c.Left, 0f, c.Right, c.Top), Paint.Vertical(c.Top * 0.7f, Palette.SkyLow.WithAlpha(0f), 0f, Palette.SkyLow.WithAlpha(haze)));
    }

    private static void SkeletonTower(Canvas c, float cx, float w, float h, Color colour, SeededRandom rng)
    {
        float l = cx - w / 2f, r = cx + w / 2f;
        // Finished floors below, a bare frame above.
        float done = h * rng.Range(0.3f, 0.7f);
        c.Fill(Span(l, 0f, r, done), colour);
        for (float y = done; y < h; y += 1.2f) c.Fill(Span(l, y, r, y + 0.14f), colour);
        for (float px = l; px <= r + 0.01f; px += w / MathF.Max(1f, MathF.Round(w / 1.5f))) c.Fill(Span(px - 0.07f, done, px + 0.07f, h + 0.1f), colour);
        if (rng.Chance(0.5f)) c.Glow(Circle(r - 0.3f, h + 0.3f, 0.06f), Palette.Sensor.WithAlpha(0.9f), 0.3f);
    }

    private static void Crane(Canvas c, float cx, float mast, float jib, float counter, Color colour, bool hookLeft)
    {
        // A lattice mast, a cab, a long jib one way and a weighted counter-jib the other.
        c.Fill(Span(cx - 0.35f, 0f, cx + 0.35f, mast), colour);
        for (float y = 0.4f; y < mast - 0.3f; y += 0.8f)
            c.FillAtop(Line(cx - 0.3f, y, cx + 0.3f, y + 0.7f, 0.06f), Palette.SkyLow, 0.18f);
        float top = mast + 0.5f;
        c.Fill(Span(cx - counter, mast, cx + jib, top), colour);
        c.Fill(Polygon(cx - 0.3f, top, cx + 0.3f, top, cx, top + 2.2f), colour);
        c.Fill(Line(cx, top + 2.2f, cx + jib * 0.8f, top, 0.05f), colour);
        c.Fill(Line(cx, top + 2.2f, cx - counter * 0.9f, top, 0.05f), colour);
        c.Fill(Span(cx - counter, mast - 1f, cx - counter + 1.3f, mast), colour);
        c.Fill(Span(cx + 0.3f, mast - 1.2f, cx + 1.4f, mast, 0.1f), colour);
        c.FillAtop(Span(cx + 0.45f, mast - 0.9f, cx + 1.25f, mast - 0.4f), Palette.WindowLit, 0.7f);
        float hx = hookLeft ? cx + jib * 0.45f : cx + jib * 0.8f, drop = mast * 0.45f;
        c.Fill(Line(hx, mast, hx, mast - drop, 0.05f), colour);
        c.Fill(Span(hx - 0.25f, mast - drop - 0.5f, hx + 0.25f, mast - drop), colour);
        c.Glow(Circle(cx + jib, top, 0.07f), Palette.Sensor.WithAlpha(0.95f), 0.35f);
    }

    private static void Searchlight(Canvas c)
    {
        // A soft cone of light from a lamp at the bottom, fading with height and towards its edges.
        var cone = Polygon(-0.25f, 0f, 0.25f, 0f, 2.9f, 34f, -2.9f, 34f);
        c.Fill(cone, Paint.Vertical(0f, Palette.Hex(0xE8F4FF).WithAlpha(0.55f), 34f, Palette.Hex(0xB8D4FF).WithAlpha(0f)), 1f, 0.6f);
        c.FillAtop(Polygon(-0.08f, 0f, 0.08f, 0f, 1f, 34f, -1f, 34f), Palette.White, 0.25f, 0.4f);
        c.Glow(Circle(0, 0.2f, 0.2f), Palette.Hex(0xFFFFFF).WithAlpha(0.9f), 0.5f);
    }
}
