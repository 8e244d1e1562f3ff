using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Modes;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The game-over panel the modes share, made switched off: a dimmed screen with a window holding the title, the
/// run's points (beside the best score where the mode keeps one), the coins the run paid (<see cref="GameOverMoney"/>),
/// the amber advertisement button, retry and menu. The mode binds the buttons to its keeper (<see cref="Bind"/>).
/// </summary>
public sealed class RunEndPanel
{
    private RunEndPanel() { }

    public GameObject Root { get; private set; } = null!;
    public UiText Points { get; private set; } = null!;
    public UiText Coins { get; private set; } = null!;
    public UiButton Advert { get; private set; } = null!;
    public UiButton Retry { get; private set; } = null!;
    public UiButton Menu { get; private set; } = null!;

    /// <summary>The advertisement button's object name and words: the revive, unless a mode offers something else.</summary>
    public readonly record struct AdvertWords(string Name, string English, string German);

    public static readonly AdvertWords ReviveWords = new("Revive", "Revive", "Weiterleben");

    /// <summary>
    /// Builds the panel; <paramref name="withBest"/> shows the best score stored under <paramref name="bestKey"/> (the
    /// city's unless given) beside the points.
    /// </summary>
    public static RunEndPanel Build(Scene scene, string title, string titleGerman, bool withBest, AdvertWords? advert = null, IntKey? bestKey = null)
    {
        var ui = new RunEndPanel();
        // above the play interface's pause button, below the reward break
        var canvas = Canvas(scene, "GameOverInterface", PlaySceneInterface.CanvasOrder + 5);
        var panel = Stretched(canvas, "GameOverMenu");
        panel.Add(new UiImage { Color = Palette.Dim, RaycastTarget = true });
        var window = Panel(panel, "Window", Center, Vector2.Zero, new Vector2(760f, 700f));
        Text(window, "Title", title, titleGerman, 76f, Top, new Vector2(0f, -58f), new Vector2(700f, 100f), font: GameFonts.Bold);

        UiText? best = null;
        if (withBest)
        {
            Text(window, "PointsLabel", "Points", "Punkte", 40f, Top, new Vector2(-150f, -170f), new Vector2(300f, 60f), color: Palette.SoftText);
            ui.Points = Value(window, "Points", 64f, Top, new Vector2(-150f, -232f), new Vector2(360f, 80f), color: Palette.Gold);
            Text(window, "BestLabel", "Best", "Rekord", 40f, Top, new Vector2(170f, -170f), new Vector2(300f, 60f), color: Palette.SoftText);
            best = Value(window, "Best", 48f, Top, new Vector2(170f, -236f), new Vector2(320f, 70f));
        }
        else
        {
            Text(window, "PointsLabel", "Points", "Punkte", 40f, Top, new Vector2(0f, -160f), new Vector2(400f, 56f), color: Palette.SoftText);
            ui.Points = Value(window, "Points", 80f, Top, new Vector2(0f, -228f), new Vector2(520f, 96f), color: Palette.Gold);
        }

        Icon(window, "CoinIcon", "coin", Top, new Vector2(-60f, -318f), new Vector2(64f, 64f));
        ui.Coins = Value(window, "Coins", 52f, Top, new Vector2(85f, -318f), new Vector2(200f, 70f), TextAlignment.MiddleLeft, Palette.Gold);

        var words = advert ?? ReviveWords;
        ui.Advert = Button(window, words.Name, words.English, words.German, Top, new Vector2(0f, -420f), new Vector2(520f, 100f), static () => { }, ButtonStyle.Amber, 42f);
        Icon(ui.Advert.GameObject, "AdMark", "ad", Left, new Vector2(36f, 4f), new Vector2(56f, 56f));
        ui.Retry = Button(window, "Retry", "Retry", "Nochmal", Top, new Vector2(-135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Teal, 40f);
        ui.Menu = Button(window, "ToMenu", "Menu", "Menü", Top, new Vector2(135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Grey, 40f);

        panel.Add(new GameOverMoney { text = ui.Coins });
        panel.Add(new RunScoreText { points = ui.Points, best = best, bestKey = bestKey ?? StoredKeys.Best });
        panel.SetActive(false);
        ui.Root = panel;
        return ui;
    }

    /// <summary>Binds retry, menu and the advertisement button to the keeper's operations.</summary>
    public void Bind(Action retry, Action menu, Action advert)
    {
        Retry.Clicked += retry;
        Menu.Clicked += menu;
        Advert.Clicked += advert;
    }
}
