using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "menu": frame cost and allocations of the menu scene (its doll idling, the sliders and shop checking each frame)
/// and of a play scene's interface, running, paused and with the frame-rate overlay shown; each measured once the
/// runtime has tiered up ("NAME.warmup_s" says how long that took).
/// </summary>
internal static class MenuBench
{
    public static int Run()
    {
        using (var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll))
        {
            run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
            StoredKeys.InitLanguage.Write(run.Host.Store, 1);
            run.Load(SceneIndex.Loading);
            run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == SceneIndex.Menu, 6f);
            Report("menu.frame", Figures.MeasureFrames(() => run.Step(), 120, 600));
        }

        using (var run = new HeadlessRunner())
        {
            run.Host.SetShared(new GameSettings());
            PlaySceneInterface? ui = null;
            run.Load(SceneIndex.Practice, "interface only", s =>
            {
                new GameObject(s, "AudioManager").Add(new AudioManager());
                ui = PlaySceneInterface.Add(s);
            });
            Report("play_interface.frame", Figures.MeasureFrames(() => run.Step(), 120, 600));
            run.PressKey(Key.F3);
            Report("play_interface.overlay.frame", Figures.MeasureFrames(() => run.Step(), 300, 600));
            run.PressKey(Key.Escape);
            Report("play_interface.paused.frame", Figures.MeasureFrames(() => run.Step(), 120, 600));
        }
        return 0;
    }

    private static void Report(string name, (double[] Micros, double Alloc) m)
    {
        Figures.Print(name + ".median_us", Figures.Median(m.Micros), "us");
        Figures.Print(name + ".alloc_bytes", m.Alloc, "B", "0.###");
        Figures.PrintWarmUp(name);
    }
}
