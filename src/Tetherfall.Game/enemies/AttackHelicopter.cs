using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// What the story and the city helicopters share: the flight law that keeps them ahead of and above the player, the
/// rifle that tracks the player, the weapon cycle of bursts and missiles, and the health they lose to hits. The two
/// variants differ in when the engine sound starts, how long they wait between attacks and what happens when beaten.
/// </summary>
public abstract class AttackHelicopter : Component
{
    public const float RifleTurnRate = 15f;
    public const int BurstSize = 10;
    public const float BulletInterval = 0.1f;
    public const float MissileHoldSeconds = 2f;
    public const float HeldAnswerSeconds = 0.5f;
    public const float BurstChance = 0.4f;

    /// <summary>The wreck left when beaten.</summary>
    public Template? DeadBody;

    public Template? MissileTemplate;

    /// <summary>The rack a missile rides on until release.</summary>
    public GameObject? MissilePosition;

    /// <summary>The rifle, turned towards the player.</summary>
    public RigidBody? riffleRb;

    public ObjectPooler? objectPooler;

    /// <summary>The muzzle flash; bullets appear where it is.</summary>
    public GameObject? shotParticles;

    public AudioManager? audioManager;

    /// <summary>The player's body: what the helicopter follows, aims at and shoots.</summary>
    public GameObject? playerBody;

    /// <summary>World units per second for one unit of the flight law's velocities.</summary>
    public float speed = 2f;

    public RigidBody? rb;

    /// <summary>Helicopter x minus player x, this step.</summary>
    public float distance;

    public float horizontaVelocity;

    /// <summary>The damped velocity pair of this step, before scaling.</summary>
    public Vector2 playerDistance;

    public float verticalVelocity;

    /// <summary>Helicopter y minus player y, this step.</summary>
    public float verticalDistance;

    public float horizontalDamping = 0.22f;

    public float health = 1f;

    public UiImage? HealthBar;

    /// <summary>A player rope holds the helicopter.</summary>
    public bool spideyConnection;

    /// <summary>The speed factor, between 0.5 and 1 once flying.</summary>
    public float slowDownValue;

    /// <summary>The ramp parameter of the speed factor.</summary>
    public float t;

    private HeliWeaponCycle? weapons;

    /// <summary>How long the weapon cycle waits before the next attack.</summary>
    public abstract float AttackWait();

    /// <summary>What a beaten helicopter leaves and how it goes.</summary>
    protected abstract void Beaten();

    /// <summary>Whether the engine sound starts when the helicopter is enabled (the city's starts when it is placed).</summary>
    protected abstract bool PlaysSoundWhenEnabled { get; }

    /// <summary>Set once the beaten steps ran, so hits landing in the same step do not leave a second wreck.</summary>
    protected bool IsBeaten { get; set; }

    protected override void OnEnabled()
    {
        IsBeaten = false;
        weapons ??= new HeliWeaponCycle(this);
        StartRoutine(weapons.Begin());
        audioManager = FindObjectOfType<AudioManager>();
        objectPooler = ObjectPooler.Instance;
        if (PlaysSoundWhenEnabled) audioManager?.Play(SoundNames.Helicopter, 0f);
        rb = GetComponent<RigidBody>();
        horizontaVelocity = speed;
    }

    internal float StepLength => Time.FixedDeltaTime;

    internal float Roll() => Random.Range(0f, 1f);

    public void spideyConnected(bool connection) => spideyConnection = connection;

    /// <summary>The look angle from the target to the helicopter, in degrees.</summary>
    public float LookAtAngle(Vector2 target) => Angles.LookAngle(Transform.Position2, target);

    public void Damage(float amount)
    {
        health -= amount;
        if (HealthBar != null) HealthBar.FillAmount = health;
        if (health > 0f || IsBeaten) return;
        IsBeaten = true;
        Beaten();
    }

    /// <summary>Lets a missile that rode on the rack fly: it is already off the rack.</summary>
    internal void ReleaseMissile(GameObject missile)
    {
        if (missile.GetComponent<Missile>() is { } flight) flight.Enabled = true;
    }

    /// <summary>Leaves the wreck where the helicopter is, turned as it is.</summary>
    protected void LeaveWreck()
    {
        if (DeadBody != null) CopyShelf.Make(this, DeadBody, Transform.Position, Transform.Rotation);
    }

    protected override void OnPhysicsStep()
    {
        if (playerBody == null) return;
        float h = Time.FixedDeltaTime;
        var player = playerBody.Transform.Position;
        if (riffleRb != null)
            riffleRb.MoveRotation(Angles.TurnTowards(riffleRb.Rotation, LookAtAngle(player.XY()), RifleTurnRate * h));

        var here = Transform.Position;
        distance = here.X - player.X;
        verticalDistance = here.Y - player.Y;
        horizontaVelocity = HeliFlightLaw.Horizontal(horizontaVelocity, distance, h);
        verticalVelocity = HeliFlightLaw.Vertical(verticalVelocity, verticalDistance, h);
        float k = HeliFlightLaw.Damping(horizontalDamping, h);
        horizontaVelocity *= k;
        verticalVelocity *= k;
        playerDistance = new Vector2(horizontaVelocity, verticalVelocity);

        slowDownValue = HeliFlightLaw.SlowDown(slowDownValue, ref t, spideyConnection, h);
        if (spideyConnection)
        {
            // a rope freezes its height
            playerDistance.Y = 0f;
            if (rb != null) rb.Velocity = Steer(new Vector2(slowDownValue * speed * playerDistance.X, 0f));
        }
        else if (rb != null) rb.Velocity = Steer(slowDownValue * speed * playerDistance);
    }

    /// <summary>The flight law's velocity, as a variant keeps it where it must be; unchanged by default.</summary>
    protected virtual Vector2 Steer(Vector2 velocity) => velocity;
}
