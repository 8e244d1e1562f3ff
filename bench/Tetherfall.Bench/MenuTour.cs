using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Desktop;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "tour OUTDIR [WIDTHxHEIGHT]": plays the way from a first start through the menu into practice, the pause menu
/// and back in the real window, clicking with a scripted pointer, and saves a PNG of each stop.
/// </summary>
internal static class MenuTour
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: tour OUTDIR [WIDTHxHEIGHT]");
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
            Console.Error.WriteLine("tour: " + failure);
            return 1;
        }
        var host = app.Host;
        host.SetShared(new GameSettings());
        var input = new ScriptedInput();
        host.InputSource = new TourInput(app.Input, input);
        SceneCatalog.RegisterAll(host.Scenes);
        host.Scenes.LoadNow(SceneCatalog.FirstScene(host.Scenes));

        void Frames(float seconds)
        {
            for (float t = 0f; t < seconds; t += 1f / 60f) app.RunFrame(1f / 60f);
        }
        void Shot(string name)
        {
            PngWriter.Save(app.CaptureFrame(1f / 60f), Path.Combine(dir, name + ".png"));
            Console.WriteLine($"tour.{name}: scene {host.Scenes.ActiveBuildIndex}");
        }
        void Click(string name)
        {
            var rect = host.Scene.Find(name)?.GetComponent<UiRect>();
            if (rect == null)
            {
                Console.WriteLine($"tour: no {name} to click");
                return;
            }
            input.Pointer = rect.ScreenRect.Center;
            app.RunFrame(1f / 60f);
            input.PointerDown = true;
            app.RunFrame(1f / 60f);
            input.PointerDown = false;
            app.RunFrame(1f / 60f);
        }
        void Key(Key key)
        {
            input.PressKey(key);
            app.RunFrame(1f / 60f);
        }

        Frames(0.5f);
        Shot("01-first-start-language");
        Click("English");
        StoredKeys.Money.Write(host.Store, 12345);
        Frames(2.5f);
        Shot("02-loading");
        Frames(3f);
        Frames(1.5f);
        Shot("03-menu");
        Click("Language");
        Frames(0.2f);
        Shot("04-menu-german");
        Click("Language");
        Click("BuyForest");
        Click("SwitchMap");
        Frames(1f);
        Shot("05-menu-forest");
        Click("SwitchMap");
        Click("BestScores");
        Frames(0.2f);
        Shot("06-best-scores");
        Click("Close");
        AdvertisementManager.instance?.PlayRewardedAd();
        Frames(3.3f);
        Shot("07-reward-break");
        Frames(2f);

        if (host.Scenes.Has(SceneIndex.Practice))
        {
            Click("Practice");
            Frames(2.5f);
            Shot("08-practice");
            Key(Engine.Input.Key.F3);
            Key(Engine.Input.Key.Escape);
            Frames(0.3f);
            Shot("09-pause");
            Click("Menu");
            Frames(1f);
            Shot("10-back-in-menu");
        }
        return 0;
    }
}
