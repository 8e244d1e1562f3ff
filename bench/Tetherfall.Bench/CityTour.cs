using Tetherfall.Autopilot;
using Tetherfall.Engine.Input;
using Tetherfall.Modes;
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
        using var tour = TourWindow.Open("city-tour", "OUTDIR [SECONDS] [WIDTHxHEIGHT]", args, 2, out int exit);
        if (tour == null) return exit;
        float seconds = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30f;
        var host = tour.Host;
        host.SetShared(new GameSettings { Advertising = "reward-break" });
        host.InputSource = new AutopilotInput(host, tour.Input, active: false, Engine.Input.Key.F2);
        StoredKeys.InitLanguage.Write(host.Store, 1);
        host.Scenes.LoadNow(SceneIndex.Loading);

        int shots = 0;
        void Frames(float s) => tour.Frames(s);
        void Shot(string name)
        {
            var keeper = host.Scene.FindObjectOfType<PointSystem>();
            string state = keeper == null ? "" : $" x {keeper.spiderBody?.Transform.Position.X:0.0} y {keeper.spiderBody?.Transform.Position.Y:0.0} d {keeper.distance:0} points {keeper.points}";
            tour.Shot($"{++shots:00}-{name}", $"scene {host.Scenes.ActiveBuildIndex}{state}");
        }
        void Click(string name) => tour.Click(name);
        void Press(Key key) => tour.Press(key);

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
        for (int i = 0; i < 60 * 120 && k is { PanelShown: false }; i++) tour.Step();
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
