using Tetherfall.Engine.Web;

namespace Tetherfall.Engine.Hosting;

/// <summary>
/// The order of one frame, written down once:
/// <list type="number">
/// <item>input: the input source fills this frame's touches and keys; finished web requests are handed over;</item>
/// <item>physics steps from an accumulator of scaled time, at most <c>MaxPhysicsStepsPerFrame</c>: for each step the
///   pending starts, the physics-step handlers, the world step with its contact calls, then the routines that waited
///   for a physics step;</item>
/// <item>frame handlers (after the pending starts);</item>
/// <item>routines that waited for the next frame, for seconds or for a condition, and delayed calls;</item>
/// <item>late frame handlers;</item>
/// <item>drawing: visibility events, the interface pass, the picture; then the frame outputs (sound);</item>
/// <item>end of frame: routines that waited for it, deferred destroys, a requested scene load.</item>
/// </list>
/// With time scale 0 no physics step runs and scaled waits stand still, while frame handlers still run with frame time 0.
/// </summary>
public sealed class FrameLoop
{
    private readonly EngineHost host;

    internal FrameLoop(EngineHost host) => this.host = host;

    public void RunFrame(float unscaledSeconds)
    {
        var clock = host.Time;
        var scene = host.Scene;
        var routines = host.Routines;

        clock.BeginFrame(unscaledSeconds);

        // 1. input
        host.Input.BeginFrame();
        host.InputSource?.Poll(host.Input);
        host.GetShared<WebRequests>()?.HandOverFinished();

        // 2. physics steps
        float step = clock.FixedDeltaTime;
        clock.Accumulator += clock.DeltaTime;
        int steps = 0;
        while (clock.Accumulator >= step - 1e-6 && steps < clock.MaxPhysicsStepsPerFrame)
        {
            clock.BeginPhysicsStep();
            scene.RunStarts();
            scene.RunPhysicsHandlers();
            routines.BeginPhysicsWorldStep();
            host.Physics.Simulate(step);
            routines.ResumeAfterPhysicsStep();
            clock.EndPhysicsStep();
            clock.Accumulator -= step;
            steps++;
        }
        if (clock.Accumulator > step) clock.Accumulator = step;
        if (clock.Accumulator < 0) clock.Accumulator = 0;
        clock.PhysicsInterpolation = (float)(clock.Accumulator / step);

        // 3. frame handlers
        scene.RunStarts();
        scene.RunFrameHandlers();

        // 4. routines
        routines.ResumeAfterFrameHandlers();

        // 5. late frame handlers
        scene.RunLateHandlers();

        // 6. drawing, then outputs
        host.Drawing.Draw();
        var outputs = host.Outputs;
        for (int i = 0; i < outputs.Count; i++) outputs[i].Present();

        // 7. end of frame
        routines.ResumeAtEndOfFrame();
        scene.ProcessDestroys();
        host.Scenes.ProcessPendingLoad();
    }
}
