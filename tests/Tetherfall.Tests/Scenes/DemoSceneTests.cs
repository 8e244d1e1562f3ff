/*
 * Loads the demo scene headless through the catalog's registration and checks it from outside,
 * with one test on which scene opens first and one on the crates' physics and the ropes. Each test
 * owns its runner and disposes it, and time passes only through RunFor and Step.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Scenes;

public class DemoSceneTests
{
    [Fact]
    public void The_game_opens_the_demo_until_a_loading_scene_exists()
    {
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        // The expected scene is worked out from the registry itself, so the test holds whether or
        // not a loading scene is registered.
        Assert.Equal(run.Host.Scenes.Has(SceneCatalog.Loading) ? SceneCatalog.Loading : SceneCatalog.Demo, SceneCatalog.FirstScene(run.Host.Scenes));
    }

    [Fact]
    public void Crates_come_to_rest_on_the_ground_and_a_held_button_throws_a_rope_to_the_pointer()
    {
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Load(SceneCatalog.Demo);
        run.RunFor(4f);
        var crate = run.Find("Crate")!.GetComponent<RigidBody>()!;
        Assert.InRange(crate.Position.Y, -2.1f, 0f);     // on the ground, whose top is at -2
        Assert.True(crate.Velocity.Length() < 0.5f);

        var pointer = new Vector2(1500f, 800f);
        run.Press(0, pointer);
        run.RunFor(0.5f);
        var rope = run.Find("Rope 0")!.GetComponent<LineRenderer>()!;
        Assert.True(rope.Enabled);
        // The last point of the line is the pointer's end of the rope, compared in world units,
        // hence ScreenToWorld on the pixel position.
        var end = rope.GetPosition(rope.PositionCount - 1);
        var target = Camera.Main!.ScreenToWorld(pointer);
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Y), target) < 0.05f, $"rope ends at {end}, pointer at {target}");
        Assert.False(run.Find("Rope 1")!.GetComponent<LineRenderer>()!.Enabled);
        run.Release(0);
        run.Step(2);
        Assert.False(rope.Enabled);
    }
}
