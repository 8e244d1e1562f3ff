using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The blast of a bomb or a thrown charge: a circle trigger that acts for its first 0.1 s. It throws the doll off its
/// balance and hurts it once, and pushes the first enemy part it reaches.
/// </summary>
public sealed class BombExplosion : Component
{
    public CircleCollider? colider;
    public bool hitPlayer;
    public bool hitEnemy;

    protected override void OnCreated() => colider = GetComponent<CircleCollider>();

    protected override void OnStarted()
    {
        colider ??= GetComponent<CircleCollider>();
        StartRoutine(CloseAfterOneTenth());
    }

    private IEnumerator<Wait> CloseAfterOneTenth()
    {
        yield return Wait.Seconds(Explosion.ActiveSeconds);
        if (colider != null) colider.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        var centre = Transform.Position2;
        var body = other.AttachedRigidBody;
        if (o.CompareTag(Bullet.PlayerTag) && !hitPlayer)
        {
            hitPlayer = true;
            body?.AddForce(Vectors.Unit(centre, o.Transform.Position2) * HitDamage.BlastPlayerPush, ForceMode.Impulse);
            HitTargets.BalanceOf(o)?.GotShot();
            HitTargets.HealthOf(o)?.Damage(HitDamage.BombToPlayer(StoredKeys.Difficulty.Read(Store)));
        }
        if (o.CompareTag(Bullet.EnemyTag) && !hitEnemy)
        {
            hitEnemy = true;
            // the glider boss's damage (by name "Goblin" or among the parents) is added with the glider
            body?.AddForce(Vectors.Unit(centre, o.Transform.Position2) * HitDamage.BlastPush, ForceMode.Impulse);
        }
    }
}
