using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Desktop;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Bench;

/// <summary>
/// "rope-tour OUTDIR [WIDTHxHEIGHT]": plays the practice scene in the real window with scripted mouse buttons (a
/// rope in flight, a held swing, two ropes, a tap, landing, walking, climbing) and saves a PNG of each moment.
/// </summary>
internal static class RopeTour
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: rope-tour OUTDIR [WIDTHxHEIGHT]");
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
            Console.Error.WriteLine("rope-tour: " + failure);
            return 1;
        }
        var host = app.Host;
        var script = new ScriptedInput();
        host.InputSource = new TourInput(app.Input, script);
        SceneCatalog.RegisterAll(host.Scenes);
        host.Scenes.LoadNow(SceneIndex.Practice);
        var body = host.Scene.Find(PlayerDoll.BodyName)!;
        var balance = body.GetComponent<RagdollBalanceControll>()!;

        void Frames(float seconds)
        {
            for (float t = 0f; t < seconds; t += 1f / 60f) app.RunFrame(1f / 60f);
        }
        void Shot(string name)
        {
            PngWriter.Save(app.CaptureFrame(1f / 60f), Path.Combine(dir, name + ".png"));
            var p = body.Transform.Position;
            Console.WriteLine($"rope-tour.{name}: body ({p.X:0.0}, {p.Y:0.0}) grounded {balance.grounded} walled {balance.walled}");
        }
        Vector2 Pixels(Vector2 world) => host.Rendering.MainCamera!.WorldToScreen(world);

        Frames(2.5f);
        Shot("01-landed");
        Frames(1.5f);
        Shot("02-walking");
        script.Press(0, Pixels(new Vector2(14.3f, 9.5f)));
        Frames(0.25f);
        Shot("03-rope-in-flight");
        Frames(0.6f);
        Shot("04-swinging");
        Frames(0.5f);
        script.Press(1, Pixels(body.Transform.Position2 + new Vector2(10f, 12f)));
        Frames(0.7f);
        Shot("05-two-ropes");
        script.Release(0);
        script.Release(1);
        Frames(0.4f);
        script.Press(0, Pixels(body.Transform.Position2 + new Vector2(12f, 10f)));
        Frames(0.08f);
        script.Release(0);
        Frames(0.5f);
        Shot("06-tap-swing");
        Frames(3f);
        Shot("07-after-the-swing");
        Frames(4f);
        Shot("08-later");
        return 0;
    }
}
