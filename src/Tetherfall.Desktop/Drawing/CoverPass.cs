using System.Numerics;
using Tetherfall.Engine.Rendering;
using EngineTexture = Tetherfall.Engine.Rendering.Texture;

namespace Tetherfall.Desktop.Drawing;

/// <summary>
/// Looks over a list before it is drawn, to fill fewer pixels for the same picture. A quad whose colour and every
/// texel it samples are opaque draws without blending (the result is its own colour either way). An opaque
/// axis-aligned quad hides the whole pixels inside its opaque core, so the parts of earlier axis-aligned quads under
/// those pixels are left out: such a quad is drawn as the pieces that remain, each with the texture coordinates it
/// had in the whole quad. A piece edge is a quad edge or a whole-pixel edge of a hider, so every sample outside the
/// hiders is covered by exactly one piece, as it was by the quad.
/// </summary>
internal sealed class CoverPass
{
    /// <summary>A quad cut into more pieces than this is drawn whole.</summary>
    private const int MaxPieces = 64;

    private Quad[] quads = new Quad[256];
    private Piece[] pieces = new Piece[1024];
    private int[] firstQuad = new int[256];
    private readonly List<PixelRect> hiders = new(64);
    private int pieceCount;

    public struct Piece
    {
        public Vector2 Min, Max, UvMin, UvMax;
    }

    private struct Quad
    {
        public bool AxisAligned, Opaque, Split;
        public Vector2 Min, Max;
        public int FirstPiece, PieceCount;
    }

    private readonly record struct PixelRect(int X0, int Y0, int X1, int Y1);

    /// <summary>Pixels the last list's quads fill, blended and not, in screens (for the bench).</summary>
    public double BlendedScreens { get; private set; }
    public double OpaqueScreens { get; private set; }

    /// <summary>Puts back figures a list that was not a frame overwrote.</summary>
    public void Restore((double Blended, double Opaque) fill) => (BlendedScreens, OpaqueScreens) = fill;

    /// <summary>Plans the list; <paramref name="opacity"/> gives the opaque texels of a texture, or null when unknown.</summary>
    public void Plan(DrawList list, Func<EngineTexture, OpaqueTexels?> opacity)
    {
        int total = 0;
        if (firstQuad.Length < list.Count) firstQuad = new int[Math.Max(list.Count, firstQuad.Length * 2)];
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            firstQuad[i] = total;
            if (c.Kind == DrawCommandKind.Quads) total += c.VertexCount / 4;
        }
        if (quads.Length < total) quads = new Quad[Math.Max(total, quads.Length * 2)];
        pieceCount = 0;
        hiders.Clear();
        var vertices = list.Vertices;
        // from the front to the back: each quad is cut by the hiders in front of it, then hides what is behind it
        for (int i = list.Count - 1; i >= 0; i--)
        {
            ref readonly var c = ref list[i];
            if (c.Kind != DrawCommandKind.Quads) continue;
            var map = c.Texture != null ? opacity(c.Texture) : null;
            bool known = c.Texture == null || map != null;
            int n = c.VertexCount / 4;
            for (int k = n - 1; k >= 0; k--)
            {
                ref var q = ref quads[firstQuad[i] + k];
                var v = vertices.Slice(c.VertexStart + k * 4, 4);
                Examine(ref q, v, known, map, c.Mask, out var hider);
                if (q.AxisAligned && hiders.Count > 0) Cut(ref q, v);
                if (hider is { } h) AddHider(h);
            }
        }
    }

    /// <summary>Counts the fill of a list drawn whole and blended, as without the pass (for the bench).</summary>
    public void MeasureWhole(DrawList list)
    {
        Measure(list, whole: true);
        (BlendedScreens, OpaqueScreens) = (BlendedScreens + OpaqueScreens, 0);
    }

    /// <summary>Counts the fill of a planned list (for the bench).</summary>
    public void Measure(DrawList list) => Measure(list, whole: false);

    private void Measure(DrawList list, bool whole)
    {
        double blended = 0, opaque = 0, screen = (double)list.FrameWidth * list.FrameHeight;
        var vertices = list.Vertices;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind != DrawCommandKind.Quads) continue;
            for (int k = 0; k < c.VertexCount / 4; k++)
            {
                var q = whole ? default : quads[firstQuad[i] + k];
                double area = 0;
                if (q.Split)
                    foreach (var p in pieces.AsSpan(q.FirstPiece, q.PieceCount)) area += Clipped(p.Min, p.Max, list);
                else
                {
                    var v = vertices.Slice(c.VertexStart + k * 4, 4);
                    area = Clipped(Vector2.Min(Vector2.Min(v[0].Position, v[1].Position), Vector2.Min(v[2].Position, v[3].Position)),
                        Vector2.Max(Vector2.Max(v[0].Position, v[1].Position), Vector2.Max(v[2].Position, v[3].Position)), list);
                }
                if (q.Opaque) opaque += area;
                else blended += area;
            }
        }
        BlendedScreens = blended / screen;
        OpaqueScreens = opaque / screen;
    }

    private static double Clipped(Vector2 min, Vector2 max, DrawList list)
    {
        double w = Math.Min(max.X, list.FrameWidth) - Math.Max(min.X, 0f), h = Math.Min(max.Y, list.FrameHeight) - Math.Max(min.Y, 0f);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>Keeps a hider, joined to one it continues in a straight line (a tower's stacked floors hide as one).</summary>
    private void AddHider(PixelRect h)
    {
        for (int i = 0; i < hiders.Count; i++)
        {
            var o = hiders[i];
            if (o.X0 == h.X0 && o.X1 == h.X1 && o.Y0 <= h.Y1 && h.Y0 <= o.Y1)
            {
                hiders[i] = o with { Y0 = Math.Min(o.Y0, h.Y0), Y1 = Math.Max(o.Y1, h.Y1) };
                return;
            }
            if (o.Y0 == h.Y0 && o.Y1 == h.Y1 && o.X0 <= h.X1 && h.X0 <= o.X1)
            {
                hiders[i] = o with { X0 = Math.Min(o.X0, h.X0), X1 = Math.Max(o.X1, h.X1) };
                return;
            }
        }
        hiders.Add(h);
    }

    /// <summary>Whether quad k of command i draws without blending.</summary>
    public bool IsOpaque(int command, int k) => quads[firstQuad[command] + k].Opaque;

    /// <summary>The pieces quad k of command i is drawn as; false when it is drawn whole.</summary>
    public bool TryPieces(int command, int k, out ReadOnlySpan<Piece> span)
    {
        ref readonly var q = ref quads[firstQuad[command] + k];
        span = q.Split ? pieces.AsSpan(q.FirstPiece, q.PieceCount) : default;
        return q.Split;
    }

    private static void Examine(ref Quad q, ReadOnlySpan<DrawVertex> v, bool known, OpaqueTexels? map, MaskInteraction mask, out PixelRect? hider)
    {
        hider = null;
        q.Split = false;
        q.AxisAligned = v[0].Position.X == v[1].Position.X && v[2].Position.X == v[3].Position.X
                        && v[0].Position.Y == v[3].Position.Y && v[1].Position.Y == v[2].Position.Y;
        q.Min = Vector2.Min(v[0].Position, v[2].Position);
        q.Max = Vector2.Max(v[0].Position, v[2].Position);
        var colour = v[0].Color;
        bool oneColour = v[1].Color == colour && v[2].Color == colour && v[3].Color == colour;
        bool solid = oneColour && TextPainter.ToRaylib(colour).A == 255;
        q.Opaque = false;
        if (!solid || !known) return;
        if (map == null)
        {
            // the library's white texture
            q.Opaque = true;
            if (q.AxisAligned && mask == MaskInteraction.None) hider = Inside(q.Min, q.Max);
            return;
        }

        // the texels the quad samples: its region and, through smoothing, one texel around it
        var uvMin = Vector2.Min(v[0].Uv, v[2].Uv) * new Vector2(map.Width, map.Height);
        var uvMax = Vector2.Max(v[0].Uv, v[2].Uv) * new Vector2(map.Width, map.Height);
        int x0 = (int)MathF.Floor(uvMin.X) - 1, y0 = (int)MathF.Floor(uvMin.Y) - 1;
        int x1 = (int)MathF.Ceiling(uvMax.X) + 1, y1 = (int)MathF.Ceiling(uvMax.Y) + 1;
        q.Opaque = map.TryCore(x0, y0, x1, y1, out var all) && all == (Math.Max(x0, 0), Math.Max(y0, 0), Math.Min(x1, map.Width), Math.Min(y1, map.Height));
        if (!q.AxisAligned || mask != MaskInteraction.None || uvMax.X <= uvMin.X || uvMax.Y <= uvMin.Y) return;
        if (!map.TryCore((int)MathF.Floor(uvMin.X), (int)MathF.Floor(uvMin.Y), (int)MathF.Ceiling(uvMax.X), (int)MathF.Ceiling(uvMax.Y), out var core)) return;

        // a sample between the centres of the core's edge texels reads only core texels, smoothed or not
        var safeMin = new Vector2(core.X0 + 0.5f, core.Y0 + 0.5f) / new Vector2(map.Width, map.Height);
        var safeMax = new Vector2(core.X1 - 0.5f, core.Y1 - 0.5f) / new Vector2(map.Width, map.Height);
        var a = Lerp(v[0], v[2], safeMin);
        var b = Lerp(v[0], v[2], safeMax);
        hider = Inside(Vector2.Max(Vector2.Min(a, b), q.Min), Vector2.Min(Vector2.Max(a, b), q.Max));
    }

    /// <summary>Where a texture coordinate falls on the quad from corner v0 to the opposite corner v2.</summary>
    private static Vector2 Lerp(in DrawVertex v0, in DrawVertex v2, Vector2 uv)
    {
        var du = v2.Uv - v0.Uv;
        var t = new Vector2(du.X != 0f ? (uv.X - v0.Uv.X) / du.X : 0f, du.Y != 0f ? (uv.Y - v0.Uv.Y) / du.Y : 0f);
        return v0.Position + (v2.Position - v0.Position) * t;
    }

    /// <summary>The whole pixels inside an area; null when there are none.</summary>
    private static PixelRect? Inside(Vector2 min, Vector2 max)
    {
        int x0 = (int)MathF.Ceiling(min.X), y0 = (int)MathF.Ceiling(min.Y);
        int x1 = (int)MathF.Floor(max.X), y1 = (int)MathF.Floor(max.Y);
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1, y1) : null;
    }

    private void Cut(ref Quad q, ReadOnlySpan<DrawVertex> v)
    {
        int start = pieceCount;
        EnsurePieces(start + 1);
        pieces[start] = new Piece { Min = q.Min, Max = q.Max };
        int count = 1;
        bool cut = false;
        for (int h = 0; h < hiders.Count && count > 0; h++)
        {
            var o = hiders[h];
            if (o.X0 >= q.Max.X || o.X1 <= q.Min.X || o.Y0 >= q.Max.Y || o.Y1 <= q.Min.Y) continue;
            int end = start + count;
            for (int p = start; p < end; p++)
            {
                var r = pieces[p];
                if (o.X0 >= r.Max.X || o.X1 <= r.Min.X || o.Y0 >= r.Max.Y || o.Y1 <= r.Min.Y) continue;
                cut = true;
                // r minus o: the bands above and below o, then the parts left and right of it between them
                float top = MathF.Max(r.Min.Y, o.Y0), bottom = MathF.Min(r.Max.Y, o.Y1);
                pieces[p].Max.X = float.NaN; // marks r as replaced
                Add(ref count, start, r.Min.X, r.Min.Y, r.Max.X, top);
                Add(ref count, start, r.Min.X, bottom, r.Max.X, r.Max.Y);
                Add(ref count, start, r.Min.X, top, MathF.Max(r.Min.X, o.X0), bottom);
                Add(ref count, start, MathF.Min(r.Max.X, o.X1), top, r.Max.X, bottom);
                if (count > MaxPieces) return;
            }
            count = Compact(start, count);
        }
        if (!cut) return;
        for (int p = start; p < start + count; p++)
        {
            pieces[p].UvMin = UvAt(v[0], v[2], pieces[p].Min);
            pieces[p].UvMax = UvAt(v[0], v[2], pieces[p].Max);
        }
        q.Split = true;
        q.FirstPiece = start;
        q.PieceCount = count;
        pieceCount = start + count;
    }

    private void Add(ref int count, int start, float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        EnsurePieces(start + count + 1);
        pieces[start + count++] = new Piece { Min = new Vector2(x0, y0), Max = new Vector2(x1, y1) };
    }

    private int Compact(int start, int count)
    {
        int w = start;
        for (int p = start; p < start + count; p++)
            if (!float.IsNaN(pieces[p].Max.X)) pieces[w++] = pieces[p];
        return w - start;
    }

    private void EnsurePieces(int n)
    {
        if (pieces.Length < n) Array.Resize(ref pieces, Math.Max(n, pieces.Length * 2));
    }

    /// <summary>The texture coordinate the whole quad has at a point.</summary>
    private static Vector2 UvAt(in DrawVertex v0, in DrawVertex v2, Vector2 p)
    {
        var d = v2.Position - v0.Position;
        var t = new Vector2(d.X != 0f ? (p.X - v0.Position.X) / d.X : 0f, d.Y != 0f ? (p.Y - v0.Position.Y) / d.Y : 0f);
        return v0.Uv + (v2.Uv - v0.Uv) * t;
    }
}
