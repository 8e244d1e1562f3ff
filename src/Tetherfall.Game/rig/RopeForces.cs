using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Rig;

/// <summary>
/// The force laws of the ropes, as forces before they are multiplied by the step length. B is the body point,
/// T the anchor; a negative strength pulls towards the anchor.
/// </summary>
public static class RopeForces
{
    public const float Clamp = 10000f;
    public const float MinimumSideways = 800f;
    public const float MinimumUpwards = 2000f;

    /// <summary>Above this speed on an axis, a force that pushes further that way is halved.</summary>
    public const float SpeedLimit = 30f;

    /// <summary>The swing force: proportional, clamped, raised to a floor per axis, halved when already fast.</summary>
    public static Vector2 Swing(Vector2 body, Vector2 anchor, float strength, float multiplier, Vector2 armVelocity,
        float minimumUpwards = MinimumUpwards)
    {
        var f = (body - anchor) / 10f * strength * multiplier;
        f = Vector2.Clamp(f, new Vector2(-Clamp), new Vector2(Clamp));
        f.X = Floor(f.X, MinimumSideways);
        f.Y = Floor(f.Y, minimumUpwards);
        return HalveWhenFast(f, armVelocity);
    }

    /// <summary>The pull while a landed rope straightens: proportional and clamped, without multiplier or floor.</summary>
    public static Vector2 Straighten(Vector2 body, Vector2 anchor, float strength, Vector2 armVelocity)
    {
        var f = (body - anchor) / 10f * strength;
        f = Vector2.Clamp(f, new Vector2(-Clamp), new Vector2(Clamp));
        return HalveWhenFast(f, armVelocity);
    }

    /// <summary>
    /// The tutorial rope's pull while it straightens: along the rope, u x (|v| + strength) with u the unit vector from
    /// the anchor to the hand and v the arm's velocity; unclamped and never halved, so it weakens as the arm speeds up.
    /// </summary>
    public static Vector2 TutorialStraighten(Vector2 hand, Vector2 anchor, float strength, Vector2 armVelocity)
        => Vectors.Normalized(hand - anchor) * (armVelocity.Length() + strength);

    /// <summary>The pull on a hooked body: towards the doll (for a negative strength) at full strength.</summary>
    public static Vector2 Drag(Vector2 body, Vector2 held, float strength) => -Vectors.Normalized(body - held) * strength;

    /// <summary>The pull of a hooked enemy on the arm.</summary>
    public static Vector2 Enemy(Vector2 body, Vector2 anchor, float strength) => Vectors.Normalized(body - anchor) * strength * 1.1f;

    private static float Floor(float f, float minimum)
        => f != 0f && MathF.Abs(f) < minimum ? MathF.CopySign(minimum, f) : f;

    private static Vector2 HalveWhenFast(Vector2 f, Vector2 v)
    {
        if (MathF.Abs(v.X) > SpeedLimit && MathF.Sign(f.X) == MathF.Sign(v.X)) f.X *= 0.5f;
        if (MathF.Abs(v.Y) > SpeedLimit && MathF.Sign(f.Y) == MathF.Sign(v.Y)) f.Y *= 0.5f;
        return f;
    }
}
