using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Autopilot;

/// <summary>
/// Plays the arena by touch, busily rather than well: it taps the nearest enemy in plain sight (the tap's rope
/// catches it and the tap's end shoots), now and then holds one and flings it with the other finger, and between
/// fights swings from the roof, the girders and the lamps towards the next enemy, or just to keep moving. It plays
/// the glider boss's roost the same way, with the boss as the one enemy; there its hold and fling takes a bomb near
/// the doll and flings it at the boss. It touches only the screen, outside the corners where touches fire no rope,
/// and it allocates nothing.
/// </summary>
public sealed class ArenaAutopilot
{
    /// <summary>How long a tap holds the finger down: well under the rope controller's tap limit.</summary>
    public const float TapHold = 0.1f;

    /// <summary>How long a held enemy is pulled before the fling.</summary>
    public const float HookHold = 0.5f;

    /// <summary>How long the fling's rope is held before both are let go.</summary>
    public const float FlingHold = 0.45f;

    /// <summary>Longest hold of a swing.</summary>
    public const float SwingHold = 1.3f;

    /// <summary>Pause between two actions, so the rope controller sees every touch begin and end.</summary>
    public const float Pause = 0.12f;

    private enum Plan { None, Tap, Hook, Fling, Swing }

    /// <summary>What a swing or a fling hangs on, and what hides an enemy from the hand; read once (a mask is made anew each time it is asked for).</summary>
    private static readonly LayerMask Solids = GameLayers.Buildings;

    private readonly TouchTracker tracker = new();
    private readonly bool[] down = new bool[2];
    private readonly float[] held = new float[2];
    private RopeController? rope;
    private RigidBody? body;
    private PointSystemFigthingMode? keeper;
    private GoblinScript? boss;
    private Camera? camera;
    private PhysicsWorld? world;
    private InputState? screen;
    private Plan plan;
    private float rest;
    private Vector2 anchor;
    private int turn;

    /// <summary>Taps at enemies so far.</summary>
    public int Shots { get; private set; }

    /// <summary>Enemies held and flung so far.</summary>
    public int Flings { get; private set; }

    /// <summary>Swings thrown so far.</summary>
    public int Swings { get; private set; }

    private int lookedAtLoad = -1;
    private bool arenaLoaded;

    /// <summary>True when the running scene is an arena, the only place this pilot plays; looked up once a scene load.</summary>
    public bool Plays(EngineHost host)
    {
        int load = host.Scenes.LoadCount;
        if (load != lookedAtLoad)
        {
            lookedAtLoad = load;
            arenaLoaded = host.Scene.FindObjectOfType<PointSystemFigthingMode>() != null || host.Scene.FindObjectOfType<GoblinScript>() != null;
        }
        return arenaLoaded;
    }

    /// <summary>Writes this frame's touches; call once per frame before the frame runs.</summary>
    public void Poll(EngineHost host, InputState input)
    {
        Think(host, input, host.Time.UnscaledDeltaTime);
        tracker.Apply(input);
    }

    /// <summary>Lifts every finger now, without looking at the scene.</summary>
    public void Lift(InputState input)
    {
        LetGo();
        tracker.Apply(input);
    }

    private void LetGo()
    {
        Release(0);
        Release(1);
        plan = Plan.None;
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
        world = host.World;
        for (int i = 0; i < 2; i++)
            if (down[i]) held[i] += dt;
        rest -= dt;

        switch (plan)
        {
            case Plan.Tap:
                if (held[0] >= TapHold) Done(Pause);
                return;
            case Plan.Hook:
                if ((rope.enemyHit[0] || rope.missileHit[0]) && held[0] >= HookHold && FlingAnchor(out var to) && Touch(1, to))
                {
                    plan = Plan.Fling;
                    Flings++;
                }
                else if (held[0] > HookHold + 0.8f) Done(Pause);
                return;
            case Plan.Fling:
                if (held[1] >= FlingHold) Done(Pause);
                return;
            case Plan.Swing:
                var p = body!.Transform.Position2;
                bool landed = rope.addSpiderForces[0];
                if (held[0] > SwingHold || (held[0] > 0.5f && !landed && !rope.hooked[0]) || (landed && Vector2.Distance(p, anchor) < 3f)) Done(Pause);
                return;
        }
        if (rest > 0f) return;

        var hand = rope.HandPoint(0);
        if (Target(hand, out var enemy))
        {
            // two taps, a hook and fling, two taps, a swing, and round again
            int step = turn++ % 6;
            if (step == 5) Swing(hand, enemy);
            else if (step == 2)
            {
                if (boss == null) Start(Plan.Hook, enemy);
                else if (NearBomb(hand, out var bomb)) Start(Plan.Hook, bomb);
                else if (Start(Plan.Tap, enemy)) Shots++;
            }
            else if (Start(Plan.Tap, enemy)) Shots++;
            return;
        }
        Swing(hand, NearestEnemy(hand) ?? (boss != null ? GoblinScript.BarragePoint : new Vector2(0f, ArenaLayout.Roof / 2f)));
    }

    private bool Start(Plan next, Vector2 at)
    {
        if (!Touch(0, at)) return false;
        plan = next;
        return true;
    }

    /// <summary>
    /// A rope to the solid, within reach, whose anchor lies nearest a point above the goal: the swing carries the
    /// doll towards it, where it can see the goal over the girders.
    /// </summary>
    private void Swing(Vector2 hand, Vector2 goal)
    {
        var above = goal + new Vector2(0f, 4f);
        float best = float.MaxValue;
        Vector2 pick = default;
        for (int k = 0; k < SwingRays; k++)
        {
            float degrees = 15f + 150f * k / (SwingRays - 1);
            var dir = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            if (!world!.Raycast(hand, dir, rope!.distance - 1f, Solids, out var hit) || hit.Distance < 4f) continue;
            float d = Vector2.Distance(hit.Point, above);
            // the underside of a girder below the goal only pulls the doll up against it
            if (hit.Normal.Y < -0.5f && hit.Point.Y < above.Y) d += UndersidePenalty;
            if (d >= best) continue;
            best = d;
            pick = hit.Point;
        }
        if (best < float.MaxValue && Start(Plan.Swing, pick))
        {
            anchor = pick;
            Swings++;
            return;
        }
        rest = 0.3f;
    }

    private const int SwingRays = 11;
    private const float UndersidePenalty = 20f;

    /// <summary>The fling ties the enemy to a solid on the far side of the doll from it; a bomb, to the boss.</summary>
    private bool FlingAnchor(out Vector2 to)
    {
        if (boss != null)
        {
            to = boss.Transform.Position2 + BossMiddle;
            return true;
        }
        var hand = rope!.HandPoint(1);
        var away = hand - rope.targets[0].XY();
        var dir = Vector2.Normalize(new Vector2(away.X >= 0f ? 1f : -1f, 0.6f));
        if (world!.Raycast(hand, dir, rope.distance - 1f, Solids, out var hit))
        {
            to = hit.Point;
            return true;
        }
        to = hand + new Vector2(0f, 6f);
        return true;
    }

    /// <summary>The nearest standing enemy within a rope's reach, on screen and in plain sight of the hand.</summary>
    private bool Target(Vector2 hand, out Vector2 at)
    {
        at = default;
        float best = rope!.distance - 2f;
        bool found = false;
        if (boss != null)
        {
            if (!boss.alive || !boss.Enabled) return false;
            at = boss.Transform.Position2 + BossMiddle;
            float d = Vector2.Distance(hand, at);
            return d < best && Inside(camera!.WorldToScreen(at)) && !world!.Raycast(hand, at - hand, d, Solids, out _);
        }
        foreach (var point in keeper!.figthingSpawnPoints)
        {
            if (!point.hasSpawnedEnemy || point.activeEnemy is not { } enemy || !enemy.ActiveSelf || enemy.Transform.ChildCount == 0) continue;
            var torso = enemy.Transform.GetChild(0).Position2;
            float d = Vector2.Distance(hand, torso);
            if (d >= best || !Inside(camera!.WorldToScreen(torso))) continue;
            if (world!.Raycast(hand, torso - hand, d, Solids, out _)) continue;
            best = d;
            at = torso;
            found = true;
        }
        return found;
    }

    private Vector2? NearestEnemy(Vector2 hand)
    {
        if (boss != null) return boss.alive ? boss.Transform.Position2 + BossMiddle : null;
        Vector2? nearest = null;
        float best = float.MaxValue;
        foreach (var point in keeper!.figthingSpawnPoints)
        {
            if (!point.hasSpawnedEnemy || point.activeEnemy is not { ActiveSelf: true } enemy || enemy.Transform.ChildCount == 0) continue;
            var torso = enemy.Transform.GetChild(0).Position2;
            float d = Vector2.DistanceSquared(hand, torso);
            if (d >= best) continue;
            best = d;
            nearest = torso;
        }
        return nearest;
    }

    /// <summary>
    /// Puts a finger down on a screen point that fires the rope at a world point: the point itself when on screen,
    /// else a point on the line to it (the rope flies on along that line).
    /// </summary>
    private bool Touch(int finger, Vector2 at)
    {
        var hand = rope!.HandPoint(finger);
        var pixels = camera!.WorldToScreen(at);
        if (!Inside(pixels))
        {
            var to = at - hand;
            float length = to.Length();
            if (length < 1f) return false;
            pixels = camera.WorldToScreen(hand + to / length * MathF.Min(length, 4f));
            if (!Inside(pixels)) return false;
        }
        down[finger] = true;
        held[finger] = 0f;
        tracker.Set(finger, true, pixels);
        return true;
    }

    private void Done(float pause)
    {
        Release(0);
        Release(1);
        plan = Plan.None;
        rest = pause;
    }

    private void Release(int finger)
    {
        if (!down[finger]) return;
        down[finger] = false;
        tracker.Release(finger);
    }

    private bool Find(EngineHost host)
    {
        if (rope != null && rope.GameObject.Exists() && body != null && (keeper.Exists() || boss.Exists())) return true;
        rope = host.Scene.FindObjectOfType<RopeController>();
        body = rope?.GetComponent<RigidBody>();
        keeper = host.Scene.FindObjectOfType<PointSystemFigthingMode>();
        boss = keeper == null ? host.Scene.FindObjectOfType<GoblinScript>() : null;
        LetGo();
        return rope != null && body != null && (keeper != null || boss != null);
    }

    /// <summary>The middle of the boss's rider, above its boots.</summary>
    private static readonly Vector2 BossMiddle = new(0f, 1f);

    /// <summary>How near the hand a bomb must be for the pilot to catch it.</summary>
    public const float BombReach = 12f;

    private static readonly LayerMask Bombs = LayerMask.Of(GameLayers.Missiles);

    /// <summary>A bomb near the hand, on screen, that a touch on it would catch.</summary>
    private bool NearBomb(Vector2 hand, out Vector2 at)
    {
        at = default;
        if (!world!.CircleCast(hand, BombReach, Vector2.Zero, 0f, Bombs, out var hit) || hit.GameObject is not { } bomb) return false;
        at = bomb.Transform.Position2;
        return Inside(camera!.WorldToScreen(at));
    }

    private bool Inside(Vector2 pixels) => CityAutopilot.Touchable(pixels, screen!);
}
