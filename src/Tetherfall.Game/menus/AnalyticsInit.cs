/*
 * Initializes a preset analytics provider, or else one picked by the settings.
 */
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>Starts the analytics service when it starts.</summary>
public sealed class AnalyticsInit : Component
{
    public IAnalyticsProvider? Provider;

    protected override void OnStarted()
    {
        // Any setting except "none" gives the log provider; "none" leaves null, skipping
        // Initialize.
        Provider ??= GameSettings.For(Host).Analytics == "none" ? null : new LogAnalytics(Log);
        Provider?.Initialize();
    }
}
