using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Level;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The charging beast: a four-legged rag doll that walks by impulses, a step every tenth of a second, kicking its
/// body forward and its legs in alternating pairs. It patrols between walls, turning about when one comes within
/// <see cref="walledDistance"/> ahead. With the doll near and at ground level it charges at double force with its
/// head lowered if the doll is ahead, or turns about if it is behind; after its head strikes, it backs off at half
/// force with the head thrown up. Sits on the beast's top object, whose first child is its body: that child's
/// position is the beast's, its local x scale its facing. A rider (a goon of type 6) halts it by switching it off.
/// </summary>
public sealed class Rhino : Component, IReusedCopy
{
    public const float StepSeconds = 0.1f;
    public const float GroundLevel = 2f;
    public const float HeadLowered = 54f;
    public const float HeadForce = 15f;
    public const float RecoilHeadForce = 30f;
    public const string PlayerBodyName = "Body";

    public Balance? headBalance;

    /// <summary>Within this distance of the doll the beast reacts to it.</summary>
    public float attackDistance;

    /// <summary>What the wall probe sees.</summary>
    public LayerMask whatIsGround;

    /// <summary>The wall probe's signed length; its sign is the heading (positive: walking towards -x).</summary>
    public float walledDistance = 6f;

    /// <summary>The legs in pairs (0, 1) and (2, 3).</summary>
    public List<RigidBody> legs = new();

    /// <summary>The body each step pushes.</summary>
    public RigidBody? rhinoBody;

    /// <summary>This frame's step strength.</summary>
    public float walkForce = 1f;

    /// <summary>The base step strength, taken from <see cref="walkForce"/> at start; its sign is the heading.</summary>
    public float oldWalkforce;

    public GameObject? player;

    /// <summary>The beast steps.</summary>
    public bool running = true;

    /// <summary>The next step is a left step.</summary>
    public bool leftStep = true;

    /// <summary>The head struck the doll less than half a second ago.</summary>
    public bool hit;

    /// <summary>The roar has not sounded since the last strike.</summary>
    public bool firstEncounter = true;

    /// <summary>The turn in progress.</summary>
    public RoutineHandle turning;

    public AudioManager? audioManager;

    /// <summary>Seconds since the last step.</summary>
    public float timer;

    private RhinoTurn turn = null!;
    private float madeWalkForce, madeWalledDistance;
    private Vector3 madeFacing;

    /// <summary>The body: the first child of the top object.</summary>
    public Transform Body => Transform.GetChild(0);

    internal float StepLength => Time.FixedDeltaTime;

    /// <summary>True while a turn runs.</summary>
    public bool Turning => turning.IsRunning;

    protected override void OnCreated()
    {
        turn = new RhinoTurn(this);
        madeWalkForce = walkForce;
        madeWalledDistance = walledDistance;
        madeFacing = Transform.ChildCount > 0 ? Body.LocalScale : Vector3.One;
    }

    protected override void OnStarted()
    {
        oldWalkforce = walkForce;
        player ??= Scene.Find(PlayerBodyName);
        audioManager ??= FindObjectOfType<AudioManager>();
    }

    protected override void OnFrame()
    {
        if (Transform.ChildCount == 0) return;
        var b = Body.Position2;
        walkForce = oldWalkforce;
        if (headBalance != null)
        {
            headBalance.targetRotation = 0f;
            headBalance.force = HeadForce;
        }
        if (player.Exists() && Vector2.Distance(player!.Transform.Position2, b) < attackDistance) React(player.Transform.Position2, b);
        if (hit)
        {
            if (headBalance != null)
            {
                headBalance.force = RecoilHeadForce;
                headBalance.targetRotation = MathF.Sign(oldWalkforce) * -HeadLowered;
            }
            walkForce = 0.5f * oldWalkforce;
            firstEncounter = true;
        }
    }

    /// <summary>The doll is near: at ground level and ahead it is charged, behind it the beast turns about.</summary>
    private void React(Vector2 p, Vector2 b)
    {
        bool low = p.Y < GroundLevel;
        if (low && !hit && oldWalkforce * (p.X - b.X) < 0f)
        {
            if (headBalance != null) headBalance.targetRotation = MathF.Sign(oldWalkforce) * HeadLowered;
            walkForce = 2f * oldWalkforce;
        }
        else if (low && !hit && !Turning)
        {
            turning = StartRoutine(turn.Begin());
            if (firstEncounter)
            {
                audioManager?.Play(SoundNames.Rhino, 1f);
                firstEncounter = false;
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        if (Transform.ChildCount == 0) return;
        var b = Body.Position2;
        if (b.Y < Enemy.FallLimit)
        {
            LeavePlay();
            return;
        }
        // the probe looks the way the beast walks: towards -x while the distance is positive
        var direction = new Vector2(-MathF.Sign(walledDistance), 0f);
        if (walledDistance != 0f && Physics.Raycast(b, direction, MathF.Abs(walledDistance), whatIsGround, out _) && running)
        {
            running = false;
            if (!Turning) turning = StartRoutine(turn.Begin());
        }
        // while not running the timer keeps growing, so the first step after a turn comes at once
        timer += Time.FixedDeltaTime;
        if (timer > StepSeconds && running)
        {
            Step();
            timer = 0f;
        }
    }

    /// <summary>
    /// One step: the body is pushed forward and a little up, by (-0.33, 0.132) x the step strength; one diagonal
    /// pair of legs swings forward by the full strength, the other back by 0.8 of it, and every leg is lifted by 2.
    /// </summary>
    private void Step()
    {
        rhinoBody?.AddForce(new Vector2(-0.5f * 0.66f * walkForce, 0.2f * 0.66f * walkForce), ForceMode.Impulse);
        if (legs.Count >= 4)
        {
            // the left step swings legs 0 and 2 forward and 1 and 3 back; the right step the other way round
            int forward = leftStep ? 0 : 1, back = leftStep ? 1 : 0;
            if (MathF.Abs(walkForce) > MathF.Abs(oldWalkforce)) audioManager?.Play(SoundNames.RhinoStep, 1f);
            var ahead = new Vector2(-walkForce, 0f);
            var behind = new Vector2(0.8f * walkForce, 0f);
            legs[forward].AddForce(ahead, ForceMode.Impulse);
            legs[forward + 2].AddForce(ahead, ForceMode.Impulse);
            legs[back].AddForce(behind, ForceMode.Impulse);
            legs[back + 2].AddForce(behind, ForceMode.Impulse);
            for (int i = 0; i < 4; i++) legs[i].AddForce(new Vector2(0f, 2f), ForceMode.Impulse);
        }
        leftStep = !leftStep;
    }

    /// <summary>Fallen out of the world: back on the shelf it came from, or switched off.</summary>
    private void LeavePlay()
    {
        if (GetComponent<ShelvedCopy>() != null) ShelvedCopy.Retire(GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>Back as made, at a new place: facing and heading as built, stepping, no strike, no turn.</summary>
    public void Reused(Vector3 moved)
    {
        Enabled = true;
        walkForce = madeWalkForce;
        oldWalkforce = madeWalkForce;
        walledDistance = madeWalledDistance;
        if (Transform.ChildCount > 0) Body.LocalScale = madeFacing;
        running = true;
        leftStep = true;
        hit = false;
        firstEncounter = true;
        turning = RoutineHandle.None;
        timer = 0f;
    }

    /// <summary>
    /// The turn about: half a second's pause, the facing flipped over half a second, the heading and the wall probe
    /// reversed, half a second more; then it steps again.
    /// </summary>
    private sealed class RhinoTurn(Rhino rhino) : ReusableRoutine
    {
        private int stage;
        private float s, e, r;

        public RhinoTurn Begin()
        {
            Restart();
            stage = 0;
            return this;
        }

        protected override bool Advance()
        {
            var body = rhino.Body;
            switch (stage)
            {
                case 0:
                    stage = 1;
                    Current = Wait.Seconds(0.5f);
                    return true;
                case 1:
                    s = body.LocalScale.X;
                    e = -s;
                    r = 0f;
                    stage = 2;
                    return Flip(body);
                case 2:
                    if (r < 0.5f) return Flip(body);
                    body.LocalScale = new Vector3(e, 1f, 1f);
                    rhino.walledDistance = -rhino.walledDistance;
                    rhino.oldWalkforce = -rhino.oldWalkforce;
                    stage = 3;
                    Current = Wait.Seconds(0.5f);
                    return true;
                default:
                    rhino.turning = RoutineHandle.None;
                    rhino.running = true;
                    return false;
            }
        }

        /// <summary>One physics step of the flip: the facing scale runs from s to its negative over half a second.</summary>
        private bool Flip(Transform body)
        {
            r += rhino.StepLength;
            body.LocalScale = new Vector3(s + (e - s) * MathF.Min(2f * r, 1f), 1f, 1f);
            Current = Wait.PhysicsStep;
            return true;
        }
    }
}
