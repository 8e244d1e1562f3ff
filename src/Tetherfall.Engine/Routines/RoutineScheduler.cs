/*
 * Steps routines and one-shot delayed calls through records kept in one list in start order. Start
 * advances a routine at once, while Invoke only books a call; the Resume methods run Pass, which
 * hands due records to Advance or RunCall. Ending a record only marks it Stopped, and Compact
 * later takes it out for reuse. A wait notes a step, pass or frame number when it begins and is
 * due only once that number has moved on, so the counters must rise before their pass.
 */
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Timing;

namespace Tetherfall.Engine.Routines;

/// <summary>
/// Runs timed routines and delayed calls. Every routine runs at once up to its first wait; later it resumes in one of
/// three passes that the frame loop calls: after each physics step, after the frame handlers, and at the end of the
/// frame. Within a pass routines resume in the order they were started. Records are reused, so steady play allocates
/// nothing here.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameClock clock;
    private readonly Log log;
    private readonly bool rethrow;
    /// <summary>Records made with the scheduler: a full arena runs a few hundred routines at once.</summary>
    internal const int ReservedRecords = 512;

    private readonly List<RoutineState> active = new(ReservedRecords);
    private readonly Stack<RoutineState> free = new(ReservedRecords);
    /// <summary>
    /// Set by Finish so that a pass sweeps the list only when a stopped record is waiting; Compact
    /// sets it again if it had to leave one in.
    /// </summary>
    private bool hasStopped;
    private long framePassSerial;
    private long physicsStepSerial;
    private long endPassSerial;

    internal RoutineScheduler(GameClock clock, Log log, bool rethrow)
    {
        this.clock = clock;
        this.log = log;
        this.rethrow = rethrow;
        // a new high of routines at once would otherwise make its record in play
        for (int i = 0; i < ReservedRecords; i++) free.Push(new RoutineState());
    }

    /// <summary>Routines and delayed calls that are still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in active) if (!s.Stopped) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> routine)
    {
        if (!CanRun(owner))
        {
            log.Line($"Routine of {owner.GetType().Name} on {owner.GameObject?.Name} not started: its object is inactive");
            return RoutineHandle.None;
        }
        var s = Rent(owner);
        s.Iterator = routine;
        // Taken before the first step, as the routine may already end inside Advance; the handle
        // then reports that it is not running.
        var handle = new RoutineHandle(s);
        Advance(s);
        return handle;
    }

    internal void Invoke(Component owner, string methodName, float delay)
    {
        var call = NamedCalls.Find(owner.GetType(), methodName);
        if (call == null)
        {
            log.Line($"{owner.GetType().Name} has no method {methodName} to call");
            return;
        }
        if (!CanRun(owner)) return;
        var s = Rent(owner);
        s.NamedCall = call;
        Schedule(s, delay);
    }

    internal void Invoke(Component owner, Action action, float delay)
    {
        if (!CanRun(owner)) return;
        var s = Rent(owner);
        s.Call = action;
        Schedule(s, delay);
    }

    internal void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) Kill(handle.State!);
    }

    internal void StopAll(Component owner, bool includeDelayedCalls)
    {
        // RoutineCount rises in Rent and falls in Finish, so an owner with nothing live skips the
        // scan.
        if (owner.RoutineCount == 0) return;
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (!s.Stopped && s.Owner == owner && (includeDelayedCalls || !s.IsDelayedCall)) Kill(s);
        }
    }

    internal void CancelInvokes(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (!s.Stopped && s.Owner == owner && s.IsDelayedCall) Kill(s);
        }
    }

    internal void StopEverything()
    {
        for (int i = 0; i < active.Count; i++)
            if (!active[i].Stopped) Kill(active[i]);
        Compact();
    }

    /// <summary>Called by the frame loop when a physics step's world update begins.</summary>
    internal void BeginPhysicsWorldStep() => physicsStepSerial++;

    /// <summary>
    /// The counter rises in BeginPhysicsWorldStep, not here: a physics wait begun during step 7's
    /// update notes 7 and resumes after step 8, while one that noted 6 resumes after step 7.
    /// </summary>
    internal void ResumeAfterPhysicsStep() => Pass(Phase.Physics);

    internal void ResumeAfterFrameHandlers()
    {
        framePassSerial++;
        Pass(Phase.Frame);
    }

    internal void ResumeAtEndOfFrame()
    {
        endPassSerial++;
        Pass(Phase.EndOfFrame);
    }

    private static bool CanRun(Component owner) => !owner.IsDestroyed && owner.GameObject.ActiveInHierarchyCached;

    private RoutineState Rent(Component owner)
    {
        var s = free.Count > 0 ? free.Pop() : new RoutineState();
        s.Owner = owner;
        owner.RoutineCount++;
        active.Add(s);
        return s;
    }

    private void Schedule(RoutineState s, float delay)
    {
        s.Kind = WaitKind.Seconds;
        s.ResumeAt = clock.Time + delay;
        // Makes even a zero or negative delay wait for a new frame pass: booked during pass 5, the
        // call runs in pass 6 at the earliest.
        s.Ticket = framePassSerial;
    }

    private void Pass(Phase phase)
    {
        // Count is read afresh each turn, so records added during the pass are visited too, but
        // the ticket they noted keeps them from resuming in it.
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Stopped || !IsDue(s, phase)) continue;
            if (s.IsDelayedCall) RunCall(s);
            else Advance(s);
        }
        if (hasStopped) Compact();
    }

    /// <summary>
    /// Both the ticket and the time must be passed: a 0.5 second wait begun at time 2 resumes in
    /// the first later frame pass where the time is at least 2.5. Until tests the frame first, so
    /// its condition is not called in the frame that began the wait.
    /// </summary>
    private bool IsDue(RoutineState s, Phase phase) => phase switch
    {
        Phase.Physics => s.Kind == WaitKind.PhysicsStep && physicsStepSerial > s.Ticket,
        Phase.EndOfFrame => s.Kind == WaitKind.EndOfFrame && endPassSerial > s.Ticket,
        _ => s.Kind switch
        {
            WaitKind.NextFrame => clock.FrameCount > s.Ticket,
            WaitKind.Seconds => framePassSerial > s.Ticket && clock.Time >= s.ResumeAt,
            WaitKind.UnscaledSeconds => framePassSerial > s.Ticket && clock.UnscaledTime >= s.ResumeAt,
            WaitKind.Until => clock.FrameCount > s.Ticket && s.Condition!(),
            _ => false,
        },
    };

    private void RunCall(RoutineState s)
    {
        // Copied out because a StopEverything inside the call can recycle the record.
        var owner = s.Owner;
        var named = s.NamedCall;
        var call = s.Call;
        // Finished before the call runs, so a StopAll made by the call passes over this record,
        // and it stays finished if the call throws.
        Finish(s);
        try
        {
            if (named != null) named(owner);
            else call!();
        }
        catch (Exception e) when (!rethrow)
        {
            log.Line($"Delayed call on {owner.GetType().Name} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private void Advance(RoutineState s)
    {
        // While this is set, Kill does not dispose the iterators and Compact keeps the record,
        // because MoveNext is still on the stack.
        s.Executing = true;
        try
        {
            while (true)
            {
                var it = s.Iterator!;
                bool more;
                try
                {
                    more = it.MoveNext();
                }
                catch (Exception e) when (!rethrow)
                {
                    log.Line($"Routine of {s.Owner.GetType().Name} on {s.Owner.GameObject.Name} failed: {e.GetType().Name}: {e.Message}");
                    // Only marks the record, as it is still executing; the Stopped test below
                    // disposes the failed iterator and the outer ones waiting on it.
                    Kill(s);
                    more = false;
                }
                if (s.Stopped)
                {
                    DisposeIterators(s);
                    return;
                }
                if (!more)
                {
                    // A nested routine has ended, so its parent goes on within this same call,
                    // without waiting for another pass.
                    if (s.Outer is { Count: > 0 })
                    {
                        s.Iterator = s.Outer.Pop();
                        continue;
                    }
                    Finish(s);
                    return;
                }
                var w = it.Current;
                if (w.Kind == WaitKind.Nested)
                {
                    if (w.Nested == null) continue;
                    (s.Outer ??= new Stack<IEnumerator<Wait>>(2)).Push(it);
                    s.Iterator = w.Nested;
                    continue;
                }
                SetWait(s, w);
                return;
            }
        }
        finally
        {
            s.Executing = false;
        }
    }

    private void SetWait(RoutineState s, in Wait w)
    {
        s.Kind = w.Kind;
        s.Condition = w.Condition;
        switch (w.Kind)
        {
            case WaitKind.PhysicsStep:
                s.Ticket = physicsStepSerial;
                break;
            case WaitKind.EndOfFrame:
                s.Ticket = endPassSerial;
                break;
            case WaitKind.Seconds:
                s.Ticket = framePassSerial;
                s.ResumeAt = clock.Time + w.Duration;
                break;
            case WaitKind.UnscaledSeconds:
                s.Ticket = framePassSerial;
                s.ResumeAt = clock.UnscaledTime + w.Duration;
                break;
            default:
                // NextFrame and Until count frames, not passes: begun in frame 10 before its frame
                // pass, they still wait for frame 11, where a zero Seconds wait could resume in
                // frame 10.
                s.Ticket = clock.FrameCount;
                break;
        }
    }

    private void Finish(RoutineState s)
    {
        if (s.Stopped) return;
        s.Stopped = true;
        s.Owner.RoutineCount--;
        hasStopped = true;
    }

    private void Kill(RoutineState s)
    {
        if (s.Stopped) return;
        // Marked before disposal, so a finally block that stops this same routine returns at once.
        Finish(s);
        if (!s.Executing) DisposeIterators(s);
    }

    private static void DisposeIterators(RoutineState s)
    {
        // Disposes the innermost iterator first and then its parents outwards.
        s.Iterator?.Dispose();
        if (s.Outer != null)
            while (s.Outer.Count > 0) s.Outer.Pop().Dispose();
        s.Iterator = null;
    }

    private void Compact()
    {
        // Moves kept records down in place, which preserves start order: A, stopped B, C becomes
        // A, C with j at 2.
        int j = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.Stopped && !s.Executing)
            {
                // Handles compare this number, so old ones no longer match once the record serves
                // another routine.
                s.Generation++;
                s.Clear();
                free.Push(s);
            }
            else active[j++] = s;
        }
        active.RemoveRange(j, active.Count - j);
        hasStopped = false;
        for (int i = 0; i < active.Count; i++)
            if (active[i].Stopped) { hasStopped = true; break; }
    }

    private enum Phase : byte { Physics, Frame, EndOfFrame }
}
