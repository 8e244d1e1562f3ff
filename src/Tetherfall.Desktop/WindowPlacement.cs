namespace Tetherfall.Desktop;

/// <summary>
/// Fits the stored window to the desktop as it is now: on the monitor it covers most (the first, primary one
/// when it is on none, or has no stored place), no larger than that monitor, and wholly on it.
/// </summary>
public static class WindowPlacement
{
    public static WindowSettings Fit(WindowSettings stored, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return stored;
        MonitorArea? home = null;
        if (stored is { X: int sx, Y: int sy })
        {
            long best = 0;
            foreach (var m in monitors)
            {
                long overlap = m.Overlap(sx, sy, stored.Width, stored.Height);
                if (overlap > best)
                {
                    best = overlap;
                    home = m;
                }
            }
        }
        var on = home ?? monitors[0];
        int w = Math.Min(Math.Max(stored.Width, WindowSettings.MinWidth), on.Width);
        int h = Math.Min(Math.Max(stored.Height, WindowSettings.MinHeight), on.Height);
        int x = home != null ? Math.Clamp(stored.X!.Value, on.X, on.X + on.Width - w) : on.X + (on.Width - w) / 2;
        int y = home != null ? Math.Clamp(stored.Y!.Value, on.Y, on.Y + on.Height - h) : on.Y + (on.Height - h) / 2;
        return stored with { Width = w, Height = h, X = x, Y = y };
    }
}
