/*
 * Builds one drawing recipe per bullet picture and holds the painter that all of them share.
 * Recipes walks the three name lists and pairs each name with a callback into Draw, so nothing is
 * painted until a recipe's callback runs on a canvas. The name does two jobs: it forms the sheet
 * key "skinbullet/<name>" that SkinBulletSprites looks up, and it picks the case in Draw. A new
 * bullet therefore needs a list entry and a case with the same spelling, and the lists' order
 * matters to SkinBulletSprites, which turns two of them into arrays.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The player's bullet as some skins fire it, each a small thing that goes with its skin (a pin for the rag doll,
/// a cog for the tinker, a pizza slice for the runner, ...). Noses along -x, about the size of the plain bullet.
/// </summary>
public static class SkinBulletArt
{
    /// <summary>
    /// At 0.4 units a side, one picture covers about 51 pixels (0.4 * 128 = 51.2).
    /// </summary>
    public const float PixelsPerUnit = 128f;
    /// <summary>
    /// Width and height alike. With the pivot in the middle, the painters have -0.2 to 0.2 to work
    /// in on both axes, which is why the clipping spans below reach out to 0.2.
    /// </summary>
    private const float Size = 0.4f;

    /// <summary>The sprites in the order the bullet's lists hold them: four named, then the two contest lists.</summary>
    public static readonly string[] Named = ["pin", "kite", "rivet", "cog"];

    /// <summary>
    /// Position matters: SkinBulletSprites.First keeps this order and serves skins 16 to 28, so
    /// entry i belongs to skin 16 + i. "slice" at index 2 goes to skin 18, the pizza runner.
    /// Inserting a name in the middle shifts the bullets of the skins after it.
    /// </summary>
    public static readonly string[] First =
        ["feather", "dart", "slice", "ring", "moon", "lure", "bell", "pebble", "ball", "spark", "star", "banana", "wisp"];

    /// <summary>
    /// SkinBulletSprites.Second copies this order into its array, so reordering the names here
    /// changes which picture each index gives.
    /// </summary>
    public static readonly string[] Second = ["rattle", "flask", "claw", "plasma", "bead", "magma", "glove", "ember", "soot", "cone"];

    /// <summary>
    /// Yields 27 recipes, 4 + 13 + 10. A name must not appear in two lists, since both entries
    /// would claim the same sheet key.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes()
    {
        var list = new List<SpriteRecipe>();
        foreach (var name in Named.Concat(First).Concat(Second))
        {
            // The callback below captures this local, so each recipe still holds its own name when
            // it is painted after the loop has ended.
            string n = name;
            list.Add(new($"skinbullet/{n}", Size, Size, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Draw(c, n)));
        }
        return list;
    }

    /// <summary>
    /// Coordinates are in units from the picture's centre, with y pointing up and the nose at
    /// negative x. Later calls paint over earlier ones, so glows come before bodies and details
    /// come last. There is no default case: a name without one leaves the canvas as it was, with no
    /// error.
    /// </summary>
    private static void Draw(Canvas c, string name)
    {
        switch (name)
        {
            case "pin":
                Ink.Part(c, Line(-0.16f, 0f, 0.1f, 0f, 0.025f), Palette.Steel, line: 0.014f, bevel: 0.01f);
                Ink.Part(c, Circle(0.12f, 0f, 0.06f), Palette.Danger, line: 0.018f, bevel: 0.03f);
                break;
            case "kite":
                var kite = Polygon(-0.17f, 0f, 0.02f, 0.1f, 0.12f, 0f, 0.02f, -0.1f);
                Ink.Part(c, kite, Palette.Hex(0x39ABEB), line: 0.018f, bevel: 0.03f);
                // Intersecting with the span from y 0 to 0.2 keeps the upper half of the kite, so
                // the second colour follows the slanted edges exactly.
                c.FillAtop(kite.And(Span(-0.2f, 0f, 0.2f, 0.2f)), Palette.Hex(0xF4EEE2));
                c.Fill(Path(0.014f, 0.12f, 0f, 0.16f, 0.04f, 0.19f, -0.02f), Palette.Hex(0xF28A2A));
                break;
            case "rivet":
                Ink.Part(c, Rect(0.02f, 0f, 0.2f, 0.07f, 0.02f), Palette.Steel, line: 0.018f, bevel: 0.02f);
                // The head reaches from x -0.16 to -0.04 and the shank starts at -0.08, so
                // painting the head second hides the joint.
                Ink.Part(c, Ellipse(-0.1f, 0f, 0.06f, 0.1f), Palette.GunmetalLight, line: 0.018f, bevel: 0.03f);
                c.Glow(Circle(0.14f, 0f, 0.02f), Palette.Hex(0x4AD0FF), 0.05f, 0.8f);
                break;
            case "cog":
                // Shares the gear shape with the tinker's pieces; a change to SkinExtraArt.Cog
                // changes this bullet too.
                Ink.Part(c, SkinExtraArt.Cog(0f, 0f, 0.12f, 8), Palette.Hex(0xD8A040), line: 0.018f, bevel: 0.03f);
                break;
            case "feather":
                var feather = Ellipse(0.02f, 0f, 0.16f, 0.055f).Rotate(8f, Vector2.Zero);
                Ink.Part(c, feather, Palette.Hex(0xF08AB8), line: 0.016f, bevel: 0.02f);
                c.FillAtop(Line(-0.15f, -0.02f, 0.18f, 0.02f, 0.012f), Palette.White, 0.8f);
                break;
            case "dart":
                var dart = Polygon(-0.18f, 0f, -0.04f, 0.03f, 0.1f, 0.03f, 0.1f, -0.03f, -0.04f, -0.03f);
                Ink.Part(c, dart, Palette.Hex(0x3A4A32), line: 0.016f);
                Ink.Part(c, Polygon(0.06f, 0f, 0.17f, 0.08f, 0.17f, -0.08f), Palette.Hex(0x2EDE5C), line: 0.016f);
                break;
            case "slice":
                var slice = Polygon(-0.17f, 0f, 0.12f, 0.12f, 0.12f, -0.12f);
                Ink.Part(c, slice, Palette.Hex(0xFFC400), line: 0.018f, bevel: 0.03f);
                Ink.Part(c, Rect(0.14f, 0f, 0.05f, 0.26f, 0.02f), Palette.Hex(0xD8943A), line: 0.016f);
                // The three dots are placed to fit inside the triangle, so they need no clipping;
                // moving one towards the narrow nose would let it spill over the edge.
                foreach (var (x, y) in new[] { (0.02f, 0.04f), (0.06f, -0.06f), (-0.06f, -0.01f) }) c.Fill(Circle(x, y, 0.025f), Palette.Danger);
                break;
            case "ring":
                var ring = Circle(0, 0, 0.13f).Minus(Circle(0, 0, 0.06f));
                Ink.Part(c, ring, Palette.Hex(0xFF5A3A), line: 0.018f, bevel: 0.03f);
                // Four marks a quarter turn apart, starting at 0.8 radians (about 46 degrees) so
                // that they sit on the diagonals. Each spans radius 0.06 to 0.14 while the ring
                // ends at 0.13, so the intersection trims the overhang.
                for (int i = 0; i < 4; i++) c.FillAtop(ring.And(Circle(MathF.Cos(i * MathF.PI / 2 + 0.8f) * 0.1f, MathF.Sin(i * MathF.PI / 2 + 0.8f) * 0.1f, 0.04f)), Palette.White);
                break;
            case "moon":
                // The cutting disc is shifted right and up, which leaves a crescent about 0.09
                // thick at the lower left and open at the upper right.
                var moon = Circle(0, 0, 0.13f).Minus(Circle(0.06f, 0.04f, 0.11f));
                c.Glow(moon, Palette.Hex(0xFFE08A), 0.05f, 0.7f);
                Ink.Part(c, moon, Palette.Hex(0xFFF0B8), line: 0.016f, bevel: 0.03f);
                break;
            case "lure":
                var fish = Ellipse(-0.02f, 0f, 0.12f, 0.06f).Or(Polygon(0.08f, 0f, 0.17f, 0.07f, 0.17f, -0.07f));
                Ink.Part(c, fish, Palette.Hex(0xFFD83A), line: 0.016f, bevel: 0.03f);
                c.FillAtop(fish.And(Span(-0.2f, -0.1f, 0.2f, 0f)), Palette.Hex(0x337FDD));
                c.Fill(Circle(-0.08f, 0.015f, 0.015f), Palette.Ink);
                break;
            case "bell":
                var bell = Circle(0f, 0f, 0.11f);
                Ink.Part(c, bell, Palette.Coin, line: 0.018f, bevel: 0.04f);
                c.Fill(Line(-0.07f, -0.02f, 0.07f, -0.02f, 0.02f), Palette.Ink, 0.7f);
                c.Fill(Circle(0f, -0.06f, 0.02f), Palette.Ink, 0.8f);
                break;
            case "pebble":
                Ink.Part(c, Ellipse(0f, 0f, 0.12f, 0.09f), Palette.Hex(0xC8AC96), line: 0.018f, bevel: 0.04f);
                c.FillAtop(Ellipse(-0.02f, 0.02f, 0.05f, 0.03f), Palette.Hex(0xE8D4C0), 0.8f);
                break;
            case "ball":
                var ball = Circle(0, 0, 0.11f);
                Ink.Part(c, ball, Palette.Hex(0xE8403A), line: 0.018f, bevel: 0.04f);
                c.FillAtop(ball.And(Line(-0.12f, 0.08f, 0.12f, -0.08f, 0.05f)), Palette.White);
                c.FillAtop(ball.And(Line(-0.12f, -0.01f, 0.03f, -0.12f, 0.04f)), Palette.Hex(0x2A5AB8));
                break;
            case "spark":
                var bolt = Polygon(-0.17f, 0.02f, -0.02f, 0.1f, -0.02f, 0.03f, 0.16f, 0.06f, 0.0f, -0.1f, 0.0f, -0.03f);
                c.Glow(bolt, Palette.Hex(0x00DDFF), 0.06f, 0.8f);
                Ink.Part(c, bolt, Palette.Hex(0xC8F8FF), line: 0.016f, bevel: 0.02f);
                break;
            case "star":
                var star = Star(0, 0, 5, 0.13f, 0.06f, 180f);
                c.Glow(star, Palette.Hex(0xE708CF), 0.05f, 0.6f);
                Ink.Part(c, star, Palette.Hex(0xFFD86A), line: 0.016f, bevel: 0.03f);
                c.FillAtop(star.And(Span(-0.2f, -0.2f, 0.2f, -0.03f)), Palette.Hex(0xFF8ACC));
                break;
            case "banana":
                // Subtracting the raised disc leaves the lower crescent, about 0.07 thick at x 0.
                // Its left horn would climb to about y 0.2, so the span cuts it off flat at 0.1.
                var banana = Circle(0.0f, 0.1f, 0.16f).Minus(Circle(0.02f, 0.16f, 0.15f)).And(Span(-0.16f, -0.1f, 0.16f, 0.1f));
                Ink.Part(c, banana, Palette.Hex(0xF0DC3A), line: 0.018f, bevel: 0.03f);
                c.Fill(Circle(-0.14f, 0.0f, 0.02f), Palette.Hex(0x5A4A1A));
                break;
            case "wisp":
                var wisp = Circle(-0.05f, 0f, 0.08f).Or(Polygon(-0.04f, 0.08f, 0.17f, 0.02f, 0.1f, 0f, 0.17f, -0.03f, -0.04f, -0.08f));
                c.Glow(wisp, Palette.Hex(0xD0690A), 0.06f, 0.8f);
                // The gradient ends in the glow's own colour, so the tail melts into the halo; an
                // ink outline would break that.
                c.Fill(wisp, Paint.Horizontal(-0.12f, Palette.FireCore, 0.17f, Palette.Hex(0xD0690A)));
                c.Fill(Circle(-0.05f, 0f, 0.035f), Palette.Hex(0x3D1258));
                break;
            case "rattle":
                Ink.Part(c, Line(0.0f, 0f, 0.17f, 0f, 0.04f), Palette.Hex(0xFFB8D0), line: 0.016f);
                Ink.Part(c, Circle(-0.07f, 0f, 0.09f), Palette.Hex(0xB1F1F8), line: 0.018f, bevel: 0.03f);
                c.Fill(Circle(-0.07f, 0f, 0.035f), Palette.White, 0.8f);
                break;
            case "flask":
                var flask = Circle(-0.05f, 0f, 0.1f).Or(Rect(0.08f, 0f, 0.12f, 0.06f, 0.02f));
                Ink.Part(c, flask, Palette.Hex(0xD8F0F0), line: 0.018f, bevel: 0.02f);
                // Clips against the bulb alone, not the whole flask, so the liquid stops at y 0.02
                // and the neck stays empty.
                c.FillAtop(Circle(-0.05f, 0f, 0.1f).And(Span(-0.2f, -0.2f, 0.2f, 0.02f)), Palette.Hex(0x6AD8A8));
                c.Fill(Rect(0.15f, 0f, 0.03f, 0.07f), Palette.Leather);
                break;
            case "claw":
                // Three slashes at y -0.07, 0 and 0.07; the middle one (i == 0) is white.
                for (int i = -1; i <= 1; i++)
                    Ink.Part(c, Polygon(-0.16f, i * 0.07f, 0.12f, i * 0.07f + 0.03f, 0.1f, i * 0.07f - 0.03f), i == 0 ? Palette.White : Palette.Hex(0xFF7700), line: 0.014f);
                break;
            case "plasma":
                var plasma = Circle(0, 0, 0.12f).Minus(Circle(0, 0, 0.065f));
                c.Glow(plasma, Palette.Hex(0x2EEFFF), 0.06f, 0.9f);
                c.Fill(plasma, Palette.Hex(0xC8FFFF));
                break;
            case "bead":
                // The string starts at x 0.06, inside the bead's edge at 0.08, and goes first so
                // that the bead covers its end.
                Ink.Part(c, Line(0.06f, 0f, 0.19f, 0.04f, 0.014f), Palette.Danger, line: 0.008f);
                Ink.Part(c, Circle(-0.02f, 0f, 0.1f), Palette.Hex(0xC08A52), line: 0.018f, bevel: 0.04f);
                c.Fill(Circle(-0.02f, 0f, 0.025f), Palette.Darken(Palette.Hex(0xC08A52), 0.5f));
                break;
            case "magma":
                var rock = Polygon(-0.13f, 0.02f, -0.06f, 0.1f, 0.06f, 0.09f, 0.12f, 0.0f, 0.06f, -0.1f, -0.07f, -0.09f);
                c.Glow(rock, Palette.Hex(0xFF6A1A), 0.05f, 0.7f);
                Ink.Part(c, rock, Palette.Hex(0x3A3036), line: 0.016f, bevel: 0.03f);
                c.FillAtop(Path(0.02f, -0.08f, 0.02f, 0.0f, -0.02f, 0.06f, 0.05f), Palette.Hex(0xFFB06A));
                break;
            case "glove":
                // Palm, thumb and cuff are joined into one shape before inking, so that a single
                // outline runs round the whole glove.
                var glove = Circle(-0.04f, 0f, 0.08f).Or(Capsule(-0.08f, 0.04f, -0.16f, 0.06f, 0.025f, 0.02f)).Or(Rect(0.07f, 0f, 0.08f, 0.1f, 0.02f));
                Ink.Part(c, glove, Palette.White, line: 0.018f, bevel: 0.03f);
                break;
            case "ember":
                var ember = Circle(-0.06f, 0f, 0.08f).Or(Polygon(-0.06f, 0.08f, 0.17f, 0.0f, -0.06f, -0.08f));
                c.Glow(ember, Palette.Hex(0xAA1500), 0.06f, 0.8f);
                c.Fill(ember, Paint.Horizontal(-0.14f, Palette.FireCore, 0.17f, Palette.Hex(0xAA1500)));
                break;
            case "soot":
                var soot = Circle(0, 0, 0.1f);
                // The index is used directly as radians, so the puffs sit about 57 degrees apart
                // with a wider gap of about 74 degrees after the last. They reach 0.12 from the
                // centre, past the 0.1 body, which makes the outline lumpy.
                for (int i = 0; i < 6; i++) soot = soot.Or(Circle(MathF.Cos(i) * 0.07f, MathF.Sin(i) * 0.07f, 0.05f));
                Ink.Part(c, soot, Palette.Hex(0x242424), line: 0.014f, bevel: 0.03f);
                c.Fill(Star(-0.03f, 0.03f, 4, 0.05f, 0.012f), Palette.White, 0.8f);
                break;
            case "cone":
                var cone = Ellipse(0f, 0f, 0.14f, 0.085f);
                Ink.Part(c, cone, Palette.Hex(0x8A5A32), line: 0.018f, bevel: 0.03f);
                // Each slanted line starts 0.06 further right than the last and runs from y 0.09
                // to -0.09, beyond the cone's 0.085 half height, so the intersection ends it at
                // the edge.
                for (int i = 0; i < 4; i++) c.FillAtop(cone.And(Line(-0.1f + i * 0.06f, 0.09f, -0.06f + i * 0.06f, -0.09f, 0.012f)), Palette.Ink, 0.5f);
                break;
        }
    }
}
