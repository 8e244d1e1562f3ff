/*
 * A player collider entering the trigger heals the health component on its root object, then the
 * pickup is retired.
 */
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Health;

/// <summary>A one-shot heal of 0.2, taken only by a doll that is not at full health.</summary>
public sealed class HealthPickup : Component
{
    public const float Amount = 0.2f;

    public AudioManager? audioManager;

    protected override void OnCreated() => audioManager = FindObjectOfType<AudioManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ObjectTags.Player)) return;
        var health = other.GameObject.Root.GetComponent<PlayerHealth>();
        // At full health the pickup stays; the last two checks ignore touches once it is switched
        // off or being destroyed.
        if (health == null || !(health.health < 1f) || !GameObject.ActiveInHierarchy || GameObject.IsBeingDestroyed) return;
        audioManager?.Play(SoundNames.Health, 1f);
        // HealUp caps at 1, so 0.9 becomes 1, not 1.1.
        health.HealUp(Amount);
        ShelvedCopy.Retire(GameObject);
    }
}
