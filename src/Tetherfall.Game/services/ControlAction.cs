namespace Tetherfall.Services;

/// <summary>What a player can bind a key or mouse button to.</summary>
public enum ControlAction
{
    RopeLeft,
    RopeRight,
    Pause,
    Skip,
    Overlay,
    Fullscreen,
}
