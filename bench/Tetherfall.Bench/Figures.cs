using System.Diagnostics;

namespace Tetherfall.Bench;

/// <summary>Measuring helpers: per-frame timings and allocations, printed as "name: value unit".</summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit, string format = "0.0")
        => Console.WriteLine($"{name}: {value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)} {unit}");

    /// <summary>Runs warm-up frames, then measured frames; returns microseconds per frame and allocated bytes per frame.</summary>
    public static (double[] Micros, double AllocPerFrame) MeasureFrames(Action frame, int warmup, int frames)
    {
        for (int i = 0; i < warmup; i++) frame();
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

    /// <summary>The three figures of a frame measurement: "PREFIX.frame.median_us", ".p99_us" and ".alloc_bytes".</summary>
    public static void PrintFrames(string prefix, double[] micros, double allocPerFrame)
    {
        Print(prefix + ".frame.median_us", Median(micros), "us");
        Print(prefix + ".frame.p99_us", Percentile(micros, 0.99), "us");
        Print(prefix + ".frame.alloc_bytes", allocPerFrame, "B", "0.###");
    }

    public static double Median(double[] values) => Percentile(values, 0.5);

    public static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1);
        return sorted[i];
    }
}
