using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Registered renderers binned by where they lie along world x, so the visibility pass tests only those near the
/// camera instead of every one. A renderer is looked at again only when something says it moved: its object or an
/// ancestor moved (physics steps included), or its sprite, size, points or text changed.
///
/// Each renderer keeps the x range of its bounds, widened by how far drawing between physics steps can still carry
/// it, and sits in one bucket: that of the cell holding the range's left end. A query for [x0, x1] visits the cells
/// from x0 - MaxSpan to x1, which hold every binned renderer whose range reaches into [x0, x1], and keeps those whose
/// range does. Ranges wider than MaxSpan, and renderers that move on their own, sit in a bucket every query visits.
/// Cells map onto a fixed ring of buckets, so an endless level never needs new ones; renderers of far cells that share
/// a bucket are dropped by their range.
/// </summary>
internal sealed class RendererIndex
{
    public const float CellWidth = 8f;
    public const int MaxSpanCells = 4;
    private const int BucketCount = 256;
    private const int Unbinned = -1;
    private const int Everywhere = BucketCount;

    // each bucket is a list threaded through its renderers, so moving between buckets never allocates
    private readonly Renderer?[] heads = new Renderer?[BucketCount + 1];
    private readonly RendererList moved = new(256);
    private int stamp;

    /// <summary>What the index keeps on each renderer.</summary>
    internal struct Entry
    {
        public static Entry None => new() { Bucket = Unbinned };

        public int Bucket;
        public Renderer? Previous;
        public Renderer? Next;
        public float MinX;
        public float MaxX;

        /// <summary>Waiting in the moved list.</summary>
        public bool Moved;

        /// <summary>The query that last returned it.</summary>
        public int Stamp;

        /// <summary>The pass in which its bounds were last looked at.</summary>
        public int Refreshed;

        /// <summary>
        /// Its bounds when it last moved: exact while <see cref="Settled"/> (no pose between physics steps), else only
        /// in the pass that looked at them (the pose between steps changes from frame to frame).
        /// </summary>
        public Rect Bounds;
        public bool HasBounds;

        /// <summary>The drawing matrix its bounds came from (sprites only), current while its bounds are.</summary>
        public Matrix3x2 World;

        /// <summary>Its object's world depth, current while its bounds are.</summary>
        public float Depth;
        public bool Settled;
    }

    public void Added(Renderer r)
    {
        Unbin(r);
        r.Indexed.Settled = false;
        r.Indexed.HasBounds = false;
        Moved(r);
    }

    public void Removed(Renderer r) => Unbin(r);

    public void Moved(Renderer r)
    {
        if (r.Indexed.Moved) return;
        r.Indexed.Moved = true;
        moved.Add(r);
    }

    /// <summary>Whether the bounds it keeps are the renderer's bounds now.</summary>
    public bool BoundsAreCurrent(Renderer r) => !r.Indexed.Moved && (r.Indexed.Settled || r.Indexed.Refreshed == stamp);

    /// <summary>Looks again at every renderer that moved: its bounds now, and the bucket they put it in.</summary>
    public void Refresh()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var r = moved[i];
            ref var e = ref r.Indexed;
            e.Moved = false;
            if (r.RegistryIndex < 0) continue;
            if (r.MovesUnnoticed)
            {
                e.Refreshed = -1;
                e.HasBounds = false;
                e.Settled = false;
                Bin(r, Everywhere, float.NegativeInfinity, float.PositiveInfinity);
                continue;
            }
            e.HasBounds = r.TryGetWorldBounds(out e.Bounds, out e.World);
            e.Refreshed = stamp;
            e.Depth = r.Transform.Position.Z;
            if (!e.HasBounds)
            {
                // nothing drawn; whatever makes it draw again says so
                e.Settled = true;
                Unbin(r);
                continue;
            }
            float slack = DrawPose.InterpolationSlack(r.Transform, e.Bounds);
            e.Settled = slack == 0f;
            float min = e.Bounds.X - slack, max = e.Bounds.XMax + slack;
            Bin(r, BucketOf(min, max), min, max);
        }
        moved.Clear();
    }

    /// <summary>Starts a visibility pass (before the refresh): no renderer counts as returned yet.</summary>
    public void BeginPass() => stamp++;

    /// <summary>
    /// Adds every renderer whose range reaches into the view's x span and that this pass has not returned yet, but
    /// those unseen whose current bounds miss the view: testing them could only find them unseen again.
    /// </summary>
    public void Query(in Rect view, RendererList into)
    {
        float x0 = view.X, x1 = view.XMax;
        Collect(heads[Everywhere], view, into);
        if (!float.IsFinite(x0) || !float.IsFinite(x1))
        {
            for (int b = 0; b < BucketCount; b++) Collect(heads[b], view, into);
            return;
        }
        long first = Cell(x0) - MaxSpanCells, last = Cell(x1);
        if (last - first + 1 >= BucketCount) first = last - BucketCount + 1;
        for (long c = first; c <= last; c++) Collect(heads[(int)(c & (BucketCount - 1))], view, into);
    }

    /// <summary>Whether this pass has returned the renderer already.</summary>
    public bool Returned(Renderer r) => r.Indexed.Stamp == stamp;

    public void MarkReturned(Renderer r) => r.Indexed.Stamp = stamp;

    private void Collect(Renderer? r, in Rect view, RendererList into)
    {
        float x0 = view.X, x1 = view.XMax;
        for (; r != null; r = r.Indexed.Next)
        {
            ref var e = ref r.Indexed;
            if (e.MinX > x1 || e.MaxX < x0 || e.Stamp == stamp) continue;
            if (!r.IsVisible && BoundsAreCurrent(r) && !(e.HasBounds && e.Bounds.Overlaps(view))) continue;
            e.Stamp = stamp;
            into.Add(r);
        }
    }

    private static long Cell(float x) => (long)MathF.Floor(x / CellWidth);

    private static int BucketOf(float min, float max)
    {
        // half a cell short of the span the query allows, so rounding in the range can never hide a renderer
        if (!float.IsFinite(min) || !float.IsFinite(max) || max - min > (MaxSpanCells - 0.5f) * CellWidth) return Everywhere;
        return (int)(Cell(min) & (BucketCount - 1));
    }

    private void Bin(Renderer r, int bucket, float min, float max)
    {
        ref var e = ref r.Indexed;
        e.MinX = min;
        e.MaxX = max;
        if (e.Bucket == bucket) return;
        Unbin(r);
        e.Bucket = bucket;
        e.Previous = null;
        e.Next = heads[bucket];
        if (e.Next != null) e.Next.Indexed.Previous = r;
        heads[bucket] = r;
    }

    private void Unbin(Renderer r)
    {
        ref var e = ref r.Indexed;
        if (e.Bucket == Unbinned) return;
        if (e.Previous != null) e.Previous.Indexed.Next = e.Next;
        else heads[e.Bucket] = e.Next;
        if (e.Next != null) e.Next.Indexed.Previous = e.Previous;
        e.Previous = e.Next = null;
        e.Bucket = Unbinned;
    }
}
