using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>
/// Eases the menu's camera in on the doll for the skin page, so the doll stands in a spot of the interface at the
/// height it is given, and back out to the menu's view when released. Works from the real screen size, so the doll
/// stays in its spot on any window shape.
/// </summary>
public sealed class PreviewCamera : Component
{
    /// <summary>How fast the camera closes in: the share of the way left after one second is e^-rate.</summary>
    public const float Rate = 9f;

    private Camera? cam;
    private Vector3 home;
    private float homeSize;
    private bool focused;
    private UiRect? spot;
    private Vector2 subject;
    private float subjectHeight;

    public bool Focused => focused;

    protected override void OnCreated()
    {
        cam = GetComponent<Camera>();
        home = Transform.Position;
        homeSize = cam?.OrthographicSize ?? 5f;
    }

    /// <summary>Frames the subject (a world point and its height) inside the interface spot.</summary>
    public void Focus(Vector2 at, float height, UiRect inSpot)
    {
        subject = at;
        subjectHeight = height;
        spot = inSpot;
        focused = true;
    }

    public void Release() => focused = false;

    protected override void OnLateFrame()
    {
        if (cam == null) return;
        var (target, size) = focused && spot != null && spot.ScreenRect.Height > 1f ? Framing(spot.ScreenRect) : (home, homeSize);
        float k = 1f - MathF.Exp(-Rate * Time.UnscaledDeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, target, k);
        cam.OrthographicSize += (size - cam.OrthographicSize) * k;
    }

    /// <summary>
    /// The camera's place and size: the subject fills the spot's height, and the spot's centre shows the subject.
    /// A pixel is 2·size / screen height units, so the offset of the spot from the screen's centre, in pixels,
    /// times that, is how far the camera sits from the subject.
    /// </summary>
    private (Vector3 Position, float Size) Framing(Rect spotRect)
    {
        float w = cam!.PixelWidth, h = cam.PixelHeight;
        float size = subjectHeight * h / (2f * spotRect.Height);
        float unitsPerPixel = 2f * size / h;
        var offset = (spotRect.Center - new Vector2(w * 0.5f, h * 0.5f)) * unitsPerPixel;
        return (new Vector3(subject - offset, home.Z), size);
    }
}
