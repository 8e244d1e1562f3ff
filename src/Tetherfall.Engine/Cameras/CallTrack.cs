using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Engine.Cameras;

/// <summary>
/// Calls at set times, once each time play passes them. A jump forward of the play position while playing (a
/// skipped cut scene) makes the calls it jumps over too, so the scene ends in the state the full play leaves.
/// </summary>
public sealed class CallTrack : TimelineTrack
{
    private readonly List<(float Time, Action Call, bool WhenSkipped)> calls = new();

    public CallTrack At(float time, Action call, bool whenSkipped = true)
    {
        int i = calls.Count;
        while (i > 0 && calls[i - 1].Time > time) i--;
        calls.Insert(i, (time, call, whenSkipped));
        return this;
    }

    /// <summary>Calls a parameterless method of a component by name (checked now, so a misspelt name fails at once).</summary>
    public CallTrack At(float time, Component target, string methodName, bool whenSkipped = true)
    {
        var call = NamedCalls.Find(target.GetType(), methodName)
                   ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless method {methodName}", nameof(methodName));
        return At(time, () => { if (target.Exists()) call(target); }, whenSkipped);
    }

    public override float End => calls.Count == 0 ? 0f : calls[^1].Time;

    internal override void Evaluate(float time) { }

    internal override void Passed(float from, float to, bool includeStart, bool skipped)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            var (t, call, whenSkipped) = calls[i];
            bool inside = t > from && t <= to || includeStart && t == from;
            if (!inside || (skipped && !whenSkipped)) continue;
            call();
        }
    }
}
