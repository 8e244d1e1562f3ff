using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The pools every play scene with enemies sets up: both bullets, their hit sparks and the death puff.</summary>
public static class CombatPools
{
    public const int EnemyBullets = 48;
    public const int PlayerBullets = 8;
    public const int Sparks = 12;
    public const int Puffs = 4;

    public static ObjectPooler.Pool[] All() =>
    [
        new(PoolTags.EnemyBullet, ProjectileTemplates.EnemyBullet, EnemyBullets),
        new(PoolTags.PlayerBullet, ProjectileTemplates.PlayerBullet, PlayerBullets),
        new(PoolTags.BulletParticles, EffectTemplates.BulletParticles, Sparks),
        new(PoolTags.EnemyBulletParticles, EffectTemplates.EnemyBulletParticles, Sparks),
        new(PoolTags.DeathParticle, EffectTemplates.DeathParticle, Puffs),
    ];
}
