using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Level;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>
/// An endless run, headless: the game's scenes registered, the session's glue made by the loading scene (with the
/// reward break standing in for advertisements), then the run's scene opened; the autopilot sits between the script
/// and the game, off until a test turns it on.
/// </summary>
public abstract class EndlessGame : IDisposable
{
    protected EndlessGame(int buildIndex, int seed, GameSettings? settings, Action<HeadlessRunner>? beforeRun)
    {
        Run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed }, SceneCatalog.RegisterAll);
        Run.Host.SetShared(settings ?? new GameSettings { Advertising = "reward-break", Analytics = "none", Social = "none" });
        Pilot = new AutopilotInput(Run.Host, Run.Input, active: false);
        Run.Host.InputSource = Pilot;
        StoredKeys.InitLanguage.Write(Run.Host.Store, 1);
        Run.Load(SceneIndex.Loading);
        Run.Step();
        beforeRun?.Invoke(Run);
        Run.Load(buildIndex);
    }

    public HeadlessRunner Run { get; }

    public AutopilotInput Pilot { get; }

    public EndlessManager Streamer => Run.Find<EndlessManager>()!;

    public GameObject Body => Run.Find(PlayerDoll.BodyName)!;

    public AudioManager Audio => Run.Find<AudioManager>()!;

    public Engine.Storage.KeyValueStore Store => Run.Host.Store;

    public int ActiveSegments => Streamer.Segments.Count(s => s.ActiveSelf);

    /// <summary>The run's game-over panel is up.</summary>
    public abstract bool PanelShown { get; }

    public bool Sounded(string name) => Audio.audiosources.Any(v => v.IsPlaying && v.Clip?.Name == name);

    /// <summary>Runs until the game-over panel is up; false if it did not come within the time.</summary>
    public bool RunUntilPanel(float maxSeconds) => Run.RunUntil(() => PanelShown, maxSeconds);

    /// <summary>Clicks an active button with the pointer, as the player would, once a frame has laid it out.</summary>
    public void Click(string name)
    {
        Run.Step();
        Run.Click(name);
    }

    public UiButton Button(string name) => Run.Find(name)!.GetComponent<UiButton>()!;

    public string Text(string name) => Run.Find(name)!.GetComponent<UiText>()!.Text;

    public void Dispose() => Run.Dispose();
}
