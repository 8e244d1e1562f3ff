using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>The city chase headless with the autopilot at the controls and no outside services, for one seed (and a skin and a pilot's skill).</summary>
internal sealed class PilotedChase : IDisposable
{
    public PilotedChase(int seed, int skin = 0, PilotSkill? skill = null)
    {
        Run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed }, SceneCatalog.RegisterAll);
        Run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        Pilot = new AutopilotInput(Run.Host, Run.Input, active: true, skill: skill);
        Run.Host.InputSource = Pilot;
        StoredKeys.Skin.Write(Run.Host.Store, skin);
        Run.Load(CityScene.BuildIndex);
        Keeper = Run.Find<PointSystem>()!;
    }

    public HeadlessRunner Run { get; }
    public AutopilotInput Pilot { get; }
    public PointSystem Keeper { get; }

    public void Dispose() => Run.Dispose();
}
