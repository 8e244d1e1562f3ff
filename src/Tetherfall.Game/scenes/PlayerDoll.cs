using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The player's rag doll: a top object whose children are six hinged parts, body first (it carries the rope
/// controller, the balance controller and the delayed hand-over), then head, arms and legs. Each arm ends in a
/// hand that carries the arm's rope line. Every part is tagged "Player" and sits on <see cref="GameLayers.Player"/>;
/// every part has a limb servo, off until the balance controller wants it. Parts are placed by the content's
/// <see cref="DollLayout"/> and dressed in its default look; <see cref="DollSkinParts"/> lets it wear the selected skin.
/// </summary>
public static class PlayerDoll
{
    public const string BodyName = "Body";
    public const string HeadName = "Head";
    public const string LeftArmName = "LeftArm";
    public const string RightArmName = "RightArm";
    public const string LeftLegName = "LeftLeg";
    public const string RightLegName = "RightLeg";
    public const string HandName = "Hand";
    public const string MissMarkName = "RopeMiss";

    /// <summary>The miss mark's colour: the rope's own white, a little warm, so it reads as the rope's and not a hit.</summary>
    public static readonly Color MissColor = Color.FromBytes(255, 236, 214);

    /// <summary>From the body's centre down to the soles, standing.</summary>
    public static float SoleDrop => -DollLayout.LeftHip.Y + DollLayout.LegSize.Y;

    /// <summary>Gravity the doll's feel is tuned for; play scenes set it on their world.</summary>
    public static readonly Vector2 Gravity = new(0f, -20f);

    public static readonly Template Template = With(static () => new SwingingScript(), static () => new RagdollBalanceControll());

    /// <summary>The same doll driven by other rope and balance controllers (the tutorials' own), set up the same way.</summary>
    public static Template With(Func<RopeController> rope, Func<BalanceController> balance)
        => new("Player", root => Build(root, rope(), balance()));

    /// <summary>The doll's body (the first child) of a doll made from <see cref="Template"/>.</summary>
    public static GameObject BodyOf(GameObject doll) => doll.Transform.GetChild(0).GameObject;

    /// <summary>The two rope lines of a doll made from <see cref="Template"/>, arm 0 first.</summary>
    public static LineRenderer?[] RopeLines(GameObject doll) => BodyOf(doll).GetComponent<RopeController>()!.lines;

    private static void Build(GameObject root, RopeController rope, BalanceController balance)
    {
        var look = GameArt.Shared.Doll;

        var body = Part(root, BodyName, Vector2.Zero, DollTuning.BodyMass);
        body.Add(new BoxCollider { Size = DollLayout.BodySize });
        Look(body, look.Body, 0);
        var bodyRb = body.GetComponent<RigidBody>()!;

        var head = Part(root, HeadName, DollLayout.Neck, DollTuning.HeadMass);
        head.Add(new CircleCollider { Radius = DollLayout.HeadRadius, Offset = DollLayout.HeadCentre });
        Look(head, look.Head, 1);
        Hinge(head, bodyRb, DollTuning.NeckLimits);

        // the left limbs behind the body, the right ones in front
        var leftArm = Arm(root, LeftArmName, DollLayout.LeftShoulder, bodyRb, look.Arm, -1);
        var rightArm = Arm(root, RightArmName, DollLayout.RightShoulder, bodyRb, look.Arm, 2);
        var leftLeg = Leg(root, LeftLegName, DollLayout.LeftHip, bodyRb, look.Leg, -2);
        var rightLeg = Leg(root, RightLegName, DollLayout.RightHip, bodyRb, look.Leg, 1);

        var servos = new List<Balance>
        {
            Servo(body, DollTuning.BodyServo),
            Servo(leftArm, DollTuning.ArmServo),
            Servo(rightArm, DollTuning.ArmServo),
            Servo(leftLeg, DollTuning.LegServo),
            Servo(rightLeg, DollTuning.LegServo),
            Servo(head, DollTuning.HeadServo),
        };

        balance.groundedDistance = DollTuning.GroundedDistance;
        balance.whatIsGround = GameLayers.Footing;
        balance.balanceScripts = servos;
        balance.rbRIGHT = rightLeg.GetComponent<RigidBody>();
        balance.rbLEFT = leftLeg.GetComponent<RigidBody>();
        body.Add(balance);
        rope.ragdollBalance = balance;
        rope.rbs = [leftArm.GetComponent<RigidBody>(), rightArm.GetComponent<RigidBody>()];
        rope.lines = [leftArm.FindChild(HandName)!.GetComponent<LineRenderer>(), rightArm.FindChild(HandName)!.GetComponent<LineRenderer>()];
        rope.missMarks = [MissMark(leftArm), MissMark(rightArm)];
        rope.spiderForce = DollTuning.SpiderForce;
        rope.resolution = DollTuning.RopeResolution;
        rope.waveCount = DollTuning.RopeWaveCount;
        rope.wobbleCount = DollTuning.RopeWobbleCount;
        rope.waveSize = DollTuning.RopeWaveSize;
        rope.layerMask = GameLayers.RopeSurfaces;
        rope.backgroundGround = GameLayers.BackgroundScenery;
        rope.missilesLayer = GameLayers.Projectiles;
        body.Add(rope);
        body.Add(new GamepadAim());
        body.Add(new RopeAccessibility());
        body.Add(new ActivateSwinging());
        root.Add(new PlayerHealth());
        DollSkinParts.Add(root);
    }

    private static RopeMissMark? MissMark(GameObject arm) => arm.FindChild(HandName)?.FindChild(MissMarkName)?.GetComponent<RopeMissMark>();

    private static GameObject Part(GameObject root, string name, Vector2 at, float mass)
    {
        var part = root.AddChild(name);
        part.Tag = ObjectTags.Player;
        part.Layer = GameLayers.Player;
        part.Transform.LocalPosition = at.WithZ();
        part.Add(new RigidBody { Mass = mass, LinearDrag = DollTuning.LinearDrag, AngularDrag = DollTuning.AngularDrag });
        return part;
    }

    private static GameObject Arm(GameObject root, string name, Vector2 shoulder, RigidBody body, Sprite sprite, int order)
    {
        var arm = Part(root, name, shoulder, DollTuning.ArmMass);
        arm.Add(new CapsuleCollider { Size = DollLayout.ArmSize, Offset = new Vector2(0f, -DollLayout.ArmSize.Y / 2f) });
        Look(arm, sprite, order);
        Hinge(arm, body, null);
        var hand = arm.AddChild(HandName);
        hand.Tag = ObjectTags.Player;
        hand.Layer = GameLayers.Player;
        hand.Transform.LocalPosition = DollLayout.Hand.WithZ();
        hand.Add(new LineRenderer
        {
            Enabled = false,
            Width = DollTuning.RopeWidth,
            Color = DollTuning.RopeColor,
            SortingOrder = 3,
        });
        var miss = hand.AddChild(MissMarkName);
        var picture = miss.Add(new SpriteRenderer { Sprite = GameArt.Shared.Effects.RopeMiss, SortingOrder = 4, Color = MissColor });
        miss.Add(new RopeMissMark { picture = picture });
        miss.SetActive(false);
        return arm;
    }

    private static GameObject Leg(GameObject root, string name, Vector2 hip, RigidBody body, Sprite sprite, int order)
    {
        var leg = Part(root, name, hip, DollTuning.LegMass);
        leg.Add(new CapsuleCollider { Size = DollLayout.LegSize, Offset = new Vector2(0f, -DollLayout.LegSize.Y / 2f), Friction = DollTuning.FootFriction });
        Look(leg, sprite, order);
        Hinge(leg, body, DollTuning.HipLimits);
        return leg;
    }

    private static void Hinge(GameObject part, RigidBody body, Vector2? limits)
    {
        part.Add(new HingeJoint
        {
            ConnectedBody = body,
            UseLimits = limits.HasValue,
            LowerAngle = limits?.X ?? 0f,
            UpperAngle = limits?.Y ?? 0f,
        });
    }

    private static Balance Servo(GameObject part, float rate)
        => part.Add(new Balance { targetRotation = 0f, force = rate, Enabled = false });

    private static void Look(GameObject on, Sprite sprite, int order) => on.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
}
