using System.Numerics;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Objects;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Puts colliders into the world: on the nearest rigid body above them, or on a static body of their own that follows
/// its object. Native parts are kept and reused when a collider comes back unchanged, as pooled objects do.
/// </summary>
internal sealed class ColliderRegistry
{
    private readonly PhysicsWorld physics;
    private readonly AWorld world;
    private readonly Log log;
    private readonly List<Collider> staticColliders = new(256);
    private readonly List<Shape> shapeScratch = new(4);
    private readonly List<Collider> orphans = new(8);
    private int nextColliderId = 1;

    public ColliderRegistry(PhysicsWorld physics, AWorld world, Log log)
    {
        this.physics = physics;
        this.world = world;
        this.log = log;
    }

    /// <summary>Takes a collider off a body that is going away; it finds a new place at the next step.</summary>
    public void Orphan(Collider c)
    {
        Detach(c);
        orphans.Add(c);
    }

    public void Clear() => orphans.Clear();

    /// <summary>Colliders whose rigid body was removed while they stayed: static now, or on a body further up.</summary>
    public void AdoptOrphans()
    {
        if (orphans.Count == 0) return;
        foreach (var c in orphans)
            if (c.WantsWorld && !c.IsDestroyed && c.AttachedNative == null) Attach(c);
        orphans.Clear();
    }

    // Setting the group flags the fixture's contacts for filtering and makes the broad phase look at it again.
    public static void Refilter(Fixture f)
    {
        f.CollisionGroup = 1;
        f.CollisionGroup = 0;
    }

    public void SyncStatic()
    {
        for (int i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            if (!c.Transform.MovedExternally) continue;
            var t = c.Transform;
            if (!SamePose(PoseMatrix(t), c.BuiltPose))
            {
                // the scale changed, not only the place: the outline has to be made again
                // it goes to the end of the list, so the one that takes its place is looked at next
                Detach(c);
                c.ShapeDirty = true;
                Attach(c);
                i--;
                continue;
            }
            c.StaticBody!.SetTransform(t.Position2.ToAether(), t.Rotation * AetherMath.DegToRad);
        }
        for (int i = 0; i < staticColliders.Count; i++) staticColliders[i].Transform.MovedExternally = false;
    }

    public void Add(Collider c)
    {
        c.WantsWorld = true;
        Attach(c);
    }

    public void Remove(Collider c)
    {
        c.WantsWorld = false;
        Detach(c);
    }

    public void Destroy(Collider c)
    {
        Remove(c);
        if (c.StaticBody != null)
        {
            if (c.StaticBody.World != null) world.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        if (c.LayerHandler != null)
        {
            c.GameObject.LayerChanged -= c.LayerHandler;
            c.LayerHandler = null;
        }
        c.Parts.Clear();
    }

    public void Rebuild(Collider c)
    {
        Detach(c);
        c.ShapeDirty = true;
        if (c.WantsWorld) Attach(c);
    }

    public static RigidBody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<RigidBody>();
            if (rb != null) return rb;
        }
        return null;
    }

    public void Attach(Collider c)
    {
        if (c.AttachedNative != null) return;
        if (c.Id == 0) c.Id = nextColliderId++;
        if (c.LayerHandler == null) WatchLayer(c);
        var rb = FindBody(c);
        if (rb != null)
        {
            if (rb.Native == null) return; // joins when its body does
            PutParts(c, rb.Native, PoseMatrix(rb.Transform, c.Transform), Reach(rb.Transform));
            c.Body = rb;
            rb.Colliders.Add(c);
            physics.UpdateMass(rb);
            physics.Triggers.Attached(c);
            return;
        }
        var t = c.Transform;
        if (c.StaticBody == null)
        {
            c.StaticBody = new ABody { IgnoreCCD = true };
            c.StaticBody.Position = t.Position2.ToAether();
            c.StaticBody.Rotation = t.Rotation * AetherMath.DegToRad;
            world.Add(c.StaticBody);
        }
        else
        {
            c.StaticBody.SetTransform(t.Position2.ToAether(), t.Rotation * AetherMath.DegToRad);
            c.StaticBody.Enabled = true;
        }
        PutParts(c, c.StaticBody, PoseMatrix(t));
        staticColliders.Add(c);
        physics.Triggers.Attached(c);
    }

    // a method of its own: a lambda in Attach would allocate its closure on every call
    private static void WatchLayer(Collider c)
    {
        c.LayerHandler = _ =>
        {
            foreach (var p in c.Parts) Refilter(p.Fixture);
        };
        c.GameObject.LayerChanged += c.LayerHandler;
    }

    public void Detach(Collider c)
    {
        var native = c.AttachedNative;
        if (native == null) return;
        physics.Triggers.Detached(c);
        c.AttachedNative = null;
        if (native.World != null)
            foreach (var p in c.Parts)
                if (p.Fixture.Body == native) native.Remove(p.Fixture);
        var rb = c.Body;
        if (rb != null)
        {
            c.Body = null;
            rb.Colliders.Remove(c);
            physics.UpdateMass(rb);
        }
        else if (native == c.StaticBody)
        {
            staticColliders.Remove(c);
            native.Enabled = false;
        }
    }

    /// <summary>
    /// Makes the parts of a collider that starts switched off (a missile's hit box), so switching it on in play
    /// builds nothing; they go on its body when it is switched on.
    /// </summary>
    public void Prepare(Collider c)
    {
        if (c.AttachedNative != null || c.Parts.Count > 0) return;
        var rb = FindBody(c);
        if (rb?.Native == null) return;
        BuildParts(c, PoseMatrix(rb.Transform, c.Transform), Reach(rb.Transform));
    }

    /// <summary>Puts the collider's parts on a native body, reusing the parts made last time when nothing about them changed.</summary>
    private void PutParts(Collider c, ABody native, Matrix3x2 pose, float reach = 0f)
    {
        BuildParts(c, pose, reach);
        foreach (var p in c.Parts) native.Add(p.Fixture);
        c.AttachedNative = native;
    }

    private void BuildParts(Collider c, Matrix3x2 pose, float reach = 0f)
    {
        if (c.ShapeDirty || c.Parts.Count == 0 || !SamePose(pose, c.BuiltPose, reach))
        {
            c.Parts.Clear();
            shapeScratch.Clear();
            c.BuildShapes(pose, shapeScratch);
            foreach (var shape in shapeScratch)
            {
                var f = new Fixture(shape)
                {
                    IsSensor = c.IsTrigger,
                    Friction = c.Friction,
                    Restitution = c.Bounciness,
                };
                c.Parts.Add(new ShapePart(c, f));
            }
            shapeScratch.Clear();
            c.BuiltPose = pose;
            c.ShapeDirty = false;
            if (c.Parts.Count == 0) log.Line($"{c.GetType().Name} on {c.GameObject.Name} has no area and does not collide");
        }
    }

    /// <summary>From a collider's object space to the space of a native body placed at the body object's position and rotation.</summary>
    /// <remarks>
    /// M(collider) · (R · T(origin))⁻¹ = (M(collider) − origin) · R⁻¹: taking the origin off first keeps the pose
    /// exact far from the world's origin (a collider on the body's own object gets no translation at all), where the
    /// other order leaves rounding of the world coordinates in it and its shapes would be made again every time.
    /// </remarks>
    private static Matrix3x2 PoseMatrix(Transform bodyFrame, Transform collider)
    {
        Matrix3x2.Invert(Matrix3x2.CreateRotation(bodyFrame.Rotation * AetherMath.DegToRad), out var unturn);
        var m = collider.LocalToWorld;
        var origin = bodyFrame.Position2;
        m.M31 -= origin.X;
        m.M32 -= origin.Y;
        return m * unturn;
    }

    private static Matrix3x2 PoseMatrix(Transform t) => PoseMatrix(t, t);

    private static float Reach(Transform body) => MathF.Abs(body.Position.X) + MathF.Abs(body.Position.Y);

    /// <summary>
    /// Equal but for rounding: turning an object and turning it back must not make its shapes anew. A child collider's
    /// offset is only as exact as the world coordinates it came from, so the allowance grows with <paramref name="reach"/>,
    /// the body's distance from the origin (a few float steps of it).
    /// </summary>
    private static bool SamePose(Matrix3x2 a, Matrix3x2 b, float reach = 0f)
    {
        const float Eps = 1e-4f;
        float scale = 1f + MathF.Abs(b.M31) + MathF.Abs(b.M32) + 4e-3f * reach;
        return MathF.Abs(a.M11 - b.M11) < Eps && MathF.Abs(a.M12 - b.M12) < Eps
            && MathF.Abs(a.M21 - b.M21) < Eps && MathF.Abs(a.M22 - b.M22) < Eps
            && MathF.Abs(a.M31 - b.M31) < Eps * scale && MathF.Abs(a.M32 - b.M32) < Eps * scale;
    }
}
