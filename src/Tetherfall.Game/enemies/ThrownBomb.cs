using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;

namespace Tetherfall.Enemies;

/// <summary>
/// The charge a throwing enemy lobs: its hit box wakes a moment after it leaves the hand, and from then on it bursts
/// into a bomb blast on its first contact with anything but its thrower, or when its fuse runs out.
/// </summary>
/// <remarks>
/// This is also the throwing goon's banana: rather than a second bomb that bursts on any contact but an enemy's, the
/// one charge serves, with its fuse (a banana that lands nowhere still goes off), its thrower left out by its own top
/// object (not every enemy, so a goon's banana can still knock out another goon), and its reuse from the copy shelf.
/// </remarks>
public sealed class ThrownBomb : Component, IReusedCopy
{
    /// <summary>The blast it turns into (carries <see cref="BombExplosion"/>).</summary>
    public Template? explosion;

    /// <summary>Seconds after the throw before the hit box wakes: enough to leave the hand, not to fly past a doll close by.</summary>
    public float armDelay = 0.02f;

    /// <summary>Seconds after the throw before it bursts by itself.</summary>
    public float fuse = 5f;

    public Collider? hitBox;

    /// <summary>The top object of the enemy that threw it; touching its parts does not set it off.</summary>
    public GameObject? thrower;

    private bool burst;
    private Action arm = null!, burstNow = null!;

    protected override void OnCreated()
    {
        hitBox = GetComponent<Collider>();
        arm = Arm;
        burstNow = Burst;
    }

    // the fuse is lit each time it is made, also when made again from a shelf
    protected override void OnEnabled()
    {
        Invoke(arm, armDelay);
        Invoke(burstNow, fuse);
    }

    private void Arm()
    {
        if (hitBox != null) hitBox.Enabled = true;
    }

    /// <summary>In a thrower's hand again: unlit, unarmed and at rest.</summary>
    public void Reused(System.Numerics.Vector3 moved)
    {
        burst = false;
        thrower = null;
        if (hitBox != null) hitBox.Enabled = false;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (thrower != null && collision.Other.Root == thrower) return;
        Burst();
    }

    public void Burst()
    {
        if (burst) return;
        burst = true;
        if (explosion != null) CopyShelf.Make(this, explosion, Transform.Position2.WithZ(), 0f);
        ShelvedCopy.Retire(GameObject);
    }
}
