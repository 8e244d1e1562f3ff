using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Cameras;

/// <summary>
/// Drives a camera (the main camera unless one is given) after the frame's moves: keeps the target at
/// <see cref="ScreenX"/>, <see cref="ScreenY"/> of the view (fractions from the left and the bottom), closing the
/// gap with exponential damping (seconds to close nearly all of it; 0 snaps), gives it the lens, and lays the
/// noise stage on top. While its object is inactive it leaves the camera alone.
/// </summary>
public sealed class FollowCamera : Component
{
    private const float NegligibleResidual = 4.60517f; // ln(100): damping time covers 99% of the gap

    private Vector2 tracked;
    private bool placed;

    public Transform? Target { get; set; }

    /// <summary>The camera to drive; null drives the main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Damping per axis in seconds.</summary>
    public Vector2 Damping { get; set; } = new(0.5f, 0.5f);

    public float ScreenX { get; set; } = 0.5f;

    public float ScreenY { get; set; } = 0.5f;

    /// <summary>Added to the target's position before framing.</summary>
    public Vector2 TargetOffset { get; set; }

    public CameraLens Lens { get; } = new();

    public CameraNoise Noise { get; } = new();

    /// <summary>The framed point before the noise is added.</summary>
    public Vector2 TrackedPosition => tracked;

    /// <summary>Jumps to the target at the next frame instead of gliding there.</summary>
    public void Snap() => placed = false;

    /// <summary>
    /// Frames the target at once (a cut scene that opens elsewhere), so what follows the camera from its first frame
    /// on sees where it really starts.
    /// </summary>
    public void SnapNow()
    {
        var cam = Camera ?? Host.Rendering.MainCamera;
        if (cam == null || Target == null || !Target.GameObject.Exists()) return;
        tracked = Goal(cam);
        placed = true;
        cam.Transform.Position = new Vector3(tracked, cam.Transform.Position.Z);
    }

    protected override void OnEnabled() => placed = false;

    protected override void OnLateFrame()
    {
        var cam = Camera ?? Host.Rendering.MainCamera;
        if (cam == null) return;
        float dt = Time.DeltaTime;
        cam.OrthographicSize = Lens.OrthographicSize;
        if (!placed) tracked = cam.Position;

        if (Target != null && Target.GameObject.Exists())
        {
            var goal = Goal(cam);
            if (!placed) tracked = goal;
            else tracked += (goal - tracked) * new Vector2(Follow(Damping.X, dt), Follow(Damping.Y, dt));
        }
        placed = true;

        Noise.Advance(dt);
        Noise.Sample(out var shake, out float roll);
        var z = cam.Transform.Position.Z;
        cam.Transform.SetPositionAndRotation(new Vector3(tracked + shake, z), roll);
    }

    /// <summary>Where the camera goes to keep the target at its place in the view.</summary>
    private Vector2 Goal(Camera cam)
    {
        float halfH = Lens.OrthographicSize, halfW = halfH * cam.Aspect;
        return Rendering.RenderPose.WorldMatrix(Target!).Translation + TargetOffset
               - new Vector2((ScreenX - 0.5f) * 2f * halfW, (ScreenY - 0.5f) * 2f * halfH);
    }

    private static float Follow(float damping, float dt)
        => damping <= 0f ? 1f : 1f - MathF.Exp(-NegligibleResidual * dt / damping);
}
