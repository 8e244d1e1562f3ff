/*
 * Checks how a Camera maps between world units and pixels, and which camera counts as the main
 * one. MakeCamera loads a scene with one tagged camera, and the expected pixels rest on a 1920 by
 * 1080 screen unless a test sets another size. OrthographicSize is half the view's height, so size
 * 5 shows 10 units over 1080 pixels, or 108 pixels per unit.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// Load runs the builder before returning, so cam is set by then. The runner stays with the
    /// caller, who must keep it alive while using the camera.
    /// </summary>
    private static Camera MakeCamera(HeadlessRunner run, Vector3 position, float size, float rotation = 0f)
    {
        Camera cam = null!;
        run.Load(1, "cam", s =>
        {
            var o = new GameObject(s, "Main Camera") { Tag = Camera.MainCameraTag };
            o.Transform.Position = position;
            o.Transform.Rotation = rotation;
            cam = o.Add(new Camera { OrthographicSize = size });
        });
        return cam;
    }

    /// <summary>
    /// Half the width is the half height times the aspect, 5 * 16 / 9, which places the left and
    /// right edges around x = 10. Each row is also mapped back to pixels, so the two directions
    /// must be inverses.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 10f, 5f)]            // the centre of the screen is the camera's position
    [InlineData(0f, 0f, 10f - 5f * 16f / 9f, 0f)] // bottom left corner
    [InlineData(1920f, 1080f, 10f + 5f * 16f / 9f, 10f)]
    [InlineData(960f, 648f, 10f, 6f)]            // 108 pixels per unit
    public void Screen_pixels_map_to_the_world_with_the_origin_at_the_bottom_left(float px, float py, float wx, float wy)
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(run, new Vector3(10f, 5f, -10f), 5f);
        var world = cam.ScreenToWorld(new Vector2(px, py));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        var back = cam.WorldToScreen(world);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void A_turned_camera_turns_the_view()
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(run, Vector3.Zero, 5f, rotation: 90f);
        // with the camera turned a quarter left, the world's +x points down the screen
        var p = cam.WorldToScreen(new Vector2(1f, 0f));
        Assert.Equal(960f, p.X, 2);
        // One unit along x lands 108 pixels below the centre, at 432, with no sideways shift.
        Assert.Equal(540f - 108f, p.Y, 2);
        Assert.Equal(new Vector2(1f, 0f), cam.ScreenToWorld(p), new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void The_view_follows_the_screen_aspect_and_the_frame_matrix_flips_y()
    {
        using var run = new HeadlessRunner();
        var cam = MakeCamera(run, Vector3.Zero, 2f);
        run.Host.Input.ScreenWidth = 800;
        run.Host.Input.ScreenHeight = 400;
        // 800 by 400 has an aspect of 2, so a half height of 2 gives a half width of 4.
        Assert.Equal(new Tetherfall.Engine.Mathematics.Rect(-4f, -2f, 8f, 4f), cam.ViewBounds);
        var top = Vector2.Transform(new Vector2(0f, 2f), cam.WorldToFrameMatrix());
        // The top edge of the view is y = 0 in the frame, where y grows downwards, unlike screen
        // pixels, which start at the bottom.
        Assert.Equal(new Vector2(400f, 0f), top, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one()
    {
        using var run = new HeadlessRunner();
        run.Load(1, "cams", s =>
        {
            // The untagged camera is made first, so being first cannot be what makes a camera the
            // main one.
            new GameObject(s, "other").Add(new Camera());
            new GameObject(s, "main") { Tag = Camera.MainCameraTag }.Add(new Camera());
        });
        Assert.Equal("main", Camera.Main!.GameObject.Name);
        run.Find("main")!.SetActive(false);
        // With the tagged camera inactive, Main falls back to the untagged active one, without a
        // frame being stepped.
        Assert.Equal("other", Camera.Main!.GameObject.Name);
    }
}
