namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Which texels of an image are fully opaque, one bit each, read once from its pixels (where they are painted, so
/// neither the pixels nor the drawing thread are needed for it later). Answers the largest rectangle inside a region
/// that is opaque throughout, found by moving in each edge that still crosses a see-through texel. Answers are kept
/// in a table of fixed size (a region that meets another's slot replaces it), so asking never allocates.
/// Asked from one thread at a time.
/// </summary>
public sealed class OpaqueTexels
{
    private const int CoreSlots = 128;

    private readonly int width, height, words;
    private readonly ulong[] bits;
    private readonly CoreSlot[] cores = new CoreSlot[CoreSlots];

    private struct CoreSlot
    {
        public bool Used;
        public (int X0, int Y0, int X1, int Y1) Region, Core;
    }

    private OpaqueTexels(int width, int height)
    {
        this.width = width;
        this.height = height;
        words = (width + 63) / 64;
        bits = new ulong[words * height];
    }

    public static OpaqueTexels Of(Texture texture) => Of(texture.Image);

    public static OpaqueTexels Of(Image image)
    {
        var map = new OpaqueTexels(image.Width, image.Height);
        var pixels = image.Pixels;
        for (int y = 0; y < map.height; y++)
        {
            int row = y * map.words;
            for (int x = 0; x < map.width; x++)
                if (pixels[(y * map.width + x) * 4 + 3] == 255) map.bits[row + (x >> 6)] |= 1ul << (x & 63);
        }
        return map;
    }

    public int Width => width;
    public int Height => height;

    /// <summary>
    /// The opaque core of the texel region [x0, x1) x [y0, y1) (clamped to the texture), or false when none is left.
    /// </summary>
    public bool TryCore(int x0, int y0, int x1, int y1, out (int X0, int Y0, int X1, int Y1) core)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, width);
        y1 = Math.Min(y1, height);
        var key = (x0, y0, x1, y1);
        ref var slot = ref cores[(int)((uint)key.GetHashCode() % CoreSlots)];
        if (!slot.Used || slot.Region != key)
        {
            slot.Region = key;
            slot.Core = Shrink(x0, y0, x1, y1);
            slot.Used = true;
        }
        core = slot.Core;
        return core.X1 > core.X0 && core.Y1 > core.Y0;
    }

    // each round moves in the one edge with the most see-through texels, so a clear border on one side does not
    // also eat into the opaque rows along it
    private (int, int, int, int) Shrink(int x0, int y0, int x1, int y1)
    {
        while (x1 > x0 && y1 > y0)
        {
            int top = ClearInRow(y0, x0, x1), bottom = ClearInRow(y1 - 1, x0, x1);
            int left = ClearInColumn(x0, y0, y1), right = ClearInColumn(x1 - 1, y0, y1);
            int most = Math.Max(Math.Max(top, bottom), Math.Max(left, right));
            if (most == 0)
            {
                // the edges are opaque; a see-through texel inside ends the core
                for (int y = y0 + 1; y < y1 - 1; y++)
                    if (ClearInRow(y, x0, x1) > 0) return (0, 0, 0, 0);
                return (x0, y0, x1, y1);
            }
            if (most == top) y0++;
            else if (most == bottom) y1--;
            else if (most == left) x0++;
            else x1--;
        }
        return (0, 0, 0, 0);
    }

    private int ClearInRow(int y, int x0, int x1)
    {
        int row = y * words, clear = 0;
        for (int x = x0; x < x1;)
        {
            int w = x >> 6, bit = x & 63, n = Math.Min(64 - bit, x1 - x);
            ulong want = (n == 64 ? ulong.MaxValue : ((1ul << n) - 1)) << bit;
            clear += System.Numerics.BitOperations.PopCount(want & ~bits[row + w]);
            x += n;
        }
        return clear;
    }

    private int ClearInColumn(int x, int y0, int y1)
    {
        int w = x >> 6, clear = 0;
        ulong bit = 1ul << (x & 63);
        for (int y = y0; y < y1; y++)
            if ((bits[y * words + w] & bit) == 0) clear++;
        return clear;
    }
}
