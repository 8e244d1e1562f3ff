using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Autopilot;

/// <summary>
/// Plays the city chase headless on a throw-away engine for a while, so the code a chase runs is compiled and
/// optimised before the player's first chase starts (the runtime optimises what runs often). Meant for a worker
/// thread while the loading scene waits: the engine it makes is its own, the calling thread's engine is kept.
/// </summary>
public static class ChaseWarmUp
{
    /// <summary>Enough chase for the pilot to swing, fight goons and meet the helicopter.</summary>
    public const int DefaultFrames = 1800;

    public static void Run(int frames = DefaultFrames)
    {
        var caller = EngineHost.CurrentOrNull;
        try
        {
            using var run = new HeadlessRunner(new EngineOptions { Seed = 1, LogToStandardError = false }, SceneCatalog.RegisterAll);
            run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
            run.Host.InputSource = new AutopilotInput(run.Host, run.Input, active: true);
            run.Load(CityScene.BuildIndex);
            var keeper = run.Find<PointSystem>();
            for (int i = 0; i < frames; i++)
            {
                run.Step();
                if (keeper is not { PanelShown: true }) continue;
                // a run that ends goes on as after a revive, so the warm-up stays in play
                keeper.hasRevived = false;
                keeper.AdPlayed();
            }
        }
        finally
        {
            caller?.MakeCurrent();
        }
        // the throw-away chase is garbage now; give its memory back before the player's chase builds its own
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
