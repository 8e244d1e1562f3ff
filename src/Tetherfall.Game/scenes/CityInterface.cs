using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The city chase's own interface: the score label with the multiplier badge under the health bar, the distance
/// bar with the doll's head sliding along it towards the pursuer's icon, and the game-over panel with the run's
/// points, its coins, retry, menu and the one revive after an advertisement. <see cref="Connect"/> hands the
/// widgets to the keeper and the buttons to its operations.
/// </summary>
public sealed class CityInterface
{
    public const int CanvasOrder = 40;

    /// <summary>The bar's length in the keeper's units: the head moves 5.85 per unit of distance, up to 200.</summary>
    public const float BarLength = 5.85f * 200f;

    /// <summary>Where the keeper puts the head at distance 0: the bar's right end, by the pursuer.</summary>
    public const float BarRight = 420f;

    public const float BarY = -76.6f;

    private CityInterface() { }

    public UiText Score { get; private set; } = null!;
    public Animator Badge { get; private set; } = null!;
    public UiImage Bar { get; private set; } = null!;
    public UiImage Head { get; private set; } = null!;

    /// <summary>The doll's head on <see cref="Head"/>, in the selected skin.</summary>
    public UiImage Face { get; private set; } = null!;
    public RunEndPanel GameOver { get; private set; } = null!;

    public static CityInterface Add(Scene scene)
    {
        var ui = new CityInterface();
        var canvas = Canvas(scene, "CityInterface", CanvasOrder);
        ui.Score = Value(canvas, "Score", 64f, TopLeft, new Vector2(190f, -92f), new Vector2(420f, 80f), Engine.Rendering.TextAlignment.MiddleLeft);
        ui.Score.Text = "0";

        var badge = Image(canvas, "Multiplier", TopLeft, new Vector2(560f, -80f), new Vector2(120f, 120f), Color.White.WithAlpha(0f), GameArt.Shared.Score.Multipliers[0]);
        badge.PreserveAspect = true;
        ui.Badge = badge.GameObject.Add(new Animator { Controller = CityAnimations.Badge() });

        ChaseBar(canvas, ui);
        ui.GameOver = RunEndPanel.Build(scene, "Run over", "Lauf vorbei", withBest: true);
        return ui;
    }

    private static void ChaseBar(GameObject canvas, CityInterface ui)
    {
        var bar = Element(canvas, "ChaseBar", TopRight, new Vector2(-470f, 0f), new Vector2(BarLength + 220f, 160f), pivot: Top);
        bar.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        float middle = BarRight - BarLength / 2f;
        Image(bar, "Frame", Top, new Vector2(middle, BarY), new Vector2(BarLength + 40f, 62f), Color.White, Art.DistanceFrame).GameObject.GetComponent<UiRect>()!.Pivot = Center;
        ui.Bar = Image(bar, "Distance", Top, new Vector2(middle, BarY), new Vector2(BarLength, 34f), Color.White, Art.DistanceFill);
        ui.Bar.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        ui.Bar.FillMethod = ImageFillMethod.Horizontal;
        ui.Bar.FillFromRight = true;
        ui.Bar.FillAmount = 0f;
        var pursuer = Image(bar, "Pursuer", Top, new Vector2(BarRight + 70f, BarY), new Vector2(104f, 104f), Color.White, Art.PursuerIcon);
        pursuer.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        ui.Head = Image(bar, "Head", Top, new Vector2(BarRight, BarY), new Vector2(92f, 92f), Color.White, Art.HeadDisc);
        ui.Head.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        // the doll's head in the selected skin, over the disc (the doll's skin sets its picture)
        ui.Face = Image(ui.Head.GameObject, "Face", Center, new Vector2(0f, 6f), new Vector2(84f, 84f), Color.White, Art.HeadIcon);
        ui.Face.PreserveAspect = true;
    }

    /// <summary>Gives the keeper its widgets and binds the panel's buttons to it.</summary>
    public void Connect(PointSystem keeper)
    {
        keeper.text = Score;
        keeper.airTimeAnim = Badge;
        keeper.airTiemSprites = GameArt.Shared.Score.Multipliers;
        keeper.spideyHead = Head;
        keeper.chasingLine = Bar;
        keeper.gameOverMenu = GameOver.Root;
        GameOver.Bind(keeper.Playagain, keeper.Menu, keeper.Revive);
        GameOver.Advert.GameObject.Add(new ReviveButton { pointSystem = keeper });
    }
}
