/*
 * Turns a string into one shape that can be painted like any other. Text asks Glyph for each
 * character's strokes in a one-unit-tall space with y pointing up, scales them to the wanted
 * height, moves them to a running cursor and unites them. Width repeats the same cursor steps
 * without building shapes, so the spacing rules in both methods must change together. Has must
 * likewise agree with the cases in Glyph.
 */
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Painting;

/// <summary>
/// A chunky stroke lettering for painted numbers and badges (digits, "+", "x", "X", "A", "D", "!"). Glyphs are one
/// unit tall, about 0.62 wide; <see cref="Text"/> lays a string out as one shape.
/// </summary>
public static class Glyphs
{
    public const float Advance = 0.72f;

    /// <summary>
    /// Space counts as supported although Glyph returns null for it, since Text only moves the
    /// cursor there.
    /// </summary>
    public static bool Has(char ch) => ch is >= '0' and <= '9' or '+' or 'x' or 'X' or 'A' or 'D' or '!' or ' ';

    /// <summary>The string as strokes of the given weight, its baseline-left corner at (x, y), glyphs <paramref name="height"/> tall.</summary>
    public static Shape Text(string text, float x, float y, float height, float weight = 0.2f)
    {
        Shape? all = null;
        float cursor = 0f;
        foreach (char ch in text)
        {
            var g = Glyph(ch, weight);
            if (g != null)
            {
                // Scaling comes before moving because it works about the origin. The weight scales
                // too: weight 0.2 at height 10 gives strokes 2 units wide.
                var placed = new ScaledShape(g, height).Move(x + cursor * height, y);
                all = all == null ? placed : all.Or(placed);
            }
            // The cursor counts in glyph units and also moves past characters that draw nothing.
            cursor += ch == ' ' ? Advance * 0.6f : ch == '1' ? Advance * 0.8f : Advance;
        }
        // A string that yields no strokes, such as an empty one or only spaces, ends here.
        return all ?? throw new ArgumentException($"no painted glyphs in \"{text}\"", nameof(text));
    }

    /// <summary>The width of the string at a height.</summary>
    public static float Width(string text, float height)
    {
        float w = 0f;
        foreach (char ch in text) w += ch == ' ' ? Advance * 0.6f : ch == '1' ? Advance * 0.8f : Advance;
        // Drops the gap after the last glyph: "0" at height 10 gives (0.72 - 0.10) * 10 = 6.2.
        return (w - (Advance - 0.62f)) * height;
    }

    /// <summary>
    /// Returns n + 1 points as x, y pairs, both ends included. A toDeg below fromDeg runs
    /// clockwise.
    /// </summary>
    private static float[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int n = 10)
    {
        var xy = new float[(n + 1) * 2];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * MathF.PI / 180f;
            xy[2 * i] = cx + rx * MathF.Cos(a);
            xy[2 * i + 1] = cy + ry * MathF.Sin(a);
        }
        return xy;
    }

    private static float[] Join(params float[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// Stroke centres are mostly inset by w / 2 so that the outer edge lands on the glyph's box.
    /// For '0' with w = 0.2 the ellipse radius is 0.21, and the ring reaches from 0.11 to 0.31.
    /// </summary>
    private static Shape? Glyph(char ch, float w) => ch switch
    {
        '0' => Ellipse(0.31f, 0.5f, 0.31f - w / 2, 0.5f - w / 2).Ring(w),
        '1' => Path(w, 0.06f, 0.74f, 0.3f, 0.97f - w / 2, 0.3f, w / 2),
        '2' => Path(w, Join(Arc(0.31f, 0.7f, 0.27f, 0.27f, 160f, -20f, 8), [0.04f + w / 2, w / 2, 0.6f - w / 2, w / 2])),
        '3' => Path(w, Arc(0.3f, 0.74f, 0.24f, 0.24f, 150f, -90f, 9)).Or(Path(w, Arc(0.3f, 0.28f, 0.28f, 0.26f, 90f, -150f, 10))),
        '4' => Path(w, 0.46f, w / 2, 0.46f, 1f - w / 2, 0.04f, 0.32f, 0.6f, 0.32f),
        '5' => Path(w, Join([0.56f, 1f - w / 2, 0.1f, 1f - w / 2, 0.07f, 0.56f], Arc(0.3f, 0.32f, 0.28f, 0.28f, 125f, -150f, 10))),
        '6' => Ellipse(0.31f, 0.3f, 0.29f - w / 2, 0.28f - w / 2).Ring(w).Or(Path(w, Arc(0.58f, 0.36f, 0.55f, 0.62f, 80f, 180f, 8))),
        '7' => Path(w, 0.04f, 1f - w / 2, 0.6f - w / 2, 1f - w / 2, 0.2f, w / 2),
        '8' => Ellipse(0.31f, 0.76f, 0.24f - w / 2, 0.22f - w / 2).Ring(w).Or(Ellipse(0.31f, 0.27f, 0.29f - w / 2, 0.26f - w / 2).Ring(w)),
        '9' => Ellipse(0.31f, 0.7f, 0.29f - w / 2, 0.28f - w / 2).Ring(w).Or(Path(w, Arc(0.04f, 0.64f, 0.55f, 0.62f, -100f, 0f, 8))),
        '+' => Line(0.31f, 0.18f, 0.31f, 0.82f, w).Or(Line(0.0f, 0.5f, 0.62f, 0.5f, w)),
        'x' => Line(0.06f, 0.06f, 0.56f, 0.66f, w).Or(Line(0.06f, 0.66f, 0.56f, 0.06f, w)),
        'X' => Line(0.04f, w / 2, 0.58f, 1f - w / 2, w).Or(Line(0.04f, 1f - w / 2, 0.58f, w / 2, w)),
        'A' => Path(w, 0.03f, w / 2, 0.31f, 1f - w / 2, 0.59f, w / 2).Or(Line(0.14f, 0.34f, 0.48f, 0.34f, w * 0.9f)),
        'D' => Path(w, Join([0.08f, w / 2, 0.08f, 1f - w / 2, 0.24f, 1f - w / 2], Arc(0.24f, 0.5f, 0.34f, 0.5f - w / 2, 90f, -90f, 10), [0.08f, w / 2])),
        '!' => Line(0.31f, 0.34f, 0.31f, 1f - w / 2, w).Or(Circle(0.31f, w * 0.55f, w * 0.6f)),
        _ => null,
    };
}
