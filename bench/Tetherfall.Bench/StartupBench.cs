using Tetherfall.Autopilot;
using Tetherfall.Content;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "startup": the game's start in the real window (Xvfb where there is no screen), composed as the game composes it,
/// twice in fresh processes over one data folder: a first start (empty content cache: everything is painted and
/// synthesised) and a later one (cached). Each picks English, waits in the menu until all content is made, then plays
/// 20 s of the city chase with the autopilot. Prints the resident memory in the menu and in the chase, and the
/// highest resident memory of the process ("startup.peak_rss_mb" is the first start's). Then it times the published
/// game's own start (<see cref="PublishedStartup"/>; "startup [GAME]" names another build than the linux-x64 one).
/// </summary>
internal static class StartupBench
{
    public static int Run(string[] args)
    {
        int memory = PhaseProcesses.Run("startup", "startup-once", ["first", "cached"]);
        return memory != 0 ? memory : PublishedStartup.Run(args.Length > 0 ? args[0] : null);
    }

    public static int Once(string[] args)
    {
        string data = args[0], phase = args[1];
        Directory.CreateDirectory(data);
        using var tour = TourWindow.Open("startup", "DATADIR PHASE", [Path.Combine(data, "shots")], 1, out int exit, sound: true, asTheGame: true);
        if (tour == null) return exit;
        var host = tour.Host;
        var content = ContentStartup.Begin(host, data);
        host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        host.SetShared(ContentPreparation.ForMenu(content, () => ChaseWarmUp.Run()));
        host.InputSource = new AutopilotInput(host, tour.Input, active: false);
        var pilot = (AutopilotInput)host.InputSource;
        host.Scenes.LoadNow(SceneCatalog.FirstScene);

        tour.Frames(0.5f);
        if (host.Scene.Find("English") != null) tour.Click("English");
        for (int i = 0; i < 60 * 60 && (host.Scenes.ActiveBuildIndex != SceneIndex.Menu || !content.IsCompleted); i++) tour.Step();
        tour.Frames(2f);
        double menu = Memory.ResidentMegabytes();

        pilot.Active = true;
        host.Scenes.LoadNow(CityScene.BuildIndex);
        var keeper = host.Scene.FindObjectOfType<PointSystem>();
        for (int i = 0; i < 60 * 20; i++)
        {
            tour.Step();
            if (keeper is { PanelShown: true })
            {
                keeper.hasRevived = false;
                keeper.AdPlayed();
            }
        }
        double chase = Memory.ResidentMegabytes();
        string prefix = phase == "first" ? "startup" : "startup." + phase;
        Figures.Print(prefix + ".menu_rss_mb", menu, "MB", "0");
        Figures.Print(prefix + ".chase_rss_mb", chase, "MB", "0");
        Figures.Print(prefix + ".peak_rss_mb", Memory.PeakResidentMegabytes(), "MB", "0");
        return 0;
    }
}
