using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The forest run's interface: the shared score label, badge and game-over panel (its advertisement button doubles
/// the run's coins), and the distance bar along the top right, where the giant's face slides away from the doll's
/// head as the doll pulls ahead and back towards it as the giant closes in.
/// </summary>
public sealed class ForestInterface
{
    public static readonly RunEndPanel.AdvertWords DoubleButtonWords = new("DoubleCoins", "Double coins", "Münzen verdoppeln");

    /// <summary>The keeper's units along the bar: the giant's face at x = -68 when it is on the doll, -960 from 150 away.</summary>
    public const float NearX = -68f, FarX = -960f, BarY = -67f;

    private ForestInterface() { }

    public RunInterface Run { get; private set; } = null!;
    public UiImage Bar { get; private set; } = null!;
    public UiRect TitanHead { get; private set; } = null!;
    public UiButton Double => Run.GameOver.Advert;

    /// <summary>The doll's head at the bar's near end, in the selected skin.</summary>
    public UiImage Face { get; private set; } = null!;

    public static ForestInterface Add(Scene scene)
    {
        var ui = new ForestInterface { Run = RunInterface.Add(scene, "ForestInterface", DoubleButtonWords, StoredKeys.BestForest) };
        ChaseBar(ui.Run.Canvas, ui);
        return ui;
    }

    private static void ChaseBar(GameObject canvas, ForestInterface ui)
    {
        var bar = Element(canvas, "ChaseBar", TopRight, Vector2.Zero, new Vector2(1080f, 160f), pivot: TopRight);
        ui.Bar = RunInterface.DistanceBar(bar, TopRight, (NearX + FarX) / 2f, BarY, NearX - FarX);
        (_, ui.Face) = RunInterface.Head(bar, TopRight, new Vector2(NearX + 30f, BarY), 84f);
        ui.TitanHead = RunInterface.Centred(bar, "Titan", TopRight, new Vector2(FarX, BarY), new Vector2(104f, 104f), GameArt.Shared.Titan.Icon)
            .GameObject.GetComponent<UiRect>()!;
    }

    /// <summary>Gives the keeper its widgets and binds the panel's buttons to it.</summary>
    public void Connect(PointSystemForrest keeper)
    {
        Run.Connect(keeper, keeper.Playagain, keeper.DoublePoints);
        keeper.chasingLine = Bar;
        keeper.titanHead = TitanHead;
        keeper.doubleButton = Double;
    }
}
