using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// A missile's blast: a circle trigger that acts for its first 0.1 s. It throws and hurts the doll once, pushes and
/// knocks out each enemy once however many of its parts it covers, and pushes helicopters. Removing the blast object
/// is its template's business.
/// </summary>
public sealed class Explosion : Component, IReusedCopy
{
    public const float ActiveSeconds = 0.1f;

    public CircleCollider? colider;

    /// <summary>The player has been hit by this blast.</summary>
    public bool hitPlayer;

    /// <summary>A helicopter has been damaged by this blast; after that it affects no further enemy.</summary>
    public bool hitEnemy;

    /// <summary>Top objects of the enemies already hit.</summary>
    public List<GameObject> enemyHits = new();

    private Action close = null!;

    protected override void OnCreated()
    {
        colider = GetComponent<CircleCollider>();
        close = Close;
    }

    // every time it goes off, also when made again from a shelf
    protected override void OnEnabled()
    {
        colider ??= GetComponent<CircleCollider>();
        if (colider != null) colider.Enabled = true;
        Invoke(close, ActiveSeconds);
    }

    private void Close()
    {
        if (colider != null) colider.Enabled = false;
    }

    /// <summary>Made again elsewhere: nothing hit yet.</summary>
    public void Reused(System.Numerics.Vector3 moved)
    {
        hitPlayer = false;
        hitEnemy = false;
        enemyHits.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        var centre = Transform.Position2;
        var body = other.AttachedRigidBody;
        if (!hitPlayer && o.CompareTag(ObjectTags.Player))
        {
            hitPlayer = true;
            body?.AddForce(Vectors.Unit(centre, o.Transform.Position2) * HitDamage.BlastPlayerPush, ForceMode.Impulse);
            var balance = HitTargets.BalanceOf(o);
            if (balance != null) balance.grounded = false;
            HitTargets.HealthOf(o)?.Damage(HitDamage.ExplosionToPlayer(PlayDifficulty.Read(Store)));
        }
        if (hitEnemy) return;
        if (o.CompareTag(ObjectTags.Enemy))
        {
            var root = o.Root;
            if (enemyHits.Contains(root)) return;
            enemyHits.Add(root);
            body?.AddForce(Vectors.Unit(centre, o.Transform.Position2) * HitDamage.BlastPush, ForceMode.Impulse);
            HitTargets.EnemyOnFirstChild(root)?.GotShot();
        }
        if (o.CompareTag(ObjectTags.Heli))
        {
            StoredKeys.Voodoo.Write(Store, 1);
            body?.AddForce(Vectors.Unit(centre, o.Transform.Position2) * HitDamage.BlastPush, ForceMode.Impulse);
            // the chase's helicopter is only pushed; a story helicopter is hurt, and ends the blast's work on enemies
            if (o.GetComponent<Helicopter>() is { } story)
            {
                story.Damage(Helicopter.BlastDamage);
                hitEnemy = true;
            }
        }
    }
}
