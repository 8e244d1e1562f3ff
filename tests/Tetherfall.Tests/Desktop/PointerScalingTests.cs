using System.Numerics;
using Tetherfall.Desktop;

namespace Tetherfall.Tests.Desktop;

public class PointerScalingTests
{
    [Theory]
    // a plain screen: cursor and framebuffer agree; only y flips
    [InlineData(100f, 50f, 1280f, 720f, 1280f, 720f, false, 100f, 670f)]
    // macOS at 2x: the cursor comes in points, the frame is drawn in pixels
    [InlineData(100f, 50f, 640f, 360f, 1280f, 720f, true, 200f, 620f)]
    // Windows at 150 %: the library's screen size is logical, the cursor already in pixels
    [InlineData(150f, 75f, 1280f, 720f, 1920f, 1080f, false, 150f, 1005f)]
    // native Wayland at 125 %
    [InlineData(400f, 200f, 1024f, 576f, 1280f, 720f, true, 500f, 470f)]
    public void The_cursor_lands_on_the_frame_pixel_under_it(float cx, float cy, float ww, float wh, float fw, float fh, bool logical, float ex, float ey)
    {
        var p = PointerScaling.ToFramePixels(new Vector2(cx, cy), new Vector2(ww, wh), new Vector2(fw, fh), logical);
        Assert.Equal(ex, p.X, 3);
        Assert.Equal(ey, p.Y, 3);
    }

    [Fact]
    public void A_window_of_no_size_does_not_scale_the_cursor()
    {
        var p = PointerScaling.ToFramePixels(new Vector2(3f, 4f), Vector2.Zero, new Vector2(1f, 1f), cursorIsLogical: true);
        Assert.Equal(new Vector2(3f, -3f), p);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Logical_cursor_units_come_from_macOS_and_native_Wayland(bool mac, bool wayland, bool expected)
        => Assert.Equal(expected, PointerScaling.CursorIsLogical(mac, wayland));
}
