namespace Tetherfall.Services;

/// <summary>How the window paces its frames: with the display's refresh, or capped at a rate, or as fast as it can.</summary>
public enum FramePacing
{
    VSync,
    Cap60,
    Cap120,
    Cap144,
    Unlimited,
}
