namespace Tetherfall.Desktop;

/// <summary>Tells before the window opens whether there is a display to open it on.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, or null when a display is there.</summary>
    public static string? Problem(Func<string, string?> environment, bool unixLike)
    {
        if (!unixLike) return null;
        bool x = !string.IsNullOrWhiteSpace(environment("DISPLAY"));
        bool wayland = !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
        return x || wayland ? null : "no graphical display (neither DISPLAY nor WAYLAND_DISPLAY is set)";
    }

    public static string? ProblemHere()
        => Problem(System.Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());
}
