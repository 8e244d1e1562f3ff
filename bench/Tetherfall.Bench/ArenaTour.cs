using Tetherfall.Autopilot;
using Tetherfall.Engine.Input;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "arena-tour OUTDIR [SECONDS] [WIDTHxHEIGHT]": in the real window, from the menu into the arena; a drop at the
/// hatch nearest the doll (its warning, then the enemy), then the arena pilot (F2) fights, with a PNG every five
/// seconds for SECONDS and on until the doll's health runs out (after half a minute more a last hit ends it); the
/// game-over panel, a revive after the reward break, and the way back to the menu are saved too.
/// </summary>
internal static class ArenaTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("arena-tour", "OUTDIR [SECONDS] [WIDTHxHEIGHT]", args, 2, out int exit);
        if (tour == null) return exit;
        float seconds = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 40f;
        var host = tour.Host;
        host.SetShared(new GameSettings { Advertising = "reward-break" });
        host.InputSource = new AutopilotInput(host, tour.Input, active: false, Key.F2);
        StoredKeys.InitLanguage.Write(host.Store, 1);
        host.Scenes.LoadNow(SceneIndex.Loading);

        int shots = 0;
        void Shot(string name)
        {
            var keeper = host.Scene.FindObjectOfType<PointSystemFigthingMode>();
            var health = host.Scene.FindObjectOfType<PlayerHealth>();
            string state = keeper == null ? "" : $" points {keeper.points} health {health?.health:0.00} spawns {keeper.Spawns} busy {keeper.figthingSpawnPoints.Count(p => p.hasSpawnedEnemy)} coins {StoredKeys.Money.Read(host.Store)}";
            tour.Shot($"{++shots:00}-{name}", $"scene {host.Scenes.ActiveBuildIndex}{state}");
        }

        tour.Frames(6f);
        Shot("menu");
        tour.Click("Arena");
        tour.Frames(2f);
        Shot("start");
        // a drop at the hatch nearest the doll: its warning, then the enemy 0.4 s later
        var k = host.Scene.FindObjectOfType<PointSystemFigthingMode>()!;
        var body = host.Scene.Find(PlayerDoll.BodyName)!.Transform.Position2;
        var near = k.figthingSpawnPoints.Where(p => !p.hasSpawnedEnemy).OrderBy(p => System.Numerics.Vector2.Distance(p.Transform.Position2, body)).First();
        near.SpawnEnemy();
        tour.Frames(0.25f);
        Shot("warning");
        tour.Frames(0.6f);
        Shot("dropped");
        // a step into the furnace shaft: the fall, and the doll put back beside it for some of its health
        var doll = host.Scene.Find(PlayerDoll.BodyName)!;
        doll.Root.Transform.Position += new System.Numerics.Vector3(-doll.Transform.Position.X - 0.5f, -6f - doll.Transform.Position.Y, 0f);
        tour.Frames(0.8f);
        Shot("shaft");
        tour.Frames(2.5f);
        Shot("put-back");
        tour.Press(Key.F2);
        for (float t = 0f; t < seconds; t += 5f)
        {
            tour.Frames(5f);
            Shot($"fight-{t + 5f:000}s");
        }
        // the pilot fights on until the doll's health runs out, or for half a minute more, when a last shot ends it
        for (int i = 0; i < 60 * 30 && !k.PanelShown; i++) tour.Step();
        tour.Press(Key.F2);
        if (!k.PanelShown) host.Scene.FindObjectOfType<PlayerHealth>()!.Damage(1f);
        for (int i = 0; i < 60 * 3 && !k.PanelShown; i++) tour.Step();
        Shot("game-over");
        tour.Click("Revive");
        tour.Frames(4f);
        Shot("reward-break");
        tour.Frames(3f);
        Shot("revived");
        tour.Click("PauseButton");
        tour.Frames(0.3f);
        Shot("paused");
        tour.Click("Menu");
        tour.Frames(1.5f);
        Shot("menu-again");
        return 0;
    }
}
