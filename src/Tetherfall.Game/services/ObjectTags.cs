namespace Tetherfall.Services;

/// <summary>The tags scene objects carry and the game compares; every tag the game names is spelled here once.</summary>
public static class ObjectTags
{
    /// <summary>Every body part of the doll.</summary>
    public const string Player = "Player";

    /// <summary>Body parts of ground enemies and of the glider boss.</summary>
    public const string Enemy = "Enemy";

    /// <summary>Missiles and other projectiles a rope can hook.</summary>
    public const string Missile = "Missile";

    /// <summary>A helicopter's hull and its rotor.</summary>
    public const string Heli = "Heli";

    /// <summary>Loose props a rope drags; the doll does not climb them.</summary>
    public const string MovableObject = "MovableObject";

    /// <summary>Bullets; a rope never anchors on one.</summary>
    public const string Bullet = "Bullet";

    /// <summary>Ground colliders; bombs do not burst on them.</summary>
    public const string Ground = "Ground";

    /// <summary>A bomb's own child objects.</summary>
    public const string Bomb = "Bomb";

    /// <summary>The titan; trees fall when it walks into them.</summary>
    public const string Titan = "Titan";

    public static IReadOnlyList<string> All { get; } = [Player, Enemy, Missile, Heli, MovableObject, Bullet, Ground, Bomb, Titan];
}
