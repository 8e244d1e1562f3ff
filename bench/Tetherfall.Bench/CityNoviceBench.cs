using Tetherfall.Autopilot;
using Tetherfall.Health;
using Tetherfall.Rig;

namespace Tetherfall.Bench;

/// <summary>
/// "city-novice [--seeds N] [--first S] [--jobs J]": the autopilot in its novice skill (late, scattered, three ropes a
/// second at most; <see cref="PilotSkill.Novice"/>) stands in for a person new to the game and plays the first run of
/// the city chase for N seeds from S on (40 from 12345 by default), each until it ends or reaches three minutes.
/// Prints per seed how long it lived, how it ended and its share of time on walls; then the median survival in
/// game seconds, the share of all time spent clinging to walls, and how many first runs ended each way.
/// </summary>
internal static class CityNoviceBench
{
    public const float Seconds = 180f;

    public static int Run(string[] args)
    {
        int seeds = Option(args, "--seeds", 40), first = Option(args, "--first", 12345);
        int jobs = Option(args, "--jobs", Math.Max(1, Math.Min(seeds, System.Environment.ProcessorCount / 2)));
        var results = new Result[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, k => results[k] = Play(first + k));

        for (int k = 0; k < seeds; k++)
        {
            var r = results[k];
            Console.WriteLine($"seed {first + k,6}: {r.Seconds,5:0.0} s  {r.End,-7} at x {r.X,6:0}  wall {100.0 * r.Walled / r.Frames,3:0} %  throws {r.Throws}");
        }
        Figures.Print("city.novice.median_s", Figures.Median(results.Select(r => (double)r.Seconds).ToArray()), "s");
        Figures.Print("city.novice.wall_share", 100.0 * results.Sum(r => (long)r.Walled) / results.Sum(r => (long)r.Frames), "%");
        foreach (string end in new[] { "caught", "fall", "health" })
            Figures.Print("city.novice.first_death_cause." + end, results.Count(r => r.End == end), "runs", "0");
        Figures.Print("city.novice.survived_3min", results.Count(r => r.End == "alive"), "runs", "0");
        return 0;
    }

    private readonly record struct Result(float Seconds, string End, float X, int Walled, int Frames, int Throws);

    private static Result Play(int seed)
    {
        using var chase = new PilotedChase(seed, PilotSkill.Novice(seed));
        var keeper = chase.Keeper;
        var body = keeper.spiderBody!;
        var balance = body.GetComponent<RagdollBalanceControll>();
        var health = body.GetComponentInParent<PlayerHealth>();
        int frames = (int)(Seconds * 60f), walled = 0;
        for (int i = 0; i < frames; i++)
        {
            chase.Run.Step();
            if (balance is { walled: true }) walled++;
            if (!keeper.PanelShown) continue;
            string end = keeper.gameOver ? "caught" : health is { IsDying: true } ? "health" : "fall";
            return new Result(i / 60f, end, body.Transform.Position.X, walled, i + 1, chase.Pilot.Pilot.Throws);
        }
        return new Result(Seconds, "alive", body.Transform.Position.X, walled, frames, chase.Pilot.Pilot.Throws);
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) ? value : fallback;
    }
}
