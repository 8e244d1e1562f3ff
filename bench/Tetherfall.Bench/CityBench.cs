using System.Diagnostics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "city": the autopilot plays the city chase headless for five minutes of game time (a caught or fallen run starts
/// again at once). Frame cost, bytes allocated per frame after the first minute, game seconds per wall second, and
/// how long the first run stayed ahead of the pursuer.
/// </summary>
internal static class CityBench
{
    public const float Minutes = 5f;

    public static int Run(string[] args)
    {
        bool verbose = args.Contains("--verbose");
        int traceAt = Array.IndexOf(args, "--trace");
        float traceFrom = traceAt >= 0 ? float.Parse(args[traceAt + 1]) : -1f, traceTo = traceAt >= 0 ? float.Parse(args[traceAt + 2]) : -1f;
        int seedAt = Array.IndexOf(args, "--seed");
        int seed = seedAt >= 0 ? int.Parse(args[seedAt + 1]) : 12345;
        float minutes = Minutes;
        using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed }, SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = pilot;
        run.Load(CityScene.BuildIndex);

        int frames = (int)(minutes * 60f * 60f), warm = 60 * 60;
        var micros = new double[frames];
        float? firstEnd = null;
        int ends = 0;
        long allocBefore = 0;
        long wall0 = Stopwatch.GetTimestamp();
        var keeper = run.Find<PointSystem>()!;
        int stuck = 0;
        bool damage = args.Contains("--damage");
        float lastHealth = 1f;
        float farthest = 0f, totalDistance = 0f;
        for (int i = 0; i < frames; i++)
        {
            if (i == warm) allocBefore = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            run.Step();
            micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            if (!keeper.GameObject.Exists()) keeper = run.Find<PointSystem>()!;
            if (verbose && i % 300 == 0) Report(i, keeper, pilot);
            if (i / 60f >= traceFrom && i / 60f <= traceTo && i % 6 == 0) Report(i, keeper, pilot);
            if (verbose && pilot.Pilot.Unstuck != stuck)
            {
                stuck = pilot.Pilot.Unstuck;
                var b = keeper.spiderBody!.Transform.Position;
                Console.WriteLine($"    stuck at {i / 60f:0.0}s x {b.X:0.0} y {b.Y:0.0} in {Segment(run, b.X)} {(keeper.ragdollBalance!.grounded ? "G" : "")}{(keeper.ragdollBalance.walled ? "W" : "")}");
            }
            if (damage && keeper.spiderBody != null && keeper.spiderBody.GetComponentInParent<Tetherfall.Health.PlayerHealth>() is { } hp)
            {
                if (hp.health < lastHealth - 1e-4f)
                {
                    bool heli = keeper.Helicopter != null && keeper.Helicopter.ActiveSelf;
                    Console.WriteLine($"    hit {lastHealth - hp.health:0.00} at {i / 60f:0.0}s heli {(heli ? (keeper.Helicopter!.Transform.Position - keeper.spiderBody.Transform.Position).Length().ToString("0") + " health " + keeper.Helicopter.GetComponent<Tetherfall.Enemies.HelicopterEndlessMode>()!.health.ToString("0.00") : "-")}");
                }
                lastHealth = hp.health;
            }
            if (keeper.spiderBody != null) farthest = MathF.Max(farthest, keeper.spiderBody.Transform.Position.X);
            if (keeper.PanelShown)
            {
                ends++;
                totalDistance += farthest;
                farthest = 0f;
                firstEnd ??= i / 60f;
                if (verbose) Console.WriteLine($"  bonus {keeper.points - keeper.highestPlayerPosition * 10}");
                if (verbose) Console.WriteLine($"  run over at {i / 60f:0.0} s: {(keeper.gameOver ? "caught" : keeper.spiderBody!.Transform.Position.Y < -30f ? "fell" : "shot")} at x {keeper.spiderBody!.Transform.Position.X:0} y {keeper.spiderBody.Transform.Position.Y:0}");
                keeper.Playagain();
            }
        }
        long allocAfter = GC.GetAllocatedBytesForCurrentThread();
        double wall = Stopwatch.GetElapsedTime(wall0).TotalSeconds;
        var steady = micros[warm..];
        Figures.Print("city.frame.median_us", Figures.Median(steady), "us");
        Figures.Print("city.frame.p99_us", Figures.Percentile(steady, 0.99), "us");
        Figures.Print("city.frame.alloc_bytes", (allocAfter - allocBefore) / (double)(frames - warm), "B", "0.###");
        Figures.Print("city.speedup", frames / 60.0 / wall, "x");
        Figures.Print("city.survived_s", firstEnd ?? minutes * 60f, "s");
        if (verbose) Console.WriteLine($"runs ended: {ends}, ropes thrown: {pilot.Pilot.Throws}, stuck: {pilot.Pilot.Unstuck}, goons shot: {pilot.Pilot.Shots}, speed {(totalDistance + farthest) / (minutes * 60f):0.0}");
        return 0;
    }

    private static string Segment(HeadlessRunner run, float x)
    {
        var streamer = run.Find<Tetherfall.Level.EndlessManager>();
        if (streamer == null) return "?";
        foreach (var seg in streamer.Segments)
            if (seg.ActiveSelf && x >= seg.Transform.Position.X && x < seg.Transform.Position.X + seg.GetComponent<Tetherfall.Level.EndlessPart>()!.Length)
                return $"{seg.Name} at {x - seg.Transform.Position.X:0}";
        return "launch";
    }

    private static void Report(int frame, PointSystem k, AutopilotInput pilot)
    {
        var p = k.spiderBody!.Transform.Position;
        Console.WriteLine($"{frame / 60f,6:0.0}s x {p.X,7:0.0} y {p.Y,6:0.0} oc {k.OcPosition,7:0.0} d {k.distance,6:0.0} speed {k.OcSpeed,5:0.0} x{k.multiplier} pts {k.points} throws {pilot.Pilot.Throws} {(k.ragdollBalance!.grounded ? "G" : "")}{(k.ragdollBalance.walled ? "W" : "")} {pilot.Pilot.State} v {k.spiderBody.GetComponent<Tetherfall.Engine.Physics.RigidBody>()!.Velocity.X:0.0}");
    }
}
