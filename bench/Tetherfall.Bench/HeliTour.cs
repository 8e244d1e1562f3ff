using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Desktop;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;
using Tetherfall.Scenes;

namespace Tetherfall.Bench;

/// <summary>
/// "heli-tour OUTDIR [WIDTHxHEIGHT]": the practice scene's helicopter in the real window, brought close to the doll:
/// flying and firing, held on a rope, and shot down into its wreck; a PNG of each moment.
/// </summary>
internal static class HeliTour
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: heli-tour OUTDIR [WIDTHxHEIGHT]");
            return 2;
        }
        string dir = args[0];
        Directory.CreateDirectory(dir);
        int w = 1280, h = 720;
        if (args.Length > 1 && args[1].Split('x') is [var ws, var hs]) (w, h) = (int.Parse(ws), int.Parse(hs));

        using var app = DesktopApp.Open(new DesktopOptions
        {
            Sound = false,
            InitialWindow = new WindowSettings(w, h, false),
            Engine = new EngineOptions { LogToStandardError = true },
        }, out var failure);
        if (app == null)
        {
            Console.Error.WriteLine("heli-tour: " + failure);
            return 1;
        }
        var host = app.Host;
        var script = new ScriptedInput();
        host.InputSource = new TourInput(app.Input, script);
        SceneCatalog.RegisterAll(host.Scenes);
        host.Scenes.LoadNow(SceneIndex.Practice);
        foreach (var goon in host.Scene.FindObjectsOfType<Enemy>()) goon.GameObject.Root.SetActive(false);
        var body = host.Scene.Find(PlayerDoll.BodyName)!;
        var heli = host.Scene.FindObjectOfType<Helicopter>()!;

        void Frames(float seconds)
        {
            for (float t = 0f; t < seconds; t += 1f / 60f) app.RunFrame(1f / 60f);
        }
        void Shot(string name)
        {
            PngWriter.Save(app.CaptureFrame(1f / 60f), Path.Combine(dir, name + ".png"));
            Console.WriteLine($"heli-tour.{name}: heli ({heli.Transform.Position.X:0.0}, {heli.Transform.Position.Y:0.0}) health {heli.health:0.00} held {heli.spideyConnection}");
        }
        Vector2 Pixels(Vector2 world) => host.Rendering.MainCamera!.WorldToScreen(world);

        Frames(2f);
        // close in: the doll on a roof, the helicopter hovering just ahead, answering a rope with a burst
        body.Root.Transform.Position += (new Vector2(31f, 17.5f) - body.Transform.Position2).WithZ();
        foreach (var rb in body.Root.GetComponentsInChildren<RigidBody>()) rb.Velocity = Vector2.Zero;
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
