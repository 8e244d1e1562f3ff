/*
 * Pins down when routines written as iterators run, what each kind of wait holds them for, and
 * what stops them. `Make` builds a runner with one `Host`, whose frame handlers write to a
 * journal, and `Steps` writes numbered marks between its waits into the same journal. Comparing
 * that journal with an expected list shows where in the frame a routine resumed. Tests advance
 * time by `StepSeconds` where physics timing matters and by whole frames with `Step` elsewhere.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Journal = new();
        protected override void OnFrame() => Journal.Add("frame");
        protected override void OnPhysicsStep() => Journal.Add("physics");
        protected override void OnLateFrame() => Journal.Add("late");
        /// <summary>
        /// Called by name through `Invoke`, so its name reaches the scheduler as text.
        /// </summary>
        public void Kick() => Journal.Add("kick");
    }

    private static (HeadlessRunner, Host) Make()
    {
        var run = new HeadlessRunner();
        Host? h = null;
        run.Load(1, "t", s => h = new GameObject(s, "h").Add(new Host()));
        run.StepSeconds(0.02f); // leaves the physics accumulator empty
        // Drops what the setup frame wrote, so each test's journal starts empty.
        h!.Journal.Clear();
        return (run, h);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_after_the_frame_handlers()
    {
        var (run, h) = Make();
        using var _ = run;
        h.StartRoutine(Steps(h.Journal, Wait.NextFrame, Wait.NextFrame));
        Assert.Equal(["r0"], h.Journal);
        run.StepSeconds(0.01f);
        Assert.Equal(["r0", "frame", "r1", "late"], h.Journal);
        // The two 0.01 s frames add up to one 0.02 s physics step, so "physics" appears only in
        // the second, ahead of the frame handlers.
        run.StepSeconds(0.01f);
        Assert.Equal(["r0", "frame", "r1", "late", "physics", "frame", "r2", "late"], h.Journal);
    }

    [Fact]
    public void Physics_and_end_of_frame_waits_resume_at_their_points()
    {
        var (run, h) = Make();
        using var _ = run;
        h.StartRoutine(Steps(h.Journal, Wait.PhysicsStep, Wait.EndOfFrame, Wait.PhysicsStep));
        run.StepSeconds(0.02f);
        // One frame passes two waits: the physics wait ends right after the physics handlers, and
        // the end-of-frame wait after the late handlers. The routine then waits for physics again,
        // which this frame has already run.
        Assert.Equal(["r0", "physics", "r1", "frame", "late", "r2"], h.Journal);
        h.Journal.Clear();
        run.StepSeconds(0.01f); // no physics step in this frame
        Assert.Equal(["frame", "late"], h.Journal);
        run.StepSeconds(0.01f);
        Assert.Equal(["frame", "late", "physics", "r3", "frame", "late"], h.Journal);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    public void Seconds_count_scaled_game_time(float seconds, int frames)
    {
        var (run, h) = Make();
        using var _ = run;
        var handle = h.StartRoutine(Steps(h.Journal, Wait.Seconds(seconds)));
        run.Step(frames - 1);
        Assert.True(handle.IsRunning);
        run.Step();
        Assert.False(handle.IsRunning);
        Assert.Contains("r1", h.Journal);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_and_physics_but_not_frames()
    {
        var (run, h) = Make();
        using var _ = run;
        var scaled = h.StartRoutine(Steps(h.Journal, Wait.Seconds(0.1f)));
        // These two routines get throwaway lists, so that `h.Journal` holds only the marks of the
        // scaled one.
        var frames = h.StartRoutine(Steps(new List<string>(), Wait.NextFrame, Wait.NextFrame));
        var unscaled = h.StartRoutine(Steps(new List<string>(), Wait.UnscaledSeconds(0.1f)));
        run.Host.Time.TimeScale = 0;
        h.Journal.Clear();
        // Twenty frames are about 0.33 s of real time, well past the unscaled 0.1 s, while scaled
        // time stands still.
        run.Step(20);
        Assert.DoesNotContain("physics", h.Journal);
        Assert.Equal(20, h.Journal.Count(j => j == "frame"));
        Assert.True(scaled.IsRunning);
        Assert.False(frames.IsRunning);
        Assert.False(unscaled.IsRunning);
        Assert.Equal(0f, run.Host.Time.DeltaTime);
        run.Host.Time.TimeScale = 1;
        // The scaled wait still has its full 0.1 s to go, which is 6 frames, and one more is
        // allowed for rounding.
        run.Step(7);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void Until_and_nested_routines()
    {
        var (run, h) = Make();
        using var _ = run;
        bool open = false;
        var journal = new List<string>();
        IEnumerator<Wait> Outer()
        {
            journal.Add("outer start");
            yield return Wait.For(Steps(journal, Wait.NextFrame));
            journal.Add("outer after inner");
            yield return Wait.Until(() => open);
            journal.Add("opened");
        }
        var handle = h.StartRoutine(Outer());
        // The inner routine also runs at once to its first wait, inside the outer one's start.
        Assert.Equal(["outer start", "r0"], journal);
        run.Step(3);
        // The outer routine goes on only after the inner one has ended, and then holds at `Until`
        // for as long as `open` is false.
        Assert.Equal(["outer start", "r0", "r1", "outer after inner"], journal);
        open = true;
        run.Step();
        Assert.Equal("opened", journal[^1]);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Stopping_one_routine_or_all_of_a_component()
    {
        var (run, h) = Make();
        using var _ = run;
        var a = h.StartRoutine(Forever());
        var b = h.StartRoutine(Forever());
        h.StopRoutine(a);
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        run.Step(2);
        var c = h.StartRoutine(Forever());
        // Handles must differ even when the scheduler recycles a record, or stopping through the
        // old handle could end a newer routine.
        Assert.NotEqual(a, c); // a reused record still tells the old handle apart
        Assert.False(a.IsRunning);
        h.StopAllRoutines();
        Assert.False(b.IsRunning);
        Assert.False(c.IsRunning);
        Assert.Equal(0, run.Host.Routines.Count);
    }

    [Fact]
    public void A_routine_can_stop_itself_and_its_siblings_from_inside()
    {
        var (run, h) = Make();
        using var _ = run;
        var other = h.StartRoutine(Forever());
        IEnumerator<Wait> Quitter()
        {
            yield return Wait.NextFrame;
            h.StopAllRoutines();
            // Stopping does not cut the current step short: an iterator runs on to its next
            // `yield`, and only then is it not resumed.
            h.Journal.Add("after stop");
            yield return Wait.NextFrame;
            h.Journal.Add("never");
        }
        var self = h.StartRoutine(Quitter());
        run.Step(3);
        Assert.Contains("after stop", h.Journal);
        Assert.DoesNotContain("never", h.Journal);
        Assert.False(self.IsRunning || other.IsRunning);
    }

    [Fact]
    public void Deactivating_the_object_stops_routines_and_delayed_calls_but_disabling_does_not()
    {
        var (run, h) = Make();
        using var _ = run;
        var r = h.StartRoutine(Forever());
        h.Invoke(nameof(Host.Kick), 0.1f);
        h.Enabled = false;
        // Ten frames outlast the 0.1 s delay, so the call falls due while the component is
        // disabled.
        run.Step(10);
        Assert.True(r.IsRunning);
        Assert.Contains("kick", h.Journal);
        // Enabled again first, so that deactivating the object is the only thing that can stop the
        // second call.
        h.Enabled = true;
        h.Invoke(nameof(Host.Kick), 0.1f);
        h.Journal.Clear();
        h.GameObject.SetActive(false);
        Assert.False(r.IsRunning);
        // Activating the object again must not bring back the cancelled call, so the ten frames
        // run with the object active.
        h.GameObject.SetActive(true);
        run.Step(10);
        Assert.DoesNotContain("kick", h.Journal);
        Assert.Equal(0, run.Host.Routines.Count);
    }

    [Fact]
    public void Delayed_calls_by_name_run_after_their_delay_and_stop_all_leaves_them()
    {
        var (run, h) = Make();
        using var _ = run;
        h.Invoke(nameof(Host.Kick), 0f);
        h.Invoke(nameof(Host.Kick), 0.1f);
        h.StopAllRoutines();
        run.Step();
        // Only the call with zero delay is due after one frame; the other needs about 6.
        Assert.Equal(1, h.Journal.Count(j => j == "kick"));
        run.Step(6);
        Assert.Equal(2, h.Journal.Count(j => j == "kick"));
        h.Invoke("NoSuchMethod", 0f);
        // No frame runs in between, so the unknown name is reported by `Invoke` itself and does
        // not throw.
        Assert.Contains(run.Host.Log.Recent, l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Routines_resume_in_the_order_they_were_started()
    {
        var (run, h) = Make();
        using var _ = run;
        var journal = new List<string>();
        IEnumerator<Wait> Tagged(string tag)
        {
            yield return Wait.Seconds(0.05f);
            journal.Add(tag);
        }
        h.StartRoutine(Tagged("first"));
        h.StartRoutine(Tagged("second"));
        h.StartRoutine(Tagged("third"));
        // All three waits of 0.05 s end on the same frame, so the order within that frame is what
        // is compared.
        run.Step(4);
        Assert.Equal(["first", "second", "third"], journal);
    }

    /// <summary>
    /// Writes a mark before each wait and one after the last, so two waits give r0, r1 and r2. A
    /// mark rN therefore means that N waits have passed.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> journal, params Wait[] waits)
    {
        for (int i = 0; i < waits.Length; i++)
        {
            journal.Add("r" + i);
            yield return waits[i];
        }
        journal.Add("r" + waits.Length);
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true) yield return Wait.NextFrame;
    }
}
