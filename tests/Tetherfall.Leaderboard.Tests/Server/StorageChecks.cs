using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Server;

/// <summary>Checks both storages must pass; each storage's test class runs them on its own database.</summary>
public static class StorageChecks
{
    /// <summary>Scores and the times they were first reached come back from storage when a server starts again.</summary>
    public static async Task Bests_and_their_times_outlive_a_restart(IDictionary<string, string?> settings)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
        using var http = new HttpClient();
        await using (var first = await LoopbackBoard.StartAsync(settings, clock))
        {
            async Task Add(string name, int score)
            {
                clock.Advance(TimeSpan.FromSeconds(1));
                Assert.Equal("OK", await http.GetStringAsync($"{first.Address}/lb/{CityWrite}/add/{name}/{score}"));
            }
            await Add("Ann", 100);
            await Add("Ann", 100);
            await Add("Ann", 90);
            await Add("Bob", 200);
            await Add("Cid", 5);
            await http.GetStringAsync($"{first.Address}/lb/{ForestWrite}/add/Ann/7");
        }

        await using var second = await LoopbackBoard.StartAsync(settings, clock);
        Assert.Equal(
            "Bob|200|0||2026-05-01T12:00:04Z|1\nAnn|100|0||2026-05-01T12:00:01Z|2\nCid|5|0||2026-05-01T12:00:05Z|3\n",
            await http.GetStringAsync($"{second.Address}/lb/{CityRead}/pipe/"));
        Assert.StartsWith("Ann|7|", await http.GetStringAsync($"{second.Address}/lb/{ForestRead}/pipe/"));
    }
}
