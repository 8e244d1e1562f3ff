using System.Diagnostics;
using Tetherfall.Services;
using Xunit.Abstractions;

namespace Tetherfall.Tests.Scenes;

public class ArenaSoakTests(ITestOutputHelper output)
{
    public const float Minutes = 30f;

    /// <summary>
    /// Half an hour of the arena under the autopilot, revived whenever a run ends so it stays one run: nothing throws,
    /// no object asks the pool for a tag it lacks, the pool keeps its sizes, the shelf builds no copy after the first
    /// minute, and the scene holds no more objects at the end than it did early on.
    /// </summary>
    [Fact]
    public void Half_an_hour_of_autopilot_fighting_runs_clean_without_growth()
    {
        var clock = Stopwatch.StartNew();
        using var game = new ArenaGame(seed: 4242);
        var missing = new List<string>();
        game.Run.Host.Log.LineWritten += line =>
        {
            if (line.StartsWith("Pool with tag", StringComparison.Ordinal)) missing.Add(line);
        };
        game.Pilot.Active = true;
        var pooler = ObjectPooler.Instance!;
        var shelf = game.Shelf;
        // the arena is never reloaded here, so its keeper is the same all along
        var keeper = game.Keeper;
        var sizes = pooler.pools.ToDictionary(p => p.tag, p => p.size);

        int frames = (int)(Minutes * 3600f);
        int early = 0, late = 0, ends = 0, madeAfterWarmUp = 0;
        for (int i = 0; i < frames; i++)
        {
            game.Run.Step();
            float minute = i / 3600f;
            int objects = game.Run.Scene.ObjectCount;
            if (i % (5 * 3600) == 0) output.WriteLine($"minute {minute:0}: objects {objects}, copies built {shelf.Made}, parked {shelf.ParkedCount}, points {keeper.points}");
            if (i == 3600) madeAfterWarmUp = shelf.Made;
            if (minute >= 5f && minute < 10f) early = Math.Max(early, objects);
            if (minute >= Minutes - 5f) late = Math.Max(late, objects);
            if (!keeper.PanelShown) continue;
            ends++;
            keeper.hasRevived = false;
            keeper.AdPlayed();
        }

        output.WriteLine($"{Minutes} min of arena in {clock.Elapsed.TotalSeconds:0.0} s; runs ended {ends}; objects at most {early} early, {late} late; spawns {keeper.Spawns}");
        Assert.Empty(missing);
        Assert.Same(pooler, ObjectPooler.Instance);
        foreach (var (tag, queue) in pooler.poolDictionairy!) Assert.Equal(sizes[tag], queue.Count);
        Assert.Equal(madeAfterWarmUp, shelf.Made);
        Assert.True(late <= early, $"objects grew from {early} to {late}");
        Assert.True(keeper.points > 10000, "the pilot hardly fought");
        Assert.True(ends > 0, "no run ended in half an hour");
        Assert.Same(keeper, game.Keeper);
        Assert.Equal(10f, keeper.maxTimeBetweenSpawns);
    }
}
