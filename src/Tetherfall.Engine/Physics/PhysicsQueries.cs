/*
 * Answers ray, point, circle and box queries against the physics world. Point and shape queries
 * have Gather fill a shared list with candidates from a bounding box, filter them by layer, then
 * run an exact test on each; rays go through the world's ray cast and collect their nearest hit in
 * a callback. Casts first test the start position and only then sweep. The list, the ray fields
 * and the time-of-impact input are reused between calls, so one instance can run only one query at
 * a time. The static methods test a single collider and touch none of that state.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Tetherfall.Engine.Mathematics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Ray, point, circle and box queries. Each returns the nearest hit; a query that starts inside a collider hits it at
/// its start, at distance 0. Triggers are hit too. Scratch state lives here so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Caps the length so that an infinite distance still gives a finite end point; infinity times
    /// a zero direction component would be NaN.
    /// </summary>
    private const float LongestQuery = 1e6f;
    private const int MaxCachedShapes = 64;

    private readonly World world;
    /// <summary>
    /// Holds the candidates of the latest Gather, which replaces whatever an earlier query left
    /// here.
    /// </summary>
    private readonly List<Fixture> found = new(64);
    private readonly QueryReportFixtureDelegate collect;
    private readonly RayCastReportFixtureDelegate rayReport;
    private TOIInput toi = new();
    private readonly Dictionary<float, DistanceProxy> circles = new();
    private readonly Dictionary<(float, float), DistanceProxy> boxes = new();
    private readonly DistanceProxy point;

    /// <summary>
    /// Raycast sets the mask and pass list before the world's ray cast; ReportRay reads them and
    /// writes the fields below, which Raycast then turns into the hit.
    /// </summary>
    private LayerMask rayMask;
    private IReadOnlyList<Collider>? rayPass;
    private Fixture? rayFixture;
    private AVec rayPoint;
    private AVec rayNormal;
    private float rayFraction;

    public PhysicsQueries(World world)
    {
        this.world = world;
        collect = f =>
        {
            found.Add(f);
            // True tells the world to go on to the next fixture.
            return true;
        };
        rayReport = ReportRay;
        point = new DistanceProxy(new CircleShape(0f, 0f), 0);
    }

    /// <summary>
    /// A fixture whose tag is not a ShapePart fails here, so code after this check may cast the tag
    /// directly.
    /// </summary>
    private static bool InMask(Fixture f, LayerMask mask) => f.Tag is ShapePart p && mask.Contains(p.Owner.GameObject.Layer);

    public bool OverlapPoint(Vector2 at, LayerMask mask, out RaycastHit hit) => OverlapPoint(at, mask, null, out hit);

    private bool OverlapPoint(Vector2 at, LayerMask mask, IReadOnlyList<Collider>? pass, out RaycastHit hit)
    {
        var p = at.ToAether();
        // The small margin gives the search box some area; TestPoint still decides on the exact
        // point.
        var d = new AVec(1e-4f, 1e-4f);
        Gather(new AABB(p - d, p + d));
        for (int i = 0; i < found.Count; i++)
        {
            var f = found[i];
            // The mask check must come before Passed, which casts the tag.
            if (!InMask(f, mask) || Passed(f, pass) || !f.TestPoint(ref p)) continue;
            hit = new RaycastHit(((ShapePart)f.Tag).Owner, at, Vector2.Zero, 0f, 0f);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>
    /// Tells whether the fixture belongs to a collider the caller wants the query to go through; a
    /// null list lets nothing through.
    /// </summary>
    private static bool Passed(Fixture f, IReadOnlyList<Collider>? pass)
    {
        if (pass == null) return false;
        var owner = ((ShapePart)f.Tag).Owner;
        for (int i = 0; i < pass.Count; i++)
            if (ReferenceEquals(pass[i], owner)) return true;
        return false;
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
        => Raycast(origin, direction, distance, mask, null, out hit);

    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, IReadOnlyList<Collider>? pass, out RaycastHit hit)
    {
        var dir = Vectors.Normalized(direction);
        if (OverlapPoint(origin, mask, pass, out hit))
        {
            // A start inside a collider has no surface normal, so the hit faces back along the
            // ray.
            hit = new RaycastHit(hit.Collider!, origin, -dir, 0f, 0f);
            return true;
        }
        distance = MathF.Min(distance, LongestQuery);
        // Written as a negation so that a NaN distance, which fails every comparison, is refused
        // along with zero and negative ones.
        if (!(distance > 0f) || dir == Vector2.Zero) return false;

        rayMask = mask;
        rayPass = pass;
        rayFixture = null;
        // Fractions along the ray run from 0 to 1, so the first accepted hit beats 2.
        rayFraction = 2f;
        world.RayCast(rayReport, origin.ToAether(), (origin + dir * distance).ToAether());
        var f = rayFixture;
        // The references are dropped so that the fixture and the caller's list are not kept alive
        // after the query.
        rayFixture = null;
        rayPass = null;
        if (f == null) return false;
        hit = new RaycastHit(((ShapePart)f.Tag).Owner, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayFraction * distance, rayFraction);
        return true;
    }

    /// <summary>
    /// The return value steers the world's ray cast: -1 ignores this fixture and goes on, while a
    /// fraction shortens the ray to that hit, so farther fixtures drop out. Fixtures need not
    /// arrive in order of distance, hence the comparison with the best so far.
    /// </summary>
    private float ReportRay(Fixture f, AVec p, AVec normal, float fraction)
    {
        if (!InMask(f, rayMask) || Passed(f, rayPass)) return -1f;
        if (fraction < rayFraction)
        {
            rayFixture = f;
            rayPoint = p;
            rayNormal = normal;
            rayFraction = fraction;
        }
        return fraction;
    }

    public bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
    {
        radius = MathF.Max(0f, radius);
        var proxy = CircleProxy(radius);
        var ext = new Vector2(radius, radius);
        return ShapeCast(ref proxy, ext, origin, 0f, direction, distance, mask, out hit);
    }

    public bool BoxCast(Vector2 center, Vector2 size, float angle, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
    {
        size = Vector2.Abs(size);
        var proxy = BoxProxy(size);
        float rad = angle * AetherMath.DegToRad;
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        var half = size * 0.5f;
        // Half size of the upright box around the turned one: size (4, 2) at 90 degrees has half
        // (2, 1), c = 0 and s = 1, giving (1, 2). The polygon radius is added because the
        // library's polygons have a thin skin around their corners.
        var ext = new Vector2(c * half.X + s * half.Y, s * half.X + c * half.Y) + new Vector2(Settings.PolygonRadius);
        return ShapeCast(ref proxy, ext, center, rad, direction, distance, mask, out hit);
    }

    /// <summary>Sweeps a shape from its start; ext is the half size of its bounding box.</summary>
    private bool ShapeCast(ref DistanceProxy shape, Vector2 ext, Vector2 start, float angle, Vector2 direction, float distance,
        LayerMask mask, out RaycastHit hit)
    {
        var dir = Vectors.Normalized(direction);
        // Overlap gathers into the same list, so it has to finish before the sweep gathers its own
        // candidates.
        if (Overlap(ref shape, ext, start, angle, dir, mask, out hit)) return true;
        distance = MathF.Min(distance, LongestQuery);
        if (!(distance > 0f) || dir == Vector2.Zero) return false;

        var end = start + dir * distance;
        // The box covers the whole path: from (0, 0) to (10, 0) with ext (1, 1) it spans (-1, -1)
        // to (11, 1).
        var lo = Vector2.Min(start, end) - ext;
        var hi = Vector2.Max(start, end) + ext;
        Gather(new AABB(lo.ToAether(), hi.ToAether()));

        toi.ProxyA = shape;
        // Start and end angles are equal, so the shape slides without turning. With TMax at 1, the
        // resulting time is the fraction of the distance travelled.
        toi.SweepA = new Sweep { C0 = start.ToAether(), C = end.ToAether(), A0 = angle, A = angle };
        toi.TMax = 1f;
        ShapePart? best = null;
        float bestT = float.MaxValue;
        for (int i = 0; i < found.Count; i++)
        {
            var f = found[i];
            if (!InMask(f, mask)) continue;
            var part = (ShapePart)f.Tag;
            var body = f.Body;
            toi.ProxyB = part.Proxy;
            // Equal start and end values hold the target still. Sweeps follow the centre of mass,
            // so the local centre is needed to place the target's shape correctly.
            toi.SweepB = new Sweep { LocalCenter = body.LocalCenter, C0 = body.WorldCenter, C = body.WorldCenter, A0 = body.Rotation, A = body.Rotation };
            TimeOfImpact.CalculateTimeOfImpact(out var output, ref toi);
            // Only a touch or an overlap counts as a hit; other outcomes get a value that can't
            // win the comparison below.
            float t = output.State switch
            {
                TOIOutputState.Touching => output.T,
                TOIOutputState.Overlapped => 0f,
                _ => float.MaxValue,
            };
            if (t < bestT)
            {
                bestT = t;
                best = part;
            }
        }
        found.Clear();
        if (best == null)
        {
            hit = default;
            return false;
        }

        // Where the swept shape stops, the closest points of the two cores give the contact and its normal.
        var at = start + (end - start) * bestT;
        // Radii are left out so that the closest points stay on the cores, whose gap gives the
        // normal's direction even when the surfaces touch.
        var input = new DistanceInput
        {
            ProxyA = shape,
            ProxyB = best.Proxy,
            TransformA = new ATransform(at.ToAether(), angle),
            TransformB = best.Fixture.Body.GetTransform(),
            UseRadii = false,
        };
        Distance.ComputeDistance(out var d, out _, input);
        var n = Vectors.Normalized((d.PointA - d.PointB).ToNumerics());
        // Cores that coincide leave no direction between them, so the normal falls back to facing
        // against the sweep.
        if (n == Vector2.Zero) n = -dir;
        // Moves the point from the target's core to its surface: a circle of radius 0.5 centred at
        // (3, 0) and hit from the left has normal (-1, 0) and contact (2.5, 0).
        var p = d.PointB.ToNumerics() + n * best.Fixture.Shape.Radius;
        hit = new RaycastHit(best.Owner, p, n, bestT * distance, bestT);
        return true;
    }

    /// <summary>
    /// The shape placed at its start: the nearest collider it overlaps, hit at the collider's point nearest to the
    /// shape's centre, or at the centre when the centre lies inside the collider.
    /// </summary>
    private bool Overlap(ref DistanceProxy shape, Vector2 ext, Vector2 center, float angle, Vector2 dir, LayerMask mask, out RaycastHit hit)
    {
        Gather(new AABB((center - ext).ToAether(), (center + ext).ToAether()));
        var xf = new ATransform(center.ToAether(), angle);
        var input = new DistanceInput { ProxyA = shape, TransformA = xf, UseRadii = true };
        var centreInput = new DistanceInput { ProxyA = point, TransformA = xf, UseRadii = true };
        ShapePart? best = null;
        float bestGap = float.MaxValue;
        AVec bestPoint = default;
        for (int i = 0; i < found.Count; i++)
        {
            var f = found[i];
            if (!InMask(f, mask)) continue;
            var part = (ShapePart)f.Tag;
            var xfB = f.Body.GetTransform();
            input.ProxyB = part.Proxy;
            input.TransformB = xfB;
            Distance.ComputeDistance(out var d, out _, input);
            // With radii included, a distance of zero means touching or overlapping, and both
            // count.
            if (d.Distance > 0f) continue;

            centreInput.ProxyB = part.Proxy;
            centreInput.TransformB = xfB;
            Distance.ComputeDistance(out var dc, out _, centreInput);
            // Overlapping colliders are ranked by their distance from the shape's centre: of two
            // at gaps 0.3 and 0.7 the first wins. A gap of zero means the centre lies inside or on
            // the collider.
            float gap = dc.Distance > 0f ? dc.Distance : 0f;
            if (gap < bestGap)
            {
                bestGap = gap;
                best = part;
                bestPoint = gap > 0f ? dc.PointB : xf.p;
            }
        }
        found.Clear();
        if (best == null)
        {
            hit = default;
            return false;
        }
        var p = bestPoint.ToNumerics();
        // The normal points from the collider towards the shape's centre, or against the cast
        // direction when the gap is zero and gives none.
        var n = bestGap > 0f ? Vectors.Normalized(center - p) : -dir;
        hit = new RaycastHit(best.Owner, p, n, 0f, 0f);
        return true;
    }

    /// <summary>Every collider that a circle at the centre overlaps or touches, each once, in no order.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, LayerMask mask, List<Collider> results)
    {
        results.Clear();
        radius = MathF.Max(0f, radius);
        var ext = new Vector2(radius, radius);
        Gather(new AABB((center - ext).ToAether(), (center + ext).ToAether()));
        var input = new DistanceInput { ProxyA = CircleProxy(radius), TransformA = new ATransform(center.ToAether(), 0f), UseRadii = true };
        for (int i = 0; i < found.Count; i++)
        {
            var f = found[i];
            if (!InMask(f, mask)) continue;
            var part = (ShapePart)f.Tag;
            // A collider can have several parts; once one has matched, the others skip the
            // distance test too.
            if (results.Contains(part.Owner)) continue;
            input.ProxyB = part.Proxy;
            input.TransformB = f.Body.GetTransform();
            Distance.ComputeDistance(out var d, out _, input);
            if (d.Distance <= 0f) results.Add(part.Owner);
        }
        found.Clear();
        return results.Count;
    }

    /// <summary>Whether one of the collider's parts contains the point.</summary>
    public static bool Contains(Collider collider, Vector2 at)
    {
        var p = at.ToAether();
        foreach (var part in collider.Parts)
            if (part.Fixture.Body != null && part.Fixture.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>
    /// Where a ray meets the collider alone, entering it from outside: a ray that starts inside one of its parts
    /// finds that part only where another part begins.
    /// </summary>
    public static bool RaycastCollider(Collider collider, Vector2 origin, Vector2 direction, float distance, out RaycastHit hit)
    {
        hit = default;
        var dir = Vectors.Normalized(direction);
        distance = MathF.Min(distance, LongestQuery);
        if (!(distance > 0f) || dir == Vector2.Zero) return false;
        var input = new RayCastInput { Point1 = origin.ToAether(), Point2 = (origin + dir * distance).ToAether(), MaxFraction = 1f };
        // Starts above 1 so that a value still over 1 after the loop means nothing was hit.
        float best = 2f;
        AVec normal = default;
        foreach (var part in collider.Parts)
        {
            var f = part.Fixture;
            if (f.Body == null) continue;
            // A shape such as a chain has one child per edge, and each must be tested for the
            // nearest entry.
            for (int child = 0; child < f.Shape.ChildCount; child++)
                if (f.RayCast(out var output, ref input, child) && output.Fraction < best)
                {
                    best = output.Fraction;
                    normal = output.Normal;
                }
        }
        if (best > 1f) return false;
        hit = new RaycastHit(collider, origin + dir * (best * distance), normal.ToNumerics(), best * distance, best);
        return true;
    }

    /// <summary>
    /// Collects fixtures by bounding box only, so a candidate may still miss the shape and callers
    /// must test it exactly.
    /// </summary>
    private void Gather(AABB box)
    {
        found.Clear();
        world.QueryAABB(collect, ref box);
    }

    private DistanceProxy CircleProxy(float radius)
    {
        if (circles.TryGetValue(radius, out var proxy)) return proxy;
        // Radii that keep changing would grow the cache without end, so a full cache is emptied
        // and refilled as needed.
        if (circles.Count >= MaxCachedShapes) circles.Clear();
        proxy = new DistanceProxy(new CircleShape(radius, 0f), 0);
        circles[radius] = proxy;
        return proxy;
    }

    private DistanceProxy BoxProxy(Vector2 size)
    {
        var key = (size.X, size.Y);
        if (boxes.TryGetValue(key, out var proxy)) return proxy;
        if (boxes.Count >= MaxCachedShapes) boxes.Clear();
        // A flat side is widened to keep the polygon valid: size (0, 2) gives half sizes 0.00005
        // and 1. The key keeps the size as asked for, so the same request finds it again.
        var w = MathF.Max(size.X, 1e-4f) * 0.5f;
        var h = MathF.Max(size.Y, 1e-4f) * 0.5f;
        proxy = new DistanceProxy(new PolygonShape(PolygonTools.CreateRectangle(w, h), 0f), 0);
        boxes[key] = proxy;
        return proxy;
    }
}
