using System.Numerics;
using Tetherfall.Engine.Mathematics;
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
    /// <summary>Length of the probe to the right; longer while clinging so the doll keeps its hold.</summary>
    public float walledDistance = 1f;

    /// <summary>The servo on the child named "Head" of the rig's top object.</summary>
    public Balance? headBalance;

    /// <summary>The doll clings to a wall.</summary>
    public bool walled;

    /// <summary>The body on this object.</summary>
    public RigidBody? rbBody;

    protected override void OnCreated()
    {
        rbBody = GetComponent<RigidBody>();
        headBalance = GameObject.Root.FindChild("Head")?.GetComponent<Balance>();
    }

    protected override void OnPhysicsStep()
    {
        float dt = Time.FixedDeltaTime;
        bool onGround = OnGround();
        bool onWall = Physics.Raycast(Transform.Position2, new Vector2(1f, 0f), walledDistance, whatIsGround, out var wall);

        if (onGround) Stand(dt);
        else if (onWall && wall.Tag != ObjectTags.MovableObject) Cling(dt);
        else Fly();
    }

    private void Stand(float dt)
    {
        groundedTimer += dt;
        if (groundedTimer > 0.5f && groundedTimer <= 1.2f)
        {
            for (int i = 0; i < balanceScripts.Count; i++)
            {
                balanceScripts[i].WallBalance = false;
                balanceScripts[i].Enabled = true;
            }
            grounded = true;
        }
        if (groundedTimer > 1.2f)
        {
            Invoke(nameof(Step1Right), 0f);
            Invoke(nameof(Step2Right), 0.1f);
            rbBody?.AddForce(new Vector2(-0.25f * walkForce, 0.25f * walkForce), ForceMode.Impulse);
            groundedTimer = 1f;
        }
    }

    private void Cling(float dt)
    {
        var body = rbBody;
        if (body == null) return;
        if (!walled)
        {
            walledDistance = 1.5f;
            body.Velocity = new Vector2(0f, MathF.Max(body.Velocity.Y, 0f));
        }
        walled = true;
        groundedTimer += dt;
        body.Velocity = new Vector2(body.Velocity.X, 2f);
        body.AddForce(new Vector2(20f, 0f));

        if (groundedTimer > 0.6f && groundedTimer < 0.8f)
        {
            body.AddForce(new Vector2(50f, 0f));
            WallPose();
        }
        if (groundedTimer > 0.8f)
        {
            body.AddForce(new Vector2(25f, 200f));
            WallPose();
            if (headBalance != null) headBalance.WallBalance = true;
            for (int i = 1; i <= 2; i++)
            {
                var limb = balanceScripts[i].rb ?? balanceScripts[i].GetComponent<RigidBody>();
                limb?.AddTorque(-10f);
                limb?.AddForce(new Vector2(2f, 2f));
            }
            (headBalance?.rb ?? headBalance?.GetComponent<RigidBody>())?.AddForce(new Vector2(1f, 1f));
            if (groundedTimer > 1f)
            {
                Invoke(nameof(WallStep1Right), 0f);
                Invoke(nameof(WallStep2Right), 0.15f);
                body.AddForce(new Vector2(-0.125f * walkForce, 2.5f * walkForce), ForceMode.Impulse);
                groundedTimer = 0.8f;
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
            rbBody?.AddForce(new Vector2(20f, 0f), ForceMode.Impulse);
            rbBody?.AddForce(new Vector2(0f, 5f), ForceMode.Impulse);
        }
        walledDistance = 1f;
        if (headBalance != null) headBalance.WallBalance = false;
        groundedTimer = 0f;
        grounded = false;
        walled = false;
    }

    public void WallStep1Right() => Kick(-0.1f * walkForce, -0.1f * walkForce, 8f, -8f);

    public void WallStep2Right() => Kick(-0.1f * walkForce, -0.1f * walkForce, -8f, 8f);
}
