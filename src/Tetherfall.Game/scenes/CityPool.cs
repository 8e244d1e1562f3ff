using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The city chase's pool: hit joints, the floating "+500" and "+1000", the leaf bursts of the foliage, and the fights' bullets and effects.</summary>
public static class CityPool
{
    public const int Points500Size = 8;
    public const int Points1000Size = 14;
    public const int LeavesSize = 4;

    /// <summary>Every pool the chase's objects ask for: its own, and the bullets, sparks and puffs of the fights.</summary>
    public static List<ObjectPooler.Pool> Pools()
    {
        return
        [
            HitJointTemplate.Pool,
            .. CombatPools.All(),
            .. PointsPopUps(),
            new(PoolTags.Leaves, LeavesTemplate, LeavesSize),
        ];
    }

    /// <summary>The floating "+500" and "+1000" a keeper shows for its bonuses, for every scene with a keeper.</summary>
    public static ObjectPooler.Pool[] PointsPopUps()
    {
        var score = GameArt.Shared.Score;
        var popUp = CityAnimations.PointsPopUp();
        return
        [
            new(PoolTags.Points500, PointsTemplate(PoolTags.Points500, score.Plus500, popUp), Points500Size),
            new(PoolTags.Points1000, PointsTemplate(PoolTags.Points1000, score.Plus1000, popUp), Points1000Size),
        ];
    }

    public static ObjectPooler Build(Scene scene) => SceneBits.Pool(scene, [.. Pools()]);

    private static Template PointsTemplate(string tag, Sprite sprite, AnimatorController popUp) => new(tag, root =>
    {
        var art = root.AddChild("PopUp");
        art.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 20, Color = Color.White.WithAlpha(0f) });
        art.Add(new Animator { Controller = popUp });
    });

    /// <summary>Two systems of leaves, dark and light, that burst when asked and switch their object off when done.</summary>
    public static readonly Template LeavesTemplate = new(PoolTags.Leaves, root =>
    {
        var effects = GameArt.Shared.Effects;
        Leaves(root, effects.Leaf);
        Leaves(root.AddChild("Light"), effects.LeafLight).StopAction = ParticleStopAction.None;
    });

    private static ParticleSystem Leaves(GameObject on, Sprite sprite)
    {
        var ps = on.Add(new ParticleSystem
        {
            Sprite = sprite,
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.3f,
            StartLifetime = new FloatRange(0.9f, 1.6f),
            StartSpeed = new FloatRange(2f, 7f),
            StartSize = new FloatRange(0.7f, 1.2f),
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-300f, 300f),
            GravityModifier = 0.35f,
            SimulationSpace = ParticleSimulationSpace.World,
            MaxParticles = 64,
            SortingOrder = 8,
            StopAction = ParticleStopAction.Disable,
        });
        ps.Emission.RateOverTime = 0f;
        ps.Shape.Angle = 180f;
        ps.Shape.Radius = 0.6f;
        return ps;
    }
}
