using System.Numerics;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// What every rope controller shares: the first two fingers become ropes, one per arm. A touch claims a slot,
/// throws that arm's rope towards the point, and while the finger stays down the landed rope pulls the arm to its
/// anchor. A tap leaves the rope on for an automatic swing, or acts on an enemy the rope holds. Sits on the doll's
/// body, next to the balance controller. Slots (the touch table) and arms (the per-arm arrays) are both numbered 0
/// and 1; a slot's arm is its fingerId. The controllers differ only in the policies declared at the end; everything
/// else, fields, steps and their order, is here once. Look-ups of "the rope controller" use this type.
/// </summary>
public abstract partial class RopeController : Component
{
    public const float TapSeconds = 0.2f;
    public const float DeadZoneWidth = 155f;
    public const float TopDeadZoneHeight = 150f;
    public const float BottomDeadZoneHeight = 165f;

    /// <summary>Points for a hooked or flung enemy.</summary>
    public const int HookPoints = 500;

    // ---- rope drawing
    public int resolution, waveCount, wobbleCount;
    public float waveSize;

    /// <summary>Rope flight speed, world units per second.</summary>
    public float animSpeed = 40f;

    public BalanceController? ragdollBalance;

    /// <summary>Length of the long search ray, world units.</summary>
    public float distance = 24f;

    /// <summary>The two arm bodies the ropes pull; the first also takes the shooting recoil.</summary>
    public RigidBody?[] rbs = new RigidBody?[2];

    /// <summary>Strength of every rope force; negative pulls towards the anchor.</summary>
    public int spiderForce;

    /// <summary>What a rope hangs on along its flight, what catches it near the touch, and the projectiles it catches.</summary>
    public LayerMask layerMask, backgroundGround, missilesLayer;

    /// <summary>One rope line per arm; its object's position is the hand, where the rope starts.</summary>
    public LineRenderer?[] lines = new LineRenderer?[2];

    /// <summary>Per arm, the mark shown where a throw found nothing; none by default.</summary>
    public RopeMissMark?[] missMarks = new RopeMissMark?[2];

    // ---- per arm
    public bool[] targetHit = new bool[2];
    public bool[] hooked = new bool[2];
    public Vector3[] targets = new Vector3[2];
    public bool[] enemyHit = new bool[2];
    public bool[] missileHit = new bool[2];
    public bool[] movableObjectHit = new bool[2];
    public bool[] heliHit = new bool[2];
    public GameObject?[] hitJoint = new GameObject?[2];

    /// <summary>The arm's rope is landed and held, so it pulls this physics step.</summary>
    public bool[] addSpiderForces = new bool[2];

    /// <summary>Keeps an arm's rope on after its touch ended; nothing sets it in play.</summary>
    public bool[] automaticTouch = new bool[2];

    public RoutineHandle[] ropeAnimationRoutine = new RoutineHandle[2];

    // ---- shooting
    public int shootAmount = 2;

    // ---- collaborators
    public ObjectPooler? objectPooler;
    public AudioManager? audioManager;
    public IScoreKeeper? pointSystem, pointSystemForrest, pointSystemFigthingMode;

    // ---- touches
    /// <summary>A request to drop a rope, taken by the next frame's slot pass.</summary>
    public bool looseConection;

    /// <summary>Copies of this frame's platform touches 0 and 1.</summary>
    public Touch[] touches1 = new Touch[2];

    /// <summary>Game time when finger 0 or 1 last began a touch outside the top-left dead zone.</summary>
    public float[] touchTime = new float[2];

    /// <summary>The running automatic swing of each slot.</summary>
    public RoutineHandle[] automaticSwingEnd = new RoutineHandle[2];

    /// <summary>The two touch slots.</summary>
    public MyTouch[] touches = [new MyTouch(), new MyTouch()];

    private readonly RopeAnimation[] ropeAnimations = new RopeAnimation[2];
    private GamepadAim? gamepadAim;
    private bool lookedForPad;
    private readonly AutoSwingTimer[] autoSwings = new AutoSwingTimer[2];

    /// <summary>Where the rope forces start: the position of the object that carries the controller.</summary>
    public Vector2 BodyPoint => Transform.Position2;

    /// <summary>Where an arm's rope starts: its line's object.</summary>
    public Vector2 HandPoint(int arm) => lines[arm] is { } line ? line.Transform.Position2 : BodyPoint;

    /// <summary>Whether a touch while an enemy is held flings it, for input schemes that help the player to.</summary>
    public bool FlingsHeld => FlingsHeldEnemies;

    /// <summary>Asks the next frame to drop a rope (slot 0's when both hold).</summary>
    public void LooseConection() => looseConection = true;

    // made once: a delayed call found by name is looked up (and allocated) the first time in play
    private Action? resetShoot;

    protected override void OnCreated()
    {
        resetShoot = ResetShoot;
        for (int i = 0; i < 2; i++)
        {
            ropeAnimations[i] = new RopeAnimation(this, i);
            autoSwings[i] = new AutoSwingTimer(this, i);
        }
        FindScoreKeepers();
        objectPooler = ObjectPooler.Instance;
        audioManager = FindObjectOfType<AudioManager>();
        setRopeColor();
        touches[0].phase = TouchPhase.Canceled;
        touches[1].phase = TouchPhase.Canceled;
    }

    protected override void OnEnabled()
    {
        StopAllRoutines();
        for (int i = 0; i < 2; i++)
        {
            enemyHit[i] = false;
            missileHit[i] = false;
            heliHit[i] = false;
            touches[i].phase = TouchPhase.Ended;
            touches[i].auto = false;
            touches[i].active = false;
        }
    }

    protected override void OnFrame()
    {
        if (Time.TimeScale == 0f) return;
        if (!lookedForPad)
        {
            gamepadAim = GetComponent<GamepadAim>();
            lookedForPad = true;
        }
        // the pad's triggers join this frame's touches before they are read
        gamepadAim?.AddFingers(Input);
        for (int i = 0; i < 2; i++) InputPass(i);
        for (int s = 0; s < 2; s++) SlotPass(s);
    }

    private float Now => (float)Time.Time;

    private void InputPass(int i)
    {
        int count = Input.TouchCount;
        if (i < count)
        {
            var t = Input.GetTouch(i);
            if (t.FingerId is 0 or 1)
            {
                touches1[i] = t;
                if (t.Phase == TouchPhase.Began && !InTopLeftDeadZone(t.Position))
                {
                    touchTime[t.FingerId] = Now;
                    InitializeMyTouch(i);
                }
            }
        }

        ref var copy = ref touches1[i];
        if (copy.Phase == TouchPhase.Ended)
        {
            if (!InBottomLeftDeadZone(copy.Position))
            {
                int f = copy.FingerId;
                if (Now - touchTime[f] < TapSeconds) autoTouch(f);
                else
                {
                    if (touches[f].auto) copy.FingerId = 1 - f;
                    EndMyTouch(copy.FingerId);
                }
            }
            copy.Phase = TouchPhase.Canceled;
        }

        if (count == 0)
        {
            for (int s = 0; s < 2; s++)
                if (touches[s].active && !touches[s].auto) autoTouch(s);
        }
    }

    private bool InTopLeftDeadZone(Vector2 p) => p.X < DeadZoneWidth && p.Y > Input.ScreenHeight - TopDeadZoneHeight;

    private static bool InBottomLeftDeadZone(Vector2 p) => p.X < DeadZoneWidth && p.Y < BottomDeadZoneHeight;

    private void SlotPass(int s)
    {
        var slot = touches[s];
        int a = slot.fingerId;
        bool held = slot.phase is TouchPhase.Stationary or TouchPhase.Moved || automaticTouch[a];
        if (!looseConection && held && lines[a] is { } line)
        {
            if (hooked[a] && targetHit[a])
            {
                line.PositionCount = 2;
                line.SetPosition(0, HandPoint(a).WithZ());
                addSpiderForces[a] = true;
            }
            else if (hooked[a])
            {
                // the rope flew out and found nothing
                hooked[a] = false;
                line.Enabled = false;
                targetHit[a] = false;
                addSpiderForces[a] = false;
            }
            else if (line.PositionCount > 0) line.SetPosition(0, HandPoint(a).WithZ());
        }
        if ((slot.phase == TouchPhase.Ended && !automaticTouch[a]) || looseConection)
        {
            looseConection = false;
            ReleaseArm(a);
            // released once; an idle slot must not keep dropping the rope of another slot that drives the same arm
            if (slot.phase == TouchPhase.Ended && !automaticTouch[a]) slot.phase = TouchPhase.Canceled;
        }
    }

    /// <summary>Lets go of what the arm's rope holds (a dragged prop or a helicopter) and hides the rope.</summary>
    private void ReleaseArm(int a)
    {
        if (movableObjectHit[a])
        {
            movableObjectHit[a] = false;
            hitJoint[a]?.SetActive(false);
        }
        if (heliHit[a] && hitJoint[a].Exists())
        {
            var heli = hitJoint[a]!.GetComponentInParent<IHeliLink>();
            if (heli != null) heli.spideyConnection = false;
            heliHit[a] = false;
            hitJoint[a]!.SetActive(false);
        }
        hooked[a] = false;
        if (lines[a] is { } line) line.Enabled = false;
        targetHit[a] = false;
        addSpiderForces[a] = false;
    }

    /// <summary>A new touch at touch index i: make room, claim a slot, throw the rope.</summary>
    private void InitializeMyTouch(int oldTouchId)
    {
        var t0 = touches[0];
        var t1 = touches[1];
        while (true)
        {
            if (t0.auto && t1.auto) FreeSlot(t0.Time < t1.Time ? 0 : 1);
            else if (t0.active && t1.active)
            {
                if (t0.auto) FreeSlot(0);
                else if (t1.auto) FreeSlot(1);
                else return;
            }
            else break;
        }

        int i = oldTouchId, o;
        if (TakesOtherSlot(i))
        {
            o = 1 - i;
            touches[o].fingerId = touches[i].fingerId == 0 ? 1 : 0;
        }
        else
        {
            o = i;
            touches[o].fingerId = touches1[i].FingerId;
        }
        var slot = touches[o];
        slot.phase = TouchPhase.Stationary;
        slot.position = touches1[i].Position;
        slot.Time = Now;
        slot.active = true;
        targetCheck(o);
    }

    private void FreeSlot(int f)
    {
        EndMyTouch(f);
        removeConnection(f);
    }

    /// <summary>Ends the slot's touch (or the other slot's, if this one is free); the next slot pass drops its rope.</summary>
    private void EndMyTouch(int oldTouchId)
    {
        int s = touches[oldTouchId].active ? oldTouchId : 1 - oldTouchId;
        StopRoutine(automaticSwingEnd[s]);
        // indexed by slot, as the arm usually matches it
        enemyHit[s] = false;
        missileHit[s] = false;
        var slot = touches[s];
        slot.phase = TouchPhase.Ended;
        slot.auto = false;
        slot.active = false;
    }

    private void removeConnection(int fingerId)
    {
        touches[fingerId].phase = TouchPhase.Canceled;
        ReleaseArm(touches[fingerId].fingerId);
    }

    /// <summary>A touch ended as a tap (or no finger is left): shoot the held enemy, or swing on automatically.</summary>
    private void autoTouch(int oldTouchId)
    {
        int s = !touches[oldTouchId].active || touches[oldTouchId].auto ? 1 - oldTouchId : oldTouchId;
        touches[s].auto = true;
        if ((enemyHit[s] || heliHit[s]) && !missileHit[s])
        {
            touches[s].auto = false;
            var joint = hitJoint[s];
            bool present = joint.Exists();
            // looked up before the joint is detached, so the helicopter's flag can still be found and cleared
            var heli = heliHit[s] && present ? joint!.GetComponentInParent<IHeliLink>() : null;
            if (present) ShootHeld(joint!.Transform.Position);
            EndMyTouch(s);
            if (present)
            {
                joint!.Transform.SetParent(null);
                joint.SetActive(false);
            }
            if (heli != null) heli.spideyConnection = false;
            enemyHit[s] = false;
            heliHit[s] = false;
            return;
        }
        automaticSwingEnd[s] = StartRoutine(EndAutoSwingRoutine(s));
    }

    /// <summary>The automatic swing of a slot: 3 s of physics time, shorter near the anchor.</summary>
    private IEnumerator<Wait> EndAutoSwingRoutine(int id) => autoSwings[id].Begin();

    /// <summary>Called by the automatic swing when it runs out.</summary>
    internal void EndAutoSwing(int slot) => EndMyTouch(slot);

    /// <summary>
    /// The bullet at a held enemy or helicopter: at most two under way in any half second, a recoil on the first
    /// arm, and, when asked, the balance thrown off its feet.
    /// </summary>
    protected void Shoot(Vector3 target, bool unsettleBalance)
    {
        if (shootAmount <= 0) return;
        shootAmount--;
        Invoke(resetShoot!, 0.5f);
        audioManager?.Play(SoundNames.WebShooting, 1f);

        var b = BodyPoint;
        var t = target.XY();
        objectPooler ??= ObjectPooler.Instance;
        var bullet = objectPooler?.SpawnFromPool(PoolTags.PlayerBullet, b, Angles.LookAngle(b, t));
        var carried = rbs[0] is { } arm ? arm.Velocity * 0.5f : Vector2.Zero;
        bullet?.GetComponent<IPlayerBullet>()?.setValues(Vectors.Unit(b, t).WithZ(), carried.WithZ());
        rbs[0]?.AddForce(Vectors.Unit(t, b) * 10f, ForceMode.Impulse);
        if (unsettleBalance) ragdollBalance?.SetGroundedFalse();
    }

    private void ResetShoot() => shootAmount++;

    /// <summary>Pays each score keeper present the same points at the same place.</summary>
    protected void AddPointsEverywhere(Vector3 position, int points)
        => ScoreKeepers.AddPoints(pointSystem, pointSystemForrest, pointSystemFigthingMode, position, points);

    // ---- policies: the only ways the rope controllers differ

    /// <summary>Finds the keepers this controller pays (all three for the main rope; the city's only for a tutorial).</summary>
    protected abstract void FindScoreKeepers();

    /// <summary>
    /// Whether a new touch at touch index <paramref name="touchIndex"/> takes the other slot instead of its own: the main
    /// rope when that slot is active, a tutorial's when it is on an automatic swing.
    /// </summary>
    protected abstract bool TakesOtherSlot(int touchIndex);

    /// <summary>A touch while an enemy is held flings it (true), or takes the normal path like any touch (false).</summary>
    protected abstract bool FlingsHeldEnemies { get; }

    /// <summary>
    /// What follows a fling that let the enemy go, <paramref name="tied"/> telling whether it was tied to what the
    /// touch found: points, or the next scene.
    /// </summary>
    protected abstract void AfterFling(Vector3 anchor, bool tied);

    /// <summary>The search steps of a normal throw, beyond the missile catch and the line of flight.</summary>
    protected abstract RopeSearch Search { get; }

    /// <summary>Starts the arm's rope throw, if this controller draws one (<see cref="RestartRopeAnimation"/>).</summary>
    protected abstract void ThrowRope(int arm);

    /// <summary>Seconds between a throw's sound and the rope showing and flying.</summary>
    protected internal abstract float ThrowPause { get; }

    /// <summary>The force on the arm while its landed rope straightens (before the step length).</summary>
    protected internal abstract Vector2 StraighteningPull(int arm, Vector2 armVelocity);

    /// <summary>The vertical floor of the swing force.</summary>
    public abstract float MinimumUpwards { get; }

    /// <summary>Whether a held enemy whose hit joint still exists is lost anyway (its rig switched off).</summary>
    protected abstract bool LosesInactiveHold { get; }

    /// <summary>Tells the held enemy, every physics step of the pull, that the rope pulls it.</summary>
    protected abstract void PullHeld(IRopeHeld held);

    /// <summary>A tap on a held enemy or helicopter, before the rope lets go: a shot, or nothing.</summary>
    protected abstract void ShootHeld(Vector3 target);

    /// <summary>Points when a thrown rope lands on an enemy, or none.</summary>
    protected internal abstract void ScoreLandedHook(int arm);
}
