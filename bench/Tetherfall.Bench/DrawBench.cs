/*
 * Times the drawing stage separately from the rest of the frame. Build fills the scene with
 * sprites, ropes and emitters, and Spin and Wave keep part of it moving so the draw list has
 * changing input. Run then puts a timing stage around the host's own and steps twice over: one
 * round for allocation, one for the stage's time. The command and vertex counts come from the list
 * as the last step left it.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Bench;

/// <summary>
/// Building the draw list for 2,000 sprites (a tenth of them turning), 100 ropes of 40 points moving every frame and
/// about 500 live particles, headless. Prints the time of the drawing stage and the bytes the whole frame allocates.
/// </summary>
internal static class DrawBench
{
    public static int Run()
    {
        using var runner = new HeadlessRunner();
        runner.Load(100, "draw bench", Build);
        // The timing stage is given the existing one and takes its place on the host, so it has to
        // be installed before any measured step.
        var stage = new TimedDrawStage(runner.Host.Drawing);
        runner.Host.Drawing = stage;

        const int frames = 1000;
        // This round also does the warming up, so the loop below can start measuring at once. Its
        // timings are dropped because they cover the whole step, not just drawing.
        var (_, alloc) = Figures.MeasureFrames(() => runner.Step(), warmup: 300, frames: frames);
        var prepare = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            runner.Step();
            prepare[i] = stage.LastMicros;
        }
        var list = runner.Host.Rendering.DrawList;
        Figures.Print("draw.frame.prepare_us", Figures.Median(prepare), "us");
        Figures.Print("draw.frame.prepare_p95_us", Figures.Percentile(prepare, 0.95), "us");
        Figures.Print("draw.frame.alloc_bytes", alloc, "B", "0");
        Figures.Print("draw.commands", list.Count, "count", "0");
        Figures.Print("draw.vertices", list.Vertices.Length, "count", "0");
        return 0;
    }

    private static void Build(Tetherfall.Engine.Scenes.Scene s)
    {
        var cam = new GameObject(s, "cam") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.Add(new Camera { OrthographicSize = 12f });

        var image = new Image(32, 32);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++) image.SetPixel(x, y, Color.White);
        var sprite = Sprite.Whole(new Texture("bench", image), 32f);
        string[] layers = [SortingLayers.Background, SortingLayers.Default, SortingLayers.Buildings, SortingLayers.ForeGround];
        for (int i = 0; i < 2000; i++)
        {
            var o = new GameObject(s, "sprite");
            // Lays out 50 columns by 40 rows; the integer division picks the row. Sprite 123 is
            // column 23, row 2, at about (-1.6, -9.9).
            o.Transform.Position = new Vector3(-20f + i % 50 * 0.8f, -11f + i / 50 * 0.55f, 0f);
            // Neighbours differ in layer and in order (-3 to 3), so creation order is not drawing
            // order and the sorting has real work.
            o.Add(new SpriteRenderer { Sprite = sprite, SortingLayerName = layers[i % 4], SortingOrder = i % 7 - 3 });
            if (i % 10 == 0) o.Add(new Spin());
        }
        for (int i = 0; i < 100; i++)
        {
            var o = new GameObject(s, "rope");
            o.Transform.Position = new Vector3(-19f + i * 0.38f, 10f, 0f);
            // The 40 points must match the loop in Wave, which sets every one of them each frame.
            o.Add(new LineRenderer { PositionCount = 40, Width = 0.08f, SortingLayerName = SortingLayers.ForeGround });
            o.Add(new Wave { Phase = i * 0.3f });
        }
        for (int i = 0; i < 5; i++)
        {
            var o = new GameObject(s, "fx");
            o.Transform.Position = new Vector3(-16f + i * 8f, 0f, 0f);
            // At 100 particles a second living 1 s, each emitter levels off near 100, below its
            // cap of 200; five of them give the 500.
            o.Add(new ParticleSystem { StartLifetime = 1f, StartSpeed = 2f, StartSize = 0.2f, MaxParticles = 200, Emission = { RateOverTime = 100f }, ColorOverLifetime = Gradient.Between(Color.White, Color.Clear) });
        }
    }

    private sealed class Spin : Component
    {
        protected override void OnFrame() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    private sealed class Wave : Component
    {
        private LineRenderer? line;
        private float t;
        public float Phase;

        /// <summary>
        /// Looked up once here so that the frame handler doesn't search for it on each of the 100
        /// ropes.
        /// </summary>
        protected override void OnStarted() => line = GetComponent<LineRenderer>();

        protected override void OnFrame()
        {
            t += Time.DeltaTime;
            var top = Transform.Position;
            // Points hang 0.5 apart, the last 19.5 below the top. The k term shifts the sine along
            // the rope, so it ripples instead of swinging as one piece.
            for (int k = 0; k < 40; k++)
                line!.SetPosition(k, top + new Vector3(MathF.Sin(t * 2f + Phase + k * 0.2f) * 0.5f, -k * 0.5f, 0f));
        }
    }
}
