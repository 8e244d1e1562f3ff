/*
 * Provides recording components for the interfaces the rope talks to, and the templates and the
 * enemy that put them into a scene. The rope finds a spy as it would the real component and calls
 * it; the spy only stores the arguments or counts the call. A test then reads those records, so
 * nothing here moves, ties or scores by itself.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>Stand-ins for the parts that come later (bullets, ties, score keepers), recording what the rope tells them.</summary>
public static class RopeSpies
{
    public sealed class Bullet : Component, IPlayerBullet
    {
        /// <summary>
        /// Stays empty until the bullet is fired, so a count above zero tells a used bullet from
        /// one still waiting in the pool.
        /// </summary>
        public readonly List<(Vector3 Direction, Vector3 Extra)> Shots = new();
        public void setValues(Vector3 localDirection, Vector3 localExtraVelocity) => Shots.Add((localDirection, localExtraVelocity));
    }

    public sealed class Tie : Component, IRopeTie
    {
        public bool Missile { get; set; }
        public int Deactivations;
        /// <summary>
        /// One entry per Connect call, so a fling that finds no wall leaves the list empty.
        /// </summary>
        public readonly List<(Vector3 Anchor, GameObject Target)> Ties = new();
        public void DeactivateConnection() => Deactivations++;
        public void Connect(Vector3 anchor, GameObject target) => Ties.Add((anchor, target));
    }

    public sealed class Keeper : Component, IScoreKeeper
    {
        public ScoreKeeperKind Kind { get; init; }
        public readonly List<(Vector3 Position, int Points)> Awards = new();
        public void AddPoints(Vector3 position, int points) => Awards.Add((position, points));
        /// <summary>
        /// Summed afresh on each read, and 0 while nothing has been awarded.
        /// </summary>
        public int Total => Awards.Sum(a => a.Points);
    }

    public sealed class FlungMissile : Component, IFlungMissile
    {
        public int Flings;
        public void GotConnected() => Flings++;
    }

    /// <summary>
    /// The callback creates a new Bullet for each root it is given, so pooled bullets do not share
    /// a record.
    /// </summary>
    public static readonly Template BulletTemplate = new(PoolTags.PlayerBullet, root => root.Add(new Bullet()));

    /// <summary>The hit joint with a tie that records what it is told.</summary>
    public static readonly Template HitJointWithTie = new(PoolTags.EnemyHitJoint, root =>
    {
        // The tag equals the pool's tag, and the line starts disabled, so an unused joint draws
        // nothing.
        root.Tag = PoolTags.EnemyHitJoint;
        root.Add(new RigidBody { Mass = HitJointTemplate.Mass, GravityScale = 0f });
        root.Add(new FixedJoint());
        root.Add(new LineRenderer { Enabled = false });
        root.Add(new Tie());
    });

    /// <summary>An enemy torso (tag "Enemy") on a free body without gravity, under a group object.</summary>
    public static GameObject Enemy(Scene scene, Vector2 at)
    {
        // The group stays where it was created and only the torso is moved to the given point.
        // Callers get the torso, which is what the rope hits, and reach the group through its
        // Root.
        var group = new GameObject(scene, "Shooter");
        var torso = group.AddChild("Torso");
        torso.Tag = ObjectTags.Enemy;
        torso.Layer = GameLayers.Enemies;
        torso.Transform.Position = at.WithZ();
        // Without gravity the torso stays where it was placed until something pulls it.
        torso.Add(new RigidBody { Mass = 2f, GravityScale = 0f });
        torso.Add(new BoxCollider { Size = new Vector2(1f, 2f) });
        return torso;
    }
}
