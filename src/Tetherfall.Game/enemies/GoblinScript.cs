using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.UI;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The glider boss. A force pushes it towards a way point it keeps changing (the body's drag turns the push into a
/// glide); every D + 4 s it picks an attack: a bombing run with its two throwing arms (half the time), a knife charge
/// from one side of the arena to the other at the player's height (a fifth), or a barrage of sprayed bombs from a
/// fixed point (the rest). Bullets and bomb blasts wear its health down; at zero it falls off its glider, the music
/// stops and the next scene loads 2 s later. The arena's coordinates are its own: wander points within x -10..28
/// and y -9..5, the barrage at (9, -4.5), the charge between x = -6 and 23.
/// </summary>
public sealed class GoblinScript : Component
{
    public const float WanderCooldown = 2f, WanderClearance = 7f;
    public const int WanderDraws = 100;
    public static readonly Vector2 WanderMin = new(-10f, -9f), WanderMax = new(28f, 5f);
    public static readonly Vector2 BarragePoint = new(9f, -4.5f);
    public const float ChargeLeft = -6f, ChargeRight = 23f;

    /// <summary>The knife charge's cycle: lining up until 0.8 s, the swoop from 2 s (jumped to) until 3.6 s.</summary>
    public const float LineUpUntil = 0.8f, SwoopFrom = 2f, SwoopUntil = 3.6f, ChargeLift = 1.2f;

    public const float AttackPause = 4f, RunThrowGap = 3f, ChargeSeconds = 12f;
    public const float BarrageLead = 1f, BarrageSecondArm = 0.5f, BarrageSeconds = 6f;
    public const float BombingShare = 0.5f, ChargeShare = 0.7f;

    public const int Wander = 0, KnifeCharge = 1, Barrage = 2;

    /// <summary>The two throwing arms, index 0 and 1.</summary>
    public BombThrowing?[] bombThrowing = new BombThrowing?[2];

    /// <summary>Pull towards the way point while wandering, and during the knife charge.</summary>
    public float speed = 200f, attackSpeed = 1500f;

    /// <summary>The knives, shown only during the knife charge.</summary>
    public List<GameObject> knifesList = new();

    public GameObject? player;

    /// <summary>The routines run, and damage counts, while this is set.</summary>
    public bool alive = true;

    public int mode;

    /// <summary>Facing: 1 towards +x, -1 towards -x.</summary>
    public int currentRotation = 1;

    public Vector2 wayPoint, direction, force;

    /// <summary>The glider's exhaust: it turns with the facing and goes at the fall.</summary>
    public GameObject? particleSystem;

    /// <summary>
    /// What turns with the facing: the holders of the boss's pictures, mirrored by their x scale. Its colliders are
    /// even about its middle, so they stay as they are and nothing is rebuilt at a turn.
    /// </summary>
    public Transform[] looks = [];

    public float health = 1f;
    public UiImage? HealthBar;
    public AudioManager? audioManager;
    public RigidBody? rb;

    /// <summary>The attack cycle's wait, D + 4 s, read once at the start.</summary>
    public float AttackWait { get; private set; } = AttackPause;

    /// <summary>Seconds in the way-point keeper's cycle (wander cooldown, knife charge).</summary>
    public float StateTimer { get; private set; }

    protected override void OnStarted()
    {
        rb = GetComponent<RigidBody>();
        audioManager = FindObjectOfType<AudioManager>();
        AttackWait = PlayDifficulty.Read(Store) + AttackPause;
        StartRoutine(StateManager());
        StartRoutine(GoblinStates());
    }

    /// <summary>
    /// A push towards the way point, as a force over the step: F = u speed h, u the unit vector to the way point;
    /// in the knife charge F = (u.x attackSpeed h, u.y attackSpeed h 1.2).
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (rb == null) return;
        float h = Time.FixedDeltaTime;
        direction = Vectors.Unit(Transform.Position2, wayPoint);
        force = mode == KnifeCharge
            ? new Vector2(direction.X * attackSpeed * h, direction.Y * attackSpeed * h * ChargeLift)
            : direction * (speed * h);
        rb.AddForce(force);
    }

    private IEnumerator<Wait> GoblinStates()
    {
        while (alive)
        {
            float r = Random.Value;
            mode = Wander;
            yield return Wait.Seconds(AttackWait);
            if (r < BombingShare)
            {
                Play(SoundNames.Laugh1);
                mode = Wander;
                for (int throwNo = 0; throwNo < 4; throwNo++)
                {
                    if (throwNo > 0) yield return Wait.Seconds(RunThrowGap);
                    Play(SoundNames.BombThrow);
                    Play(throwNo % 2 == 0 ? SoundNames.Laugh3 : SoundNames.Laugh4);
                    bombThrowing[throwNo % 2]?.ThrowBomb();
                }
            }
            else if (r < ChargeShare)
            {
                ShowKnives(true);
                mode = KnifeCharge;
                Play(SoundNames.Laugh5);
                Play(SoundNames.Knifes);
                yield return Wait.Seconds(ChargeSeconds);
                ShowKnives(false);
            }
            else
            {
                Play(SoundNames.Laugh2);
                mode = Barrage;
                yield return Wait.Seconds(BarrageLead);
                bombThrowing[0]?.ThrowRandomBombs();
                yield return Wait.Seconds(BarrageSecondArm);
                bombThrowing[1]?.ThrowRandomBombs();
                yield return Wait.Seconds(BarrageSeconds);
            }
        }
    }

    private IEnumerator<Wait> StateManager()
    {
        StateTimer = 0f;
        while (alive)
        {
            StateTimer += Time.FixedDeltaTime;
            switch (mode)
            {
                case Wander:
                    if (StateTimer > WanderCooldown)
                    {
                        StateTimer = 0f;
                        ChooseWanderPoint();
                    }
                    break;
                case KnifeCharge:
                    ChargeStep();
                    break;
                case Barrage:
                    wayPoint = BarragePoint;
                    break;
            }
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>
    /// The knife charge's 2.4 s cycle: line up at half the player's height, then swoop to the far side (x = 23 from
    /// exactly -6, else -6) at the player's height and follow it; the timer is not reset when the mode changes.
    /// </summary>
    private void ChargeStep()
    {
        float playerY = player?.Transform.Position.Y ?? 0f;
        if (StateTimer < LineUpUntil)
        {
            wayPoint = new Vector2(wayPoint.X, playerY / 2f);
            Face();
        }
        else if (StateTimer < SwoopFrom)
        {
            wayPoint = new Vector2(ChargeX(wayPoint.X), playerY);
            Face();
            StateTimer = SwoopFrom;
        }
        else if (StateTimer < SwoopUntil) wayPoint = new Vector2(wayPoint.X, playerY);
        else StateTimer = 0f;
    }

    /// <summary>The far side of a charge from the way point's x: 23 from exactly -6, else -6.</summary>
    public static float ChargeX(float fromX) => fromX == ChargeLeft ? ChargeRight : ChargeLeft;

    /// <summary>
    /// A random point of the arena more than 7 units from the boss. The draws are capped (100), so a boss pushed
    /// outside the arena still gets a way point, the last one drawn (as does a clearance no point of the arena has).
    /// </summary>
    public void ChooseWanderPoint(float clearance = WanderClearance)
    {
        var at = Transform.Position2;
        for (int i = 0; i < WanderDraws; i++)
        {
            wayPoint = new Vector2(Random.Range(WanderMin.X, WanderMax.X), Random.Range(WanderMin.Y, WanderMax.Y));
            if (Vector2.Distance(wayPoint, at) > clearance) break;
        }
        Face();
    }

    /// <summary>Turns to the way point when it lies behind: the pictures mirror and the facing flips.</summary>
    private void Face()
    {
        if ((wayPoint.X - Transform.Position.X) * currentRotation >= 0f) return;
        foreach (var look in looks)
        {
            var s = look.LocalScale;
            look.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
        currentRotation = -currentRotation;
    }

    /// <summary>
    /// Takes health off and shows it; at zero the boss falls: exhaust, arms and knives off, no drag, the glider's
    /// joint let go, the hand-over started and this component off. Once beaten it takes no more damage, so later
    /// hits neither fall again nor start a second hand-over.
    /// </summary>
    public void Damage(float amount)
    {
        if (!alive) return;
        health -= amount;
        if (HealthBar != null) HealthBar.FillAmount = health;
        if (health > 0f) return;
        alive = false;
        particleSystem?.SetActive(false);
        foreach (var arm in bombThrowing)
            if (arm != null) arm.Enabled = false;
        ShowKnives(false);
        if (rb != null)
        {
            rb.LinearDrag = 0f;
            // the glider held it up; without it the boss drops
            rb.GravityScale = 1f;
        }
        StopAllRoutines();
        if (GetComponentInChildren<FixedJoint>() is { } glider) glider.Enabled = false;
        GetComponent<IBossHandOver>()?.StartGameOver();
        Enabled = false;
    }

    private void ShowKnives(bool shown)
    {
        foreach (var knife in knifesList) knife.SetActive(shown);
    }

    private void Play(string name) => audioManager?.Play(name, 1f);
}
