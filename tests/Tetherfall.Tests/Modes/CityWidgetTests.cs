/*
 * Tests city widgets that depend on the keeper: the revive button, the paying wreck and the camera
 * zoom. The first two run in the city fixture, with the widget added to the finished scene. The
 * zoom test builds its own scene, where a body moves at constant speed until the camera's size has
 * settled.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using Tetherfall.Menus;
using Tetherfall.Modes;

namespace Tetherfall.Tests.Modes;

public class CityWidgetTests
{
    [Fact]
    public void The_revive_button_stays_off_on_every_showing_after_the_run_revived()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        var button = f.Panel.AddChild("revive");
        var click = button.Add(new UiButton());
        button.Add(new ReviveButton { pointSystem = f.Keeper });
        f.Keeper.StartGameOver(true);
        f.Run.Step();
        Assert.True(click.Interactable);
        AdvertisementManager.instance!.successCallback();
        // The panel is switched off between rounds, so the button has to stay off on a fresh
        // showing too and not just on the first.
        for (int i = 0; i < 2; i++)
        {
            f.Keeper.StartGameOver(true);
            f.Run.Step();
            Assert.False(click.Interactable);
            f.Panel.SetActive(false);
        }
    }

    [Fact]
    public void A_wreck_pays_ten_thousand_in_ten_pop_ups_around_it_and_goes_after_two_seconds()
    {
        using var f = new CityKeeperFixture(k => k.normalMode = false);
        var wreck = new Template("Wreck", root => root.Add(new HeliDeathPoints()));
        var made = wreck.Instantiate(f.Run.Scene, new Vector3(50, 10, 0));
        // Two looks, at 1.2 and 2.2 seconds, bracket the wreck's end: the full sum is paid while
        // it still exists, and a second later it is gone.
        f.Run.RunFor(1.2f);
        Assert.Equal(10000, f.Keeper.points);
        Assert.True(made.Exists());
        f.Run.RunFor(1f);
        Assert.False(made.Exists());
    }

    /// <summary>
    /// The camera starts at 8.5, between its limits of 7.5 and 9.5, so each row has to move it. The
    /// last two rows share a speed of 15, which leaves the multiplier as the cause of the wider
    /// view.
    /// </summary>
    [Theory]
    [InlineData(25f, 1, 9.5f)]
    [InlineData(15f, 1, 7.5f)]
    [InlineData(15f, 3, 9.5f)]
    public void The_camera_zooms_out_with_speed_or_a_multiplier_and_stops_at_its_limits(float speed, int multiplier, float size)
    {
        using var run = new HeadlessRunner();
        FollowCamera cam = null!;
        RigidBody body = null!;
        PointSystem keeper = null!;
        run.Load(1, "zoom", s =>
        {
            // Without gravity or drag the body keeps its speed for the whole run, so the zoom has
            // a constant input.
            s.Host.World.Gravity = Vector2.Zero;
            cam = new GameObject(s, "virtual camera").Add(new FollowCamera());
            cam.Lens.OrthographicSize = 8.5f;
            keeper = new GameObject(s, "keeper").Add(new PointSystem { normalMode = false });
            var doll = new GameObject(s, "Body");
            body = doll.Add(new RigidBody { GravityScale = 0, LinearDrag = 0 });
            doll.Add(new CircleCollider { Radius = 0.5f });
            doll.Add(new DecreaseSpeeed { cam = cam, pointSystem = keeper });
        });
        keeper.multiplier = multiplier;
        body.Velocity = new Vector2(speed, 0);
        // Five seconds let the size reach its limit; the match to four decimals shows that it
        // stops there and does not drift past.
        run.RunFor(5f);
        keeper.multiplier = multiplier;
        Assert.Equal(size, cam.Lens.OrthographicSize, 4);
    }
}
