using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Cameras;

/// <summary>
/// Plays a timeline on game time (paused with the time scale unless told otherwise). Setting <see cref="Time"/>
/// moves the play position and evaluates the tracks there at once; while playing, a jump forward also makes the
/// calls it passes. Reaching the duration evaluates the end, stops and raises <see cref="Finished"/> (or starts over
/// when looping).
/// </summary>
public sealed class TimelinePlayer : Component
{
    private float time;
    private bool playing;
    private bool begun;

    public Timeline? Timeline { get; set; }

    public bool PlayOnStart { get; set; }

    public bool Loop { get; set; }

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => playing;

    public float Duration => Timeline?.Duration ?? 0f;

    public event Action<TimelinePlayer>? Finished;

    /// <summary>The play position in seconds, 0 to <see cref="Duration"/>. (The game clock stays reachable as base.Time.)</summary>
    public new float Time
    {
        get => time;
        set
        {
            float to = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, Duration);
            if (playing && to > time) Pass(time, to, skipped: true);
            time = to;
            Evaluate();
            if (playing && time >= Duration && !Loop) End();
        }
    }

    public void Play()
    {
        if (Timeline == null || playing) return;
        if (time >= Duration) time = 0f;
        playing = true;
        begun = true;
        Evaluate();
        Pass(time, time, skipped: false, includeStart: true);
        if (Duration <= 0f) End();
    }

    public void Pause() => playing = false;

    /// <summary>Stops and rewinds without evaluating.</summary>
    public void Stop()
    {
        playing = false;
        time = 0f;
    }

    protected override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnFrame()
    {
        if (!playing || Timeline == null) return;
        float dt = UseUnscaledTime ? base.Time.UnscaledDeltaTime : base.Time.DeltaTime;
        if (dt <= 0f) return;
        float duration = Duration, to = time + dt;
        if (to < duration)
        {
            Pass(time, to, skipped: false);
            time = to;
            Evaluate();
            return;
        }
        Pass(time, duration, skipped: false);
        if (Loop && duration > 0f)
        {
            time = (to - duration) % duration;
            Pass(0f, time, skipped: false, includeStart: true);
            Evaluate();
            return;
        }
        time = duration;
        Evaluate();
        End();
    }

    private void End()
    {
        playing = false;
        if (!begun) return;
        begun = false;
        var tracks = Timeline!.Tracks;
        for (int i = 0; i < tracks.Count; i++) tracks[i].Finished();
        Finished?.Invoke(this);
    }

    private void Evaluate()
    {
        if (Timeline == null) return;
        var tracks = Timeline.Tracks;
        for (int i = 0; i < tracks.Count; i++) tracks[i].Evaluate(time);
    }

    private void Pass(float from, float to, bool skipped, bool includeStart = false)
    {
        var tracks = Timeline!.Tracks;
        for (int i = 0; i < tracks.Count; i++) tracks[i].Passed(from, to, includeStart, skipped);
    }
}
