using System.Diagnostics;
using Tetherfall.Level;
using Tetherfall.Services;
using Xunit.Abstractions;

namespace Tetherfall.Tests.Scenes;

public class CitySoakTests(ITestOutputHelper output)
{
    public const float Minutes = 30f;

    /// <summary>
    /// Half an hour of the chase under the autopilot, revived whenever a run ends so it stays one chase: nothing throws,
    /// no object asks the pool for a tag it lacks, the pool keeps its sizes, the shelf builds no copy after the first
    /// second, and the scene holds no more objects at the end than it did early on.
    /// </summary>
    [Fact]
    public void Half_an_hour_of_autopilot_chase_runs_clean_without_growth()
    {
        var clock = Stopwatch.StartNew();
        using var game = new CityGame(seed: 4242);
        var missing = new List<string>();
        game.Run.Host.Log.LineWritten += line =>
        {
            if (line.StartsWith("Pool with tag", StringComparison.Ordinal)) missing.Add(line);
        };
        game.Pilot.Active = true;
        var pooler = ObjectPooler.Instance!;
        var shelf = game.Run.Find<CopyShelf>()!;
        var sizes = pooler.pools.ToDictionary(p => p.tag, p => p.size);

        int frames = (int)(Minutes * 3600f);
        int early = 0, late = 0, ends = 0, builtAfterWarmUp = -1;
        for (int i = 0; i < frames; i++)
        {
            game.Run.Step();
            float minute = i / 3600f;
            if (i == 60) builtAfterWarmUp = shelf.Made;
            int objects = game.Run.Scene.ObjectCount;
            if (i % (5 * 3600) == 0) output.WriteLine($"minute {minute:0}: objects {objects}, copies built {shelf.Made}, parked {shelf.ParkedCount}");
            if (minute >= 5f && minute < 10f) early = Math.Max(early, objects);
            if (minute >= Minutes - 5f) late = Math.Max(late, objects);
            var keeper = game.Keeper;
            if (!keeper.PanelShown) continue;
            ends++;
            keeper.hasRevived = false;
            keeper.AdPlayed();
        }

        output.WriteLine($"{Minutes} min of chase in {clock.Elapsed.TotalSeconds:0.0} s; runs ended {ends}; objects at most {early} early, {late} late");
        Assert.Empty(missing);
        Assert.Same(pooler, ObjectPooler.Instance);
        Assert.Equal(builtAfterWarmUp, shelf.Made);
        foreach (var (tag, queue) in pooler.poolDictionairy!) Assert.Equal(sizes[tag], queue.Count);
        // what lives at a time varies with the goons and pickups in play; what must not happen is a pile-up
        Assert.True(late <= early + 120, $"objects grew from {early} to {late}");
        Assert.True(game.Body.Transform.Position.X > 3000f, "the chase went nowhere");
    }
}
