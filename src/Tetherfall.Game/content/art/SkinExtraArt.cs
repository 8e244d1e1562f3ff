/*
 * Describes the add-on pieces as drawing recipes, each tying a sheet key, a size and a pivot to a
 * private painter below. Recipes paints nothing itself; a painter runs when its recipe is given a
 * canvas, and it draws in units measured from the pivot, with y up. SkinExtraSprites fetches the
 * results by the same keys, so a renamed key must change in both places. Cog is public because
 * SkinBulletArt draws its gear bullet with it as well.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The pieces a few skins add to the doll: the gilded skin's sparkle, the tinker's cog pack, belt reel and steam
/// pipes, the dragonfly's wings, the unicorn's tail and the gardener's gnats.
/// </summary>
public static class SkinExtraArt
{
    public const float PixelsPerUnit = 128f;

    private static readonly Color Brass = Palette.Hex(0xD8A040);
    private static readonly Color BrassDark = Palette.Hex(0x9A6A24);

    public static IReadOnlyList<SpriteRecipe> Recipes()
    {
        var c = new Vector2(0.5f, 0.5f);
        // Size and pivot together fix the area a painter can use. The pipe is 0.5 high with its
        // pivot at 0.1, so y runs from -0.05 to 0.45; the tail's pivot of (0.92, 0.8) gives x from
        // about -0.57 to 0.05. Moving a pivot without moving the drawing pushes it off its canvas.
        return
        [
            new("extra/sparkle", 0.24f, 0.24f, c, PixelsPerUnit, Sparkle),
            new("extra/cog-pack", 0.56f, 0.66f, c, PixelsPerUnit, CogPack),
            new("extra/cog-reel", 0.3f, 0.3f, c, PixelsPerUnit, Reel),
            new("extra/pipe", 0.16f, 0.5f, new Vector2(0.5f, 0.1f), PixelsPerUnit, Pipe),
            new("extra/wing", 0.86f, 0.3f, new Vector2(0.04f, 0.5f), PixelsPerUnit, Wing),
            new("extra/rainbow-tail", 0.62f, 0.56f, new Vector2(0.92f, 0.8f), PixelsPerUnit, RainbowTail),
            new("extra/gnat", 0.12f, 0.1f, c, PixelsPerUnit, Gnat),
        ];
    }

    private static void Sparkle(Canvas c)
    {
        c.Glow(Circle(0, 0, 0.02f), Palette.FireCore, 0.08f, 0.8f);
        c.Fill(Star(0, 0, 4, 0.11f, 0.022f), Palette.White);
        // The 45 degree turn puts the small star's points between the arms of the large one.
        c.Fill(Star(0, 0, 4, 0.05f, 0.015f, 45f), Palette.Hex(0xFFE27A));
    }

    /// <summary>A cog with this many teeth, for drawing gears.</summary>
    public static Shape Cog(float x, float y, float r, int teeth)
    {
        Shape s = Circle(x, y, r * 0.8f);
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 360f / teeth;
            // A tooth covers radius 0.69r to 1.01r, so it overlaps the 0.8r disc and leaves no
            // gap. It is built on the +x side and then turned about the centre: 8 teeth give steps
            // of 45 degrees.
            s = s.Or(Rect(x + r * 0.85f, y, r * 0.32f, r * 0.3f, r * 0.05f).Rotate(a, new Vector2(x, y)));
        }
        return s.Minus(Circle(x, y, r * 0.28f));
    }

    private static void CogPack(Canvas c)
    {
        var tank = Rect(0, 0, 0.38f, 0.56f, 0.12f);
        Ink.Part(c, tank, Brass, bevel: 0.08f);
        // The bands are 1 unit wide, far more than the 0.38 tank, and take their ends from the
        // intersection with its outline.
        foreach (float y in new[] { 0.18f, -0.18f }) c.FillAtop(tank.And(Rect(0, y, 1f, 0.04f)), BrassDark);
        for (int i = 0; i < 3; i++) c.Fill(Circle(-0.12f + i * 0.12f, 0.18f, 0.015f), Palette.Lighten(Brass, 0.5f));
        var cog = Cog(-0.08f, -0.04f, 0.15f, 8);
        Ink.Part(c, cog, Palette.Steel, line: 0.022f, bevel: 0.04f);
        // The axle's radius of 0.03 is smaller than the cog's hole (0.28 * 0.15 = 0.042), so a
        // thin ring of tank shows between them.
        Ink.Part(c, Circle(-0.08f, -0.04f, 0.03f), BrassDark, line: 0.014f);
        Ink.Gleam(c, Capsule(0.11f, 0.2f, 0.11f, -0.2f, 0.02f, 0.02f), 0.4f);
    }

    private static void Reel(Canvas c)
    {
        var cog = Cog(0, 0, 0.12f, 7);
        Ink.Part(c, cog, Brass, line: 0.02f, bevel: 0.03f);
        c.Fill(Circle(0, 0, 0.05f).Ring(0.012f), BrassDark);
    }

    private static void Pipe(Canvas c)
    {
        // The tube begins just below y 0, so the pipe stands on its pivot and turns about its
        // foot.
        var pipe = Rect(0, 0.18f, 0.07f, 0.38f, 0.02f);
        Ink.Part(c, pipe, Palette.Steel, line: 0.02f, bevel: 0.02f);
        c.FillAtop(pipe.And(Rect(0, 0.06f, 1f, 0.03f)), Brass);
        Ink.Part(c, Rect(0, 0.38f, 0.12f, 0.05f, 0.015f), BrassDark, line: 0.018f);
        c.Fill(Circle(0.02f, 0.43f, 0.03f), Palette.White, 0.5f, 0.02f);
    }

    private static void Wing(Canvas c)
    {
        var wing = Ellipse(0.42f, 0.0f, 0.4f, 0.1f).Rotate(4f, new Vector2(0, 0)).Or(Capsule(0.0f, 0.0f, 0.1f, 0.0f, 0.03f, 0.05f));
        // The dark rim is the wing grown by 0.018 and has to go down first; the translucent fill
        // on top lets it tint the membrane.
        c.Fill(wing.Grow(0.018f), Palette.Ink, 0.7f);
        c.Fill(wing, Paint.Horizontal(0f, Palette.Hex(0x9AF0E0).WithAlpha(0.75f), 0.8f, Palette.Hex(0xC8F8FF).WithAlpha(0.45f)));
        // Four veins fan out from one point at the root to y -0.06, -0.02, 0.02 and 0.06 near the
        // tip; the next loop crosses them with six short ones.
        for (int i = 0; i < 4; i++) c.FillAtop(Line(0.04f, 0.0f, 0.8f, -0.06f + i * 0.04f, 0.008f), Palette.InkSoft, 0.5f);
        for (int i = 1; i < 7; i++) c.FillAtop(Line(i * 0.11f, -0.1f, i * 0.11f + 0.02f, 0.1f, 0.006f), Palette.InkSoft, 0.4f);
        c.FillAtop(Ellipse(0.7f, 0.04f, 0.04f, 0.025f), Palette.Ink, 0.6f);
    }

    private static void RainbowTail(Canvas c)
    {
        Color[] bands = [Palette.Hex(0xFF7AB8), Palette.Hex(0xFFD86A), Palette.Hex(0x7AE8A0), Palette.Hex(0x7AD8FF), Palette.Hex(0xB88AFF)];
        var tail = Polygon(0.0f, 0.0f, -0.14f, -0.04f, -0.3f, -0.14f, -0.46f, -0.32f, -0.54f, -0.42f, -0.4f, -0.36f, -0.22f, -0.24f, -0.08f, -0.14f, 0.02f, -0.06f).Grow(0.02f);
        Ink.Part(c, tail, bands[0], bevel: 0.03f);
        // The whole tail already has the first colour. Each further band lies lower than the one
        // before, by 0.03 at the root, and covers part of its 0.05 width, so the loop order
        // decides which stripes stay visible.
        for (int i = 1; i < bands.Length; i++) c.FillAtop(tail.And(Path(0.05f, 0.04f, -0.02f - i * 0.03f, -0.2f, -0.1f - i * 0.04f, -0.56f, -0.36f - i * 0.02f)), bands[i]);
    }

    private static void Gnat(Canvas c)
    {
        // The two wings are merged before the translucent fill, so their overlap does not come out
        // denser; the body then covers the join.
        c.Fill(Ellipse(-0.01f, 0.02f, 0.03f, 0.02f).Or(Ellipse(0.02f, 0.02f, 0.03f, 0.02f)), Palette.White, 0.6f);
        c.Fill(Circle(0, -0.01f, 0.022f), Palette.Ink);
    }
}
