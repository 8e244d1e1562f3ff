using System.Numerics;

namespace Tetherfall.Content.Art;

/// <summary>Joint offsets of the giant's parts (world units), each in the frame of the part it hangs from.</summary>
public static class TitanLayout
{
    /// <summary>The shoulders and the neck on the torso, whose pivot is at the hips.</summary>
    public static readonly Vector2 FrontShoulder = new(3f, 8.2f);
    public static readonly Vector2 BackShoulder = new(0.6f, 8.8f);
    public static readonly Vector2 Neck = new(3.5f, 9.3f);

    /// <summary>The elbow on the upper arm and the knee on the thigh, both hanging along -y.</summary>
    public static readonly Vector2 Elbow = new(0.1f, -5.8f);
    public static readonly Vector2 Knee = new(0.1f, -5.2f);

    /// <summary>How far the sole lies below the knee.</summary>
    public const float Sole = 5.5f;

    /// <summary>The hips' height over the ground with both legs straight.</summary>
    public const float HipHeight = 5.2f + Sole;
}
