/*
 * Lets drawing code build shapes from plain numbers instead of vectors. Span goes through Rect,
 * and Star computes its corners and passes them to Polygon. Path joins Line pieces with Or, so a
 * long path becomes a nested chain of shapes, and each distance query may visit many of them.
 */
using System.Numerics;

namespace Tetherfall.Content.Painting;

/// <summary>Short constructors for the primitive shapes, in drawing units.</summary>
public static class Shapes
{
    public static Shape Circle(float x, float y, float radius) => new CircleShape(new Vector2(x, y), radius);

    public static Shape Ellipse(float x, float y, float radiusX, float radiusY) => new EllipseShape(new Vector2(x, y), radiusX, radiusY);

    /// <summary>A rectangle by centre and size.</summary>
    public static Shape Rect(float cx, float cy, float width, float height, float radius = 0f)
        => new RoundedRectShape(new Vector2(cx, cy), new Vector2(width, height), radius);

    /// <summary>A rectangle by its corners.</summary>
    public static Shape Span(float x0, float y0, float x1, float y1, float radius = 0f)
        => Rect((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, MathF.Abs(x1 - x0), MathF.Abs(y1 - y0), radius);

    public static Shape Capsule(float ax, float ay, float bx, float by, float radiusA, float radiusB)
        => new CapsuleShape(new Vector2(ax, ay), new Vector2(bx, by), radiusA, radiusB);

    /// <summary>
    /// The full stroke width is halved into an equal radius at both ends.
    /// </summary>
    public static Shape Line(float ax, float ay, float bx, float by, float width)
        => new CapsuleShape(new Vector2(ax, ay), new Vector2(bx, by), width * 0.5f, width * 0.5f);

    /// <summary>A polygon from x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        // Only the pairing is checked here; PolygonShape rejects fewer than three points.
        if (xy.Length % 2 != 0) throw new ArgumentException("points come in x, y pairs", nameof(xy));
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(pts);
    }

    /// <summary>A stroked polyline through x, y pairs with round joints.</summary>
    public static Shape Path(float width, params float[] xy)
    {
        if (xy.Length < 4 || xy.Length % 2 != 0) throw new ArgumentException("a path needs two or more x, y pairs", nameof(xy));
        Shape s = Line(xy[0], xy[1], xy[2], xy[3], width);
        // Each step starts at the previous segment's end point, so neighbours overlap at the
        // joint. Eight numbers make four points and three segments.
        for (int i = 2; i + 3 < xy.Length; i += 2) s = s.Or(Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], width));
        return s;
    }

    /// <summary>A regular star or polygon (inner = outer gives a regular polygon).</summary>
    public static Shape Star(float cx, float cy, int points, float outer, float inner, float degrees = 90f)
    {
        // A star needs an outer and an inner corner per point, while a regular polygon needs only
        // one. Five points give 10 corners, 36 degrees apart, or 5 corners, 72 degrees apart.
        int n = inner == outer ? points : points * 2;
        var xy = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            // Even corners lie on the outer radius, so the first tip points along the starting
            // angle; the default of 90 is the positive y direction.
            float r = inner == outer || i % 2 == 0 ? outer : inner;
            float a = (degrees + 360f * i / n) * MathF.PI / 180f;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return Polygon(xy);
    }
}
