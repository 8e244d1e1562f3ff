namespace Tetherfall.Rig;

/// <summary>The three modes that keep a score: city chase, forest run and arena.</summary>
public enum ScoreKeeperKind
{
    City,
    Forest,
    Arena,
}
