using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// The practice scene's helicopter alone with the doll (the goons switched off): the doll is put in the open sky
/// every four seconds and hooks the helicopter for two, which slows it and draws its bursts; the doll is kept alive.
/// Frame cost and bytes per frame, once with missiles (and their blasts, both from the scene's shelf) and once with
/// bursts only (pooled bullets).
/// </summary>
internal static class HeliBench
{
    public static int Run()
    {
        Measure("heli.all", missiles: true);
        Measure("heli.bursts", missiles: false);
        return 0;
    }

    private static void Measure(string name, bool missiles)
    {
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Load(SceneIndex.Practice);
        foreach (var goon in run.Scene.FindObjectsOfType<Enemy>()) goon.GameObject.Root.SetActive(false);
        var heli = run.Find<Helicopter>()!;
        if (!missiles) heli.MissileTemplate = null;
        var body = run.Find(PlayerDoll.BodyName)!;
        var parts = body.Root.GetComponentsInChildren<RigidBody>();
        var health = run.Find<PlayerHealth>()!;
        var cam = run.Host.Rendering.MainCamera!;
        int frame = 0;

        void Play()
        {
            int t = frame++ % 240;
            if (t == 0)
            {
                var at = new Vector2(30f, 21f);
                DollPlacement.PutAtRest(body, parts, at);
                heli.Transform.Position = new Vector3(46f, 25f, 0f);
                heli.health = 1f;
            }
            if (t == 2) run.Press(0, cam.WorldToScreen(heli.Transform.Position2 + new Vector2(-1f, 0.3f)));
            if (t == 120) run.Release(0);
            health.health = 1f;
            run.Step();
        }

        var (micros, alloc) = Figures.MeasureFrames(Play, warmup: 1800, frames: 3600);
        Figures.PrintFrames(name, micros, alloc);
    }
}
