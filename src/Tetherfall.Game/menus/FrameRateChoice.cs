namespace Tetherfall.Menus;

/// <summary>Whether the player asked for the frame-rate overlay in this session (off at start).</summary>
public sealed class FrameRateChoice
{
    public bool Shown { get; set; }
}
