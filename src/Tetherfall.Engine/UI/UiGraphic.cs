using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Something an interface element draws in its rectangle. A raycast target catches the pointer: clicks go to the
/// nearest button or slider on its object or above it, and nothing behind it receives them.
/// </summary>
public abstract class UiGraphic : Component, ITintable
{
    public Color Color { get; set; } = Color.White;

    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>Adds the element's commands for its rectangle (pixels, origin at the bottom left).</summary>
    internal abstract void Emit(UiContext ui, Rect rect, Vector2 scale, Color tint);
}
