/*
 * Toggles a hinge's motor with its own enabled state, reusing the hinge once found.
 */
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Environment;

/// <summary>Runs the motor of the nearest parent hinge while enabled.</summary>
public sealed class RotateArms : Component
{
    private HingeJoint? hinge;

    protected override void OnEnabled()
    {
        // The search starts at the parent, so a hinge on this object is skipped.
        hinge ??= GameObject.Parent?.GetComponentInParent<HingeJoint>(includeInactive: true);
        if (hinge != null) hinge.UseMotor = true;
    }

    protected override void OnDisabled()
    {
        if (hinge != null) hinge.UseMotor = false;
    }
}
