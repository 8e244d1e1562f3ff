using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// Bullets (pooled), the homing missile and the thrown charge (fresh copies). Bullets are dynamic bodies without
/// gravity moved by position and swept as bullets, so they meet static buildings and never tunnel; their speeds
/// stay well below the world's 100 units a second.
/// </summary>
public static class ProjectileTemplates
{
    public const float EnemyBulletSpeed = 28f;
    public const float PlayerBulletSpeed = 45f;
    public const float BulletRadius = 0.09f;
    public const float BulletMass = 0.1f;
    public const float MissileSpeed = 16f;
    public const float ChargeFuse = 5f;

    private static readonly Color EnemyTrail = Color.FromBytes(255, 170, 90, 170);
    private static readonly Color PlayerTrail = Color.FromBytes(210, 232, 255, 170);

    /// <summary>An enemy's bullet; its name marks it as an enemy's.</summary>
    public static readonly Template EnemyBullet = new(PoolTags.EnemyBullet, root =>
        BuildBullet(root, GameLayers.Bullets, GameArt.Shared.Projectiles.EnemyBullet, EnemyBulletSpeed, EnemyTrail));

    /// <summary>The player's bullet; it passes through the doll that fires it, trails a line and wears the selected skin's look.</summary>
    public static readonly Template PlayerBullet = new(PoolTags.PlayerBullet, root =>
    {
        BuildBullet(root, GameLayers.PlayerBullets, GameArt.Shared.Projectiles.PlayerBullet, PlayerBulletSpeed, null);
        // on a child: a renderer tells its own object's components when it is seen, and the bullet's leaving the
        // screen must follow its sprite alone
        root.AddChild("Trail").Add(new TrailRenderer
        {
            Lifetime = 0.07f,
            MinVertexDistance = 0.15f,
            Capacity = 24,
            StartWidth = 0.16f,
            EndWidth = 0f,
            StartColor = PlayerTrail,
            EndColor = PlayerTrail.WithAlpha(0f),
            SortingOrder = 5,
        });
        var looks = GameArt.Shared.SkinBullets;
        root.Add(new BulletSkin
        {
            vodoSprite = looks.Pin,
            narutoSprite = looks.Kite,
            ironSprite = looks.Rivet,
            swordSprite = looks.Cog,
            contestSprites = looks.First,
            contestSprites2 = looks.Second,
        });
    });

    /// <summary>The homing missile, its flight switched off until the launcher lets it go.</summary>
    public static readonly Template Missile = new("Missile", root =>
    {
        var art = GameArt.Shared.Projectiles;
        root.Tag = ObjectTags.Missile;
        root.Layer = GameLayers.Missiles;
        root.Add(new RigidBody { Mass = 1f, GravityScale = 0f, SleepingAllowed = false });
        root.Add(new BoxCollider { Size = new Vector2(1.1f, 0.3f), Enabled = false });
        root.Add(new SpriteRenderer { Sprite = art.Missile, SortingOrder = 4 });
        var flame = root.AddChild("Flame");
        flame.Transform.LocalPosition = new Vector3(0.58f, 0f, 0f);
        flame.Add(new SpriteRenderer { Sprite = art.MissileFlame, SortingOrder = 3 });
        var trail = root.AddChild("Trail");
        trail.Transform.LocalPosition = new Vector3(0.7f, 0f, 0f);
        var smoke = trail.Add(new ParticleSystem
        {
            Sprite = art.SmokePuff,
            PlayOnAwake = false,
            Looping = true,
            StartLifetime = new FloatRange(0.5f, 0.8f),
            StartSpeed = new FloatRange(0.2f, 0.6f),
            StartSize = new FloatRange(0.3f, 0.6f),
            StartRotation = new FloatRange(0f, 360f),
            ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            SizeOverLifetime = Curve.Linear((0f, 0.6f), (1f, 1.6f)),
            MaxParticles = 48,
            Emission = { RateOverTime = 40f },
            Shape = { Kind = ParticleShapeKind.Cone, Direction = 0f, Angle = 15f, Radius = 0.05f },
            SortingOrder = 2,
        });
        root.Add(new Missile { speed = MissileSpeed, explosion = BlastTemplates.Explosion, particleSystem = smoke, Enabled = false });
        // spent, a missile that missed hangs in the air; in the chase it goes once the pursuer passes it
        root.Add(new Modes.LeftBehind());
    });

    /// <summary>The thrower's charge: it bursts into a bomb blast on contact once it has left the hand.</summary>
    public static readonly Template Charge = new("Charge", root =>
    {
        root.Tag = ObjectTags.Missile;
        root.Layer = GameLayers.Missiles;
        root.Add(new RigidBody { Mass = 1f, AngularDrag = 1f, SleepingAllowed = false });
        root.Add(new CircleCollider { Radius = 0.27f, Enabled = false, Friction = 0.6f });
        root.Add(new SpriteRenderer { Sprite = GameArt.Shared.Projectiles.Bundle, SortingOrder = 4 });
        root.Add(new ThrownBomb { explosion = BlastTemplates.BombBlast, fuse = ChargeFuse });
    });

    /// <summary>A bullet; with a colour, a tinted streak sprite behind it.</summary>
    private static void BuildBullet(GameObject root, int layer, Sprite sprite, float speed, Color? trail)
    {
        root.Tag = ObjectTags.Bullet;
        root.Layer = layer;
        root.Add(new RigidBody { Mass = BulletMass, GravityScale = 0f, IsBullet = true, FreezeRotation = true, SleepingAllowed = false });
        root.Add(new CircleCollider { Radius = BulletRadius });
        root.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 6 });
        if (trail is Color streakColour)
        {
            var streak = root.AddChild("Streak");
            streak.Transform.LocalPosition = new Vector3(0.08f, 0f, 0f);
            streak.Add(new SpriteRenderer { Sprite = GameArt.Shared.Projectiles.Trail, Color = streakColour, SortingOrder = 5 });
        }
        root.Add(new Bullet { speed = speed });
    }
}
