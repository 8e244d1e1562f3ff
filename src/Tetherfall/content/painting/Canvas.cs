using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Painting;

/// <summary>
/// A picture being painted in drawing units (x right, y up) around an origin pixel. Pixels are kept as
/// premultiplied floats so layered anti-aliased edges blend without fringes; <see cref="CopyTo"/> turns them
/// into the straight-alpha bytes of an <see cref="Image"/>.
/// </summary>
public sealed class Canvas
{
    private readonly float[] data;

    /// <param name="origin">the pixel (from the top left, y down) where drawing point (0, 0) lies</param>
    public Canvas(int width, int height, float pixelsPerUnit, Vector2 origin)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas is at least 1 x 1");
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Origin = origin;
        data = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public float PixelsPerUnit { get; }

    public Vector2 Origin { get; }

    /// <summary>Shapes that cross the left or right edge come back on the other side, so the picture tiles sideways.</summary>
    public bool WrapX { get; set; }

    public float Left => -Origin.X / PixelsPerUnit;

    public float Right => (Width - Origin.X) / PixelsPerUnit;

    public float Top => Origin.Y / PixelsPerUnit;

    public float Bottom => (Origin.Y - Height) / PixelsPerUnit;

    public float UnitWidth => Width / PixelsPerUnit;

    public float UnitHeight => Height / PixelsPerUnit;

    /// <summary>One pixel in drawing units.</summary>
    public float Pixel => 1f / PixelsPerUnit;

    /// <summary>Drawing point of a pixel centre.</summary>
    public Vector2 PointOf(int x, int y) => new((x + 0.5f - Origin.X) / PixelsPerUnit, (Origin.Y - (y + 0.5f)) / PixelsPerUnit);

    /// <summary>Premultiplied colour of a pixel.</summary>
    public Color PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(data[i], data[i + 1], data[i + 2], data[i + 3]);
    }

    /// <summary>Coverage of a pixel by a shape: the share of the pixel inside, estimated from the distance.</summary>
    public float Coverage(Shape shape, int x, int y) => Math.Clamp(0.5f - shape.Distance(PointOf(x, y)) * PixelsPerUnit, 0f, 1f);

    public void Clear(Color c)
    {
        for (int i = 0; i < data.Length; i += 4)
        {
            data[i] = c.R * c.A;
            data[i + 1] = c.G * c.A;
            data[i + 2] = c.B * c.A;
            data[i + 3] = c.A;
        }
    }

    /// <summary>Paints the shape over what is there.</summary>
    /// <param name="feather">extra edge softness in drawing units (0: a crisp one-pixel edge)</param>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, float feather = 0f) => Draw(shape, paint, opacity, feather, atop: false);

    /// <summary>Paints the shape only where something is already painted, keeping the silhouette.</summary>
    public void FillAtop(Shape shape, Paint paint, float opacity = 1f, float feather = 0f) => Draw(shape, paint, opacity, feather, atop: true);

    /// <summary>A dark rim of the given width around the shape, then the shape itself.</summary>
    public void FillOutlined(Shape shape, Paint paint, Color outline, float outlineWidth)
    {
        Fill(shape.Grow(outlineWidth), outline);
        Fill(shape, paint);
    }

    public void Stroke(Shape shape, Paint paint, float width, float opacity = 1f) => Fill(shape.Ring(width), paint, opacity);

    /// <summary>A glow outside (and inside) the shape that fades out over the radius.</summary>
    public void Glow(Shape shape, Color colour, float radius, float opacity = 1f)
        => ForEachPixel(shape.Bounds.Grow(radius), p =>
        {
            float d = shape.Distance(p);
            if (d >= radius) return 0f;
            float t = d <= 0f ? 1f : 1f - d / radius;
            return t * t * opacity;
        }, colour, atop: false);

    /// <summary>
    /// Light and shadow along the inside of the edge, by how the edge faces the light: a soft bevel that keeps
    /// flat shapes readable. Only paints where something is painted.
    /// </summary>
    /// <param name="towardLight">direction from the shape to the light, e.g. up and left</param>
    /// <param name="depth">how far in from the edge the bevel reaches, in drawing units</param>
    public void Shade(Shape shape, Vector2 towardLight, float depth, Color light, Color dark)
    {
        var l = Vectors.Normalized(towardLight);
        float h = 0.5f / PixelsPerUnit;
        ForEachPixelRaw(shape.Bounds, (i, p) =>
        {
            float d = shape.Distance(p);
            float cov = Math.Clamp(0.5f - d * PixelsPerUnit, 0f, 1f);
            if (cov <= 0f || d < -depth) return;
            var n = new Vector2(shape.Distance(p + new Vector2(h, 0)) - shape.Distance(p - new Vector2(h, 0)),
                shape.Distance(p + new Vector2(0, h)) - shape.Distance(p - new Vector2(0, h)));
            float len = n.Length();
            if (len < 1e-9f) return;
            float facing = Vector2.Dot(n / len, l);
            float f = 1f - Math.Clamp(-d / depth, 0f, 1f);
            float amount = f * f * facing * cov;
            if (amount > 0f) BlendAtop(i, light, amount * light.A);
            else if (amount < 0f) BlendAtop(i, dark, -amount * dark.A);
        });
    }

    /// <summary>Speckles brightness up and down by up to the amount, inside the shape, only over paint.</summary>
    public void Grain(Shape shape, float amount, uint seed)
        => ForEachPixelRaw(shape.Bounds, (i, p) =>
        {
            float cov = Math.Clamp(0.5f - shape.Distance(p) * PixelsPerUnit, 0f, 1f);
            if (cov <= 0f) return;
            int px = (i / 4) % Width, py = (i / 4) / Width;
            float n = (Noise.Hash(px, py, seed) * 2f - 1f) * amount * cov;
            float a = data[i + 3];
            for (int k = 0; k < 3; k++) data[i + k] = Math.Clamp(data[i + k] + n * a, 0f, a);
        });

    /// <summary>Writes the picture into an image at (x, y) as straight-alpha bytes.</summary>
    public void CopyTo(Image image, int x, int y)
    {
        var px = image.Pixels;
        for (int row = 0; row < Height; row++)
        {
            int ty = y + row;
            if ((uint)ty >= (uint)image.Height) continue;
            for (int col = 0; col < Width; col++)
            {
                int tx = x + col;
                if ((uint)tx >= (uint)image.Width) continue;
                int s = (row * Width + col) * 4;
                int t = (ty * image.Width + tx) * 4;
                float a = data[s + 3];
                if (a <= 0f)
                {
                    px[t] = px[t + 1] = px[t + 2] = px[t + 3] = 0;
                    continue;
                }
                float inv = 1f / a;
                px[t] = ToByte(data[s] * inv);
                px[t + 1] = ToByte(data[s + 1] * inv);
                px[t + 2] = ToByte(data[s + 2] * inv);
                px[t + 3] = ToByte(a);
            }
        }
    }

    public Image ToImage()
    {
        var image = new Image(Width, Height);
        CopyTo(image, 0, 0);
        return image;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private void Draw(Shape shape, Paint paint, float opacity, float feather, bool atop)
    {
        float edge = MathF.Max(1f, feather * PixelsPerUnit);
        ForEachPixel(shape.Bounds.Grow(feather), p => Math.Clamp(0.5f - shape.Distance(p) * PixelsPerUnit / edge, 0f, 1f) * opacity,
            paint, atop);
    }

    private void ForEachPixel(Box box, Func<Vector2, float> coverage, Paint paint, bool atop)
    {
        var solid = (paint as SolidPaint)?.Colour;
        ForEachPixelRaw(box, (i, p) =>
        {
            float cov = coverage(p);
            if (cov <= 0f) return;
            var c = solid ?? paint.At(p);
            if (atop) BlendAtop(i, c, c.A * cov);
            else BlendOver(i, c, c.A * cov);
        });
    }

    private void ForEachPixel(Box box, Func<Vector2, float> coverage, Color colour, bool atop)
        => ForEachPixel(box, coverage, new SolidPaint(colour), atop);

    /// <summary>Visits every pixel under the box (and under its copies one width left and right when wrapping).</summary>
    private void ForEachPixelRaw(Box box, Action<int, Vector2> visit)
    {
        Visit(box, 0f, visit);
        if (!WrapX) return;
        if (box.MinX < Left) Visit(box, UnitWidth, visit);
        if (box.MaxX > Right) Visit(box, -UnitWidth, visit);
    }

    private void Visit(Box box, float shift, Action<int, Vector2> visit)
    {
        // Pixels whose centres may be within half a pixel of the box edge.
        int x0 = Math.Max(0, (int)MathF.Floor(Origin.X + (box.MinX + shift) * PixelsPerUnit) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(Origin.X + (box.MaxX + shift) * PixelsPerUnit) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(Origin.Y - box.MaxY * PixelsPerUnit) - 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(Origin.Y - box.MinY * PixelsPerUnit) + 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = PointOf(x, y);
                p.X -= shift;
                visit((y * Width + x) * 4, p);
            }
        }
    }

    private void BlendOver(int i, Color c, float a)
    {
        if (a > 1f) a = 1f;
        float k = 1f - a;
        data[i] = c.R * a + data[i] * k;
        data[i + 1] = c.G * a + data[i + 1] * k;
        data[i + 2] = c.B * a + data[i + 2] * k;
        data[i + 3] = a + data[i + 3] * k;
    }

    private void BlendAtop(int i, Color c, float a)
    {
        if (a > 1f) a = 1f;
        float da = data[i + 3];
        if (da <= 0f) return;
        float k = 1f - a;
        data[i] = c.R * a * da + data[i] * k;
        data[i + 1] = c.G * a * da + data[i + 1] * k;
        data[i + 2] = c.B * a * da + data[i + 2] * k;
    }
}
