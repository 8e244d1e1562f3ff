/*
 * Paints the torso layer of a doll onto a canvas from the choices held in a DollLook. Body is the
 * entry point: it picks one torso outline and passes it to the pattern and satchel painters, which
 * intersect many of their shapes with it so that bands and panels follow the silhouette. Call
 * order is stacking order, because later shapes cover earlier ones. Positions are fixed numbers
 * around the body's centre with y pointing up, so resizing the torso means rechecking the numbers
 * in the other painters. No state is kept between calls.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The doll's body in any look, around its centre: what is worn on the back first (it shows around the torso, most
/// on the far, -x side), then the torso, its pattern, belt and satchel, and the collar last.
/// </summary>
public static class DollSuitArt
{
    /// <summary>The courier's torso: a tapered box with round corners.</summary>
    public static Shape Torso => Polygon(-0.19f, 0.32f, 0.19f, 0.32f, 0.13f, -0.31f, -0.13f, -0.31f).Grow(0.075f);

    /// <summary>
    /// Works from back to front: back wear, skirt, torso, pattern, belt, satchel, collar. Moving a
    /// call changes what hides what; a skirt drawn after the torso, for example, would cover the
    /// chest from its waist line down.
    /// </summary>
    public static void Body(Canvas c, DollLook look)
    {
        DollBackArt.Draw(c, look);
        // Snow swaps the tapered box for two overlapping balls, the lower from y -0.41 to 0.31 and
        // the upper from 0.06 to 0.46. The choice is made once here so that fill, pattern, belt
        // and satchel share one outline.
        var torso = look.Pattern == SuitPattern.Snow ? Circle(0, -0.05f, 0.36f).Or(Circle(0, 0.26f, 0.2f)) : Torso;
        Skirt(c, look);
        Ink.Part(c, torso, look.Suit, bevel: 0.09f);
        Pattern(c, look, torso);
        // Snow and Robe ignore the Belt flag. The robe's pattern paints its own sash from y -0.26
        // to -0.14, which takes up the belt's band of -0.25 to -0.19.
        if (look.Belt && look.Pattern is not (SuitPattern.Snow or SuitPattern.Robe))
        {
            // The belt follows the pattern so that it hides the courier suit's colour seam at y
            // -0.22, which lies in the middle of this band. The buckle is centred on the same
            // height.
            Ink.Detail(c, torso.And(Span(-0.4f, -0.25f, 0.4f, -0.19f)), Palette.Ink);
            c.FillAtop(Rect(0f, -0.22f, 0.07f, 0.05f, 0.012f), look.Accent);
        }
        if (look.Satchel) Satchel(c, look, torso);
        // The collar follows the satchel because the strap starts at y 0.34, inside the height
        // where most collars sit; drawn earlier, the collar would be crossed by the strap.
        Collar(c, look);
    }

    /// <summary>Cloth below the torso: a coat's tails, a robe's or tabard's hem.</summary>
    private static void Skirt(Canvas c, DollLook look)
    {
        // Only these three patterns have cloth below the torso; the others draw nothing here. Each
        // piece starts at y 0 or -0.1, well above the torso's lower edge near -0.385, so the torso
        // painted afterwards hides the upper edge and leaves no gap.
        switch (look.Pattern)
        {
            case SuitPattern.Coat:
                // The middle point at y -0.36 ends just above the torso's lower edge, so the slit
                // seems to run all the way up and the cloth reads as two separate tails.
                var tails = Polygon(-0.28f, 0.0f, 0.28f, 0.0f, 0.34f, -0.68f, 0.08f, -0.62f, 0.0f, -0.36f, -0.08f, -0.62f, -0.34f, -0.68f);
                Ink.Part(c, tails, look.Cloth, bevel: 0.05f);
                Ink.Crease(c, Line(-0.2f, -0.2f, -0.24f, -0.62f, 0.012f).And(tails), 0.3f);
                break;
            case SuitPattern.Robe:
                var hem = Polygon(-0.26f, -0.1f, 0.26f, -0.1f, 0.3f, -0.6f, -0.32f, -0.62f);
                Ink.Part(c, hem, look.Suit, bevel: 0.05f);
                // The band starts at y -0.54 and is cut by the hem shape, so the trim follows the
                // slightly slanted bottom edge instead of ending in a straight line.
                c.FillAtop(hem.And(Span(-0.5f, -0.7f, 0.5f, -0.54f)), look.Accent);
                break;
            case SuitPattern.Tabard:
                // The half width of 0.14 and the Cloth colour match the front panel in Pattern, so
                // the two pieces line up above and below the torso's edge. Change both together.
                var tabard = Polygon(-0.14f, -0.1f, 0.14f, -0.1f, 0.14f, -0.64f, 0.0f, -0.58f, -0.14f, -0.64f);
                Ink.Part(c, tabard, look.Cloth, bevel: 0.04f);
                break;
        }
    }

    /// <summary>
    /// Adds the suit's decoration over the filled torso. A pattern without a case leaves the plain
    /// suit colour. The torso argument is used for clipping only; it does not move or scale the
    /// fixed positions below.
    /// </summary>
    private static void Pattern(Canvas c, DollLook look, Shape torso)
    {
        var accent = look.Accent;
        var dark = look.SuitDark;
        switch (look.Pattern)
        {
            case SuitPattern.Courier:
                // Darker lower half (the suit's trousers begin at the belt) and side panels in the accent colour.
                Ink.Detail(c, torso.And(Span(-0.4f, -0.5f, 0.4f, -0.22f)), dark);
                // Subtracting the torso shrunk by 0.05 leaves a rim 0.05 wide. Cutting that at y
                // 0.3, below the rim's top stretch, and at -0.2 leaves just the two side strips.
                c.FillAtop(torso.Minus(torso.Grow(-0.05f)).And(Span(-0.4f, -0.2f, 0.4f, 0.3f)), accent, 0.85f);
                Ink.Part(c, Rect(0, 0.37f, 0.22f, 0.08f, 0.04f), dark, line: 0.022f);
                // ChestMark is called from this case alone, so the look's ChestMark number has no
                // effect with other patterns.
                ChestMark(c, torso, look);
                break;
            case SuitPattern.Stripes:
                // Stripe centres fall at y 0.26, 0.09, -0.08 and -0.25. The width of 1 is far more
                // than the torso needs, so the intersection alone decides where the stripes end.
                for (int i = 0; i < 4; i++) c.FillAtop(torso.And(Rect(0, 0.26f - i * 0.17f, 1f, 0.08f)), accent);
                break;
            case SuitPattern.Tiger:
                // The belly goes down first so that the tips of the stripes lie over it.
                Belly(c, torso, Palette.Lighten(look.Suit, 0.6f));
                for (int i = 0; i < 4; i++)
                {
                    // Gives rows at y 0.22, 0.06, -0.10 and -0.26. The right-hand wedge of each
                    // row sits 0.02 lower and reaches further in, so the two sides are not mirror
                    // images.
                    float y = 0.22f - i * 0.16f;
                    c.FillAtop(Polygon(-0.35f, y + 0.05f, -0.35f, y - 0.05f, -0.12f, y - 0.01f), Palette.Ink, 0.85f);
                    c.FillAtop(Polygon(0.35f, y + 0.03f, 0.35f, y - 0.07f, 0.1f, y - 0.03f), Palette.Ink, 0.85f);
                }
                break;
            case SuitPattern.Halftone:
                for (int y = 0; y < 8; y++)
                    for (int x = 0; x < 7; x++)
                    {
                        // Odd rows shift by 0.045, half the column step, which staggers the dots.
                        // The radius grows from 0.014 in the top row to 0.0385 in the bottom one;
                        // twice that is 0.077, still under the 0.09 spacing, so neighbours stay
                        // apart.
                        float px = -0.27f + x * 0.09f + (y % 2) * 0.045f, py = 0.34f - y * 0.09f;
                        c.FillAtop(Circle(px, py, 0.014f + y * 0.0035f), accent, 0.9f);
                    }
                // The grown ink shape must come before the white one, which leaves 0.02 of it
                // showing as an outline. The white tail starts at y 0.04, just inside the bubble's
                // lower edge at 0.03, so the two join without a seam.
                c.FillAtop(Rect(0.0f, 0.1f, 0.2f, 0.14f, 0.06f).Grow(0.02f), Palette.Ink);
                c.FillAtop(Rect(0.0f, 0.1f, 0.2f, 0.14f, 0.06f), Palette.White);
                c.FillAtop(Polygon(0.02f, 0.04f, 0.1f, 0.04f, -0.02f, -0.04f), Palette.White);
                for (int i = 0; i < 3; i++) c.Fill(Circle(-0.05f + i * 0.05f, 0.1f, 0.014f), Palette.Ink);
                break;
            case SuitPattern.Patches:
                Patch(c, new Vector2(-0.1f, 0.12f), 0.15f, 0.12f, 14f, accent);
                Patch(c, new Vector2(0.12f, -0.12f), 0.12f, 0.1f, -10f, Palette.Darken(look.Suit, 0.25f));
                // The seams come after the patches so that their stitches stay on top.
                Stitches(c, -0.24f, 0.3f, 0.24f, 0.3f);
                Stitches(c, 0.0f, 0.3f, 0.0f, -0.32f);
                break;
            case SuitPattern.Rivets:
                Ink.Detail(c, torso.And(Span(-0.4f, -0.5f, 0.4f, -0.1f)), dark);
                c.FillAtop(torso.And(Span(-0.4f, 0.02f, 0.4f, 0.05f)), Palette.Ink, 0.5f);
                c.FillAtop(torso.And(Span(-0.02f, -0.5f, 0.02f, 0.5f)), Palette.Ink, 0.35f);
                for (int i = 0; i < 4; i++)
                    foreach (float y in new[] { 0.24f, -0.02f })
                        c.FillAtop(Circle(-0.19f + i * 0.13f, y, 0.02f), Palette.Lighten(look.Suit, 0.4f));
                // The glow is laid first so that the disc covers its centre and only the halo
                // shows around it.
                c.Glow(Circle(0.0f, 0.15f, 0.05f), accent, 0.06f, 0.8f);
                Ink.Part(c, Circle(0.0f, 0.15f, 0.06f), Palette.Lighten(accent, 0.3f), line: 0.02f);
                break;
            case SuitPattern.Cracks:
                var cracks = Path(0.025f, -0.2f, 0.3f, -0.08f, 0.14f, -0.14f, -0.04f, 0.02f, -0.22f)
                    .Or(Path(0.022f, 0.2f, 0.28f, 0.08f, 0.06f, 0.16f, -0.12f))
                    .Or(Path(0.02f, -0.08f, 0.14f, 0.08f, 0.06f));
                // The darker fill is shrunk by 0.03, so a rim of the plain suit colour remains.
                // The glow and then the bright core follow, as the dark layer would dull them if
                // it came later.
                c.FillAtop(torso.Grow(-0.03f), Palette.Darken(look.Suit, 0.25f), 0.6f);
                c.Glow(cracks.And(torso), accent, 0.06f, 0.8f);
                c.FillAtop(cracks, Palette.Lighten(accent, 0.45f));
                break;
            case SuitPattern.Neon:
                var lines = Path(0.03f, -0.24f, 0.28f, -0.1f, 0.0f, -0.16f, -0.32f).Or(Path(0.03f, 0.24f, 0.28f, 0.1f, 0.0f, 0.16f, -0.32f)).Or(Line(-0.1f, 0.0f, 0.1f, 0.0f, 0.03f));
                c.Glow(lines.And(torso), accent, 0.07f, 0.7f);
                c.FillAtop(lines, Palette.Lighten(accent, 0.4f));
                break;
            case SuitPattern.Camo:
                // The constant seed gives the same blotches on each drawing. Every blotch takes
                // five numbers in argument order (x, y, two sizes, angle), so adding, removing or
                // swapping a call changes all the blotches after it.
                var rng = new SeededRandom(17u);
                // The rotation turns about the body's centre, not the blotch's own, so the angle
                // also moves the blotch. Even indices are dark and odd ones accent, giving five
                // dark and four accent.
                for (int i = 0; i < 9; i++)
                    c.FillAtop(Ellipse(rng.Range(-0.25f, 0.25f), rng.Range(-0.3f, 0.3f), rng.Range(0.06f, 0.12f), rng.Range(0.04f, 0.07f)).Rotate(rng.Range(0f, 180f), Vector2.Zero), i % 2 == 0 ? dark : accent, 0.8f);
                break;
            case SuitPattern.Harlequin:
                // Each diamond is 0.18 wide and 0.17 high, the same as the grid step, and only
                // cells with an even x + y are painted. Cell (0, 0) spans x -0.36 to -0.18 and y
                // 0.17 to 0.34.
                for (int y = 0; y < 5; y++)
                    for (int x = 0; x < 4; x++)
                        if ((x + y) % 2 == 0)
                            c.FillAtop(Polygon(-0.27f + x * 0.18f, 0.34f - y * 0.17f, -0.18f + x * 0.18f, 0.255f - y * 0.17f, -0.27f + x * 0.18f, 0.17f - y * 0.17f, -0.36f + x * 0.18f, 0.255f - y * 0.17f), accent);
                break;
            case SuitPattern.Belly:
                Belly(c, torso, Palette.Lighten(look.Suit, 0.5f));
                break;
            case SuitPattern.Feathers:
                for (int y = 0; y < 5; y++)
                    for (int x = 0; x < 4; x++)
                    {
                        float px = -0.21f + x * 0.14f + (y % 2) * 0.07f, py = 0.28f - y * 0.13f;
                        // Keeping only the half of the ring below its centre turns each circle
                        // into a scallop; the half-step shift of odd rows places scallops between
                        // those above.
                        c.FillAtop(Circle(px, py, 0.085f).Ring(0.012f).And(Span(px - 0.1f, py - 0.1f, px + 0.1f, py)), dark, 0.7f);
                    }
                break;
            case SuitPattern.Pixels:
                // The remainder test scatters cells without random numbers, so the picture is
                // repeatable. In row 0 the remainders for x 0 to 6 are 0, 2, 4, 1, 3, 0, 2, so
                // cells 0, 3 and 5 are painted: the first in accent, the others dark.
                for (int y = 0; y < 9; y++)
                    for (int x = 0; x < 7; x++)
                        if ((x * 7 + y * 3) % 5 < 2)
                            c.FillAtop(Rect(-0.27f + x * 0.09f, 0.36f - y * 0.09f, 0.085f, 0.085f), (x + y) % 2 == 0 ? accent : dark);
                break;
            case SuitPattern.Dungarees:
                // The bib's lower edge at y -0.09 overlaps the trousers' top at -0.08, so both
                // merge into one shape. The straps below likewise run down to 0.1, past the bib's
                // top at 0.13.
                var bib = Rect(0.0f, 0.02f, 0.3f, 0.22f, 0.03f).Or(Span(-0.4f, -0.5f, 0.4f, -0.08f));
                Ink.Detail(c, torso.And(bib), look.Cloth);
                foreach (float x in new[] { -0.11f, 0.11f })
                {
                    c.FillAtop(torso.And(Line(x, 0.4f, x, 0.1f, 0.05f)), look.Cloth);
                    c.FillAtop(Circle(x, 0.12f, 0.022f), accent);
                }
                c.FillAtop(Rect(0.0f, -0.02f, 0.12f, 0.08f, 0.015f).Ring(0.012f), Palette.Ink, 0.5f);
                break;
            case SuitPattern.Coat:
                // Cuts a narrow opening from the neck down to y -0.1, where the suit colour shows
                // through; below that the coat is closed.
                var coat = torso.Minus(Polygon(-0.06f, 0.42f, 0.06f, 0.42f, 0.08f, -0.1f, -0.08f, -0.1f));
                Ink.Detail(c, torso.And(coat), look.Cloth);
                c.FillAtop(Polygon(-0.06f, 0.4f, -0.14f, 0.4f, -0.06f, 0.1f), Palette.Darken(look.Cloth, 0.2f));
                c.FillAtop(Polygon(0.06f, 0.4f, 0.14f, 0.4f, 0.06f, 0.1f), Palette.Darken(look.Cloth, 0.2f));
                c.FillAtop(Rect(0.17f, 0.12f, 0.09f, 0.02f), accent);
                break;
            case SuitPattern.Robe:
                c.FillAtop(torso.And(Polygon(-0.3f, 0.4f, -0.1f, 0.4f, 0.3f, -0.1f, 0.3f, -0.28f)), Palette.Darken(look.Suit, 0.15f));
                c.FillAtop(torso.And(Line(-0.2f, 0.42f, 0.3f, -0.22f, 0.035f)), accent);
                c.FillAtop(torso.And(Span(-0.4f, -0.26f, 0.4f, -0.14f)), look.Cloth);
                break;
            case SuitPattern.Tabard:
                var front = torso.And(Span(-0.14f, -0.5f, 0.14f, 0.5f));
                Ink.Detail(c, front, look.Cloth);
                var tower = Rect(0f, 0.08f, 0.1f, 0.16f).Or(Rect(0f, 0.18f, 0.14f, 0.04f));
                c.FillAtop(tower, accent);
                c.FillAtop(torso.And(Span(-0.4f, 0.22f, -0.14f, 0.5f)), Palette.Lighten(look.Suit, 0.2f), 0.6f);
                break;
            case SuitPattern.Wood:
                for (int i = 0; i < 5; i++) c.FillAtop(torso.And(Ellipse(-0.12f + i * 0.07f, 0.0f, 0.03f + i * 0.03f, 0.5f).Ring(0.008f)), dark, 0.45f);
                Ink.Part(c, Circle(0.0f, -0.3f, 0.07f), dark, line: 0.02f);
                Ink.Part(c, Rect(0.0f, 0.2f, 0.22f, 0.1f, 0.05f), accent, line: 0.02f);
                break;
            case SuitPattern.Snow:
                c.FillAtop(Circle(0.08f, -0.12f, 0.3f).Ring(0.05f), Palette.Hex(0xB8D0EC), 0.5f);
                for (int i = 0; i < 3; i++) c.Fill(Circle(0.04f, 0.28f - i * 0.17f, 0.03f), Palette.Ink);
                break;
            case SuitPattern.HiVis:
                foreach (float y in new[] { 0.1f, -0.1f }) Ink.Detail(c, torso.And(Rect(0, y, 1f, 0.07f)), accent);
                c.FillAtop(torso.And(Line(-0.14f, 0.42f, -0.14f, 0.1f, 0.06f)).Or(torso.And(Line(0.14f, 0.42f, 0.14f, 0.1f, 0.06f))), accent);
                break;
            case SuitPattern.Segments:
                for (int i = 0; i < 6; i++) c.FillAtop(torso.And(Rect(0, 0.3f - i * 0.11f, 1f, 0.025f)), dark, 0.8f);
                c.FillAtop(torso.And(Ellipse(-0.08f, 0.1f, 0.08f, 0.22f)), Palette.White, 0.2f);
                // Tints the -x side with accent at 0.4 opacity and fades to nothing at x 0.3, over
                // the segment lines already drawn.
                c.FillAtop(torso.And(Span(-0.4f, -0.5f, 0.4f, 0.5f)), Paint.Horizontal(-0.3f, accent.WithAlpha(0.4f), 0.3f, look.Suit.WithAlpha(0f)));
                break;
            case SuitPattern.Vest:
                c.FillAtop(torso.And(Span(-0.4f, -0.5f, 0.4f, -0.14f)), look.Cloth);
                c.FillAtop(Rect(0.0f, 0.14f, 0.18f, 0.12f, 0.05f).Ring(0.02f), accent);
                c.FillAtop(Line(0.0f, 0.14f, 0.0f, 0.08f, 0.02f).Or(Line(-0.04f, 0.14f, 0.04f, 0.14f, 0.02f)), accent);
                break;
        }
    }

    /// <summary>
    /// Numbers outside 0 to 3 draw nothing, so 4 leaves the chest plain. The chevron, star and ring
    /// are each filled in ink slightly enlarged and then in accent, which leaves a thin dark rim.
    /// </summary>
    private static void ChestMark(Canvas c, Shape torso, DollLook look)
    {
        switch (look.ChestMark)
        {
            case 0:
                // A forward chevron, the courier's mark.
                var chevron = Path(0.04f, 0.06f, 0.24f, 0.12f, 0.18f, 0.06f, 0.12f);
                c.FillAtop(chevron.Grow(0.014f), Palette.Ink, 0.6f);
                c.FillAtop(chevron, look.Accent);
                break;
            case 1:
                for (int i = 0; i < 3; i++) c.FillAtop(torso.And(Rect(0, 0.16f - i * 0.11f, 1f, 0.045f)), look.Accent, 0.9f);
                break;
            case 2:
                var star = Star(0f, 0.07f, 5, 0.11f, 0.05f);
                c.FillAtop(star.Grow(0.014f), Palette.Ink, 0.6f);
                c.FillAtop(star, look.Accent);
                break;
            case 3:
                c.FillAtop(Circle(0f, 0.07f, 0.09f).Ring(0.04f).Grow(0.012f), Palette.Ink, 0.6f);
                c.FillAtop(Circle(0f, 0.07f, 0.09f).Ring(0.04f), look.Accent);
                break;
        }
    }

    private static void Belly(Canvas c, Shape torso, Color colour)
        => Ink.Detail(c, torso.And(Ellipse(0.04f, -0.02f, 0.17f, 0.3f)), colour);

    /// <summary>
    /// Turns the patch about its own centre, so the angle does not shift it. The outline is not cut
    /// to the torso, so callers choose a place and size that fit inside.
    /// </summary>
    private static void Patch(Canvas c, Vector2 at, float w, float h, float angle, Color colour)
    {
        var patch = Rect(at.X, at.Y, w, h, 0.015f).Rotate(angle, at);
        Ink.Detail(c, patch, colour);
        c.FillAtop(patch.Grow(-0.02f).Ring(0.008f), Palette.Ink, 0.5f);
    }

    /// <summary>
    /// Draws short ticks across a line from one point to the other. The points must differ, because
    /// normalising a zero vector gives NaN.
    /// </summary>
    private static void Stitches(Canvas c, float x0, float y0, float x1, float y1)
    {
        var from = new Vector2(x0, y0);
        var along = new Vector2(x1 - x0, y1 - y0);
        // Rounds down to whole gaps of at least about 0.06, then spreads them evenly. The seam
        // from y 0.3 to -0.32 is 0.62 long, so n is 10 and 11 ticks stand 0.062 apart.
        int n = (int)(along.Length() / 0.06f);
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * 0.025f;
        for (int i = 0; i <= n; i++)
        {
            // Max keeps the division valid when the line is shorter than 0.06 and n is 0; a single
            // tick is then drawn at the start.
            var p = from + along * (i / (float)Math.Max(1, n));
            c.FillAtop(Line(p.X - across.X, p.Y - across.Y, p.X + across.X, p.Y + across.Y, 0.012f), Palette.Ink, 0.6f);
        }
    }

    private static void Satchel(Canvas c, DollLook look, Shape torso)
    {
        // The strap is cut to the torso grown by 0.01, so it overhangs the outline slightly. Its
        // lower end falls inside the bag's area, and the bag, drawn later, hides it.
        var strap = Line(-0.21f, 0.34f, 0.19f, -0.26f, 0.075f).And(torso.Grow(0.01f));
        c.FillAtop(strap.Grow(0.012f), Palette.Ink, 0.8f);
        Ink.Detail(c, strap, look.Strap);
        c.FillAtop(Rect(-0.085f, 0.145f, 0.06f, 0.06f, 0.01f).Rotate(-33f, new Vector2(-0.085f, 0.145f)), look.Accent);
        // The satchel rides on the right hip, over the suit's edge.
        var bag = Rect(0.22f, -0.27f, 0.17f, 0.17f, 0.04f);
        Ink.Part(c, bag, look.Strap);
        Ink.Detail(c, bag.And(Span(0.1f, -0.24f, 0.35f, -0.16f)), Palette.Darken(look.Strap, 0.2f));
        // Centred on the flap's lower edge at y -0.24, so the clasp covers both flap and bag.
        c.Fill(Rect(0.22f, -0.24f, 0.04f, 0.05f, 0.01f), look.Accent);
    }

    private static void Collar(Canvas c, DollLook look)
    {
        switch (look.Collar)
        {
            case CollarStyle.Boa:
                for (int i = 0; i < 9; i++)
                {
                    // Puffs run from x -0.34 to 0.34 and sink towards the ends: the middle one
                    // sits at y 0.38, the outer two at 0.295, with odd ones raised by 0.03. The
                    // radius of 0.075 exceeds the 0.085 step's half, so they overlap, the +x ones
                    // on top.
                    float x = -0.34f + i * 0.085f;
                    float y = 0.38f - MathF.Abs(x) * 0.25f + (i % 2) * 0.03f;
                    Ink.Part(c, Circle(x, y, 0.075f), i % 2 == 0 ? look.Accent : Palette.Lighten(look.Accent, 0.25f), line: 0.02f, bevel: 0.03f);
                }
                break;
            case CollarStyle.Fur:
                var fur = Ellipse(0, 0.4f, 0.36f, 0.12f);
                Ink.Part(c, fur, look.Cloth, bevel: 0.05f);
                c.Grain(fur, 0.2f, 5u);
                break;
            case CollarStyle.Ruff:
                for (int i = 0; i < 8; i++)
                {
                    // Each pleat is at least 0.12 wide at the bottom but only 0.09 from the next,
                    // so they overlap and leave no gap.
                    float x = -0.32f + i * 0.09f;
                    Ink.Part(c, Polygon(x - 0.05f, 0.42f, x + 0.05f, 0.42f, x + 0.06f, 0.3f, x - 0.06f, 0.3f).Grow(0.01f), i % 2 == 0 ? Palette.White : look.Accent, line: 0.018f, bevel: 0.02f);
                }
                break;
            case CollarStyle.BowTie:
                var bow = Polygon(0f, 0.36f, -0.12f, 0.42f, -0.12f, 0.3f).Or(Polygon(0f, 0.36f, 0.12f, 0.42f, 0.12f, 0.3f));
                Ink.Part(c, bow, look.Accent, line: 0.02f);
                // The knot comes last to cover the point where both wings meet.
                Ink.Part(c, Circle(0, 0.36f, 0.03f), Palette.Darken(look.Accent, 0.3f), line: 0.015f);
                break;
            case CollarStyle.Bib:
                var bib = Ellipse(0.0f, 0.26f, 0.17f, 0.14f);
                Ink.Part(c, bib, Palette.White, line: 0.022f, bevel: 0.03f);
                c.FillAtop(bib.Ring(0.025f), look.Accent);
                c.Fill(Star(0.0f, 0.25f, 5, 0.05f, 0.025f), look.Accent);
                break;
            case CollarStyle.Whistle:
                c.FillAtop(Path(0.018f, -0.16f, 0.38f, -0.02f, 0.12f, 0.16f, 0.38f), Palette.White, 0.9f);
                Ink.Part(c, Rect(0.0f, 0.08f, 0.1f, 0.06f, 0.025f), Palette.Steel, line: 0.016f, bevel: 0.02f);
                break;
        }
    }
}
