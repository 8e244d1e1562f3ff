using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Scenes;

/// <summary>The object layers the game's scenes use, and which of them meet in the physics world.</summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>Buildings, ground and walls: ropes hang on them, the doll stands and climbs on them.</summary>
    public const int Ground = 8;

    /// <summary>Every part of the doll.</summary>
    public const int Player = 9;

    /// <summary>Background scenery: meets nothing, but catches a rope near the touched point.</summary>
    public const int Background = 10;

    /// <summary>Projectiles a rope catches near the touched point.</summary>
    public const int Missiles = 11;

    /// <summary>Enemies' body parts.</summary>
    public const int Enemies = 12;

    /// <summary>Loose props a rope drags.</summary>
    public const int Props = 13;

    /// <summary>Enemies' bullets (and the hookable shots ropes stop on).</summary>
    public const int Bullets = 14;

    /// <summary>The player's bullets: they pass through the doll that fires them.</summary>
    public const int PlayerBullets = 15;

    /// <summary>The culling window that follows the doll; it meets only buildings and ground.</summary>
    public const int Culling = 16;

    /// <summary>
    /// Helicopters: ropes hook them, the doll, missiles and the player's bullets meet them; enemies' bullets (their own
    /// among them) and enemies' bodies pass, so a helicopter never shoots itself or rams the rooftop goons.
    /// </summary>
    public const int Helicopters = 17;

    /// <summary>The forest's giant and the trees' triggers that it fells; nothing else meets them.</summary>
    public const int Titan = 18;

    /// <summary>
    /// The forest's rocks, beside the path: the doll passes in front of them and a rope passes them by, but goons,
    /// beasts, logs and bullets meet them, and they are the walls a beast turns at.
    /// </summary>
    public const int Rocks = 19;

    /// <summary>The story's hint zones: they meet the doll alone, so a swinging prop or a passing shot switches no hint.</summary>
    public const int Hints = 20;

    /// <summary>What a rope hangs on along its line of flight.</summary>
    public static LayerMask RopeSurfaces => LayerMask.Of(Ground, Enemies, Props, Bullets, Helicopters);

    /// <summary>What the doll's ground and wall probes find.</summary>
    public static LayerMask Footing => LayerMask.Of(Ground, Props);

    /// <summary>What a revive lands the doll on.</summary>
    public static LayerMask Buildings => LayerMask.Of(Ground);

    public static LayerMask BackgroundScenery => LayerMask.Of(Background);

    public static LayerMask Projectiles => LayerMask.Of(Missiles);

    /// <summary>What an enemy's sight ray stops at.</summary>
    public static LayerMask EnemySight => LayerMask.Of(Ground, Player, Props);

    /// <summary>What a beast's wall probe sees: the forest's rocks.</summary>
    public static LayerMask BeastWalls => LayerMask.Of(Rocks);

    /// <summary>
    /// The doll's parts pass through each other, and so do an enemy's; background scenery meets nothing; the
    /// player's bullets miss the doll, enemies' bullets and bodies miss helicopters; the culling window meets only the ground.
    /// </summary>
    public static void Configure(PhysicsWorld world)
    {
        world.SetLayerCollision(Player, Player, false);
        world.SetLayerCollision(Enemies, Enemies, false);
        world.SetLayerCollision(PlayerBullets, Player, false);
        world.SetLayerCollision(Bullets, Helicopters, false);
        world.SetLayerCollision(Enemies, Helicopters, false);
        world.SetLayerCollision(Rocks, Player, false);
        for (int layer = 0; layer < 32; layer++)
        {
            world.SetLayerCollision(Background, layer, false);
            world.SetLayerCollision(Culling, layer, layer == Ground);
            world.SetLayerCollision(Titan, layer, layer == Titan);
            world.SetLayerCollision(Hints, layer, layer == Player);
        }
    }
}
