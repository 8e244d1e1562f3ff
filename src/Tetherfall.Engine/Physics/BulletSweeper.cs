using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Continuous collision for fast bodies. After a step, a bullet's shapes are swept from their pose before the step to
/// their pose after it against the solid colliders it may meet (moving ones along their own motion); at the first
/// time of impact the bullet is put back to that pose, carried along by a moving body it struck for the rest of
/// the step, and the next step makes the contact. Done here rather than by the library, whose own pass allocates on
/// every step for every contact it examines.
/// </summary>
internal sealed class BulletSweeper
{
    private readonly World world;
    private readonly LayerCollisionMatrix layers;
    private readonly ContactQueue contacts;
    private readonly List<Fixture> found = new(32);
    private readonly QueryReportFixtureDelegate collect;
    private TOIInput toi = new();

    public BulletSweeper(World world, LayerCollisionMatrix layers, ContactQueue contacts)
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

    public void Sweep(RigidBody rb)
    {
        var b = rb.Native!;
        var lc = b.LocalCenter;
        var own = new Sweep
        {
            LocalCenter = lc,
            C0 = Centre(rb.PreviousPosition, rb.PreviousAngle, lc),
            C = b.WorldCenter,
            A0 = rb.PreviousAngle,
            A = b.Rotation,
        };
        if (own.C0 == own.C && own.A0 == own.A) return;

        var start = new Transform(rb.PreviousPosition, rb.PreviousAngle);
        var end = b.GetTransform();
        float best = 1f;
        var carried = AVec.Zero;
        foreach (var c in rb.Colliders)
        {
            if (c.IsTrigger) continue;
            int layer = c.GameObject.Layer;
            foreach (var part in c.Parts)
            {
                var shape = part.Fixture.Shape;
                shape.ComputeAABB(out var box, ref start, 0);
                shape.ComputeAABB(out var endBox, ref end, 0);
                box.Combine(ref endBox);
                found.Clear();
                world.QueryAABB(collect, ref box);
                for (int i = 0; i < found.Count; i++)
                {
                    var f = found[i];
                    if (f.Body == b || f.IsSensor || f.Tag is not ShapePart other) continue;
                    if (!layers.Get(layer, other.Owner.GameObject.Layer)) continue;
                    toi.ProxyA = part.Proxy;
                    toi.ProxyB = other.Proxy;
                    toi.SweepA = own;
                    var motion = MotionOf(f.Body);
                    toi.SweepB = motion;
                    toi.TMax = best;
                    TimeOfImpact.CalculateTimeOfImpact(out var output, ref toi);
                    if (output.State == TOIOutputState.Touching && output.T < best)
                    {
                        best = output.T;
                        // a body moving on along the flight by itself (kinematic, or dynamic and under way without the
                        // bullet's push) is ridden along with, or it keeps receding from the put-back bullet and no
                        // contact ever begins; one the bullet is pushing already gets its contact from the push
                        bool pushed = f.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && contacts.AreTouching(c, other.Owner);
                        carried = pushed ? AVec.Zero : motion.C - motion.C0;
                    }
                }
            }
        }
        found.Clear();
        if (best >= 1f) return;

        float angle = own.A0 + best * (own.A - own.A0);
        var centre = own.C0 + best * (own.C - own.C0) + (1f - best) * Receding(own.C - own.C0, carried);
        var q = Complex.FromAngle(angle);
        var origin = centre - Complex.Multiply(ref lc, ref q);
        b.SetTransform(ref origin, angle);
    }

    /// <summary>
    /// How far to ride along with a struck kinematic body that moves on in the bullet's direction, so it is still touched when
    /// the next step makes the contact: its motion along the flight, never more than the bullet's own.
    /// </summary>
    private static AVec Receding(AVec flight, AVec struckMotion)
    {
        float length = flight.Length();
        if (length <= 1e-6f) return AVec.Zero;
        var dir = flight / length;
        float along = Math.Clamp(struckMotion.X * dir.X + struckMotion.Y * dir.Y, 0f, length);
        return dir * along;
    }

    private static AVec Centre(AVec origin, float angle, AVec localCentre)
    {
        var q = Complex.FromAngle(angle);
        return origin + Complex.Multiply(ref localCentre, ref q);
    }

    /// <summary>A moving body's motion over the last step; a still one stays where it is.</summary>
    private static Sweep MotionOf(Body body)
    {
        var lc = body.LocalCenter;
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && body.Tag is RigidBody { InWorld: true } other)
            return new Sweep
            {
                LocalCenter = lc,
                C0 = Centre(other.PreviousPosition, other.PreviousAngle, lc),
                C = body.WorldCenter,
                A0 = other.PreviousAngle,
                A = body.Rotation,
            };
        return new Sweep { LocalCenter = lc, C0 = body.WorldCenter, C = body.WorldCenter, A0 = body.Rotation, A = body.Rotation };
    }
}
