using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Modes;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The city chase's own interface: the score label with the multiplier badge under the health bar, the distance
/// bar laid out the way the world runs (the pursuer's icon at its left end, the doll's head further right the longer
/// its lead), the pursuer's warning glow down the screen's left edge, and the game-over panel with the run's points,
/// its coins, retry, menu and the one revive after an advertisement. <see cref="Connect"/> hands the widgets to the
/// keeper and the buttons to its operations.
/// </summary>
public sealed class CityInterface
{
    public const int CanvasOrder = 40;

    /// <summary>The bar's length in the keeper's units: the head moves 5.85 per unit of distance, up to 200.</summary>
    public const float BarLength = 5.85f * 200f;

    /// <summary>
    /// Where the keeper puts the head at distance 0 in the bar's own units: the end by the pursuer. The bar is
    /// mirrored on screen, so that end shows on the left, where the pursuer comes from.
    /// </summary>
    public const float BarRight = 420f;

    /// <summary>The bar's scale on screen; negative across, so the keeper's numbers read left to right as the world does.</summary>
    public static readonly Vector2 BarScale = new(-0.85f, 0.85f);

    public const float BarY = -76.6f;

    /// <summary>The bar element's pivot from the screen's right edge before the mirror's shift.</summary>
    private const float BarLeftEdge = -470f;

    private CityInterface() { }

    public UiText Score { get; private set; } = null!;
    public Animator Badge { get; private set; } = null!;
    public UiImage Bar { get; private set; } = null!;
    public UiImage Head { get; private set; } = null!;
    public PursuerWarning Warning { get; private set; } = null!;
    public GameObject GameOverPanel { get; private set; } = null!;
    public UiButton Retry { get; private set; } = null!;
    public UiButton Menu { get; private set; } = null!;
    public UiButton Revive { get; private set; } = null!;
    public UiText Points { get; private set; } = null!;
    public UiText Coins { get; private set; } = null!;

    public static CityInterface Add(Scene scene)
    {
        var ui = new CityInterface();
        var canvas = Canvas(scene, "CityInterface", CanvasOrder);
        // first, so every other widget draws over it
        ui.Warning = WarningGlow(canvas);
        ui.Score = Value(canvas, "Score", 64f, TopLeft, new Vector2(190f, -92f), new Vector2(420f, 80f), Engine.Rendering.TextAlignment.MiddleLeft);
        ui.Score.Text = "0";

        var badge = Image(canvas, "Multiplier", TopLeft, new Vector2(560f, -80f), new Vector2(120f, 120f), Color.White.WithAlpha(0f), GameArt.Shared.Score.Multipliers[0]);
        badge.PreserveAspect = true;
        ui.Badge = badge.GameObject.Add(new Animator { Controller = CityAnimations.Badge() });

        ChaseBar(canvas, ui);
        ui.GameOverPanel = GameOver(scene, ui);
        return ui;
    }

    private static void ChaseBar(GameObject canvas, CityInterface ui)
    {
        float middle = BarRight - BarLength / 2f;
        // the mirror turns the bar about the element's pivot: moved over by twice the frame's offset, it lies where it did
        var bar = Element(canvas, "ChaseBar", TopRight, new Vector2(BarLeftEdge + 2f * -BarScale.X * middle, 0f), new Vector2(BarLength + 220f, 160f), pivot: Top);
        bar.Transform.LocalScale = new Vector3(BarScale, 1f);
        Image(bar, "Frame", Top, new Vector2(middle, BarY), new Vector2(BarLength + 40f, 62f), Color.White, Art.DistanceFrame).GameObject.GetComponent<UiRect>()!.Pivot = Center;
        ui.Bar = Image(bar, "Distance", Top, new Vector2(middle, BarY), new Vector2(BarLength, 34f), Color.White, Art.DistanceFill);
        ui.Bar.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        ui.Bar.FillMethod = ImageFillMethod.Horizontal;
        // the lead runs from the pursuer's end, which the mirror puts on the left
        ui.Bar.FillFromRight = false;
        ui.Bar.FillAmount = 0f;
        var pursuer = Image(bar, "Pursuer", Top, new Vector2(BarRight + 70f, BarY), new Vector2(104f, 104f), Color.White, Art.PursuerIcon);
        pursuer.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        ui.Head = Image(bar, "Head", Top, new Vector2(BarRight, BarY), new Vector2(92f, 92f), Color.White, Art.HeadIcon);
        ui.Head.GameObject.GetComponent<UiRect>()!.Pivot = Center;
    }

    private static PursuerWarning WarningGlow(GameObject canvas)
    {
        var glow = Image(canvas, "PursuerGlow", Left, Vector2.Zero, new Vector2(PursuerWarning.NarrowWidth, 0f), PursuerWarning.GlowColor, Art.EdgeGlow);
        var rect = glow.GameObject.GetComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = Left;
        return canvas.Add(new PursuerWarning { glow = glow });
    }

    private static GameObject GameOver(Scene scene, CityInterface ui)
    {
        // above the play interface's pause button, below the reward break
        var canvas = Canvas(scene, "GameOverInterface", PlaySceneInterface.CanvasOrder + 5);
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

        ui.Revive = Button(window, "Revive", "Revive", "Weiterleben", Top, new Vector2(0f, -420f), new Vector2(520f, 100f), static () => { }, ButtonStyle.Amber, 42f);
        Icon(ui.Revive.GameObject, "AdMark", "ad", Left, new Vector2(36f, 4f), new Vector2(56f, 56f));
        ui.Retry = Button(window, "Retry", "Retry", "Nochmal", Top, new Vector2(-135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Teal, 40f);
        ui.Menu = Button(window, "ToMenu", "Menu", "Menü", Top, new Vector2(135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Grey, 40f);

        panel.Add(new GameOverMoney { text = ui.Coins });
        panel.Add(new RunScoreText { points = ui.Points, best = best });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Gives the keeper its widgets and binds the panel's buttons to it.</summary>
    public void Connect(PointSystem keeper)
    {
        keeper.text = Score;
        keeper.airTimeAnim = Badge;
        keeper.airTiemSprites = GameArt.Shared.Score.Multipliers;
        keeper.spideyHead = Head;
        keeper.chasingLine = Bar;
        Warning.pointSystem = keeper;
        keeper.gameOverMenu = GameOverPanel;
        Retry.Clicked += keeper.Playagain;
        Menu.Clicked += keeper.Menu;
        Revive.Clicked += keeper.Revive;
        Revive.GameObject.Add(new ReviveButton { pointSystem = keeper });
    }
}
