using System.Diagnostics;
using Tetherfall.Engine.Headless;

namespace Tetherfall.Bench;

/// <summary>
/// Measures a long headless run frame by frame after a warm-up: microseconds and bytes allocated per frame, the share
/// of frames that allocate anything, and what was allocated between frames (the revives a bench grants) apart.
/// </summary>
internal sealed class FrameMeter(int frames, int warm)
{
    private readonly double[] micros = new double[frames - warm];
    private long before, after, inFrames;
    private int allocating;

    /// <summary>Steps the run one frame, measuring it once the warm-up is over.</summary>
    public void Step(int frame, HeadlessRunner run)
    {
        if (frame == warm) before = GC.GetAllocatedBytesForCurrentThread();
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        run.Step();
        if (frame < warm) return;
        micros[frame - warm] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        inFrames += allocated;
        if (allocated > 0) allocating++;
    }

    /// <summary>Closes the measurement after the last frame.</summary>
    public void Stop() => after = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>"PREFIX.frame.*" figures, and "PREFIX.revive.alloc_bytes" per revive granted between frames.</summary>
    public void Print(string prefix, int revives)
    {
        int measured = frames - warm;
        Figures.PrintFrames(prefix, micros, inFrames / (double)measured);
        Figures.Print(prefix + ".revive.alloc_bytes", revives == 0 ? 0 : (after - before - inFrames) / (double)revives, "B", "0");
        Figures.Print(prefix + ".frame.allocating_share", 100.0 * allocating / measured, "%", "0.00");
    }
}
