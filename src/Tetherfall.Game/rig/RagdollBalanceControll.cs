using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// Decides every physics step whether the doll stands, clings to a wall on its right or flies, and switches the
/// limb servos to match: limp in the air, upright and walking right on the ground, posed against the wall and
/// climbing it. Sits on the doll's body, next to the rope controller.
/// </summary>
public sealed class RagdollBalanceControll : BalanceController
{
    // Contact time t (groundedTimer) grows by the step length while a probe holds and drops to 0 in the air.
    //   Standing: servos on once SettleSeconds < t <= FirstKick; a kick pair when t > FirstKick, and t rewinds to
    //   KickRewind, so pairs follow every FirstKick - KickRewind = 0.2 s of contact. Each pair also throws the body
    //   by StandImpulse x walkForce: (-2.5, 2.5) for the default 10, a hop that carries it back over its feet.
    //   Clinging: the body slides up at ClimbSpeed and is pressed on the wall by WallPress each step; in the pose
    //   window PoseFrom < t < PoseUntil the press grows by PosePress; past PoseUntil the body is pushed by ClimbPush,
    //   the two arms are twisted by ArmTorque and lifted by ArmLift, the head by HeadLift; past WallKickFrom a wall
    //   kick pair and an impulse of WallImpulse x walkForce, and t rewinds to PoseUntil: a pair every
    //   WallKickFrom - PoseUntil = 0.2 s. Leaving the wall gives the push-off PushOff once.

    public const float SettleSeconds = 0.5f;
    public const float FirstKick = 1.2f;
    public const float KickRewind = 1f;
    public const float SecondKickDelay = 0.1f;
    public static readonly Vector2 StandImpulse = new(-0.25f, 0.25f);

    public const float Reach = 1f;
    public const float ClingReach = 1.5f;
    public const float ClimbSpeed = 2f;
    public const float WallPress = 20f;
    public const float PoseFrom = 0.6f;
    public const float PoseUntil = 0.8f;
    public const float PosePress = 50f;
    public static readonly Vector2 ClimbPush = new(25f, 200f);
    public const float ArmTorque = -10f;
    public static readonly Vector2 ArmLift = new(2f, 2f);
    public static readonly Vector2 HeadLift = new(1f, 1f);
    public const float WallKickFrom = 1f;
    public const float SecondWallKickDelay = 0.15f;
    public static readonly Vector2 WallImpulse = new(-0.125f, 2.5f);
    public static readonly Vector2 PushOff = new(20f, 5f);

    /// <summary>Wall kicks: both legs pushed back by this share of walkForce, one lifted and one pressed by WallKickLift.</summary>
    public const float WallKickBack = -0.1f;
    public const float WallKickLift = 8f;

    /// <summary>Length of the probe to the right; longer while clinging so the doll keeps its hold.</summary>
    public float walledDistance = Reach;

    /// <summary>The servo on the child named "Head" of the rig's top object.</summary>
    public Balance? headBalance;

    /// <summary>The doll clings to a wall.</summary>
    public bool walled;

    /// <summary>The body on this object.</summary>
    public RigidBody? rbBody;

    private Collider? clingingTo;

    public override Collider? ClingingTo => clingingTo;

    // the kicks' delayed calls, made once: a call found by name is looked up (and allocated) the first time in play
    private Action? step1, step2, wallStep1, wallStep2;

    protected override void OnCreated()
    {
        (step1, step2, wallStep1, wallStep2) = (Step1Right, Step2Right, WallStep1Right, WallStep2Right);
        rbBody = GetComponent<RigidBody>();
        headBalance = GameObject.Root.FindChild("Head")?.GetComponent<Balance>();
    }

    protected override void OnPhysicsStep()
    {
        float dt = Time.FixedDeltaTime;
        bool onGround = OnGround();
        bool onWall = Physics.Raycast(Transform.Position2, new Vector2(1f, 0f), walledDistance, whatIsGround, out var wall);

        clingingTo = null;
        if (onGround) Stand(dt);
        else if (onWall && wall.Tag != ObjectTags.MovableObject)
        {
            clingingTo = wall.Collider;
            Cling(dt);
        }
        else Fly();
    }

    private void Stand(float dt)
    {
        groundedTimer += dt;
        if (groundedTimer > SettleSeconds && groundedTimer <= FirstKick)
        {
            for (int i = 0; i < balanceScripts.Count; i++)
            {
                balanceScripts[i].WallBalance = false;
                balanceScripts[i].Enabled = true;
            }
            grounded = true;
        }
        if (groundedTimer > FirstKick)
        {
            Invoke(step1!, 0f);
            Invoke(step2!, SecondKickDelay);
            rbBody?.AddForce(new Vector2(StandImpulse.X * walkForce, StandImpulse.Y * walkForce), ForceMode.Impulse);
            groundedTimer = KickRewind;
        }
    }

    private void Cling(float dt)
    {
        var body = rbBody;
        if (body == null) return;
        if (!walled)
        {
            walledDistance = ClingReach;
            body.Velocity = new Vector2(0f, MathF.Max(body.Velocity.Y, 0f));
        }
        walled = true;
        groundedTimer += dt;
        body.Velocity = new Vector2(body.Velocity.X, ClimbSpeed);
        body.AddForce(new Vector2(WallPress, 0f));

        if (groundedTimer > PoseFrom && groundedTimer < PoseUntil)
        {
            body.AddForce(new Vector2(PosePress, 0f));
            WallPose();
        }
        if (groundedTimer > PoseUntil)
        {
            body.AddForce(ClimbPush);
            WallPose();
            if (headBalance != null) headBalance.WallBalance = true;
            // entries 1 and 2 of the servo list are the arms
            for (int i = 1; i <= 2; i++)
            {
                var limb = balanceScripts[i].rb ?? balanceScripts[i].GetComponent<RigidBody>();
                limb?.AddTorque(ArmTorque);
                limb?.AddForce(ArmLift);
            }
            (headBalance?.rb ?? headBalance?.GetComponent<RigidBody>())?.AddForce(HeadLift);
            if (groundedTimer > WallKickFrom)
            {
                Invoke(wallStep1!, 0f);
                Invoke(wallStep2!, SecondWallKickDelay);
                body.AddForce(new Vector2(WallImpulse.X * walkForce, WallImpulse.Y * walkForce), ForceMode.Impulse);
                groundedTimer = PoseUntil;
            }
        }
    }

    private void WallPose()
    {
        for (int i = 0; i < balanceScripts.Count; i++)
        {
            balanceScripts[i].WallBalance = true;
            balanceScripts[i].Enabled = true;
        }
    }

    private void Fly()
    {
        SetServos(false);
        if (walled)
        {
            rbBody?.AddForce(new Vector2(PushOff.X, 0f), ForceMode.Impulse);
            rbBody?.AddForce(new Vector2(0f, PushOff.Y), ForceMode.Impulse);
        }
        walledDistance = Reach;
        if (headBalance != null) headBalance.WallBalance = false;
        groundedTimer = 0f;
        grounded = false;
        walled = false;
    }

    public void WallStep1Right() => Kick(WallKickBack * walkForce, WallKickBack * walkForce, WallKickLift, -WallKickLift);

    public void WallStep2Right() => Kick(WallKickBack * walkForce, WallKickBack * walkForce, -WallKickLift, WallKickLift);
}
