/*
 * Measures the object pool and the audio manager in a headless scene, then hands over to
 * StoreBench. The scene's setup callback fills two captured locals, so loading has to come before
 * either measurement. Both measurements go through Measure, which averages time and allocated
 * bytes over many calls of a lambda that also does some switching off, stopping or pausing.
 */
using System.Diagnostics;
using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>Pool hand-outs and named sound plays: what one call costs and that it allocates nothing; then the store's writes.</summary>
internal static class ServicesBench
{
    private const int Calls = 100_000;

    public static int Run()
    {
        using var runner = new HeadlessRunner();
        ObjectPooler? pooler = null;
        AudioManager? audio = null;
        var bullet = new Template("EnemyBullet", root => root.Add(new Tracer()));
        var shot = new AudioClip("shot", 22050, 1, new float[2205]);
        runner.Load(100, "services bench", scene =>
        {
            var o = new GameObject(scene, "Services");
            // Both pools are built from the one template, with sizes 64 and 16; only the first is
            // drawn from below.
            pooler = o.Add(new ObjectPooler { pools = [new("EnemyBullet", bullet, 64), new("500", bullet, 16)] });
            audio = o.Add(new AudioManager
            {
                sounds = [new() { name = "Punch", clip = shot }, new() { name = "Shoot", clip = shot, volume = 0.4f }],
                songs = [new() { name = "Theme", clip = new AudioClip("theme", 22050, 1, new float[22050]) }],
            });
        });
        runner.Step(10);

        var (spawnNs, spawnAlloc) = Measure(i =>
        {
            var b = pooler!.SpawnFromPool("EnemyBullet", new Vector2(i, 1), i);
            // Every fourth spawn is switched off at once, so the pool meets both active and
            // inactive objects; this cost is part of the figure.
            if ((i & 3) == 0) b!.SetActive(false);
        });
        Figures.Print("pool.spawn.ns", spawnNs, "ns");
        Figures.Print("pool.spawn.alloc_bytes", spawnAlloc, "B", "0.###");

        var (playNs, playAlloc) = Measure(i =>
        {
            audio!.Play((i & 1) == 0 ? "Shoot" : "Punch", 0f);
            // Index 7 of each eight is odd, so this stops the Punch played just above.
            if ((i & 7) == 7) audio.Stop("Punch");
            if ((i & 63) == 63)
            {
                audio.PauseAudio();
                audio.ContinueAudio();
            }
        });
        Figures.Print("audio.play.ns", playNs, "ns");
        Figures.Print("audio.play.alloc_bytes", playAlloc, "B", "0.###");
        StoreBench.Run();
        return 0;
    }

    /// <summary>Nanoseconds and bytes allocated per call, after a warm-up.</summary>
    private static (double Ns, double Bytes) Measure(Action<int> call)
    {
        // Runs first-call work such as JIT compilation and lazy setup before the counters are
        // read; the measured loop then starts again from index 0.
        for (int i = 0; i < 1000; i++) call(i);
        // Counts this thread only, so allocations made on other threads don't show in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < Calls; i++) call(i);
        double ns = Stopwatch.GetElapsedTime(t0).TotalNanoseconds / Calls;
        long after = GC.GetAllocatedBytesForCurrentThread();
        return (ns, (after - before) / (double)Calls);
    }

    /// <summary>A pooled object's enable-time reset.</summary>
    private sealed class Tracer : Component
    {
        public int Enables;
        protected override void OnEnabled() => Enables++;
    }
}
