using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Level;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The charging beast with its rider. The top object is named "Rhino" (a rope's tie on it is cut after two
/// seconds); its first child is the body, then the head ("Rhino_Head"), the four legs in pairs (front, back; near
/// leg first) and the rider, a goon of pattern 6 pinned to the saddle. Every part is tagged "Enemy" on the enemies'
/// layer, so ropes hook it and bullets strike it; none is named "Body". The copy's top object stands on the ground,
/// facing -x. <see cref="EnemyReset"/> on the top object and on the rider keeps their poses for reuse.
/// </summary>
public static class RhinoTemplates
{
    public const string Name = "Rhino";
    public const string BodyName = "RhinoTorso";
    public const string HeadName = RhinoHeadAttack.NameMark;
    public const string RiderName = "Rider";

    public const float BodyMass = 8f;
    public const float HeadMass = 1.5f;
    public const float LegMass = 1.2f;
    public const float LinearDrag = 1f;
    public const float AngularDrag = 3f;
    public const float HeadServo = 15f;
    public const float LegServo = 10f;
    public const float FootFriction = 0.2f;
    public const float BodyServo = 8f;

    /// <summary>
    /// The step strength: against the drag a walk settles at about 2.4 units a second, a charge (twice the strength)
    /// at about 7.5 (measured on flat ground with the rider).
    /// </summary>
    public const float WalkForce = 14f;

    /// <summary>How near the doll must come for the beast to charge it or turn to it.</summary>
    public const float AttackDistance = 16f;

    public static readonly Vector2 HeadLimits = new(-60f, 60f);
    public static readonly Vector2 HipLimits = new(-35f, 35f);
    public static readonly Vector2 SeatLimits = new(-25f, 25f);
    public static readonly Vector2 BodySize = new(4.2f, 1.8f);

    /// <summary>The rider's seat: its torso's centre over the saddle, and how far its ground probe reaches.</summary>
    public const float SeatHeight = 0.45f;
    public const float RiderGroundProbe = RhinoLayout.StandingHeight + 1.2f + SeatHeight + 0.6f;
    public const float RiderLegRest = -30f;

    public static readonly Template Rhino = new(Name, Build);

    /// <summary>The dust and stars where the head strikes the doll; back on the shelf when it has faded.</summary>
    public static readonly Template RamHit = new("RamHit", root =>
    {
        var effects = GameArt.Shared.Effects;
        var dust = root.Add(EffectTemplates.Burst(effects.Dust, count: 10, speed: new(1.5f, 4f), life: new(0.4f, 0.7f), size: new(0.8f, 1.4f), Color.FromBytes(214, 200, 176)));
        root.AddChild("Stars").Add(EffectTemplates.Burst(effects.HitSpark, count: 6, speed: new(3f, 6f), life: new(0.25f, 0.4f), size: new(0.35f, 0.55f), Color.FromBytes(255, 240, 190)));
        root.Add(new RetireWhenStopped { system = dust });
    });

    private static void Build(GameObject root)
    {
        var look = GameArt.Shared.Rhino;
        var body = Part(root, BodyName, new Vector2(0f, RhinoLayout.StandingHeight), BodyMass);
        body.Add(new BoxCollider { Size = BodySize, Offset = new Vector2(0f, 0.1f), Friction = 0.3f });
        Look(body, look.Torso, -4);
        var bodyRb = body.GetComponent<RigidBody>()!;
        body.Add(new Balance { force = BodyServo });

        var head = Part(root, HeadName, body.Transform.LocalPosition.XY() + RhinoLayout.Neck, HeadMass);
        head.Add(new CapsuleCollider { Size = new Vector2(2.1f, 1.05f), Direction = CapsuleDirection.Horizontal, Offset = new Vector2(-0.85f, 0.12f) });
        Look(head, look.Head, -3);
        Pin(head, bodyRb, HeadLimits);
        var headServo = head.Add(new Balance { force = HeadServo });
        var ram = head.Add(new RhinoHeadAttack { hitEffekt = RamHit });

        var legs = new List<RigidBody>
        {
            Leg(root, "LegFrontNear", body, RhinoLayout.FrontHip, look.Leg, -2),
            Leg(root, "LegFrontFar", body, RhinoLayout.FrontHip + new Vector2(0.25f, 0f), look.LegFar, -8),
            Leg(root, "LegBackNear", body, RhinoLayout.BackHip, look.Leg, -2),
            Leg(root, "LegBackFar", body, RhinoLayout.BackHip + new Vector2(-0.25f, 0f), look.LegFar, -8),
        };

        Rider(root, body, bodyRb);

        var rhino = root.Add(new Rhino
        {
            headBalance = headServo,
            attackDistance = AttackDistance,
            whatIsGround = GameLayers.BeastWalls,
            legs = legs,
            rhinoBody = bodyRb,
            walkForce = WalkForce,
        });
        ram.rhino = rhino;
        root.Add(new RhinoFacing { headBalance = headServo });
        root.Add(new EnemyReset());
    }

    /// <summary>The rider faces the way the beast does (its pictures drawn facing +x are flipped) and sits pinned to the saddle.</summary>
    private static void Rider(GameObject root, GameObject body, RigidBody bodyRb)
    {
        var rider = root.AddChild(RiderName);
        rider.Transform.LocalPosition = (body.Transform.LocalPosition.XY() + RhinoLayout.Saddle + new Vector2(0f, SeatHeight)).WithZ();
        var enemy = EnemyTemplates.Rider(rider);
        enemy.groundedDistance = RiderGroundProbe;
        foreach (var picture in rider.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) picture.FlipX = true;
        foreach (var servo in enemy.balanceScripts)
        {
            bool leg = servo.GameObject.Name is EnemyTemplates.LeftLegName or EnemyTemplates.RightLegName;
            servo.targetRotation = leg ? RiderLegRest : -servo.targetRotation;
        }
        // the far leg behind the beast's body, the near one over it
        rider.FindChild(EnemyTemplates.RightLegName)!.GetComponent<SpriteRenderer>()!.SortingOrder = -6;
        enemy.GameObject.Add(new HingeJoint
        {
            ConnectedBody = bodyRb,
            Anchor = new Vector2(0f, -SeatHeight),
            UseLimits = true,
            LowerAngle = SeatLimits.X,
            UpperAngle = SeatLimits.Y,
        });
    }

    private static RigidBody Leg(GameObject root, string name, GameObject body, Vector2 hip, Sprite sprite, int order)
    {
        var leg = Part(root, name, body.Transform.LocalPosition.XY() + hip, LegMass);
        leg.Add(new CapsuleCollider { Size = new Vector2(0.6f, RhinoLayout.LegLength), Offset = new Vector2(0f, -RhinoLayout.LegLength / 2f + 0.05f), Friction = FootFriction });
        Look(leg, sprite, order);
        Pin(leg, body.GetComponent<RigidBody>()!, HipLimits);
        leg.Add(new Balance { force = LegServo });
        return leg.GetComponent<RigidBody>()!;
    }

    private static GameObject Part(GameObject root, string name, Vector2 at, float mass)
    {
        var part = root.AddChild(name);
        part.Tag = ObjectTags.Enemy;
        part.Layer = GameLayers.Enemies;
        part.Transform.LocalPosition = at.WithZ();
        part.Add(new RigidBody { Mass = mass, LinearDrag = LinearDrag, AngularDrag = AngularDrag });
        return part;
    }

    private static void Pin(GameObject part, RigidBody body, Vector2 limits)
        => part.Add(new HingeJoint { ConnectedBody = body, UseLimits = true, LowerAngle = limits.X, UpperAngle = limits.Y });

    private static void Look(GameObject on, Sprite sprite, int order) => on.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
}
