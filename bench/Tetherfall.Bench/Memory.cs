namespace Tetherfall.Bench;

/// <summary>The process's resident memory as the system counts it (Linux: /proc/self/status), and the thread's processor time.</summary>
internal static class Memory
{
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>Processor time the calling thread has used, in ms (NaN where the system cannot tell).</summary>
    public static double ThreadCpuMilliseconds()
    {
        const int threadCpuTime = 3;
        if (!OperatingSystem.IsLinux() || ClockGetTime(threadCpuTime, out var t) != 0) return double.NaN;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    /// <summary>Resident set now, in MB.</summary>
    public static double ResidentMegabytes() => StatusKilobytes("VmRSS:") is { } kb ? kb / 1024.0 : System.Environment.WorkingSet / 1048576.0;

    /// <summary>The highest resident set so far, in MB.</summary>
    public static double PeakResidentMegabytes() => StatusKilobytes("VmHWM:") is { } kb ? kb / 1024.0 : double.NaN;

    private static long? StatusKilobytes(string field)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return null;
        foreach (var line in File.ReadLines(status))
        {
            if (!line.StartsWith(field, StringComparison.Ordinal)) continue;
            var parts = line[field.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return long.TryParse(parts[0], out long kb) ? kb : null;
        }
        return null;
    }
}
