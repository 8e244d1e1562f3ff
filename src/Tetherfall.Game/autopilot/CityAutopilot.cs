using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Autopilot;

/// <summary>
/// Plays a rope scene by touch, as a player would: it looks at what lies ahead and above the doll, throws a rope at
/// the best hold with one finger, keeps it while the swing carries the doll forwards and lets go as the doll passes
/// the anchor, then throws the next with the other finger. It sees what a player sees on screen and the rope's own
/// state (landed or not); it touches only the screen, outside the corners where touches fire no rope. Its
/// <see cref="PilotSkill"/> makes it the developer's sure hand or a stand-in for a person new to the game.
/// </summary>
public sealed class CityAutopilot
{
    /// <summary>Longest hold of one rope, seconds.</summary>
    public const float LongestHold = 2.2f;

    /// <summary>
    /// Seconds without a unit of progress after which the pilot counts itself stuck; long, since a doll held up by a
    /// wall or a goon for a second or two mostly frees itself, and letting go of everything costs more.
    /// </summary>
    public const float StuckSeconds = 6f;

    private readonly TouchTracker tracker = new();
    private readonly Finger[] fingers = [new(), new()];
    private readonly RopeHoldFinder finder = new();
    private readonly Func<Vector2, Vector2, bool> visible;
    private RopeController? rope;
    private RigidBody? body;
    private Camera? camera;
    private InputState? screen;
    /// <summary>
    /// The finger for the next throw: the first finger when none is down, else the free one. The rope controller
    /// files a lone touch in its first slot and ends a lifted finger's slot by the finger's number, so a lone throw
    /// with the second finger would tie that finger to the other arm's slot.
    /// </summary>
    private int next => fingers[0].Down ? 1 : 0;
    private float sinceRelease = 10f;
    private float bestX = float.NegativeInfinity, sinceProgress, sinceDefence = 10f, blindOnWall;
    private float sinceThrow = 10f, clock;
    private readonly Random scatter;
    private readonly DelayedTouch[] pending = new DelayedTouch[32];
    private int pendingHead, pendingCount, presses;

    /// <summary>Seconds on a wall with no edge in sight after which the pilot takes any onward hold instead.</summary>
    public const float BlindOnWallSeconds = 1.5f;

    public CityAutopilot(PilotSkill? skill = null)
    {
        Skill = skill ?? PilotSkill.Expert;
        visible = OnScreen;
        scatter = new Random(Skill.Seed);
        finder.AimsBySight = Skill.AimsBySight;
    }

    public PilotSkill Skill { get; }

    /// <summary>The doll's height from which the pilot reaches for any hold, however poor: far below the roofs in the city.</summary>
    public float PanicHeight { get; set; } = CityPanicHeight;

    public const float CityPanicHeight = -14f;

    /// <summary>In the forest the ground is at 0: below it the doll is down a ravine.</summary>
    public const float ForestPanicHeight = -2f;

    /// <summary>Goons tapped so far.</summary>
    public int Shots { get; private set; }

    /// <summary>Ropes thrown so far.</summary>
    public int Throws { get; private set; }

    /// <summary>Ropes thrown while another still pulled, so the pull never stopped.</summary>
    public int Chained { get; private set; }

    /// <summary>Times the pilot found itself stuck and tried elsewhere.</summary>
    public int Unstuck { get; private set; }

    /// <summary>What the pilot holds, for diagnostics.</summary>
    public string State => (fingers[0].Down ? "0:" + fingers[0].Anchor.ToString("0") : "") + (fingers[1].Down ? " 1:" + fingers[1].Anchor.ToString("0") : "");

    /// <summary>Writes this frame's touches; call once per frame before the frame runs.</summary>
    public void Poll(EngineHost host, InputState input)
    {
        float dt = host.Time.UnscaledDeltaTime;
        clock += dt;
        Think(host, input, dt);
        ApplyDue();
        tracker.Apply(input);
    }

    /// <summary>Lifts every finger (the touches end in the next poll), also those whose press or lift is still on the way.</summary>
    public void LetGo()
    {
        for (int i = 0; i < 2; i++) Release(i);
        pendingCount = 0;
        for (int i = 0; i < 2; i++) tracker.Release(i);
    }

    /// <summary>Lifts every finger now, without looking at the scene.</summary>
    public void Lift(InputState input)
    {
        LetGo();
        tracker.Apply(input);
    }

    private void Think(EngineHost host, InputState input, float dt)
    {
        if (!Find(host) || host.Time.TimeScale == 0f || !rope!.IsActiveAndEnabled || host.Rendering.MainCamera is not { } cam)
        {
            LetGo();
            return;
        }
        camera = cam;
        screen = input;
        var p = body!.Transform.Position2;
        var v = body.Velocity;
        sinceRelease += dt;
        Progress(p, dt);

        for (int i = 0; i < 2; i++)
        {
            if (!fingers[i].Down) continue;
            fingers[i].Held += dt;
            if (fingers[i].Live) fingers[i].Seen += dt;
        }
        sinceDefence += dt;
        sinceThrow += dt;
        if (Skill.AimNoise > 0f) SeeLandedRopes();
        // a tap on a goon: its rope catches the goon and the tap's end shoots it; nothing else starts meanwhile
        for (int i = 0; i < 2; i++)
        {
            if (!fingers[i].Down || !fingers[i].Tap) continue;
            if (fingers[i].Held >= TapHold) Release(i);
            return;
        }
        if (sinceDefence > DefenceEvery && Ready && !(fingers[0].Down && fingers[1].Down) && Defend(host, p)) return;
        if (fingers[0].Down && fingers[1].Down)
        {
            // the old rope pulls on until the next one lands, unless it is left far behind
            int older = fingers[0].Held >= fingers[1].Held ? 0 : 1, newer = 1 - older;
            if (rope.addSpiderForces[newer] || fingers[older].Anchor.X < p.X - 3f || fingers[older].Held > LongestHold + 0.5f) Release(older);
            else if (ShouldRelease(newer, fingers[newer], p, v)) Release(newer);
            return;
        }
        for (int i = 0; i < 2; i++)
            if (fingers[i].Down && ShouldRelease(i, fingers[i], p, v)) Release(i);

        if (BeastAhead(host, p) && Leap(host, p, v)) return;

        bool panic = p.Y < PanicHeight;
        int held = fingers[0].Down ? 0 : fingers[1].Down ? 1 : -1;
        if (held >= 0)
        {
            if (ClimbOut(host, held, p, v, panic)) return;
            // a rope takes a while to fly out: the next one goes before this swing ends
            if (!SwingEnding(held, p, v)) return;
            if (Ready && finder.Best(host.World, rope, rope.HandPoint(next), p, v, Lead, panic, visible, out var chained)
                && Vector2.Distance(chained.Anchor, fingers[held].Anchor) > 3f)
            {
                Throw(chained);
                Chained++;
            }
            return;
        }

        // clinging to a wall: as soon as the hand sees over the edge, a rope up and ahead pulls the doll over; with no
        // edge in sight for a while, an onward hold pulls it off the wall
        bool walled = rope.ragdollBalance is RagdollBalanceControll { walled: true };
        if (!walled) blindOnWall = 0f;
        else if (blindOnWall < BlindOnWallSeconds)
        {
            if (!Ready) return;
            bool over = BestBy(HoldSearch.OverTheTop, host, p, v, panic, out var climb);
            if (!over) blindOnWall += dt;
            else if (sinceRelease > 0.05f) Throw(climb);
            return;
        }
        bool footing = walled || rope.ragdollBalance is { grounded: true };
        bool falling = v.Y < 1f;
        if (sinceRelease < 0.05f || !Ready || !(footing || falling || panic || sinceRelease > 0.25f)) return;
        if (finder.Best(host.World, rope, rope.HandPoint(next), p, v, Lead, panic, visible, out var hold)) Throw(hold);
        else if (panic || v.Y < -FallingSpeed)
        {
            if (BestBy(HoldSearch.Lifeline, host, p, v, panic, out var lifeline)) Throw(lifeline);
        }
    }

    /// <summary>The best hold by another search than the pilot's own, with no lead.</summary>
    private bool BestBy(HoldSearch search, EngineHost host, Vector2 p, Vector2 v, bool panic, out RopeHold hold)
    {
        var kept = finder.Search;
        finder.Search = search;
        bool found = finder.Best(host.World, rope!, rope!.HandPoint(next), p, v, 0f, panic, visible, out hold);
        finder.Search = kept;
        return found;
    }

    /// <summary>A held rope whose anchor is less than this above the body does not lift a doll off a wall.</summary>
    public const float LiftingAnchor = 3f;

    /// <summary>
    /// A person whose doll swung into a wall on a rope that now only presses it there throws a new one up, at the
    /// roof edge or a tower above, as they would from a wall with no rope; the old one goes once the new one pulls.
    /// Only a pilot that aims by sight does this; the developer's pilot waits for the swing to end.
    /// </summary>
    private bool ClimbOut(EngineHost host, int held, Vector2 p, Vector2 v, bool panic)
    {
        var f = fingers[held];
        if (!Skill.AimsBySight || !Ready || f.Seen < 0.3f || f.Anchor.Y - p.Y >= LiftingAnchor
            || rope!.ragdollBalance is not RagdollBalanceControll { walled: true }) return false;
        if (!BestBy(HoldSearch.OverTheTop, host, p, v, panic, out var climb)) return false;
        Throw(climb);
        return true;
    }

    /// <summary>Below this height over its ground the doll is within reach of a beast's horn.</summary>
    public const float BeastReach = 4f;

    /// <summary>How far ahead the pilot watches for a beast.</summary>
    public const float BeastLookAhead = 10f;

    /// <summary>
    /// A beast on the ground close ahead (or on the doll): its horn throws whatever it runs into and its body pins a
    /// doll that a rope pulls into it, so the pilot leaves the ground before it comes.
    /// </summary>
    private bool BeastAhead(EngineHost host, Vector2 p)
    {
        if (p.Y > BeastReach) return false;
        var centre = p + new Vector2(BeastLookAhead / 2f, 0f);
        return host.World.CircleCast(centre, BeastLookAhead / 2f + 1f, Vector2.Zero, 0f, GoonLayer, out var hit)
            && hit.GameObject?.Root.GetComponent<Enemies.Rhino>() != null;
    }

    /// <summary>
    /// Leaps over a beast: a low rope that would pull the doll into it lets go, and the next rope goes to a hold
    /// high above; false when there is nothing to leap by.
    /// </summary>
    private bool Leap(EngineHost host, Vector2 p, Vector2 v)
    {
        int held = fingers[0].Down ? 0 : fingers[1].Down ? 1 : -1;
        if (held >= 0)
        {
            var f = fingers[held];
            if (f.Held < 0.3f || f.Anchor.Y - p.Y >= RopeHoldFinder.LeapAbove) return false;
            // the finger lifts this frame; the leap's rope goes once the lift has been seen
            Release(held);
            return true;
        }
        if (sinceRelease < 0.05f) return false;
        bool found = BestBy(HoldSearch.Leap, host, p, v, false, out var up);
        if (found) Throw(up);
        return found;
    }

    /// <summary>How long a tap on a goon holds the finger down: well under the rope controller's tap limit.</summary>
    public const float TapHold = 0.1f;

    /// <summary>Least seconds between two taps on goons.</summary>
    public const float DefenceEvery = 0.3f;

    /// <summary>How near a goon must be, in view and in plain sight, for the pilot to shoot it first.</summary>
    public const float DefenceRange = 13f;

    /// <summary>How near the helicopter must be for the pilot to shoot at it.</summary>
    public const float HelicopterRange = 35f;

    /// <summary>
    /// Taps what could shoot the doll: the nearest goon in range that stands ready, else the helicopter, if it is in
    /// view and in plain sight of the hand.
    /// </summary>
    private bool Defend(EngineHost host, Vector2 p)
    {
        var world = host.World;
        Vector2 at;
        if (world.CircleCast(p, DefenceRange, Vector2.Zero, 0f, GoonLayer, out var hit) && hit.GameObject is { } part
            && part.Root.GetComponentInChildren<Enemies.Enemy>() is { aimable: true } goon)
            at = goon.Transform.Position2;
        else if (world.CircleCast(p, HelicopterRange, Vector2.Zero, 0f, HelicopterLayer, out hit) && hit.GameObject is { } heli)
            at = heli.Root.Transform.Position2;
        else return false;
        var hand = rope!.HandPoint(next);
        if (world.Raycast(hand, at - hand, Vector2.Distance(hand, at), rope.ragdollBalance?.whatIsGround ?? rope.layerMask, out _)) return false;
        if (!TouchToward(world, hand, at, out var aim)) return false;
        int i = next;
        var f = fingers[i];
        f.Down = true;
        f.Tap = true;
        f.Held = 0f;
        f.Seen = 0f;
        f.Anchor = at;
        Press(i, aim);
        sinceDefence = 0f;
        Shots++;
        return true;
    }

    /// <summary>
    /// A world point whose touch fires the rope at a target: the target itself when on screen, else a point on the
    /// way to it that no scenery stands behind, so the rope flies on along that line until it meets the target.
    /// </summary>
    private bool TouchToward(PhysicsWorld world, Vector2 hand, Vector2 at, out Vector2 aim)
    {
        aim = at;
        if (Inside(camera!.WorldToScreen(at))) return true;
        var to = at - hand;
        float length = to.Length();
        if (length > rope!.distance - 0.5f || length < 1f) return false;
        var dir = to / length;
        for (float d = length - 1.5f; d >= 2f; d -= 1.5f)
        {
            aim = hand + dir * d;
            if (Inside(camera.WorldToScreen(aim)) && !world.OverlapPoint(aim, rope.backgroundGround, out _)) return true;
        }
        return false;
    }

    private static readonly Engine.Mathematics.LayerMask GoonLayer = Engine.Mathematics.LayerMask.Of(GameLayers.Enemies);
    private static readonly Engine.Mathematics.LayerMask HelicopterLayer = Engine.Mathematics.LayerMask.Of(GameLayers.Helicopters);

    /// <summary>Falling faster than this with nothing ahead in reach, the pilot grabs anything above.</summary>
    public const float FallingSpeed = 6f;

    /// <summary>Seconds ahead the pilot looks when it picks a hold: about a rope's flight.</summary>
    public const float Lead = 0.7f;

    /// <summary>The held rope's swing is near its end: a free anchor close ahead, or held long.</summary>
    private bool SwingEnding(int i, Vector2 p, Vector2 v)
    {
        var f = fingers[i];
        if (f.Low || !rope!.addSpiderForces[i]) return false;
        var to = f.Anchor - p;
        return to.X < MathF.Max(v.X, 2f) * 0.9f || to.Length() < 5f || f.Seen > LongestHold - 0.8f;
    }

    /// <summary>Watches the doll's best x; without progress for a while the pilot lets go and looks further.</summary>
    private void Progress(Vector2 p, float dt)
    {
        if (p.X > bestX + 1f)
        {
            bestX = p.X;
            sinceProgress = 0f;
            finder.Exclude = null;
            finder.Search = HoldSearch.Onward;
            return;
        }
        sinceProgress += dt;
        if (sinceProgress < StuckSeconds) return;
        sinceProgress = 0f;
        Unstuck++;
        var held = fingers[0].Down ? fingers[0] : fingers[1].Down ? fingers[1] : null;
        finder.Exclude = held?.Anchor ?? p;
        finder.Search = HoldSearch.Further;
        LetGo();
    }

    private void Throw(in RopeHold hold)
    {
        int i = next;
        var f = fingers[i];
        f.Down = true;
        f.Tap = false;
        f.Held = 0f;
        f.Seen = 0f;
        f.Anchor = hold.Anchor;
        f.Low = hold.Top;
        Press(i, hold.Aim);
        Throws++;
    }

    /// <summary>The pilot may throw again: its last rope went long enough ago.</summary>
    private bool Ready => sinceThrow >= Skill.ThrowGap;

    /// <summary>Puts a finger down on a world point, now or a reaction time later, scattered by the aim's noise.</summary>
    private void Press(int i, Vector2 aim)
    {
        sinceThrow = 0f;
        if (Skill.AimNoise > 0f) aim += new Vector2(Gaussian(), Gaussian()) * (Skill.AimNoise / MathF.Sqrt(2f));
        var f = fingers[i];
        f.Press = ++presses;
        if (Skill.ReactionSeconds <= 0f)
        {
            tracker.Set(i, true, camera!.WorldToScreen(aim));
            f.Live = true;
        }
        else Queue(new DelayedTouch(clock + Skill.ReactionSeconds, i, true, aim, f.Press));
    }

    private void Queue(in DelayedTouch touch)
    {
        if (pendingCount == pending.Length) return;
        pending[(pendingHead + pendingCount) % pending.Length] = touch;
        pendingCount++;
    }

    /// <summary>
    /// Hands the touches whose reaction time is up to the tracker, in the order they were meant; a finger changes at
    /// most once a frame, so a lift and the next press of the same finger never meet in one frame.
    /// </summary>
    private void ApplyDue()
    {
        int changed = 0;
        while (pendingCount > 0)
        {
            var t = pending[pendingHead];
            int bit = 1 << t.Finger;
            if (t.Due > clock || (changed & bit) != 0) break;
            changed |= bit;
            pendingHead = (pendingHead + 1) % pending.Length;
            pendingCount--;
            if (!t.Down)
            {
                tracker.Release(t.Finger);
                continue;
            }
            tracker.Set(t.Finger, true, camera!.WorldToScreen(t.Aim));
            var f = fingers[t.Finger];
            if (f.Down && f.Press == t.Press) f.Live = true;
        }
    }

    /// <summary>A standard normal number (Box-Muller).</summary>
    private float Gaussian()
    {
        double u = 1.0 - scatter.NextDouble(), w = scatter.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * w));
    }

    /// <summary>Where a scattered rope landed is where its swing goes: the pilot watches its own ropes.</summary>
    private void SeeLandedRopes()
    {
        for (int i = 0; i < 2; i++)
            if (fingers[i].Down && fingers[i].Live && rope!.addSpiderForces[i]) fingers[i].Anchor = new Vector2(rope.targets[i].X, rope.targets[i].Y);
    }

    private bool ShouldRelease(int i, Finger f, Vector2 p, Vector2 v)
    {
        bool landed = rope!.addSpiderForces[i];
        // held past a tap, so letting go never leaves an automatic swing behind
        if (f.Seen < 0.25f) return false;
        if (!landed && !rope.hooked[i] && !rope.targetHit[i]) return true;
        if (f.Seen > 0.9f && !landed) return true;
        if (f.Seen > LongestHold) return true;
        if (!landed) return false;
        var to = f.Anchor - p;
        if (f.Low) return to.Length() < 3f || to.X < -1f;
        // past the anchor with speed forwards: fly on
        if (to.X < 1f && v.X > 2f) return true;
        return to.Length() < 2.5f;
    }

    private void Release(int i)
    {
        var f = fingers[i];
        if (!f.Down) return;
        f.Down = false;
        f.Live = false;
        if (Skill.ReactionSeconds <= 0f) tracker.Release(i);
        else Queue(new DelayedTouch(clock + Skill.ReactionSeconds, i, false, default, 0));
        sinceRelease = 0f;
    }

    private bool Find(EngineHost host)
    {
        if (rope != null && rope.GameObject.Exists() && body != null) return true;
        rope = host.Scene.FindObjectOfType<RopeController>();
        body = rope?.GetComponent<RigidBody>();
        PanicHeight = ScoreKeepers.Find(host.Scene, ScoreKeeperKind.Forest) != null ? ForestPanicHeight : CityPanicHeight;
        bestX = float.NegativeInfinity;
        LetGo();
        return rope != null && body != null;
    }

    /// <summary>Holds whose touch point is on screen and outside the corners that fire no rope.</summary>
    private bool OnScreen(Vector2 anchor, Vector2 aim) => Inside(camera!.WorldToScreen(aim));

    private bool Inside(Vector2 pixels) => Touchable(pixels, screen!);

    /// <summary>A screen point a touch fires a rope from: on screen, and outside the corners that fire none.</summary>
    public static bool Touchable(Vector2 pixels, InputState screen)
    {
        float w = screen.ScreenWidth, h = screen.ScreenHeight;
        if (pixels.X < 2f || pixels.Y < 2f || pixels.X > w - 2f || pixels.Y > h - 2f) return false;
        bool corner = pixels.X < RopeController.DeadZoneWidth + 5f
            && (pixels.Y > h - RopeController.TopDeadZoneHeight - 5f || pixels.Y < RopeController.BottomDeadZoneHeight + 5f);
        return !corner;
    }

    private sealed class Finger
    {
        public bool Down;

        /// <summary>The press has reached the game (at once, or after the reaction time).</summary>
        public bool Live;
        public bool Tap;
        public bool Low;
        /// <summary>Seconds since the pilot meant the press; the touch lasts as long, however late it lands.</summary>
        public float Held;

        /// <summary>Seconds since the press reached the game: what the rope has had time to do.</summary>
        public float Seen;
        public Vector2 Anchor;
        public int Press;
    }

    private readonly record struct DelayedTouch(float Due, int Finger, bool Down, Vector2 Aim, int Press);
}
