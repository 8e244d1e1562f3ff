using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// A pin about which the own body turns against the connected body (or the world). The joint angle is the own
/// body's rotation relative to the connected one, 0 in the pose the joint connected in; limits and the motor work on
/// it, the motor turning the own body counter-clockwise for a positive speed.
/// </summary>
public sealed class HingeJoint : Joint
{
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque = 10000f;
    private float referenceAngle;

    /// <summary>The pin in the own object's space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Reconfigure();
        }
    }

    /// <summary>The pin in the connected body's space (a world point without one); found from the anchor when auto-configured.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            Reconfigure();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Reconfigure();
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            if (Native is RevoluteJoint r) r.LimitEnabled = value;
            WakeBodies();
        }
    }

    /// <summary>Lowest joint angle in degrees.</summary>
    public float LowerAngle
    {
        get => lowerAngle;
        set
        {
            lowerAngle = value;
            ApplyLimits();
        }
    }

    /// <summary>Highest joint angle in degrees.</summary>
    public float UpperAngle
    {
        get => upperAngle;
        set
        {
            upperAngle = value;
            ApplyLimits();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            if (Native is RevoluteJoint r) r.MotorEnabled = value;
            WakeBodies();
        }
    }

    /// <summary>Target turning speed in degrees per second.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set
        {
            motorSpeed = value;
            if (Native is RevoluteJoint r) r.MotorSpeed = value * AetherMath.DegToRad;
            WakeBodies();
        }
    }

    /// <summary>Largest torque the motor applies to reach its speed.</summary>
    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set
        {
            maxMotorTorque = MathF.Max(0f, value);
            if (Native is RevoluteJoint r) r.MaxMotorTorque = maxMotorTorque;
            WakeBodies();
        }
    }

    /// <summary>Current joint angle in degrees.</summary>
    public float JointAngle => Native is RevoluteJoint r ? r.JointAngle * AetherMath.RadToDeg : 0f;

    /// <summary>Current joint speed in degrees per second.</summary>
    public float JointSpeed => Native is RevoluteJoint r ? r.JointSpeed * AetherMath.RadToDeg : 0f;

    private void ApplyLimits()
    {
        if (Native is RevoluteJoint r)
        {
            float lo = MathF.Min(lowerAngle, upperAngle), hi = MathF.Max(lowerAngle, upperAngle);
            r.SetLimits(lo * AetherMath.DegToRad, hi * AetherMath.DegToRad);
        }
        WakeBodies();
    }

    private protected override AJoint NewNative(ABody connected, ABody own) => new RevoluteJoint(connected, own, anchor.ToAether(), anchor.ToAether());

    internal override bool Configure(AJoint native, ABody connected, ABody own)
    {
        if (native is not RevoluteJoint r) return false;
        var b = anchor.ToAether();
        if (!Measured)
        {
            if (autoConfigureConnectedAnchor)
            {
                var world = own.GetWorldPoint(ref b);
                connectedAnchor = connected.GetLocalPoint(ref world).ToNumerics();
            }
            referenceAngle = own.Rotation - connected.Rotation;
        }
        r.LocalAnchorA = connectedAnchor.ToAether();
        r.LocalAnchorB = b;
        r.ReferenceAngle = referenceAngle;
        r.LimitEnabled = useLimits;
        r.MotorEnabled = useMotor;
        r.MotorSpeed = motorSpeed * AetherMath.DegToRad;
        r.MaxMotorTorque = maxMotorTorque;
        float lo = MathF.Min(lowerAngle, upperAngle), hi = MathF.Max(lowerAngle, upperAngle);
        r.SetLimits(lo * AetherMath.DegToRad, hi * AetherMath.DegToRad);
        return true;
    }
}
