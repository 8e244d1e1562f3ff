using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// One of the glider boss's throwing arms, a body spinning on a hinge while it is active. Aimed, it throws one bomb
/// from its hand at the player as soon as it points at the player (within 25 degrees, at least a second after the
/// last throw); spraying, it flings a bomb outwards along itself every second for 6 s. Bombs come from the pool.
/// </summary>
public sealed class BombThrowing : Component
{
    public const float ThrowEvery = 1f, AimTolerance = 25f, SpraySeconds = 6f;

    public ObjectPooler? objectPooler;

    /// <summary>The bomb shown in the hand; bombs leave from its place.</summary>
    public GameObject? bombPosition;

    public GameObject? player;

    /// <summary>Torque per second that spins the arm while it is active.</summary>
    public float force = -10f;

    /// <summary>Impulse given to a thrown bomb.</summary>
    public float throwForce = 20f;

    public RigidBody? armRb;

    /// <summary>The arm spins and is ready to throw.</summary>
    public bool active;

    /// <summary>Spray: a throw every second, without aiming.</summary>
    public bool randomThrowing;

    /// <summary>Seconds since the last throw (not reset when a throw is asked for).</summary>
    public float timer;

    public AudioManager? audioManager;

    private SprayRoutine? spray;
    private RoutineHandle sprayRun;

    protected override void OnStarted()
    {
        objectPooler = ObjectPooler.Instance;
        armRb = GetComponent<RigidBody>();
        audioManager = FindObjectOfType<AudioManager>();
        spray = new SprayRoutine(this);
    }

    protected override void OnPhysicsStep()
    {
        if (!active || armRb == null) return;
        float h = Time.FixedDeltaTime;
        timer += h;
        armRb.AddTorque(force * h);
        if (!(timer > ThrowEvery) || bombPosition == null) return;
        var hand = bombPosition.Transform.Position2;
        if (randomThrowing)
        {
            audioManager?.Play(SoundNames.Bomb, 1f);
            Throw(hand, Vectors.Unit(armRb.Transform.Position2, hand));
            timer = 0f;
            return;
        }
        if (player == null) return;
        // compared by the shortest turn between the two angles: unwrapped, an arm at 350 degrees never matched a
        // player at 10, so it never threw while the player was above it
        float angle = Angles.Normalize360(armRb.Rotation);
        if (!(MathF.Abs(Angles.ShortestDifference(angle, LookAtAngle(player.Transform.Position2))) < AimTolerance)) return;
        audioManager?.Play(SoundNames.Bomb, 1f);
        timer = 0f;
        active = false;
        Throw(hand, Vectors.Unit(hand, player.Transform.Position2));
        bombPosition.SetActive(false);
    }

    private void Throw(System.Numerics.Vector2 from, System.Numerics.Vector2 towards)
    {
        var bomb = (objectPooler ??= ObjectPooler.Instance)?.SpawnFromPool(PoolTags.GoblinBomb, from, bombPosition!.Transform.Rotation);
        bomb?.GetComponent<RigidBody>()?.AddForce(throwForce * towards, ForceMode.Impulse);
    }

    /// <summary>Arms: the bomb shows in the hand and the arm spins until it points at the player.</summary>
    public void ThrowBomb()
    {
        active = true;
        bombPosition?.SetActive(true);
    }

    /// <summary>Sprays bombs for 6 s.</summary>
    public void ThrowRandomBombs()
    {
        audioManager?.Play(SoundNames.EndlessBombs, 1f);
        StopRoutine(sprayRun);
        sprayRun = StartRoutine((spray ??= new SprayRoutine(this)).Begin());
    }

    /// <summary>The look angle from the target to the arm: turned by it, the arm's hand (its -x) points at the target.</summary>
    public float LookAtAngle(System.Numerics.Vector2 target) => Angles.LookAngle(Transform.Position2, target);

    /// <summary>The spray's 6 s, one object per arm, so a barrage allocates nothing.</summary>
    private sealed class SprayRoutine(BombThrowing arm) : ReusableRoutine
    {
        public SprayRoutine Begin()
        {
            Restart();
            return this;
        }

        protected override bool Advance()
        {
            if (IsFirstStep)
            {
                arm.active = true;
                arm.bombPosition?.SetActive(true);
                arm.randomThrowing = true;
                Current = Wait.Seconds(SpraySeconds);
                return true;
            }
            arm.active = false;
            arm.randomThrowing = false;
            arm.bombPosition?.SetActive(false);
            return false;
        }
    }
}
