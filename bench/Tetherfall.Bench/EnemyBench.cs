using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// The practice scene's goons fighting the doll: every three seconds the doll is put level with the next goon, a
/// roof's width away, and kept alive. Frame cost and bytes allocated per frame, once with every pattern (missiles,
/// charges and blasts come from the scene's shelf) and once with the gunmen only (pooled bullets).
/// </summary>
internal static class EnemyBench
{
    public static int Run()
    {
        Measure("enemies.all", guns: false);
        Measure("enemies.guns", guns: true);
        return 0;
    }

    private static void Measure(string name, bool guns)
    {
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Load(SceneIndex.Practice);
        var goons = run.Scene.FindObjectsOfType<Enemy>();
        if (guns)
        {
            foreach (var e in goons)
                if (e.EnemyType is Enemy.TypeMissile or Enemy.TypeThrow) e.GameObject.Root.SetActive(false);
            goons.RemoveAll(e => e.EnemyType is Enemy.TypeMissile or Enemy.TypeThrow);
            // the helicopter keeps its bursts but not its missiles
            foreach (var heli in run.Scene.FindObjectsOfType<Helicopter>()) heli.MissileTemplate = null;
        }
        var body = run.Find(PlayerDoll.BodyName)!;
        var parts = body.Root.GetComponentsInChildren<RigidBody>();
        var health = run.Find<PlayerHealth>()!;
        int frame = 0, next = 0;

        void Play()
        {
            if (frame++ % 180 == 0)
            {
                var goon = goons[next++ % goons.Count];
                var at = goon.Transform.Position2 + new Vector2(-6f, 0f);
                DollPlacement.PutAtRest(body, parts, at);
            }
            health.health = 1f;
            run.Step();
        }

        var (micros, alloc) = Figures.MeasureFrames(Play, warmup: 1800, frames: 3600);
        Figures.PrintFrames(name, micros, alloc);
    }
}
