namespace Tetherfall.Engine.Cameras;

/// <summary>A cut scene: tracks on a common clock. Its duration is the latest track end unless set.</summary>
public sealed class Timeline
{
    private readonly List<TimelineTrack> tracks = new();
    private float? duration;

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    public float Duration
    {
        get
        {
            if (duration is float d) return d;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.End);
            return end;
        }
        set => duration = MathF.Max(0f, value);
    }

    public Timeline Add(TimelineTrack track)
    {
        tracks.Add(track);
        return this;
    }
}
