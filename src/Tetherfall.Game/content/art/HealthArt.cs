/*
 * Builds the healing sprites as paint recipes: Recipes gives each one a name, a size in world
 * units, a pivot and a painter, and HealthSprites looks the results up by the same names. The
 * painters work back to front in units measured from the pivot, y upwards, so a later fill covers
 * an earlier one. Heart and Mark are the shared pieces: Mark is built on Heart, the sign recipe
 * and Clinic call Mark, and Pickup uses Heart alone.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// Healing: the game's own mark (a heart crossed by a pulse line), the pickup canister, the rooftop clinic booth
/// and the health bars.
/// </summary>
public static class HealthArt
{
    public const float PixelsPerUnit = 96f;

    /// <summary>
    /// Pivots are fractions of the sprite's size from its bottom left: (0.5, 0) stands the clinic
    /// on its bottom centre, (0, 0.5) puts a bar's pivot at its left end. A name changed here must
    /// change in HealthSprites too.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("health/pickup", 0.9f, 0.9f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Pickup),
        new("health/clinic", 4.2f, 3.9f, new Vector2(0.5f, 0f), PixelsPerUnit, Clinic),
        new("health/sign", 1.4f, 1.4f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Mark(c, 0, 0, 0.55f)),
        new("health/bar-frame", 1.6f, 0.26f, new Vector2(0f, 0.5f), PixelsPerUnit, BarFrame),
        new("health/bar-fill", 1.5f, 0.16f, new Vector2(0f, 0.5f), PixelsPerUnit, c => BarFill(c, Palette.Heal)),
        new("health/bar-fill-enemy", 1.5f, 0.16f, new Vector2(0f, 0.5f), PixelsPerUnit, c => BarFill(c, Palette.Danger)),
    ];

    /// <summary>A heart centred at (x, y), about 2 x size wide.</summary>
    public static Shape Heart(float x, float y, float size)
    {
        // Each lobe reaches 0.5 + 0.55 = 1.05 sizes out from the middle, so a heart of size 0.5 is
        // 1.05 units wide.
        var lobes = Circle(x - 0.5f * size, y + 0.25f * size, 0.55f * size).Or(Circle(x + 0.5f * size, y + 0.25f * size, 0.55f * size));
        var point = Polygon(x - 0.98f * size, y + 0.05f * size, x + 0.98f * size, y + 0.05f * size, x, y - 0.95f * size).Grow(0.04f * size);
        return lobes.Or(point);
    }

    /// <summary>The healing mark: a white heart on a mint disc, a pulse line across it.</summary>
    public static void Mark(Canvas c, float x, float y, float radius)
    {
        var disc = Circle(x, y, radius);
        Ink.Part(c, disc, Palette.Heal, line: radius * 0.09f, bevel: radius * 0.2f);
        c.Fill(Circle(x, y, radius * 0.86f).Ring(radius * 0.05f), Palette.White, 0.5f);
        var heart = Heart(x, y - 0.03f * radius, radius * 0.5f);
        c.Fill(heart, Paint.Vertical(y + radius * 0.5f, Palette.White, y - radius * 0.5f, Palette.Cream));
        float s = radius;
        // Plotted round the origin, then moved into place. The line runs to 0.62 of the radius
        // while the heart ends near 0.525, so it sticks out on to the disc at both sides.
        var pulse = Path(s * 0.09f, -0.62f * s, -0.02f * s, -0.25f * s, -0.02f * s, -0.12f * s, 0.22f * s, 0.02f * s, -0.3f * s, 0.14f * s, -0.02f * s, 0.62f * s, -0.02f * s)
            .Move(x, y);
        // This wider copy has the disc's own colour, so it disappears on the disc and shows as a
        // gap cut into the white heart on either side of the darker line.
        c.Fill(pulse.Grow(s * 0.035f), Palette.Heal);
        c.Fill(pulse, Palette.HealDark);
    }

    private static void Pickup(Canvas c)
    {
        // A small canister with the mark on its face.
        c.Glow(Circle(0, 0, 0.3f), Palette.Heal.WithAlpha(0.35f), 0.14f);
        var can = Rect(0, -0.02f, 0.56f, 0.62f, 0.12f);
        Ink.Part(c, can, Palette.White);
        Ink.Part(c, Rect(0, 0.31f, 0.32f, 0.09f, 0.03f), Palette.HealDark, line: 0.02f);
        c.FillAtop(can.And(Rect(0, -0.28f, 1f, 0.08f)), Palette.HealDark, 0.8f);
        var heart = Heart(0, -0.01f, 0.14f);
        c.Fill(heart.Grow(0.02f), Palette.HealDark);
        c.Fill(heart, Palette.Heal);
    }

    private static void Clinic(Canvas c)
    {
        // A rooftop first-aid booth: a cabin with a lit counter, an awning and the mark on a sign above.
        var cabin = Span(-1.7f, 0f, 1.7f, 2.3f, 0.08f);
        Ink.Part(c, cabin, Palette.Cream, bevel: 0.12f);
        c.FillAtop(cabin.And(Span(-2f, 0f, 2f, 0.35f)), Palette.HealDark, 0.9f);
        var window = Span(-1.35f, 0.85f, 0.6f, 1.85f, 0.06f);
        c.Fill(window.Grow(0.05f), Palette.Ink);
        c.Fill(window, Paint.Vertical(1.85f, Palette.WindowWarm, 0.85f, Palette.WindowLit));
        c.Fill(Span(-1.35f, 0.85f, 0.6f, 1.05f), Palette.Hex(0xE0A95A), 0.7f);
        c.Fill(Line(-1.35f, 1.45f, 0.6f, 1.45f, 0.04f), Palette.Ink, 0.35f);
        var door = Span(0.85f, 0.25f, 1.45f, 1.95f, 0.05f);
        Ink.Part(c, door, Palette.Heal, line: 0.04f);
        c.Fill(Circle(0.98f, 1.1f, 0.05f), Palette.Ink);
        // Striped awning.
        var awning = Polygon(-1.95f, 2.05f, 1.95f, 2.05f, 1.75f, 2.45f, -1.75f, 2.45f);
        Ink.Part(c, awning, Palette.Heal);
        // Stripes 0.28 wide at a step of 0.56 leave equal mint gaps; the seventh ends at x = 1.69.
        // They are taller than the awning, whose outline trims them.
        for (int i = 0; i < 7; i++) c.FillAtop(awning.And(Span(-1.95f + i * 0.56f, 1.9f, -1.67f + i * 0.56f, 2.5f)), Palette.White, 0.9f);
        // Sign on a post.
        Ink.Part(c, Span(-0.06f, 2.45f, 0.06f, 2.9f), Palette.SteelDark, line: 0.03f);
        // The disc's lower edge, at 3.3 - 0.5 = 2.8, hides the top of the post, which ends at 2.9.
        var sign = Circle(0, 3.3f, 0.5f);
        c.Glow(sign, Palette.Heal.WithAlpha(0.45f), 0.3f);
        Mark(c, 0, 3.3f, 0.5f);
    }

    private static void BarFrame(Canvas c)
    {
        var frame = Span(0.02f, -0.11f, 1.58f, 0.11f, 0.1f);
        c.Fill(frame.Grow(0.025f), Palette.Ink);
        c.Fill(frame, Palette.InkSoft);
        c.Fill(Span(0.06f, -0.08f, 1.54f, 0.08f, 0.07f), Palette.Hex(0x15141F));
    }

    private static void BarFill(Canvas c, Engine.Mathematics.Color colour)
    {
        // The bar starts at x = 0, on the pivot, so scaling x drains it towards the left: at half
        // health it covers 0 to 0.75.
        var bar = Span(0f, -0.075f, 1.5f, 0.075f, 0.06f);
        c.Fill(bar, Paint.Vertical(0.075f, Palette.Lighten(colour, 0.35f), -0.075f, Palette.Darken(colour, 0.15f)));
        c.FillAtop(Span(0.04f, 0.02f, 1.46f, 0.05f, 0.015f), Palette.White, 0.35f);
    }
}
