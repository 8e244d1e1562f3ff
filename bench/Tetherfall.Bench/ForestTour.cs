using Tetherfall.Autopilot;
using Tetherfall.Engine.Input;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "forest-tour OUTDIR [SECONDS] [WIDTHxHEIGHT]": in the real window, with a store of its own (in memory) holding
/// enough coins, the menu's forest is bought and chosen and the run starts; the autopilot (F2) plays for SECONDS with
/// a PNG every few seconds, then lets go until the giant catches the doll; the game-over panel, the doubled coins
/// after the advertisement and the way back to the menu are saved too.
/// </summary>
internal static class ForestTour
{
    /// <summary>Coins the tour's store starts with: the forest's price and some to spare.</summary>
    public const int Coins = MenuScene.ForestPrice + 1234;

    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("forest-tour", "OUTDIR [SECONDS] [WIDTHxHEIGHT]", args, 2, out int exit);
        if (tour == null) return exit;
        float seconds = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30f;
        var host = tour.Host;
        host.SetShared(new GameSettings { Advertising = "reward-break" });
        host.InputSource = new AutopilotInput(host, tour.Input, active: false, Key.F2);
        StoredKeys.InitLanguage.Write(host.Store, 1);
        StoredKeys.Money.Write(host.Store, Coins);
        host.Scenes.LoadNow(SceneIndex.Loading);

        int shots = 0;
        void Frames(float s) => tour.Frames(s);
        void Shot(string name)
        {
            var keeper = host.Scene.FindObjectOfType<PointSystemForrest>();
            string state = keeper == null ? "" : $" x {keeper.spiderBody?.Transform.Position.X:0.0} y {keeper.spiderBody?.Transform.Position.Y:0.0} d {keeper.distance:0} points {keeper.points}";
            tour.Shot($"{++shots:00}-{name}", $"scene {host.Scenes.ActiveBuildIndex} coins {StoredKeys.Money.Read(host.Store)}{state}");
        }

        Frames(6f);
        Shot("menu");
        tour.Click("BuyForest");
        Frames(0.5f);
        Shot("bought");
        tour.Click("SwitchMap");
        Frames(0.5f);
        Shot("forest-chosen");
        tour.Click("Endless");
        Frames(1.5f);
        Shot("start");
        tour.Press(Key.F2);
        for (float t = 0f; t < seconds; t += 5f)
        {
            Frames(5f);
            Shot($"play-{t + 5f:000}s");
        }
        tour.Press(Key.F2);
        var k = host.Scene.FindObjectOfType<PointSystemForrest>();
        bool nearShot = false;
        for (int i = 0; i < 60 * 180 && k is { PanelShown: false }; i++)
        {
            tour.Step();
            if (!nearShot && k.distance < 20f)
            {
                nearShot = true;
                Shot("giant-close");
            }
        }
        Shot("game-over");
        tour.Click(ForestInterface.DoubleButtonWords.Name);
        Frames(4f);
        Shot("reward-break");
        Frames(3f);
        Shot("coins-doubled");
        tour.Click("ToMenu");
        Frames(1.5f);
        Shot("menu-again");
        return 0;
    }
}
