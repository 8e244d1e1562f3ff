using System.Diagnostics;
using System.Globalization;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Storage;
using Xunit.Abstractions;

namespace Tetherfall.Engine.Tests.Storage;

/// <summary>
/// A child process writes the store and is killed, again and again, at random moments: during background writes,
/// flushes and renames. Each time the store is reopened and must hold at least the last value the child reported
/// as flushed, with every value whole and the file clean.
/// </summary>
public sealed class StoreKillTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 75;

    [Fact]
    public async Task Killed_writers_lose_nothing_reported_as_flushed_and_never_break_the_file()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => Lane(lane))).ToArray();
        var results = await Task.WhenAll(lanes);
        Assert.All(results, r => Assert.Equal(KillsPerLane, r.Kills));
        int midWrite = results.Sum(r => r.MidWrite), unreported = results.Sum(r => r.Unreported);
        output.WriteLine($"{Lanes * KillsPerLane} kills: {midWrite} during a write, {unreported} after unreported writes; nothing lost");
        // the kills landed while the child wrote: in the middle of writes, and after writes it had not yet reported
        Assert.True(midWrite > 0 && unreported > 0, $"{midWrite} kills during a write, {unreported} after unreported writes");
    }

    private static (int Kills, int Unreported, int MidWrite) Lane(int lane)
    {
        var dir = Directory.CreateTempSubdirectory($"tf-kill-{lane}-").FullName;
        string path = Path.Combine(dir, "store.json");
        var random = new Random(1000 + lane);
        int kills = 0, unreported = 0, midWrite = 0;
        try
        {
            for (int k = 0; k < KillsPerLane; k++)
            {
                int flushed = RunAndKill(path, random);
                if (File.Exists(path + ".tmp")) midWrite++;
                using var log = new Log(toStandardError: false);
                using var store = new KeyValueStore(path, log);
                Assert.Empty(log.Recent);
                int counter = store.GetInt("Counter");
                Assert.True(counter >= flushed, $"kill {k} of lane {lane}: counter {counter} behind the flushed {flushed}");
                int echo = int.Parse(store.GetString("Echo", "0"), CultureInfo.InvariantCulture);
                Assert.InRange(echo, counter - 1, counter);
                Assert.Equal(StoreKillChild.BulkKeys - 1, store.GetInt("Bulk" + (StoreKillChild.BulkKeys - 1)));
                if (counter > flushed) unreported++;
                kills++;
            }
            Assert.Empty(Directory.GetFiles(dir, "*.unreadable-*"));
            return (kills, unreported, midWrite);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Starts the child, kills it a random moment after its first flush, and returns the last value it reported.</summary>
    private static int RunAndKill(string path, Random random)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(StoreKillChild).Assembly.Location);
        start.ArgumentList.Add(StoreKillChild.Verb);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(random.Next(0, 4).ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        int last = 0;
        string? first = child.StandardOutput.ReadLine();
        if (first != null) last = int.Parse(first, CultureInfo.InvariantCulture);
        Thread.Sleep(random.Next(0, 30));
        child.Kill();
        child.WaitForExit();
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
            last = int.Parse(line, CultureInfo.InvariantCulture);
        Assert.True(first != null, "the child ended before its first flush: " + child.StandardError.ReadToEnd());
        return last;
    }
}
