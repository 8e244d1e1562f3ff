using System.Numerics;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Autopilot;

/// <summary>
/// Finds where a rope thrown from a hand would hold, the way the rope itself finds it: along a fan of rays over
/// the surfaces it hangs on, and at points of the background scenery that nothing stands in front of. Each hold is
/// scored for a swing onwards: ahead and above is best, a hold it would only drag (a small prop) or fight (an
/// enemy) is left alone.
/// </summary>
public sealed class RopeHoldFinder
{
    public const int FanRays = 26;
    public const float FanLow = -40f, FanHigh = 88f;

    /// <summary>The swing the scoring aims for: this far ahead and above the body.</summary>
    public const float IdealAhead = 15f, IdealAbove = 6f;

    private static readonly float[] GridAhead = [-5f, -2f, 3f, 5f, 7f, 9f, 11f, 13f, 15f, 17f, 19f, 21f];
    private static readonly float[] GridAbove = [-6f, -3f, 0f, 1.5f, 3f, 4.5f, 6f, 7.5f, 9f, 10.5f, 12f];

    /// <summary>Farthest the judged position moves from the body.</summary>
    public const float MaxDrift = 10f;

    /// <summary>Anchors closer than this to the excluded point are not taken (a hold that got the doll stuck).</summary>
    public const float ExcludeRadius = 4f;

    public Vector2? Exclude { get; set; }

    public HoldSearch Search { get; set; }

    /// <summary>
    /// Holds are what a person sees: the wall at the hand is not in the way of a throw past it, and a roof edge above
    /// a clinging doll is a hold to aim at, whatever the rope's own search makes of it.
    /// </summary>
    public bool AimsBySight { get; set; }

    /// <summary>How near the hand a collider counts as the one it touches, for a pilot that aims by sight.</summary>
    public const float HandContact = 0.3f;

    /// <summary>How far above a roof edge a pilot that aims by sight touches.</summary>
    public const float OverEdge = 0.8f;

    private readonly List<Collider> atHand = new(4);

    /// <summary>The best hold for a hand, a body and its velocity; false when nothing within reach holds.</summary>
    /// <remarks>Holds are looked for around the body and judged from where it will be <paramref name="lead"/> seconds on.</remarks>
    public bool Best(PhysicsWorld world, RopeController rope, Vector2 hand, Vector2 body, Vector2 velocity, float lead, bool panic,
        Func<Vector2, Vector2, bool>? visible, out RopeHold best)
    {
        best = default;
        Survey(world, rope, body);
        var drift = velocity * lead;
        if (drift.Length() > MaxDrift) drift = Vector2.Normalize(drift) * MaxDrift;
        var judged = body + drift;
        bool found = false;
        float reach = rope.distance;
        if (AimsBySight) SeenPast(world, rope, hand, body);
        else atHand.Clear();
        for (int r = 0; r < FanRays; r++)
        {
            float rad = (FanLow + (FanHigh - FanLow) * r / (FanRays - 1)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            if (!world.Raycast(hand, dir, reach, rope.layerMask, atHand, out var hit) || hit.Distance <= 0.5f || !Holdable(hit)) continue;
            var aim = hit.Point + dir * 0.3f;
            Consider(hit.Point, aim, Surface(hit.Normal), body, judged, panic, visible, ref best, ref found);
        }
        foreach (float ahead in GridAhead)
            foreach (float above in GridAbove)
            {
                var at = body + new Vector2(ahead, above);
                var to = at - hand;
                float length = to.Length();
                if (length > reach || !world.OverlapPoint(at, rope.backgroundGround, out _)) continue;
                // the rope's flight line meets the foreground first
                if (world.Raycast(hand, to, length, rope.layerMask, atHand, out _)) continue;
                Consider(at, at, 0f, body, judged, panic, visible, ref best, ref found);
            }
        if (AimsBySight && Search == HoldSearch.OverTheTop)
            for (int k = 1; k < 4; k++)
            {
                var edge = new Vector2(surveyX + k * ColumnStep, tops[k]);
                // a roof above the survey's start is no edge in sight
                if (edge.Y > hand.Y && edge.Y < body.Y + 12f && Vector2.Distance(hand, edge) < reach)
                    Consider(edge, edge + new Vector2(0f, OverEdge), TopCost, body, judged, panic, visible, ref best, ref found);
            }
        return found;
    }

    /// <summary>
    /// What a person does not see as in the way of a throw: the wall at the hand, and the wall the doll clings to
    /// (found as the doll's wall probe finds it).
    /// </summary>
    private void SeenPast(PhysicsWorld world, RopeController rope, Vector2 hand, Vector2 body)
    {
        world.OverlapCircleAll(hand, HandContact, rope.layerMask, atHand);
        if (rope.ragdollBalance is RagdollBalanceControll { walled: true } balance
            && world.Raycast(body, Vector2.UnitX, balance.walledDistance, balance.whatIsGround, out var wall) && !atHand.Contains(wall.Collider!))
            atHand.Add(wall.Collider!);
    }

    /// <summary>Columns of the ground ahead that the survey measures: the top of whatever stands there.</summary>
    public const int Columns = 12;
    public const float ColumnStep = 2f;

    /// <summary>How far below its anchor a swing passes, with room for the legs; anchors lower than this over the ground ahead cost.</summary>
    public const float SwingDrop = 8.5f;

    private readonly float[] tops = new float[Columns];
    private float surveyX;

    /// <summary>Measures the top of the ground in columns ahead of the body, as far as a player sees it.</summary>
    private void Survey(PhysicsWorld world, RopeController rope, Vector2 body)
    {
        surveyX = body.X;
        float from = body.Y + 18f;
        for (int k = 0; k < Columns; k++)
        {
            var start = new Vector2(body.X + k * ColumnStep, from);
            tops[k] = world.Raycast(start, new Vector2(0f, -1f), 80f, GameLayersGround(rope), out var hit) ? hit.Point.Y : float.NegativeInfinity;
        }
    }

    private static Engine.Mathematics.LayerMask GameLayersGround(RopeController rope) => rope.ragdollBalance?.whatIsGround ?? rope.layerMask;

    /// <summary>The highest ground top from the body's column to just past x.</summary>
    private float TopUntil(float x)
    {
        float top = float.NegativeInfinity;
        int last = Math.Min(Columns - 1, (int)MathF.Ceiling((x - surveyX) / ColumnStep) + 2);
        for (int k = 0; k <= last; k++) top = MathF.Max(top, tops[k]);
        return top;
    }

    /// <summary>
    /// What a surface costs as an anchor: a wall facing the doll pulls it into the wall to cling there, a top pulls
    /// it down onto a roof; an underside (a beam, a jib) swings as freely as the scenery behind.
    /// </summary>
    private static float Surface(Vector2 normal) => normal.X < -0.6f ? WallCost : normal.Y > 0.6f ? TopCost : 0f;

    public const float WallCost = 9f, TopCost = 3f;

    /// <summary>How far above the body a hold must be to leap over a beast.</summary>
    public const float LeapAbove = 6f;

    private void Consider(Vector2 anchor, Vector2 aim, float cost, Vector2 body, Vector2 judged, bool panic, Func<Vector2, Vector2, bool>? visible,
        ref RopeHold best, ref bool found)
    {
        var d = anchor - body;
        float score;
        switch (Search)
        {
            case HoldSearch.OverTheTop:
                // up and a little ahead pulls a clinging doll over the edge; so does the roof just beyond it
                bool roof = cost == TopCost && d.X > 1f && d.X < 10f && d.Y > -1f && d.Y < (AimsBySight ? 10f : 2.5f);
                // with no edge in sight, a hold high up the wall itself climbs towards one
                bool climb = cost == WallCost && d.Y >= 6f && d.X > -1f && d.X < 4f;
                if (!roof && !climb && (d.X < 1f || d.Y < 4f || cost == WallCost)) return;
                score = roof ? -d.X * 0.5f : climb ? -30f + d.Y : -MathF.Abs(d.X - 5f) - 0.5f * MathF.Abs(d.Y - 8f);
                break;
            case HoldSearch.Leap:
                if (d.Y < LeapAbove || d.X < -2f || d.X > 12f) return;
                score = d.Y + 0.5f * d.X;
                break;
            case HoldSearch.Lifeline:
                if (d.Y < 3f) return;
                score = d.Y + 0.3f * d.X;
                break;
            case HoldSearch.Further:
                if (d.X < 6f || (Exclude is { } x && Vector2.Distance(anchor, x) < ExcludeRadius)) return;
                score = Score(anchor - judged, panic) - cost;
                break;
            default:
                if (d.X < 2f) return;
                var j = anchor - judged;
                // the swing passes well below its anchor: over higher ground ahead the anchor must be higher
                float wanted = MathF.Max(IdealAbove, TopUntil(anchor.X + 4f) + SwingDrop - judged.Y);
                score = Score(j, panic, wanted) - cost;
                break;
        }
        if (found && score <= best.Score) return;
        if (visible != null && !visible(anchor, aim)) return;
        best = new RopeHold(anchor, aim, score, cost == TopCost);
        found = true;
    }

    /// <summary>Higher is better: close to the ideal swing, never behind, low holds only when nothing better.</summary>
    public static float Score(Vector2 d, bool panic, float wantedAbove = IdealAbove)
    {
        float ahead = d.X;
        float score = -MathF.Abs(ahead - IdealAhead) - 0.8f * MathF.Abs(d.Y - wantedAbove);
        if (d.Y < 2f) score -= 8f + (2f - d.Y) * 1.5f;
        if (ahead < 4f) score -= 10f + (4f - ahead);
        if (panic) score += d.Y * 1.5f;
        return score;
    }

    private static bool Holdable(in RaycastHit hit)
    {
        var o = hit.GameObject!;
        if (o.CompareTag(ObjectTags.Enemy) || o.CompareTag(ObjectTags.Bullet) || o.CompareTag(ObjectTags.Missile)
            || o.CompareTag(ObjectTags.Heli)) return false;
        // a loose prop holds a swing only if it is heavy enough not to come along
        return !o.CompareTag(ObjectTags.MovableObject) || hit.RigidBody is { Mass: >= 20f };
    }
}
