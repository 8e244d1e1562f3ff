/*
 * Draws one hand-laid scene in a 640 by 360 window and compares single pixels of a captured frame
 * with the colours expected there. KnownScene places overlapping sprites, a line, a mask and a
 * canvas, with Plain and Disc making the textures. At turns a world point into a pixel of the
 * capture, and Near compares colours with some tolerance. The probe points depend on the positions
 * and sizes in KnownScene, so the two must be changed together.
 */
using System.Numerics;
using Tetherfall.Desktop;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Image = Tetherfall.Engine.Rendering.Image;

namespace Tetherfall.Tests.Desktop;

/// <summary>Opens the real window, draws a known scene and reads the pixels back.</summary>
public class WindowTests
{
    /// <summary>
    /// The last argument is pixels per world unit: 16 pixels at 16 / 1.5 per unit make a square 1.5
    /// units wide.
    /// </summary>
    private static Sprite Plain(Color c, float units)
    {
        var image = new Image(16, 16);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) image.SetPixel(x, y, c);
        return Sprite.Whole(new Texture("plain", image) { Smooth = false }, 16f / units);
    }

    /// <summary>
    /// Pixel indices run from 0 to 63, so 31.5 is the exact centre. Pixels outside the radius of 32
    /// are never written; the corner, at a squared distance of 1984.5 against 1024, is one of them.
    /// </summary>
    private static Sprite Disc(float units)
    {
        var image = new Image(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if ((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f) < 32f * 32f) image.SetPixel(x, y, Color.White);
        return Sprite.Whole(new Texture("disc", image), 64f / units);
    }

    private static void Place(GameObject o, float x, float y) => o.Transform.Position = new Vector3(x, y, 0f);

    private static void KnownScene(Tetherfall.Engine.Scenes.Scene s)
    {
        var cam = new GameObject(s, "cam") { Tag = Camera.MainCameraTag };
        Place(cam, 0f, 0f);
        cam.Add(new Camera { OrthographicSize = 5f, BackgroundColor = Color.Black });

        // Blue spans x -2.75 to -1.25, red -2.5 to -1.5 and green -2 to -1. That leaves a strip of
        // bare blue at the left, and a patch where all three overlap and only the sorting decides
        // the colour.
        var back = new GameObject(s, "blue behind");
        Place(back, -2f, 0f);
        back.Add(new SpriteRenderer { Sprite = Plain(Color.Blue, 1.5f), SortingLayerName = SortingLayers.Background, SortingOrder = 100 });
        var red = new GameObject(s, "red");
        Place(red, -2f, 0f);
        red.Add(new SpriteRenderer { Sprite = Plain(Color.Red, 1f) });
        var green = new GameObject(s, "green above");
        Place(green, -1.5f, 0.5f);
        green.Add(new SpriteRenderer { Sprite = Plain(Color.Green, 1f), SortingOrder = 1 });

        var line = new GameObject(s, "line").Add(new LineRenderer { Width = 0.2f, Color = new Color(1f, 1f, 0f) });
        line.SetPosition(0, new Vector3(1f, -2f, 0f));
        line.SetPosition(1, new Vector3(3f, -2f, 0f));

        // The disc has a radius of 1 around (2, 2), while both squares span 0.5 to 3.5. The
        // magenta one has the higher order, so cyan can show at the squares' corner only if the
        // mask really cuts magenta away there.
        var mask = new GameObject(s, "mask");
        Place(mask, 2f, 2f);
        mask.Add(new SpriteMask { Sprite = Disc(2f) });
        var inside = new GameObject(s, "shown inside the mask");
        Place(inside, 2f, 2f);
        inside.Add(new SpriteRenderer { Sprite = Plain(new Color(1f, 0f, 1f), 3f), SortingOrder = 2, MaskInteraction = MaskInteraction.VisibleInsideMask });
        var outside = new GameObject(s, "shown outside the mask");
        Place(outside, 2f, 2f);
        outside.Add(new SpriteRenderer { Sprite = Plain(new Color(0f, 1f, 1f), 3f), SortingOrder = 1, MaskInteraction = MaskInteraction.VisibleOutsideMask });

        var canvas = new GameObject(s, "canvas");
        canvas.Add(new Canvas());
        var corner = canvas.AddChild("corner");
        corner.Add(new UiRect { Anchor = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f), Size = new Vector2(120f, 120f) });
        corner.Add(new UiImage { Color = Color.White });
        var text = canvas.AddChild("text");
        text.Add(new UiRect { Anchor = new Vector2(1f, 1f), Pivot = new Vector2(1f, 1f), Size = new Vector2(600f, 200f) });
        text.Add(new UiText { Text = "ÄÖÜ äöüß", FontSize = 90f, Color = Color.White, Alignment = TextAlignment.MiddleCenter });
    }

    /// <summary>
    /// Screen y counts up from the bottom but image rows count down from the top, hence the flip:
    /// in a capture 360 high, screen y 180 reads row 179.
    /// </summary>
    private static Color At(Image shot, Camera cam, float wx, float wy)
    {
        var p = cam.WorldToScreen(new Vector2(wx, wy));
        return shot.GetPixel((int)p.X, shot.Height - 1 - (int)p.Y);
    }

    /// <summary>
    /// Each colour channel may differ by less than 0.1; alpha is not compared.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.1f && MathF.Abs(expected.G - actual.G) < 0.1f && MathF.Abs(expected.B - actual.B) < 0.1f,
            $"expected {expected}, got {actual}");
    }

    [WindowFact]
    public void Sprites_lines_masks_and_the_interface_appear_where_the_camera_puts_them_in_their_order()
    {
        using var app = DesktopApp.Open(new DesktopOptions
        {
            Sound = false,
            Multisampling = false,
            InitialWindow = new WindowSettings(640, 360, false),
            Engine = new EngineOptions { LogToStandardError = false, RethrowExceptions = true },
        }, out var failure);
        Assert.True(app != null, failure);
        app.Host.Scenes.Register(1, "known", KnownScene);
        app.Host.Scenes.LoadNow(1);
        for (int i = 0; i < 3; i++) app.RunFrame(1f / 60f);
        var shot = app.CaptureFrame(1f / 60f);
        var cam = Camera.Main!;

        // At mixes screen coordinates with the capture's height, so the probes below mean
        // something only if both sizes agree.
        Assert.Equal(app.Host.Input.ScreenWidth, shot.Width);
        Assert.Equal(app.Host.Input.ScreenHeight, shot.Height);
        Near(Color.Red, At(shot, cam, -2.3f, -0.3f));    // red over the blue sprite, whose order is higher but layer lower
        Near(Color.Blue, At(shot, cam, -2.65f, 0f));     // blue shows outside red
        Near(Color.Green, At(shot, cam, -1.7f, 0.3f));   // green's order puts it over red
        Near(Color.Black, At(shot, cam, -3f, 2f));       // the camera's background
        Near(new Color(1f, 1f, 0f), At(shot, cam, 2f, -2f));
        Near(Color.Black, At(shot, cam, 2f, -2.25f));    // the line is 0.2 units wide
        Near(Color.Black, At(shot, cam, 3.2f, -2f));     // and ends where it should
        Near(new Color(1f, 0f, 1f), At(shot, cam, 2.3f, 2.3f));  // inside the disc mask
        Near(new Color(0f, 1f, 1f), At(shot, cam, 3.3f, 3.3f));  // the square's corner lies outside it
        Near(Color.Black, At(shot, cam, 2f, 3.7f));              // and nothing shows beyond the square
        // These two probes read image pixels directly, without the camera. The corner box is 120 /
        // 3 = 40 pixels wide and high, so (8, 8) lies in it and (60, 60) beyond it.
        Near(Color.White, shot.GetPixel(8, 8));          // the interface's top left corner
        Near(Color.Black, shot.GetPixel(60, 60));        // which is 120 reference units, a third of that here

        // The text's box of 600 by 200 units comes to about 200 by 66 pixels at the top right.
        // Only red is tested, so the part of the cyan square that reaches into this region does
        // not count as lit.
        int lit = 0;
        for (int y = 0; y < 66; y++)
            for (int x = shot.Width - 200; x < shot.Width; x++)
                if (shot.GetPixel(x, y).R > 0.5f) lit++;
        Assert.InRange(lit, 200, 200 * 66 / 2); // the text is drawn, not a blank box and not a solid block

        // a window shrunk to nothing keeps running
        app.Window.Resize(1, 1);
        // Any size of at least 1 by 1 is accepted, so the check also holds where the window system
        // enforces a larger minimum.
        for (int i = 0; i < 3; i++) app.RunFrame(1f / 60f);
        Assert.True(app.Host.Input.ScreenWidth >= 1 && app.Host.Input.ScreenHeight >= 1);
    }
}
