using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>The doll's health bar on a play scene's interface: a frame with a horizontally filled bar inside.</summary>
public static class HealthBarWidget
{
    public static readonly Vector2 Position = new(190f, -52f);
    public static readonly Vector2 Size = new(476f, 32f);

    /// <summary>Adds the bar at the top left, beside the pause button, and gives it to the doll's health.</summary>
    public static UiImage Add(Scene scene, PlayerHealth health)
    {
        var canvas = Canvas(scene, "HealthInterface", PlaySceneInterface.CanvasOrder - 1);
        var frame = Image(canvas, "HealthFrame", TopLeft, Position, Size + new Vector2(12f, 12f), Color.White, Art.HealthFrame);
        var fill = Image(frame.GameObject, "HealthFill", Center, Vector2.Zero, Size, Color.White, Art.HealthFill);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = health.health;
        health.healthBar = fill;
        return fill;
    }
}
