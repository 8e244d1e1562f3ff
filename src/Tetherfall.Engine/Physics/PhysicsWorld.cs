using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Mathematics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// The 2D physics world of one engine. Each step: pending layer changes, objects that game code moved, requested
/// moves, joints waiting to connect; then the library's step; then poses written back to the objects and the
/// contact calls delivered. Queries see the world as of the last step (or <see cref="SyncTransforms"/>).
/// </summary>
public sealed class PhysicsWorld : IPhysicsStage
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly EngineHost host;
    private readonly AWorld world;
    private readonly LayerCollisionMatrix layers = new();
    private readonly ContactQueue contacts;
    private readonly PhysicsQueries queries;
    private readonly JointBinder joints;
    private readonly BulletSweeper bullets;
    private readonly List<RigidBody> bodies = new(256);
    private readonly ColliderRegistry colliders;
    private readonly List<Collider> colliderScratch = new(32);
    private bool refilterAll;

    internal PhysicsWorld(EngineHost host)
    {
        this.host = host;
        world = new AWorld(DefaultGravity.ToAether());
        world.ContactManager.ContactFilter = ShouldCollide;
        contacts = new ContactQueue(host, world);
        Triggers = new TriggerOverlaps(world, layers, contacts);
        queries = new PhysicsQueries(world);
        joints = new JointBinder(world, host.Log);
        bullets = new BulletSweeper(world, layers, contacts);
        colliders = new ColliderRegistry(this, world, host.Log);
        StepLength = host.Time.FixedDeltaTime;
        // before any body exists: room for about 600 touching pairs, 1,024 bodies and 256 joints, made by one step
        ContactReserve.Fill(world, ReserveSide, bodies: 1024, joints: 256, contacts: ReservedContacts);
        // then more, without making shapes or contacts: the scenes reach about 760 pairs and 1,000 tree nodes
        LibraryRoom.Grow(world, ReservedShapes, ReservedContacts, host.Log);
    }

    /// <summary>Contacts (touching or merely overlapping pairs) the world holds before it allocates in play.</summary>
    internal const int ReservedContacts = 1200;

    /// <summary>Shapes the broad phase's tree holds before it allocates in play.</summary>
    internal const int ReservedShapes = 1024;

    /// <summary>The contact pool is filled with ReserveSide² contacts when the world is made.</summary>
    internal const int ReserveSide = 24;

    /// <summary>Length of the last step, which the drag of new bodies is set for.</summary>
    internal float StepLength { get; private set; }

    internal AWorld Native => world;

    /// <summary>Gravity in units per second squared; (0, -9.81) until a scene sets it.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Rigid bodies in the world now.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Contact calls waiting for the end of the next step.</summary>
    internal int PendingContacts => contacts.Pending;

    // ------------------------------------------------------------------ layers

    /// <summary>Whether colliders on layers a and b meet; every pair does until a scene says otherwise.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (layers.Get(a, b) == collide) return;
        layers.Set(a, b, collide);
        refilterAll = true;
    }

    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return layers.Get(a, b);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
    }

    // Triggers make no library contacts: the engine finds their overlaps itself (see TriggerOverlaps).
    private bool ShouldCollide(Fixture a, Fixture b)
        => !a.IsSensor && !b.IsSensor
           && (a.Tag is ShapePart pa && b.Tag is ShapePart pb
               ? layers.Get(pa.Owner.GameObject.Layer, pb.Owner.GameObject.Layer)
               : a.Tag == ContactReserve.Tag && b.Tag == ContactReserve.Tag);

    internal TriggerOverlaps Triggers { get; }

    // ------------------------------------------------------------------ queries

    /// <summary>The nearest collider along the ray; a ray that starts inside a collider hits it at distance 0.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
        => queries.Raycast(origin, direction, distance, mask, out hit);

    /// <summary>
    /// The nearest collider along the ray that is not in <paramref name="pass"/>: the listed colliders are passed
    /// through, also when the ray starts inside one of them.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, IReadOnlyList<Collider>? pass, out RaycastHit hit)
        => queries.Raycast(origin, direction, distance, mask, pass, out hit);

    /// <summary>Every collider a circle overlaps or touches, into <paramref name="results"/> (cleared first); returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, LayerMask mask, List<Collider> results)
        => queries.OverlapCircleAll(center, radius, mask, results);

    /// <summary>A collider that contains the point.</summary>
    public bool OverlapPoint(Vector2 point, LayerMask mask, out RaycastHit hit) => queries.OverlapPoint(point, mask, out hit);

    /// <summary>
    /// A circle swept along the direction. At zero length it is an overlap test whose hit point is the nearest
    /// collider's point closest to the centre, or the centre when it lies inside that collider.
    /// </summary>
    public bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
        => queries.CircleCast(origin, radius, direction, distance, mask, out hit);

    public bool OverlapCircle(Vector2 center, float radius, LayerMask mask, out RaycastHit hit)
        => queries.CircleCast(center, radius, Vector2.Zero, 0f, mask, out hit);

    /// <summary>A box of this size, turned by angle degrees, swept along the direction; same start-inside rule as the circle cast.</summary>
    public bool BoxCast(Vector2 center, Vector2 size, float angle, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
        => queries.BoxCast(center, size, angle, direction, distance, mask, out hit);

    public bool OverlapBox(Vector2 center, Vector2 size, float angle, LayerMask mask, out RaycastHit hit)
        => queries.BoxCast(center, size, angle, Vector2.Zero, 0f, mask, out hit);

    /// <summary>True while the two colliders touch or overlap.</summary>
    public bool AreTouching(Collider a, Collider b) => contacts.AreTouching(a, b) || Triggers.AreOverlapping(a, b);

    // ------------------------------------------------------------------ the step

    public void Simulate(float step)
    {
        if (!(step > 0f)) return;
        if (step != StepLength)
        {
            StepLength = step;
            foreach (var rb in bodies) rb.ApplyDamping(step);
        }
        if (refilterAll) RefilterAll();
        colliders.AdoptOrphans();
        colliders.SyncStatic();
        PrepareBodies(step);
        joints.BindPending(this);
        world.Step(step);
        FinishBodies();
        Triggers.Update();
        contacts.Deliver();
    }

    /// <summary>Brings bodies and static colliders to where game code moved their objects, without a step.</summary>
    public void SyncTransforms()
    {
        colliders.SyncStatic();
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Transform.MovedExternally) TeleportToTransform(bodies[i]);
    }

    /// <summary>Called when a scene unloads: layer pairs and gravity go back to their defaults, queued contacts are dropped.</summary>
    public void Clear()
    {
        layers.Reset();
        refilterAll = true;
        world.Gravity = DefaultGravity.ToAether();
        contacts.Clear();
        Triggers.Clear();
        colliders.Clear();
    }

    private void RefilterAll()
    {
        refilterAll = false;
        var list = world.BodyList;
        for (int i = 0; i < list.Count; i++)
        {
            var fixtures = list[i].FixtureList;
            for (int k = 0; k < fixtures.Count; k++) ColliderRegistry.Refilter(fixtures[k]);
        }
    }

    private void PrepareBodies(float h)
    {
        var gravity = world.Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.Native!;
            if (rb.Transform.MovedExternally) TeleportToTransform(rb);
            rb.PreviousPosition = b.Position;
            rb.PreviousAngle = b.Rotation;
            if (rb.BodyType == BodyType.Dynamic && b.Awake)
            {
                float gs = rb.GravityScale;
                if (gs != 1f && gs != 0f) b.ApplyForce(gravity * (gs * b.Mass), b.WorldCenter);
            }
            if (rb.MovePositionPending || rb.MoveRotationPending) BeginMove(rb, h);
        }
    }

    /// <summary>Sets the velocities that carry the body to its requested pose in this step; the step then collides it on the way.</summary>
    private void BeginMove(RigidBody rb, float h)
    {
        var b = rb.Native!;
        if (rb.BodyType == BodyType.Static)
        {
            var pos = rb.MovePositionPending ? rb.MovePositionTarget : b.Position.ToNumerics();
            float rot = rb.MoveRotationPending ? rb.MoveRotationTarget : b.Rotation;
            rb.MovePositionPending = rb.MoveRotationPending = false;
            b.SetTransform(pos.ToAether(), rot);
            rb.PreviousPosition = b.Position;
            rb.PreviousAngle = rot;
            return;
        }
        bool dynamic = rb.BodyType == BodyType.Dynamic;
        rb.SavedVelocity = b.LinearVelocity;
        rb.SavedAngularVelocity = b.AngularVelocity;
        float angleAfter = b.Rotation + h * b.AngularVelocity;
        if (rb.MoveRotationPending)
        {
            float w = (rb.MoveRotationTarget - b.Rotation) / h;
            if (dynamic)
            {
                // undo what the step's damping and torque will do to the angular velocity
                w *= 1f + h * rb.AngularDrag;
                float inertia = rb.Inertia;
                if (inertia > 0f && !rb.FreezeRotation) w -= h * rb.StepTorque / inertia;
            }
            b.AngularVelocity = w;
            angleAfter = rb.MoveRotationTarget;
        }
        if (rb.MovePositionPending)
        {
            // the step moves the centre of mass; aim it where the target origin puts it after the turn
            var centreTarget = rb.MovePositionTarget + Vectors.Rotate(b.LocalCenter.ToNumerics(), angleAfter * AetherMath.RadToDeg);
            var v = (centreTarget - b.WorldCenter.ToNumerics()) / h;
            if (dynamic)
            {
                v *= 1f + h * rb.LinearDrag;
                var accel = b.Mass > 0f ? rb.StepForce / b.Mass : Vector2.Zero;
                if (!b.IgnoreGravity) accel += Gravity;
                else if (rb.GravityScale != 0f) accel += Gravity * rb.GravityScale;
                v -= accel * h;
            }
            b.LinearVelocity = v.ToAether();
        }
        b.Awake = true;
    }

    private void FinishBodies()
    {
        int nested = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.Native!;
            if (rb.MovePositionPending)
            {
                b.LinearVelocity = rb.SavedVelocity;
                rb.MovePositionPending = false;
            }
            if (rb.MoveRotationPending)
            {
                b.AngularVelocity = rb.SavedAngularVelocity;
                rb.MoveRotationPending = false;
            }
            rb.StepForce = Vector2.Zero;
            rb.StepTorque = 0f;
            if (rb.BodyType == BodyType.Static) continue;
            if (rb.IsBullet && rb.BodyType == BodyType.Dynamic && b.Awake) bullets.Sweep(rb);
            rb.Depth = BodyDepth(rb);
            if (rb.Depth > 0)
            {
                nested++;
                continue;
            }
            if (b.Awake || b.Position != rb.PreviousPosition || b.Rotation != rb.PreviousAngle) WritePose(rb);
        }
        // a body below another body is written after it, so its world pose is not moved again by its parent
        for (int level = 1; nested > 0; level++)
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                if (rb.Depth != level || rb.BodyType == BodyType.Static) continue;
                WritePose(rb);
                nested--;
            }
        }
    }

    private static int BodyDepth(RigidBody rb)
    {
        int depth = 0;
        for (var t = rb.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.SimulatedBody != null) depth++;
        return depth;
    }

    private static void WritePose(RigidBody rb)
    {
        var b = rb.Native!;
        var t = rb.Transform;
        t.SetWorldPoseFromSimulation(b.Position.ToNumerics(), b.Rotation * AetherMath.RadToDeg);
        t.MovedExternally = false;
    }

    private static void TeleportToTransform(RigidBody rb)
    {
        var b = rb.Native!;
        var t = rb.Transform;
        b.SetTransform(t.Position2.ToAether(), t.Rotation * AetherMath.DegToRad);
        if (rb.BodyType != BodyType.Static) b.Awake = true;
        rb.PreviousPosition = b.Position;
        rb.PreviousAngle = b.Rotation;
        t.MovedExternally = false;
    }

    /// <summary>Makes sure a body stands where its object is before a joint measures it.</summary>
    internal void SyncBody(RigidBody rb)
    {
        if (rb.InWorld && rb.Transform.MovedExternally) TeleportToTransform(rb);
    }

    internal void Teleport(RigidBody rb, Vector2 position, float degrees)
    {
        var t = rb.Transform;
        if (!rb.InWorld)
        {
            t.SetPositionAndRotation(new Vector3(position, t.Position.Z), degrees);
            return;
        }
        var b = rb.Native!;
        b.SetTransform(position.ToAether(), degrees * AetherMath.DegToRad);
        if (rb.BodyType != BodyType.Static) b.Awake = true;
        rb.PreviousPosition = b.Position;
        rb.PreviousAngle = b.Rotation;
        t.SetWorldPoseFromSimulation(position, degrees);
        t.MovedExternally = false;
    }

    // ------------------------------------------------------------------ bodies

    internal void AddBody(RigidBody rb)
    {
        var obj = rb.GameObject;
        if (obj.SimulatedBody != null && obj.SimulatedBody != rb)
        {
            host.Log.Line($"{obj.Name} has two rigid bodies; the second stays out of the world");
            return;
        }
        var t = rb.Transform;
        if (rb.Native == null)
        {
            var b = new ABody();
            rb.InitialiseNative(b);
            b.Position = t.Position2.ToAether();
            b.Rotation = t.Rotation * AetherMath.DegToRad;
            world.Add(b);
        }
        else
        {
            rb.Native.SetTransform(t.Position2.ToAether(), t.Rotation * AetherMath.DegToRad);
            rb.ApplyDamping(StepLength);
            rb.Native.Enabled = true;
            if (rb.BodyType != BodyType.Static) rb.Native.Awake = true;
        }
        t.MovedExternally = false;
        rb.PreviousPosition = rb.Native!.Position;
        rb.PreviousAngle = rb.Native.Rotation;
        rb.InWorld = true;
        obj.SimulatedBody = rb;
        bodies.Add(rb);

        // colliders that woke before their body, or sat static below it, move onto it
        colliderScratch.Clear();
        obj.GetComponentsInChildren(colliderScratch);
        foreach (var c in colliderScratch)
        {
            if (!c.WantsWorld || c.AttachedNative == rb.Native || ColliderRegistry.FindBody(c) != rb) continue;
            colliders.Detach(c);
            colliders.Attach(c);
        }
        colliderScratch.Clear();
        UpdateMass(rb);
        joints.BodyChanged(rb, arrived: true);
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (!rb.InWorld) return;
        rb.InWorld = false;
        if (rb.GameObject.SimulatedBody == rb) rb.GameObject.SimulatedBody = null;
        bodies.Remove(rb);
        rb.MovePositionPending = rb.MoveRotationPending = false;
        joints.BodyChanged(rb, arrived: false);
        rb.Native!.Enabled = false;
    }

    internal void DestroyBody(RigidBody rb)
    {
        RemoveBody(rb);
        if (rb.Native == null) return;
        for (int i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            colliders.Orphan(rb.Colliders[i]);
        }
        if (rb.Native.World != null) world.Remove(rb.Native);
        rb.Native = null;
    }

    /// <summary>Densities follow the colliders; a set mass is shared out by area so the inertia stays true to the shapes.</summary>
    internal void UpdateMass(RigidBody rb)
    {
        var b = rb.Native;
        if (b == null || b.BodyType != ABodyType.Dynamic) return;
        float weighted = 0f;
        foreach (var c in rb.Colliders)
        {
            float density = c.IsTrigger ? 0f : c.Density;
            foreach (var p in c.Parts)
            {
                p.Fixture.Shape.Density = density;
                if (density > 0f) weighted += density * p.Fixture.Shape.MassData.Area;
            }
        }
        float wanted = rb.MassSetting;
        if (weighted > 0f && wanted > 0f)
        {
            float scale = wanted / weighted;
            foreach (var c in rb.Colliders)
                foreach (var p in c.Parts)
                    if (p.Fixture.Shape.Density > 0f) p.Fixture.Shape.Density *= scale;
        }
        b.ResetMassData();
        if (weighted <= 0f)
        {
            // no solid shape: a small disc's worth of inertia, so a joint to this body does not stop the other one turning
            float m = wanted > 0f ? wanted : 1f;
            b.Mass = m;
            if (!rb.FreezeRotation) b.Inertia = 0.125f * m;
        }
    }

    // ------------------------------------------------------------------ colliders and joints

    internal void AddCollider(Collider c) => colliders.Add(c);

    internal void PrepareCollider(Collider c) => colliders.Prepare(c);

    internal void RemoveCollider(Collider c) => colliders.Remove(c);

    internal void DestroyCollider(Collider c) => colliders.Destroy(c);

    internal void RebuildCollider(Collider c) => colliders.Rebuild(c);


    internal void JointChanged(Joint j) => joints.MarkDirty(j);

    internal void RemoveJoint(Joint j) => joints.Unbind(j);

    internal void DestroyJoint(Joint j) => joints.Forget(j);
}
