using System.Numerics;
using System.Runtime.CompilerServices;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Painting;

/// <summary>
/// A picture being painted in drawing units (x right, y up) around an origin pixel. Pixels are kept as
/// premultiplied floats so layered anti-aliased edges blend without fringes; <see cref="CopyTo"/> turns them
/// into the straight-alpha bytes of an <see cref="Image"/>.
/// </summary>
public sealed class Canvas : IDisposable
{
    private float[] data;
    private readonly int length;
    private readonly bool ownsData = true;

    /// <param name="origin">the pixel (from the top left, y down) where drawing point (0, 0) lies</param>
    public Canvas(int width, int height, float pixelsPerUnit, Vector2 origin)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas is at least 1 x 1");
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Origin = origin;
        // Canvases are big and short-lived, and all of them are painted in the first seconds: a shared pool would keep
        // their buffers (hundreds of MB) for the rest of the session, so they are the collector's to reclaim.
        length = width * height * 4;
        data = new float[length];
    }

    private Canvas(Canvas of, Vector2 origin)
    {
        Width = of.Width;
        Height = of.Height;
        PixelsPerUnit = of.PixelsPerUnit;
        Origin = origin;
        WrapX = of.WrapX;
        data = of.data;
        length = of.length;
        ownsData = false;
    }

    /// <summary>The same pixels with drawing point (0, 0) moved to (dx, dy): reuse a painter at another spot.</summary>
    public Canvas Shifted(float dx, float dy) => new(this, Origin + new Vector2(dx * PixelsPerUnit, -dy * PixelsPerUnit));

    /// <summary>Lets go of the pixel buffer; the canvas must not be used afterwards.</summary>
    public void Dispose()
    {
        if (ownsData) data = [];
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
        for (int i = 0; i < length; i += 4)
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Glow(Shape shape, Color colour, float radius, float opacity = 1f)
    {
        var box = shape.Bounds.Grow(radius);
        GlowAt(shape, colour, radius, opacity, box, 0f);
        if (!WrapX) return;
        if (box.MinX < Left) GlowAt(shape, colour, radius, opacity, box, UnitWidth);
        if (box.MaxX > Right) GlowAt(shape, colour, radius, opacity, box, -UnitWidth);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GlowAt(Shape shape, Color colour, float radius, float opacity, Box box, float shift)
    {
        var (x0, x1, y0, y1) = PixelRange(box, shift);
        float radiusPx = radius * PixelsPerUnit;
        for (int y = y0; y <= y1; y++)
        {
            int x = x0;
            while (x <= x1)
            {
                var p = PointOf(x, y);
                p.X -= shift;
                float dpx = shape.Distance(p) * PixelsPerUnit;
                if (dpx >= radiusPx) { x += Math.Max(1, (int)((dpx - radiusPx) * 0.9f)); continue; }
                float t = dpx <= 0f ? 1f : 1f - dpx / radiusPx;
                BlendOver((y * Width + x) * 4, colour, t * t * opacity * colour.A);
                x++;
            }
        }
    }

    /// <summary>
    /// Light and shadow along the inside of the edge, by how the edge faces the light: a soft bevel that keeps
    /// flat shapes readable. Only paints where something is painted.
    /// </summary>
    /// <param name="towardLight">direction from the shape to the light, e.g. up and left</param>
    /// <param name="depth">how far in from the edge the bevel reaches, in drawing units</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shade(Shape shape, Vector2 towardLight, float depth, Color light, Color dark)
    {
        var box = shape.Bounds;
        ShadeAt(shape, towardLight, depth, light, dark, 0f);
        if (!WrapX) return;
        if (box.MinX < Left) ShadeAt(shape, towardLight, depth, light, dark, UnitWidth);
        if (box.MaxX > Right) ShadeAt(shape, towardLight, depth, light, dark, -UnitWidth);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ShadeAt(Shape shape, Vector2 towardLight, float depth, Color light, Color dark, float shift)
    {
        var l = Vectors.Normalized(towardLight);
        float h = 0.5f / PixelsPerUnit;
        var (x0, x1, y0, y1) = PixelRange(shape.Bounds, shift);
        float depthPx = depth * PixelsPerUnit;
        for (int y = y0; y <= y1; y++)
        {
            int x = x0;
            while (x <= x1)
            {
                var p = PointOf(x, y);
                p.X -= shift;
                float dpx = shape.Distance(p) * PixelsPerUnit;
                // Outside, or deeper inside than the bevel reaches: skip what surely stays so.
                if (dpx >= 0.5f) { x += Math.Max(1, (int)((dpx - 0.5f) * 0.9f)); continue; }
                if (dpx < -depthPx) { x += Math.Max(1, (int)((-dpx - depthPx) * 0.9f)); continue; }
                float cov = Math.Clamp(0.5f - dpx, 0f, 1f);
                var n = new Vector2(shape.Distance(p + new Vector2(h, 0)) - shape.Distance(p - new Vector2(h, 0)),
                    shape.Distance(p + new Vector2(0, h)) - shape.Distance(p - new Vector2(0, h)));
                float len = n.Length();
                if (len > 1e-9f)
                {
                    float facing = Vector2.Dot(n / len, l);
                    float f = 1f - Math.Clamp(-dpx / depthPx, 0f, 1f);
                    float amount = f * f * facing * cov;
                    int i = (y * Width + x) * 4;
                    if (amount > 0f) BlendAtop(i, light, amount * light.A);
                    else if (amount < 0f) BlendAtop(i, dark, -amount * dark.A);
                }
                x++;
            }
        }
    }

    /// <summary>Speckles brightness up and down by up to the amount, inside the shape, only over paint.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Grain(Shape shape, float amount, uint seed)
    {
        var box = shape.Bounds;
        GrainAt(shape, amount, seed, 0f);
        if (!WrapX) return;
        if (box.MinX < Left) GrainAt(shape, amount, seed, UnitWidth);
        if (box.MaxX > Right) GrainAt(shape, amount, seed, -UnitWidth);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GrainAt(Shape shape, float amount, uint seed, float shift)
    {
        var (x0, x1, y0, y1) = PixelRange(shape.Bounds, shift);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = PointOf(x, y);
                p.X -= shift;
                float cov = Math.Clamp(0.5f - shape.Distance(p) * PixelsPerUnit, 0f, 1f);
                if (cov <= 0f) continue;
                int i = (y * Width + x) * 4;
                float a = data[i + 3];
                float n = (Noise.Hash(x, y, seed) * 2f - 1f) * amount * cov * a;
                data[i] = Math.Clamp(data[i] + n, 0f, a);
                data[i + 1] = Math.Clamp(data[i + 1] + n, 0f, a);
                data[i + 2] = Math.Clamp(data[i + 2] + n, 0f, a);
            }
        }
    }

    /// <summary>Paints each pixel in the box with a colour computed from its drawing point (clouds, noise, skies).</summary>
    public void FillEach(Box box, Func<Vector2, Color> colourAt)
        => ForEachPixelRaw(box, (i, p) =>
        {
            var c = colourAt(p);
            if (c.A > 0f) BlendOver(i, c, c.A);
        });

    /// <summary>Every pixel of the canvas, see <see cref="FillEach(Box, Func{Vector2, Color})"/>.</summary>
    public void FillEach(Func<Vector2, Color> colourAt) => FillEach(new Box(Left, Bottom, Right, Top), colourAt);

    /// <summary>Writes the picture into an image at (x, y) as straight-alpha bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        var box = shape.Bounds.Grow(feather);
        FillRuns(shape, paint, opacity, edge, atop, box, 0f);
        if (!WrapX) return;
        if (box.MinX < Left) FillRuns(shape, paint, opacity, edge, atop, box, UnitWidth);
        if (box.MaxX > Right) FillRuns(shape, paint, opacity, edge, atop, box, -UnitWidth);
    }

    /// <summary>
    /// The fill loop. The distance bounds how far the edge can be, so runs of pixels that are surely outside are
    /// skipped and runs surely inside are painted without asking the shape again (with a safety margin for
    /// shapes whose distance is only an estimate).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillRuns(Shape shape, Paint paint, float opacity, float edge, bool atop, Box box, float shift)
    {
        var (x0, x1, y0, y1) = PixelRange(box, shift);
        var solid = paint is SolidPaint sp ? sp.Colour : (Color?)null;
        bool rowConstant = paint.ConstantAlongRows;
        float half = 0.5f * edge;
        float inv = PixelsPerUnit / edge;
        float step = 1f / PixelsPerUnit;
        for (int y = y0; y <= y1; y++)
        {
            float py = (Origin.Y - (y + 0.5f)) / PixelsPerUnit;
            int x = x0;
            while (x <= x1)
            {
                float px = (x + 0.5f - Origin.X) / PixelsPerUnit - shift;
                var p = new Vector2(px, py);
                float dpx = shape.Distance(p) * PixelsPerUnit;
                if (dpx >= half)
                {
                    x += Math.Max(1, (int)((dpx - half) * 0.9f));
                    continue;
                }
                int run = dpx <= -half ? Math.Max(1, (int)((-dpx - half) * 0.9f)) : 1;
                float cov = dpx <= -half ? opacity : Math.Clamp(0.5f - dpx / edge, 0f, 1f) * opacity;
                int end = Math.Min(x1, x + run - 1);
                var rowColour = solid ?? (rowConstant ? paint.At(p) : null);
                if (rowColour is Color sc) BlendRun(y * Width + x, end - x + 1, sc, sc.A * cov, atop);
                else
                {
                    for (int k = x; k <= end; k++, p.X += step)
                    {
                        var c = paint.At(p);
                        int i = (y * Width + k) * 4;
                        if (atop) BlendAtop(i, c, c.A * cov);
                        else BlendOver(i, c, c.A * cov);
                    }
                }
                x = end + 1;
            }
        }
    }

    /// <summary>One colour over a run of pixels in a row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRun(int start, int count, Color c, float a, bool atop)
    {
        if (a > 1f) a = 1f;
        if (a <= 0f) return;
        float k = 1f - a;
        var span = data.AsSpan(start * 4, count * 4);
        if (atop)
        {
            for (int j = 0; j < span.Length; j += 4)
            {
                float da = span[j + 3];
                span[j] = c.R * a * da + span[j] * k;
                span[j + 1] = c.G * a * da + span[j + 1] * k;
                span[j + 2] = c.B * a * da + span[j + 2] * k;
            }
            return;
        }
        float r = c.R * a, g = c.G * a, b = c.B * a;
        for (int j = 0; j < span.Length; j += 4)
        {
            span[j] = r + span[j] * k;
            span[j + 1] = g + span[j + 1] * k;
            span[j + 2] = b + span[j + 2] * k;
            span[j + 3] = a + span[j + 3] * k;
        }
    }

    private (int X0, int X1, int Y0, int Y1) PixelRange(Box box, float shift)
    {
        // Pixels whose centres may be within half a pixel of the box edge.
        int x0 = Math.Max(0, (int)MathF.Floor(Origin.X + (box.MinX + shift) * PixelsPerUnit) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(Origin.X + (box.MaxX + shift) * PixelsPerUnit) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(Origin.Y - box.MaxY * PixelsPerUnit) - 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(Origin.Y - box.MinY * PixelsPerUnit) + 1);
        return (x0, x1, y0, y1);
    }

    /// <summary>Visits every pixel under the box (and under its copies one width left and right when wrapping).</summary>
    private void ForEachPixelRaw(Box box, Action<int, Vector2> visit)
    {
        Visit(box, 0f, visit);
        if (!WrapX) return;
        if (box.MinX < Left) Visit(box, UnitWidth, visit);
        if (box.MaxX > Right) Visit(box, -UnitWidth, visit);
    }
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Visit(Box box, float shift, Action<int, Vector2> visit)
    {
        var (x0, x1, y0, y1) = PixelRange(box, shift);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendOver(int i, Color c, float a)
    {
        if (a > 1f) a = 1f;
        float k = 1f - a;
        data[i] = c.R * a + data[i] * k;
        data[i + 1] = c.G * a + data[i + 1] * k;
        data[i + 2] = c.B * a + data[i + 2] * k;
        data[i + 3] = a + data[i + 3] * k;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
