/*
 * Tests routines that are objects begun again and again, the ring that lends them out, and the
 * scheduler's promise to start them without allocating. `Counter` supplies a routine of known
 * length, and `Make` gives each test a runner with one component to own the routines. A routine is
 * prepared with `Begin`, handed to `StartRoutine`, which runs its first step at once, and then
 * advanced by `run.Step`.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Engine.Tests.Routines;

public class ReusableRoutineTests
{
    /// <summary>Counts frames up to a limit, noting its first step.</summary>
    private sealed class Counter : ReusableRoutine
    {
        public int Steps, Starts;
        private int limit;

        public Counter Begin(int frames)
        {
            // `Restart` puts the routine back at its top, so the next `Advance` sees `IsFirstStep`
            // as true and `Starts` rises once per run.
            Restart();
            limit = frames;
            Steps = 0;
            return this;
        }

        protected override bool Advance()
        {
            if (IsFirstStep) Starts++;
            // The limit is tested before counting, so `Begin(2)` waits twice and ends on the third
            // call with `Steps` at 2.
            if (Steps == limit) return false;
            Steps++;
            Current = Wait.NextFrame;
            return true;
        }
    }

    private static (HeadlessRunner, Component) Make()
    {
        var run = new HeadlessRunner();
        Component? owner = null;
        run.Load(1, "t", s => owner = new GameObject(s, "owner").Add(new Marker()));
        return (run, owner!);
    }

    private sealed class Marker : Component;

    [Fact]
    public void A_stopped_routine_is_not_running_and_starts_from_the_top_when_begun_again()
    {
        var (run, owner) = Make();
        using var _ = run;
        var counter = new Counter();
        var handle = owner.StartRoutine(counter.Begin(5));
        run.Step();
        Assert.True(counter.Running);
        // One step came from `StartRoutine` itself and one from the frame.
        Assert.Equal(2, counter.Steps);

        owner.StopRoutine(handle);
        Assert.False(counter.Running);
        owner.StartRoutine(counter.Begin(2));
        for (int i = 0; i < 4; i++) run.Step();
        Assert.Equal(2, counter.Steps);
        Assert.Equal(2, counter.Starts);
        Assert.False(counter.Running);
    }

    [Fact]
    public void A_ring_hands_out_a_free_routine_and_grows_only_when_all_run()
    {
        var (run, owner) = Make();
        using var _ = run;
        var ring = new RoutineRing<Counter>(() => new Counter(), 2);
        var a = ring.Free();
        owner.StartRoutine(a.Begin(10));
        var b = ring.Free();
        Assert.NotSame(a, b);
        owner.StartRoutine(b.Begin(1));
        var c = ring.Free();
        Assert.Equal(3, ring.Count);
        for (int i = 0; i < 3; i++) run.Step();
        // `b` ended on the first of these frames, while `a` is still under way with its limit of
        // 10.
        Assert.Same(b, ring.Free());
        Assert.Equal(3, ring.Count);
        Assert.NotSame(c, a);
    }

    [Fact]
    public void MoreRoutinesAtOnceThanEverBeforeMakeNoRecordInPlay()
    {
        var (run, owner) = Make();
        using var _ = run;
        var counters = new Counter[RoutineScheduler.ReservedRecords];
        for (int i = 0; i < counters.Length; i++) counters[i] = new Counter();
        // the runtime's first calls of these methods aside
        owner.StartRoutine(counters[0].Begin(1));
        // Two frames see the one-wait routine to its end, so `counters[0]` is free to begin again
        // in the measured loop.
        run.Step();
        run.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < counters.Length; i++) owner.StartRoutine(counters[i].Begin(2));
        // Read before any assertion runs, since assertions may allocate on this thread too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(counters.Length, run.Host.Routines.Count);
        Assert.Equal(0, allocated);
    }
}
