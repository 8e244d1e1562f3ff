using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// A boss's health on the play interface (a helicopter's unless another picture is given): a small picture of it
/// beside a bar, at the top of the screen, or riding just above a helicopter (<see cref="FollowAbove"/>) so it never
/// covers the machine it tells of.
/// </summary>
public static class HelicopterHealthBar
{
    public static readonly Vector2 Position = new(0f, -132f);
    public static readonly Vector2 Size = new(260f, 20f);

    /// <summary>From the helicopter's centre to the bar's lower edge, world units: clear of the rotor.</summary>
    public static readonly Vector2 Lift = new(0f, 1.9f);

    /// <summary>Puts the panel above the helicopter, following it on screen.</summary>
    public static void FollowAbove(GameObject panel, GameObject helicopter)
    {
        if (panel.GetComponent<UiRect>() is { } rect) rect.Pivot = new Vector2(0.5f, 0f);
        panel.Add(new ScreenFollower { target = helicopter, lift = Lift });
    }

    /// <summary>The panel (to show and hide) and the bar's fill.</summary>
    public static (GameObject Panel, UiImage Fill) Add(Scene scene, Sprite? picture = null)
    {
        var health = GameArt.Shared.Health;
        var canvas = Canvas(scene, "HeliHealthInterface", PlaySceneInterface.CanvasOrder - 2);
        var frame = Image(canvas, "HeliHealth", Top, Position, Size + new Vector2(12f, 12f), Color.White, health.BarFrame);
        var fill = Image(frame.GameObject, "HeliHealthFill", Center, Vector2.Zero, Size, Color.White, health.EnemyBarFill);
        fill.FillMethod = ImageFillMethod.Horizontal;
        // a wide helicopter fills the width; a round face gets the height to be made out
        var icon = Image(frame.GameObject, "HeliIcon", Left, new Vector2(-78f, 0f), new Vector2(76f, 56f), Color.White, picture ?? GameArt.Shared.Helicopter.Body);
        icon.PreserveAspect = true;
        return (frame.GameObject, fill);
    }
}
