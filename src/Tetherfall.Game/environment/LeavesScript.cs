/*
 * Caches the pool and audio manager at start; when the doll's body or head enters the trigger, it
 * plays a sound, takes a burst from the pool and sizes it by that part's speed before playing it.
 */
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Environment;

/// <summary>Foliage that bursts into leaves when the doll's body or head crashes through it, more the faster it goes.</summary>
public sealed class LeavesScript : Component
{
    private ObjectPooler? pool;
    private AudioManager? audioManager;

    protected override void OnStarted()
    {
        pool = ObjectPooler.Instance;
        audioManager = FindObjectOfType<AudioManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var part = other.GameObject;
        if (!part.CompareTag(ObjectTags.Player) || part.Name is not ("Body" or "Head")) return;
        audioManager?.Play(SoundNames.Leaves, 0.7f);
        var burst = pool?.SpawnFromPool(PoolTags.Leaves, part.Transform.Position, 0f);
        // Without a pool or a spawned burst, the rustle has already played but no leaves appear.
        if (burst == null) return;
        float speed = part.GetComponent<RigidBody>()?.Velocity.Length() ?? 0f;
        var main = burst.GetComponent<ParticleSystem>();
        main?.Emission.SetBurst(0, new ParticleBurst(0f, speed));
        // The first child gets half the main burst: at speed 12, 12 and 6.
        if (burst.Transform.ChildCount > 0)
            burst.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>()?.Emission.SetBurst(0, new ParticleBurst(0f, speed * 0.5f));
        main?.Play();
    }
}
