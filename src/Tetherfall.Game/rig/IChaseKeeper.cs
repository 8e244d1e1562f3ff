namespace Tetherfall.Rig;

/// <summary>
/// A keeper whose pursuer sweeps along x behind the doll (the city chase), as the goons, the pickups and the
/// camera see it: they hold this, not the keeper itself, so they sit below the modes.
/// </summary>
public interface IChaseKeeper : IScoreKeeper
{
    /// <summary>The pursuer's x (the keeper's <c>OcPosition</c>); what lies behind it has been swept away.</summary>
    float PursuerX { get; }

    /// <summary>The air-time multiplier, 1 to 5 (the keeper's <c>multiplier</c>).</summary>
    int Multiplier { get; }
}
