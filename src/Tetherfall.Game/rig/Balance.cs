using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Rig;

/// <summary>
/// Holds one limb at an angle: every physics step while enabled it turns its body a fraction of the way towards
/// the target, as a physics move. Whoever owns the doll switches it on and off; switched off, the limb hangs free.
/// </summary>
public sealed class Balance : Component
{
    /// <summary>Degrees about the depth axis the body is turned towards.</summary>
    public float targetRotation;

    /// <summary>The body that is turned; the one on this object unless set.</summary>
    public RigidBody? rb;

    /// <summary>Fraction of the remaining turn done per second.</summary>
    public float force;

    /// <summary>Use the wall target and rate instead.</summary>
    public bool WallBalance;

    /// <summary>The rate while <see cref="WallBalance"/> is set; copied from <see cref="force"/> at start.</summary>
    public float wallForce;

    /// <summary>The target while <see cref="WallBalance"/> is set; <see cref="targetRotation"/> + 90 at start.</summary>
    public float wallTargetRotation;

    protected override void OnStarted()
    {
        rb ??= GetComponent<RigidBody>();
        wallForce = force;
        wallTargetRotation = targetRotation + 90f;
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null) return;
        float target = WallBalance ? wallTargetRotation : targetRotation;
        float rate = WallBalance ? wallForce : force;
        float current = rb.Rotation;
        rb.MoveRotation(Angles.TurnTowards(current, target, rate * Time.FixedDeltaTime));
    }
}
