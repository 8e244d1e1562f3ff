using System.Diagnostics;
using Tetherfall.Autopilot;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Rendering;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "window [SECONDS] [WIDTHxHEIGHT] [--no-msaa] [--no-sound] [--cold] [--full-fill] [--alloc] [--verbose] [--shots DIR]": after the
/// warm-up the loading scene runs (unless --cold), the autopilot plays the city chase in the real window (Xvfb where
/// there is no screen) for SECONDS (60) at 60 frames per second of game time, with no frame cap. Prints the whole
/// window frame (median, 99th percentile, the scene's first frame, the autopilot's own time taken out; and the main
/// thread's processor time, which a busy machine disturbs less: with LP_NUM_THREADS=0 the software renderer fills on
/// that thread), the bytes the main thread allocates per frame, the presentation (the presenter's drawing and the
/// buffer swap, where a software renderer does its fill), the screens of pixels filled with and without blending, and
/// the memory at the end. --alloc lists the frames that allocated and where their bytes went (presenter, sound, input),
/// --verbose lists the slowest frames, --full-fill draws every quad blended and whole (as before the presenter spared fill), --shots saves a PNG of the
/// chase every ten seconds.
/// </summary>
internal static class WindowBench
{
    public static int Run(string[] args)
    {
        var rest = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        int shotsAt = Array.IndexOf(args, "--shots");
        string? shots = shotsAt >= 0 && shotsAt + 1 < args.Length ? args[shotsAt + 1] : null;
        rest = rest.Where(a => a != shots).ToArray();
        float seconds = rest.Length > 0 && !rest[0].Contains('x') ? float.Parse(rest[0], System.Globalization.CultureInfo.InvariantCulture) : 60f;
        string size = rest.FirstOrDefault(a => a.Contains('x')) ?? "1280x720";
        string folder = shots ?? Path.Combine(Path.GetTempPath(), "tetherfall-window-bench");
        using var tour = TourWindow.Open("window", "[SECONDS] [WIDTHxHEIGHT]", [folder, size], 1, out int exit,
            sound: !args.Contains("--no-sound"), multisampling: !args.Contains("--no-msaa"), asTheGame: true);
        if (tour == null) return exit;
        // as the loading scene does before the player's first chase
        if (!args.Contains("--cold")) ChaseWarmUp.Run();
        var host = tour.Host;
        tour.App.Presenter.MeasuresFill = true;
        if (args.Contains("--full-fill")) tour.App.Presenter.SkipsHiddenFill = false;
        host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        StoredKeys.InitLanguage.Write(host.Store, 1);
        var input = new TimedInput(new AutopilotInput(host, tour.Input, active: true));
        host.InputSource = input;
        var presenter = new TimedPresenter(host.Rendering.Presenter!);
        host.Rendering.Presenter = presenter;
        var outputsBegin = new Stamp();
        var outputsDone = new Stamp();
        host.Scenes.LoadNow(CityScene.BuildIndex);
        host.Outputs.Insert(0, outputsBegin);
        host.Outputs.Add(outputsDone);

        int frames = (int)(seconds * 60f);
        var frame = new double[frames];
        var cpu = new double[frames];
        var blended = new double[frames];
        var opaque = new double[frames];
        var present = new double[frames];
        long[] alloc = new long[frames];
        // where each frame's bytes went: the presenter, the other outputs (sound), the input (the autopilot), the rest
        var split = new (long Present, long Outputs, long Input)[frames];
        for (int i = 0; i < frames; i++)
        {
            host.Time.TargetFrameRate = 0;
            if (shots != null && i > 0 && i % 600 == 0) tour.Shot($"chase-{i / 60:000}s", $"frame {i}");
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            double c0 = Memory.ThreadCpuMilliseconds();
            long t0 = Stopwatch.GetTimestamp();
            tour.Step();
            long t1 = Stopwatch.GetTimestamp();
            cpu[i] = Memory.ThreadCpuMilliseconds() - c0 - input.LastMicros / 1000.0;
            alloc[i] = GC.GetAllocatedBytesForCurrentThread() - a0;
            split[i] = (presenter.LastBytes, outputsDone.Bytes - outputsBegin.Bytes, input.LastBytes);
            frame[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds - input.LastMicros / 1000.0;
            (blended[i], opaque[i]) = tour.App.Presenter.LastFill;
            present[i] = presenter.LastMilliseconds + Stopwatch.GetElapsedTime(outputsDone.At, t1).TotalMilliseconds;
        }

        Figures.Print("window.frame.median_ms", Figures.Median(frame), "ms", "0.00");
        Figures.Print("window.frame.p99_ms", Figures.Percentile(frame, 0.99), "ms", "0.00");
        Figures.Print("window.frame.first_ms", frame[0], "ms", "0.00");
        Figures.Print("window.frame.max_ms", Figures.Max(frame), "ms", "0.00");
        Figures.Print("window.frame.cpu_median_ms", Figures.Median(cpu), "ms", "0.00");
        Figures.Print("window.frame.alloc_bytes", alloc.Sum() / (double)frames, "B", "0.###");
        Figures.Print("window.present.median_ms", Figures.Median(present), "ms", "0.00");
        Figures.Print("window.fill.blended_screens", Figures.Median(blended), "screens", "0.00");
        Figures.Print("window.fill.opaque_screens", Figures.Median(opaque), "screens", "0.00");
        Figures.Print("window.rss_mb", Memory.ResidentMegabytes(), "MB", "0");
        Figures.Print("window.textures_mb", tour.App.Presenter.TextureBytes / 1048576.0, "MB", "0.0");
        var gc = GC.GetGCMemoryInfo();
        Figures.Print("window.managed_heap_mb", gc.HeapSizeBytes / 1048576.0, "MB", "0");
        Figures.Print("window.managed_committed_mb", gc.TotalCommittedBytes / 1048576.0, "MB", "0");
        if (args.Contains("--verbose"))
            foreach (int i in Enumerable.Range(0, frames).OrderByDescending(f => frame[f]).Take(8))
                Console.WriteLine($"  slow frame {i} ({i / 60f:0.00} s): {frame[i]:0.00} ms (present {present[i]:0.00} ms)");
        if (args.Contains("--alloc"))
            for (int i = 0; i < frames; i++)
                if (alloc[i] > 0)
                    Console.WriteLine($"  frame {i} ({i / 60f:0.00} s) allocated {alloc[i]} B (present {split[i].Present}, sound {split[i].Outputs}, input {split[i].Input})");
        return 0;
    }

    /// <summary>Times the presenter's drawing of each list.</summary>
    private sealed class TimedPresenter(IDrawPresenter inner) : IDrawPresenter
    {
        public double LastMilliseconds { get; private set; }

        public long LastBytes { get; private set; }

        public void Prepare(Texture texture) => inner.Prepare(texture);

        public void Rehearse(DrawList list) => inner.Rehearse(list);

        public void Present(DrawList list)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            inner.Present(list);
            LastMilliseconds = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            LastBytes = GC.GetAllocatedBytesForCurrentThread() - a0;
        }
    }

    /// <summary>The last frame output: notes when the engine's outputs finished, just before the buffers swap.</summary>
    private sealed class Stamp : IFrameOutput
    {
        public long At { get; private set; }

        /// <summary>The thread's allocated bytes at that moment.</summary>
        public long Bytes { get; private set; }

        public void Present()
        {
            At = Stopwatch.GetTimestamp();
            Bytes = GC.GetAllocatedBytesForCurrentThread();
        }
    }
}
