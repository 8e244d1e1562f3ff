/*
 * Steps a rag doll scene in the engine and in a bare-library world in lockstep, first pushed and
 * then left alone, and prints median step times and the engine's allocations. StepBoth runs the
 * untimed stretches and Measure the timed ones; both use one running step number, which picks the
 * push, so the two worlds must be stepped together. Build lays out the scene and fills the torso
 * array that the pushes act on. Queries then run on the dolls as those steps left them, while the
 * pool and trigger measurements each load a scene in their own runner.
 */
using System.Diagnostics;
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Scenes;

namespace Tetherfall.Bench;

/// <summary>
/// The rag doll world stepped through the engine and through the bare library side by side, step for step, while the
/// dolls are pushed about and again once they rest; then the cost of queries.
/// </summary>
internal static class PhysicsBench
{
    /// <summary>
    /// Seconds per engine step, 50 steps to the simulated second. The raw world's Step takes no
    /// length, so a change here has to be matched there or the comparison no longer holds.
    /// </summary>
    private const float Step = 0.02f;

    public static int Run()
    {
        using var runner = new HeadlessRunner();
        var torsos = new RigidBody[RagdollLayout.Dolls];
        // Build fills torsos while the scene loads; the pushes below index that array, so no step
        // may come before this.
        runner.Load(101, "physics bench", scene => Build(scene, torsos));
        var world = runner.Host.World;
        var raw = new RawRagdollWorld();

        // n runs on through all four stretches: 300 steps to warm up, 1500 measured, 1500 to
        // settle, 500 measured. Measure takes it by reference so that the next stretch continues
        // where it stopped.
        int n = 0;
        for (; n < 300; n++) StepBoth(world, raw, torsos, n, push: true);
        var moving = Measure(world, raw, torsos, ref n, 1500, push: true);
        // Thirty simulated seconds without pushes (1500 × 0.02) give the dolls time to settle
        // before the resting cost is taken.
        for (int i = 0; i < 1500; i++, n++) StepBoth(world, raw, torsos, n, push: false);
        var resting = Measure(world, raw, torsos, ref n, 500, push: false);

        Figures.Print("physics.step.engine_us", Figures.Median(moving.Engine), "us");
        Figures.Print("physics.step.raw_us", Figures.Median(moving.Raw), "us");
        Figures.Print("physics.step.ratio", Figures.Median(moving.Engine) / Figures.Median(moving.Raw), "x", "0.00");
        Figures.Print("physics.step.alloc_bytes", moving.Alloc, "B", "0");
        Figures.Print("physics.rest.engine_us", Figures.Median(resting.Engine), "us");
        Figures.Print("physics.rest.raw_us", Figures.Median(resting.Raw), "us");
        Figures.Print("physics.rest.alloc_bytes", resting.Alloc, "B", "0");
        // Shows how far the engine's dolls really came to rest, next to the raw world's count;
        // resting times compare fairly only when the two are close.
        Figures.Print("physics.rest.awake_bodies", torsos[0].GameObject.Scene.FindObjectsOfType<RigidBody>().Count(b => b.IsAwake), "bodies", "0");
        Figures.Print("physics.rest.raw_awake_bodies", raw.AwakeBodies(), "bodies", "0");
        MeasureQueries(world);
        MeasurePooledBullets();
        MeasureMovingTrigger();
        return 0;
    }

    /// <summary>A trigger window carried along a street of 200 static boxes and circles, as a culling window travels with the doll.</summary>
    private static void MeasureMovingTrigger()
    {
        using var runner = new HeadlessRunner();
        GameObject window = null!;
        runner.Load(103, "trigger bench", scene =>
        {
            scene.Host.World.Gravity = Vector2.Zero;
            for (int i = 0; i < 200; i++)
            {
                var b = new GameObject(scene, "piece " + i);
                // Pieces stand 5 apart, from 0 to 995, and both shapes are 2 wide, so the window
                // of 40 overlaps eight or nine of them while it is inside the row.
                b.Transform.Position = new Vector3(i * 5, 0, 0);
                if (i % 2 == 0) b.Add(new BoxCollider { Size = new Vector2(2, 2) });
                else b.Add(new CircleCollider { Radius = 1 });
            }
            window = new GameObject(scene, "window");
            window.Add(new RigidBody { BodyType = BodyType.Kinematic });
            window.Add(new BoxCollider { Size = new Vector2(40, 40), IsTrigger = true });
        });
        float x = 0;
        var (micros, alloc) = Figures.MeasureFrames(() =>
        {
            x += 0.3f;
            // Wrapping at 900 keeps the window over the row, which ends at 995, however many
            // frames the measurement runs. At 0.3 a step it reaches a new piece about every 17
            // steps.
            window.Transform.Position = new Vector3(x % 900, 0, 0);
            runner.StepSeconds(Step);
        }, 300, 1000);
        Figures.Print("physics.trigger_sweep.step_us", Figures.Median(micros), "us");
        Figures.Print("physics.trigger_sweep.alloc_bytes", alloc, "B", "0");
    }

    /// <summary>Bullets handed out and put away as a pool does, ten each step, hitting a wall and a trigger.</summary>
    private static void MeasurePooledBullets()
    {
        const int Count = 60;
        using var runner = new HeadlessRunner();
        var bullets = new GameObject[Count];
        runner.Load(102, "pool bench", scene =>
        {
            var wall = new GameObject(scene, "wall");
            wall.Transform.Position = new Vector3(20, 0, 0);
            wall.Add(new BoxCollider { Size = new Vector2(1, 40) });
            var zone = new GameObject(scene, "zone");
            zone.Transform.Position = new Vector3(10, 0, 0);
            zone.Add(new BoxCollider { Size = new Vector2(2, 40), IsTrigger = true });
            for (int i = 0; i < Count; i++)
            {
                var b = new GameObject(scene, "PlayerBullet");
                b.Add(new RigidBody { GravityScale = 0f, IsBullet = true });
                b.Add(new CircleCollider { Radius = 0.1f });
                b.SetActive(false);
                bullets[i] = b;
            }
        });
        var world = runner.Host.World;
        void Cycle(int n)
        {
            for (int k = 0; k < 10; k++)
            {
                // Ten slots a step out of 60 bring each bullet round every sixth step. Steps 0 to
                // 5 hand all of them out, steps 6 to 11 put them away again, and so on; each batch
                // is therefore wholly active or wholly inactive.
                var b = bullets[(n * 10 + k) % Count];
                if (b.ActiveSelf)
                {
                    b.SetActive(false);
                    continue;
                }
                // Heights run from -15 to 14. The ten bullets of a batch take consecutive values,
                // wrapping at the top, so they start at least one unit apart and do not overlap
                // each other.
                b.Transform.SetPositionAndRotation(new Vector3(0, (n * 7 + k) % 30 - 15, 0), n % 360);
                b.SetActive(true);
                b.GetComponent<RigidBody>()!.Velocity = new Vector2(60, 0);
            }
            world.Simulate(Step);
        }
        // The first 300 cycles cover 25 full rounds of handing out and putting away, so first-use
        // allocations stay out of the 500 cycles that are counted and divided by below.
        for (int n = 0; n < 300; n++) Cycle(n);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 300; n < 800; n++) Cycle(n);
        Figures.Print("physics.pool.alloc_bytes", (GC.GetAllocatedBytesForCurrentThread() - a0) / 500.0, "B", "0");
    }

    private static void Build(Scene scene, RigidBody[] torsos)
    {
        for (int i = 0; i < RagdollLayout.StaticBoxes; i++)
        {
            var (centre, size) = RagdollLayout.StaticBox(i);
            var box = new GameObject(scene, "ground " + i);
            box.Transform.Position = new Vector3(centre, 0f);
            box.Add(new BoxCollider { Size = size });
        }
        var parts = RagdollLayout.Parts;
        // One array serves doll after doll. A part's parent must come earlier in Parts: otherwise
        // the joint would find null on the first doll and the previous doll's body on later ones.
        var bodies = new RigidBody[parts.Length];
        for (int d = 0; d < RagdollLayout.Dolls; d++)
        {
            var doll = new GameObject(scene, "doll " + d);
            doll.Transform.Position = new Vector3(RagdollLayout.DollOrigin(d), 0f);
            for (int p = 0; p < parts.Length; p++)
            {
                var part = parts[p];
                var o = doll.AddChild(part.Name);
                o.Transform.LocalPosition = new Vector3(part.Centre, 0f);
                bodies[p] = o.Add(new RigidBody { Mass = RagdollLayout.PartMass });
                // For a circle, Size.X is the radius, whereas a box takes Size as its full extent.
                if (part.IsCircle) o.Add(new CircleCollider { Radius = part.Size.X });
                else o.Add(new BoxCollider { Size = part.Size });
                // A negative parent marks a part that hangs from nothing and gets no joint.
                if (part.Parent < 0) continue;
                // Pin and Centre are both given relative to the doll, so their difference is the
                // pin as seen from the part itself.
                o.Add(new HingeJoint
                {
                    ConnectedBody = bodies[part.Parent],
                    Anchor = part.Pin - part.Centre,
                    UseLimits = true,
                    LowerAngle = part.Lower,
                    UpperAngle = part.Upper,
                });
            }
            // The first part stands for the whole doll when it is pushed; the joints carry the
            // motion to the others.
            torsos[d] = bodies[0];
        }
    }

    private static void Push(RigidBody[] torsos, int step)
    {
        for (int d = 0; d < torsos.Length; d++) torsos[d].AddForce(RagdollLayout.Push(d, step));
    }

    private static void StepBoth(PhysicsWorld world, RawRagdollWorld raw, RigidBody[] torsos, int n, bool push)
    {
        // The force goes in before the step that should feel it, in both worlds and with the same
        // n.
        if (push) Push(torsos, n);
        world.Simulate(Step);
        if (push) raw.Push(n);
        raw.Step();
    }

    /// <summary>Alternates engine and raw steps so both see the same machine state; allocation counts the engine only.</summary>
    private static (double[] Engine, double[] Raw, double Alloc) Measure(PhysicsWorld world, RawRagdollWorld raw, RigidBody[] torsos,
        ref int n, int steps, bool push)
    {
        var engine = new double[steps];
        var bare = new double[steps];
        long allocated = 0;
        for (int i = 0; i < steps; i++, n++)
        {
            // The allocation counter is read outside the timed span, so its own cost does not
            // enter the engine's time. The push is inside the span on both sides.
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            if (push) Push(torsos, n);
            world.Simulate(Step);
            engine[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - a0;

            t0 = Stopwatch.GetTimestamp();
            if (push) raw.Push(n);
            raw.Step();
            bare[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        return (engine, bare, allocated / (double)steps);
    }

    private static void MeasureQueries(PhysicsWorld world)
    {
        const int Rounds = 2000;
        var mask = LayerMask.All;
        int hits = 0;
        // One round makes six queries, hence the Rounds * 6 divisors below. Two of them have zero
        // direction and distance, so they test the shape where it stands instead of sweeping it.
        void Round(int i)
        {
            var from = new Vector2(i % 80, 12f);
            if (world.Raycast(from, new Vector2(0.3f, -1f), 24f, mask, out _)) hits++;
            if (world.OverlapPoint(from, mask, out _)) hits++;
            if (world.CircleCast(from, 2f, Vector2.Zero, 0f, mask, out _)) hits++;
            if (world.CircleCast(from, 0.5f, Vector2.UnitY * -1f, 20f, mask, out _)) hits++;
            if (world.BoxCast(from, new Vector2(30f, 400f), 0f, Vector2.UnitX, 10f, mask, out _)) hits++;
            if (world.BoxCast(from, new Vector2(3f, 3f), 30f, Vector2.Zero, 0f, mask, out _)) hits++;
        }
        // 200 untimed rounds go first, so that first-call costs stay out of the time and
        // allocation figures.
        for (int i = 0; i < 200; i++) Round(i);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < Rounds; i++) Round(i);
        double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        long alloc = GC.GetAllocatedBytesForCurrentThread() - a0;
        Figures.Print("physics.query.mixed_us", us / (Rounds * 6), "us", "0.00");
        Figures.Print("physics.query.alloc_bytes", alloc / (double)(Rounds * 6), "B", "0");
        Figures.Print("physics.query.hit_share", hits / (double)(Rounds * 6), "", "0.00");
    }
}
