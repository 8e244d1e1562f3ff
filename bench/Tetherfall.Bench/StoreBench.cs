using System.Diagnostics;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Storage;

namespace Tetherfall.Bench;

/// <summary>
/// What a store write costs the frame that makes it, with a 50 MB store (2.2 million keys): the frame pays for
/// the change only (store.write.frame_us, timed around the write inside the frame), the background writer for the
/// disk. Also whole frames with and without a write, the time to open that store, and one whole write.
/// </summary>
internal static class StoreBench
{
    private const int Keys = 2_200_000;
    private const int WriteFrames = 25;

    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("tetherfall-store-bench-").FullName;
        try
        {
            string path = Path.Combine(dir, "store.json");
            using (var log = new Log(toStandardError: false))
            using (var fill = new KeyValueStore(path, log))
            {
                for (int i = 0; i < Keys; i++) fill.SetInt("Key" + i, i);
                fill.Flush();
            }
            Figures.Print("store.file_mb", new FileInfo(path).Length / 1e6, "MB");

            long t0 = Stopwatch.GetTimestamp();
            using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { StorePath = path });
            Figures.Print("store.load_ms", Stopwatch.GetElapsedTime(t0).TotalMilliseconds, "ms");

            Writer? writer = null;
            run.Load(100, "store bench", scene => writer = new GameObject(scene, "Writer").Add(new Writer()));
            run.Step(30);

            // frames with and without a write, in turns, each pair while the writer is busy with the last burst
            var withWrite = new double[WriteFrames];
            var without = new double[WriteFrames];
            var calls = new double[WriteFrames];
            for (int n = 0; n < WriteFrames; n++)
            {
                for (int turn = 0; turn < 2; turn++)
                {
                    bool write = (turn == 0) == (n % 2 == 0);
                    if (write) writer!.Value = n + 1;
                    long f0 = Stopwatch.GetTimestamp();
                    run.Step();
                    (write ? withWrite : without)[n] = Stopwatch.GetElapsedTime(f0).TotalMicroseconds;
                }
                calls[n] = writer!.CallMicros;
                Thread.Sleep(60);
            }
            Figures.Print("store.write.frame_us", Figures.Median(calls), "us");
            Figures.Print("store.write.frame_max_us", calls.Max(), "us");
            Figures.Print("store.frame_with_write.median_us", Figures.Median(withWrite), "us");
            Figures.Print("store.frame_without_write.median_us", Figures.Median(without), "us");

            // one whole write as the background writer makes it: what the frame paid before the writer existed
            run.Host.Store.Flush();
            run.Host.Store.SetInt("Money", -1);
            t0 = Stopwatch.GetTimestamp();
            run.Host.Store.Flush();
            Figures.Print("store.write.disk_ms", Stopwatch.GetElapsedTime(t0).TotalMilliseconds, "ms");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Stores its value in the frame after it was given one, as a game-over screen stores a score.</summary>
    private sealed class Writer : Component
    {
        public int Value;
        public double CallMicros;
        private int written;

        protected override void OnFrame()
        {
            if (Value == written) return;
            long t0 = Stopwatch.GetTimestamp();
            Store.SetInt("Money", Value);
            CallMicros = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            written = Value;
        }
    }
}
