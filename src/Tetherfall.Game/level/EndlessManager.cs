namespace Tetherfall.Level;

/// <summary>
/// The endless scenes' streamer: its random choice widens by two segments with every placement. A scene may name a
/// gentle opening: the first <see cref="openingPlacements"/> placements draw from the first
/// <see cref="openingSegments"/> segments only, so every run starts forgiving, in a seeded order of its own.
/// </summary>
public sealed class EndlessManager : SegmentStreamer
{
    public int MaxDifficulty = 10;

    /// <summary>How many of the first segments make the opening set; 0 for none.</summary>
    public int openingSegments;

    /// <summary>How many placements, the first included, draw from the opening set.</summary>
    public int openingPlacements;

    private int placements;

    public EndlessManager() : base(3) { }

    protected override int FirstIndex() => Random.Range(0, DrawRange());

    protected override int DrawRange() => placements < openingPlacements && openingSegments > 0 ? openingSegments : difficulty;

    protected override void AfterPlacement()
    {
        placements++;
        if (difficulty < MaxDifficulty) difficulty = Math.Min(difficulty + 2, MaxDifficulty);
    }
}
