using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Turns a polyline into a thick triangle strip with mitred joins: two vertices per point (left, right of the
/// direction of travel), width and colour blended from start to end along the length. Points closer than a
/// hundredth of a pixel to the previous one are dropped; very sharp joins are limited to four half-widths.
/// </summary>
public static class LineStrip
{
    private const float MinStep = 0.01f;
    private const float MiterLimit = 4f;

    /// <summary>Vertices needed for a polyline of n points.</summary>
    public static int VertexCount(int points) => points < 2 ? 0 : points * 2;

    /// <summary>Writes the strip into output (at least 2 vertices per point); returns how many it wrote.</summary>
    public static int Build(ReadOnlySpan<Vector2> points, float startWidth, float endWidth, Color startColor, Color endColor, Span<DrawVertex> output)
    {
        int n = points.Length;
        if (n < 2) return 0;
        float total = 0f;
        int kept = 1;
        Vector2 last = points[0];
        for (int i = 1; i < n; i++)
        {
            float d = Vector2.Distance(points[i], last);
            if (d < MinStep) continue;
            total += d;
            last = points[i];
            kept++;
        }
        if (kept < 2) return 0;

        int w = 0;
        float along = 0f;
        Vector2 prev = points[0];
        Vector2 dirIn = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = points[i];
            if (i > 0)
            {
                float d = Vector2.Distance(p, prev);
                if (d < MinStep) continue;
                along += d;
                dirIn = (p - prev) / d;
            }
            Vector2 dirOut = NextDirection(points, i);
            Vector2 tangent;
            if (dirIn == Vector2.Zero) tangent = dirOut;
            else if (dirOut == Vector2.Zero) tangent = dirIn;
            else
            {
                tangent = dirIn + dirOut;
                float len = tangent.Length();
                tangent = len > 1e-4f ? tangent / len : dirIn;
            }
            Vector2 normal = new(-tangent.Y, tangent.X);
            float t = total > 0f ? along / total : 0f;
            float half = MathF.Max(0.5f, (startWidth + (endWidth - startWidth) * t) * 0.5f);
            float reach = half;
            if (dirIn != Vector2.Zero && dirOut != Vector2.Zero)
            {
                float cos = Vector2.Dot(normal, new Vector2(-dirIn.Y, dirIn.X));
                reach = half / MathF.Max(cos, 1f / MiterLimit);
            }
            var color = Color.Lerp(startColor, endColor, t);
            output[w++] = new DrawVertex(p + normal * reach, new Vector2(0f, t), color);
            output[w++] = new DrawVertex(p - normal * reach, new Vector2(1f, t), color);
            prev = p;
        }
        return w;
    }

    private static Vector2 NextDirection(ReadOnlySpan<Vector2> points, int i)
    {
        for (int j = i + 1; j < points.Length; j++)
        {
            Vector2 d = points[j] - points[i];
            float len = d.Length();
            if (len >= MinStep) return d / len;
        }
        return Vector2.Zero;
    }
}
