using System.Numerics;

namespace Tetherfall.Content.Art;

/// <summary>Joint offsets of the rooftop goon's sprites (world units), like <see cref="DollLayout"/>.</summary>
public static class EnemyLayout
{
    public static readonly Vector2 Neck = new(0f, 0.33f);
    public static readonly Vector2 LeftShoulder = new(-0.2f, 0.25f);
    public static readonly Vector2 RightShoulder = new(0.2f, 0.25f);
    public static readonly Vector2 LeftHip = new(-0.11f, -0.28f);
    public static readonly Vector2 RightHip = new(0.11f, -0.28f);
    public static readonly Vector2 Foot = new(0f, -0.68f);
    public static readonly Vector2 Hand = new(0f, -0.52f);
    public static readonly Vector2 HeadCentre = new(0f, 0.24f);
    public const float HeadRadius = 0.22f;

    /// <summary>The muzzle relative to the gun arm's pivot (its shoulder), with the arm at rest pointing along -x.</summary>
    public static readonly Vector2 Muzzle = new(-1.0f, 0.06f);

    /// <summary>Where a held object sits in the gun arm's hand (throwing goons), relative to the shoulder.</summary>
    public static readonly Vector2 Grip = new(-0.52f, 0f);
}
