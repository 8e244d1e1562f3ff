using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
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
/// What the endless runs' interfaces share: the score label with the multiplier badge under the health bar, and the
/// game-over panel with the run's points and best, its coins, the one advertisement's button, retry and menu.
/// </summary>
public sealed class RunInterface
{
    public const int CanvasOrder = 40;

    private RunInterface() { }

    public GameObject Canvas { get; private set; } = null!;
    public UiText Score { get; private set; } = null!;
    public Animator Badge { get; private set; } = null!;
    public GameObject GameOverPanel { get; private set; } = null!;
    public UiButton Retry { get; private set; } = null!;
    public UiButton Menu { get; private set; } = null!;

    /// <summary>The advertisement's button: the city's revive, the forest's doubled coins.</summary>
    public UiButton Reward { get; private set; } = null!;
    public UiText Points { get; private set; } = null!;
    public UiText Coins { get; private set; } = null!;

    /// <summary>The advertisement's button on the panel: its object's name and its words.</summary>
    public readonly record struct RewardButton(string Name, string English, string German);

    /// <summary>The interface's canvas with the score and badge, and the panel (hidden) with its reward button.</summary>
    public static RunInterface Add(Scene scene, string name, RewardButton reward, IntKey pointsKey, IntKey bestKey)
    {
        var ui = new RunInterface { Canvas = InterfaceKit.Canvas(scene, name, CanvasOrder) };
        ui.Score = Value(ui.Canvas, "Score", 64f, TopLeft, new Vector2(190f, -92f), new Vector2(420f, 80f), Engine.Rendering.TextAlignment.MiddleLeft);
        ui.Score.Text = "0";

        var badge = Image(ui.Canvas, "Multiplier", TopLeft, new Vector2(560f, -80f), new Vector2(120f, 120f), Color.White.WithAlpha(0f), GameArt.Shared.Score.Multipliers[0]);
        badge.PreserveAspect = true;
        ui.Badge = badge.GameObject.Add(new Animator { Controller = CityAnimations.Badge() });
        ui.GameOverPanel = GameOver(scene, ui, reward, pointsKey, bestKey);
        return ui;
    }

    private static GameObject GameOver(Scene scene, RunInterface ui, RewardButton reward, IntKey pointsKey, IntKey bestKey)
    {
        // above the play interface's pause button, below the reward break
        var canvas = InterfaceKit.Canvas(scene, "GameOverInterface", PlaySceneInterface.CanvasOrder + 5);
        var panel = Stretched(canvas, "GameOverMenu");
        panel.Add(new UiImage { Color = Palette.Dim, RaycastTarget = true });
        var window = Panel(panel, "Window", Center, Vector2.Zero, new Vector2(760f, 700f));
        Text(window, "Title", "Run over", "Lauf vorbei", 76f, Top, new Vector2(0f, -58f), new Vector2(700f, 100f), font: GameFonts.Bold);

        Text(window, "PointsLabel", "Points", "Punkte", 40f, Top, new Vector2(-150f, -170f), new Vector2(300f, 60f), color: Palette.SoftText);
        ui.Points = Value(window, "Points", 64f, Top, new Vector2(-150f, -232f), new Vector2(360f, 80f), color: Palette.Gold);
        Text(window, "BestLabel", "Best", "Rekord", 40f, Top, new Vector2(170f, -170f), new Vector2(300f, 60f), color: Palette.SoftText);
        var best = Value(window, "Best", 48f, Top, new Vector2(170f, -236f), new Vector2(320f, 70f));

        Icon(window, "CoinIcon", "coin", Top, new Vector2(-60f, -318f), new Vector2(64f, 64f));
        ui.Coins = Value(window, "Coins", 52f, Top, new Vector2(85f, -318f), new Vector2(200f, 70f), Engine.Rendering.TextAlignment.MiddleLeft, Palette.Gold);

        ui.Reward = Button(window, reward.Name, reward.English, reward.German, Top, new Vector2(0f, -420f), new Vector2(520f, 100f), static () => { }, ButtonStyle.Amber, 42f);
        Icon(ui.Reward.GameObject, "AdMark", "ad", Left, new Vector2(36f, 4f), new Vector2(56f, 56f));
        ui.Retry = Button(window, "Retry", "Retry", "Nochmal", Top, new Vector2(-135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Teal, 40f);
        ui.Menu = Button(window, "ToMenu", "Menu", "Menü", Top, new Vector2(135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Grey, 40f);

        panel.Add(new GameOverMoney { text = ui.Coins });
        panel.Add(new RunScoreText { points = ui.Points, best = best, pointsKey = pointsKey, bestKey = bestKey });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A distance bar centred at (x, y) on its anchor: the frame, and the fill inside it, filling from the right.</summary>
    public static UiImage DistanceBar(GameObject parent, Vector2 anchor, float x, float y, float length)
    {
        Centred(parent, "Frame", anchor, new Vector2(x, y), new Vector2(length + 40f, 62f), Art.DistanceFrame);
        var fill = Centred(parent, "Distance", anchor, new Vector2(x, y), new Vector2(length, 34f), Art.DistanceFill);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillFromRight = true;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A picture centred on its place (an icon on the distance bar).</summary>
    public static UiImage Centred(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Sprite sprite)
    {
        var image = Image(parent, name, anchor, at, size, Color.White, sprite);
        image.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        return image;
    }

    /// <summary>Gives an endless keeper the shared widgets and binds retry and menu.</summary>
    public void Connect(EndlessScoreKeeper keeper, Action retry)
    {
        keeper.text = Score;
        keeper.airTimeAnim = Badge;
        keeper.airTiemSprites = GameArt.Shared.Score.Multipliers;
        keeper.gameOverMenu = GameOverPanel;
        Retry.Clicked += retry;
        Menu.Clicked += keeper.Menu;
    }
}
