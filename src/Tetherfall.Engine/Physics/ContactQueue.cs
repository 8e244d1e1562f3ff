/*
 * Turns the physics library's contact callbacks into one event per collider pair and hands these
 * to components once stepping is over. OnBegin and OnEnd keep a count of touching parts in a table
 * and append an event only when a pair starts touching or a trigger pair stops; PushTrigger
 * appends without using that table. Deliver walks the array in order, calls both sides of each
 * event and empties it. The table outlives a delivery, so contacts lasting over several steps are
 * not announced again; Clear resets both.
 */
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Objects;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Collects contact changes while the library steps (it calls back from inside the step, where nothing may change)
/// and delivers them afterwards to the components of both objects. A pair of colliders counts once however many of
/// their native parts touch.
/// </summary>
internal sealed class ContactQueue
{
    private static readonly Action<Component, Collision> CollisionHandler = static (c, col) => c.CallCollisionBegin(col);
    private static readonly Action<Component, Collider> EnterHandler = static (c, other) => c.CallTriggerEnter(other);
    private static readonly Action<Component, Collider> LeaveHandler = static (c, other) => c.CallTriggerLeave(other);

    private readonly EngineHost host;
    private readonly Collision collision = new();

    // per collider pair: touching parts × 2, plus 1 when the pair is a trigger pair; sized like the library's contacts,
    // as a pile of props grew it in play (never walked, so its size changes no order)
    private readonly Dictionary<long, int> touching = new(PhysicsWorld.ReservedContacts);
    private ContactEvent[] events = new ContactEvent[128];
    private int count;

    public ContactQueue(EngineHost host, AWorld world)
    {
        this.host = host;
        // Plain assignment replaces earlier handlers, so the queue built last on a world receives
        // its callbacks.
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
    }

    public int Pending => count;

    /// <summary>Colliders currently touching this one (pairs, not parts).</summary>
    public bool AreTouching(Collider a, Collider b) => a.Id != 0 && b.Id != 0 && touching.ContainsKey(Key(a, b));

    internal static long Key(Collider a, Collider b)
    {
        // The smaller id goes in the high half, so argument order does not matter: ids 7 and 3
        // give 3 × 2³² + 7 either way.
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Queues a trigger change found by the engine's own overlap pass.</summary>
    public void PushTrigger(ContactEventKind kind, Collider a, Collider b)
    {
        // The touching table stays as it is, so AreTouching does not learn of pairs queued here.
        ref var e = ref Push();
        e.Kind = kind;
        e.A = a;
        e.B = b;
        e.BodyA = a.Body;
        e.BodyB = b.Body;
    }

    // Sensor pairs never reach here (the contact filter keeps them out; triggers are found by TriggerOverlaps).
    private bool OnBegin(AContact c)
    {
        // Fixtures without a ShapePart tag, such as those of ContactReserve, keep their contact
        // but queue nothing.
        if (c.FixtureA.Tag is not ShapePart pa || c.FixtureB.Tag is not ShapePart pb) return true;
        Collider a = pa.Owner, b = pb.Owner;
        bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
        long key = Key(a, b);
        touching.TryGetValue(key, out int state);
        // A solid pair counts 2, 4, 6 and a trigger pair 3, 5, 7: the first part sets the low bit
        // and later parts carry it along.
        touching[key] = state == 0 ? 2 | (trigger ? 1 : 0) : state + 2;
        if (state != 0) return true;

        ref var e = ref Push();
        e.Kind = trigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionBegin;
        e.A = a;
        e.B = b;
        // Bodies are recorded now because a collider detached before delivery has lost its Body.
        e.BodyA = a.Body;
        e.BodyB = b.Body;
        if (!trigger)
        {
            c.GetWorldManifold(out var normal, out var points);
            // Without manifold points, the middle between the two mass centres stands in; two
            // points are averaged.
            var p = c.Manifold.PointCount switch
            {
                0 => (c.FixtureA.Body.WorldCenter + c.FixtureB.Body.WorldCenter) * 0.5f,
                1 => points[0],
                _ => (points[0] + points[1]) * 0.5f,
            };
            e.Point = p.ToNumerics();
            e.Normal = normal.ToNumerics();
            // Velocity at the contact point includes spin, and is read here because the step may
            // change it before delivery.
            e.VelocityA = c.FixtureA.Body.GetLinearVelocityFromWorldPoint(p).ToNumerics();
            e.VelocityB = c.FixtureB.Body.GetLinearVelocityFromWorldPoint(p).ToNumerics();
        }
        return true;
    }

    private void OnEnd(AContact c)
    {
        if (c.FixtureA.Tag is not ShapePart pa || c.FixtureB.Tag is not ShapePart pb) return;
        Collider a = pa.Owner, b = pb.Owner;
        long key = Key(a, b);
        // A pair forgotten by Clear may still end later; it is ignored.
        if (!touching.TryGetValue(key, out int state)) return;
        // At 4 or more another part still touches: 5 drops to 3 and the trigger bit survives.
        if (state >= 4)
        {
            touching[key] = state - 2;
            return;
        }
        touching.Remove(key);
        // Solid pairs end silently. The bit stored at the first touch decides, not the fixtures'
        // present sensor flags.
        if ((state & 1) == 0) return;
        ref var e = ref Push();
        e.Kind = ContactEventKind.TriggerLeave;
        e.A = a;
        e.B = b;
        e.BodyA = a.Body;
        e.BodyB = b.Body;
    }

    private ref ContactEvent Push()
    {
        // Growing replaces the array, so a returned reference must be filled before the next Push.
        if (count == events.Length) Array.Resize(ref events, events.Length * 2);
        ref var e = ref events[count++];
        e = default;
        return ref e;
    }

    /// <summary>Calls the handlers for every queued change, including changes the handlers cause themselves.</summary>
    public void Deliver()
    {
        try
        {
            // The count is read again on each pass, which is how events queued by handlers get
            // their turn.
            for (int i = 0; i < count; i++)
            {
                // A copy, since a handler may cause a Push that replaces the array.
                var e = events[i];
                switch (e.Kind)
                {
                    case ContactEventKind.CollisionBegin:
                        // With A moving at (3, 0) and B at rest, A is told (-3, 0) and B (3, 0);
                        // the normal flips likewise.
                        var rel = e.VelocityB - e.VelocityA;
                        DeliverCollision(e.A, e.BodyA, e.B, e.BodyB, e.Point, -e.Normal, rel);
                        DeliverCollision(e.B, e.BodyB, e.A, e.BodyA, e.Point, e.Normal, -rel);
                        break;
                    case ContactEventKind.TriggerEnter:
                        DeliverBoth(e.A, e.BodyA, e.B, EnterHandler);
                        DeliverBoth(e.B, e.BodyB, e.A, EnterHandler);
                        break;
                    case ContactEventKind.TriggerLeave:
                        DeliverBoth(e.A, e.BodyA, e.B, LeaveHandler);
                        DeliverBoth(e.B, e.BodyB, e.A, LeaveHandler);
                        break;
                }
            }
        }
        finally
        {
            // Runs even when an exception escapes, so no event is delivered twice and the array
            // holds no references to old colliders.
            Array.Clear(events, 0, count);
            count = 0;
        }
    }

    public void Clear()
    {
        Array.Clear(events, 0, count);
        count = 0;
        touching.Clear();
    }

    private void DeliverCollision(Collider self, RigidBody? selfBody, Collider other, RigidBody? otherBody,
        System.Numerics.Vector2 point, System.Numerics.Vector2 normal, System.Numerics.Vector2 relativeVelocity)
    {
        var col = collision;
        col.Other = other.GameObject;
        col.Collider = other;
        col.RigidBody = otherBody;
        col.ThisCollider = self;
        col.Point = point;
        col.Normal = normal;
        col.RelativeVelocity = relativeVelocity;
        CallAll(self.GameObject, col, CollisionHandler);
        var bodyObject = selfBody?.GameObject;
        // A body on a parent object hears of its child collider's contacts too; the comparison
        // prevents a second call when both share one object.
        if (bodyObject != null && bodyObject != self.GameObject) CallAll(bodyObject, col, CollisionHandler);
    }

    private void DeliverBoth(Collider self, RigidBody? selfBody, Collider other, Action<Component, Collider> handler)
    {
        CallAll(self.GameObject, other, handler);
        var bodyObject = selfBody?.GameObject;
        if (bodyObject != null && bodyObject != self.GameObject) CallAll(bodyObject, other, handler);
    }

    private void CallAll<T>(GameObject obj, T arg, Action<Component, T> handler)
    {
        // Activity is checked at delivery, so an object switched off since the contact hears
        // nothing.
        if (!obj.ActiveInHierarchy) return;
        var list = obj.Components;
        // Indexing tolerates handlers that add components, where a foreach over a list would
        // throw.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Tested per component because an earlier handler may have disabled this one.
            if (c.IsActiveAndEnabled) host.Guard(c, arg, handler);
        }
    }
}
