using System.Numerics;
using Tetherfall.Autopilot;
using Tetherfall.Enemies;
using Tetherfall.Engine.Input;
using Tetherfall.Level;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "story-tour OUTDIR [WIDTHxHEIGHT] [--second-half]": in the real window, a story started at the easiest level from
/// the menu and played through by the autopilot, every scene of the chain from 7 on: each cut scene (one watched, the
/// others skipped with Space), a death by a fall in the second scene and its reload without the cut scene, quitting to
/// the menu in the third and coming back with Continue. With --second-half, the story's end instead: Continue into the
/// glider chase (left there at the hard level), the catch, the boss fight in the roost, the finale's card and the
/// menu after it, the coins it paid and the story's skins on the skin page. PNGs at each stop; a doll stuck for 20 s
/// in a level it crosses is lifted a little further on (printed), since the tour is for looking, not for the pilot's skill.
/// </summary>
internal static class StoryTour
{
    public const float SceneLimit = 150f;

    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("story-tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        var host = tour.Host;
        host.SetShared(new GameSettings { Advertising = "none" });
        var pilot = new AutopilotInput(host, tour.Input, active: false);
        host.InputSource = pilot;
        StoredKeys.InitLanguage.Write(host.Store, 1);
        bool secondHalf = args.Contains("--second-half");
        if (secondHalf)
        {
            // a story left in the glider chase, begun at the hardest level
            StoredKeys.CurrentScene.Write(host.Store, GliderChaseScene.BuildIndex);
            StoredKeys.Difficulty.Write(host.Store, GameFinished.HardestStory);
        }
        host.Scenes.LoadNow(SceneCatalog.FirstScene);

        int shots = 0;
        int Scene() => host.Scenes.ActiveBuildIndex;
        Vector2 Doll() => host.Scene.Find(PlayerDoll.BodyName)?.Transform.Position2 ?? Vector2.Zero;
        void Shot(string name) => tour.Shot($"{++shots:00}-{name}", $"scene {Scene()} doll {Doll().X:0.0} {Doll().Y:0.0} loads {host.Scenes.LoadCount}");
        if (secondHalf) return SecondHalf(tour, pilot, Shot);

        tour.Frames(6.5f);
        Shot("menu");
        tour.Click("Difficulty0");
        tour.Frames(0.6f);
        Shot("7-cut-scene-title");
        tour.Frames(2.6f);
        Shot("7-cut-scene-pan");
        tour.Frames(5.2f);
        Shot("7-cut-scene-end");
        PlayTo(tour, pilot, RooftopsScene.BuildIndex + 1, Shot);

        // the construction yard: a skipped cut scene, then a fall from the roof ends the doll and starts the scene again
        tour.Frames(1f);
        Shot("8-cut-scene");
        tour.Press(Key.Space);
        tour.Frames(0.5f);
        Shot("8-skipped");
        int loads = host.Scenes.LoadCount;
        for (int i = 0; i < 60 * 30 && host.Scenes.LoadCount == loads; i++)
        {
            if (i == 60 * 4) Shot("8-walking-off");
            if (Doll().Y < -20f && i % 20 == 0) Shot("8-falling");
            tour.Step();
        }
        tour.Frames(0.3f);
        Shot("8-reloaded-without-cut-scene");
        PlayTo(tour, pilot, ConstructionYardScene.BuildIndex + 1, Shot);

        // the helicopter run: quit to the menu half-way and come back with Continue
        tour.Press(Key.Space);
        pilot.Active = true;
        tour.Frames(8f);
        Shot("9-fight");
        pilot.Active = false;
        tour.Click("PauseButton");
        tour.Frames(0.3f);
        Shot("9-paused");
        tour.Click("Menu");
        tour.Frames(1.5f);
        Shot("menu-continue");
        tour.Click("Continue");
        tour.Frames(1f);
        Shot("9-continued");
        tour.Press(Key.Space);
        PlayTo(tour, pilot, HelicopterRunScene.BuildIndex + 1, Shot);

        for (int scene = ForestEdgeScene.BuildIndex; host.Scenes.Has(scene) && Scene() == scene; scene++)
        {
            tour.Frames(1f);
            Shot($"{scene}-cut-scene");
            tour.Frames(2.5f);
            Shot($"{scene}-cut-scene-later");
            tour.Press(Key.Space);
            PlayTo(tour, pilot, scene + 1, Shot);
        }
        tour.Frames(1f);
        Shot("after-the-chain");
        return 0;
    }

    /// <summary>
    /// The story's end from Continue: the chase to its catch (a shot of the card), the roost's cut scene and its fight
    /// (a shot every 4 s, and of the fall), the finale's card, the menu with the coins paid, and the skin page.
    /// </summary>
    private static int SecondHalf(TourWindow tour, AutopilotInput pilot, Action<string> shot)
    {
        var host = tour.Host;
        var store = host.Store;
        tour.Frames(6.5f);
        int coins = StoredKeys.Money.Read(store);
        shot("menu-continue-12");
        tour.Click("Continue");
        tour.Frames(1f);
        shot("12-cut-scene");
        tour.Frames(1.5f);
        shot("12-cut-scene-glider");
        tour.Press(Key.Space);
        pilot.Active = true;
        PlayUntil(tour, () => host.Scene.FindObjectOfType<GoblinFlyingAway>() is { caught: true }, shot, 8f, lift: true);
        tour.Frames(0.4f);
        shot("12-caught");
        PlayTo(tour, pilot, GliderRoostScene.BuildIndex, shot);

        pilot.Active = false;
        tour.Frames(3f);
        shot("13-cut-scene");
        tour.Frames(3.5f);
        shot("13-cut-scene-boss");
        tour.Press(Key.Space);
        pilot.Active = true;
        PlayUntil(tour, () => host.Scene.FindObjectOfType<GoblinScript>() is { alive: false }, shot, 4f, lift: false);
        tour.Frames(0.8f);
        shot("13-beaten");
        PlayTo(tour, pilot, FinaleScene.BuildIndex, shot, lift: false);

        pilot.Active = false;
        tour.Frames(1.5f);
        shot("14-the-end");
        for (float t = 0f; t < 10f && host.Scenes.ActiveBuildIndex != SceneIndex.Menu; t += TourWindow.Frame) tour.Step();
        tour.Frames(1.5f);
        Console.WriteLine($"story-tour: coins {coins} -> {StoredKeys.Money.Read(store)}, Continue {StoredKeys.CurrentScene.Read(store)}, "
            + $"StoryE {StoredKeys.StoryE.Read(store)}, StoryD {StoredKeys.StoryD.Read(store)}");
        shot("menu-after-the-story");
        tour.Click("OpenSkins");
        tour.Frames(1f);
        shot("skins-unlocked");
        return host.Scenes.ActiveBuildIndex == SceneIndex.Menu ? 0 : 1;
    }

    /// <summary>Steps until the condition holds (at most <see cref="SceneLimit"/>), with a shot every so often.</summary>
    private static void PlayUntil(TourWindow tour, Func<bool> done, Action<string> shot, float every, bool lift)
    {
        var host = tour.Host;
        int scene = host.Scenes.ActiveBuildIndex;
        var watch = new StuckWatch();
        for (float t = 0f; t < SceneLimit && !done() && host.Scenes.ActiveBuildIndex == scene; t += TourWindow.Frame)
        {
            tour.Step();
            if (t % every < TourWindow.Frame) shot($"{scene}-play-{t:000}s");
            if (lift) watch.Step(host, scene, TourWindow.Frame);
        }
    }

    /// <summary>Watches the doll's progress along a level; one that has not got further for 20 s is lifted a little further on.</summary>
    private sealed class StuckWatch
    {
        private float best = float.NegativeInfinity, stuck;

        public void Step(Engine.Hosting.EngineHost host, int scene, float dt)
        {
            var body = host.Scene.Find(PlayerDoll.BodyName);
            if (body == null) return;
            float x = body.Transform.Position.X;
            if (x > best + 1f)
            {
                best = x;
                stuck = 0f;
            }
            else if ((stuck += dt) > 20f)
            {
                Console.WriteLine($"story-tour: the doll was stuck at x {x:0.0} in scene {scene}; lifted on");
                body.Root.Transform.Position += new Vector3(6f, 8f, 0f);
                stuck = 0f;
            }
        }
    }

    /// <summary>Lets the pilot play until the scene hands over (or the time runs out), with a shot every 8 s.</summary>
    private static void PlayTo(TourWindow tour, AutopilotInput pilot, int next, Action<string> shot, bool lift = true)
    {
        var host = tour.Host;
        int scene = host.Scenes.ActiveBuildIndex;
        int target = host.Scenes.Has(next) ? next : SceneIndex.Menu;
        pilot.Active = true;
        var watch = new StuckWatch();
        for (float t = 0f; t < SceneLimit && host.Scenes.ActiveBuildIndex == scene; t += TourWindow.Frame)
        {
            tour.Step();
            if (t % 8f < TourWindow.Frame) shot($"{scene}-play-{t:000}s");
            // the boss's roost and the finale are crossed back and forth, not along
            if (lift && host.Scene.FindObjectOfType<GoblinScript>() == null) watch.Step(host, scene, TourWindow.Frame);
        }
        pilot.Active = false;
        shot(host.Scenes.ActiveBuildIndex == target ? $"{scene}-handed-over" : $"{scene}-not-finished");
    }
}
