using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Autopilot;

/// <summary>
/// A story scene played headless from its start, as when the scene before it hands over (its cut scene not yet
/// played), at a difficulty and a random seed, by an input source: the recorder makes the input scripts this way,
/// and the tests and the story bench play them back the same way.
/// </summary>
public static class StoryRun
{
    /// <summary>Longest a recorded run may take.</summary>
    public const float MaxSeconds = 120f;

    public static HeadlessRunner Open(int difficulty, int seed)
    {
        var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed }, SceneCatalog.RegisterAll) { FrameSeconds = InputScript.FrameSeconds };
        StoredKeys.Difficulty.Write(run.Host.Store, difficulty);
        StoredKeys.CutScene.Write(run.Host.Store, 0);
        return run;
    }

    /// <summary>Opens the script's scene under its settings with the script as the input; step it to play.</summary>
    public static (HeadlessRunner Run, InputScriptPlayer Player) Replay(InputScript script)
    {
        var run = Open(script.Difficulty, script.Seed);
        var player = new InputScriptPlayer(run.Host, run.Input, script);
        run.Host.InputSource = player;
        run.Load(script.Scene);
        return (run, player);
    }

    /// <summary>Where a story scene hands over to: the next scene, or the menu while the build holds no next one.</summary>
    public static int HandOverOf(EngineHost host, int scene) => host.Scenes.Has(scene + 1) ? scene + 1 : SceneIndex.Menu;

    /// <summary>The scene has handed over (a death only starts it again).</summary>
    public static bool Finished(EngineHost host, int scene) => host.Scenes.ActiveBuildIndex == HandOverOf(host, scene);
}
