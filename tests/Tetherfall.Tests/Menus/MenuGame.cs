using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>
/// The game from its loading scene on, headless: the real loading and menu scenes, and empty stand-ins for the
/// play scenes a test names (each holds one object called "Scene n").
/// </summary>
public sealed class MenuGame : IDisposable
{
    public MenuGame(string? storePath = null, params int[] playScenes)
    {
        var options = HeadlessRunner.DefaultOptions with { StorePath = storePath };
        Run = new HeadlessRunner(options, scenes =>
        {
            scenes.Register(SceneIndex.Loading, "Loading", LoadingScene.Build);
            scenes.Register(SceneIndex.Menu, "Menu", MenuScene.Build);
            foreach (int n in playScenes) scenes.Register(n, "Play " + n, s => new GameObject(s, "Scene " + n));
        });
        Run.Host.SetShared(new GameSettings());
    }

    public HeadlessRunner Run { get; }

    public RecordingAds Ads { get; } = new();

    public RecordingScores Scores { get; } = new();

    public Engine.Storage.KeyValueStore Store => Run.Host.Store;

    /// <summary>Opens the loading scene and puts the recorders behind the glue once it exists.</summary>
    public void Start()
    {
        Run.Load(SceneIndex.Loading);
        AdvertisementManager.instance!.Provider = Ads;
        Run.Step();
    }

    /// <summary>Starts the game, picks English if asked, and waits for the menu.</summary>
    public void OpenMenu()
    {
        Start();
        if (Run.Find("LanguageButtons") != null) Button("English").Click();
        GameServices.instance!.Provider = Scores;
        Assert.True(Run.RunUntil(() => Run.Host.Scenes.ActiveBuildIndex == SceneIndex.Menu, 6f));
        Run.Step();
    }

    public StartGame Menu => Run.Find<StartGame>()!;

    /// <summary>The active button of this name.</summary>
    public UiButton Button(string name) => Run.Find(name)?.GetComponent<UiButton>() ?? throw new InvalidOperationException("no active button " + name);

    public string TextOf(string name) => Run.Find(name)!.GetComponent<UiText>()!.Text;

    public int Scene => Run.Host.Scenes.ActiveBuildIndex;

    public void Dispose() => Run.Dispose();
}
