using System.Diagnostics;

namespace Tetherfall.Bench;

/// <summary>
/// Many clients sending requests back to back for a while: each waits for its reply before the next, reads the
/// whole body, and records how long each request took. Bounded by time and by a request count.
/// </summary>
internal sealed class LoadRun
{
    /// <summary>Most requests one client records; a client stops there even if time is left.</summary>
    public const int MaxPerClient = 2_000_000;

    private LoadRun(long requests, long failures, double seconds, double[] millis)
    {
        Requests = requests;
        Failures = failures;
        Seconds = seconds;
        Millis = millis;
    }

    public long Requests { get; }
    public long Failures { get; }
    public double Seconds { get; }

    /// <summary>Every request's time in milliseconds.</summary>
    public double[] Millis { get; }

    public double PerSecond => Requests / Seconds;

    /// <summary>Runs <paramref name="clients"/> loops of <paramref name="request"/> (given the client's number and its count so far) for the time given.</summary>
    public static async Task<LoadRun> Drive(Uri server, int clients, TimeSpan length, Func<int, long, string> request)
    {
        var times = new long[clients][];
        var counts = new long[clients];
        long failures = 0;
        var connections = await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => KeepAliveClient.ConnectAsync(server)));
        var clock = Stopwatch.StartNew();
        var loops = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            using var connection = connections[c];
            var mine = times[c] = new long[MaxPerClient];
            long n = 0;
            while (clock.Elapsed < length && n < MaxPerClient)
            {
                string path = request(c, n);
                long t0 = Stopwatch.GetTimestamp();
                int status = await connection.GetAsync(path);
                mine[n++] = Stopwatch.GetTimestamp() - t0;
                if (status != 200) Interlocked.Increment(ref failures);
            }
            counts[c] = n;
        })).ToArray();
        await Task.WhenAll(loops);
        double seconds = clock.Elapsed.TotalSeconds;
        var millis = new List<double>();
        for (int c = 0; c < clients; c++)
            for (long i = 0; i < counts[c]; i++) millis.Add(times[c][i] * 1000.0 / Stopwatch.Frequency);
        return new LoadRun(counts.Sum(), failures, seconds, [.. millis]);
    }
}
