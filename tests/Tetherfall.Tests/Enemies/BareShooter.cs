using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>
/// A shooter without a rag doll, so nothing but its own rules moves it: a torso on a narrow roof in open air
/// carrying <see cref="Enemy"/>, two body servos as plain switches, a kinematic arm (at rest pointing along -x) with
/// its servo, muzzle and holder; and a target tagged "Player" that bullets fly through.
/// </summary>
public sealed class BareShooter
{
    public const float ShoulderHeight = 0.25f;

    public required GameObject Root { get; init; }
    public required Enemy Enemy { get; init; }
    public required RigidBody Arm { get; init; }
    public required Balance ArmServo { get; init; }
    public required Balance[] Servos { get; init; }
    public GameObject? Holder { get; init; }

    public static BareShooter Build(Scene s, int type, Vector2 at, GameObject? target, Enemy? component = null)
    {
        CombatField.Slab(s, "Roof", at - new Vector2(0f, EnemyTuning.StandingHeight + 0.5f), new Vector2(2f, 1f));
        var root = new GameObject(s, "Goon");
        root.Transform.Position = at.WithZ();
        var torso = root.AddChild(EnemyTemplates.TorsoName);
        torso.Tag = ObjectTags.Enemy;
        Balance[] servos = [torso.Add(new Balance()), torso.Add(new Balance())];
        var arm = root.AddChild(EnemyTemplates.GunArmName);
        arm.Transform.LocalPosition = new Vector3(0f, ShoulderHeight, 0f);
        var armBody = arm.Add(new RigidBody { BodyType = BodyType.Kinematic });
        var armServo = arm.Add(new Balance());
        var muzzle = arm.AddChild(EnemyTemplates.MuzzleName);
        muzzle.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        muzzle.SetActive(false);
        GameObject? holder = null;
        Template? carried = null;
        if (type is Enemy.TypeMissile or Enemy.TypeThrow)
        {
            holder = arm.AddChild(EnemyTemplates.HolderName);
            holder.Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
            if (type == Enemy.TypeThrow) holder.Add(new SpriteRenderer { Sprite = GameArt.Shared.Projectiles.Bundle, Enabled = false });
            carried = type == Enemy.TypeMissile ? ProjectileTemplates.Missile : ProjectileTemplates.Charge;
        }
        var enemy = component ?? new Enemy();
        enemy.EnemyType = type;
        enemy.layerMask = GameLayers.EnemySight;
        enemy.whatIsGround = GameLayers.Footing;
        enemy.groundedDistance = EnemyTuning.GroundedDistance;
        enemy.armRb = armBody;
        enemy.armBalance = armServo;
        enemy.balanceScripts = [.. servos];
        enemy.shotParticles = muzzle;
        enemy.MissileTemplate = carried;
        enemy.MissilePosition = holder;
        enemy.player = target;
        torso.Add(enemy);
        return new BareShooter { Root = root, Enemy = enemy, Arm = armBody, ArmServo = armServo, Servos = servos, Holder = holder };
    }

    /// <summary>A target tagged "Player" on the doll's layer; a trigger, so the sight ray sees it and bullets pass.</summary>
    public static GameObject Target(Scene s, Vector2 at)
    {
        var o = new GameObject(s, "Target") { Tag = ObjectTags.Player, Layer = GameLayers.Player };
        o.Transform.Position = at.WithZ();
        o.Add(new BoxCollider { Size = new Vector2(1f, 2f), IsTrigger = true });
        return o;
    }
}
