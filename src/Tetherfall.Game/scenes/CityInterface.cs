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
/// advertisement button the one revive), the distance bar laid out the way the world runs (the pursuer's icon at its
/// left end, the doll's head further right the longer its lead), and the pursuer's warning glow down the screen's
/// left edge. <see cref="Connect"/> hands the widgets to the keeper and the buttons to its operations.
/// </summary>
public sealed class CityInterface
{
    public const int CanvasOrder = RunInterface.CanvasOrder;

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

    public RunInterface Run { get; private set; } = null!;
    public UiText Score => Run.Score;
    public Animator Badge => Run.Badge;
    public UiImage Bar { get; private set; } = null!;
    public UiImage Head { get; private set; } = null!;
    public PursuerWarning Warning { get; private set; } = null!;

    /// <summary>The doll's head on <see cref="Head"/>, in the selected skin.</summary>
    public UiImage Face { get; private set; } = null!;
    public RunEndPanel GameOver => Run.GameOver;

    /// <summary>The warning glow's canvas, just under the interface's, so every widget draws over it.</summary>
    public const int WarningCanvasOrder = CanvasOrder - 1;

    public static CityInterface Add(Scene scene)
    {
        var ui = new CityInterface { Run = RunInterface.Add(scene, "CityInterface", RunEndPanel.ReviveWords, StoredKeys.Best) };
        ui.Warning = WarningGlow(Canvas(scene, "PursuerWarning", WarningCanvasOrder));
        ChaseBar(ui.Run.Canvas, ui);
        return ui;
    }

    private static void ChaseBar(GameObject canvas, CityInterface ui)
    {
        float middle = BarRight - BarLength / 2f;
        // the mirror turns the bar about the element's pivot: moved over by twice the frame's offset, it lies where it did
        var bar = Element(canvas, "ChaseBar", TopRight, new Vector2(BarLeftEdge + 2f * -BarScale.X * middle, 0f), new Vector2(BarLength + 220f, 160f), pivot: Top);
        bar.Transform.LocalScale = new Vector3(BarScale, 1f);
        ui.Bar = RunInterface.DistanceBar(bar, Top, middle, BarY, BarLength);
        // the lead runs from the pursuer's end, which the mirror puts on the left
        ui.Bar.FillFromRight = false;
        RunInterface.Centred(bar, "Pursuer", Top, new Vector2(BarRight + 70f, BarY), new Vector2(104f, 104f), Art.PursuerIcon);
        (ui.Head, ui.Face) = RunInterface.Head(bar, Top, new Vector2(BarRight, BarY), 92f);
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

    /// <summary>Gives the keeper its widgets and binds the panel's buttons to it.</summary>
    public void Connect(PointSystem keeper)
    {
        Run.Connect(keeper, keeper.Playagain, keeper.Revive);
        keeper.spideyHead = Head;
        keeper.chasingLine = Bar;
        Warning.pointSystem = keeper;
        GameOver.Advert.GameObject.Add(new ReviveButton { pointSystem = keeper });
    }
}
