using System.Numerics;
using Tetherfall.Autopilot;
using Tetherfall.Health;
using Tetherfall.Rig;

namespace Tetherfall.Bench;

/// <summary>
/// "city-novice [--seeds N] [--first S] [--jobs J] [--verbose]": the autopilot in its novice skill (late, scattered, three ropes a
/// second at most; <see cref="PilotSkill.Novice"/>) stands in for a person new to the game and plays the first run of
/// the city chase for N seeds from S on (40 from 12345 by default), each until it ends or reaches three minutes.
/// Prints per seed how long it lived, how it ended and its share of time on walls; then the median survival in
/// game seconds, the share of all time spent clinging to walls, and how many first runs ended each way. --verbose
/// adds every stay on a wall longer than a second: when, where, how long, and the ropes thrown meanwhile.
/// </summary>
internal static class CityNoviceBench
{
    public const float Seconds = 180f;

    public static int Run(string[] args)
    {
        bool verbose = args.Contains("--verbose");
        var (first, results) = SeedRuns.Play(args, 40, Play);

        for (int k = 0; k < results.Length; k++)
        {
            var r = results[k];
            if (verbose) Console.Write(r.Trace);
            Console.WriteLine($"seed {first + k,6}: {r.Seconds,5:0.0} s  {r.End,-7} at x {r.X,6:0}  wall {100.0 * r.Walled / r.Frames,3:0} %  throws {r.Throws}");
        }
        Figures.Print("city.novice.median_s", Figures.Median(results.Select(r => (double)r.Seconds).ToArray()), "s");
        Figures.Print("city.novice.wall_share", 100.0 * results.Sum(r => (long)r.Walled) / results.Sum(r => (long)r.Frames), "%");
        foreach (string end in new[] { "caught", "fall", "health" })
            Figures.Print("city.novice.first_death_cause." + end, results.Count(r => r.End == end), "runs", "0");
        Figures.Print("city.novice.survived_3min", results.Count(r => r.End == "alive"), "runs", "0");
        return 0;
    }

    private readonly record struct Result(float Seconds, string End, float X, int Walled, int Frames, int Throws, string Trace);

    private static Result Play(int seed)
    {
        using var chase = new PilotedChase(seed, skill: PilotSkill.Novice(seed));
        var keeper = chase.Keeper;
        var body = keeper.spiderBody!;
        var balance = body.GetComponent<RagdollBalanceControll>();
        var health = body.GetComponentInParent<PlayerHealth>();
        int frames = (int)(Seconds * 60f), walled = 0, stay = 0, throwsBefore = 0;
        string onAt = "";
        var trace = new System.Text.StringBuilder();
        for (int i = 0; i < frames; i++)
        {
            chase.Run.Step();
            if (Clinging(chase, balance))
            {
                if (stay++ == 0)
                {
                    throwsBefore = chase.Pilot.Pilot.Throws;
                    onAt = $"from x {body.Transform.Position.X:0.0} y {body.Transform.Position.Y:0.0} holding [{chase.Pilot.Pilot.State}]";
                }
                walled++;
            }
            else if (stay > 0)
            {
                var p = body.Transform.Position;
                if (stay >= 60) trace.AppendLine($"[{seed}] {(i - stay) / 60f,6:0.0}s on a wall {stay / 60f,4:0.0} s {onAt}, left at x {p.X:0.0} y {p.Y:0.0}, ropes {chase.Pilot.Pilot.Throws - throwsBefore}");
                stay = 0;
            }
            if (!keeper.PanelShown) continue;
            string end = keeper.gameOver ? "caught" : health is { IsDying: true } ? "health" : "fall";
            return new Result(i / 60f, end, body.Transform.Position.X, walled, i + 1, chase.Pilot.Pilot.Throws, trace.ToString());
        }
        return new Result(Seconds, "alive", body.Transform.Position.X, walled, frames, chase.Pilot.Pilot.Throws, trace.ToString());
    }

    /// <summary>
    /// On a wall and off the ground: the controller keeps its wall flag while the doll stands on the roof it climbed
    /// to, so the ground probe is asked as the controller asks it.
    /// </summary>
    private static bool Clinging(PilotedChase chase, RagdollBalanceControll? balance)
        => balance is { walled: true }
           && !chase.Run.Host.World.Raycast(balance.Transform.Position2, new Vector2(0f, -1f), balance.groundedDistance, balance.whatIsGround, out _);
}
