/*
 * Small physics experiments on the doll, each in a bare headless scene built by hand instead of a
 * full game scene. Every method follows the same path: Load runs a callback that sets gravity,
 * layers, pool and sound, then places the colliders, the doll and a camera; after that a loop
 * alternates between reading the doll's state and stepping frames. Segment and Run let the
 * autopilot play, while Latency and Wall send a touch themselves. Nothing is shared between the
 * methods, and results go to the console as text.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Bench;

internal static class CityLab
{
    /// <summary>One segment alone, the doll on its first roof with the pilot on; a line every tenth of a second.</summary>
    public static int Segment(string[] args)
    {
        int index = args.Length > 0 ? int.Parse(args[0]) : 0;
        float seconds = args.Length > 1 ? float.Parse(args[1]) : 10f;
        using var run = new HeadlessRunner();
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = pilot;
        // Assigned inside the Load callback, so it may be read only after Load has run; null!
        // merely satisfies the compiler until then.
        GameObject body = null!;
        var plan = CitySegments.All[index];
        run.Load(72, "segment", s =>
        {
            s.Host.World.Gravity = PlayerDoll.Gravity;
            GameLayers.Configure(s.Host.World);
            SceneBits.Pool(s, HitJointTemplate.Pool);
            RopeSoundBank.AudioManager(s);
            CitySegmentBuilder.Build(s, index, plan, new List<GameObject>());
            // Starts 3 units right of the first piece's X and 2 above its Y, so the doll drops
            // onto it.
            var doll = PlayerDoll.Template.Instantiate(s, new Vector3(plan.Pieces[0].X + 3f, plan.Pieces[0].Y + 2f, 0f));
            body = PlayerDoll.BodyOf(doll);
            body.GetComponent<ActivateSwinging>()!.activationTime = 0f;
            var follow = SceneBits.FollowingCamera(s, body.Transform, 8.5f);
            follow.ScreenY = CityScene.ScreenY;
            follow.ScreenX = CityScene.ScreenX;
        });
        var bal = body.GetComponent<RagdollBalanceControll>()!;
        // The flag silences the trace but keeps the summary. The first two positions are parsed as
        // numbers, so it has to come third or later, as in "3 10 --quiet".
        bool quiet = args.Contains("--quiet");
        float done = -1f;
        // Six frames at 60 per second make a tenth of a second. The state is read before stepping,
        // so the first line shows the doll where it was placed; 10 seconds give 100 samples.
        for (int f = 0; f < 60 * seconds; f += 6)
        {
            var p = body.Transform.Position;
            if (!quiet) Console.WriteLine($"{f / 60f,5:0.0}s x {p.X,6:0.0} y {p.Y,6:0.0} v {body.GetComponent<RigidBody>()!.Velocity.X,5:0.0} {(bal.grounded ? "G" : "")}{(bal.walled ? "W" : "")} {pilot.Pilot.State} stuck {pilot.Pilot.Unstuck}");
            // Keeps only the first sample within 6 units of the end; -1 means not there yet. With
            // a length of 60, passing x 54 at frame 432 gives 7.2 s, and the summary then prints
            // 60 / 7.2 = 8.3 u/s.
            if (done < 0f && p.X > plan.Length - 6f) done = f / 60f;
            // A doll this far down has fallen off, so the run stops early. If it had already got
            // through, done keeps its time and the segment still counts as passed.
            if (p.Y < -30f) break;
            run.Step(6);
        }
        Console.WriteLine($"segment {index} {plan.Name}: {(done >= 0f ? $"through in {done:0.0} s ({plan.Length / done:0.0} u/s)" : $"reached {body.Transform.Position.X:0} of {plan.Length} (y {body.Transform.Position.Y:0})")}, stuck {pilot.Pilot.Unstuck}");
        return 0;
    }

    /// <summary>Frames from a touch to the rope pulling, for anchors at several distances.</summary>
    public static int Latency(string[] args)
    {
        // Each distance gets a runner of its own, so no rope or motion carries over from the one
        // before.
        foreach (float d in new[] { 5f, 10f, 15f, 20f })
        {
            using var run = new HeadlessRunner();
            GameObject body = null!;
            Camera cam = null!;
            run.Load(73, "latency", s =>
            {
                // Without gravity the doll does not fall before the rope catches, which keeps the
                // anchor's centre at distance d.
                s.Host.World.Gravity = Vector2.Zero;
                GameLayers.Configure(s.Host.World);
                SceneBits.Pool(s, HitJointTemplate.Pool);
                RopeSoundBank.AudioManager(s);
                var a = new GameObject(s, "Anchor") { Layer = GameLayers.Background };
                a.Transform.Position = new Vector3(d, 0f, 0f);
                a.Add(new BoxCollider { Size = new Vector2(2f, 2f) });
                var doll = PlayerDoll.Template.Instantiate(s, new Vector3(0f, 0f, 0f));
                body = PlayerDoll.BodyOf(doll);
                body.GetComponent<ActivateSwinging>()!.activationTime = 0f;
                var c = new GameObject(s, "Main Camera") { Tag = Camera.MainCameraTag };
                c.Transform.Position = new Vector3(0f, 0f, -10f);
                cam = c.Add(new Camera { OrthographicSize = 20f });
            });
            // These two frames pass before the touch and are not part of the count.
            run.Step(2);
            var rope = body.GetComponent<SwingingScript>()!;
            run.Press(0, cam.WorldToScreen(new Vector2(d, 0f)));
            int frames = 0;
            // Steps one frame at a time for an exact count. The cap ends the wait for a rope that
            // never pulls, which then prints as 300 frames (5.00 s).
            while (!rope.addSpiderForces[0] && frames < 300) { run.Step(); frames++; }
            Console.WriteLine($"distance {d}: {frames} frames ({frames / 60f:0.00} s)");
        }
        return 0;
    }

    /// <summary>
    /// Watches for 8 seconds how the doll behaves beside a wall of height h (5 by default). Two
    /// further arguments, given together, add an anchor and a touch on it.
    /// </summary>
    public static int Wall(string[] args)
    {
        float h = args.Length > 0 ? float.Parse(args[0]) : 5f;
        using var run = new HeadlessRunner();
        GameObject body = null!;
        run.Load(71, "wall", s =>
        {
            s.Host.World.Gravity = PlayerDoll.Gravity;
            GameLayers.Configure(s.Host.World);
            SceneBits.Pool(s, HitJointTemplate.Pool);
            RopeSoundBank.AudioManager(s);
            var g = new GameObject(s, "Ground") { Layer = GameLayers.Ground };
            g.Transform.Position = new Vector3(0f, -5f, 0f);
            g.Add(new BoxCollider { Size = new Vector2(200f, 10f) });
            var w = new GameObject(s, "Wall") { Layer = GameLayers.Ground };
            // The box is centred at x 10 and 10 wide, so its left face is at x 5; it stands on the
            // ground's top at y 0 and reaches up to h.
            w.Transform.Position = new Vector3(10f, h / 2f, 0f);
            w.Add(new BoxCollider { Size = new Vector2(10f, h) });
            if (args.Length > 1)
            {
                var a = new GameObject(s, "Anchor") { Layer = GameLayers.Background };
                // The offsets count from the wall's top left corner: "5 3 4" puts the anchor at x
                // 8, y 9.
                a.Transform.Position = new Vector3(5f + float.Parse(args[1]), h + float.Parse(args[2]), 0f);
                a.Add(new BoxCollider { Size = new Vector2(2f, 2f) });
            }
            // Placed 0.8 left of the wall's face and 2 below its top, so at y 3 for the default
            // height.
            var doll = PlayerDoll.Template.Instantiate(s, new Vector3(4.2f, h - 2f, 0f));
            body = PlayerDoll.BodyOf(doll);
            body.GetComponent<ActivateSwinging>()!.activationTime = 0f;
            SceneBits.FollowingCamera(s, body.Transform, 8.5f);
        });
        var bal = body.GetComponent<RagdollBalanceControll>()!;
        var cam = run.Host.Rendering.MainCamera!;
        for (int f = 0; f < 60 * 8; f += 10)
        {
            // The touch comes at 2.0 s. The loop moves in tens, so f meets 120 exactly; another
            // step size could skip it. The screen point is worked out at this moment because the
            // camera follows the doll.
            if (args.Length > 1 && f == 120) run.Press(0, cam.WorldToScreen(new Vector2(5f + float.Parse(args[1]), h + float.Parse(args[2]))));
            var p = body.Transform.Position;
            Console.WriteLine($"{f / 60f,5:0.0}s x {p.X,6:0.00} y {p.Y,6:0.00} {(bal.grounded ? "G" : "")}{(bal.walled ? "W" : "")} rot {body.Transform.Rotation:0}");
            run.Step(10);
        }
        return 0;
    }

    /// <summary>
    /// Lets the pilot swing along a row of evenly spaced anchors at one height, to see what speed a
    /// given spacing and height allow.
    /// </summary>
    public static int Run(string[] args)
    {
        float spacing = args.Length > 0 ? float.Parse(args[0]) : 12f;
        float height = args.Length > 1 ? float.Parse(args[1]) : 12f;
        using var run = new HeadlessRunner();
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = pilot;
        GameObject body = null!;
        run.Load(70, "lab", s =>
        {
            s.Host.World.Gravity = PlayerDoll.Gravity;
            GameLayers.Configure(s.Host.World);
            SceneBits.Pool(s, HitJointTemplate.Pool);
            RopeSoundBank.AudioManager(s);
            var roof = new GameObject(s, "Roof") { Layer = GameLayers.Ground };
            // The roof spans x -15 to 5 with its top at y 0. Beyond it there is no ground, so the
            // doll stays up only by its ropes.
            roof.Transform.Position = new Vector3(-5f, -5f, 0f);
            roof.Add(new BoxCollider { Size = new Vector2(20f, 10f) });
            for (int i = 0; i < 200; i++)
            {
                var a = new GameObject(s, "Anchor") { Layer = GameLayers.Background };
                // With the default spacing of 12 the 200 anchors run from x 6 to x 2394.
                a.Transform.Position = new Vector3(6f + i * spacing, height, 0f);
                a.Add(new BoxCollider { Size = new Vector2(3f, 3f) });
            }
            var doll = PlayerDoll.Template.Instantiate(s, new Vector3(0f, 1.5f, 0f));
            body = PlayerDoll.BodyOf(doll);
            SceneBits.FollowingCamera(s, body.Transform, 8.5f).ScreenY = CityScene.ScreenY;
        });
        var rope = body.GetComponent<SwingingScript>()!;
        // A third argument, whatever its value, turns on this close trace of the ropes. It
        // advances the same run, so the table below then starts from wherever the doll has got to.
        for (int f = 0; f < (args.Length > 2 ? 420 : 0); f += 6)
        {
            var p = body.Transform.Position;
            Console.WriteLine($"{f / 60f,5:0.00}s x {p.X,6:0.0} y {p.Y,6:0.0} {pilot.Pilot.State} hit {rope.targetHit[0]}{rope.targetHit[1]} hooked {rope.hooked[0]}{rope.hooked[1]} force {rope.addSpiderForces[0]}{rope.addSpiderForces[1]} en {rope.Enabled} touches {run.Host.Input.TouchCount}");
            run.Step(4);
        }
        for (int t = 0; t <= 30; t += 3)
        {
            var p = body.Transform.Position;
            Console.WriteLine($"{t,3}s x {p.X,7:0.0} y {p.Y,6:0.0} v {body.GetComponent<RigidBody>()!.Velocity.Length(),5:0.0} throws {pilot.Pilot.Throws}");
            run.RunFor(3f);
        }
        return 0;
    }
}
