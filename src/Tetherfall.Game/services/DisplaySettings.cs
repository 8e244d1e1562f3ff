namespace Tetherfall.Services;

/// <summary>The window's pacing. Full screen stays with the window's size and place in its own file.</summary>
public sealed record DisplaySettings
{
    public FramePacing FrameRate { get; init; } = FramePacing.VSync;

    /// <summary>The clock's target frame rate for the choice: 0 means no cap (with vsync the display sets the pace).</summary>
    public int TargetFrameRate => FrameRate switch
    {
        FramePacing.Cap60 => 60,
        FramePacing.Cap120 => 120,
        FramePacing.Cap144 => 144,
        _ => 0,
    };
}
