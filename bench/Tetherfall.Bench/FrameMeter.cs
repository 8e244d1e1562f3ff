using System.Diagnostics;
using Tetherfall.Engine.Headless;

namespace Tetherfall.Bench;

/// <summary>
/// Measures a long headless run frame by frame after a warm-up: microseconds and bytes allocated per frame, the share
/// of frames that allocate anything, and what was allocated between frames (the revives a bench grants) apart. With a
/// timed pilot, the pilot's own time is taken out of each frame (a player's input costs nothing) and printed apart,
/// and the warm-up's frames are kept as the first minute; with a timed drawing stage, that stage is printed apart.
/// The most any one frame allocated is printed for the first minute (the scene's first frame aside) and after it.
/// </summary>
internal sealed class FrameMeter(int frames, int warm)
{
    private readonly double[] micros = new double[frames - warm];
    private readonly double[] firstMinute = new double[warm];
    private readonly double[] draw = new double[frames - warm];
    private readonly double[] pilot = new double[frames];
    private long before, after, inFrames;
    private int allocating;
    private long largestFirst, largest;

    public TimedInput? Pilot { get; init; }

    public TimedDrawStage? Drawing { get; init; }

    /// <summary>Steps the run one frame, measuring it once the warm-up is over.</summary>
    public void Step(int frame, HeadlessRunner run)
    {
        if (frame == warm) before = GC.GetAllocatedBytesForCurrentThread();
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        run.Step();
        double own = Stopwatch.GetElapsedTime(t0).TotalMicroseconds - (Pilot?.LastMicros ?? 0);
        pilot[frame] = Pilot?.LastMicros ?? 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        if (frame < warm)
        {
            firstMinute[frame] = own;
            if (frame > 0) largestFirst = Math.Max(largestFirst, allocated);
            return;
        }
        micros[frame - warm] = own;
        draw[frame - warm] = Drawing?.LastMicros ?? 0;
        largest = Math.Max(largest, allocated);
        inFrames += allocated;
        if (allocated > 0) allocating++;
    }

    /// <summary>Closes the measurement after the last frame.</summary>
    public void Stop() => after = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>The slowest frames of the warm-up: frame and microseconds.</summary>
    public IEnumerable<(int Frame, double Micros)> SlowestFirst(int n)
        => Enumerable.Range(0, warm).OrderByDescending(f => firstMinute[f]).Take(n).Select(f => (f, firstMinute[f]));

    /// <summary>"PREFIX.frame.*" figures, and "PREFIX.revive.alloc_bytes" per revive granted between frames.</summary>
    public void Print(string prefix, int revives)
    {
        int measured = frames - warm;
        if (Pilot != null)
        {
            Figures.Print(prefix + ".first_minute.median_us", Figures.Median(firstMinute), "us");
            Figures.Print(prefix + ".first_minute.p99_us", Figures.Percentile(firstMinute, 0.99), "us");
            Figures.Print(prefix + ".first_minute.max_us", Figures.Max(firstMinute), "us");
        }
        Figures.PrintFrames(prefix, micros, inFrames / (double)measured);
        if (Drawing != null)
        {
            Figures.Print(prefix + ".draw.median_us", Figures.Median(draw), "us");
            Figures.Print(prefix + ".draw.p99_us", Figures.Percentile(draw, 0.99), "us");
        }
        if (Pilot != null)
        {
            Figures.Print(prefix + ".autopilot.median_us", Figures.Median(pilot), "us");
            Figures.Print(prefix + ".autopilot.p99_us", Figures.Percentile(pilot, 0.99), "us");
        }
        Figures.Print(prefix + ".revive.alloc_bytes", revives == 0 ? 0 : (after - before - inFrames) / (double)revives, "B", "0");
        Figures.Print(prefix + ".frame.allocating_share", 100.0 * allocating / measured, "%", "0.00");
        Figures.Print(prefix + ".first_minute.alloc_max_bytes", largestFirst, "B", "0");
        Figures.Print(prefix + ".frame.alloc_max_bytes", largest, "B", "0");
    }
}
