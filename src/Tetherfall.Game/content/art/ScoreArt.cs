/*
 * Paints score numbers, multiplier badges and a coin as sprites centred on their pivot. Recipes
 * builds the list with painter delegates; Points and Badge both hand their lettering to Numbers,
 * which stacks shadow, outline, gradient and highlight. Numbers and Coin scale with the size they
 * are given and are public, so other painters can use them on a canvas whose origin is the middle
 * of the picture.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>World-space score pictures: the floating "+500" and "+1000", the multiplier badges x2 to x5, a coin.</summary>
public static class ScoreArt
{
    public const float PixelsPerUnit = 96f;

    public static IReadOnlyList<SpriteRecipe> Recipes()
    {
        var list = new List<SpriteRecipe>
        {
            new("score/+500", 2.7f, 1f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Points(c, "+500", Palette.TealLight, Palette.Teal)),
            new("score/+1000", 3.3f, 1f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Points(c, "+1000", Palette.Hex(0xFFE08A), Palette.Amber)),
            new("score/coin", 0.7f, 0.7f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Coin(c, 0.3f)),
        };
        for (int m = 2; m <= 5; m++)
        {
            // The loop variable is shared by the lambdas, so each needs its own copy; a badge
            // painted after the loop would otherwise read 6.
            int k = m;
            list.Add(new($"score/x{m}", 1.5f, 1.5f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => Badge(c, k)));
        }
        return list;
    }

    /// <summary>Outlined numbers with a light top and a drop shadow, centred on the origin.</summary>
    public static void Numbers(Canvas c, string text, float height, Color top, Color bottom, float weight = 0.24f)
    {
        float w = Glyphs.Width(text, height);
        var shape = Glyphs.Text(text, -w / 2f, -height / 2f, height, weight);
        // Shadow, outline and face go down in that order, sized by the height: at 0.62 the outline
        // is 0.062 thick and the shadow falls 0.031 right and 0.043 down. The canvas needs that
        // much room around the text.
        c.Fill(shape.Grow(height * 0.11f).Move(height * 0.05f, -height * 0.07f), Palette.Ink, 0.55f);
        c.Fill(shape.Grow(height * 0.1f), Palette.Ink);
        c.Fill(shape, Paint.Vertical(height / 2f, top, -height / 2f, bottom));
        c.FillAtop(shape.And(Span(-w, height * 0.1f, w, height)), Palette.White, 0.25f);
    }

    private static void Points(Canvas c, string text, Color top, Color bottom) => Numbers(c, text, 0.62f, top, bottom);

    private static void Badge(Canvas c, int multiplier)
    {
        // A burst that grows hotter with the multiplier: amber at x2, red at x5.
        float heat = (multiplier - 2) / 3f;
        var colour = Color.Lerp(Palette.Amber, Palette.Danger, heat);
        // The burst also gets busier with the multiplier, from a count of 14 at x2 to 20 at x5.
        var burst = Star(0, 0, 10 + multiplier * 2, 0.7f, 0.56f, 90f);
        c.Glow(burst, colour.WithAlpha(0.45f), 0.06f);
        Ink.Part(c, burst, colour, line: 0.04f, bevel: 0.08f);
        c.Fill(Circle(0, 0, 0.46f).Ring(0.03f), Palette.White, 0.4f);
        Numbers(c, "x" + multiplier, 0.5f, Palette.White, Palette.Cream, 0.22f);
    }

    /// <summary>A coin with a raised rim and a forward chevron, the courier's mark.</summary>
    public static void Coin(Canvas c, float r)
    {
        var coin = Circle(0, 0, r);
        Ink.Part(c, coin, Palette.Coin, line: r * 0.1f, bevel: r * 0.25f);
        c.Fill(Circle(0, 0, r * 0.76f).Ring(r * 0.08f), Palette.CoinDark, 0.8f);
        // Three points bend the stroke into a chevron with its tip at x = 0.2 r, pointing to +x.
        var mark = Path(r * 0.16f, -r * 0.18f, r * 0.32f, r * 0.2f, 0f, -r * 0.18f, -r * 0.32f);
        c.Fill(mark.Grow(r * 0.04f), Palette.CoinDark);
        c.Fill(mark, Palette.Hex(0xFFF1B0));
        // The gleam is turned about its own centre; turning it about the origin would shift it
        // along the coin.
        Ink.Gleam(c, Ellipse(-r * 0.35f, r * 0.4f, r * 0.18f, r * 0.1f).Rotate(35f, new Vector2(-r * 0.35f, r * 0.4f)), 0.6f);
    }
}
