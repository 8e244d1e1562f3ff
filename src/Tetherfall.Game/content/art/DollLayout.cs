using System.Numerics;

namespace Tetherfall.Content.Art;

/// <summary>
/// Where the doll's joints are, in world units, matching its sprites: each limb sprite's pivot is its joint,
/// the body's pivot its centre and the head's pivot its neck. A rig places the parts by these offsets.
/// </summary>
public static class DollLayout
{
    /// <summary>The neck (head pivot) relative to the body's centre.</summary>
    public static readonly Vector2 Neck = new(0f, 0.36f);

    /// <summary>The shoulders relative to the body's centre (left, right).</summary>
    public static readonly Vector2 LeftShoulder = new(-0.22f, 0.28f);
    public static readonly Vector2 RightShoulder = new(0.22f, 0.28f);

    /// <summary>The hips relative to the body's centre.</summary>
    public static readonly Vector2 LeftHip = new(-0.12f, -0.3f);
    public static readonly Vector2 RightHip = new(0.12f, -0.3f);

    /// <summary>The hand (where a rope starts) relative to the shoulder, with the arm hanging straight down.</summary>
    public static readonly Vector2 Hand = new(0f, -0.58f);

    /// <summary>The sole relative to the hip, with the leg straight down.</summary>
    public static readonly Vector2 Foot = new(0f, -0.76f);

    /// <summary>The helmet's centre relative to the neck, and its radius (a round collider).</summary>
    public static readonly Vector2 HeadCentre = new(0f, 0.27f);
    public const float HeadRadius = 0.26f;

    /// <summary>Collider sizes: body box, arm and leg capsules (width x length from the joint).</summary>
    public static readonly Vector2 BodySize = new(0.5f, 0.76f);
    public static readonly Vector2 ArmSize = new(0.18f, 0.66f);
    public static readonly Vector2 LegSize = new(0.22f, 0.8f);

    /// <summary>From the soles to the top of the helmet, standing.</summary>
    public static float StandingHeight => -(LeftHip.Y + Foot.Y) + Neck.Y + HeadCentre.Y + HeadRadius;
}
