using System.Numerics;

namespace Tetherfall.Scenes;

/// <summary>
/// Where the doll's joints are and how big its parts are, in world units: each limb's origin is its joint, the
/// body's origin its centre and the head's origin its neck.
/// </summary>
public static class DollShape
{
    public static readonly Vector2 Neck = new(0f, 0.36f);
    public static readonly Vector2 LeftShoulder = new(-0.22f, 0.28f);
    public static readonly Vector2 RightShoulder = new(0.22f, 0.28f);
    public static readonly Vector2 LeftHip = new(-0.12f, -0.3f);
    public static readonly Vector2 RightHip = new(0.12f, -0.3f);

    /// <summary>The hand relative to the shoulder, arm hanging straight down.</summary>
    public static readonly Vector2 Hand = new(0f, -0.58f);

    /// <summary>The head's centre relative to the neck.</summary>
    public static readonly Vector2 HeadCentre = new(0f, 0.27f);
    public const float HeadRadius = 0.26f;

    public static readonly Vector2 BodySize = new(0.5f, 0.76f);
    public static readonly Vector2 ArmSize = new(0.18f, 0.66f);
    public static readonly Vector2 LegSize = new(0.22f, 0.8f);

    /// <summary>From the body's centre down to the soles, standing.</summary>
    public static float BodyHeightStanding => -LeftHip.Y + LegSize.Y;
}
