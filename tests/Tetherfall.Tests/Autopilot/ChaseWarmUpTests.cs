/*
 * Checks that the warm-up chase, which runs on an engine of its own, puts the caller's engine back
 * as the current one and leaves its scene as it was.
 */
using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Autopilot;

public class ChaseWarmUpTests
{
    [Fact]
    public void Plays_a_chase_on_its_own_engine_and_leaves_the_callers_engine_current_and_untouched()
    {
        using var game = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        game.Load(SceneIndex.Loading);
        int objects = game.Scene.ObjectCount;
        ChaseWarmUp.Run(frames: 20);
        Assert.Same(game.Host, EngineHost.Current);
        Assert.Equal(SceneIndex.Loading, game.Host.Scenes.ActiveBuildIndex);
        Assert.Equal(objects, game.Scene.ObjectCount);
        // The caller's game must also still run afterwards.
        game.Step(3);
    }
}
