using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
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

    /// <summary>The interface's canvas with the score and badge, and the panel (hidden) with its reward button.</summary>
    public static RunInterface Add(Scene scene, string name, RunEndPanel.AdvertButton reward, IntKey bestKey)
    {
        var ui = new RunInterface { Canvas = InterfaceKit.Canvas(scene, name, CanvasOrder) };
        ui.Score = Value(ui.Canvas, "Score", 64f, TopLeft, new Vector2(190f, -92f), new Vector2(420f, 80f), Engine.Rendering.TextAlignment.MiddleLeft);
        ui.Score.Text = "0";

        var badge = Image(ui.Canvas, "Multiplier", TopLeft, new Vector2(560f, -80f), new Vector2(120f, 120f), Color.White.WithAlpha(0f), GameArt.Shared.Score.Multipliers[0]);
        badge.PreserveAspect = true;
        ui.Badge = badge.GameObject.Add(new Animator { Controller = CityAnimations.Badge() });
        var panel = RunEndPanel.Build(scene, "Run over", "Lauf vorbei", withBest: true, reward, bestKey);
        (ui.GameOverPanel, ui.Points, ui.Coins, ui.Reward, ui.Retry, ui.Menu) = (panel.Root, panel.Points, panel.Coins, panel.Advert, panel.Retry, panel.Menu);
        return ui;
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
