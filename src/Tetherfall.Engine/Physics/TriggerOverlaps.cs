using nkast.Aether.Physics2D.Collision;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Trigger overlaps, found by the engine after each step instead of by the library's sensor contacts (those build a
/// fresh distance proxy, with its own vertex array, for every overlapping pair on every step). Each trigger's parts
/// look up what lies in their bounds and test real overlap with the parts' own proxies; pairs that begin or end
/// overlapping become trigger enter and leave calls. A trigger on a static or kinematic body sees static colliders
/// too; two static colliders never meet.
/// </summary>
internal sealed class TriggerOverlaps
{
    // two shapes closer than this count as overlapping, as the library's own overlap test has it
    private const float Touch = 10f * 1.1920929E-07f;

    private readonly AWorld world;
    private readonly LayerCollisionMatrix layers;
    private readonly ContactQueue contacts;
    private readonly List<Collider> triggers = new(64);
    private readonly Dictionary<long, Pair> pairs = new(128);
    private readonly List<long> stale = new(32);
    private readonly List<Fixture> found = new(64);
    private readonly QueryReportFixtureDelegate collect;
    private int stamp;

    public TriggerOverlaps(AWorld world, LayerCollisionMatrix layers, ContactQueue contacts)
    {
        this.world = world;
        this.layers = layers;
        this.contacts = contacts;
        collect = f =>
        {
            found.Add(f);
            return true;
        };
    }

    public bool AreOverlapping(Collider a, Collider b) => a.Id != 0 && b.Id != 0 && pairs.ContainsKey(ContactQueue.Key(a, b));

    /// <summary>A collider joined the world.</summary>
    public void Attached(Collider c)
    {
        if (c.IsTrigger && !triggers.Contains(c)) triggers.Add(c);
    }

    /// <summary>A collider left the world: whatever it overlapped hears it leave.</summary>
    public void Detached(Collider c)
    {
        triggers.Remove(c);
        if (pairs.Count == 0) return;
        stale.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.A == c || pair.B == c) stale.Add(key);
        foreach (var key in stale) Leave(key);
        stale.Clear();
    }

    /// <summary>The collider's trigger flag changed while it is in the world.</summary>
    public void FlagChanged(Collider c)
    {
        Detached(c);
        if (c.AttachedNative != null) Attached(c);
    }

    public void Clear()
    {
        pairs.Clear();
        triggers.Clear();
    }

    /// <summary>Finds this step's overlaps; call after the step, once poses are final.</summary>
    public void Update()
    {
        stamp++;
        for (int i = 0; i < triggers.Count; i++) Probe(triggers[i]);
        if (pairs.Count == 0) return;
        stale.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Stamp != stamp) stale.Add(key);
        foreach (var key in stale) Leave(key);
        stale.Clear();
    }

    private void Probe(Collider trigger)
    {
        var native = trigger.AttachedNative;
        if (native == null || !native.Enabled || native.World == null) return;
        bool triggerStatic = native.BodyType == ABodyType.Static;
        int layer = trigger.GameObject.Layer;
        var parts = trigger.Parts;
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            if (part.Fixture.Body != native) continue;
            // the fixture's stored box can be stale after a teleport; work it out from the body's pose
            var xf = native.GetTransform();
            part.Fixture.Shape.ComputeAABB(out var box, ref xf, 0);
            found.Clear();
            world.QueryAABB(collect, ref box);
            for (int f = 0; f < found.Count; f++)
            {
                var fixture = found[f];
                if (fixture.Tag is not ShapePart other || other.Owner == trigger) continue;
                var otherBody = fixture.Body;
                if (otherBody == native || !otherBody.Enabled) continue;
                if (triggerStatic && otherBody.BodyType == ABodyType.Static) continue;
                if (!layers.Get(layer, other.Owner.GameObject.Layer)) continue;
                long key = ContactQueue.Key(trigger, other.Owner);
                bool known = pairs.TryGetValue(key, out var pair);
                if (known && pair.Stamp == stamp) continue;
                if (!Overlapping(part, native, other, otherBody)) continue;
                if (known)
                {
                    pair.Stamp = stamp;
                    pairs[key] = pair;
                }
                else
                {
                    pairs[key] = new Pair(trigger, other.Owner, stamp);
                    contacts.PushTrigger(ContactEventKind.TriggerEnter, trigger, other.Owner);
                }
            }
        }
        found.Clear();
    }

    private static bool Overlapping(ShapePart a, ABody bodyA, ShapePart b, ABody bodyB)
    {
        var input = new DistanceInput
        {
            ProxyA = a.Proxy,
            ProxyB = b.Proxy,
            TransformA = bodyA.GetTransform(),
            TransformB = bodyB.GetTransform(),
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Touch;
    }

    private void Leave(long key)
    {
        if (!pairs.Remove(key, out var pair)) return;
        contacts.PushTrigger(ContactEventKind.TriggerLeave, pair.A, pair.B);
    }

    private struct Pair(Collider a, Collider b, int stamp)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public int Stamp = stamp;
    }
}
