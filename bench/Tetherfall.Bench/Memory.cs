namespace Tetherfall.Bench;

/// <summary>The process's resident memory as the system counts it (Linux: /proc/self/status).</summary>
internal static class Memory
{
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
