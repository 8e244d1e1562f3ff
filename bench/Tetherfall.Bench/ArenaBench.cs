using System.Diagnostics;
using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "arena [--seed N] [--minutes M] [--verbose]": the arena pilot fights headless for five minutes of game time (a
/// run that ends is revived at once, as after a watched advertisement, so it is one run). After the first minute:
/// microseconds per frame (median, 99th percentile) and bytes allocated per frame (the revives between frames
/// counted apart); the most enemies in play at once; game seconds per wall second.
/// </summary>
internal static class ArenaBench
{
    public static int Run(string[] args)
    {
        bool verbose = args.Contains("--verbose");
        int seedAt = Array.IndexOf(args, "--seed");
        int seed = seedAt >= 0 ? int.Parse(args[seedAt + 1]) : 12345;
        int minutesAt = Array.IndexOf(args, "--minutes");
        float minutes = minutesAt >= 0 ? float.Parse(args[minutesAt + 1], System.Globalization.CultureInfo.InvariantCulture) : 5f;

        using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed }, SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = pilot;
        run.Load(ArenaScene.BuildIndex);
        var keeper = run.Find<PointSystemFigthingMode>()!;
        var health = run.Find<PlayerHealth>()!;

        int frames = (int)(minutes * 60f * 60f), warm = 60 * 60;
        var meter = new FrameMeter(frames, warm);
        int ends = 0, peak = 0;
        long wall0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            meter.Step(i, run);
            int busy = 0;
            foreach (var point in keeper.figthingSpawnPoints)
                if (point.hasSpawnedEnemy) busy++;
            peak = Math.Max(peak, busy);
            if (verbose && i % 600 == 0)
                Console.WriteLine($"{i / 60f,6:0}s points {keeper.points,7} health {health.health:0.00} enemies {busy} spawns {keeper.Spawns} ceiling {keeper.maxTimeBetweenSpawns:0.0} shots {pilot.Arena.Shots} flings {pilot.Arena.Flings} swings {pilot.Arena.Swings} objects {run.Scene.ObjectCount}");
            if (!keeper.PanelShown) continue;
            ends++;
            keeper.hasRevived = false;
            keeper.AdPlayed();
        }
        meter.Stop();
        double wall = Stopwatch.GetElapsedTime(wall0).TotalSeconds;

        meter.Print("arena", ends);
        Figures.Print("arena.enemies_peak", peak, "enemies", "0");
        Figures.Print("arena.speedup", frames / 60.0 / wall, "x");
        if (verbose) Console.WriteLine($"runs ended: {ends}, points {keeper.points}, shots {pilot.Arena.Shots}, flings {pilot.Arena.Flings}, swings {pilot.Arena.Swings}");
        return 0;
    }
}
