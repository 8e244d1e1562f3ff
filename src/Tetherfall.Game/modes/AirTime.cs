namespace Tetherfall.Modes;

/// <summary>
/// The air-time multiplier: the distance flown since the last ground contact or collision picks it.
/// Below 150 it is 1; exactly 150 keeps the previous one; 151 to 300 gives 2, to 600 gives 3, to 1000 gives 4,
/// and from 1001 on 5.
/// </summary>
public static class AirTime
{
    public const int Threshold = 150;

    public static int Multiplier(int air, int previous) => air switch
    {
        < Threshold => 1,
        Threshold => previous,
        <= 300 => 2,
        <= 600 => 3,
        <= 1000 => 4,
        _ => 5,
    };

    /// <summary>The label shows the multiplier from exactly 150 on, even a multiplier of 1.</summary>
    public static bool ShowsMultiplier(int air) => air >= Threshold;
}
