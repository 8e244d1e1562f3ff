using System.Numerics;

namespace Tetherfall.Rig;

/// <summary>A mode's score keeper as the rope sees it: it takes points at a world position.</summary>
public interface IScoreKeeper
{
    /// <summary>Which keeper this is; the rope places hook points differently for the arena.</summary>
    ScoreKeeperKind Kind { get; }

    void AddPoints(Vector3 position, int points);
}
