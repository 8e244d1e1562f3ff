using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>
/// A sprite (or a plain rectangle) filling its element. With a horizontal fill only the part
/// <see cref="FillAmount"/> of the width is drawn, from the left (or the right); amounts are clamped to 0..1, so a
/// negative amount draws nothing and one above 1 draws the whole image.
/// </summary>
public sealed class UiImage : UiGraphic, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    public float FillAmount { get; set; } = 1f;

    /// <summary>Fill from the right edge instead of the left.</summary>
    public bool FillFromRight { get; set; }

    /// <summary>Keep the sprite's aspect, centred in the element.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// When above 0, the sprite is drawn in nine parts: corners of this many sprite pixels keep their shape, the
    /// edges stretch along one axis and the middle along both, so one rounded panel serves every size. Corners
    /// shrink together when the element is smaller than two of them.
    /// </summary>
    public float SliceBorder { get; set; }

    /// <summary>Reference units per sprite pixel for the sliced corners.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>The fill amount as drawn: clamped to 0..1, and 0 for a value that is not a number.</summary>
    public float ClampedFill => float.IsNaN(FillAmount) ? 0f : Math.Clamp(FillAmount, 0f, 1f);

    internal override void Emit(UiContext ui, Rect rect, Vector2 scale, Color tint)
    {
        var uv = Sprite != null ? RenderContext.UvOf(Sprite) : UiContext.WholeUv;
        if (PreserveAspect && Sprite is { Width: > 0, Height: > 0 } s)
        {
            float aspect = s.Width / (float)s.Height;
            float w = MathF.Min(rect.Width, rect.Height * aspect), h = w / aspect;
            rect = new Rect(rect.Center.X - w * 0.5f, rect.Center.Y - h * 0.5f, w, h);
        }
        if (SliceBorder > 0f && Sprite is { Width: > 0, Height: > 0 } sliced && FillMethod == ImageFillMethod.None)
        {
            EmitSliced(ui, rect, scale, uv, sliced, Color * tint);
            return;
        }
        if (FillMethod == ImageFillMethod.Horizontal)
        {
            float f = ClampedFill;
            if (f <= 0f) return;
            float w = rect.Width * f, uw = uv.Width * f;
            rect = FillFromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
            uv = FillFromRight ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : uv with { Width = uw };
        }
        ui.AddRect(Sprite?.Texture, rect, uv, Color * tint, this);
    }

    private void EmitSliced(UiContext ui, Rect rect, Vector2 scale, Rect uv, Sprite sprite, Color color)
    {
        float border = MathF.Min(SliceBorder, MathF.Min(sprite.Width, sprite.Height) * 0.5f);
        float onScreen = border * SliceScale * MathF.Abs(scale.Y);
        float fit = MathF.Min(1f, MathF.Min(rect.Width, rect.Height) / (2f * MathF.Max(onScreen, 1e-6f)));
        float b = onScreen * fit;
        float bu = border / sprite.Width * uv.Width, bv = border / sprite.Height * uv.Height;
        // columns left to right and rows bottom to top on screen; the texture's rows run from the top
        Span<float> xs = [rect.X, rect.X + b, rect.XMax - b, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b, rect.YMax - b, rect.YMax];
        Span<float> us = [uv.X, uv.X + bu, uv.XMax - bu, uv.XMax];
        Span<float> vs = [uv.YMax, uv.YMax - bv, uv.Y + bv, uv.Y];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var partUv = new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                ui.AddRect(sprite.Texture, part, partUv, color, this);
            }
    }
}
