using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Painting;

/// <summary>
/// Keeps filtered sampling clean at sprite edges: transparent pixels take their painted neighbours' colour
/// (so smoothing never pulls in black), and the border is copied one pixel outwards (so tiles meet seamlessly).
/// </summary>
public static class EdgeFix
{
    /// <summary>Gives fully transparent pixels of the region the average colour of their painted neighbours.</summary>
    public static void BleedColour(Image image, int x0, int y0, int width, int height)
    {
        var px = image.Pixels;
        int w = image.Width;
        var source = new byte[width * height * 4];
        for (int y = 0; y < height; y++) Array.Copy(px, ((y0 + y) * w + x0) * 4, source, y * width * 4, width * 4);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int s = (y * width + x) * 4;
                if (source[s + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if ((uint)ny >= (uint)height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if ((uint)nx >= (uint)width) continue;
                        int q = (ny * width + nx) * 4;
                        if (source[q + 3] == 0) continue;
                        r += source[q];
                        g += source[q + 1];
                        b += source[q + 2];
                        n++;
                    }
                }
                if (n == 0) continue;
                int t = ((y0 + y) * w + x0 + x) * 4;
                px[t] = (byte)(r / n);
                px[t + 1] = (byte)(g / n);
                px[t + 2] = (byte)(b / n);
            }
        }
    }

    /// <summary>Copies the region's outermost rows and columns one pixel outwards (corners included).</summary>
    public static void Extrude(Image image, int x0, int y0, int width, int height)
    {
        var px = image.Pixels;
        int w = image.Width;
        void Copy(int fx, int fy, int tx, int ty)
        {
            if ((uint)tx >= (uint)image.Width || (uint)ty >= (uint)image.Height) return;
            Array.Copy(px, (fy * w + fx) * 4, px, (ty * w + tx) * 4, 4);
        }
        for (int x = 0; x < width; x++)
        {
            Copy(x0 + x, y0, x0 + x, y0 - 1);
            Copy(x0 + x, y0 + height - 1, x0 + x, y0 + height);
        }
        for (int y = -1; y <= height; y++)
        {
            int fy = Math.Clamp(y0 + y, y0, y0 + height - 1);
            Copy(x0, fy, x0 - 1, y0 + y);
            Copy(x0 + width - 1, fy, x0 + width, y0 + y);
        }
    }
}
