using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's pose: tinted, optionally mirrored about the object's origin, at the sprite's own
/// size or stretched or tiled over <see cref="Size"/> (world units, placed by the sprite's pivot).
/// </summary>
public sealed class SpriteRenderer : Renderer, ITintable, ISpriteHolder
{
    /// <summary>Tiles beyond this many per renderer are not drawn (a guard against a runaway size).</summary>
    public const int MaxTiles = 4096;

    private Sprite? sprite;
    private bool flipX, flipY;
    private SpriteDrawMode drawMode = SpriteDrawMode.Simple;
    private Vector2 size = Vector2.One;

    public Sprite? Sprite
    {
        get => sprite;
        set => SetShape(ref sprite, value);
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX
    {
        get => flipX;
        set => SetShape(ref flipX, value);
    }

    public bool FlipY
    {
        get => flipY;
        set => SetShape(ref flipY, value);
    }

    public SpriteDrawMode DrawMode
    {
        get => drawMode;
        set => SetShape(ref drawMode, value);
    }

    /// <summary>The drawn size in world units for stretched and tiled sprites.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetShape(ref size, value);
    }

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The drawn area in the object's own space (before flipping).</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is not { } s) return default;
            Vector2 size = DrawMode == SpriteDrawMode.Simple ? s.Size : Size;
            return new Rect(-s.Pivot.X * size.X, -s.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal Matrix3x2 FlippedWorldMatrix()
    {
        var m = RenderPose.WorldMatrix(Transform);
        if (FlipX || FlipY) m = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * m;
        return m;
    }

    internal override bool TryGetWorldBounds(out Rect bounds) => TryGetWorldBounds(out bounds, out _);

    internal override bool TryGetWorldBounds(out Rect bounds, out Matrix3x2 world)
    {
        bounds = default;
        world = default;
        if (Sprite == null) return false;
        world = FlippedWorldMatrix();
        bounds = RenderContext.BoundsOf(world, LocalRect);
        return true;
    }

    internal override void Emit(RenderContext ctx)
    {
        if (Sprite is not { } s || Color.A <= 0f) return;
        // the visibility pass has just worked out the pose of most of them
        var world = ctx.Index.BoundsAreCurrent(this) ? Indexed.World : FlippedWorldMatrix();
        var m = world * ctx.WorldToFrame;
        var local = LocalRect;
        var uv = RenderContext.UvOf(s);
        ulong key = WorldKey(ctx);
        if (DrawMode != SpriteDrawMode.Tiled)
        {
            ctx.AddQuad(key, s.Texture, m, local, uv, Color, MaskInteraction, this);
            return;
        }
        EmitTiles(ctx, key, m, local, uv, s.Size);
    }

    private void EmitTiles(RenderContext ctx, ulong key, Matrix3x2 m, Rect local, Rect uv, Vector2 tile)
    {
        if (tile.X <= 0f || tile.Y <= 0f || local.Width <= 0f || local.Height <= 0f) return;
        int nx = (int)MathF.Ceiling(local.Width / tile.X - 1e-4f);
        int ny = (int)MathF.Ceiling(local.Height / tile.Y - 1e-4f);
        if ((long)nx * ny > MaxTiles) return;
        ref var c = ref ctx.List.Add(key);
        c.Kind = DrawCommandKind.Quads;
        c.Texture = Sprite!.Texture;
        c.Mask = MaskInteraction;
        c.Color = Color;
        c.Source = this;
        var v = ctx.List.AddVertices(nx * ny * 4, out c.VertexStart);
        c.VertexCount = nx * ny * 4;
        int w = 0;
        for (int j = 0; j < ny; j++)
        {
            float y0 = local.Y + j * tile.Y;
            float fy = MathF.Min(1f, (local.YMax - y0) / tile.Y);
            for (int i = 0; i < nx; i++)
            {
                float x0 = local.X + i * tile.X;
                float fx = MathF.Min(1f, (local.XMax - x0) / tile.X);
                // a cut tile keeps the sprite's left and bottom part
                var part = new Rect(uv.X, uv.Y + uv.Height * (1f - fy), uv.Width * fx, uv.Height * fy);
                RenderContext.WriteQuad(v.Slice(w, 4), m, new Rect(x0, y0, tile.X * fx, tile.Y * fy), part, Color);
                w += 4;
            }
        }
        if (MaskInteraction != MaskInteraction.None) ctx.List.MarkMasks();
    }
}
