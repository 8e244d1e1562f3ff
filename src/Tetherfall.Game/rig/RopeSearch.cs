namespace Tetherfall.Rig;

/// <summary>
/// The search steps of a normal rope throw beyond the two every controller makes (the missile catch near the
/// touch, then the line of flight from the hand).
/// </summary>
[Flags]
public enum RopeSearch
{
    /// <summary>Only the missile catch and the line of flight.</summary>
    LineOfFlight = 0,

    /// <summary>If the line of flight found nothing: the point test at the touch, then the long ray.</summary>
    PointAndLongRay = 1,

    /// <summary>If nothing holds yet: the background catch around the touch.</summary>
    BackgroundCatch = 2,

    /// <summary>A hold is told apart only as an enemy; missiles, props and helicopters hold as scenery.</summary>
    EnemiesOnly = 4,

    /// <summary>Every step: the main rope's search.</summary>
    Full = PointAndLongRay | BackgroundCatch,
}
