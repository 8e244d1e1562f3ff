using System.Diagnostics;
using System.Globalization;
using Tetherfall.Autopilot;

namespace Tetherfall.Bench;

/// <summary>
/// "story [--scripts DIR] [--warmup SECONDS] [--verbose]": plays every recorded story script (the tests' fixtures unless
/// given) headless, twice: the first pass meets every code path and copy for the first time (its bytes per frame are
/// printed as "story.first_pass.alloc_bytes"), the second is measured. Frames count after the warm-up (3 s from the
/// start and from any reload after a death) up to the frame before the hand-over. Prints per script its median frame
/// and bytes per frame, then over all of them "story.frame.median_us", ".p99_us" and ".alloc_bytes". --verbose lists
/// each measured frame that allocated.
/// </summary>
internal static class StoryBench
{
    public static int Run(string[] args)
    {
        string folder = Option(args, "--scripts") ?? DefaultFolder();
        float warmup = float.Parse(Option(args, "--warmup") ?? "3", CultureInfo.InvariantCulture);
        bool verbose = args.Contains("--verbose");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt").Order().ToArray() : [];
        if (files.Length == 0)
        {
            Console.Error.WriteLine($"story: no input scripts in {folder}");
            return 1;
        }
        var scripts = files.Select(f => InputScript.Parse(File.ReadAllText(f))).ToArray();
        long firstBytes = 0, firstFrames = 0;
        foreach (var script in scripts)
        {
            var (micros, allocated, _) = Play(script, (int)(warmup / InputScript.FrameSeconds), verbose: false);
            firstBytes += allocated;
            firstFrames += micros.Count;
        }
        Figures.Print("story.first_pass.alloc_bytes", firstFrames > 0 ? firstBytes / (double)firstFrames : 0, "B", "0.###");

        var all = new List<double>();
        long bytes = 0, frames = 0;
        for (int k = 0; k < files.Length; k++)
        {
            var (file, script) = (files[k], scripts[k]);
            var (micros, allocated, finished) = Play(script, (int)(warmup / InputScript.FrameSeconds), verbose);
            all.AddRange(micros);
            bytes += allocated;
            frames += micros.Count;
            string name = Path.GetFileNameWithoutExtension(file);
            Figures.Print($"story.{name}.frame.median_us", micros.Count > 0 ? Figures.Median([.. micros]) : 0, "us");
            Figures.Print($"story.{name}.frame.alloc_bytes", micros.Count > 0 ? allocated / (double)micros.Count : 0, "B", "0.###");
            if (!finished) Console.WriteLine($"story.{name}: did not reach its hand-over");
        }
        Figures.PrintFrames("story", [.. all], frames > 0 ? bytes / (double)frames : 0);
        return 0;
    }

    /// <summary>Plays one script; the timings and bytes of the frames after each warm-up, and whether it handed over.</summary>
    private static (List<double> Micros, long Bytes, bool Finished) Play(InputScript script, int warmupFrames, bool verbose)
    {
        var (run, _) = StoryRun.Replay(script);
        using var _r = run;
        var scenes = run.Host.Scenes;
        var micros = new List<double>(script.Frames);
        long bytes = 0;
        int loads = scenes.LoadCount, sinceLoad = 0;
        // the last frame is the hand-over's load
        for (int i = 0; i < script.Frames - 1; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            run.Step();
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            long after = GC.GetAllocatedBytesForCurrentThread();
            if (scenes.LoadCount != loads)
            {
                loads = scenes.LoadCount;
                sinceLoad = 0;
                continue;
            }
            if (++sinceLoad <= warmupFrames) continue;
            micros.Add(us);
            bytes += after - before;
            if (verbose && after > before)
            {
                var body = run.Find(Scenes.PlayerDoll.BodyName);
                Console.WriteLine($"  scene {script.Scene} d{script.Difficulty} frame {i}: {after - before} B, doll at {body?.Transform.Position.X:0.0} {body?.Transform.Position.Y:0.0}");
            }
        }
        run.Step();
        return (micros, bytes, StoryRun.Finished(run.Host, script.Scene));
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>The tests' scripts, found from the working folder up to the repository's root.</summary>
    private static string DefaultFolder()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tetherfall.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? ".", "tests", "Tetherfall.Tests", "Scenes", "StoryScripts");
    }
}
