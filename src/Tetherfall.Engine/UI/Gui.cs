using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Immediate-mode drawing for the interface pass (a component's OnInterface). Rectangles are screen pixels measured
/// from the top left, as immediate-mode layouts are; what is asked for is drawn this frame only.
/// </summary>
public static class Gui
{
    public static void Label(Rect rect, string text, int fontSize, Color color, TextAlignment alignment = TextAlignment.UpperLeft, Font? font = null)
        => EngineHost.Current.Rendering.AddLabel(new GuiLabel(rect, text, fontSize, color, alignment, font ?? Font.Default));
}
