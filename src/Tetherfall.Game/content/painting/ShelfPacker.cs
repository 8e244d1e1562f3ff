namespace Tetherfall.Content.Painting;

/// <summary>
/// Packs rectangles into pages of a fixed width, tallest first, in rows ("shelves"). Each item keeps a gap of
/// <c>padding</c> pixels on every side, so neighbours never touch even after edge extrusion.
/// </summary>
public static class ShelfPacker
{
    public const int MaxSize = 4096;

    /// <summary>Returns the rectangles in input order and the size of each page.</summary>
    public static (PackedRect[] Rects, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding, int maxSize = MaxSize)
    {
        var rects = new PackedRect[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        if (sizes.Count == 0) return (rects, pages);

        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            if (w + 2 * padding > maxSize || h + 2 * padding > maxSize)
                throw new ArgumentException($"an item of {w} x {h} does not fit a {maxSize} page");
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        int pageWidth = 64;
        while (pageWidth < maxSize && ((long)pageWidth * pageWidth < area * 1.15 || pageWidth < widest)) pageWidth *= 2;

        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();

        int page = 0, x = 0, y = 0, shelf = 0, used = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * padding, h = sizes[i].Height + 2 * padding;
            if (x + w > pageWidth)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (y + h > maxSize)
            {
                pages.Add((pageWidth, RoundUp(used)));
                page++;
                x = y = shelf = used = 0;
            }
            rects[i] = new PackedRect(page, x + padding, y + padding, sizes[i].Width, sizes[i].Height);
            x += w;
            shelf = Math.Max(shelf, h);
            used = Math.Max(used, y + shelf);
        }
        pages.Add((pageWidth, RoundUp(used)));
        return (rects, pages);
    }

    private static int RoundUp(int v) => Math.Max(4, (v + 3) / 4 * 4);
}
