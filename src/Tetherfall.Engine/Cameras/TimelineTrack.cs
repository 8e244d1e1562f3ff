namespace Tetherfall.Engine.Cameras;

/// <summary>One strand of a timeline, evaluated at the play position.</summary>
public abstract class TimelineTrack
{
    /// <summary>When the track's content ends, in seconds from the start of the timeline.</summary>
    public abstract float End { get; }

    /// <summary>Brings the track's objects to their state at a time.</summary>
    internal abstract void Evaluate(float time);

    /// <summary>Play moved forward from one time to another (inclusive of the end; of the start too when it began there).</summary>
    internal virtual void Passed(float from, float to, bool includeStart, bool skipped) { }

    /// <summary>The timeline stopped playing.</summary>
    internal virtual void Finished() { }
}
