using System.Diagnostics;
using Tetherfall.Autopilot;
using Tetherfall.Level;
using Tetherfall.Services;
using Xunit.Abstractions;

namespace Tetherfall.Tests.Scenes;

public class ForestSoakTests(ITestOutputHelper output)
{
    public const float Minutes = 30f;

    /// <summary>
    /// Half an hour of the forest under the autopilot, one run throughout (when a run ends it goes on with the giant
    /// 100 behind): nothing throws, no object asks the pool for a tag it lacks, the pool keeps its sizes, the shelf
    /// builds no copy after the first minutes, and the scene holds no more objects at the end than early on.
    /// </summary>
    [Fact]
    public void Half_an_hour_of_autopilot_forest_runs_clean_without_growth()
    {
        var clock = Stopwatch.StartNew();
        using var game = new ForestGame(seed: 4242);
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
        int early = 0, late = 0, ends = 0, madeEarly = 0;
        for (int i = 0; i < frames; i++)
        {
            game.Run.Step();
            float minute = i / 3600f;
            int objects = game.Run.Scene.ObjectCount;
            if (i % (5 * 3600) == 0) output.WriteLine($"minute {minute:0}: objects {objects}, copies built {shelf.Made}, parked {shelf.ParkedCount}, x {game.Body.Transform.Position.X:0} y {game.Body.Transform.Position.Y:0} ends {ends} {game.Pilot.Pilot.State}");
            if (i == 5 * 3600) madeEarly = shelf.Made;
            if (minute >= 5f && minute < 10f) early = Math.Max(early, objects);
            if (minute >= Minutes - 5f) late = Math.Max(late, objects);
            var keeper = game.Keeper;
            if (!keeper.PanelShown) continue;
            ends++;
            ForestRunResume.Resume(keeper);
        }

        output.WriteLine($"{Minutes} min of forest in {clock.Elapsed.TotalSeconds:0.0} s; runs ended {ends}; objects at most {early} early, {late} late; copies built {madeEarly} by minute 5, {shelf.Made} in all");
        Assert.Empty(missing);
        Assert.Same(pooler, ObjectPooler.Instance);
        foreach (var (tag, queue) in pooler.poolDictionairy!) Assert.Equal(sizes[tag], queue.Count);
        Assert.Equal(madeEarly, shelf.Made);
        Assert.True(late <= early + 60, $"objects grew from {early} to {late}");
        Assert.True(game.Body.Transform.Position.X > 5000f, "the run went nowhere");
    }
}
