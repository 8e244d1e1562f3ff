using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Health;

/// <summary>
/// A zone that heals slowly while the doll is in it: 0.05 every half second from a reserve that is never refilled,
/// its two particle systems thinning out as the reserve runs down.
/// </summary>
public sealed class Hospital : Component
{
    public const float Tick = 0.05f;
    public const float TickSeconds = 0.5f;

    public bool entered;
    public float healAmount = 1f;
    public ParticleSystem? particleSystem1, particleSystem2;

    private RoutineRing<HealRoutine> heals = null!;

    // a visit left and begun again within a tick runs beside the one still waiting out its half second
    protected override void OnCreated() => heals = new RoutineRing<HealRoutine>(() => new HealRoutine(this), 2);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ObjectTags.Player) || entered) return;
        entered = true;
        StartRoutine(heals.Free().Begin(other.GameObject.GetComponentInParent<PlayerHealth>(includeInactive: true)));
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (other.GameObject.CompareTag(ObjectTags.Player)) entered = false;
    }

    /// <summary>One tick: the particles thin out, the reserve shrinks and the doll heals.</summary>
    internal void TickOnce(PlayerHealth? palyerHealth)
    {
        if (particleSystem1 != null) particleSystem1.Emission.RateOverTime = healAmount * 3f;
        if (particleSystem2 != null) particleSystem2.Emission.RateOverTime = healAmount * 3f;
        healAmount -= Tick;
        palyerHealth?.HealUp(Tick);
    }
}
