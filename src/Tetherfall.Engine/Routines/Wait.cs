namespace Tetherfall.Engine.Routines;

/// <summary>
/// What a routine waits for before it resumes. Routines are iterators of this struct, so yielding allocates nothing:
/// <code>IEnumerator&lt;Wait&gt; Blink() { yield return Wait.Seconds(0.5f); ... }</code>
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly IEnumerator<Wait>? Nested;

    private Wait(WaitKind kind, float duration = 0f, Func<bool>? condition = null, IEnumerator<Wait>? nested = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Nested = nested;
    }

    /// <summary>Resume in the routine pass of the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after the next physics step (after its contacts).</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resume once this many seconds of scaled game time have passed.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume once this many seconds of real time have passed, whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Resume in the first frame after this one in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Run another routine to its end, then resume.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Nested, nested: routine);
}

internal enum WaitKind : byte
{
    NextFrame = 0,
    PhysicsStep,
    EndOfFrame,
    Seconds,
    UnscaledSeconds,
    Until,
    Nested,
}
