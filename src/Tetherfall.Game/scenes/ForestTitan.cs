using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The forest's giant: a top object at its reach (its x is where the keeper measures the chase from) standing on
/// the ground, with the walking rig of <see cref="TitanArt"/> behind it and a kinematic body whose box, on the
/// giant's own layer, is the trigger that walks into the trees. Every part is tagged "Titan"; none is named "Body".
/// </summary>
public static class ForestTitan
{
    public const string Name = "Titan";

    /// <summary>The hips stand this far behind the top object, so a reaching fist comes to about its x.</summary>
    public const float HipX = -7f;
    public const float HipY = TitanLayout.HipHeight;

    public const string HipsPath = "Hips";
    public const string TorsoPath = HipsPath + "/Torso";
    public const string HeadPath = TorsoPath + "/Head";
    public const string ArmFrontPath = TorsoPath + "/ArmFront";
    public const string ForeFrontPath = ArmFrontPath + "/Fore";
    public const string ArmBackPath = TorsoPath + "/ArmBack";
    public const string ForeBackPath = ArmBackPath + "/Fore";
    public const string ThighFrontPath = HipsPath + "/ThighFront";
    public const string ShinFrontPath = ThighFrontPath + "/Shin";
    public const string ThighBackPath = HipsPath + "/ThighBack";
    public const string ShinBackPath = ThighBackPath + "/Shin";
    public const string DustName = "Dust";

    /// <summary>The box that fells trees: the giant's body from its heels to its reach.</summary>
    public static readonly Vector2 ReachBox = new(12f, 22f);

    /// <summary>Draw order of the giant: in front of the trees, behind the doll and everything it fights.</summary>
    public const int Order = -20;

    public static Titan Build(Scene scene, Vector2 at)
    {
        var art = GameArt.Shared.Titan;
        var root = new GameObject(scene, Name) { Tag = ObjectTags.Titan, Layer = GameLayers.Titan };
        root.Transform.Position = at.WithZ();
        root.Add(new RigidBody { BodyType = BodyType.Kinematic });
        // one trigger that walks into the trees, rather than a trigger on every tree looking for the giant each step
        root.Add(new BoxCollider { IsTrigger = true, Size = ReachBox, Offset = new Vector2(-ReachBox.X / 2f + 1f, ReachBox.Y / 2f) });

        var hips = Part(root, "Hips", new Vector2(HipX, HipY), null, 0);
        var torso = Part(hips, "Torso", Vector2.Zero, art.Torso, Order);
        Part(torso, "Head", TitanLayout.Neck, art.Head, Order + 1);
        var armBack = Part(torso, "ArmBack", TitanLayout.BackShoulder, art.UpperArmBack, Order - 4);
        Part(armBack, "Fore", TitanLayout.Elbow, art.ForeArmBack, Order - 5);
        var thighBack = Part(hips, "ThighBack", new Vector2(-0.5f, 0.2f), art.ThighBack, Order - 3);
        Part(thighBack, "Shin", TitanLayout.Knee, art.ShinBack, Order - 2);
        var thighFront = Part(hips, "ThighFront", new Vector2(0.5f, 0f), art.Thigh, Order + 2);
        Part(thighFront, "Shin", TitanLayout.Knee, art.Shin, Order + 3);
        var armFront = Part(torso, "ArmFront", TitanLayout.FrontShoulder, art.UpperArm, Order + 4);
        Part(armFront, "Fore", TitanLayout.Elbow, art.ForeArm, Order + 5);

        var dust = root.AddChild(DustName);
        dust.Transform.LocalPosition = new Vector3(HipX, 0.4f, 0f);
        // a burst at each footfall; it stays on the giant between them
        var ps = dust.Add(EffectTemplates.Burst(GameArt.Shared.Effects.Dust, count: 14, speed: new(2f, 6f), life: new(0.6f, 1.1f), size: new(1.6f, 3f),
            Color.FromBytes(170, 150, 130, 200), radius: 4f, order: Order + 6, stop: ParticleStopAction.None));
        ps.PlayOnAwake = false;

        var walk = root.Add(new Animator { Controller = ForestAnimations.TitanWalk(DustName) });
        return root.Add(new Titan { walk = walk, strideSpeed = ForestAnimations.StrideSpeed });
    }

    private static GameObject Part(GameObject parent, string name, Vector2 at, Sprite? sprite, int order)
    {
        var part = parent.AddChild(name);
        part.Tag = ObjectTags.Titan;
        part.Layer = GameLayers.Titan;
        part.Transform.LocalPosition = at.WithZ();
        if (sprite != null) part.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return part;
    }
}
