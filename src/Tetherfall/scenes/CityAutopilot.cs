using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;

namespace Tetherfall.Scenes;

/// <summary>
/// Plays a rope scene by touch, as a player would: it looks at what lies ahead and above the doll, throws a rope at
/// the best hold with one finger, keeps it while the swing carries the doll forwards and lets go as the doll passes
/// the anchor, then throws the next with the other finger. It sees what a player sees on screen and the rope's own
/// state (landed or not); it touches only the screen, outside the corners where touches fire no rope.
/// </summary>
public sealed class CityAutopilot
{
    /// <summary>Longest hold of one rope, seconds.</summary>
    public const float LongestHold = 2.2f;

    /// <summary>Seconds without a unit of progress after which the pilot counts itself stuck.</summary>
    public const float StuckSeconds = 1.2f;

    private readonly TouchTracker tracker = new();
    private readonly Finger[] fingers = [new(), new()];
    private readonly RopeHoldFinder finder = new();
    private readonly Func<Vector2, Vector2, bool> visible;
    private SwingingScript? rope;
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
    private float bestX = float.NegativeInfinity, sinceProgress;

    public CityAutopilot() => visible = OnScreen;

    /// <summary>The doll's height from which the pilot reaches for any hold, however poor.</summary>
    public float PanicHeight { get; set; } = -14f;

    /// <summary>Ropes thrown so far.</summary>
    public int Throws { get; private set; }

    /// <summary>Times the pilot found itself stuck and tried elsewhere.</summary>
    public int Unstuck { get; private set; }

    /// <summary>What the pilot holds, for diagnostics.</summary>
    public string State => (fingers[0].Down ? "0:" + fingers[0].Anchor.ToString("0") : "") + (fingers[1].Down ? " 1:" + fingers[1].Anchor.ToString("0") : "");

    /// <summary>Writes this frame's touches; call once per frame before the frame runs.</summary>
    public void Poll(EngineHost host, InputState input)
    {
        Think(host, input, host.Time.UnscaledDeltaTime);
        tracker.Apply(input);
    }

    /// <summary>Lifts every finger (the touches end in the next poll).</summary>
    public void LetGo()
    {
        for (int i = 0; i < 2; i++) Release(i);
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
            if (fingers[i].Down) fingers[i].Held += dt;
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

        bool panic = p.Y < PanicHeight;
        int held = fingers[0].Down ? 0 : fingers[1].Down ? 1 : -1;
        if (held >= 0)
        {
            // a rope takes a while to fly out: the next one goes before this swing ends
            if (!SwingEnding(held, p, v)) return;
            if (finder.Best(host.World, rope, rope.HandPoint(next), p, v, Lead, panic, visible, out var chained)
                && Vector2.Distance(chained.Anchor, fingers[held].Anchor) > 3f)
                Throw(chained);
            return;
        }

        bool footing = rope.ragdollBalance is { grounded: true } or { walled: true };
        bool falling = v.Y < 1f;
        if (sinceRelease < 0.05f || !(footing || falling || panic || sinceRelease > 0.25f)) return;
        if (!finder.Best(host.World, rope, rope.HandPoint(next), p, v, Lead, panic, visible, out var hold)) return;
        Throw(hold);
    }

    /// <summary>Seconds ahead the pilot looks when it picks a hold: about a rope's flight.</summary>
    public const float Lead = 0.7f;

    /// <summary>The held rope's swing is near its end: a free anchor close ahead, or held long.</summary>
    private bool SwingEnding(int i, Vector2 p, Vector2 v)
    {
        var f = fingers[i];
        if (f.Low || !rope!.addSpiderForces[i]) return false;
        var to = f.Anchor - p;
        return to.X < MathF.Max(v.X, 2f) * 0.9f || to.Length() < 5f || f.Held > LongestHold - 0.8f;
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
        // stuck below an edge, the roof ahead pulls the doll over; stuck again, it looks elsewhere
        finder.Search = finder.Search == HoldSearch.OverTheTop ? HoldSearch.Further : HoldSearch.OverTheTop;
        LetGo();
    }

    private void Throw(in RopeHold hold)
    {
        int i = next;
        var f = fingers[i];
        f.Down = true;
        f.Held = 0f;
        f.Anchor = hold.Anchor;
        f.Low = hold.Top;
        tracker.Set(i, true, camera!.WorldToScreen(Fit(hold.Aim)));
        Throws++;
    }

    private bool ShouldRelease(int i, Finger f, Vector2 p, Vector2 v)
    {
        bool landed = rope!.addSpiderForces[i];
        // held past a tap, so letting go never leaves an automatic swing behind
        if (f.Held < 0.25f) return false;
        if (!landed && !rope.hooked[i] && !rope.targetHit[i]) return true;
        if (f.Held > 0.9f && !landed) return true;
        if (f.Held > LongestHold) return true;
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
        tracker.Release(i);
        sinceRelease = 0f;
    }

    private bool Find(EngineHost host)
    {
        if (rope != null && rope.GameObject.Exists() && body != null) return true;
        rope = host.Scene.FindObjectOfType<SwingingScript>();
        body = rope?.GetComponent<RigidBody>();
        bestX = float.NegativeInfinity;
        LetGo();
        return rope != null && body != null;
    }

    /// <summary>Holds whose touch point is on screen and outside the corners that fire no rope.</summary>
    private bool OnScreen(Vector2 anchor, Vector2 aim) => Inside(camera!.WorldToScreen(aim));

    private bool Inside(Vector2 pixels)
    {
        float w = screen!.ScreenWidth, h = screen.ScreenHeight;
        if (pixels.X < 2f || pixels.Y < 2f || pixels.X > w - 2f || pixels.Y > h - 2f) return false;
        bool corner = pixels.X < SwingingScript.DeadZoneWidth + 5f
            && (pixels.Y > h - SwingingScript.TopDeadZoneHeight - 5f || pixels.Y < SwingingScript.BottomDeadZoneHeight + 5f);
        return !corner;
    }

    private Vector2 Fit(Vector2 aim) => aim;

    private sealed class Finger
    {
        public bool Down;
        public bool Low;
        public float Held;
        public Vector2 Anchor;
    }
}
