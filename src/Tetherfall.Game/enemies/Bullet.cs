using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// A pooled bullet of either side, moved by position along its direction. It strikes once: the doll is thrown and
/// hurt, an enemy is pushed and knocked out and the strike scores, then it goes back to the pool, unless it struck
/// another bullet. It also leaves play 0.5 s after leaving the screen, or 6 s after it was aimed if it was never seen.
/// A bullet whose object name contains "Enemy" is an enemy's; the rest are the player's.
/// </summary>
public sealed class Bullet : Component, IPlayerBullet
{
    public const string EnemyMark = "Enemy";
    public const string GoblinName = "Goblin";
    public const string RhinoHeadMark = RhinoHeadAttack.NameMark;
    public const float Lifetime = 6f;
    public const float OffScreenGrace = 0.5f;
    public const int HitPoints = 1000;

    /// <summary>Flight speed in world units per second, set by the template.</summary>
    public float speed;

    /// <summary>Unit flight direction.</summary>
    public Vector2 direction;

    /// <summary>The shooter's carried velocity, added to the flight.</summary>
    public Vector2 extraVelocity;

    public RigidBody? rb;
    public ObjectPooler? objectPooler;
    public AudioManager? audioManager;
    public IScoreKeeper? pointSystem, pointSystemForrest, pointSystemFigthingMode;

    /// <summary>The bullet has struck; cleared whenever it is enabled.</summary>
    public bool hit;

    private DeactivateAfter? lifetime, offScreen;
    private RoutineHandle lifetimeRun, offScreenRun;

    public bool IsEnemyBullet => GameObject.Name.Contains(EnemyMark, StringComparison.Ordinal);

    protected override void OnCreated()
    {
        rb = GetComponent<RigidBody>();
        lifetime = new DeactivateAfter(GameObject);
        offScreen = new DeactivateAfter(GameObject);
        // found when the pool makes its copies, so a first shot in play does not search the scene
        FindCollaborators();
    }

    protected override void OnStarted()
    {
        rb ??= GetComponent<RigidBody>();
        if (objectPooler == null || audioManager == null) FindCollaborators();
    }

    private void FindCollaborators()
    {
        ScoreKeepers.FindEach(Scene, out pointSystem, out pointSystemForrest, out pointSystemFigthingMode);
        audioManager = FindObjectOfType<AudioManager>();
        objectPooler = ObjectPooler.Instance;
    }

    protected override void OnEnabled() => hit = false;

    protected override void OnDisabled() => StopAllRoutines();

    /// <summary>
    /// Aims the bullet just taken from the pool and starts its lifetime. The carried velocity counts only when its
    /// horizontal part goes the same way as the bullet.
    /// </summary>
    public void setValues(Vector3 localDirection, Vector3 localExtraVelocity)
    {
        StopRoutine(lifetimeRun);
        lifetimeRun = StartRoutine(lifetime!.Begin(Lifetime));
        direction = Vectors.Normalized(localDirection.XY());
        var extra = localExtraVelocity.XY();
        extraVelocity = extra.X * direction.X > 0f ? extra : Vector2.Zero;
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null) return;
        float dt = Time.FixedDeltaTime;
        // from the object's pose: a bullet just taken from the pool has not been moved to its spawn point by physics yet
        rb.MovePosition(Transform.Position2 + direction * (speed * dt) + extraVelocity * dt);
    }

    protected override void OnBecameInvisible()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopRoutine(offScreenRun);
        offScreenRun = StartRoutine(offScreen!.Begin(OffScreenGrace));
    }

    protected override void OnBecameVisible() => StopAllRoutines();

    protected override void OnCollisionBegin(Collision collision)
    {
        var o = collision.Other;
        if (!hit)
        {
            hit = true;
            var body = collision.RigidBody ?? o.GetComponent<RigidBody>();
            if (o.CompareTag(ObjectTags.Player)) StrikePlayer(o, body);
            if (o.CompareTag(ObjectTags.Enemy)) StrikeEnemy(o, body);
            if (o.CompareTag(ObjectTags.Heli) && body != null) StrikeHelicopter(o, body);
            if (IsEnemyBullet)
            {
                audioManager?.Play(SoundNames.Hit, 1f);
                objectPooler?.SpawnFromPool(PoolTags.EnemyBulletParticles, Transform.Position2, 0f);
            }
            else
            {
                audioManager?.Play(SoundNames.Punch, 1f);
                objectPooler?.SpawnFromPool(PoolTags.BulletParticles, Transform.Position2, 0f);
            }
        }
        if (o.CompareTag(ObjectTags.Bullet)) hit = false;
        else GameObject.SetActive(false);
    }

    private void StrikePlayer(GameObject part, RigidBody? body)
    {
        if (body != null) body.Velocity = direction * HitDamage.BulletPlayerSpeed;
        HitTargets.BalanceOf(part)?.GotShot();
        HitTargets.HealthOf(part)?.Damage(HitDamage.BulletToPlayer(PlayDifficulty.Read(Store)));
    }

    private void StrikeHelicopter(GameObject heli, RigidBody body)
    {
        body.AddForce(direction * HitDamage.BulletPush, ForceMode.Impulse);
        // the rotor is a part of the helicopter with a collider of its own: a hit on it counts too
        if (heli.GetComponentInParent<Helicopter>() is { } story) story.Damage(Helicopter.BulletDamage(PlayDifficulty.Read(Store)));
        else heli.GetComponentInParent<HelicopterEndlessMode>()?.Damage(HelicopterEndlessMode.BulletDamage);
    }

    private void StrikeEnemy(GameObject part, RigidBody? body)
    {
        body?.AddForce(direction * HitDamage.BulletPush, ForceMode.Impulse);
        // the glider boss: the part is the boss itself ("Goblin") or one of its parts
        part.GetComponentInParent<GoblinScript>()?.Damage(HitDamage.BulletToGlider(PlayDifficulty.Read(Store)));
        if (part.Name != GoblinName && !part.Name.Contains(RhinoHeadMark, StringComparison.Ordinal))
            part.Root.GetComponentInChildren<Enemy>()?.GotShot();
        ScoreKeepers.AddPoints(pointSystem, pointSystemForrest, pointSystemFigthingMode, part.Transform.Position, HitPoints);
    }
}
