using System.Numerics;
using System.Text;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Health;
using Tetherfall.Modes;

namespace Tetherfall.Bench;

/// <summary>
/// "city-survival [--seeds N] [--first S] [--jobs J] [--verbose [--every F]]": the autopilot plays the first run of the city chase
/// for N seeds from S on (10 from 12345 by default), each until it ends or reaches three minutes, J seeds at a time.
/// Prints per seed how long the run lasted and how it ended, then the share of seeds that reached three minutes,
/// the median survival, the mean pace (distance over time) and the mean share of frames at an air-time multiplier above 1. --verbose adds each seed's chase every F frames (300) and every hit and heal.
/// </summary>
internal static class CitySurvivalBench
{
    public const float Seconds = 180f;

    public static int Run(string[] args)
    {
        bool verbose = args.Contains("--verbose");
        int every = SeedRuns.Option(args, "--every", 300);
        var (first, results) = SeedRuns.Play<(float Seconds, float Pace, float Air, string End, string Trace)>(args, 10, seed => Play(seed, verbose, every));
        int seeds = results.Length;

        for (int k = 0; k < seeds; k++)
        {
            if (verbose) Console.Write(results[k].Trace);
            Console.WriteLine($"seed {first + k,6}: {results[k].Seconds,5:0.0} s  {results[k].Pace,4:0.0} units/s  x2+ {results[k].Air,3:0} %  {results[k].End}");
        }
        var times = results.Select(r => (double)r.Seconds).ToArray();
        Figures.Print("city.survival.share_3min", 100.0 * times.Count(t => t >= Seconds) / seeds, "%");
        Figures.Print("city.survival.median_s", Figures.Median(times), "s");
        Figures.Print("city.survival.pace", results.Average(r => r.Pace), "units/s");
        Figures.Print("city.survival.air_multiplier_share", results.Average(r => r.Air), "%");
        return 0;
    }

    private static (float, float, float, string, string) Play(int seed, bool verbose, int every)
    {
        using var chase = new PilotedChase(seed);
        var (run, pilot, keeper) = (chase.Run, chase.Pilot, chase.Keeper);
        var trace = new StringBuilder();
        int frames = (int)(Seconds * 60f);
        var health = keeper.spiderBody!.GetComponentInParent<PlayerHealth>();
        float was = health?.health ?? 1f, start = keeper.spiderBody.Transform.Position.X;
        int boosted = 0, grounded = 0, walled = 0, loose = 0;
        var balance = keeper.ragdollBalance;
        var rope = keeper.spiderBody.GetComponent<Rig.SwingingScript>();
        for (int i = 0; i < frames; i++)
        {
            run.Step();
            if (keeper.multiplier > 1) boosted++;
            if (balance is { grounded: true }) grounded++;
            if (balance is Rig.RagdollBalanceControll { walled: true }) walled++;
            if (rope != null && !rope.addSpiderForces[0] && !rope.addSpiderForces[1]) loose++;
            if (verbose && health != null && health.health != was)
            {
                if (health.health < was) trace.AppendLine($"[{seed}] {i / 60f,6:0.0}s hit {was - health.health:0.00} -> {health.health:0.00} {Threats(run, keeper)}");
                else trace.AppendLine($"[{seed}] {i / 60f,6:0.0}s healed to {health.health:0.00}");
                was = health.health;
            }
            if (verbose && i % every == 0) trace.AppendLine($"[{seed}] {CityBench.Line(run, i, keeper, pilot)}");
            if (!keeper.PanelShown) continue;
            var p = keeper.spiderBody!.Transform.Position;
            return (i / 60f, (p.X - start) / (i / 60f), 100f * boosted / (i + 1), $"{CityBench.Ending(keeper)} at x {p.X:0} y {p.Y:0}  ground {100f * grounded / (i + 1):0} % wall {100f * walled / (i + 1):0} % ropeless {100f * loose / (i + 1):0} % throws {pilot.Pilot.Throws} chained {pilot.Pilot.Chained} unstuck {pilot.Pilot.Unstuck}", trace.ToString());
        }
        return (Seconds, (keeper.spiderBody.Transform.Position.X - start) / Seconds, 100f * boosted / frames, $"ahead by {keeper.distance:0} at x {keeper.spiderBody!.Transform.Position.X:0}  ground {100f * grounded / frames:0} % wall {100f * walled / frames:0} % ropeless {100f * loose / frames:0} % throws {pilot.Pilot.Throws} chained {pilot.Pilot.Chained} unstuck {pilot.Pilot.Unstuck}", trace.ToString());
    }

    /// <summary>Where the helicopter and the nearest goon are from the doll, to tell what hit it.</summary>
    private static string Threats(HeadlessRunner run, PointSystem keeper)
    {
        var p = keeper.spiderBody!.Transform.Position2;
        var text = new StringBuilder();
        if (run.Find<HelicopterEndlessMode>() is { IsActiveAndEnabled: true } heli) text.Append($"heli {heli.Transform.Position2 - p:0} ");
        var goons = new List<Enemy>();
        run.Scene.FindObjectsOfType(goons);
        var near = goons.Where(g => g.IsActiveAndEnabled).OrderBy(g => Vector2.Distance(g.Transform.Position2, p)).FirstOrDefault();
        if (near != null) text.Append($"goon {near.Transform.Position2 - p:0} {(near.aimable ? "aimable" : "down")}");
        return text.ToString();
    }
}
