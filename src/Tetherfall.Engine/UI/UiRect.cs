using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Where an interface element sits inside its parent's rectangle (the nearest parent with a rect, else the canvas).
/// Anchors are fractions of the parent (0, 0 bottom left; 1, 1 top right); with both anchors at one point the element
/// has <see cref="Size"/>, else it stretches between them and <see cref="Size"/> is added. <see cref="AnchoredPosition"/>
/// moves the pivot from the anchor point. Sizes and positions are reference units; the object's local scale scales
/// the element about its pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        get => AnchorMin;
        set { AnchorMin = value; AnchorMax = value; }
    }

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The element's own reference point as a fraction of its size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Screen pixels at the last layout, origin at the bottom left.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>Screen pixels per reference unit for this element at the last layout (canvas scale times local scales).</summary>
    public Vector2 PixelScale { get; private set; } = Vector2.One;

    /// <summary>Stretches over the whole parent.</summary>
    public void Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle inside a parent rectangle, in pixels, given the parent's pixels per unit.</summary>
    public Rect Layout(Rect parent, Vector2 parentScale, out Vector2 scale)
    {
        var local = GameObject is { } o ? new Vector2(o.Transform.LocalScale.X, o.Transform.LocalScale.Y) : Vector2.One;
        scale = parentScale * local;
        Vector2 aMin = parent.Min + AnchorMin * parent.Size;
        Vector2 aMax = parent.Min + AnchorMax * parent.Size;
        Vector2 size = (aMax - aMin) + Size * parentScale;
        Vector2 pivotAt = aMin + (aMax - aMin) * Pivot + AnchoredPosition * parentScale;
        size *= local;
        var min = pivotAt - size * Pivot;
        // a negative scale mirrors; keep the rectangle's size positive
        var max = min + size;
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    internal void Remember(Rect rect, Vector2 scale)
    {
        ScreenRect = rect;
        PixelScale = scale;
    }
}
