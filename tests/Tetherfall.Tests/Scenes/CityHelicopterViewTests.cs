/*
 * Checks where the helicopter and its health bar end up in screen pixels, by running the city
 * chase and converting world positions through the main camera. Both tests first call BringIn,
 * then put the helicopter at a chosen spot near the doll and let its own steering and the bar's
 * follow-up run before they measure.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.UI;

namespace Tetherfall.Tests.Scenes;

/// <summary>The city helicopter is never hidden: it flies below the interface band, and its health bar rides above it.</summary>
public class CityHelicopterViewTests
{
    /// <summary>
    /// Brings the helicopter in at once instead of waiting for the chase to do so. The root is
    /// switched on before Instantiate is called on its component.
    /// </summary>
    private static HelicopterEndlessMode BringIn(CityGame game)
    {
        game.Run.RunFor(1.5f);
        var root = game.Keeper.Helicopter!;
        root.SetActive(true);
        var heli = root.GetComponent<HelicopterEndlessMode>()!;
        heli.Instantiate();
        return heli;
    }

    [Fact]
    public void A_helicopter_left_behind_up_under_the_interface_is_steered_back_into_the_playfield()
    {
        using var game = new CityGame();
        var heli = BringIn(game);
        var camera = game.Run.Host.Rendering.MainCamera!;
        var doll = game.Body.Transform.Position2;
        // the top-left corner, where the score and the health bar are
        heli.Transform.Position = new Vector3(camera.ScreenToWorld(Vector2.Zero).X + 0.5f, doll.Y + 14f, 0f);
        game.Run.RunFor(2f);

        var pixels = camera.WorldToScreen(heli.Transform.Position2);
        float w = game.Run.Host.Input.ScreenWidth, h = game.Run.Host.Input.ScreenHeight;
        // Screen y grows upwards, so staying under the interface band at the top means a y smaller
        // than the height less the band's share.
        Assert.True(pixels.Y < h * (1f - HelicopterEndlessMode.InterfaceBand), $"at {pixels} px of {w} x {h}");
        Assert.True(pixels.X > 0.1f * w, $"at {pixels} px of {w} x {h}");
    }

    [Fact]
    public void The_health_bar_sits_just_above_the_helicopter_on_screen()
    {
        using var game = new CityGame();
        var heli = BringIn(game);
        heli.Transform.Position = (game.Body.Transform.Position2 + new Vector2(10f, 4f)).WithZ();
        game.Run.RunFor(0.5f);
        var bar = game.Run.Find("HeliHealth")!.GetComponent<UiRect>()!;
        var at = game.Run.Host.Rendering.MainCamera!.WorldToScreen(heli.Transform.Position2);

        // The bar's lower edge must be above the helicopter's centre, yet less than 200 pixels
        // higher, and centred on it within 40 pixels.
        Assert.True(bar.ScreenRect.Y > at.Y, $"bar {bar.ScreenRect} over the helicopter at {at}");
        Assert.True(bar.ScreenRect.Y < at.Y + 200f);
        Assert.InRange(bar.ScreenRect.Center.X, at.X - 40f, at.X + 40f);
    }
}
