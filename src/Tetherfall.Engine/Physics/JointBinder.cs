using Tetherfall.Engine.Diagnostics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tetherfall.Engine.Physics;

/// <summary>Connects joints whose bodies are in the world, before each step, and takes them out when a body leaves.</summary>
internal sealed class JointBinder
{
    private readonly AWorld world;
    private readonly Log log;
    private readonly ABody ground;
    private readonly List<Joint> all = new(128);
    private readonly List<Joint> pending = new(32);

    public JointBinder(AWorld world, Log log)
    {
        this.world = world;
        this.log = log;
        // joints tied to the world hang on a body without shapes at the origin
        ground = new ABody();
        world.Add(ground);
    }

    public void MarkDirty(Joint j)
    {
        if (!j.Registered)
        {
            j.Registered = true;
            all.Add(j);
        }
        if (j.Dirty) return;
        j.Dirty = true;
        pending.Add(j);
    }

    public void Unbind(Joint j) => Unbind(j, keepSpare: true);

    private void Unbind(Joint j, bool keepSpare)
    {
        var n = j.Native;
        if (n == null)
        {
            // switched off before it ever connected (a copy stocked while its scene is built): make its native joint
            // now, so its first connection in play builds nothing
            if (keepSpare && j.Spare == null) j.Spare = MakeSpare(j);
            return;
        }
        j.Native = null;
        j.BoundBody = null;
        if (n.World != null) world.Remove(n);
        // kept so that the next connection of the same two bodies builds nothing
        j.Spare = n;
    }

    public void Forget(Joint j)
    {
        Unbind(j, keepSpare: false);
        j.Spare = null;
        if (!j.Registered) return;
        j.Registered = false;
        all.Remove(j);
    }

    private AJoint? MakeSpare(Joint j)
    {
        if (j.IsDestroyed) return null;
        var own = j.GameObject.GetComponent<RigidBody>()?.Native;
        var connected = j.ConnectedBody;
        var other = connected == null ? ground : connected.IsDestroyed ? null : connected.Native;
        if (own == null || other == null || other == own) return null;
        return j.CreateNative(other, own);
    }

    /// <summary>A body arrived in or left the world: its joints connect again at the next step, or leave now.</summary>
    public void BodyChanged(RigidBody rb, bool arrived)
    {
        for (int i = 0; i < all.Count; i++)
        {
            var j = all[i];
            if (j.ConnectedBody != rb && j.BoundBody != rb && j.GameObject != rb.GameObject) continue;
            if (!arrived) Unbind(j);
            MarkDirty(j);
        }
    }

    public void BindPending(PhysicsWorld physics)
    {
        if (pending.Count == 0) return;
        for (int i = 0; i < pending.Count; i++)
        {
            var j = pending[i];
            j.Dirty = false;
            Bind(j, physics);
        }
        pending.Clear();
    }

    private void Bind(Joint j, PhysicsWorld physics)
    {
        Unbind(j);
        if (j.IsDestroyed || !j.Registered || !j.IsActiveAndEnabled) return;
        var own = j.GameObject.GetComponent<RigidBody>();
        if (own == null)
        {
            if (!j.Warned) log.Line($"{j.GetType().Name} on {j.GameObject.Name} has no rigid body on its object");
            j.Warned = true;
            return;
        }
        if (!own.InWorld) return;
        var connected = j.ConnectedBody;
        ABody other;
        if (connected != null)
        {
            if (connected.IsDestroyed || !connected.InWorld || connected == own) return;
            physics.SyncBody(connected);
            other = connected.Native!;
        }
        else other = ground;
        physics.SyncBody(own);
        var spare = j.Spare;
        j.Spare = null;
        bool reuse = spare != null && spare.BodyB == own.Native && NativeJointBodies.TrySetBodyA(spare, other) && j.Configure(spare, other, own.Native!);
        var native = reuse ? spare! : j.CreateNative(other, own.Native!);
        j.Measured = true;
        native.CollideConnected = j.EnableCollision;
        world.Add(native);
        j.Native = native;
        j.BoundBody = own;
        other.Awake = true;
        own.Native!.Awake = true;
    }
}
