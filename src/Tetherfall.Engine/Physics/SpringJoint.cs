using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// A spring between <see cref="Anchor"/> on the own body and <see cref="ConnectedAnchor"/> on the connected body,
/// or the world point <see cref="ConnectedAnchor"/> when there is none. Its rest length is the distance between the
/// anchors when it connects, unless <see cref="Distance"/> is set.
/// </summary>
public sealed class SpringJoint : Joint
{
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private float distance;
    private bool autoConfigureDistance = true;
    private float frequency = 1f;
    private float dampingRatio;

    /// <summary>In the own object's space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Reconfigure();
        }
    }

    /// <summary>In the connected body's space, or a world point when the spring hangs on the world.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            Reconfigure();
        }
    }

    /// <summary>Rest length; setting it stops the length from following the anchors.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = MathF.Max(0f, value);
            autoConfigureDistance = false;
            if (Native is DistanceJoint d) d.Length = distance;
            WakeBodies();
        }
    }

    /// <summary>Take the rest length from the anchors each time the spring connects.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set
        {
            autoConfigureDistance = value;
            if (value) Reconfigure();
        }
    }

    /// <summary>Oscillation frequency in hertz; 0 makes a rigid rod.</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = MathF.Max(0f, value);
            if (Native is DistanceJoint d) d.Frequency = frequency;
            WakeBodies();
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = MathF.Max(0f, value);
            if (Native is DistanceJoint d) d.DampingRatio = dampingRatio;
            WakeBodies();
        }
    }

    private protected override AJoint NewNative(ABody connected, ABody own) => new DistanceJoint(connected, own, connectedAnchor.ToAether(), anchor.ToAether());

    internal override bool Configure(AJoint native, ABody connected, ABody own)
    {
        if (native is not DistanceJoint d) return false;
        var a = connectedAnchor.ToAether();
        var b = anchor.ToAether();
        if (autoConfigureDistance)
            distance = (connected.GetWorldPoint(ref a) - own.GetWorldPoint(ref b)).Length();
        d.LocalAnchorA = a;
        d.LocalAnchorB = b;
        d.Length = distance;
        d.Frequency = frequency;
        d.DampingRatio = dampingRatio;
        return true;
    }
}
