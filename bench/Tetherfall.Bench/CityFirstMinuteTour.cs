using Tetherfall.Autopilot;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "city-first-minute OUTDIR [SECONDS] [WIDTHxHEIGHT]": in the real window, the first minute of the city chase as a
/// new player meets it. From the menu into the chase (shots through the start delay), then the novice pilot plays for
/// SECONDS (60) with a PNG every three seconds, and extra shots when the doll clings to a wall (as it gets there and
/// while it gets off) and when the pursuer closes in; then it lets go until the pursuer catches the doll.
/// </summary>
internal static class CityFirstMinuteTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("city-first-minute", "OUTDIR [SECONDS] [WIDTHxHEIGHT]", args, 2, out int exit);
        if (tour == null) return exit;
        float seconds = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60f;
        var host = tour.Host;
        host.SetShared(new GameSettings { Advertising = "none" });
        var pilot = new AutopilotInput(host, tour.Input, active: false, Engine.Input.Key.F2, PilotSkill.Novice(1));
        host.InputSource = pilot;
        StoredKeys.InitLanguage.Write(host.Store, 1);
        host.Scenes.LoadNow(SceneIndex.Loading);

        int shots = 0;
        PointSystem? keeper = null;
        double start = 0;
        float Since() => (float)(host.Time.Time - start);
        void Shot(string name)
        {
            string state = keeper == null ? "" : $" t {Since():0.0} x {keeper.spiderBody?.Transform.Position.X:0.0} y {keeper.spiderBody?.Transform.Position.Y:0.0} d {keeper.distance:0} points {keeper.points} [{pilot.Pilot.State}]";
            tour.Shot($"{++shots:00}-{name}", $"scene {host.Scenes.ActiveBuildIndex}{state}");
        }

        tour.Frames(6f);
        Shot("menu");
        tour.Click("Endless");
        for (int i = 0; i < 600 && host.Scenes.ActiveBuildIndex != SceneIndex.EndlessCity; i++) tour.Step();
        keeper = host.Scene.FindObjectOfType<PointSystem>();
        start = host.Time.Time;
        foreach (float at in new[] { 0.3f, 0.9f, 1.4f, 2.5f })
        {
            while (Since() < at) tour.Step();
            Shot($"start-{at:0.0}s");
        }
        var balance = keeper?.spiderBody?.GetComponent<RagdollBalanceControll>();
        pilot.Active = true;
        float nextShot = 3f, wallShotAt = -1f;
        int walls = 0, warnings = 0;
        bool wasWalled = false, wasChasing = false;
        while (Since() < seconds && keeper is { PanelShown: false })
        {
            tour.Step();
            float t = Since();
            bool walled = balance is { walled: true };
            if (walled && !wasWalled && walls < 4)
            {
                walls++;
                Shot($"wall{walls}-on");
                wallShotAt = t + 0.6f;
            }
            else if (wallShotAt > 0f && t >= wallShotAt)
            {
                Shot($"wall{walls}-{(walled ? "still" : "off")}");
                wallShotAt = walled ? t + 0.8f : -1f;
            }
            wasWalled = walled;
            bool chasing = keeper.chaseMode == 1;
            if (chasing && !wasChasing && warnings < 3) Shot($"pursuer-{++warnings}");
            wasChasing = chasing;
            if (t >= nextShot)
            {
                Shot($"play-{nextShot:00}s");
                nextShot += 3f;
            }
        }
        pilot.Active = false;
        tour.Step();
        for (int i = 0; i < 60 * 120 && keeper is { PanelShown: false }; i++)
        {
            tour.Step();
            if (keeper.distance < 30f && warnings < 10 && i % 20 == 0) Shot($"closing-{++warnings}");
        }
        Shot("game-over");
        return 0;
    }
}
