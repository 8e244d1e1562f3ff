using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Rig;

/// <summary>
/// What every balance controller shares: it sits on the doll's body, probes the ground below it each physics step
/// and switches the limb servos to match; it takes the knock-outs of shots and blows and owns the walking kicks.
/// The controllers differ only in their physics step. Look-ups of "the balance controller" use this type.
/// </summary>
public abstract class BalanceController : Component
{
    /// <summary>Length of the downward ground probe from the body.</summary>
    public float groundedDistance = 0.5f;

    /// <summary>What the probes hit.</summary>
    public LayerMask whatIsGround;

    /// <summary>The limb servos.</summary>
    public List<Balance> balanceScripts = new();

    /// <summary>The doll stands; read for air time.</summary>
    public bool grounded;

    /// <summary>The leg bodies the kicks push.</summary>
    public RigidBody? rbRIGHT, rbLEFT;

    /// <summary>Strength of the kicks.</summary>
    public int walkForce = 10;

    /// <summary>Seconds of contact, rewound after each kick pair.</summary>
    public float groundedTimer;

    /// <summary>The wall the doll clings to this step, if it clings to one; the rope's search passes it like a wall at the hand.</summary>
    public virtual Collider? ClingingTo => null;

    /// <summary>Servos off and the wait before they come on starts again; used when the doll shoots or dies.</summary>
    public void SetGroundedFalse()
    {
        SetServos(false);
        groundedTimer = 0f;
        grounded = false;
    }

    /// <summary>Knocked off its feet: only the standing flag drops.</summary>
    public void GotShot() => grounded = false;

    // A walking kick pair: the leading leg forward by walkForce, the other back by half of it, both lifted by
    // KickLift; the second kick swaps the legs. With walkForce 10: (10, 0) and (-5, 0), then (0, 2) each.
    public const float KickBack = -0.5f;
    public const float KickLift = 2f;

    public void Step1Right() => Kick(walkForce, KickBack * walkForce, KickLift, KickLift);

    public void Step2Right() => Kick(KickBack * walkForce, walkForce, KickLift, KickLift);

    /// <summary>The ground probe: a ray straight down from the body, <see cref="groundedDistance"/> long.</summary>
    protected bool OnGround() => Physics.Raycast(Transform.Position2, new Vector2(0f, -1f), groundedDistance, whatIsGround, out _);

    protected void SetServos(bool on)
    {
        for (int i = 0; i < balanceScripts.Count; i++) balanceScripts[i].Enabled = on;
    }

    /// <summary>Pushes the right leg, then the left, sideways; then lifts (or presses) the right, then the left.</summary>
    protected void Kick(float rightX, float leftX, float rightY, float leftY)
    {
        rbRIGHT?.AddForce(new Vector2(rightX, 0f), ForceMode.Impulse);
        rbLEFT?.AddForce(new Vector2(leftX, 0f), ForceMode.Impulse);
        rbRIGHT?.AddForce(new Vector2(0f, rightY), ForceMode.Impulse);
        rbLEFT?.AddForce(new Vector2(0f, leftY), ForceMode.Impulse);
    }
}
