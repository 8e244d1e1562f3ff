using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Environment;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>A downed helicopter's wreck: a bang and a shake, a tumble as it falls, and gone after a while.</summary>
public sealed class HeliWreck : Component
{
    /// <summary>Seconds before the wreck is removed; 0 leaves that to something else on it.</summary>
    public float lifetime = 6f;

    /// <summary>Spin given at the start, degrees per second.</summary>
    public float spin = 120f;

    protected override void OnCreated()
    {
        if (GetComponent<RigidBody>() is { } body) body.AngularVelocity = spin;
        FindObjectOfType<AudioManager>()?.Play(SoundNames.Bomb, 0f);
        CameraShake.Instance?.ShakeCamera(2f, 0.4f);
        if (lifetime > 0f) Invoke(() => Destroy(GameObject), lifetime);
    }
}
