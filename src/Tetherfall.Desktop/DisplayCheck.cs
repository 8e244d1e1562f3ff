namespace Tetherfall.Desktop;

/// <summary>
/// Tells before the window opens whether there is a display to open it on: the window library ends the process
/// when it cannot reach one. It speaks X only, so a Wayland session needs XWayland, which sets DISPLAY.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, or null when a display is there; without <paramref name="answers"/> only the variables are read.</summary>
    public static string? Problem(Func<string, string?> environment, bool unixLike, Func<XDisplayAddress, bool>? answers = null)
    {
        if (!unixLike) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? "no graphical display (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "this game needs an X display, and DISPLAY is not set: on a Wayland session, turn on XWayland";
        }
        if (answers == null) return null;
        var address = XDisplayAddress.Parse(display);
        if (address == null) return $"DISPLAY is \"{display}\", which names no X display";
        return answers(address) ? null : $"the X display {display} does not answer (no X server serves it)";
    }

    public static string? ProblemHere()
        => Problem(System.Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), a => a.Answers());
}
