using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Hosting;

/// <summary>
/// The window as the game may change it: full screen, waiting for the display's refresh, the icon. The frame
/// cap is the clock's target frame rate. Without a window a <see cref="HeadlessDisplay"/> keeps the choices.
/// </summary>
public interface IDisplay
{
    bool Fullscreen { get; set; }

    /// <summary>Frames wait for the display's refresh (and are capped at its rate).</summary>
    bool VSync { get; set; }

    void SetIcon(Image icon);
}
