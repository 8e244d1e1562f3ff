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
}
