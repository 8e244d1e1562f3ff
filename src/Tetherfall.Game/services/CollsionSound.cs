using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Services;

/// <summary>
/// The impact sound of a moving body: when a collision begins after the body was faster than 20 units a second,
/// "FastPunch" plays, at full volume from 30 up and otherwise at the speed after the impact over 30.
/// </summary>
public sealed class CollsionSound : Component
{
    public const float ImpactSpeed = 20f;
    public const float FullVolumeSpeed = 30f;

    /// <summary>Its own rigid body; found on the object unless set.</summary>
    public RigidBody? rb2D;

    /// <summary>Listeners bound in the scene, called first on every collision.</summary>
    public List<Action> collisionEvent = new();

    /// <summary>The speed of the step before the last one, units per second.</summary>
    public float LastVelocity;

    /// <summary>The speed at the last step, units per second.</summary>
    public float velocity;

    private AudioManager? audioManager;

    protected override void OnCreated() => rb2D ??= GetComponent<RigidBody>();

    protected override void OnStarted() => audioManager = FindObjectOfType<AudioManager>();

    protected override void OnPhysicsStep()
    {
        LastVelocity = velocity;
        velocity = rb2D != null ? rb2D.Velocity.Length() : 0f;
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        for (int i = 0; i < collisionEvent.Count; i++) collisionEvent[i]();
        if (!(LastVelocity > ImpactSpeed)) return;
        float volume = LastVelocity >= FullVolumeSpeed ? 1f : (rb2D != null ? rb2D.Velocity.Length() : 0f) / FullVolumeSpeed;
        if (!audioManager.Exists()) audioManager = FindObjectOfType<AudioManager>();
        audioManager?.Play(SoundNames.FastPunch, volume);
    }
}
