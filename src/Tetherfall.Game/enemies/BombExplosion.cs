using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The blast of a bomb or a thrown charge: a circle trigger that acts for its first 0.1 s. It throws the doll off its
/// balance and hurts it once, and pushes the first enemy part it reaches, hurting the glider boss if that part is its.
/// </summary>
public sealed class BombExplosion : Component, IReusedCopy
{
    public CircleCollider? colider;
    public bool hitPlayer;
    public bool hitEnemy;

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
        Invoke(close, Explosion.ActiveSeconds);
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
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        var centre = Transform.Position2;
        var body = other.AttachedRigidBody;
        if (o.CompareTag(ObjectTags.Player) && !hitPlayer)
        {
            hitPlayer = true;
            body?.AddForce(Vectors.Unit(centre, o.Transform.Position2) * HitDamage.BlastPlayerPush, ForceMode.Impulse);
            HitTargets.BalanceOf(o)?.GotShot();
            HitTargets.HealthOf(o)?.Damage(HitDamage.BombToPlayer(PlayDifficulty.Read(Store)));
        }
        if (o.CompareTag(ObjectTags.Enemy) && !hitEnemy)
        {
            hitEnemy = true;
            // the glider boss: the part is the boss itself ("Goblin") or one of its parts
            o.GetComponentInParent<GoblinScript>()?.Damage(HitDamage.BombToGlider);
            body?.AddForce(Vectors.Unit(centre, o.Transform.Position2) * HitDamage.BlastPush, ForceMode.Impulse);
        }
    }
}
