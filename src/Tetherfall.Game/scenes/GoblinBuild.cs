using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The glider rider in its two parts of the story. Both are the rider hanging from its kite by the control bar, the
/// kite's engine puffing behind. The fleeing glider is a kinematic body without a collider (ropes and bullets pass
/// it). The boss is the rider's body ("Goblin", tagged "Enemy") with the kite as a second body on a fixed joint,
/// the two throwing arms on hinges at its shoulders and the knives on the kite's bar; every collider is even about
/// the middle, so a turn mirrors only pictures.
/// </summary>
public static class GoblinBuild
{
    public const string BossName = "Goblin";
    public const string FleeingName = "FleeingGlider";
    public const int SortingOrder = 6;

    /// <summary>Where the kite's picture sits over the rider's boots: its control bar at the rider's waist.</summary>
    public static readonly Vector2 KiteOffset = new(0f, 1.5f);

    /// <summary>The rider's hit box, and the kite's across its wing.</summary>
    public static readonly Vector2 RiderSize = new(1.1f, 1.9f), RiderOffset = new(0f, 0.95f);
    public static readonly Vector2 WingSize = new(5f, 0.55f), WingOffset = new(0f, 0.9f);

    /// <summary>The shoulders' hinges, one each side of the middle.</summary>
    public static readonly Vector2 ShoulderLeft = new(-0.42f, 1.2f), ShoulderRight = new(0.42f, 1.2f);

    /// <summary>
    /// The boss's bodies: heavy enough that a bullet's push (60) or a blast's (100) moves it a few units, not across
    /// the arena, with a drag that turns the pull into a glide and stops a shove within half a second.
    /// </summary>
    public const float BossMass = 5f, KiteMass = 1.5f, BossDrag = 2f, ArmMass = 0.08f, ArmDrag = 1.2f;

    /// <summary>
    /// The pulls towards the way point for those bodies: a glide of about 7.5 units a second while wandering and
    /// about 23 in the knife charge, which crosses the arena in the charge's 1.6 s swoop.
    /// </summary>
    public const float WanderPull = 5000f, ChargePull = 15000f;

    /// <summary>The knives: at both ends of the bar, blades out and a little down.</summary>
    public static readonly Vector2 KnifeAt = new(0.95f, -0.62f);
    public const float KnifeTilt = -18f;
    public static readonly Vector2 KnifeSize = new(1.2f, 0.26f), KnifeOffset = new(0.75f, 0f);

    /// <summary>The fleeing glider at a point, flying by <see cref="GoblinFlyingAway"/> after the player's body.</summary>
    public static GoblinFlyingAway Fleeing(Scene scene, Vector2 at, GameObject playerBody)
    {
        var root = new GameObject(scene, FleeingName);
        root.Transform.Position = at.WithZ();
        root.Add(new RigidBody { BodyType = BodyType.Kinematic, GravityScale = 0f });
        Look(root);
        Kite(root, KiteOffset);
        return root.Add(new GoblinFlyingAway { playerBody = playerBody });
    }

    /// <summary>The boss at a point, with its health shown on the given bar.</summary>
    public static GoblinScript Boss(Scene scene, Vector2 at, GameObject player, UiImage? healthBar)
    {
        var root = new GameObject(scene, BossName) { Tag = ObjectTags.Enemy, Layer = GameLayers.Enemies };
        root.Transform.Position = at.WithZ();
        var body = root.Add(new RigidBody { Mass = BossMass, LinearDrag = BossDrag, GravityScale = 0f, FreezeRotation = true, SleepingAllowed = false });
        root.Add(new BoxCollider { Size = RiderSize, Offset = RiderOffset });
        var look = Look(root);

        var glider = new GoblinScript { player = player, HealthBar = healthBar, speed = WanderPull, attackSpeed = ChargePull };
        var kite = root.AddChild("Glider");
        kite.Tag = ObjectTags.Enemy;
        kite.Layer = GameLayers.Enemies;
        kite.Transform.LocalPosition = KiteOffset.WithZ();
        kite.Add(new RigidBody { Mass = KiteMass, LinearDrag = BossDrag, GravityScale = 0f, FreezeRotation = true, SleepingAllowed = false });
        kite.Add(new BoxCollider { Size = WingSize, Offset = WingOffset });
        kite.Add(new FixedJoint { ConnectedBody = body });
        var picture = Kite(kite, Vector2.Zero);
        glider.particleSystem = picture.FindChild("Exhaust");
        glider.looks = [look.Transform, picture.Transform];

        for (int side = 0; side < 2; side++)
        {
            var knife = kite.AddChild("Knife " + (side + 1));
            knife.Tag = ObjectTags.Enemy;
            knife.Layer = GameLayers.Enemies;
            float sign = side == 0 ? 1f : -1f;
            knife.Transform.LocalPosition = new Vector3(KnifeAt.X * sign, KnifeAt.Y, 0f);
            knife.Transform.LocalRotation = side == 0 ? KnifeTilt : 180f - KnifeTilt;
            knife.Add(new BoxCollider { Size = KnifeSize, Offset = KnifeOffset });
            knife.Add(new SpriteRenderer { Sprite = GameArt.Shared.Goblin.Knife, SortingOrder = SortingOrder + 2, FlipY = side == 1 });
            // the knives strike as the helicopter's rotor does: knock-back, the doll off its feet and its ropes, 0.1
            // of its health and a punch, at most every half second
            knife.Add(new Helirotor { damage = KnifeDamage });
            knife.SetActive(false);
            glider.knifesList.Add(knife);
        }

        for (int i = 0; i < 2; i++) glider.bombThrowing[i] = Arm(root, body, i == 0 ? ShoulderLeft : ShoulderRight, player, i == 0 ? SortingOrder - 1 : SortingOrder + 3);
        // room for the hit joints ropes hang on the rider, its kite and its knives in play
        foreach (var part in new[] { root, kite, glider.knifesList[0], glider.knifesList[1] }) part.Transform.ReserveChildren(part.Transform.ChildCount + HookRoom);
        root.Add(new GameOver());
        return root.Add(glider);
    }

    /// <summary>Hit joints a part of the boss or a bomb has room for before its list of children grows.</summary>
    public const int HookRoom = 6;

    /// <summary>What a knife takes off the doll's health at a strike.</summary>
    public const float KnifeDamage = 0.1f;

    /// <summary>The rider's picture on its own holder (which a turn mirrors).</summary>
    private static GameObject Look(GameObject root)
    {
        var look = root.AddChild("Look");
        look.Add(new SpriteRenderer { Sprite = GameArt.Shared.Goblin.Rider, SortingOrder = SortingOrder + 1 });
        return look;
    }

    /// <summary>The kite's picture with the engine's exhaust, on its own holder at the given place on its owner.</summary>
    private static GameObject Kite(GameObject owner, Vector2 at)
    {
        var picture = owner.AddChild("KitePicture");
        picture.Transform.LocalPosition = at.WithZ();
        picture.Add(new SpriteRenderer { Sprite = GameArt.Shared.Goblin.Glider, SortingOrder = SortingOrder });
        var exhaust = picture.AddChild("Exhaust");
        exhaust.Transform.LocalPosition = GoblinArt.Exhaust.WithZ();
        exhaust.Add(new ParticleSystem
        {
            Sprite = GameArt.Shared.Effects.Smoke,
            Looping = true,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(1.5f, 2.5f),
            StartSize = new FloatRange(0.3f, 0.55f),
            StartRotation = new FloatRange(0f, 360f),
            ColorOverLifetime = Gradient.Between(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f)),
            SizeOverLifetime = Curve.Linear((0f, 0.7f), (1f, 1.8f)),
            SimulationSpace = ParticleSimulationSpace.World,
            MaxParticles = 24,
            Emission = { RateOverTime = 18f },
            Shape = { Kind = ParticleShapeKind.Cone, Direction = 180f, Angle = 12f, Radius = 0.05f },
            SortingOrder = SortingOrder - 2,
        });
        return picture;
    }

    /// <summary>A throwing arm on a hinge at the shoulder, with the bomb it shows in its hand.</summary>
    private static BombThrowing Arm(GameObject root, RigidBody body, Vector2 shoulder, GameObject player, int order)
    {
        var art = GameArt.Shared.Goblin;
        var arm = root.AddChild("Arm");
        arm.Transform.LocalPosition = shoulder.WithZ();
        // hanging down and a little back to start with
        arm.Transform.LocalRotation = -70f;
        arm.Add(new RigidBody { Mass = ArmMass, AngularDrag = ArmDrag, GravityScale = 0f, SleepingAllowed = false });
        arm.Add(new HingeJoint { ConnectedBody = body });
        arm.Add(new SpriteRenderer { Sprite = art.Arm, SortingOrder = order });
        var hand = arm.AddChild("BombInHand");
        hand.Tag = ObjectTags.Bomb;
        hand.Transform.LocalPosition = new Vector3(-GoblinArt.ArmReach - 0.1f, 0f, 0f);
        hand.Add(new SpriteRenderer { Sprite = art.Bomb, SortingOrder = order + 1 });
        hand.SetActive(false);
        return arm.Add(new BombThrowing { bombPosition = hand, player = player });
    }

    /// <summary>The pooled bomb: a ball on the missiles' layer (a rope catches it near the touched point) with its picture first.</summary>
    public static readonly Template Bomb = new(PoolTags.GoblinBomb, root =>
    {
        root.Tag = ObjectTags.Missile;
        root.Layer = GameLayers.Missiles;
        root.Add(new RigidBody { Mass = 0.5f, AngularDrag = 0.5f, SleepingAllowed = false });
        root.Add(new CircleCollider { Radius = 0.3f, Enabled = false, Friction = 0.7f, Bounciness = 0.25f });
        var picture = root.AddChild("Picture");
        picture.Tag = ObjectTags.Bomb;
        picture.Add(new SpriteRenderer { Sprite = GameArt.Shared.Goblin.Bomb, SortingOrder = 4 });
        root.Add(new GoblinBomb { BombEffect = BlastTemplates.BombBlast });
        root.Transform.ReserveChildren(1 + HookRoom);
    });

    /// <summary>Bombs in the pool: a barrage's dozen and the run's throws still lying about.</summary>
    public const int BombPool = 20;
}
