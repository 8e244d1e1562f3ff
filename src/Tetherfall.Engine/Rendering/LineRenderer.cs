using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// A thick polyline through a list of points (world space by default, else the object's own space), drawn as
/// joined segments whose width and colour blend from start to end along its length. Hide it with Enabled.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = new Vector3[2];
    private int positionCount = 2;
    private bool useWorldSpace = true;
    private float startWidth = 0.1f, endWidth = 0.1f, widthMultiplier = 1f;

    /// <summary>Points in world space (true) or in the object's own space (false).</summary>
    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set => SetShape(ref useWorldSpace, value);
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Width in world units at the first point; multiplied by <see cref="WidthMultiplier"/>.</summary>
    public float StartWidth
    {
        get => startWidth;
        set => SetShape(ref startWidth, value);
    }

    public float EndWidth
    {
        get => endWidth;
        set => SetShape(ref endWidth, value);
    }

    public float WidthMultiplier
    {
        get => widthMultiplier;
        set => SetShape(ref widthMultiplier, value);
    }

    /// <summary>Sets start and end width together.</summary>
    public float Width
    {
        get => StartWidth;
        set { StartWidth = value; EndWidth = value; }
    }

    /// <summary>Sets start and end colour together.</summary>
    public Color Color
    {
        get => StartColor;
        set { StartColor = value; EndColor = value; }
    }

    /// <summary>How many points are used; growing keeps the old points and adds zeros.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            int n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            for (int i = positionCount; i < n; i++) positions[i] = Vector3.Zero;
            if (positionCount == n) return;
            positionCount = n;
            BoundsChanged();
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index), $"the line has {positionCount} points");
        if (positions[index] == position) return;
        positions[index] = position;
        BoundsChanged();
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index), $"the line has {positionCount} points");
        return positions[index];
    }

    /// <summary>Replaces all points (and the count) at once.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
        BoundsChanged();
    }

    private Vector2 WorldPoint(int i, in Matrix3x2 local)
    {
        var p = new Vector2(positions[i].X, positions[i].Y);
        return UseWorldSpace ? p : Vector2.Transform(p, local);
    }

    internal override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (positionCount < 2) return false;
        var m = UseWorldSpace ? Matrix3x2.Identity : RenderPose.WorldMatrix(Transform);
        Vector2 min = WorldPoint(0, m), max = min;
        for (int i = 1; i < positionCount; i++)
        {
            var p = WorldPoint(i, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float pad = MathF.Max(StartWidth, EndWidth) * MathF.Abs(WidthMultiplier) * 0.5f;
        bounds = Rect.FromMinMax(min - new Vector2(pad), max + new Vector2(pad));
        return true;
    }

    internal override void Emit(RenderContext ctx)
    {
        if (positionCount < 2 || (StartColor.A <= 0f && EndColor.A <= 0f)) return;
        var m = UseWorldSpace ? Matrix3x2.Identity : RenderPose.WorldMatrix(Transform);
        var points = ctx.Scratch(positionCount);
        for (int i = 0; i < positionCount; i++) points[i] = Vector2.Transform(WorldPoint(i, m), ctx.WorldToFrame);
        float scale = ctx.PixelsPerUnit * WidthMultiplier;
        EmitStrip(ctx, WorldKey(ctx), points, StartWidth * scale, EndWidth * scale, StartColor, EndColor, this);
    }

    internal static void EmitStrip(RenderContext ctx, ulong key, ReadOnlySpan<Vector2> framePoints, float startPx, float endPx, Color start, Color end, object source)
    {
        int need = LineStrip.VertexCount(framePoints.Length);
        if (need == 0) return;
        int before = ctx.List.VertexCount;
        var v = ctx.List.AddVertices(need, out int first);
        int used = LineStrip.Build(framePoints, startPx, endPx, start, end, v);
        if (used < 4)
        {
            ctx.List.TrimVertices(before);
            return;
        }
        ctx.List.TrimVertices(first + used);
        ref var c = ref ctx.List.Add(key);
        c.Kind = DrawCommandKind.TriangleStrip;
        c.VertexStart = first;
        c.VertexCount = used;
        c.Color = start;
        c.Source = source;
    }
}
