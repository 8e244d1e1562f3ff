using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>The helicopter's rotor: a body part of the player that touches it is knocked away, hurt and let go of its ropes, at most once per half second.</summary>
public sealed class Helirotor : Component
{
    public const float StrikeInterval = 0.5f;

    /// <summary>Knock-back impulse on the part that touched.</summary>
    public float force = 200f;

    public float damage = 0.1f;
    public ObjectPooler? objectPooler;
    public AudioManager? audioManager;

    /// <summary>A strike happened less than half a second ago.</summary>
    public bool hit;

    private Action? rearm;

    protected override void OnStarted()
    {
        audioManager = FindObjectOfType<AudioManager>();
        objectPooler = ObjectPooler.Instance;
    }

    // the re-arming call dies with a switched-off helicopter; a rotor that comes back must strike again
    protected override void OnEnabled() => hit = false;

    protected override void OnCollisionBegin(Collision collision)
    {
        var o = collision.Other;
        if (hit || !o.CompareTag(ObjectTags.Player)) return;
        hit = true;
        var here = Transform.Position2;
        o.GetComponent<RigidBody>()?.AddForce(force * Vectors.Unit(here, o.Transform.Position2), ForceMode.Impulse);
        var rig = o.Parent;
        if (rig != null && rig.Transform.ChildCount > 0)
            rig.Transform.GetChild(0).GameObject.GetComponent<BalanceController>()?.GotShot();
        o.GetComponentInParent<PlayerHealth>()?.Damage(damage);
        rig?.GetComponentInChildren<RopeController>()?.LooseConection();
        audioManager?.Play(SoundNames.Punch, 1f);
        objectPooler?.SpawnFromPool(PoolTags.BulletParticles, here, 0f);
        rearm ??= () => hit = false;
        Invoke(rearm, StrikeInterval);
    }
}
