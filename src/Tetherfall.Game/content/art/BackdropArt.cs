/*
 * Supplies painting recipes for the sky, the sun, the clouds and three depths each of city and
 * forest. Recipes pairs each key and size with a method that paints onto a Canvas; the clouds,
 * cities and forests share one method per kind, told apart by a seed or a depth from 0 (far) to 2
 * (near). Each scene is painted back to front, so the order of the fills matters. The varied
 * scenes draw their numbers in sequence from one fixed-seed generator, so adding, removing or
 * reordering a draw changes everything painted after it.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The sky and the parallax layers of the city at dusk (and of the forest). Each layer is its own texture and
/// repeats seamlessly every texture width, pivot at its bottom centre.
/// </summary>
public static class BackdropArt
{
    /// <summary>
    /// City and Forest fill from canvas edge to canvas edge, so a new width changes how many
    /// buildings and trees are drawn, not their scale.
    /// </summary>
    public const float LayerWidth = 48f;

    /// <summary>
    /// A canvas spans the recipe's size around its pivot: 48 wide with pivot x 0.5 runs from -24 to
    /// 24. Sky, Stars, Sun and Cloud use fixed coordinates or a passed half width, so resizing
    /// those recipes means changing their numbers too.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("sky/dusk", 2f, 32f, new Vector2(0.5f, 0f), 8f, Sky) { OwnTexture = true, TilesX = true },
        new("sky/stars", 32f, 12f, new Vector2(0.5f, 0f), 16f, Stars) { OwnTexture = true, TilesX = true },
        new("sky/sun", 8f, 8f, new Vector2(0.5f, 0.5f), 24f, Sun),
        new("sky/cloud-1", 9f, 3f, new Vector2(0.5f, 0.5f), 24f, c => Cloud(c, 81u, 4.2f)),
        new("sky/cloud-2", 7f, 2.6f, new Vector2(0.5f, 0.5f), 24f, c => Cloud(c, 82u, 3.2f)),
        new("sky/cloud-3", 11f, 3.4f, new Vector2(0.5f, 0.5f), 24f, c => Cloud(c, 83u, 5.2f)),
        new("city/far", LayerWidth, 16f, new Vector2(0.5f, 0f), 20f, c => City(c, 0)) { OwnTexture = true, TilesX = true },
        new("city/mid", LayerWidth, 14f, new Vector2(0.5f, 0f), 24f, c => City(c, 1)) { OwnTexture = true, TilesX = true },
        new("city/near", LayerWidth, 10f, new Vector2(0.5f, 0f), 28f, c => City(c, 2)) { OwnTexture = true, TilesX = true },
        new("forest/far", LayerWidth, 12f, new Vector2(0.5f, 0f), 20f, c => Forest(c, 0)) { OwnTexture = true, TilesX = true },
        new("forest/mid", LayerWidth, 14f, new Vector2(0.5f, 0f), 24f, c => Forest(c, 1)) { OwnTexture = true, TilesX = true },
        new("forest/near", LayerWidth, 16f, new Vector2(0.5f, 0f), 28f, c => Forest(c, 2)) { OwnTexture = true, TilesX = true },
    ];

    private static void Sky(Canvas c)
    {
        // The gradient runs downwards, so stop 0 is at y = 32 and stop 1 at y = 0; the stop at
        // 0.68 lies at 32 × 0.32 = 10.24. Colour varies only with height, which lets a strip 2
        // units wide repeat without a seam.
        c.Fill(Span(-1f, 0f, 1f, 32f), new LinearGradient(new Vector2(0, 32f), new Vector2(0, 0f),
            [new(0f, Palette.SkyTop), new(0.42f, Palette.SkyHigh), new(0.68f, Palette.SkyMid), new(0.87f, Palette.SkyLow), new(1f, Palette.SkyHorizon)]));
    }

    private static void Stars(Canvas c)
    {
        var rng = new SeededRandom(92u);
        for (int i = 0; i < 140; i++)
        {
            float x = rng.Range(-16f, 16f), y = rng.Range(1f, 12f);
            // Stars shrink and fade towards the horizon: at y = 1 the size factor is about 0.38
            // and the alpha factor 1/6, at y = 12 they are 1.3 and 1.
            float r = rng.Range(0.02f, 0.06f) * (y / 12f + 0.3f);
            float a = rng.Range(0.3f, 1f) * MathF.Min(1f, y / 6f);
            c.Glow(Circle(x, y, r), Palette.White.WithAlpha(a), r * 3f);
        }
    }

    private static void Sun(Canvas c)
    {
        // The halo goes down first so the disc covers its centre. The haze bands are wider than
        // the disc, so they are clipped to its circle to keep them off the halo.
        c.Glow(Circle(0, 0, 0.8f), Palette.SkyHorizon.WithAlpha(0.55f), 3.2f);
        c.Fill(Circle(0, 0, 1.3f), Paint.Vertical(1.3f, Palette.Hex(0xFFF0C8), -1.3f, Palette.Hex(0xFFB36A)), 1f, 0.05f);
        // Thin bands of haze across its lower half.
        foreach (float y in new[] { -0.35f, -0.7f, -1.0f }) c.FillAtop(Span(-2f, y - 0.06f, 2f, y + 0.06f).And(Circle(0, 0, 1.3f)), Palette.SkyMid, 0.55f);
    }

    private static void Cloud(Canvas c, uint seed, float halfWidth)
    {
        var rng = new SeededRandom(seed);
        Shape cloud = Ellipse(0, -0.2f, halfWidth * 0.8f, 0.45f);
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Range(-halfWidth * 0.75f, halfWidth * 0.75f);
            // Puffs shrink towards the ends, to 55% at the outermost x, which tapers the cloud.
            float r = rng.Range(0.4f, 0.9f) * (1f - MathF.Abs(x) / halfWidth * 0.6f);
            // Raising the centre by half the radius puts a puff's bottom at -0.2 - r/2. The
            // largest, r = 0.9, reaches -0.65, level with the ellipse's bottom and with the cut
            // below; bigger puffs would be sliced flat there.
            cloud = cloud.Or(Circle(x, -0.2f + r * 0.5f, r));
        }
        cloud = cloud.And(Span(-halfWidth - 1f, -0.65f, halfWidth + 1f, 2f));
        // Lit from below by the low sun, shadowed on top against the darkening sky.
        c.Fill(cloud, Paint.Vertical(1.3f, Palette.Hex(0x5A3A78), -0.65f, Palette.Hex(0xF2A07A)), 0.9f, 0.12f);
        // Shrinking by 0.15 and lifting by 0.15 keeps the top edges together but leaves about 0.3
        // of the bottom uncovered, so the warm underside still shows.
        c.FillAtop(cloud.Grow(-0.15f).Move(0, 0.15f), Palette.Hex(0x4A3068), 0.35f, 0.2f);
    }

    /// <summary>The colours and sizes of the three city layers, far to near.</summary>
    private static (Color Wall, Color Lit, float LitChance, float MinH, float MaxH, float MinW, float MaxW, float Window) CityDepth(int depth) => depth switch
    {
        0 => (Palette.Hex(0x7A5088), Palette.Hex(0xF4C08A), 0.14f, 6f, 14f, 1.6f, 3.6f, 0.18f),
        1 => (Palette.Hex(0x4E3E6E), Palette.Hex(0xFFCF86), 0.2f, 4f, 10.5f, 2.2f, 4.6f, 0.24f),
        _ => (Palette.Hex(0x2B2647), Palette.Hex(0xFFD890), 0.24f, 2.5f, 7f, 3f, 6.5f, 0.3f),
    };

    private static void City(Canvas c, int depth)
    {
        var (wall, lit, litChance, minH, maxH, minW, maxW, win) = CityDepth(depth);
        var rng = new SeededRandom(100ul + (ulong)depth);
        // The row of buildings starts a little in from the left edge and its last building ends the same
        // distance past the right edge, so that building straddles the seam and wraps round whole.
        const float inset = 1.7f;
        // The row is exactly one canvas width long, only shifted, so its end meets its own start
        // when the texture repeats.
        float x = c.Left + inset, end = c.Right + inset;
        // The small tolerance keeps a rounding remainder from starting another, hair-thin
        // building.
        while (x < end - 0.01f)
        {
            float w = rng.Range(minW, maxW), h = rng.Range(minH, maxH);
            float gap = rng.Chance(0.3f) ? rng.Range(0.2f, 1.2f) : 0f;
            // If the space left after this building and its gap could not hold a minimum-width
            // one, this building takes it all. That may stretch it past maxW or trim it, but never
            // below minW, since the previous pass left at least that much. In the far layer, with
            // 3 units left and a roll of 2, the remaining 1 is under 1.6, so the width becomes 3.
            if (end - (x + w + gap) < minW)
            {
                w = end - x;
                gap = 0f;
            }
            var colour = Palette.Lighten(wall, rng.Range(-0.04f, 0.06f));
            Skyscraper(c, x + w / 2f, w, h, colour, lit, litChance, win, rng, depth);
            x += w + gap;
        }
        // A solid base so the layer never shows sky below its buildings.
        c.Fill(Span(c.Left, 0f, c.Right, 1.2f), wall);
        // Depth haze: the farther, the more the horizon glow washes over the lower part.
        float haze = depth == 0 ? 0.55f : depth == 1 ? 0.35f : 0.18f;
        // Painted last so the haze tints walls, windows and base alike; it fades out at 70% of the
        // layer's height.
        c.FillAtop(Span(c.Left, 0f, c.Right, c.Top), Paint.Vertical(c.Top * 0.7f, Palette.SkyLow.WithAlpha(0f), 0f, Palette.SkyLow.WithAlpha(haze)));
    }

    /// <summary>
    /// Draws one building centred on cx, using the caller's generator, so the number of draws made
    /// here also shapes the buildings that follow. Roof extras join the body before it is filled,
    /// so they share its colour and side shading.
    /// </summary>
    private static void Skyscraper(Canvas c, float cx, float w, float h, Color colour, Color lit, float litChance, float win, SeededRandom rng, int depth)
    {
        Shape body = Span(cx - w / 2f, 0f, cx + w / 2f, h);
        float top = h;
        // One roll picks the roof: a quarter stepped, 15% a spire, 15% a water tank, the rest
        // flat. The far layer has no tanks, so there that share stays flat too.
        float roll = rng.Next();
        if (roll < 0.25f)
        {
            // Stepped crown.
            body = body.Or(Span(cx - w * 0.3f, h - 0.1f, cx + w * 0.3f, h + w * 0.35f));
            top = h + w * 0.35f;
        }
        else if (roll < 0.4f)
        {
            // A spire.
            body = body.Or(Polygon(cx - w * 0.12f, h - 0.1f, cx + w * 0.12f, h - 0.1f, cx, h + w * 0.9f));
            top = h + w * 0.9f;
        }
        else if (roll < 0.55f && depth > 0)
        {
            // A water tank on legs.
            body = body.Or(Span(cx + w * 0.1f, h + 0.5f, cx + w * 0.1f + 1f, h + 1.4f, 0.1f)).Or(Span(cx + w * 0.15f, h, cx + w * 0.1f + 0.95f, h + 0.55f));
        }
        c.Fill(body, colour);
        // The lit side of the building faces the low sun.
        c.FillAtop(Span(cx - w / 2f, 0f, cx - w / 2f + w * 0.18f, top + 1f).And(body), Palette.SkyLow, 0.12f);
        c.FillAtop(Span(cx + w / 2f - w * 0.2f, 0f, cx + w / 2f, top + 1f).And(body), Palette.Ink, 0.18f);
        if (rng.Chance(0.45f))
        {
            float ax = cx + rng.Range(-w * 0.3f, w * 0.3f);
            // The mast starts 0.1 below top so no gap shows at the join, and thickens from 0.06 to
            // 0.1 with nearness.
            c.Fill(Line(ax, top - 0.1f, ax, top + 1.6f, 0.06f + depth * 0.02f), colour);
            c.Glow(Circle(ax, top + 1.6f, 0.05f), Palette.Sensor.WithAlpha(0.9f), 0.3f);
        }
        // Windows in a grid; lit ones in clusters.
        float stepX = win * 2.2f, stepY = win * 2.6f;
        // Leaves a margin of 1.5 panes in total, and keeps one column on even the narrowest
        // building. For w = 4 and win = 0.24 the step is 0.528 and 3.64 / 0.528 gives 6 columns,
        // the first 1.32 left of cx.
        int cols = Math.Max(1, (int)((w - win * 1.5f) / stepX));
        float x0 = cx - (cols - 1) * stepX / 2f;
        bool run = rng.Chance(litChance);
        for (float y = 1.4f; y < h - stepY * 0.8f; y += stepY)
        {
            for (int i = 0; i < cols; i++)
            {
                // The lit state carries over from pane to pane, and from one row's end to the next
                // row's start, until a 35% chance rolls it again; this makes the clusters.
                // Rerolling every pane would scatter single lights.
                if (rng.Chance(0.35f)) run = rng.Chance(litChance * 1.6f);
                if (!run) continue;
                var pane = Rect(x0 + i * stepX, y, win, win * 1.35f, win * 0.1f);
                c.Fill(pane, Color.Lerp(lit, Palette.White, rng.Range(0f, 0.3f)), rng.Range(0.6f, 1f));
            }
        }
    }

    private static void Forest(Canvas c, int depth)
    {
        var colour = depth switch { 0 => Palette.Hex(0x4A5A82), 1 => Palette.Hex(0x2F4D5A), _ => Palette.Hex(0x1D3A36) };
        var rng = new SeededRandom(200ul + (ulong)depth);
        // The first trunk stands on the seam itself. The last is less than one step from the right
        // edge, so the spacing across the seam never exceeds the usual maximum of 2.6 × scale.
        float x = c.Left;
        float scale = 1f + depth * 0.35f;
        while (x < c.Right)
        {
            float h = rng.Range(5f, 10f) * scale, r = rng.Range(1.2f, 2.2f) * scale;
            var tone = Palette.Lighten(colour, rng.Range(-0.03f, 0.05f));
            // The trunk runs up to the crown's centre and is painted first, so the crown hides its
            // top.
            c.Fill(Span(x - 0.12f * scale, 0f, x + 0.12f * scale, h), Palette.Darken(tone, 0.2f));
            Shape crown = Circle(x, h, r);
            for (int k = 0; k < 5; k++)
                crown = crown.Or(Circle(x + rng.Range(-r, r) * 0.8f, h + rng.Range(-r, r) * 0.6f, r * rng.Range(0.5f, 0.8f)));
            // Four trees in ten get a pointed top reaching 2.2 r above the crown's centre; the
            // highlight below extends to 3 r so it covers the tip as well.
            if (rng.Chance(0.4f)) crown = crown.Or(Polygon(x - r, h - r * 0.5f, x + r, h - r * 0.5f, x, h + r * 2.2f));
            c.Fill(crown, tone);
            c.FillAtop(crown.And(Span(x - 3f * r, h + r * 0.3f, x + 3f * r, h + 3f * r)), Palette.SkyLow, 0.08f);
            x += rng.Range(1.2f, 2.6f) * scale;
        }
        // Covers the trunks' feet and closes the gaps between them, before the haze tints trees
        // and ground together.
        c.Fill(Span(c.Left, 0f, c.Right, 1.5f), colour);
        float haze = depth == 0 ? 0.5f : depth == 1 ? 0.3f : 0.12f;
        c.FillAtop(Span(c.Left, 0f, c.Right, c.Top), Paint.Vertical(c.Top * 0.8f, Palette.SkyLow.WithAlpha(0f), 0f, Palette.SkyLow.WithAlpha(haze)));
    }
}
