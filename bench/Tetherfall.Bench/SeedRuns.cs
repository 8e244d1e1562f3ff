namespace Tetherfall.Bench;

/// <summary>The seeded benches' shared start: "--seeds N", "--first S" and "--jobs J", and the seeds played J at a time.</summary>
internal static class SeedRuns
{
    /// <summary>Plays each seed from S on (12345 unless told) with <paramref name="play"/>; returns the first seed and the results in seed order.</summary>
    public static (int First, T[] Results) Play<T>(string[] args, int defaultSeeds, Func<int, T> play)
    {
        int seeds = Option(args, "--seeds", defaultSeeds), first = Option(args, "--first", 12345);
        int jobs = Option(args, "--jobs", Math.Max(1, Math.Min(seeds, System.Environment.ProcessorCount / 2)));
        var results = new T[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, k => results[k] = play(first + k));
        return (first, results);
    }

    /// <summary>The whole number after <paramref name="name"/>, or the fallback.</summary>
    public static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) ? value : fallback;
    }
}
