using Tetherfall.Engine.Hosting;

namespace Tetherfall.Desktop;

/// <summary>How the desktop shell opens: the engine's options, where the window settings live, and a few switches.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Tetherfall";

    public EngineOptions Engine { get; init; } = new();

    /// <summary>The window settings file; null neither reads nor writes one.</summary>
    public string? WindowSettingsPath { get; init; }

    /// <summary>The size to open at when no settings file says otherwise.</summary>
    public WindowSettings InitialWindow { get; init; } = WindowSettings.Default;

    public bool Sound { get; init; } = true;

    /// <summary>
    /// Release a texture's pixels once they are on the GPU, to hold one copy instead of two. Only for a process with
    /// one window over textures that never change: another window could not upload them again.
    /// </summary>
    public bool ReleasePixelsAfterUpload { get; init; }

    /// <summary>Ask the driver for 4x multisampling (smoother rope and sprite edges) unless the window settings turn it off.</summary>
    public bool Multisampling { get; init; } = true;
}
