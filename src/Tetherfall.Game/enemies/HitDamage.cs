namespace Tetherfall.Enemies;

/// <summary>
/// What bullets and blasts take from the player's health (a fraction of 1) and from the glider boss, by the stored
/// difficulty D, and how hard they push (the helicopters keep their own figures). D of 0 is the gentlest table only
/// for the player; the glider takes more as D grows.
/// </summary>
public static class HitDamage
{
    /// <summary>Speed a bullet gives the doll part it strikes, along its flight.</summary>
    public const float BulletPlayerSpeed = 100f;

    /// <summary>Impulse of a bullet on whatever else it strikes, along its flight.</summary>
    public const float BulletPush = 60f;

    /// <summary>Impulse of a blast on the doll part it reaches, away from its centre.</summary>
    public const float BlastPlayerPush = 150f;

    /// <summary>Impulse of a blast on enemies and helicopters, away from its centre.</summary>
    public const float BlastPush = 100f;

    public const float BombToGlider = 0.2f;

    public static float BulletToPlayer(int d) => d == 0 ? 0.1f : 0.05f;

    public static float ExplosionToPlayer(int d) => d == 0 ? 0.3f : d >= 4 ? 0.15f : 0.2f;

    public static float BombToPlayer(int d) => d == 0 ? 0.2f : d >= 4 ? 0.1f : 0.15f;

    public static float BulletToGlider(int d) => 0.04f * d + 0.04f;
}
