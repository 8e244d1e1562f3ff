using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;

namespace Tetherfall.Environment;

/// <summary>Zooms the follow camera out while the body is fast (or, in the city, flying on a multiplier) and back in when it slows.</summary>
public sealed class DecreaseSpeeed : Component
{
    public const float CloseSize = 7.5f;
    public const float WideSize = 9.5f;
    public const float ZoomPerSecond = 0.5f;

    public FollowCamera? cam;
    public int maxVelocity = 20;
    public IChaseKeeper? pointSystem;
    private RigidBody? rb;

    protected override void OnCreated() => rb = GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (cam == null || rb == null) return;
        bool slow = rb.Velocity.Length() <= maxVelocity && (pointSystem == null || pointSystem.Multiplier == 1);
        float size = cam.Lens.OrthographicSize;
        float step = ZoomPerSecond * Time.DeltaTime;
        // the zoom stops at its limits rather than stepping past them
        if (slow && size > CloseSize) cam.Lens.OrthographicSize = MathF.Max(size - step, CloseSize);
        else if (!slow && size < WideSize) cam.Lens.OrthographicSize = MathF.Min(size + step, WideSize);
    }
}
