using Tetherfall.Enemies;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Scenes;

/// <summary>
/// The forest's animator machines: the giant's walk, whose footfalls call its "Screenshake" and kick up dust, and a
/// tree that stands until "TreeDestruciton" and then falls forwards. Machines hold no per-object state.
/// </summary>
public static class ForestAnimations
{
    /// <summary>One stride: two steps, a footfall at the start of each.</summary>
    public const float StrideSeconds = 2f;

    /// <summary>The giant's speed at which the walk's own pace keeps its feet on the ground: 10 units a step.</summary>
    public const float StrideSpeed = 10f;

    /// <summary>When in a stride the front foot and the back foot land.</summary>
    public const float FrontFootfall = 0.02f, BackFootfall = 1.02f;

    public const string Standing = "Standing";
    public const string Falling = "Falling";
    public const string Fallen = "Fallen";

    /// <summary>
    /// The giant's walk. The thighs swing 25 degrees either way in turn, each knee bends as its foot swings forward, the
    /// arms swing against the legs, and the hips dip at each footfall, when both feet are planted.
    /// </summary>
    public static AnimatorController TitanWalk(string dustPath)
    {
        var walk = new AnimationClip("Walk", StrideSeconds, loop: true)
            .Animate(ForestTitan.HipsPath, AnimatedProperty.PositionY, Curve.Smooth((0f, ForestTitan.HipY - 0.9f), (0.5f, ForestTitan.HipY), (1f, ForestTitan.HipY - 0.9f), (1.5f, ForestTitan.HipY), (2f, ForestTitan.HipY - 0.9f)))
            .Animate(ForestTitan.TorsoPath, AnimatedProperty.Rotation, Curve.Smooth((0f, -4f), (0.5f, -6f), (1f, -4f), (1.5f, -6f), (2f, -4f)))
            .Animate(ForestTitan.HeadPath, AnimatedProperty.Rotation, Curve.Smooth((0f, 4f), (0.5f, -2f), (1f, 4f), (1.5f, -2f), (2f, 4f)))
            .Animate(ForestTitan.ThighFrontPath, AnimatedProperty.Rotation, Curve.Smooth((0f, 25f), (1f, -25f), (2f, 25f)))
            .Animate(ForestTitan.ThighBackPath, AnimatedProperty.Rotation, Curve.Smooth((0f, -25f), (1f, 25f), (2f, -25f)))
            .Animate(ForestTitan.ShinFrontPath, AnimatedProperty.Rotation, Curve.Smooth((0f, 0f), (1f, -8f), (1.35f, -50f), (1.8f, -12f), (2f, 0f)))
            .Animate(ForestTitan.ShinBackPath, AnimatedProperty.Rotation, Curve.Smooth((0f, -8f), (0.35f, -50f), (0.8f, -12f), (1f, 0f), (2f, -8f)))
            .Animate(ForestTitan.ArmFrontPath, AnimatedProperty.Rotation, Curve.Smooth((0f, -5f), (1f, 35f), (2f, -5f)))
            .Animate(ForestTitan.ArmBackPath, AnimatedProperty.Rotation, Curve.Smooth((0f, 30f), (1f, -10f), (2f, 30f)))
            .Animate(ForestTitan.ForeFrontPath, AnimatedProperty.Rotation, Curve.Smooth((0f, 25f), (1f, 45f), (2f, 25f)))
            .Animate(ForestTitan.ForeBackPath, AnimatedProperty.Rotation, Curve.Smooth((0f, 40f), (1f, 20f), (2f, 40f)))
            .OnTime(FrontFootfall, nameof(Titan.Screenshake))
            .OnTime(FrontFootfall, o => Dust(o, dustPath))
            .OnTime(BackFootfall, nameof(Titan.Screenshake))
            .OnTime(BackFootfall, o => Dust(o, dustPath));
        return AnimatorController.Single(walk);
    }

    private static void Dust(Engine.Objects.GameObject titan, string path) => titan.FindChild(path)?.GetComponent<ParticleSystem>()?.Play();

    /// <summary>
    /// A tree standing; on "TreeDestruciton" it leans, gives way and crashes down forwards, a little bounce at the end,
    /// and lies still. Standing and lying it plays no clip, so nothing moves its colliders between falls.
    /// </summary>
    public static AnimatorController Tree(string fellPath)
    {
        var falling = new AnimationClip(Falling, 1.9f)
            .Animate(fellPath, AnimatedProperty.Rotation, Curve.Smooth((0f, 0f), (0.35f, -5f), (0.9f, -28f), (1.45f, -86f), (1.6f, -80f), (1.9f, -85f)));
        var c = new AnimatorController();
        var stand = c.AddState(Standing, null);
        var fall = c.AddState(Falling, falling);
        var down = c.AddState(Fallen, null);
        c.AddTransition(stand, fall, TitanForrest.FallTrigger);
        c.AddTransition(fall, down, exitTime: 1f);
        return c;
    }
}
