using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Menus;

/// <summary>Local analytics: start-up is one log line; nothing leaves the machine.</summary>
public sealed class LogAnalytics(Log log) : IAnalyticsProvider
{
    public void Initialize() => log.Line("Analytics started (local log only)");
}
