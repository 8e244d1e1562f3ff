using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Modes;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The arena's own interface: the score under the health bar, and the game-over panel with the run's points, its
/// coins, the one revive after an advertisement, retry and menu. <see cref="Connect"/> hands the widgets to the
/// keeper and the buttons to its operations.
/// </summary>
public sealed class ArenaInterface
{
    private ArenaInterface() { }

    public UiText Score { get; private set; } = null!;
    public GameObject GameOverPanel { get; private set; } = null!;
    public UiButton Retry { get; private set; } = null!;
    public UiButton Menu { get; private set; } = null!;
    public UiButton Revive { get; private set; } = null!;
    public UiText Points { get; private set; } = null!;
    public UiText Coins { get; private set; } = null!;

    public static ArenaInterface Add(Scene scene)
    {
        var ui = new ArenaInterface();
        var canvas = Canvas(scene, "ArenaInterface", CityInterface.CanvasOrder);
        ui.Score = Value(canvas, "Score", 64f, TopLeft, new Vector2(190f, -92f), new Vector2(420f, 80f), TextAlignment.MiddleLeft);
        ui.Score.Text = "0";
        ui.GameOverPanel = GameOver(scene, ui);
        return ui;
    }

    private static GameObject GameOver(Scene scene, ArenaInterface ui)
    {
        // above the play interface's pause button, below the reward break
        var canvas = Canvas(scene, "GameOverInterface", PlaySceneInterface.CanvasOrder + 5);
        var panel = Stretched(canvas, "GameOverMenu");
        panel.Add(new UiImage { Color = Palette.Dim, RaycastTarget = true });
        var window = Panel(panel, "Window", Center, Vector2.Zero, new Vector2(700f, 680f));
        Text(window, "Title", "Knocked out", "K.o.", 76f, Top, new Vector2(0f, -58f), new Vector2(660f, 100f), font: GameFonts.Bold);
        Text(window, "PointsLabel", "Points", "Punkte", 40f, Top, new Vector2(0f, -160f), new Vector2(400f, 56f), color: Palette.SoftText);
        ui.Points = Value(window, "Points", 80f, Top, new Vector2(0f, -228f), new Vector2(520f, 96f), color: Palette.Gold);
        Icon(window, "CoinIcon", "coin", Top, new Vector2(-60f, -318f), new Vector2(64f, 64f));
        ui.Coins = Value(window, "Coins", 52f, Top, new Vector2(85f, -318f), new Vector2(200f, 70f), TextAlignment.MiddleLeft, Palette.Gold);

        ui.Revive = Button(window, "Revive", "Revive", "Weiterleben", Top, new Vector2(0f, -420f), new Vector2(520f, 100f), static () => { }, ButtonStyle.Amber, 42f);
        Icon(ui.Revive.GameObject, "AdMark", "ad", Left, new Vector2(36f, 4f), new Vector2(56f, 56f));
        ui.Retry = Button(window, "Retry", "Retry", "Nochmal", Top, new Vector2(-135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Teal, 40f);
        ui.Menu = Button(window, "ToMenu", "Menu", "Menü", Top, new Vector2(135f, -545f), new Vector2(250f, 100f), static () => { }, ButtonStyle.Grey, 40f);

        panel.Add(new GameOverMoney { text = ui.Coins });
        panel.Add(new RunScoreText { points = ui.Points });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Gives the keeper its widgets and binds the panel's buttons to it.</summary>
    public void Connect(PointSystemFigthingMode keeper)
    {
        keeper.text = Score;
        keeper.gameOverMenu = GameOverPanel;
        Retry.Clicked += keeper.Playagain;
        Menu.Clicked += keeper.Menu;
        Revive.Clicked += keeper.Revive;
        Revive.GameObject.Add(new ReviveButtonFightingMOde { pointSystem = keeper });
    }
}
