/*
 * Welds the own body to the connected one. Configure measures the own body's position and angle in
 * the connected body's frame while Measured is false, then writes that pose and the spring
 * settings to the native joint. JointBinder sets Measured once the joint connects, so a later
 * connection restores the same pose until enabling or reconfiguring clears the flag.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tetherfall.Engine.Physics;

/// <summary>Holds the own body in the pose it had relative to the connected body (or the world) when the joint connected.</summary>
public sealed class FixedJoint : Joint
{
    private float frequency;
    private float dampingRatio;
    private AVec localAnchor;
    private float referenceAngle;

    /// <summary>Springiness in hertz; 0 holds rigidly.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = MathF.Max(0f, value);
            if (Native is WeldJoint w) w.FrequencyHz = frequency;
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = MathF.Max(0f, value);
            if (Native is WeldJoint w) w.DampingRatio = dampingRatio;
        }
    }

    private protected override AJoint NewNative(ABody connected, ABody own) => new WeldJoint(connected, own, AVec.Zero, AVec.Zero);

    internal override bool Configure(AJoint native, ABody connected, ABody own)
    {
        if (native is not WeldJoint w) return false;
        if (!Measured)
        {
            // With the connected body unrotated at (2, 0) and the own body at (5, 1), the anchor
            // becomes (3, 1).
            localAnchor = connected.GetLocalPoint(own.Position);
            referenceAngle = own.Rotation - connected.Rotation;
        }
        w.LocalAnchorA = localAnchor;
        // The measured point is the own body's origin, hence zero here.
        w.LocalAnchorB = AVec.Zero;
        w.ReferenceAngle = referenceAngle;
        w.FrequencyHz = frequency;
        w.DampingRatio = dampingRatio;
        return true;
    }
}
