using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>
/// The glider boss as the roost builds it, in a combat field with gravity (the doll's one part floats): the bombs' pool, a one-part doll, the
/// boss's health bar, and the scene after this one registered (the boss's hand-over goes there).
/// </summary>
public sealed class GoblinRig : IDisposable
{
    public const int Next = 53;

    private GoblinRig(CombatField field) => Field = field;

    public CombatField Field { get; }
    public GoblinScript Boss { get; private set; } = null!;
    public GameObject Doll { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;
    public UiImage Bar { get; private set; } = null!;

    public Scene Scene => Field.Scene;

    /// <summary>The boss at <paramref name="boss"/>, the doll's body at <paramref name="doll"/>; <paramref name="place"/> adds more.</summary>
    public static GoblinRig Open(Vector2 boss, Vector2 doll, int difficulty = 0, bool bossOn = true, Action<Scene>? place = null)
    {
        GoblinRig? rig = null;
        GoblinScript? made = null;
        GameObject? body = null;
        PlayerHealth? health = null;
        UiImage? bar = null;
        var field = CombatField.Open(s =>
        {
            body = CombatField.DollBody(s, doll, out health, out _);
            bar = new GameObject(s, "BossBar").Add(new UiImage());
            made = GoblinBuild.Boss(s, boss, body, bar);
            made.Enabled = bossOn;
            place?.Invoke(s);
        }, gravity: true, difficulty: difficulty, beforeLoad: run => run.Host.Scenes.Register(Next, "next", _ => { }),
            pools: [new ObjectPooler.Pool(PoolTags.GoblinBomb, GoblinBuild.Bomb, GoblinBuild.BombPool)]);
        rig = new GoblinRig(field) { Boss = made!, Doll = body!, Health = health!, Bar = bar! };
        return rig;
    }

    /// <summary>A bomb from the pool at a point, moving.</summary>
    public GoblinBomb Bomb(Vector2 at, Vector2 velocity)
    {
        var o = Field.Pool.SpawnFromPool(PoolTags.GoblinBomb, at, 0f)!;
        o.GetComponent<Engine.Physics.RigidBody>()!.Velocity = velocity;
        return o.GetComponent<GoblinBomb>()!;
    }

    /// <summary>Bombs out of the pool now.</summary>
    public int BombsOut => Field.OutOf(PoolTags.GoblinBomb);

    public void Dispose() => Field.Dispose();
}
