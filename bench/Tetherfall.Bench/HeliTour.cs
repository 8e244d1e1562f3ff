using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Physics;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "heli-tour OUTDIR [WIDTHxHEIGHT]": the practice scene's helicopter in the real window, brought close to the doll:
/// flying and firing, held on a rope, and shot down into its wreck; a PNG of each moment.
/// </summary>
internal static class HeliTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("heli-tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        var host = tour.Host;
        var script = tour.Script;
        host.Scenes.LoadNow(SceneIndex.Practice);
        foreach (var goon in host.Scene.FindObjectsOfType<Enemy>()) goon.GameObject.Root.SetActive(false);
        var body = host.Scene.Find(PlayerDoll.BodyName)!;
        var heli = host.Scene.FindObjectOfType<Helicopter>()!;

        void Frames(float seconds) => tour.Frames(seconds);
        void Shot(string name) => tour.Shot(name, $"heli ({heli.Transform.Position.X:0.0}, {heli.Transform.Position.Y:0.0}) health {heli.health:0.00} held {heli.spideyConnection}");
        Vector2 Pixels(Vector2 world) => tour.Pixels(world);

        Frames(2f);
        // close in: the doll on a roof, the helicopter hovering just ahead, answering a rope with a burst
        DollPlacement.PutAtRest(body, body.Root.GetComponentsInChildren<RigidBody>(), new Vector2(31f, 17.5f));
        heli.Transform.Position = new Vector3(40f, 21f, 0f);
        heli.speed = 0.3f;
        Frames(1.5f);
        Shot("01-hovering");
        script.Press(0, Pixels(heli.Transform.Position2 + new Vector2(-1f, 0.3f)));
        Frames(0.7f);
        Shot("02-held");
        Frames(0.4f);
        Shot("03-answering");
        script.Release(0);
        Frames(0.1f);
        // a tap shoots at the helicopter, worn down to its last hit
        script.Press(0, Pixels(heli.Transform.Position2 + new Vector2(-1f, 0.3f)));
        Frames(0.05f);
        heli.health = 0.02f;
        script.Release(0);
        Frames(0.4f);
        Shot("04-wreck");
        Frames(1f);
        Shot("05-fallen");
        return 0;
    }
}
