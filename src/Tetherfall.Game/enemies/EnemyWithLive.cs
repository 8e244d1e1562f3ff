using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The arena's enemy: an <see cref="Enemy"/> with health points. A bullet or blast takes 1, each physics step of a
/// rope's pull 0.01; at zero it is defeated once: it scores, bursts into a puff and its whole rig is switched off.
/// </summary>
public sealed class EnemyWithLive : Enemy
{
    public const float HitCost = 1f;
    public const float PullCost = 0.01f;
    public const int DefeatPoints = 1000;

    public float health = 2f;

    /// <summary>Set once the enemy has been defeated.</summary>
    public bool defeated;

    private float healthAtStart;
    private readonly List<EnemyConecting> ties = new(2);

    protected override void OnCreated()
    {
        base.OnCreated();
        healthAtStart = health;
    }

    /// <summary>A defeated enemy made again (the arena's next drop) comes back whole, to be defeated again.</summary>
    public override void Reused(Vector3 moved)
    {
        base.Reused(moved);
        health = healthAtStart;
        defeated = false;
    }

    public override void GotShot()
    {
        health -= HitCost;
        if (health <= 0f) Defeated();
        else KnockOut();
    }

    public override void GotShot(bool line)
    {
        health -= PullCost;
        if (health <= 0f) Defeated();
        else KnockOut();
    }

    internal void Defeated()
    {
        if (defeated) return;
        var at = Transform.Position;
        ScoreKeepers.Find(Scene, ScoreKeeperKind.Arena)?.AddPoints(at, DefeatPoints);
        (objectPooler ?? ObjectPooler.Instance)?.SpawnFromPool(PoolTags.DeathParticle, at, 0f);
        // ties put the hit joints back in their pool, which takes them off the rig: list them first
        GameObject.Root.GetComponentsInChildren(ties);
        foreach (var tie in ties) tie.DisconnectLine();
        ties.Clear();
        GameObject.Root.SetActive(false);
        defeated = true;
    }
}
