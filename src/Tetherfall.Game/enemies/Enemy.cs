using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Level;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// A rooftop shooter: a small rag doll held upright by limb servos, with one arm it turns towards the doll. While it
/// stands and sees the doll within range it aims and attacks by its <see cref="EnemyType"/>, reloading 0.5 s before
/// its first attack and <see cref="cooldown"/> after the start of each later one. A bullet, a blast or a rope knocks
/// it out for a second. Sits on the first child of the enemy's top object; the other children are its parts.
/// </summary>
public partial class Enemy : Component, IRopeHeld, IReusedCopy
{
    public const float FallLimit = -50f;
    public const float FirstReload = 0.5f;
    public const float KnockOutSeconds = 1f;

    /// <summary>Knock-outs of a long-burst enemy alive at once under a rope's pull: one a physics step for a second, and a few over.</summary>
    public const int LongBurstRebalances = 54;
    public const int TypeSingle = 0, TypeBurst = 1, TypeScatter = 2, TypeMissile = 3, TypeLongBurst = 4, TypeThrow = 5, TypeRider = 6;

    /// <summary>Range for aiming and attacking, and the length of the sight ray.</summary>
    public int shootDistance = 14;

    /// <summary>What the sight ray can hit.</summary>
    public LayerMask layerMask;

    /// <summary>The attack pattern, 0 to 6.</summary>
    public int EnemyType;

    /// <summary>Reload after every attack but the first, counted from the attack's start.</summary>
    public float cooldown = 2f;

    /// <summary>An attack may start.</summary>
    public bool shootable;

    /// <summary>The aim target: the doll's body at start, later the doll part that entered the trigger.</summary>
    public GameObject? player;

    /// <summary>Arm turning rate: the fraction force × step length of the remaining angle each frame.</summary>
    public float force = 15f;

    public RigidBody? armRb;

    /// <summary>Holds the arm at rest while enabled.</summary>
    public Balance? armBalance;

    /// <summary>False while knocked out.</summary>
    public bool aimable = true;

    public ObjectPooler? objectPooler;

    /// <summary>The servos of the enemy's body.</summary>
    public List<Balance> balanceScripts = new();

    /// <summary>The muzzle flash; bullets appear where it is.</summary>
    public GameObject? shotParticles;

    public AudioManager? audioManager;

    /// <summary>The endless runs' pursuer (the city's machine, the forest's giant); absent in every other mode.</summary>
    public IChaseKeeper? pointSystem;

    /// <summary>The missile (type 3) or the thrown charge (type 5).</summary>
    public Template? MissileTemplate;

    /// <summary>Holder of the missile or charge on the arm; for type 5 its picture shows the charge in the hand.</summary>
    public GameObject? MissilePosition;

    /// <summary>The missile or charge currently held.</summary>
    public GameObject? missileShot;

    /// <summary>Length of the downward ground probe.</summary>
    public float groundedDistance = 1f;

    public LayerMask whatIsGround;

    /// <summary>The reload started by the frame update.</summary>
    public RoutineHandle shooResetRoutine;

    /// <summary>The next reload is the first one.</summary>
    public bool firstShot = true;

    /// <summary>A throw is under way.</summary>
    public bool monkeyThrowing;

    private static readonly Vector2 Down = new(0f, -1f);
    private static readonly Vector3 Upright = Vector3.One;
    private static readonly Vector3 Flipped = new(1f, -1f, 1f);

    private RoutineRing<ShootResetRoutine> reloads = null!;
    private RoutineRing<ReBalanceRoutine> rebalances = null!;
    private RoutineRing<BurstRoutine> bursts = null!;
    private RoutineRing<ScatterRoutine> scatters = null!;
    private RoutineRing<MissileHoldRoutine> holds = null!;
    private RoutineRing<ThrowRoutine> throws = null!;
    private Vector2 lastTarget;
    private GameObject? dollBody;
    private bool heldPictureAtStart;

    protected override void OnCreated()
    {
        // a trigger reload per doll part can run beside the frame's own
        reloads = new RoutineRing<ShootResetRoutine>(() => new ShootResetRoutine(this), 8);
        // a long burst's knock-outs do not cancel each other, so a rope pulling it (a knock-out each physics step)
        // keeps a second's worth of them alive at once: made ahead, so a pull builds none
        rebalances = new RoutineRing<ReBalanceRoutine>(() => new ReBalanceRoutine(this), EnemyType == TypeLongBurst ? LongBurstRebalances : 3);
        bursts = new RoutineRing<BurstRoutine>(() => new BurstRoutine(this), 2);
        scatters = new RoutineRing<ScatterRoutine>(() => new ScatterRoutine(this), 1);
        holds = new RoutineRing<MissileHoldRoutine>(() => new MissileHoldRoutine(this), 1);
        throws = new RoutineRing<ThrowRoutine>(() => new ThrowRoutine(this), 1);
        heldPictureAtStart = HeldPicture?.Enabled ?? false;
    }

    protected override void OnStarted()
    {
        pointSystem ??= ChaseKeepers.Find(Scene);
        audioManager ??= FindObjectOfType<AudioManager>();
        player ??= FindObjectOfType<RopeController>()?.GameObject;
        dollBody = player;
        objectPooler ??= ObjectPooler.Instance;
        if (armRb != null) armBalance ??= armRb.GetComponent<Balance>();
        if (player != null) lastTarget = player.Transform.Position2;
    }

    /// <summary>
    /// The direction from the target to the enemy in degrees (-180 to 180): an arm turned by it points its local
    /// -x axis at the target.
    /// </summary>
    public float LookAtAngle(Vector2 target) => Angles.LookAngle(Transform.Position2, target);

    /// <summary>The scale that keeps the arm's picture upright at an arm angle: flipped between 90 and 270 degrees.</summary>
    public static Vector3 ArmScaleFor(float armDegrees)
    {
        float a = Angles.Normalize360(armDegrees);
        return a > 90f && a < 270f ? Flipped : Upright;
    }

    /// <summary>Where the target is, or where it was last seen once the reference is gone.</summary>
    internal Vector2 TargetPoint
    {
        get
        {
            if (player.Exists()) lastTarget = player!.Transform.Position2;
            return lastTarget;
        }
    }

    protected override void OnFrame()
    {
        // paused play: no aiming and no shots behind the pause menu
        if (Time.TimeScale == 0f) return;
        var pos = Transform.Position2;
        if (!Physics.Raycast(pos, Down, groundedDistance, whatIsGround, out _))
        {
            SetBodyBalance(false);
        }
        else
        {
            if (aimable) SetBodyBalance(true);
            if (player.Exists() && Vector2.Distance(player!.Transform.Position2, pos) < shootDistance && aimable) Aim(pos);
            else if (!aimable && armBalance != null) armBalance.Enabled = true;
            if (monkeyThrowing && armBalance != null) armBalance.Enabled = false;
            if (pointSystem != null && pointSystem.PursuerX > pos.X) Remove(GameObject.Parent ?? GameObject);
        }
        if (pos.Y < FallLimit) Remove(GameObject.Root);
    }

    /// <summary>
    /// Takes the enemy out of play. In the endless runs every marker makes a copy each time its segment comes round,
    /// so there the copy goes back to the marker's shelf to be made again, whole (a rider with the beast it rides),
    /// or is destroyed in a chase if it came from none; switched off and left, the copies would pile up for as long
    /// as the run lasts.
    /// </summary>
    private void Remove(GameObject enemy)
    {
        if (enemy.Root.GetComponent<ShelvedCopy>() is { } copy) ShelvedCopy.Retire(copy.GameObject);
        else if (pointSystem == null) enemy.SetActive(false);
        else ShelvedCopy.Retire(enemy);
    }

    private void Aim(Vector2 pos)
    {
        var target = TargetPoint;
        if (!Physics.Raycast(pos, target - pos, shootDistance, layerMask, out var hit) || hit.Tag != ObjectTags.Player) return;
        if (armBalance != null) armBalance.Enabled = false;
        if (EnemyType <= TypeLongBurst && armRb != null)
            armRb.MoveRotation(Angles.TurnTowards(armRb.Rotation, LookAtAngle(target), force * Time.FixedDeltaTime));
        if (shootable) Attack();
        else if (!shooResetRoutine.IsRunning) shooResetRoutine = StartRoutine(ShootReset());
        if (EnemyType <= TypeThrow && armRb != null)
        {
            var scale = ArmScaleFor(armRb.Rotation);
            if (armRb.Transform.LocalScale != scale) armRb.Transform.LocalScale = scale;
        }
    }

    private void Attack()
    {
        switch (EnemyType)
        {
            case TypeSingle: Shoot(); break;
            case TypeBurst: StartRoutine(Shoot1()); break;
            case TypeScatter: StartRoutine(Shoot2()); break;
            case TypeMissile: StartRoutine(Shoot3()); break;
            case TypeLongBurst: StartRoutine(Shoot4()); break;
            case TypeThrow: StartRoutine(Shoot5()); break;
        }
    }

    internal void SetBodyBalance(bool on)
    {
        for (int i = 0; i < balanceScripts.Count; i++) balanceScripts[i].Enabled = on;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(ObjectTags.Player)) PlayerEntered(other.GameObject);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (other.GameObject.CompareTag(ObjectTags.Player)) PlayerLeft(other.GameObject);
    }

    /// <summary>A doll part came into the enemy's area: an extra reload starts and the part becomes the target.</summary>
    public void PlayerEntered(GameObject part)
    {
        StartRoutine(ShootReset());
        player = part;
    }

    /// <summary>A doll part left the area: the enemy has no target until one enters again.</summary>
    public void PlayerLeft(GameObject part) => player = null;

    /// <summary>Knocked out by a bullet or a blast.</summary>
    public virtual void GotShot() => KnockOut();

    /// <summary>Knocked out by a rope, once per physics step while it holds; the flag changes nothing here.</summary>
    public virtual void GotShot(bool line) => KnockOut();

    /// <summary>Limp, disarmed and without its attack (a long burst excepted) until a second after the last hit.</summary>
    protected void KnockOut()
    {
        if (shooResetRoutine.IsRunning) StopRoutine(shooResetRoutine);
        shooResetRoutine = RoutineHandle.None;
        SetBodyBalance(false);
        switch (EnemyType)
        {
            case <= TypeScatter:
                StopAllRoutines();
                break;
            case TypeMissile:
                // a missile still on the arm is lost; a released one flies on
                if (missileShot.Exists()) ShelvedCopy.Retire(missileShot!);
                missileShot = null;
                StopAllRoutines();
                break;
            case TypeThrow:
                StopAllRoutines();
                audioManager?.Stop(SoundNames.Throw);
                HeldPicture?.Enabled = false;
                break;
            case TypeRider:
                StopAllRoutines();
                SetMount(false);
                break;
        }
        StartRoutine(ReBalance());
        shootable = false;
        aimable = false;
    }

    /// <summary>The beast a rider sits on stops while the rider is knocked out and walks on when it comes round.</summary>
    internal void SetMount(bool on)
    {
        if (GetComponentInParent<Rhino>(includeInactive: true) is { } mount) mount.Enabled = on;
    }

    /// <summary>The reload: 0.5 s the first time, <see cref="cooldown"/> afterwards; then an attack may start.</summary>
    internal IEnumerator<Wait> ShootReset() => reloads.Free().Begin();

    /// <summary>A second after a knock-out the servos come back on and the enemy is armed again.</summary>
    internal IEnumerator<Wait> ReBalance() => rebalances.Free().Begin();

    /// <summary>The picture of the held charge, on <see cref="MissilePosition"/>.</summary>
    internal SpriteRenderer? HeldPicture => MissilePosition?.GetComponent<SpriteRenderer>();

    internal float StepLength => Time.FixedDeltaTime;

    internal Engine.Randomness.RandomSource Dice => Random;
}
