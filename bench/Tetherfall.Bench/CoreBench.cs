/*
 * Gauges the engine's basic cost per frame with nothing to draw or collide. Run fills a scene with
 * Spinner objects, lets Figures warm up and time whole steps, and prints the median time and the
 * allocation; the warm-up length is printed too, since it varies with the runtime's compiling.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Bench;

/// <summary>1,000 objects with a frame handler each and 1,000 running routines, measured once the runtime has tiered up.</summary>
internal static class CoreBench
{
    public static int Run()
    {
        using var runner = new HeadlessRunner();
        runner.Load(100, "core bench", scene =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = new GameObject(scene, "spinner " + i);
                // Spreads the objects over a grid 40 wide and 25 high: number 85 sits at (5, 2).
                o.Transform.Position = new Vector3(i % 40, i / 40, 0);
                o.Add(new Spinner());
            }
        });
        var (micros, alloc) = Figures.MeasureFrames(() => runner.Step(), warmup: 300, frames: 1000);
        Figures.Print("core.frame.median_us", Figures.Median(micros), "us");
        Figures.Print("core.frame.alloc_bytes", alloc, "B", "0");
        Figures.PrintWarmUp("core");
        return 0;
    }

    private sealed class Spinner : Component
    {
        private float angle;
        private int ticks;

        protected override void OnStarted() => StartRoutine(Pulse());

        protected override void OnFrame()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = angle;
        }

        /// <summary>
        /// Each lap goes through three kinds of wait, so the scheduler's paths for frames, timers
        /// and physics steps all carry load. It has no end, which keeps the number of running
        /// routines constant while measuring.
        /// </summary>
        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
                yield return Wait.Seconds(0.05f);
                yield return Wait.PhysicsStep;
            }
        }
    }
}
