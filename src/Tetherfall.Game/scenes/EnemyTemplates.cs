/*
 * Assembles the goons as jointed ragdolls from six physics parts, with servos that turn them
 * towards rest angles. Every variant goes through one build routine, which branches on the attack
 * pattern for the aiming arm, its muzzle or holder, and what it carries. The templates wrap that
 * routine in a callback that fills a given top object, whereas a rider is built straight into the
 * caller's object. The torso has to be the first child, because the enemy component is looked up
 * there.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The rooftop goons, one template per attack pattern 0 to 5. Each is a top object whose children are six hinged
/// parts tagged "Enemy", torso first (it carries <see cref="Enemy"/> and the area that notices the doll),
/// then head, the aiming arm (gun, or open hand for the thrower), the free arm and the legs. The top object keeps
/// the pose for <see cref="EnemyReset"/>. The copy's top object stands at the torso's centre, so a goon put
/// <see cref="EnemyTuning.StandingHeight"/> above a roof stands on it.
/// </summary>
public static class EnemyTemplates
{
    public const string TorsoName = "Torso";
    public const string HeadName = "Skull";
    public const string GunArmName = "GunArm";
    public const string FreeArmName = "FreeArm";
    public const string LeftLegName = "LegL";
    public const string RightLegName = "LegR";
    /// <summary>
    /// Found only on goons that fire a gun; the thrower and the rider have no such child.
    /// </summary>
    public const string MuzzleName = "Muzzle";
    public const string HolderName = "Holder";
    public const string SenseName = "Sense";

    /// <summary>
    /// Indexed by attack pattern. It must stay declared above ByType, since static fields
    /// initialise in textual order and MakeAll reads this array.
    /// </summary>
    private static readonly string[] Names = ["Gunman", "Burster", "Scatterer", "Rocketeer", "Hoser", "Thrower"];

    /// <summary>
    /// Darkens the free arm and the right leg, the two limbs drawn behind the torso.
    /// </summary>
    private static readonly Color Shade = new(0.72f, 0.72f, 0.78f);

    /// <summary>The template of each attack pattern, 0 to 5.</summary>
    public static readonly Template[] ByType = MakeAll();

    /// <summary>
    /// Takes 0 to 5 only; the rider's pattern 6 has no entry and would throw an index error.
    /// </summary>
    public static Template For(int enemyType) => ByType[enemyType];

    /// <summary>The enemy component of a copy: on its first child.</summary>
    public static Enemy EnemyOf(GameObject copy) => copy.Transform.GetChild(0).GameObject.GetComponent<Enemy>()!;

    private static Template[] MakeAll()
    {
        var all = new Template[Names.Length];
        for (int t = 0; t < all.Length; t++)
        {
            // The callback captures this copy. Capturing the loop variable itself would leave all
            // the callbacks sharing one value, which is 6 once the loop ends.
            int type = t;
            all[t] = new Template(Names[t], root => Build(root, type, withHealth: false));
        }
        return all;
    }

    /// <summary>The arena's variant of a pattern, with health points.</summary>
    public static Template WithHealth(int enemyType)
        => new(Names[enemyType], root => Build(root, enemyType, withHealth: true));

    /// <summary>
    /// Builds a rider (pattern 6) into a top object, to sit on a beast: no weapon, its reins hand where the gun would be.
    /// The caller pins it to its mount.
    /// </summary>
    public static Enemy Rider(GameObject root)
    {
        Build(root, Enemy.TypeRider, withHealth: false);
        // Relies on the torso being child 0, so the object passed in must have no children
        // beforehand.
        return EnemyOf(root);
    }

    /// <summary>
    /// The order matters: the torso's body must exist before the other parts hinge to it, and the
    /// enemy component comes late because it refers to the arm, servos, muzzle and holder.
    /// </summary>
    private static void Build(GameObject root, int type, bool withHealth)
    {
        var look = GameArt.Shared.Enemies;
        bool thrower = type == Enemy.TypeThrow;
        bool rider = type == Enemy.TypeRider;

        var torso = Part(root, TorsoName, Vector2.Zero, EnemyTuning.TorsoMass);
        torso.Add(new BoxCollider { Size = EnemyTuning.TorsoSize });
        Look(torso, look.Body, 0);
        var torsoRb = torso.GetComponent<RigidBody>()!;
        // A child of the torso rather than of the top object, so the area travels with the goon as
        // it moves or falls.
        torso.AddChild(SenseName).Add(new PlayerSenseArea { radius = EnemyTuning.SenseRadius });

        var head = Part(root, HeadName, EnemyLayout.Neck, EnemyTuning.HeadMass);
        head.Add(new CircleCollider { Radius = EnemyLayout.HeadRadius, Offset = EnemyLayout.HeadCentre });
        Look(head, look.Head, 2);
        Hinge(head, torsoRb, EnemyTuning.NeckLimits);

        var arm = Part(root, GunArmName, EnemyLayout.LeftShoulder, EnemyTuning.GunArmMass);
        // The rider's arm hangs down from the shoulder, so it takes the free arm's upright
        // capsule, shifted down by half its length.
        if (rider) arm.Add(new CapsuleCollider { Size = EnemyTuning.FreeArmSize, Offset = new Vector2(0f, -EnemyTuning.FreeArmSize.Y / 2f) });
        else
        {
            var armSize = thrower ? EnemyTuning.ThrowArmSize : EnemyTuning.GunArmSize;
            // Weapon arms point along -x from the shoulder. A gun arm 0.7 long is shifted by
            // -0.35, so it spans -0.7 to 0 and turns about its shoulder end.
            arm.Add(new CapsuleCollider { Size = armSize, Direction = CapsuleDirection.Horizontal, Offset = new Vector2(-armSize.X / 2f, 0f) });
        }
        if (thrower) arm.GetComponent<RigidBody>()!.AngularDrag = EnemyTuning.ThrowArmAngularDrag;
        Look(arm, rider ? look.Arm : thrower ? look.ThrowArm : look.GunArm, 3);
        // No limits, so the arm can turn all the way round to aim.
        Hinge(arm, torsoRb, null);
        // The rider's rest angle is mirrored, -25 instead of 25 degrees. This servo is handed over
        // separately as armBalance and is left out of the list of the other five.
        var armServo = Servo(arm, EnemyTuning.ArmServo, rider ? -EnemyTuning.GunArmRest : EnemyTuning.GunArmRest);

        var freeArm = Part(root, FreeArmName, EnemyLayout.RightShoulder, EnemyTuning.FreeArmMass);
        freeArm.Add(new CapsuleCollider { Size = EnemyTuning.FreeArmSize, Offset = new Vector2(0f, -EnemyTuning.FreeArmSize.Y / 2f) });
        Look(freeArm, look.Arm, -2, Shade);
        Hinge(freeArm, torsoRb, null);

        var leftLeg = Leg(root, LeftLegName, EnemyLayout.LeftHip, torsoRb, look.Leg, 1, Color.White);
        var rightLeg = Leg(root, RightLegName, EnemyLayout.RightHip, torsoRb, look.Leg, -1, Shade);

        var servos = new List<Balance>
        {
            Servo(torso, EnemyTuning.TorsoServo, 0f),
            Servo(head, EnemyTuning.HeadServo, 0f),
            Servo(freeArm, EnemyTuning.ArmServo, EnemyTuning.FreeArmRest),
            Servo(leftLeg, EnemyTuning.LegServo, 0f),
            Servo(rightLeg, EnemyTuning.LegServo, 0f),
        };

        GameObject? muzzle = null;
        if (!thrower && !rider)
        {
            muzzle = arm.AddChild(MuzzleName);
            muzzle.Transform.LocalPosition = EnemyLayout.Muzzle.WithZ();
            muzzle.Add(EffectTemplates.MuzzleFlash());
            // The flash plays when its object is switched on and switches it off again when done,
            // so it starts switched off to wait for a shot.
            muzzle.SetActive(false);
        }

        // Only the missile and throwing patterns get a holder and a carried template. The missile
        // goon therefore has both a muzzle and a holder, and for the rest both fields stay null.
        GameObject? holder = null;
        Template? carried = null;
        if (type == Enemy.TypeMissile)
        {
            holder = arm.AddChild(HolderName);
            holder.Transform.LocalPosition = EnemyTuning.MissileRest.WithZ();
            carried = ProjectileTemplates.Missile;
        }
        else if (thrower)
        {
            holder = arm.AddChild(HolderName);
            holder.Transform.LocalPosition = EnemyLayout.Grip.WithZ();
            // The bundle's picture starts hidden, because its renderer is disabled while the
            // holder itself stays active.
            holder.Add(new SpriteRenderer { Sprite = GameArt.Shared.Projectiles.Bundle, SortingOrder = 4, Enabled = false });
            carried = ProjectileTemplates.Charge;
        }

        var settings = withHealth ? new EnemyWithLive() : new Enemy();
        settings.EnemyType = type;
        settings.layerMask = GameLayers.EnemySight;
        settings.whatIsGround = GameLayers.Footing;
        settings.groundedDistance = EnemyTuning.GroundedDistance;
        // The cooldown table ends at pattern 5, so the rider borrows the single shot's value
        // instead of reading past the end.
        settings.cooldown = rider ? EnemyTuning.Cooldowns[Enemy.TypeSingle] : EnemyTuning.Cooldowns[type];
        settings.armRb = arm.GetComponent<RigidBody>();
        settings.armBalance = armServo;
        settings.balanceScripts = servos;
        settings.shotParticles = muzzle;
        settings.MissileTemplate = carried;
        settings.MissilePosition = holder;
        torso.Add(settings);
        // Added once all six parts stand in their starting pose, which is the pose to be restored.
        root.Add(new EnemyReset());
    }

    /// <summary>
    /// Gives what the six parts have in common: tag, layer, position relative to the top object,
    /// and a body with drag. Colliders, looks and joints are left to the caller.
    /// </summary>
    private static GameObject Part(GameObject root, string name, Vector2 at, float mass)
    {
        var part = root.AddChild(name);
        part.Tag = ObjectTags.Enemy;
        part.Layer = GameLayers.Enemies;
        part.Transform.LocalPosition = at.WithZ();
        part.Add(new RigidBody { Mass = mass, LinearDrag = EnemyTuning.LinearDrag, AngularDrag = EnemyTuning.AngularDrag });
        return part;
    }

    private static GameObject Leg(GameObject root, string name, Vector2 hip, RigidBody torso, Sprite sprite, int order, Color tint)
    {
        var leg = Part(root, name, hip, EnemyTuning.LegMass);
        // The leg's origin is the hip, so a capsule 0.74 long is shifted down by 0.37 and its
        // lower end forms the foot.
        leg.Add(new CapsuleCollider { Size = EnemyTuning.LegSize, Offset = new Vector2(0f, -EnemyTuning.LegSize.Y / 2f), Friction = EnemyTuning.FootFriction });
        Look(leg, sprite, order, tint);
        Hinge(leg, torso, EnemyTuning.HipLimits);
        return leg;
    }

    /// <summary>
    /// Ties a part to the torso. Null limits mean free turning: UseLimits is then false and the
    /// zero angles only fill the fields.
    /// </summary>
    private static void Hinge(GameObject part, RigidBody torso, Vector2? limits)
    {
        part.Add(new HingeJoint
        {
            ConnectedBody = torso,
            UseLimits = limits.HasValue,
            LowerAngle = limits?.X ?? 0f,
            UpperAngle = limits?.Y ?? 0f,
        });
    }

    /// <summary>
    /// Returns the servo so that the caller can collect it for the enemy component; the rest angle
    /// is in degrees and the rate sets how strongly it turns back.
    /// </summary>
    private static Balance Servo(GameObject part, float rate, float rest)
        => part.Add(new Balance { targetRotation = rest, force = rate });

    /// <summary>
    /// White stands for no tint. It is filled in here because Color.White is not a constant and
    /// cannot be a default argument.
    /// </summary>
    private static void Look(GameObject on, Sprite sprite, int order, Color? tint = null)
        => on.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = tint ?? Color.White });
}
