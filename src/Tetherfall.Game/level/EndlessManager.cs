namespace Tetherfall.Level;

/// <summary>The endless scenes' streamer: its random choice widens by two segments with every placement.</summary>
public sealed class EndlessManager : SegmentStreamer
{
    public int MaxDifficulty = 10;

    public EndlessManager() : base(3) { }

    protected override int FirstIndex() => Random.Range(0, difficulty);

    protected override void AfterPlacement()
    {
        if (difficulty < MaxDifficulty) difficulty = Math.Min(difficulty + 2, MaxDifficulty);
    }
}
