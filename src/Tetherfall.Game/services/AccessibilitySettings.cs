namespace Tetherfall.Services;

/// <summary>
/// Help for players who need it: a weaker or no camera shake, rope and aim colours that stay apart for every
/// common kind of colour blindness, a dark outline round the ropes, a slower game, and larger interface text.
/// </summary>
public sealed record AccessibilitySettings
{
    /// <summary>The speeds and text sizes offered.</summary>
    public static readonly float[] GameSpeeds = [1f, 0.8f, 0.6f];
    public static readonly float[] TextSizes = [1f, 1.25f, 1.5f];

    public ShakeStrength ScreenShake { get; init; } = ShakeStrength.Full;

    public bool ColourBlindRopes { get; init; }

    public bool RopeOutline { get; init; }

    /// <summary>The game's pace: 1, 0.8 or 0.6.</summary>
    public float GameSpeed { get; init; } = 1f;

    /// <summary>Interface text size: 1, 1.25 or 1.5.</summary>
    public float TextSize { get; init; } = 1f;

    /// <summary>What a shake's strength is multiplied by.</summary>
    public float ShakeFactor => ScreenShake switch
    {
        ShakeStrength.Off => 0f,
        ShakeStrength.Reduced => 0.35f,
        _ => 1f,
    };
}
