namespace Tetherfall.Level;

/// <summary>
/// The endless scenes' streamer: its random choice widens by two segments with every placement. A scene may name a
/// gentle start: the run's first segment is drawn from the first <see cref="openingSegments"/>, the placements after
/// it up to <see cref="gentlePlacements"/> from the first <see cref="gentleSegments"/>, each run in an order of its
/// own seed; the usual widening choice then starts with the three segments beyond the gentle set.
/// </summary>
public sealed class EndlessManager : SegmentStreamer
{
    /// <summary>With at most three segments in use, a set needs a fourth for a draw from it always to find a free one.</summary>
    public const int SmallestGentleSet = 4;

    public int MaxDifficulty = 10;

    /// <summary>How many of the first segments the run's first segment is drawn from; 0 for the usual first draw.</summary>
    public int openingSegments;

    /// <summary>How many of the first segments the following gentle placements are drawn from.</summary>
    public int gentleSegments;

    /// <summary>How many placements, the first included, are gentle.</summary>
    public int gentlePlacements;

    private int placements;

    public EndlessManager() : base(3) { }

    private bool HasGentleStart => gentlePlacements > 0 && gentleSegments >= SmallestGentleSet;

    protected override int FirstIndex() => Random.Range(0, openingSegments > 0 ? Math.Min(openingSegments, Segments.Count) : DrawRange());

    protected override int DrawRange()
        => HasGentleStart && placements < gentlePlacements ? Math.Min(gentleSegments, Segments.Count) : difficulty;

    protected override void AfterPlacement()
    {
        placements++;
        if (HasGentleStart && placements <= gentlePlacements)
        {
            // the ramp starts after the gentle set: its first draw has the usual three beyond it
            if (placements == gentlePlacements) difficulty = Math.Min(difficulty + gentleSegments, MaxDifficulty);
            return;
        }
        if (difficulty < MaxDifficulty) difficulty = Math.Min(difficulty + 2, MaxDifficulty);
    }
}
