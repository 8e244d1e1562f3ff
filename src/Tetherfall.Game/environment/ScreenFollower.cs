using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Environment;

/// <summary>
/// Keeps an interface element on screen just above a world object: every late frame, after the camera has moved,
/// the element's pivot goes to the object's point on screen lifted by <see cref="lift"/> world units, kept inside the
/// screen. The element is anchored at its canvas's bottom-left corner, so its position is that point in canvas units.
/// </summary>
public sealed class ScreenFollower : Component
{
    public GameObject? target;

    /// <summary>World units from the object's position to the element's pivot.</summary>
    public Vector2 lift;

    private UiRect? rect;

    protected override void OnCreated()
    {
        rect = GetComponent<UiRect>();
        if (rect == null) return;
        rect.Anchor = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (rect == null || !target.Exists() || Host.Rendering.MainCamera is not { } camera) return;
        var scale = rect.PixelScale;
        if (scale.X <= 0f || scale.Y <= 0f) return;
        var at = camera.WorldToScreen(target!.Transform.Position2 + lift) / scale;
        var screen = new Vector2(Host.Input.ScreenWidth, Host.Input.ScreenHeight) / scale;
        var size = rect.Size;
        float x = Math.Clamp(at.X, size.X * rect.Pivot.X, MathF.Max(size.X * rect.Pivot.X, screen.X - size.X * (1f - rect.Pivot.X)));
        float y = Math.Clamp(at.Y, size.Y * rect.Pivot.Y, MathF.Max(size.Y * rect.Pivot.Y, screen.Y - size.Y * (1f - rect.Pivot.Y)));
        rect.AnchoredPosition = new Vector2(x, y);
    }
}
