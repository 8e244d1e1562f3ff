using System.Diagnostics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Leaderboard.Tests.Client;

/// <summary>The game's real menu, headless, with its online board set to a server on loopback.</summary>
public sealed class BoardMenu : IDisposable
{
    public BoardMenu(string address, int seed = 12345)
    {
        Run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed },
            scenes => scenes.Register(SceneIndex.Menu, "Menu", MenuScene.Build));
        Run.Host.SetShared(new GameSettings { OnlineLeaderboard = Settings(address) });
    }

    public static OnlineLeaderboardSettings Settings(string address) => new()
    {
        Address = address,
        CityWriteCode = TestCodes.CityWrite,
        CityReadCode = TestCodes.CityRead,
        ForestWriteCode = TestCodes.ForestWrite,
        ForestReadCode = TestCodes.ForestRead,
    };

    public HeadlessRunner Run { get; }

    public Engine.Storage.KeyValueStore Store => Run.Host.Store;

    public LeaderBoard Board => Run.Host.Scene.FindObjectsOfType<LeaderBoard>(includeInactive: true).Single();

    /// <summary>Builds the menu (once) and clicks "World ranking".</summary>
    public void Open()
    {
        if (Run.Host.Scenes.ActiveBuildIndex != SceneIndex.Menu)
        {
            Run.Load(SceneIndex.Menu);
            Run.Step();
        }
        Run.Find("WorldRanking")!.GetComponent<UiButton>()!.Click();
        Run.Step();
    }

    public void Close()
    {
        Run.Find("CloseRanking")!.GetComponent<UiButton>()!.Click();
        Run.Step();
    }

    /// <summary>Opens the panel and steps frames (waiting real time for the requests) until it settles.</summary>
    public void OpenAndWait()
    {
        Open();
        Assert.True(WaitFor(() => Status != LeaderBoard.Loading.English), "the panel did not settle: " + Status);
    }

    public bool WaitFor(Func<bool> condition, float seconds = 10f)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Thread.Sleep(2);
            Run.Step();
        }
        return true;
    }

    public string Status => Run.Find("Status")?.GetComponent<UiText>()?.Text ?? "";

    /// <summary>What a hidden row shows in <see cref="Scores"/>.</summary>
    public const string Hidden = "-";

    /// <summary>The score texts of rows 0 to 10, <see cref="Hidden"/> for a row that is not shown.</summary>
    public string[] Scores => Board.highscoreObjects.Select(r => r.ActiveSelf ? r.Transform.GetChild(1).GameObject.GetComponent<UiText>()!.Text : Hidden).ToArray();

    /// <summary>Indices of the highlighted rows that are shown.</summary>
    public int[] Highlighted => Board.highscoreObjects
        .Select((r, i) => (r, i))
        .Where(x => x.r.ActiveSelf && x.r.GetComponent<UiImage>()!.Color == Palette.Highlight)
        .Select(x => x.i).ToArray();

    public IReadOnlyCollection<string> LogLines => Run.Host.Log.Recent;

    public void Dispose() => Run.Dispose();
}
