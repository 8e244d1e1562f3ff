using System.Numerics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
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
    public RunEndPanel GameOver { get; private set; } = null!;

    public static ArenaInterface Add(Scene scene)
    {
        var ui = new ArenaInterface();
        var canvas = Canvas(scene, "ArenaInterface", CityInterface.CanvasOrder);
        ui.Score = Value(canvas, "Score", 64f, TopLeft, new Vector2(190f, -92f), new Vector2(420f, 80f), TextAlignment.MiddleLeft);
        ui.Score.Text = "0";
        // the arena keeps no best score: its panel shows the run's points alone
        ui.GameOver = RunEndPanel.Build(scene, "Knocked out", "K.o.", withBest: false);
        return ui;
    }

    /// <summary>Gives the keeper its widgets and binds the panel's buttons to it.</summary>
    public void Connect(PointSystemFigthingMode keeper)
    {
        keeper.text = Score;
        keeper.gameOverMenu = GameOver.Root;
        GameOver.Bind(keeper.Playagain, keeper.Menu, keeper.Revive);
        GameOver.Advert.GameObject.Add(new ReviveButtonFightingMOde { pointSystem = keeper });
    }
}
