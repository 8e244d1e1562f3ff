using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The city chase's own interface: the shared score label, badge and game-over panel (<see cref="RunInterface"/>, its
/// advertisement button the one revive), and the distance bar with the doll's head sliding along it towards the
/// pursuer's icon. <see cref="Connect"/> hands the widgets to the keeper and the buttons to its operations.
/// </summary>
public sealed class CityInterface
{
    public const int CanvasOrder = RunInterface.CanvasOrder;

    /// <summary>The bar's length in the keeper's units: the head moves 5.85 per unit of distance, up to 200.</summary>
    public const float BarLength = 5.85f * 200f;

    /// <summary>Where the keeper puts the head at distance 0: the bar's right end, by the pursuer.</summary>
    public const float BarRight = 420f;

    public const float BarY = -76.6f;

    private CityInterface() { }

    public RunInterface Run { get; private set; } = null!;
    public UiText Score => Run.Score;
    public Animator Badge => Run.Badge;
    public UiImage Bar { get; private set; } = null!;
    public UiImage Head { get; private set; } = null!;

    /// <summary>The doll's head on <see cref="Head"/>, in the selected skin.</summary>
    public UiImage Face { get; private set; } = null!;
    public RunEndPanel GameOver => Run.GameOver;

    public static CityInterface Add(Scene scene)
    {
        var ui = new CityInterface { Run = RunInterface.Add(scene, "CityInterface", RunEndPanel.ReviveWords, StoredKeys.Best) };
        ChaseBar(ui.Run.Canvas, ui);
        return ui;
    }

    private static void ChaseBar(GameObject canvas, CityInterface ui)
    {
        var bar = Element(canvas, "ChaseBar", TopRight, new Vector2(-470f, 0f), new Vector2(BarLength + 220f, 160f), pivot: Top);
        bar.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        float middle = BarRight - BarLength / 2f;
        ui.Bar = RunInterface.DistanceBar(bar, Top, middle, BarY, BarLength);
        RunInterface.Centred(bar, "Pursuer", Top, new Vector2(BarRight + 70f, BarY), new Vector2(104f, 104f), Art.PursuerIcon);
        (ui.Head, ui.Face) = RunInterface.Head(bar, Top, new Vector2(BarRight, BarY), 92f);
    }

    /// <summary>Gives the keeper its widgets and binds the panel's buttons to it.</summary>
    public void Connect(PointSystem keeper)
    {
        Run.Connect(keeper, keeper.Playagain, keeper.Revive);
        keeper.spideyHead = Head;
        keeper.chasingLine = Bar;
        GameOver.Advert.GameObject.Add(new ReviveButton { pointSystem = keeper });
    }
}
