using System.Diagnostics;
using Tetherfall.Level;
using Tetherfall.Services;
using Xunit.Abstractions;

namespace Tetherfall.Tests.Scenes;

/// <summary>
/// A long autopilot run of an endless scene kept going as one run (the test says how a run that ends goes on), and
/// what it left behind: pool requests for tags no pool has, the pool's sizes, copies the shelf built after the first
/// second, and the most objects at a time early on (minutes 5 to 10) and in the last five minutes.
/// </summary>
internal sealed class Soak
{
    private readonly List<string> missing = new();
    private readonly Dictionary<string, int> sizes;
    private readonly ObjectPooler pooler;
    private readonly CopyShelf shelf;
    private int builtAfterWarmUp = -1;

    public int Early { get; private set; }
    public int Late { get; private set; }
    public int Ends { get; private set; }

    private Soak(EndlessGame game)
    {
        game.Run.Host.Log.LineWritten += line =>
        {
            if (line.StartsWith("Pool with tag", StringComparison.Ordinal)) missing.Add(line);
        };
        pooler = ObjectPooler.Instance!;
        shelf = game.Run.Find<CopyShelf>()!;
        sizes = pooler.pools.ToDictionary(p => p.tag, p => p.size);
    }

    public static Soak Play(EndlessGame game, float minutes, Action goOn, ITestOutputHelper output)
    {
        var clock = Stopwatch.StartNew();
        var soak = new Soak(game);
        game.Pilot.Active = true;
        int frames = (int)(minutes * 3600f);
        for (int i = 0; i < frames; i++)
        {
            game.Run.Step();
            float minute = i / 3600f;
            if (i == 60) soak.builtAfterWarmUp = soak.shelf.Made;
            int objects = game.Run.Scene.ObjectCount;
            if (i % (5 * 3600) == 0) output.WriteLine($"minute {minute:0}: objects {objects}, copies built {soak.shelf.Made}, parked {soak.shelf.ParkedCount}");
            if (minute >= 5f && minute < 10f) soak.Early = Math.Max(soak.Early, objects);
            if (minute >= minutes - 5f) soak.Late = Math.Max(soak.Late, objects);
            if (!game.PanelShown) continue;
            soak.Ends++;
            goOn();
        }
        output.WriteLine($"{minutes} min in {clock.Elapsed.TotalSeconds:0.0} s; runs ended {soak.Ends}; objects at most {soak.Early} early, {soak.Late} late");
        return soak;
    }

    /// <summary>Nothing asked for a missing pool, the pool and the shelf built nothing, the objects grew by at most the allowance.</summary>
    public void AssertCleanWithoutGrowth(int allowedGrowth)
    {
        Assert.Empty(missing);
        Assert.Same(pooler, ObjectPooler.Instance);
        Assert.Equal(builtAfterWarmUp, shelf.Made);
        foreach (var (tag, queue) in pooler.poolDictionairy!) Assert.Equal(sizes[tag], queue.Count);
        // what lives at a time varies with the goons and pickups in play; what must not happen is a pile-up
        Assert.True(Late <= Early + allowedGrowth, $"objects grew from {Early} to {Late}");
    }
}
