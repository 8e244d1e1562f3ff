using System.Globalization;
using Tetherfall.Autopilot;
using Tetherfall.Engine.Input;
using Tetherfall.Scenes;

namespace Tetherfall.Bench;

/// <summary>
/// "story-record OUTDIR [--scenes 7,8,...] [--difficulties 0,2] [--seeds N] [--first S]": the autopilot plays each story
/// scene from its start at each difficulty, for N seeds from S on, with Space pressed after about a second to skip the
/// cut scene (a little later for each seed, which varies the run more than the seed does); the quickest run that reaches the scene's hand-over is written as OUTDIR/sceneS-dD.txt, the input script
/// the tests and the story bench play back. A scene no seed finishes is reported and left out.
/// </summary>
internal static class StoryRecord
{
    public const int SkipFrame = 60, SkipStep = 7;

    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: story-record OUTDIR [--scenes 7,8,...] [--difficulties 0,2] [--seeds N] [--first S]");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        var scenes = List(args, "--scenes", [.. StoryScenes.Indices]);
        var difficulties = List(args, "--difficulties", [0, 2]);
        int seeds = Option(args, "--seeds", 8), first = Option(args, "--first", 1);
        int failed = 0;
        foreach (int scene in scenes)
        {
            foreach (int d in difficulties)
            {
                var runs = new InputScript?[seeds];
                Parallel.For(0, seeds, k => runs[k] = Record(scene, d, first + k, SkipFrame + SkipStep * k));
                var best = runs.Where(r => r != null).OrderBy(r => r!.Frames).FirstOrDefault();
                string done = string.Join(" ", runs.Select((r, k) => $"{first + k}:{(r == null ? "-" : (r.Frames / 60f).ToString("0", CultureInfo.InvariantCulture))}"));
                if (best == null)
                {
                    Console.WriteLine($"story-record: scene {scene} difficulty {d}: no seed finished ({done})");
                    failed++;
                    continue;
                }
                string file = Path.Combine(args[0], $"scene{scene}-d{d}.txt");
                File.WriteAllText(file, best.Format($"scene {scene} at difficulty {d}, played by the autopilot with seed {best.Seed}; made by story-record"));
                Console.WriteLine($"story-record: scene {scene} difficulty {d}: seed {best.Seed}, {best.Frames / 60f:0.0} s, {best.Events.Count} events ({done})");
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One run of the autopilot; the script if the scene handed over in time.</summary>
    private static InputScript? Record(int scene, int difficulty, int seed, int skipFrame)
    {
        using var run = StoryRun.Open(difficulty, seed);
        var script = new InputScript { Scene = scene, Difficulty = difficulty, Seed = seed };
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = new InputScriptRecorder(run.Host, pilot, script, (skipFrame, Key.Space));
        run.Load(scene);
        int frames = (int)(StoryRun.MaxSeconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            run.Step();
            if (StoryRun.Finished(run.Host, scene)) return script;
        }
        return null;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static int[] List(string[] args, string name, int[] fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() : fallback;
    }
}
