using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>
/// Keeps an element anchored at the top left inside a corner of fixed screen pixels, however large the window:
/// the pause button must stay in the corner where touches fire no rope.
/// </summary>
public sealed class CornerFit : Component
{
    /// <summary>The corner's width and height in screen pixels.</summary>
    public Vector2 cornerPixels = new(150f, 145f);

    private UiRect? rect;
    private Canvas? canvas;
    private Vector2 margin;
    private Vector2 size;

    protected override void OnCreated()
    {
        rect = GetComponent<UiRect>();
        canvas = GetComponentInParent<Canvas>(includeInactive: true);
        if (rect == null) return;
        margin = new Vector2(MathF.Abs(rect.AnchoredPosition.X), MathF.Abs(rect.AnchoredPosition.Y));
        size = rect.Size;
    }

    protected override void OnLateFrame()
    {
        if (rect == null || canvas == null) return;
        float s = canvas.ScaleFor(Input.ScreenWidth, Input.ScreenHeight);
        float f = FitFactor(s);
        rect.AnchoredPosition = new Vector2(margin.X * f, -margin.Y * f);
        Transform.LocalScale = new System.Numerics.Vector3(f, f, 1f);
    }

    /// <summary>The shrink that keeps margin and size inside the corner at this canvas scale (1 when it fits).</summary>
    public float FitFactor(float canvasScale)
    {
        float x = (margin.X + size.X) * canvasScale, y = (margin.Y + size.Y) * canvasScale;
        float f = 1f;
        if (x > cornerPixels.X) f = MathF.Min(f, cornerPixels.X / x);
        if (y > cornerPixels.Y) f = MathF.Min(f, cornerPixels.Y / y);
        return f;
    }
}
