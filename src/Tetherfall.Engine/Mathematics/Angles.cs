namespace Tetherfall.Engine.Mathematics;

/// <summary>Angle rules shared by the servos, aiming arms, missiles and helicopters. Degrees about the depth axis.</summary>
public static class Angles
{
    public const float RadToDeg = 57.29578f;
    public const float DegToRad = 0.017453292f;

    /// <summary>
    /// Signed difference target - current reduced into (-180, 180]:
    ///   d = (target - current) - floor((target - current) / 360) * 360, clamped to 0..360;
    ///   d > 180 ? d - 360 : d
    /// </summary>
    public static float ShortestDifference(float current, float target)
    {
        float d = target - current;
        d -= MathF.Floor(d / 360f) * 360f;
        d = Math.Clamp(d, 0f, 360f);
        if (d > 180f) d -= 360f;
        return d;
    }

    /// <summary>Turn from current towards target by the fraction t (clamped to 0..1) of the shortest difference.</summary>
    public static float TurnTowards(float current, float target, float t)
        => current + ShortestDifference(current, target) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// atan2(from.y - target.y, from.x - target.x) in degrees: the direction from the target to the object.
    /// A body rotated by it points its local negative x axis at the target.
    /// </summary>
    public static float LookAngle(System.Numerics.Vector2 from, System.Numerics.Vector2 target)
        => MathF.Atan2(from.Y - target.Y, from.X - target.X) * RadToDeg;

    /// <summary>Angle normalised into [0, 360).</summary>
    public static float Normalize360(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }
}
