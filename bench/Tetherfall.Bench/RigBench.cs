using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// The practice scene in play: ropes thrown, held, tapped and dropped on a loop while the doll swings, walks and
/// climbs, with the scene's goons and helicopter switched off. Frame cost and bytes allocated per frame (steady play
/// should allocate nothing).
/// </summary>
internal static class RigBench
{
    public static int Run()
    {
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Load(SceneIndex.Practice);
        // the rig alone: the practice goons and helicopter would wear the doll down and reload the scene mid-measure
        foreach (var goon in run.Scene.FindObjectsOfType<Enemies.Enemy>()) goon.GameObject.Root.SetActive(false);
        foreach (var heli in run.Scene.FindObjectsOfType<Enemies.AttackHelicopter>()) heli.GameObject.Root.SetActive(false);
        var body = run.Find(PlayerDoll.BodyName)!;
        var cam = run.Host.Rendering.MainCamera!;
        int frame = 0;

        void Play()
        {
            // a two-second loop: hold a rope ahead and above, tap one behind, then let go and fall a while
            int t = frame++ % 120;
            var at = body.Transform.Position2;
            if (t == 0) run.Press(0, cam.WorldToScreen(at + new Vector2(9f, 9f)));
            if (t == 40) run.Press(1, cam.WorldToScreen(at + new Vector2(-4f, 10f)));
            if (t == 45) run.Release(1);
            if (t == 70) run.Release(0);
            run.Step();
        }

        var (micros, alloc) = Figures.MeasureFrames(Play, warmup: 3000, frames: 3000);
        Figures.PrintFrames("rig", micros, alloc);
        Figures.PrintWarmUp("rig");
        return 0;
    }
}
