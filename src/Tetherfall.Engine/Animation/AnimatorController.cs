namespace Tetherfall.Engine.Animation;

/// <summary>
/// A small state machine defined in code and shared by any number of animators: states with clips, transitions on
/// triggers or at exit times, and transitions from any state. The first state added is where animators begin.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> fromAny = new();

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => fromAny;

    public AnimatorState? DefaultState { get; set; }

    /// <summary>A machine of one state that plays a single clip.</summary>
    public static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState(clip.Name, clip);
        return c;
    }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (Find(name) != null) throw new ArgumentException($"state \"{name}\" exists already", nameof(name));
        var s = new AnimatorState(name, clip, speed);
        states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorController AddTransition(AnimatorState from, AnimatorState to, string? trigger = null, float? exitTime = null)
    {
        if (trigger == null && exitTime == null) throw new ArgumentException("a transition needs a trigger or an exit time");
        from.Add(new AnimatorTransition(to, trigger, exitTime));
        return this;
    }

    /// <summary>Taken from whichever state is playing (except the target itself) when the trigger is set.</summary>
    public AnimatorController AddAnyStateTransition(AnimatorState to, string trigger)
    {
        fromAny.Add(new AnimatorTransition(to, trigger, null));
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in states)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }
}
