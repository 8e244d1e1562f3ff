namespace Tetherfall.Level;

/// <summary>A streamer with a fixed choice among the first four segments that always starts with segment 0.</summary>
public sealed class HelikopterManager : SegmentStreamer
{
    public HelikopterManager() : base(4) { }

    protected override int FirstIndex() => 0;
}
