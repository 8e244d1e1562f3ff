/*
 * Plays the forest under the autopilot and prints the frames that allocate memory on this thread,
 * with the state of the run beside each. It asserts nothing, so only an exception can fail it.
 */
using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;
using Xunit.Abstractions;

namespace Tetherfall.Tests.Scenes;

public class ForestProbe(ITestOutputHelper output)
{
    [Fact]
    public void Play()
    {
        using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = 12345 }, SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = pilot;
        run.Load(ForestScene.BuildIndex);
        var keeper = run.Find<PointSystemForrest>()!;
        var shelf = run.Find<Tetherfall.Level.CopyShelf>()!;
        int n = 0;
        for (int i = 0; i < 60 * 300; i++)
        {
            // Both readings sit tight around Step, so the text built for the output below is not
            // counted in any frame.
            long a = GC.GetAllocatedBytesForCurrentThread();
            int made = shelf.Made;
            run.Step();
            long b = GC.GetAllocatedBytesForCurrentThread() - a;
            // The counter stands last in the condition, so it rises only for frames that passed
            // the other checks, and output stops after 60 lines.
            if (i > 3600 && b > 0 && b != 96 && b != 136 && n++ < 60)
                output.WriteLine($"frame {i} bytes {b} d {keeper.distance:0.0} chase {keeper.chaseMode} made {shelf.Made - made} x {keeper.spiderBody!.Transform.Position.X:0} hp {keeper.spiderBody.GetComponentInParent<Tetherfall.Health.PlayerHealth>()!.health:0.00} objs {run.Scene.ObjectCount} {pilot.Pilot.State}");
        }
    }
}
