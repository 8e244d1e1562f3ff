/*
 * Tests the renderer index by comparing its results with a plain walk over the whole scene. Build
 * fills a random scene and records its objects in a Churn; each frame of the main test then
 * applies a few calls of Change, advances time by a random step and lets AssertSameAsFullWalk
 * compare visibility flags and draw commands with bounds it tests itself. Two smaller tests check
 * how few renderers the index looks at and the order in which visibility calls arrive.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Tests.Rendering;

/// <summary>
/// The visibility pass looks only at renderers near the camera; what it finds must be what a test of every registered
/// renderer against the view finds, whatever moves, turns, re-parents, switches or changes shape between frames.
/// </summary>
public class RendererIndexTests
{
    /// <summary>
    /// All and Objects run in parallel: the same position in both belongs to one object. Change
    /// relies on this to find an object's renderer, so add to both together.
    /// </summary>
    private sealed class Churn
    {
        public readonly List<Renderer> All = new();
        public readonly List<GameObject> Objects = new();
        public readonly List<RigidBody> Bodies = new();
        public GameObject Camera = null!;
    }

    /// <summary>
    /// The layout comes from the seed through one generator, so adding, removing or reordering a
    /// draw changes the whole scene for that seed.
    /// </summary>
    private static HeadlessRunner Build(int seed, Churn churn)
    {
        var run = new HeadlessRunner();
        var rng = new Random(seed);
        var small = Art.Sprite(40, 60);
        var wide = Art.Sprite(400, 100, new Vector2(0f, 0.5f));
        run.Load(1, "index", s =>
        {
            churn.Camera = new GameObject(s, "cam") { Tag = Camera.MainCameraTag };
            churn.Camera.Add(new Camera { OrthographicSize = 6f });
            for (int i = 0; i < 400; i++)
            {
                var o = new GameObject(s, "r" + i);
                // a wide strip of the world, past the index's ring of cells on both sides
                o.Transform.Position = new Vector3(rng.Next(-2600, 2600) * 1f + (float)rng.NextDouble(), rng.Next(-20, 20), 0f);
                o.Transform.LocalRotation = rng.Next(4) == 0 ? rng.Next(360) : 0f;
                // Remainders 0 to 5 each pick a special kind and 6 to 8 fall through to a plain
                // sprite, so a third of the objects are ordinary. For example, i = 23 leaves 5 and
                // gets a tiled sprite.
                Renderer r = (i % 9) switch
                {
                    0 => new LineRenderer { PositionCount = 3, UseWorldSpace = rng.Next(2) == 0, Width = 0.3f },
                    1 => new TextMesh { Text = "label " + i, FontSize = 40f },
                    2 => new TrailRenderer { Lifetime = 0.4f },
                    3 => new ParticleSystem { StartLifetime = 0.5f, StartSpeed = 3f, StartSize = 0.3f, MaxParticles = 20, Emission = { RateOverTime = 20f } },
                    4 => new SpriteMask { Sprite = small },
                    5 => new SpriteRenderer { Sprite = wide, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(rng.Next(1, 80), 1f) },
                    _ => new SpriteRenderer { Sprite = small, FlipX = rng.Next(2) == 0 },
                };
                o.Add(r);
                // The points are scattered around the object, so its position must already be set.
                if (r is LineRenderer line) SetLine(line, o.Transform.Position2, rng);
                // Every fifth object, 80 in all, gets a body, so that physics moves renderers the
                // test itself does not touch.
                if (i % 5 == 0)
                {
                    var body = o.Add(new RigidBody { BodyType = BodyType.Dynamic, GravityScale = 0.3f });
                    o.Add(new CircleCollider { Radius = 0.5f });
                    churn.Bodies.Add(body);
                }
                churn.All.Add(r);
                churn.Objects.Add(o);
            }
        });
        foreach (var body in churn.Bodies)
        {
            body.Velocity = new Vector2(rng.Next(-30, 30), rng.Next(-5, 5));
            body.AngularVelocity = rng.Next(-720, 720);
        }
        return run;
    }

    /// <summary>
    /// Places each point less than 13 units from the given centre on x and 9 on y, so a line's
    /// bounds differ from its object's position and can reach into the view from outside.
    /// </summary>
    private static void SetLine(LineRenderer line, Vector2 near, Random rng)
    {
        for (int k = 0; k < line.PositionCount; k++)
            line.SetPosition(k, new Vector3(near + new Vector2(rng.Next(-12, 12), rng.Next(-8, 8)), 0f));
    }

    /// <summary>One random change of the kind play makes between frames.</summary>
    private static void Change(Churn churn, Random rng, Sprite small, Sprite wide)
    {
        var o = churn.Objects[rng.Next(churn.Objects.Count)];
        // The position in Objects is also the position of the renderer in All.
        var r = churn.All[churn.Objects.IndexOf(o)];
        switch (rng.Next(9))
        {
            case 0: o.Transform.Position += new Vector3(rng.Next(-40, 40), rng.Next(-6, 6), 0f); break;
            case 1: o.Transform.LocalRotation += rng.Next(-90, 90); break;
            case 2:
                var parent = rng.Next(3) == 0 ? null : churn.Objects[rng.Next(churn.Objects.Count)].Transform;
                // A new parent that sits below the object would close a loop in the hierarchy, so
                // that pick is skipped; null detaches the object. When the world position is not
                // kept, the object may jump far in one frame.
                if (parent == null || !parent.IsChildOf(o.Transform)) o.Transform.SetParent(parent, worldPositionStays: rng.Next(2) == 0);
                break;
            case 3: o.SetActive(!o.ActiveSelf); break;
            case 4: r.Enabled = !r.Enabled; break;
            case 5:
                if (r is SpriteRenderer sr)
                {
                    // Null sprites, and empty texts below, are included so that renderers with
                    // nothing to show are compared too.
                    sr.Sprite = rng.Next(3) == 0 ? null : rng.Next(2) == 0 ? small : wide;
                    sr.Size = new Vector2(rng.Next(1, 60), rng.Next(1, 4));
                    sr.FlipY = !sr.FlipY;
                }
                else if (r is LineRenderer line) SetLine(line, o.Transform.Position2 + new Vector2(rng.Next(-20, 20), 0f), rng);
                else if (r is TextMesh text) text.Text = rng.Next(4) == 0 ? "" : new string('w', rng.Next(1, 30));
                break;
            case 6: o.Transform.LocalScale = new Vector3(rng.Next(1, 6) * 0.5f, rng.Next(1, 6) * 0.5f, 1f); break;
            // The camera may jump across the whole strip at once, so what was in view can be
            // replaced completely between two frames.
            case 7: churn.Camera.Transform.Position = new Vector3(rng.Next(-2600, 2600), rng.Next(-10, 10), -10f); break;
            default: churn.Camera.GetComponent<Camera>()!.OrthographicSize = rng.Next(2, 40); break;
        }
    }

    private static void AssertSameAsFullWalk(HeadlessRunner run, Churn churn, int frame)
    {
        var cam = run.Host.Rendering.MainCamera!;
        var view = cam.ViewBounds;
        var expected = new HashSet<Renderer>();
        foreach (var r in churn.All)
        {
            // The reference answer, reached without the index: the renderer is registered, has
            // bounds, and those overlap the view. A negative RegistryIndex marks one that is not
            // registered.
            bool seen = r.RegistryIndex >= 0 && r.TryGetWorldBounds(out var b) && b.Overlaps(view);
            if (seen) expected.Add(r);
            // Compares both ways, so a renderer wrongly marked visible fails just like one that
            // was missed.
            Assert.True(seen == r.IsVisible, $"frame {frame}: {r.GameObject.Name} ({r.GetType().Name}) is {(r.IsVisible ? "" : "not ")}marked visible");
        }
        var drawn = new HashSet<Renderer>();
        var list = run.Host.Rendering.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Source is Renderer r) drawn.Add(r);
        // Assert.Subset takes the larger set first: nothing outside the expected set may be drawn.
        // The second call turns the check round for the kinds that must draw whenever they are
        // visible.
        Assert.Subset(expected, drawn);
        // lines and trails can be visible and still draw nothing (a trail that has not moved yet)
        Assert.Subset(drawn, expected.Where(r => r is SpriteRenderer or SpriteMask or TextMesh).ToHashSet());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Finds_what_a_test_of_every_renderer_finds_while_things_move_turn_reparent_and_switch(int seed)
    {
        var churn = new Churn();
        using var run = Build(seed, churn);
        // Separate from Build's generator but fixed by the same seed, so a failing frame's changes
        // and step lengths come back on the next run.
        var rng = new Random(seed * 7919);
        var small = Art.Sprite(40, 60);
        var wide = Art.Sprite(400, 100, new Vector2(0f, 0.5f));
        for (int frame = 0; frame < 300; frame++)
        {
            // From 0 to 5 changes; in a frame without any, only physics, particles and trails can
            // alter what is visible.
            int changes = rng.Next(6);
            for (int k = 0; k < changes; k++) Change(churn, rng, small, wide);
            // frames shorter and longer than a physics step, so bodies are drawn between their steps
            run.StepSeconds(1f / rng.Next(20, 240));
            AssertSameAsFullWalk(run, churn, frame);
        }
    }

    [Fact]
    public void Only_renderers_near_the_camera_are_tested()
    {
        using var run = new HeadlessRunner();
        run.Load(1, "row", s =>
        {
            new GameObject(s, "cam") { Tag = Camera.MainCameraTag }.Add(new Camera { OrthographicSize = 5f });
            var sprite = Art.Sprite();
            for (int i = 0; i < 2000; i++)
            {
                var o = new GameObject(s, "s" + i);
                // Sprites stand every 2 units from -2000 to 1998. Indices 996 to 1004 give x from
                // -8 to 8; the next, at 10, begins at 9.5, past the view's edge at 8.9.
                o.Transform.Position = new Vector3(i * 2f - 2000f, 0f, 0f);
                o.Add(new SpriteRenderer { Sprite = sprite });
            }
        });
        run.Step();
        // the view is 17.8 units wide: the 9 sprites from -8 to 8 are in it, of 2,000
        Assert.Equal(9, run.Host.Rendering.DrawList.Count);
        // The index may test a few neighbours beyond the 9 that are drawn, but a walk over the
        // whole row would count 2,000.
        Assert.InRange(run.Host.Rendering.TestedCount, 9, 12);
    }

    [Fact]
    public void Renderers_that_come_into_view_together_are_told_in_the_order_they_were_enabled()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        GameObject cam = null!;
        run.Load(1, "order", s =>
        {
            cam = new GameObject(s, "cam") { Tag = Camera.MainCameraTag };
            // Far from the sprites, so the first frame shows none of them and the move back brings
            // all three into view in one frame.
            cam.Transform.Position = new Vector3(500f, 0f, -10f);
            cam.Add(new Camera { OrthographicSize = 5f });
            // enabled right to left, so the index meets them in the other order
            foreach (var (name, x) in new[] { ("a", 6f), ("b", 0f), ("c", -6f) })
            {
                var o = new GameObject(s, name);
                o.Transform.Position = new Vector3(x, 0f, 0f);
                o.Add(new SpriteRenderer { Sprite = Art.Sprite() });
                o.Add(new Watcher(journal, name));
            }
        });
        run.Step();
        Assert.Empty(journal);
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        run.Step();
        // An order by position from left to right would give c, b, a.
        Assert.Equal(["a visible", "b visible", "c visible"], journal);
    }
}
