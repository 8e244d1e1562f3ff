using System.Diagnostics;

namespace Tetherfall.Bench;

/// <summary>Measuring helpers: per-frame timings and allocations, printed as "name: value unit".</summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit, string format = "0.0")
        => Console.WriteLine($"{name}: {value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)} {unit}");

    /// <summary>
    /// Runs warm-up frames (at least <paramref name="warmup"/>, and on until the runtime has compiled nothing new for
    /// a while, so the measured frames run optimised code), then measured frames; returns microseconds per frame and
    /// allocated bytes per frame.
    /// </summary>
    public static (double[] Micros, double AllocPerFrame) MeasureFrames(Action frame, int warmup, int frames)
    {
        WarmUp(frame, warmup);
        var micros = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        return (micros, (after - before) / (double)frames);
    }

    /// <summary>Seconds the last <see cref="WarmUp"/> ran.</summary>
    public static double LastWarmUpSeconds { get; private set; }

    // the runtime promotes a method once it has been called often enough and no new method has been compiled for a
    // short while; warming until the compiled-method count stays put for this long means the hot paths are optimised
    private const double QuietSeconds = 0.5, MaxWarmUpSeconds = 20;

    /// <summary>Runs at least <paramref name="minFrames"/> frames, then on until the runtime stops compiling.</summary>
    public static void WarmUp(Action frame, int minFrames)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < minFrames; i++) frame();
        long count = System.Runtime.JitInfo.GetCompiledMethodCount();
        long quietSince = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(quietSince).TotalSeconds < QuietSeconds && Stopwatch.GetElapsedTime(start).TotalSeconds < MaxWarmUpSeconds)
        {
            frame();
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now == count) continue;
            count = now;
            quietSince = Stopwatch.GetTimestamp();
        }
        LastWarmUpSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The three figures of a frame measurement: "PREFIX.frame.median_us", ".p99_us" and ".alloc_bytes".</summary>
    public static void PrintFrames(string prefix, double[] micros, double allocPerFrame)
    {
        Print(prefix + ".frame.median_us", Median(micros), "us");
        Print(prefix + ".frame.p99_us", Percentile(micros, 0.99), "us");
        Print(prefix + ".frame.alloc_bytes", allocPerFrame, "B", "0.###");
    }

    /// <summary>"PREFIX.warmup_s": how long the frames ran before measuring, until the runtime had tiered up.</summary>
    public static void PrintWarmUp(string prefix) => Print(prefix + ".warmup_s", LastWarmUpSeconds, "s", "0.00");

    public static double Median(double[] values) => Percentile(values, 0.5);

    /// <summary>The p-quantile, interpolated between the two nearest ranks (so a median of an even count is the mean of the middle two).</summary>
    public static double Percentile(double[] values, double p)
    {
        if (values.Length == 0) return double.NaN;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        double rank = Math.Clamp(p, 0.0, 1.0) * (sorted.Length - 1);
        int below = (int)Math.Floor(rank);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }

    public static double Max(double[] values) => values.Length == 0 ? double.NaN : values.Max();
}
