using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Level;
using Tetherfall.Rig;

namespace Tetherfall.Enemies;

/// <summary>
/// A homing missile, a fresh copy held by its launcher with this component off. Switched on at release, it flies
/// along its nose (local -x), turns towards the doll's body, loses 10 units per second of speed over 5 s, and
/// turns into a blast on its first contact; its hit box wakes 0.3 s after release so it cannot strike the launcher.
/// A rope can link it to a target: then it stops steering, drifts, and is gone 6 s later unless it explodes first.
/// </summary>
public sealed class Missile : Component, IFlungMissile, IReusedCopy
{
    public const string BodyName = "Body";
    public const float ArmDelay = 0.3f;
    public const float SpeedLoss = 10f;
    public const float SpeedLossPerSecond = 2f;
    public const float TurnFactor = 2.8f;
    public const float LinkedLifetime = 6f;

    /// <summary>The smoke trail.</summary>
    public ParticleSystem? particleSystem;

    /// <summary>The blast made on impact.</summary>
    public Template? explosion;

    /// <summary>Flight speed in world units per second; falls after release.</summary>
    public float speed;

    /// <summary>The nose, in world space.</summary>
    public Vector2 direction;

    public Vector2 extraVelocity;
    public RigidBody? rb;

    /// <summary>The homing target: the object named "Body".</summary>
    public GameObject? player;

    /// <summary>The missile has not exploded yet.</summary>
    public bool onlyonce = true;

    public BoxCollider? collider;

    /// <summary>The missile propels and steers itself.</summary>
    public bool moving = true;

    private float startSpeed, slowFloor;
    private bool slowing;
    private Action arm = null!, retire = null!;

    protected override void OnCreated()
    {
        collider = GetComponent<BoxCollider>();
        rb = GetComponent<RigidBody>();
        startSpeed = speed;
        // made once, so a release schedules its timers without allocating
        arm = ArmHitBox;
        retire = Retire;
    }

    protected override void OnEnabled()
    {
        Invoke(arm, ArmDelay);
        slowFloor = speed - SpeedLoss;
        slowing = true;
        particleSystem?.Play();
    }

    protected override void OnStarted()
    {
        collider ??= GetComponent<BoxCollider>();
        player = Scene.Find(BodyName);
        rb ??= GetComponent<RigidBody>();
        if (particleSystem != null) particleSystem.SimulationSpace = ParticleSimulationSpace.World;
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        slowing = false;
    }

    private void ArmHitBox()
    {
        if (collider != null) collider.Enabled = true;
    }

    // the slow-down comes after each frame's own updates, as the flight has used the speed of this frame
    protected override void OnLateFrame()
    {
        if (!slowing) return;
        if (speed > slowFloor) speed -= SpeedLossPerSecond * Time.DeltaTime;
        else slowing = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!moving || rb == null) return;
        float dt = Time.FixedDeltaTime;
        // the object's pose, which also holds where the launcher let it go
        var at = Transform.Position2;
        float heading = Transform.Rotation;
        direction = -Vectors.FromAngle(heading);
        rb.MovePosition(at + direction * (speed * dt) + extraVelocity * dt);
        if (player.Exists() && player!.ActiveInHierarchy)
        {
            float look = Angles.LookAngle(at, player.Transform.Position2);
            rb.MoveRotation(Angles.TurnTowards(heading, look, TurnFactor * dt));
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (!onlyonce) return;
        onlyonce = false;
        if (explosion != null) CopyShelf.Make(this, explosion, Transform.Position2.WithZ(), 0f);
        Retire();
    }

    /// <summary>A rope has linked the missile to a target: it drifts from now on and is gone after 6 s.</summary>
    public void GotConnected()
    {
        Invoke(retire, LinkedLifetime);
        moving = false;
    }

    private void Retire() => ShelvedCopy.Retire(GameObject);

    /// <summary>Back in a launcher's hold as a fresh missile: switched off, unarmed, at full speed and at rest.</summary>
    public void Reused(Vector3 moved)
    {
        Enabled = false;
        speed = startSpeed;
        onlyonce = true;
        moving = true;
        extraVelocity = Vector2.Zero;
        if (collider != null) collider.Enabled = false;
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        particleSystem?.Stop(clear: true);
    }
}
