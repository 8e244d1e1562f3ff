using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Hosting;

/// <summary>The display of an engine without a window: it remembers what was asked of it.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public bool Fullscreen { get; set; }

    public bool VSync { get; set; }

    public Image? Icon { get; private set; }

    public void SetIcon(Image icon) => Icon = icon;
}
