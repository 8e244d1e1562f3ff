using System.Diagnostics;
using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Health;
using Tetherfall.Modes;

namespace Tetherfall.Bench;

/// <summary>
/// "city [--seed N] [--skin N] [--cold] [--verbose] [--alloc]": after the warm-up the loading scene runs (unless
/// --cold), the autopilot plays the city chase headless for five minutes of game time; a run that ends is revived at
/// once (as after a watched advertisement), so the five minutes are one chase. The frame figures are the game's own:
/// the autopilot's time (a player's input costs nothing) is taken out and printed apart. The first minute, while the
/// runtime is still optimising, is printed apart ("city.first_minute.*"); after it: microseconds per frame (median,
/// 99th percentile), the drawing stage, bytes allocated per frame and the share of frames that allocate anything
/// (the revives between frames counted apart); game seconds per wall second; and how long the first run stayed ahead
/// of the pursuer. --verbose prints the chase every five seconds and the slowest frames of the first minute, --alloc
/// the sampled allocations by type.
/// </summary>
internal static class CityBench
{
    public const float Minutes = 5f;

    public static int Run(string[] args)
    {
        bool verbose = args.Contains("--verbose");
        int seedAt = Array.IndexOf(args, "--seed");
        int seed = seedAt >= 0 ? int.Parse(args[seedAt + 1]) : 12345;
        int skinAt = Array.IndexOf(args, "--skin");
        // as the loading scene does before the player's first chase
        long warm0 = Stopwatch.GetTimestamp();
        if (!args.Contains("--cold")) ChaseWarmUp.Run();
        double warmUp = Stopwatch.GetElapsedTime(warm0).TotalSeconds;
        using var chase = new PilotedChase(seed, skinAt >= 0 ? int.Parse(args[skinAt + 1]) : 0);
        var (run, pilot, keeper) = (chase.Run, chase.Pilot, chase.Keeper);
        var input = new TimedInput(pilot);
        run.Host.InputSource = input;
        var drawing = new TimedDrawStage(run.Host.Drawing);
        run.Host.Drawing = drawing;

        int frames = (int)(Minutes * 60f * 60f), warm = 60 * 60;
        var meter = new FrameMeter(frames, warm) { Pilot = input, Drawing = drawing };
        float? firstEnd = null;
        int ends = 0;
        using var tally = args.Contains("--alloc") ? new AllocationTally() : null;
        long wall0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            if (i == warm && tally != null) tally.On = true;
            meter.Step(i, run);
            if (verbose && i % 300 == 0) Report(run, i, keeper, pilot);
            if (!keeper.PanelShown) continue;
            ends++;
            firstEnd ??= i / 60f;
            if (verbose) Console.WriteLine($"  run over at {i / 60f:0.0} s: {Ending(keeper)} at x {keeper.spiderBody!.Transform.Position.X:0}");
            // the chase goes on after a revive: one continuous run, nothing built again
            keeper.hasRevived = false;
            keeper.AdPlayed();
        }
        meter.Stop();
        double wall = Stopwatch.GetElapsedTime(wall0).TotalSeconds;

        // the revives the bench grants between frames (as a watched advertisement would) are counted apart
        Figures.Print("city.warmup_s", warmUp, "s", "0.00");
        meter.Print("city", ends);
        Figures.Print("city.speedup", frames / 60.0 / wall, "x");
        Figures.Print("city.survived_s", firstEnd ?? Minutes * 60f, "s");
        if (tally != null)
            foreach (var (type, count) in tally.Top(20)) Console.WriteLine($"  alloc {count,5} x ~100 KB  {type}");
        if (verbose)
            foreach (var (f, us) in meter.SlowestFirst(8)) Console.WriteLine($"  slow frame {f} ({f / 60f:0.00} s): {us:0} us");
        if (verbose) Console.WriteLine($"runs ended: {ends}, ropes thrown: {pilot.Pilot.Throws}, stuck: {pilot.Pilot.Unstuck}, shots at goons: {pilot.Pilot.Shots}");
        return 0;
    }

    internal static string Ending(PointSystem k) => k.gameOver ? "caught" : k.spiderBody!.Transform.Position.Y < FallDeath.DeathHeight ? "fell" : "shot down";

    private static void Report(HeadlessRunner run, int frame, PointSystem k, AutopilotInput pilot) => Console.WriteLine(Line(run, frame, k, pilot));

    /// <summary>One line of the chase: where the doll and the pursuer are, the score, health and what the pilot holds.</summary>
    internal static string Line(HeadlessRunner run, int frame, PointSystem k, AutopilotInput pilot)
    {
        var p = k.spiderBody!.Transform.Position;
        float health = k.spiderBody.GetComponentInParent<PlayerHealth>()?.health ?? 0f;
        var heli = k.Helicopter is { ActiveInHierarchy: true } h ? h.GetComponent<Enemies.HelicopterEndlessMode>() : null;
        string heliText = heli != null ? $" heli {heli.health:0.00} at {heli.Transform.Position2 - p.XY():0}" : "";
        return $"{frame / 60f,6:0.0}s x {p.X,7:0.0} y {p.Y,6:0.0} pursuer {k.OcPosition,7:0.0} ({k.OcSpeed,4:0.0}/s) x{k.multiplier} points {k.points,6} health {health:0.00} objects {run.Scene.ObjectCount} {pilot.Pilot.State}{heliText}";
    }
}
