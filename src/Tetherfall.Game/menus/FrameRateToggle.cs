using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>The overlay key (F3 unless rebound) shows or hides the frame-rate overlay; the choice holds for the rest of the session.</summary>
public sealed class FrameRateToggle : Component
{
    public FPSDisplay? display;

    protected override void OnStarted()
    {
        if (display != null) display.Enabled = Choice().Shown;
    }

    protected override void OnFrame()
    {
        if (display == null || !GameSettings.For(Host).Controls.Pressed(Input, ControlAction.Overlay)) return;
        var choice = Choice();
        choice.Shown = !choice.Shown;
        display.Enabled = choice.Shown;
    }

    private FrameRateChoice Choice() => Host.GetOrAddShared(static _ => new FrameRateChoice());
}
