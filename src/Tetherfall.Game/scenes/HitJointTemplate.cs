using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The pooled hit joint a rope puts on every body it hooks: a light body fixed to the hooked one, so the rope's end
/// rides on it and the pull acts through it, and a line for the tie it may later draw.
/// </summary>
public static class HitJointTemplate
{
    public const float Mass = 0.05f;
    public const int PoolSize = 6;

    public static readonly Template Template = new(PoolTags.EnemyHitJoint, root =>
    {
        root.Tag = PoolTags.EnemyHitJoint;
        root.Add(new RigidBody { Mass = Mass, GravityScale = 0f });
        root.Add(new FixedJoint());
        root.Add(new LineRenderer { Enabled = false, Width = DollTuning.RopeWidth, Color = DollTuning.RopeColor, SortingOrder = 3 });
        root.Add(new EnemyConecting());
    });

    /// <summary>The pool every play scene that has ropes lists.</summary>
    public static ObjectPooler.Pool Pool => new(PoolTags.EnemyHitJoint, Template, PoolSize);
}
