/*
 * Keeps one opaque picture, filled with a vertical gradient by the constructor, and lets Draw
 * blend sprites onto it in call order, later ones on top. Draw walks the screen pixels a sprite
 * could touch, maps each back into the sprite, mixes the four nearest texels and lays the result
 * over what is there. World y points up and picture y down, so heights are negated on the way.
 */
using System.Numerics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Bench;

/// <summary>Draws sprites at world positions and angles into one picture (bilinear), to review assembled figures.</summary>
internal sealed class Poser
{
    private readonly float ppu;
    private readonly Vector2 origin;

    public Poser(int width, int height, float pixelsPerUnit, Vector2 originPixel)
    {
        Image = new Image(width, height);
        ppu = pixelsPerUnit;
        origin = originPixel;
        var px = Image.Pixels;
        for (int y = 0; y < height; y++)
        {
            float t = y / (float)height;
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                px[i] = (byte)(60 + 120 * t);
                px[i + 1] = (byte)(50 + 50 * t);
                px[i + 2] = (byte)(100 + 10 * t);
                px[i + 3] = 255;
            }
        }
    }

    public Image Image { get; }

    /// <summary>Draws the sprite with its pivot at the world point, turned by degrees, scaled, optionally tinted.</summary>
    public void Draw(Sprite s, Vector2 at, float degrees = 0f, float scale = 1f, float tint = 1f, bool flipX = false, float stretchX = 1f)
    {
        float r = degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        // With 50 pixels per unit here, a sprite of 100 per unit at scale 1 gives 0.5: two sprite
        // pixels to one on screen.
        float k = ppu / s.PixelsPerUnit * scale; // screen pixels per sprite pixel
        var centre = origin + new Vector2(at.X * ppu, -at.Y * ppu);
        // The pivot is a fraction measured from the bottom; rows count from the top, hence 1 - Y.
        var pivot = new Vector2(s.Pivot.X * s.Width, (1 - s.Pivot.Y) * s.Height);
        // The diagonal covers every angle as long as the pivot lies within the sprite; the 2
        // leaves room for the soft edge.
        float reach = (new Vector2(s.Width * stretchX, s.Height).Length() + 2) * k;
        int x0 = Math.Max(0, (int)(centre.X - reach)), x1 = Math.Min(Image.Width - 1, (int)(centre.X + reach));
        int y0 = Math.Max(0, (int)(centre.Y - reach)), y1 = Math.Min(Image.Height - 1, (int)(centre.Y + reach));
        var src = s.Texture.Image.Pixels;
        int tw = s.Texture.Width;
        Span<float> acc = stackalloc float[4];
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Screen to sprite pixels: undo the turn (screen y is down, so the turn flips sign).
                float dx = x + 0.5f - centre.X, dy = y + 0.5f - centre.Y;
                float lx = (dx * cos - dy * sin) / k, ly = (dx * sin + dy * cos) / k;
                if (flipX) lx = -lx;
                lx /= stretchX;
                // Half a pixel off turns a position into an index counted from texel centres.
                float sx = pivot.X + lx - 0.5f, sy = pivot.Y + ly - 0.5f;
                if (sx < -1 || sy < -1 || sx > s.Width || sy > s.Height) continue;
                // Floor, not a plain cast, because -0.3 must give -1 for the weights to stay
                // between 0 and 1.
                int ix = (int)MathF.Floor(sx), iy = (int)MathF.Floor(sy);
                float fx = sx - ix, fy = sy - iy;
                acc.Clear();
                for (int j = 0; j < 4; j++)
                {
                    int qx = ix + (j & 1), qy = iy + (j >> 1);
                    if (qx < 0 || qy < 0 || qx >= s.Width || qy >= s.Height) continue;
                    // With fx 0.25 and fy 0.5 the upper left texel weighs 0.75 × 0.5 = 0.375; the
                    // four weights add up to 1.
                    float w = ((j & 1) == 1 ? fx : 1 - fx) * ((j >> 1) == 1 ? fy : 1 - fy);
                    int i = ((s.Y + qy) * tw + s.X + qx) * 4;
                    // Colour is summed already multiplied by alpha, so clear texels lend no colour
                    // to the edges and the blend below must not multiply again.
                    float a = src[i + 3] / 255f * w;
                    acc[0] += src[i] * a;
                    acc[1] += src[i + 1] * a;
                    acc[2] += src[i + 2] * a;
                    acc[3] += a;
                }
                if (acc[3] <= 0) continue;
                int o = (y * Image.Width + x) * 4;
                float alpha = acc[3];
                for (int c = 0; c < 3; c++)
                    Image.Pixels[o + c] = (byte)Math.Clamp(acc[c] * tint + Image.Pixels[o + c] * (1 - alpha), 0, 255);
            }
        }
    }
}
