using Tetherfall.Engine.Objects;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// A constraint between the rigid body on this object and <see cref="ConnectedBody"/>, or a point of the world when
/// that is null. It connects at the next physics step after it is enabled or reconfigured, measuring the bodies where
/// their objects are then; it leaves the world while either body does and comes back with them.
/// </summary>
public abstract class Joint : Component
{
    private RigidBody? connectedBody;
    private bool enableCollision;

    internal AJoint? Native { get; set; }

    /// <summary>The native joint last taken out of the world, kept to connect again without building a new one.</summary>
    internal AJoint? Spare { get; set; }
    internal bool Dirty { get; set; }
    internal bool Registered { get; set; }
    internal bool Warned { get; set; }

    /// <summary>The own body the joint was last connected with.</summary>
    internal RigidBody? BoundBody { get; set; }

    /// <summary>False until the joint measures its bodies at the next connection; cleared by any reconfiguration.</summary>
    internal bool Measured { get; set; }

    /// <summary>The other body; null ties the joint to the world. Setting it (even to the same body) connects anew.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Reconfigure();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            if (Native != null) Native.CollideConnected = value;
        }
    }

    /// <summary>The rigid body on this object, which the joint moves.</summary>
    public RigidBody? AttachedRigidBody => GameObject?.GetComponent<RigidBody>();

    /// <summary>True while the joint acts in the world.</summary>
    public bool IsConnected => Native?.World != null;

    /// <summary>Measure the bodies again and connect at the next step.</summary>
    protected void Reconfigure()
    {
        Measured = false;
        if (GameObject != null && Registered && IsActiveAndEnabled) Host.World.JointChanged(this);
    }

    /// <summary>Wakes both bodies so a changed motor or limit takes effect on resting bodies.</summary>
    protected void WakeBodies()
    {
        if (Native == null) return;
        Native.BodyA.Awake = true;
        Native.BodyB.Awake = true;
    }

    /// <summary>Makes the native joint between the connected body (or the world's ground) as A and the own body as B.</summary>
    internal AJoint CreateNative(ABody connected, ABody own)
    {
        var native = NewNative(connected, own);
        Configure(native, connected, own);
        return native;
    }

    /// <summary>Sets a native joint, already joining the same two bodies, up as this joint wants it; false when it is of another kind.</summary>
    internal abstract bool Configure(AJoint native, ABody connected, ABody own);

    /// <summary>A native joint of this kind between the two bodies, set up by <see cref="Configure"/> afterwards.</summary>
    private protected abstract AJoint NewNative(ABody connected, ABody own);

    protected sealed override void OnEnabled()
    {
        Measured = false;
        Host.World.JointChanged(this);
    }

    protected sealed override void OnDisabled() => Host.World.RemoveJoint(this);

    protected sealed override void OnDestroyed() => Host.World.DestroyJoint(this);
}
