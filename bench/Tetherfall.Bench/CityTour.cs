using Tetherfall.Content.Painting;
using Tetherfall.Desktop;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "city-tour OUTDIR [SECONDS] [WIDTHxHEIGHT]": in the real window, from the menu into the city chase; the autopilot
/// (F2) plays for SECONDS with a PNG every few seconds, then lets go until the pursuer catches the doll; the
/// game-over panel, a revive, and the way back to the menu are saved too.
/// </summary>
internal static class CityTour
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: city-tour OUTDIR [SECONDS] [WIDTHxHEIGHT]");
            return 2;
        }
        string dir = args[0];
        Directory.CreateDirectory(dir);
        float seconds = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30f;
        int w = 1280, h = 720;
        if (args.Length > 2 && args[2].Split('x') is [var ws, var hs]) (w, h) = (int.Parse(ws), int.Parse(hs));

        using var app = DesktopApp.Open(new DesktopOptions
        {
            Sound = false,
            InitialWindow = new WindowSettings(w, h, false),
            Engine = new EngineOptions { LogToStandardError = true },
        }, out var failure);
        if (app == null)
        {
            Console.Error.WriteLine("city-tour: " + failure);
            return 1;
        }
        var host = app.Host;
        host.SetShared(new GameSettings { Advertising = "reward-break" });
        var script = new ScriptedInput();
        var pilot = new AutopilotInput(host, new TourInput(app.Input, script), active: false, Engine.Input.Key.F2);
        host.InputSource = pilot;
        SceneCatalog.RegisterAll(host.Scenes);
        StoredKeys.InitLanguage.Write(host.Store, 1);
        host.Scenes.LoadNow(SceneIndex.Loading);

        int shots = 0;
        void Frames(float s)
        {
            for (float t = 0f; t < s; t += 1f / 60f) app.RunFrame(1f / 60f);
        }
        void Shot(string name)
        {
            PngWriter.Save(app.CaptureFrame(1f / 60f), Path.Combine(dir, $"{++shots:00}-{name}.png"));
            var keeper = host.Scene.FindObjectOfType<PointSystem>();
            string state = keeper == null ? "" : $" x {keeper.spiderBody?.Transform.Position.X:0.0} y {keeper.spiderBody?.Transform.Position.Y:0.0} d {keeper.distance:0} points {keeper.points}";
            Console.WriteLine($"city-tour.{shots:00}-{name}: scene {host.Scenes.ActiveBuildIndex}{state}");
        }
        void Click(string name)
        {
            var rect = host.Scene.Find(name)?.GetComponent<UiRect>();
            if (rect == null)
            {
                Console.WriteLine($"city-tour: no {name} to click");
                return;
            }
            script.Pointer = rect.ScreenRect.Center;
            app.RunFrame(1f / 60f);
            script.PointerDown = true;
            app.RunFrame(1f / 60f);
            script.PointerDown = false;
            app.RunFrame(1f / 60f);
        }
        void Press(Key key)
        {
            script.PressKey(key);
            app.RunFrame(1f / 60f);
        }

        Frames(6f);
        Shot("menu");
        Click("Endless");
        Frames(1.5f);
        Shot("start");
        Press(Engine.Input.Key.F2);
        for (float t = 0f; t < seconds; t += 5f)
        {
            Frames(5f);
            Shot($"play-{t + 5f:000}s");
        }
        Press(Engine.Input.Key.F2);
        var k = host.Scene.FindObjectOfType<PointSystem>();
        for (int i = 0; i < 60 * 120 && k is { PanelShown: false }; i++) app.RunFrame(1f / 60f);
        Shot("game-over");
        Click("Revive");
        Frames(4f);
        Shot("reward-break");
        Frames(3f);
        Shot("revived");
        Click("PauseButton");
        Frames(0.3f);
        Shot("paused");
        Click("Menu");
        Frames(1.5f);
        Shot("menu-again");
        return 0;
    }
}
