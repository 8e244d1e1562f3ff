namespace Tetherfall.Services;

/// <summary>How strongly the camera shakes at blasts and crashes.</summary>
public enum ShakeStrength
{
    Full,
    Reduced,
    Off,
}
