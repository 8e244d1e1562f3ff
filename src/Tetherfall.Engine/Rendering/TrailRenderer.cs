using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// A fading line behind a moving object: each frame it records where the object is (once it has moved at least
/// <see cref="MinVertexDistance"/>) and forgets points older than <see cref="Lifetime"/> seconds. Width and colour go
/// from start at the object to end at the oldest point. It starts empty each time it is enabled, so a pooled object
/// does not draw a streak from where it was last.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] points = [];
    private float[] stamps = [];
    private int head;
    private int count;
    private double clock;
    private float startWidth = 0.1f, endWidth, widthMultiplier = 1f;

    /// <summary>Seconds a point lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are added; old ones still fade when false.</summary>
    public bool Emitting { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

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

    /// <summary>Points kept at most; set before the object wakes.</summary>
    public int Capacity { get; set; } = 128;

    /// <summary>Recorded points, newest first, not counting the live point at the object.</summary>
    public int PointCount => count;

    public void Clear()
    {
        count = 0;
        head = 0;
        BoundsChanged();
    }

    protected override void OnCreated()
    {
        int n = Math.Max(2, Capacity);
        points = new Vector2[n];
        stamps = new float[n];
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Clear();
    }

    protected override void OnLateFrame()
    {
        clock += Time.DeltaTime;
        // forget the old end
        int before = count;
        while (count > 0 && clock - stamps[Index(count - 1)] > Lifetime) count--;
        if (count != before) BoundsChanged();
        if (!Emitting) return;
        var p = RenderPose.WorldMatrix(Transform).Translation;
        if (count > 0 && Vector2.Distance(points[head], p) < MinVertexDistance) return;
        head = (head + 1) % points.Length;
        points[head] = p;
        stamps[head] = (float)clock;
        if (count < points.Length) count++;
        BoundsChanged();
    }

    private int Index(int newestFirst) => ((head - newestFirst) % points.Length + points.Length) % points.Length;

    internal override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (count == 0) return false;
        var live = RenderPose.WorldMatrix(Transform).Translation;
        Vector2 min = live, max = live;
        for (int i = 0; i < count; i++)
        {
            var p = points[Index(i)];
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float pad = MathF.Max(StartWidth, EndWidth) * MathF.Abs(WidthMultiplier) * 0.5f;
        bounds = Rect.FromMinMax(min - new Vector2(pad), max + new Vector2(pad));
        return true;
    }

    internal override void Emit(RenderContext ctx)
    {
        if (count == 0) return;
        var frame = ctx.Scratch(count + 1);
        frame[0] = Vector2.Transform(RenderPose.WorldMatrix(Transform).Translation, ctx.WorldToFrame);
        for (int i = 0; i < count; i++) frame[i + 1] = Vector2.Transform(points[Index(i)], ctx.WorldToFrame);
        float scale = ctx.PixelsPerUnit * WidthMultiplier;
        LineRenderer.EmitStrip(ctx, WorldKey(ctx), frame, StartWidth * scale, EndWidth * scale, StartColor, EndColor, this);
    }
}
