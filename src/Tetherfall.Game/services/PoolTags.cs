namespace Tetherfall.Services;

/// <summary>The tags the game asks its object pools for; each scene configures the ones its objects request.</summary>
public static class PoolTags
{
    public const string PlayerBullet = "PlayerBullet";
    public const string EnemyBullet = "EnemyBullet";
    public const string BulletParticles = "BulletParticles";
    public const string EnemyBulletParticles = "EnemyBulletParticles";
    public const string DeathParticle = "DeathParticle";

    /// <summary>The pop-up for exactly 1000 points.</summary>
    public const string Points1000 = "1000";

    /// <summary>The pop-up for any other amount of points.</summary>
    public const string Points500 = "500";

    public const string EnemyHitJoint = "EnemyHitJoint";
    public const string GoblinBomb = "GoblinBomb";
    public const string Leaves = "Leaves";

    public static IReadOnlyList<string> All { get; } =
    [
        PlayerBullet, EnemyBullet, BulletParticles, EnemyBulletParticles, DeathParticle, Points1000, Points500,
        EnemyHitJoint, GoblinBomb, Leaves,
    ];
}
