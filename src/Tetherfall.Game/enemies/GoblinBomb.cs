using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The glider's pooled bomb. Its hit box wakes 0.1 s after the throw (so it cannot touch its thrower at once), and
/// it bursts 4 s after that wherever it lies. On contact, by its mode:
/// fresh (0): the first touch of anything but the ground or an enemy bursts it; the ground makes it a lying bomb (1),
/// an enemy (the boss itself) leaves it fresh;
/// lying (1): contacts do nothing, it waits for its fuse;
/// flung (2, a rope tied it to something): anything but the ground bursts it.
/// Bursting makes the blast, lets go of the rope links hooked into it and puts the bomb back in the pool.
/// </summary>
public sealed class GoblinBomb : Component, IFlungBomb
{
    public const int Fresh = 0, Lying = 1, Flung = 2;
    public const float ArmDelay = 0.1f, Fuse = 4f;

    /// <summary>The blast it turns into (carries <see cref="BombExplosion"/>).</summary>
    public Template? BombEffect;

    public int collisionMode;
    public bool explodeonce = true;
    public CircleCollider? circleCollider;

    private Action arm = null!, burst = null!;

    protected override void OnCreated()
    {
        circleCollider = GetComponent<CircleCollider>();
        arm = Arm;
        burst = Explode;
        // on its body once while the pool is stocked, so the first throw's hit box builds nothing in play
        if (circleCollider != null && !circleCollider.Enabled)
        {
            circleCollider.Enabled = true;
            circleCollider.Enabled = false;
        }
    }

    /// <summary>
    /// Taken from the pool: fresh, hit box asleep, fuse lit. Every flight starts fresh: a bomb that kept the mode
    /// its last flight ended in (lying, or flung) would never again burst on the player.
    /// </summary>
    protected override void OnEnabled()
    {
        circleCollider ??= GetComponent<CircleCollider>();
        if (circleCollider != null) circleCollider.Enabled = false;
        explodeonce = true;
        collisionMode = Fresh;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        Invoke(arm, ArmDelay);
        Invoke(burst, ArmDelay + Fuse);
    }

    private void Arm()
    {
        if (circleCollider != null) circleCollider.Enabled = true;
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        var o = collision.Other;
        switch (collisionMode)
        {
            case Fresh:
                collisionMode = Lying;
                if (o.CompareTag(ObjectTags.Enemy)) collisionMode = Fresh;
                else if (!o.CompareTag(ObjectTags.Ground)) Explode();
                break;
            case Flung:
                if (!o.CompareTag(ObjectTags.Ground)) Explode();
                break;
        }
    }

    /// <summary>A rope flung it at something: from now on it bursts on anything but the ground.</summary>
    public void Connected() => collisionMode = Flung;

    /// <summary>Once a flight: the blast, the hit box off, the rope links hooked into it let go, back to the pool.</summary>
    public void Explode()
    {
        if (!explodeonce) return;
        explodeonce = false;
        if (BombEffect != null) CopyShelf.Make(this, BombEffect, Transform.Position2.WithZ(), 0f);
        if (circleCollider != null) circleCollider.Enabled = false;
        // the first child is the bomb's picture; of the rest, the parts tagged "Bomb" are its own and stay
        for (int i = Transform.ChildCount - 1; i >= 1; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.CompareTag(ObjectTags.Bomb)) continue;
            child.SetActive(false);
            child.Transform.SetParent(null);
        }
        GameObject.SetActive(false);
    }
}
