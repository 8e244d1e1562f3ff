using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>A label asked for during the interface pass; drawn over everything else, in the order asked.</summary>
public readonly record struct GuiLabel(Rect Rect, string Text, float FontSize, Color Color, TextAlignment Alignment, Font Font);
