using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Marks the shape of a sprite (its texels with alpha of at least <see cref="AlphaCutoff"/>) as mask area. Sprites
/// whose mask interaction asks for it show only inside, or only outside, the union of all masks on screen.
/// The mask itself is not drawn.
/// </summary>
public sealed class SpriteMask : Renderer, ISpriteHolder
{
    private Sprite? sprite;

    public Sprite? Sprite
    {
        get => sprite;
        set => SetShape(ref sprite, value);
    }

    public float AlphaCutoff { get; set; } = 0.2f;

    private Rect LocalRect => Sprite is { } s
        ? new Rect(-s.Pivot.X * s.Size.X, -s.Pivot.Y * s.Size.Y, s.Size.X, s.Size.Y)
        : default;

    internal override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (Sprite == null) return false;
        bounds = RenderContext.BoundsOf(RenderPose.WorldMatrix(Transform), LocalRect);
        return true;
    }

    internal override void Emit(RenderContext ctx)
    {
        if (Sprite is not { } s) return;
        ref var c = ref ctx.List.Add(DrawList.PassKey(DrawList.PassMasks));
        c.Kind = DrawCommandKind.MaskQuads;
        c.Texture = s.Texture;
        c.AlphaCutoff = AlphaCutoff;
        c.Color = Color.White;
        c.Source = this;
        var v = ctx.List.AddVertices(4, out c.VertexStart);
        c.VertexCount = 4;
        RenderContext.WriteQuad(v, RenderPose.WorldMatrix(Transform) * ctx.WorldToFrame, LocalRect, RenderContext.UvOf(s), Color.White);
        ctx.List.MarkMasks();
    }
}
