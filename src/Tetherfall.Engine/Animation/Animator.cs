using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Engine.Animation;

/// <summary>
/// Plays a controller's states on its object each frame: triggers set with <see cref="SetTrigger"/> stay set until
/// a transition uses them; the playing clip is sampled every frame and its events fire as play passes their times
/// (every loop of a looping clip). It starts in the default state when it wakes and again each time it is enabled.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<string> triggers = new(4);
    private readonly Dictionary<AnimationClip, ClipSampler> samplers = new();
    private AnimatorState? state;
    private float stateTime;
    private bool freshState;

    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Play on real time, so it keeps moving while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public AnimatorState? CurrentState => state;

    public string CurrentStateName => state?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => stateTime;

    /// <summary>How many clip lengths of the current state have played.</summary>
    public float NormalizedTime => state?.Clip is { Length: > 0f } c ? stateTime / c.Length : 0f;

    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name)) triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state by name; false (and nothing changes) when there is none.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        var s = Controller?.Find(stateName);
        if (s == null) return false;
        Enter(s, s.Clip is { Length: > 0f } c ? normalizedTime * c.Length : 0f);
        return true;
    }

    protected override void OnEnabled()
    {
        triggers.Clear();
        BindClips();
        if (Controller?.DefaultState is { } d) Enter(d, 0f);
        Sample();
    }

    /// <summary>Binds every state's clip to the object tree now, so a state first entered in play builds nothing.</summary>
    private void BindClips()
    {
        if (Controller == null) return;
        var states = Controller.States;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Clip is { } clip && !samplers.ContainsKey(clip)) samplers[clip] = new ClipSampler(clip, GameObject);
    }

    protected override void OnFrame()
    {
        if (Controller == null) return;
        if (state == null)
        {
            if (Controller.DefaultState is not { } d) return;
            Enter(d, 0f);
        }
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed * state!.Speed;
        TakeTriggeredTransition();
        Advance(dt);
        TakeExitTransition();
        Sample();
    }

    private void Enter(AnimatorState s, float time)
    {
        state = s;
        stateTime = time;
        freshState = true;
    }

    private void TakeTriggeredTransition()
    {
        var any = Controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (ReferenceEquals(t.To, state) || t.Trigger == null || !triggers.Contains(t.Trigger)) continue;
            triggers.Remove(t.Trigger);
            Enter(t.To, 0f);
            return;
        }
        var own = state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (t.Trigger == null || t.ExitTime != null || !triggers.Contains(t.Trigger)) continue;
            triggers.Remove(t.Trigger);
            Enter(t.To, 0f);
            return;
        }
    }

    private void TakeExitTransition()
    {
        var own = state!.Transitions;
        float n = NormalizedTime;
        bool noClip = state.Clip is not { Length: > 0f };
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (t.ExitTime is not float exit) continue;
            if (!noClip && n < exit) continue;
            if (t.Trigger != null)
            {
                if (!triggers.Contains(t.Trigger)) continue;
                triggers.Remove(t.Trigger);
            }
            Enter(t.To, 0f);
            return;
        }
    }

    private void Advance(float dt)
    {
        var clip = state!.Clip;
        float from = stateTime;
        stateTime += dt;
        if (clip == null || clip.Events.Count == 0) { freshState = false; return; }
        FireEvents(clip, from, stateTime, includeStart: freshState);
        freshState = false;
    }

    /// <summary>Fires the events whose times play passes from one state time to another, loop by loop.</summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        if (to < from) return;
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            float a = Math.Min(from, length), b = Math.Min(to, length);
            FireWindow(clip, a, b, includeStart);
            return;
        }
        long loop = (long)MathF.Floor(from / length);
        long last = (long)MathF.Floor(to / length);
        if (last - loop > 8) loop = last - 8;
        for (long k = loop; k <= last; k++)
        {
            float start = k * length;
            float a = Math.Max(from, start) - start, b = Math.Min(to, start + length) - start;
            FireWindow(clip, a, b, includeStart || (k > loop && a == 0f));
        }
    }

    private void FireWindow(AnimationClip clip, float a, float b, bool includeStart)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool inside = e.Time > a && e.Time <= b || includeStart && e.Time == a;
            if (!inside) continue;
            Fire(e);
            if (!IsActiveAndEnabled) return;
        }
    }

    private void Fire(AnimationEvent e)
    {
        if (e.Callback != null)
        {
            e.Callback(GameObject);
            return;
        }
        if (e.MethodName == null) return;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var call = NamedCalls.Find(c.GetType(), e.MethodName);
            if (call != null) Host.Guard(c, call);
        }
    }

    private void Sample()
    {
        if (state?.Clip is not { } clip) return;
        if (!samplers.TryGetValue(clip, out var sampler))
        {
            sampler = new ClipSampler(clip, GameObject);
            samplers[clip] = sampler;
        }
        sampler.Sample(stateTime);
    }
}
