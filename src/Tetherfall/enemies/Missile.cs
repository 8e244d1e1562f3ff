using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Rig;

namespace Tetherfall.Enemies;

/// <summary>
/// A homing missile, a fresh copy held by its launcher with this component off. Switched on at release, it flies
/// along its nose (local -x), turns towards the doll's body, loses 10 units per second of speed over 5 s, and
/// turns into a blast on its first contact; its hit box wakes 0.3 s after release so it cannot strike the launcher.
/// A rope can link it to a target: then it stops steering, drifts, and is gone 6 s later unless it explodes first.
/// </summary>
public sealed class Missile : Component, IFlungMissile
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

    protected override void OnCreated()
    {
        collider = GetComponent<BoxCollider>();
        rb = GetComponent<RigidBody>();
    }

    protected override void OnEnabled()
    {
        StartRoutine(ArmHitBox());
        StartRoutine(SlowDown());
        particleSystem?.Play();
    }

    protected override void OnStarted()
    {
        collider ??= GetComponent<BoxCollider>();
        player = Scene.Find(BodyName);
        rb ??= GetComponent<RigidBody>();
        if (particleSystem != null) particleSystem.SimulationSpace = ParticleSimulationSpace.World;
    }

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator<Wait> ArmHitBox()
    {
        yield return Wait.Seconds(ArmDelay);
        if (collider != null) collider.Enabled = true;
    }

    private IEnumerator<Wait> SlowDown()
    {
        float start = speed;
        while (speed > start - SpeedLoss)
        {
            yield return Wait.EndOfFrame;
            speed -= SpeedLossPerSecond * Time.DeltaTime;
        }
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
        if (explosion != null) Instantiate(explosion, Transform.Position2.WithZ(), 0f);
        Destroy(GameObject);
    }

    /// <summary>A rope has linked the missile to a target: it drifts from now on and is gone after 6 s.</summary>
    public void GotConnected()
    {
        StartRoutine(SelfDestruct());
        moving = false;
    }

    private IEnumerator<Wait> SelfDestruct()
    {
        yield return Wait.Seconds(LinkedLifetime);
        Destroy(GameObject);
    }
}
