using System.Numerics;
using Tetherfall.Engine.Objects;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// A simulated body. Its colliders are those on its object and below it that have no nearer rigid body. It follows
/// its object: when game code moves the object (or a parent) the body jumps there before the next step; after each
/// step the object takes the body's pose. It leaves the world while its object is inactive or the component disabled.
/// Angles are degrees, velocities units and degrees per second; forces and torques are in the library's units
/// (mass × units / s², radian based for torque).
/// </summary>
public sealed class RigidBody : Component
{
    private BodyType bodyType = BodyType.Dynamic;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private bool isBullet;
    private bool sleepingAllowed = true;
    private Vector2 velocity;
    private float angularVelocity;

    internal ABody? Native { get; set; }
    internal float MassSetting => mass;
    internal bool InWorld { get; set; }
    internal List<Collider> Colliders { get; } = new(2);

    // pose before the last step, for drawing between steps
    internal AVec PreviousPosition;
    internal float PreviousAngle;

    // moves requested for the next step
    internal bool MovePositionPending;
    internal bool MoveRotationPending;
    internal Vector2 MovePositionTarget;
    internal float MoveRotationTarget;
    internal AVec SavedVelocity;
    internal float SavedAngularVelocity;

    // continuous forces and torques added for the next step
    internal Vector2 StepForce;
    internal float StepTorque;

    /// <summary>Rigid bodies among the object's ancestors, counted when poses are written back.</summary>
    internal int Depth;

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Native != null) ApplySettings();
            if (InWorld) Host.World.UpdateMass(this);
        }
    }

    /// <summary>Mass of a dynamic body. Set 0 to derive it from the colliders' densities and areas.</summary>
    public float Mass
    {
        get => mass > 0f || Native == null ? mass : Native.Mass;
        set
        {
            mass = MathF.Max(0f, value);
            if (Native != null) Host.World.UpdateMass(this);
        }
    }

    /// <summary>Each step the velocity is scaled by 1 / (1 + step × drag).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = MathF.Max(0f, value);
            if (Native != null) ApplyDamping(Host.World.StepLength);
        }
    }

    /// <summary>Each step the angular velocity is scaled by 1 / (1 + step × drag).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            if (Native != null) ApplyDamping(Host.World.StepLength);
        }
    }

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Native != null) Native.IgnoreGravity = gravityScale != 1f;
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            if (Native != null) Native.FixedRotation = value;
            if (InWorld) Host.World.UpdateMass(this);
        }
    }

    /// <summary>A fast dynamic body: only these get continuous collision, so they do not pass through thin solid colliders.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
        }
    }

    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set
        {
            sleepingAllowed = value;
            if (Native != null) Native.SleepingAllowed = value;
        }
    }

    /// <summary>World position of the body's origin (its object's position).</summary>
    public Vector2 Position
    {
        get => InWorld ? Native!.Position.ToNumerics() : Transform.Position2;
        set => Host.World.Teleport(this, value, Rotation);
    }

    /// <summary>World rotation in degrees; it keeps counting past a full turn.</summary>
    public float Rotation
    {
        get => InWorld ? Native!.Rotation * AetherMath.RadToDeg : Transform.Rotation;
        set => Host.World.Teleport(this, Position, value);
    }

    /// <summary>Velocity of the centre of mass, units per second.</summary>
    public Vector2 Velocity
    {
        get => Native != null ? Native.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Native != null) Native.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Native != null ? Native.AngularVelocity * AetherMath.RadToDeg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Native != null) Native.AngularVelocity = value * AetherMath.DegToRad;
        }
    }

    public Vector2 WorldCenterOfMass => InWorld ? Native!.WorldCenter.ToNumerics() : Transform.Position2;

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float Inertia => Native == null ? 0f : Native.Inertia - Native.Mass * Native.LocalCenter.LengthSquared();

    public bool IsAwake => InWorld && Native!.Awake;

    /// <summary>True while the body takes part in the simulation.</summary>
    public bool IsInWorld => InWorld;

    public void WakeUp()
    {
        if (InWorld) Native!.Awake = true;
    }

    public void Sleep()
    {
        if (InWorld) Native!.Awake = false;
    }

    /// <summary>A force acts over the next physics step (velocity change force × step / mass); an impulse acts at once.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (!InWorld || bodyType != BodyType.Dynamic) return;
        var b = Native!;
        if (mode == ForceMode.Force)
        {
            b.ApplyForce(force.ToAether(), b.WorldCenter);
            StepForce += force;
        }
        else b.ApplyLinearImpulse(force.ToAether());
    }

    /// <summary>As <see cref="AddForce"/>, at a world point: off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode mode = ForceMode.Force)
    {
        if (!InWorld || bodyType != BodyType.Dynamic) return;
        var b = Native!;
        if (mode == ForceMode.Force)
        {
            b.ApplyForce(force.ToAether(), point.ToAether());
            StepForce += force;
        }
        else b.ApplyLinearImpulse(force.ToAether(), point.ToAether());
    }

    /// <summary>A torque acts over the next step; an angular impulse changes the angular velocity by impulse / inertia at once.</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (!InWorld || bodyType != BodyType.Dynamic) return;
        if (mode == ForceMode.Force)
        {
            Native!.ApplyTorque(torque);
            StepTorque += torque;
        }
        else Native!.ApplyAngularImpulse(torque);
    }

    /// <summary>Moves the body to this position during the next step, as motion that collides, not as a jump.</summary>
    public void MovePosition(Vector2 position)
    {
        MovePositionPending = true;
        MovePositionTarget = position;
    }

    /// <summary>Turns the body to this rotation (degrees) during the next step, as motion that collides.</summary>
    public void MoveRotation(float degrees)
    {
        MoveRotationPending = true;
        MoveRotationTarget = degrees * AetherMath.DegToRad;
    }

    /// <summary>Velocity of a world point that moves with the body.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint)
        => InWorld ? Native!.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics() : Vector2.Zero;

    internal static ABodyType ToNative(BodyType t) => t switch
    {
        BodyType.Kinematic => ABodyType.Kinematic,
        BodyType.Static => ABodyType.Static,
        _ => ABodyType.Dynamic,
    };

    /// <summary>Copies the settings onto a new native body, with the velocities set before it existed.</summary>
    internal void InitialiseNative(ABody b)
    {
        Native = b;
        b.Tag = this;
        ApplySettings();
        b.LinearVelocity = velocity.ToAether();
        b.AngularVelocity = angularVelocity * AetherMath.DegToRad;
    }

    internal void ApplySettings()
    {
        var b = Native!;
        b.BodyType = ToNative(bodyType);
        ApplyDamping(Host.World.StepLength);
        b.IgnoreGravity = gravityScale != 1f;
        b.FixedRotation = freezeRotation;
        // the library's continuous collision allocates and keeps resting bodies awake; bullets are swept by the world instead
        b.IsBullet = false;
        b.IgnoreCCD = true;
        b.SleepingAllowed = sleepingAllowed;
    }

    /// <summary>
    /// The library scales velocity by 1 - step × damping; this damping makes that 1 / (1 + step × drag), which stays
    /// stable for any drag.
    /// </summary>
    internal void ApplyDamping(float step)
    {
        var b = Native!;
        b.LinearDamping = linearDrag / (1f + step * linearDrag);
        b.AngularDamping = angularDrag / (1f + step * angularDrag);
    }

    protected override void OnEnabled() => Host.World.AddBody(this);

    protected override void OnDisabled() => Host.World.RemoveBody(this);

    protected override void OnDestroyed() => Host.World.DestroyBody(this);
}
