using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Menus;

/// <summary>F3 shows or hides the frame-rate overlay; the choice holds for the rest of the session.</summary>
public sealed class FrameRateToggle : Component
{
    public FPSDisplay? display;

    protected override void OnStarted()
    {
        if (display != null) display.Enabled = Choice().Shown;
    }

    protected override void OnFrame()
    {
        if (display == null || !Input.KeyDown(Key.F3)) return;
        var choice = Choice();
        choice.Shown = !choice.Shown;
        display.Enabled = choice.Shown;
    }

    private FrameRateChoice Choice() => Host.GetOrAddShared(static _ => new FrameRateChoice());
}
