using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>Text in its element's rectangle: font size in reference units, aligned in the box, lines broken at "\n".</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public Font? Font { get; set; }

    /// <summary>Text lets the pointer through unless asked otherwise.</summary>
    public override bool RaycastTarget { get; set; }

    internal override void Emit(UiContext ui, Rect rect, Vector2 scale, Color tint)
        => ui.AddText(Text, Font ?? Rendering.Font.Default, FontSize * MathF.Abs(scale.Y), Color * tint, Alignment, rect, this);
}
