using System.Numerics;

namespace Tetherfall.Content.Art;

/// <summary>Joint offsets of the beast's sprites on its torso (world units; it faces -x), like <see cref="EnemyLayout"/>.</summary>
public static class RhinoLayout
{
    public static readonly Vector2 Neck = new(-1.95f, 0.35f);
    public static readonly Vector2 FrontHip = new(-1.3f, -0.55f);
    public static readonly Vector2 BackHip = new(1.35f, -0.55f);

    /// <summary>Where the rider sits, on top of the saddle.</summary>
    public static readonly Vector2 Saddle = new(0.2f, 1.2f);

    /// <summary>From the hip to the sole of the hoof.</summary>
    public const float LegLength = 1.59f;

    /// <summary>The torso's centre over the ground when the beast stands.</summary>
    public const float StandingHeight = 0.55f + LegLength;
}
