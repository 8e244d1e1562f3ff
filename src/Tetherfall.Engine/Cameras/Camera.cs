using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Cameras;

/// <summary>
/// An orthographic camera at its object's position and rotation. <see cref="OrthographicSize"/> is half the view
/// height in world units; the view's width follows the screen's aspect. Screen pixels have their origin at the
/// bottom left. The main camera is the first enabled one tagged "MainCamera", else the first enabled one.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5f;

    /// <summary>The main camera of the engine running on this thread, if any.</summary>
    public static Camera? Main => EngineHost.CurrentOrNull?.Rendering.MainCamera;

    /// <summary>Half the view height in world units (at least 0.001).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) ? MathF.Max(0.001f, value) : 5f;
    }

    public Color BackgroundColor { get; set; } = Color.FromBytes(25, 28, 38);

    public int PixelWidth => Math.Max(1, Input.ScreenWidth);

    public int PixelHeight => Math.Max(1, Input.ScreenHeight);

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * orthographicSize);

    /// <summary>The world point seen at a screen pixel (origin at the bottom left).</summary>
    public Vector2 ScreenToWorld(Vector2 pixels)
    {
        var m = WorldToScreenMatrix();
        return Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(pixels, inv) : Position;
    }

    /// <summary>As <see cref="ScreenToWorld(Vector2)"/>, with depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 pixels) => new(ScreenToWorld(new Vector2(pixels.X, pixels.Y)), 0f);

    /// <summary>The screen pixel (origin at the bottom left) where a world point appears.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix());

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world-space box the camera sees (the bounding box when it is turned).</summary>
    public Rect ViewBounds
    {
        get
        {
            float h = orthographicSize, w = h * Aspect;
            var m = Matrix3x2.CreateRotation(Rotation * Angles.DegToRad) * Matrix3x2.CreateTranslation(Position);
            return RenderContext.BoundsOf(m, new Rect(-w, -h, 2f * w, 2f * h));
        }
    }

    internal Vector2 Position => RenderPose.WorldMatrix(Transform).Translation;

    internal float Rotation => Transform.Rotation;

    /// <summary>World to screen pixels with the origin at the bottom left.</summary>
    public Matrix3x2 WorldToScreenMatrix()
    {
        float ppu = PixelsPerUnit;
        return Matrix3x2.CreateTranslation(-Position)
               * Matrix3x2.CreateRotation(-Rotation * Angles.DegToRad)
               * Matrix3x2.CreateScale(ppu, ppu)
               * Matrix3x2.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f);
    }

    /// <summary>World to frame pixels with the origin at the top left (what the backend draws in).</summary>
    public Matrix3x2 WorldToFrameMatrix()
        => WorldToScreenMatrix() * new Matrix3x2(1f, 0f, 0f, -1f, 0f, PixelHeight);

    protected override void OnEnabled() => Host.Rendering.RegisterCamera(this);

    protected override void OnDisabled() => Host.Rendering.UnregisterCamera(this);
}
