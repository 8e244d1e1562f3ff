using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// The picture of one frame as commands in drawing order: mask shapes first, then the world back to front
/// (sorting layer, sorting order, depth, then the order they were made), then the interface canvases, then the
/// immediate-mode labels. Buffers grow to the largest frame seen and are reused, so steady frames allocate nothing.
/// </summary>
public sealed class DrawList
{
    internal const int PassMasks = 0, PassWorld = 1, PassCanvas = 2, PassLabels = 3;

    private DrawCommand[] commands = new DrawCommand[1024];
    private ulong[] keys = new ulong[1024];
    private int[] order = new int[1024];
    private DrawVertex[] vertices = new DrawVertex[8192];
    private int count;
    private int vertexCount;

    public int Count => count;

    /// <summary>Size of the frame in pixels.</summary>
    public int FrameWidth { get; private set; }

    public int FrameHeight { get; private set; }

    /// <summary>The colour the frame is cleared to (the main camera's background).</summary>
    public Color Background { get; private set; }

    /// <summary>True when some command writes or reads the masks.</summary>
    public bool UsesMasks { get; private set; }

    /// <summary>The i-th command in drawing order.</summary>
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref commands[order[index]];
        }
    }

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<DrawVertex> VerticesOf(in DrawCommand c) => vertices.AsSpan(c.VertexStart, c.VertexCount);

    internal void Begin(int frameWidth, int frameHeight, Color background)
    {
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        Background = background;
        UsesMasks = false;
        Array.Clear(commands, 0, count);
        count = 0;
        vertexCount = 0;
    }

    /// <summary>Room for n vertices; the span is valid until the next call.</summary>
    internal Span<DrawVertex> AddVertices(int n, out int start)
    {
        if (vertexCount + n > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + n));
        start = vertexCount;
        vertexCount += n;
        return vertices.AsSpan(start, n);
    }

    /// <summary>Gives back vertices reserved but not used (the last ones added).</summary>
    internal void TrimVertices(int newCount) => vertexCount = Math.Clamp(newCount, 0, vertexCount);

    internal int VertexCount => vertexCount;

    internal ref DrawCommand Add(ulong key)
    {
        if (count == commands.Length)
        {
            int n = count * 2;
            Array.Resize(ref commands, n);
            Array.Resize(ref keys, n);
            Array.Resize(ref order, n);
        }
        keys[count] = key | (uint)count;
        order[count] = count;
        // cleared by Begin
        return ref commands[count++];
    }

    internal void MarkMasks() => UsesMasks = true;

    internal void Sort() => Array.Sort(keys, order, 0, count);

    // ---- sort keys: pass (2 bits) | layer (8) | order (16) | depth (14) | sequence (24)

    internal static ulong WorldKey(int layer, int sortingOrder, float depth)
        => ((ulong)PassWorld << 62)
           | ((ulong)(uint)Math.Clamp(layer, 0, 255) << 54)
           | ((ulong)(uint)(Math.Clamp(sortingOrder, short.MinValue, short.MaxValue) + 32768) << 38)
           | ((ulong)DepthBits(depth) << 24);

    internal static ulong PassKey(int pass, int sortingOrder = 0)
        => ((ulong)(uint)pass << 62)
           | ((ulong)(uint)(Math.Clamp(sortingOrder, short.MinValue, short.MaxValue) + 32768) << 38);

    /// <summary>Farther (larger depth) sorts first; 14 bits of the float's order-preserving form.</summary>
    private static uint DepthBits(float z)
    {
        if (float.IsNaN(z)) z = 0f;
        uint bits = BitConverter.SingleToUInt32Bits(z);
        bits = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return 0x3FFFu - (bits >> 18);
    }

    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}
