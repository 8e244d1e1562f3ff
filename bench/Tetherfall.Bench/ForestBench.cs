using System.Diagnostics;
using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "forest [--seed N] [--verbose]": the autopilot plays the forest run headless for five minutes of game time; a run
/// that ends goes on at once with the giant 100 units behind (the forest has no revive), so the five minutes are one
/// run. After the first minute: microseconds per frame (median, 99th percentile) and bytes allocated per frame (the
/// frames that end a run, and the resumptions between frames, counted apart); game seconds per wall second; how
/// long the first run lasted.
/// </summary>
internal static class ForestBench
{
    public const float Minutes = 5f;

    public static int Run(string[] args)
    {
        bool verbose = args.Contains("--verbose");
        int seedAt = Array.IndexOf(args, "--seed");
        int seed = seedAt >= 0 ? int.Parse(args[seedAt + 1]) : 12345;
        using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed }, SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = pilot;
        run.Load(ForestScene.BuildIndex);
        var keeper = run.Find<PointSystemForrest>()!;

        int frames = (int)(Minutes * 60f * 60f), warm = 60 * 60;
        var micros = new double[frames - warm];
        float? firstEnd = null;
        int ends = 0;
        long inFrames = 0, atEnds = 0;
        long wall0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            bool running = !keeper.gameOver;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            run.Step();
            if (i >= warm)
            {
                micros[i - warm] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
                // the frames that end a run (the catch or the collapse, the panel with its figures) are counted apart
                if (running && !keeper.gameOver) inFrames += allocated;
                else atEnds += allocated;
            }
            if (verbose && i % 300 == 0) Console.WriteLine(Line(run, i, keeper) + " " + pilot.Pilot.State);
            if (!keeper.PanelShown) continue;
            ends++;
            firstEnd ??= i / 60f;
            if (verbose) Console.WriteLine($"  run over at {i / 60f:0.0} s: {Ending(keeper)} at x {keeper.spiderBody!.Transform.Position.X:0}");
            ForestRunResume.Resume(keeper);
        }
        double wall = Stopwatch.GetElapsedTime(wall0).TotalSeconds;

        Figures.PrintFrames("forest", micros, inFrames / (double)(frames - warm));
        Figures.Print("forest.end.alloc_bytes", ends == 0 ? 0 : atEnds / (double)ends, "B", "0");
        Figures.Print("forest.speedup", frames / 60.0 / wall, "x");
        Figures.Print("forest.survived_s", firstEnd ?? Minutes * 60f, "s");
        if (verbose)
        {
            var rope = keeper.spiderBody!.GetComponent<Tetherfall.Rig.RopeController>()!;
            Console.WriteLine($"rope {rope.IsActiveAndEnabled} balance {rope.ragdollBalance?.IsActiveAndEnabled} hooked {rope.hooked[0]} {rope.hooked[1]} forces {rope.addSpiderForces[0]} {rope.addSpiderForces[1]} enemy {rope.enemyHit[0]} {rope.enemyHit[1]} v {keeper.spiderBody.GetComponent<Tetherfall.Engine.Physics.RigidBody>()!.Velocity}");
        }
        if (verbose) Console.WriteLine($"runs ended: {ends}, ropes thrown: {pilot.Pilot.Throws}, stuck: {pilot.Pilot.Unstuck}, shots at goons: {pilot.Pilot.Shots}");
        return 0;
    }

    private static string Ending(PointSystemForrest k)
        => k.spiderBody!.GetComponentInParent<PlayerHealth>() is { IsDying: true } ? "health" : "caught";

    private static string Line(HeadlessRunner run, int frame, PointSystemForrest k)
    {
        var p = k.spiderBody!.Transform.Position;
        float health = k.spiderBody.GetComponentInParent<PlayerHealth>()?.health ?? 0f;
        return $"{frame / 60f,6:0.0}s x {p.X,7:0.0} y {p.Y,6:0.0} giant {k.titanScript!.Transform.Position.X,7:0.0} ({k.titanSpeed,4:0.0}/s) x{k.multiplier} points {k.points,6} health {health:0.00} objects {run.Scene.ObjectCount}";
    }
}
