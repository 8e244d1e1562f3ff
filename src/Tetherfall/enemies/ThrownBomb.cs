using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Enemies;

/// <summary>
/// The charge a throwing enemy lobs: its hit box wakes a moment after it leaves the hand, and from then on it bursts
/// into a bomb blast on its first contact with anything but its thrower, or when its fuse runs out.
/// </summary>
public sealed class ThrownBomb : Component
{
    /// <summary>The blast it turns into (carries <see cref="BombExplosion"/>).</summary>
    public Template? explosion;

    /// <summary>Seconds after the throw before the hit box wakes: enough to leave the hand, not to fly past a doll close by.</summary>
    public float armDelay = 0.02f;

    /// <summary>Seconds after the throw before it bursts by itself.</summary>
    public float fuse = 5f;

    public Collider? hitBox;

    /// <summary>The top object of the enemy that threw it; touching its parts does not set it off.</summary>
    public GameObject? thrower;

    private bool burst;

    protected override void OnCreated() => hitBox = GetComponent<Collider>();

    protected override void OnStarted() => StartRoutine(Fuse());

    private IEnumerator<Wait> Fuse()
    {
        yield return Wait.Seconds(armDelay);
        if (hitBox != null) hitBox.Enabled = true;
        yield return Wait.Seconds(fuse - armDelay);
        Burst();
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (thrower != null && collision.Other.Root == thrower) return;
        Burst();
    }

    public void Burst()
    {
        if (burst) return;
        burst = true;
        if (explosion != null) Instantiate(explosion, Transform.Position2.WithZ(), 0f);
        Destroy(GameObject);
    }
}
