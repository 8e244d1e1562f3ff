using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>
/// The real arena, headless: the game's scenes registered, the session's glue made by the loading scene (with the
/// reward break standing in for advertisements), then the arena opened; the autopilot sits between the script and
/// the game, off until a test turns it on.
/// </summary>
public sealed class ArenaGame : IDisposable
{
    public ArenaGame(int seed = 12345)
    {
        Run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed }, SceneCatalog.RegisterAll);
        Run.Host.SetShared(new GameSettings { Advertising = "reward-break", Analytics = "none", Social = "none" });
        Pilot = new AutopilotInput(Run.Host, Run.Input, active: false);
        Run.Host.InputSource = Pilot;
        StoredKeys.InitLanguage.Write(Run.Host.Store, 1);
        Run.Load(SceneIndex.Loading);
        Run.Step();
        Run.Load(ArenaScene.BuildIndex);
    }

    public HeadlessRunner Run { get; }

    public AutopilotInput Pilot { get; }

    public PointSystemFigthingMode Keeper => Run.Find<PointSystemFigthingMode>()!;

    public GameObject Body => Run.Find(PlayerDoll.BodyName)!;

    public PlayerHealth Health => Run.Find<PlayerHealth>()!;

    public CopyShelf Shelf => Run.Find<CopyShelf>()!;

    public Engine.Storage.KeyValueStore Store => Run.Host.Store;

    public bool RunUntilPanel(float maxSeconds) => Run.RunUntil(() => Keeper.PanelShown, maxSeconds);

    /// <summary>Clicks an active button with the pointer, as the player would (after a frame, so it has been laid out).</summary>
    public void Click(string name)
    {
        Run.Step();
        Run.Click(name);
    }

    public UiButton Button(string name) => Run.Find(name)!.GetComponent<UiButton>()!;

    public string Text(string name) => Run.Find(name)!.GetComponent<UiText>()!.Text;

    public void Dispose() => Run.Dispose();
}
