using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>Marks a hand-made level segment and tells the streamer how far it reaches along x.</summary>
public sealed class EndlessPart : Component
{
    /// <summary>Extent of the segment along x, in world units.</summary>
    public int Length;
}
