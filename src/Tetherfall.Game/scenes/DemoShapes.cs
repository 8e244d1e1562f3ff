/*
 * Paints simple sprites pixel by pixel in memory, so the demo scene needs no picture files for
 * them. Each public method fills a new image and wraps it in a texture and a sprite under the
 * given name. Boxes, discs and gradients pass through one helper that takes the whole texture,
 * while the tower builds its sprite directly because it sets its own pivot. No state is kept
 * between calls.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Scenes;

/// <summary>Plain shapes painted into images for the demo scene: boxes, discs, gradients, a lit tower.</summary>
internal static class DemoShapes
{
    /// <summary>A rounded box with an edge, anti-aliased at the corners.</summary>
    public static Sprite Box(string name, int width, int height, Color fill, Color edge, int border = 4, int radius = 6, float pixelsPerUnit = 100f)
    {
        var image = new Image(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // The added half samples the pixel at its centre, which keeps opposite edges
                // symmetrical.
                float d = RoundedDistance(x + 0.5f, y + 0.5f, width, height, radius);
                if (d > 0.5f) continue;
                // Fades over one pixel across the outline: a distance of -0.5 gives full cover, 0
                // gives half and 0.5 gives none.
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                var c = d > -border ? edge : fill;
                image.SetPixel(x, y, c.WithAlpha(c.A * coverage));
            }
        return Cut(name, image, pixelsPerUnit);
    }

    public static Sprite Disc(string name, int size, Color color, float softness = 1f)
    {
        var image = new Image(size, size);
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The fade lies inside the radius, so the disc never spills past its image. With
                // size 100 and softness 1, a distance of 49 is solid, 49.5 is half covered and 50
                // is empty.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) - (r - softness);
                float coverage = Math.Clamp(1f - d / softness, 0f, 1f);
                if (coverage > 0f) image.SetPixel(x, y, color.WithAlpha(color.A * coverage));
            }
        // As many pixels per unit as the disc is wide, so it measures one unit across at every
        // size.
        return Cut(name, image, size);
    }

    public static Sprite VerticalGradient(string name, int width, int height, Color top, Color bottom)
    {
        var image = new Image(width, height);
        for (int y = 0; y < height; y++)
        {
            // The last row reaches the bottom colour exactly, and Max avoids 0/0 when the image is
            // one row high.
            var c = Color.Lerp(top, bottom, y / (float)Math.Max(1, height - 1));
            for (int x = 0; x < width; x++) image.SetPixel(x, y, c);
        }
        return Cut(name, image, 100f);
    }

    /// <summary>A tower with rows of windows, some of them lit; the pivot sits at its foot.</summary>
    public static Sprite Tower(string name, int width, int height, Color wall, Color lit, Color dark, int seed)
    {
        var image = new Image(width, height);
        var rng = new Random(seed);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.SetPixel(x, y, wall);
        // Windows are 8 by 10 pixels with gaps of 6 and 8. The strict tests keep at least one wall
        // pixel beyond them: width 60 fits four columns, width 58 only three.
        for (int wy = 12; wy + 10 < height; wy += 18)
            for (int wx = 8; wx + 8 < width; wx += 14)
            {
                // One draw per window, row by row, so the same seed and size repeat the same
                // pattern.
                var c = rng.NextDouble() < 0.35 ? lit : dark;
                for (int y = wy; y < wy + 10; y++)
                    for (int x = wx; x < wx + 8; x++) image.SetPixel(x, y, c);
            }
        var texture = new Texture(name, image);
        return new Sprite(name, texture, 0, 0, width, height, new Vector2(0.5f, 0f), 40f);
    }

    private static Sprite Cut(string name, Image image, float pixelsPerUnit)
        => Sprite.Whole(new Texture(name, image), pixelsPerUnit);

    /// <summary>Signed distance from the edge of a rounded rectangle, negative inside.</summary>
    private static float RoundedDistance(float x, float y, int w, int h, int r)
    {
        // For a 100 by 100 box with radius 6, the centre gives -44 on both axes and a result of
        // -50.
        float qx = MathF.Abs(x - w * 0.5f) - (w * 0.5f - r);
        float qy = MathF.Abs(y - h * 0.5f) - (h * 0.5f - r);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
