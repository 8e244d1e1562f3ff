using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>A downed helicopter's wreck: a bang and a shake, a tumble as it falls, and gone after a while.</summary>
public sealed class HeliWreck : Component
{
    /// <summary>Seconds before the wreck is removed; 0 leaves that to something else on it.</summary>
    public float lifetime = 6f;

    /// <summary>Spin given at the start, degrees per second.</summary>
    public float spin = 120f;

    private Action leave = null!;

    protected override void OnCreated() => leave = () => ShelvedCopy.Retire(GameObject);

    // each time a helicopter goes down, also when its wreck is made again from a shelf
    protected override void OnEnabled()
    {
        if (ShelvedCopy.IsPreparing(this)) return;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AngularVelocity = spin;
        }
        FindObjectOfType<AudioManager>()?.Play(SoundNames.Bomb, 0f);
        SharedInstance.Of<ICameraShake>()?.ShakeCamera(2f, 0.4f);
        if (lifetime > 0f) Invoke(leave, lifetime);
    }
}
