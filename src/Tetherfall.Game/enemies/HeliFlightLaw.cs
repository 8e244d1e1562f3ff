namespace Tetherfall.Enemies;

/// <summary>
/// The attack helicopter's velocity law, one physics step of length h at a time: it closes in when the player gets
/// near, drops back when far ahead, holds 3 to 5 units above the player, and a rope slows it to half speed.
/// </summary>
public static class HeliFlightLaw
{
    public const float NearAhead = 16f;
    public const float FarAhead = 20f;
    public const float MaxCatchUpSpeed = 6f;
    public const float LowBand = 3f;
    public const float HighBand = 5f;

    /// <summary>The horizontal velocity after this step's push, before damping.</summary>
    public static float Horizontal(float velocity, float distanceAhead, float h)
    {
        if (distanceAhead < NearAhead) return velocity < MaxCatchUpSpeed ? velocity + (NearAhead + 1f - distanceAhead) * h * 2f : velocity;
        if (distanceAhead > FarAhead) return velocity + (FarAhead - distanceAhead) * h;
        return velocity + h;
    }

    /// <summary>The vertical velocity after this step's push, before damping: a sinking motion inside the band fades.</summary>
    public static float Vertical(float velocity, float heightAbove, float h)
    {
        if (heightAbove < LowBand) return velocity + (LowBand - heightAbove) * h * 2f;
        if (heightAbove > HighBand) return velocity - 2f * h;
        return velocity <= 0f ? velocity - velocity * h : velocity;
    }

    /// <summary>The factor both velocities are multiplied by each step.</summary>
    public static float Damping(float damping, float h) => MathF.Pow(1f - damping, 10f * h);

    /// <summary>
    /// The speed factor: while held it falls from 1 to 0.5 within a second; free, it climbs back to 1. Returns the new
    /// factor and moves the ramp parameter t.
    /// </summary>
    public static float SlowDown(float factor, ref float t, bool held, float h)
    {
        if (held)
        {
            if (!(factor > 0.5f)) return factor;
            t -= h;
        }
        else
        {
            if (!(factor < 1f)) return factor;
            t += h;
        }
        return 0.5f + 0.5f * Math.Clamp(t, 0f, 1f);
    }
}
