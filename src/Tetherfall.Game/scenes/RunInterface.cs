using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// What the endless runs' interfaces share: the score label with the multiplier badge under the health bar, the
/// game-over panel (<see cref="RunEndPanel"/>, with the best score), and the pieces of a distance bar.
/// </summary>
public sealed class RunInterface
{
    public const int CanvasOrder = 40;

    private RunInterface() { }

    public GameObject Canvas { get; private set; } = null!;
    public UiText Score { get; private set; } = null!;
    public Animator Badge { get; private set; } = null!;
    public RunEndPanel GameOver { get; private set; } = null!;

    /// <summary>The interface's canvas with the score and badge, and the panel (hidden) with its advertisement button.</summary>
    public static RunInterface Add(Scene scene, string name, RunEndPanel.AdvertWords advert, IntKey bestKey)
    {
        var ui = new RunInterface { Canvas = Menus.InterfaceKit.Canvas(scene, name, CanvasOrder) };
        ui.Score = Value(ui.Canvas, "Score", 64f, TopLeft, new Vector2(190f, -92f), new Vector2(420f, 80f), TextAlignment.MiddleLeft);
        ui.Score.Text = "0";

        var badge = Image(ui.Canvas, "Multiplier", TopLeft, new Vector2(560f, -80f), new Vector2(120f, 120f), Color.White.WithAlpha(0f), GameArt.Shared.Score.Multipliers[0]);
        badge.PreserveAspect = true;
        ui.Badge = badge.GameObject.Add(new Animator { Controller = CityAnimations.Badge() });
        ui.GameOver = RunEndPanel.Build(scene, "Run over", "Lauf vorbei", withBest: true, advert, bestKey);
        return ui;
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

    /// <summary>The doll's head on a disc: the face shows the selected skin once the doll's skin is given it.</summary>
    public static (UiImage Disc, UiImage Face) Head(GameObject parent, Vector2 anchor, Vector2 at, float size)
    {
        var disc = Centred(parent, "Head", anchor, at, new Vector2(size, size), Art.HeadDisc);
        var face = Image(disc.GameObject, "Face", Center, new Vector2(0f, size * 0.065f), new Vector2(size * 0.91f, size * 0.91f), Color.White, Art.HeadIcon);
        face.PreserveAspect = true;
        return (disc, face);
    }

    /// <summary>Gives an endless keeper the shared widgets and binds the panel's buttons.</summary>
    public void Connect(EndlessScoreKeeper keeper, Action retry, Action advert)
    {
        keeper.text = Score;
        keeper.airTimeAnim = Badge;
        keeper.airTiemSprites = GameArt.Shared.Score.Multipliers;
        keeper.gameOverMenu = GameOver.Root;
        GameOver.Bind(retry, keeper.Menu, advert);
    }
}
