/*
 * Draws sprites into one image in two passes. Compose first assigns each sprite a cell, because
 * the image size is known only once the rows are laid out, then paints an opaque checkerboard, and
 * on it Blit blends each sprite and Mark draws its pivot cross.
 */
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Bench;

/// <summary>Lays a sheet's sprites out on a dusk-grey ground with their pivots marked, for review.</summary>
internal static class ContactSheet
{
    private const int Margin = 12;

    public static Image Compose(IReadOnlyList<Sprite> sprites, int maxWidth = 2400)
    {
        // Rows of cells, left to right.
        var cells = new List<(Sprite Sprite, int X, int Y)>();
        int x = Margin, y = Margin, rowHeight = 0, width = 0;
        foreach (var s in sprites)
        {
            // Wraps when the sprite and its margin would pass maxWidth. With a limit of 100, two
            // sprites 40 wide start at 12 and 64; the second would need 116, so it opens a new
            // row. A sprite too wide for any row stays where it is if the row is still empty,
            // which avoids a blank row.
            if (x + s.Width + Margin > maxWidth && x > Margin)
            {
                x = Margin;
                y += rowHeight + Margin;
                rowHeight = 0;
            }
            cells.Add((s, x, y));
            x += s.Width + Margin;
            rowHeight = Math.Max(rowHeight, s.Height);
            width = Math.Max(width, x);
        }
        // The minimum width keeps the image valid for an empty list, which gives 64 by 24 pixels.
        var image = new Image(Math.Max(width, 64), y + rowHeight + Margin);
        var px = image.Pixels;
        for (int py = 0; py < image.Height; py++)
        {
            for (int qx = 0; qx < image.Width; qx++)
            {
                bool check = ((qx / 16) + (py / 16)) % 2 == 0;
                int i = (py * image.Width + qx) * 4;
                px[i] = (byte)(check ? 92 : 80);
                px[i + 1] = (byte)(check ? 88 : 76);
                px[i + 2] = (byte)(check ? 110 : 98);
                px[i + 3] = 255;
            }
        }
        foreach (var (s, cx, cy) in cells)
        {
            Blit(s, image, cx, cy);
            // Pivot Y counts up from the sprite's bottom while image rows count down, hence the
            // flip: 0.25 on a sprite 40 high lands 30 rows below its top.
            int pivotX = cx + (int)(s.Pivot.X * s.Width), pivotY = cy + (int)((1 - s.Pivot.Y) * s.Height);
            for (int d = -3; d <= 3; d++)
            {
                Mark(image, pivotX + d, pivotY);
                Mark(image, pivotX, pivotY + d);
            }
        }
        return image;
    }

    private static void Blit(Sprite s, Image target, int tx, int ty)
    {
        var src = s.Texture.Image.Pixels;
        var dst = target.Pixels;
        for (int y = 0; y < s.Height; y++)
        {
            for (int x = 0; x < s.Width; x++)
            {
                // The sprite is a rectangle inside its texture, so the row stride is the texture's
                // width, not the sprite's.
                int i = ((s.Y + y) * s.Texture.Width + s.X + x) * 4;
                int o = ((ty + y) * target.Width + tx + x) * 4;
                float a = src[i + 3] / 255f;
                // Blends by source alpha, with 0.5 added so the cast rounds instead of truncating.
                // The target's alpha is left at the ground's 255.
                for (int k = 0; k < 3; k++) dst[o + k] = (byte)(src[i + k] * a + dst[o + k] * (1 - a) + 0.5f);
            }
        }
    }

    private static void Mark(Image image, int x, int y)
    {
        // A pivot near or beyond the edge puts arms of the cross outside the image. The cast turns
        // a negative coordinate into a huge one, so one comparison checks both ends.
        if ((uint)x >= (uint)image.Width || (uint)y >= (uint)image.Height) return;
        int i = (y * image.Width + x) * 4;
        image.Pixels[i] = 255;
        image.Pixels[i + 1] = 40;
        image.Pixels[i + 2] = 200;
    }
}
