/*
 * Covers replacing one scene with another and building objects from a template. Scenes are
 * registered under a build index with a function that fills them, and a `Recorder` on an object
 * writes its lifecycle events to a shared journal. `run.Load` is used to set up the first scene,
 * while `Scenes.Load` during play only asks for a change that the next `Step` carries out. The
 * journal and lookups by name then show which objects lived on.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// Runs a routine that never ends by itself, so only the destruction of its object can remove
    /// it from the scheduler.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Ticks;
        protected override void OnStarted() => StartRoutine(Tick());
        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_keeps_only_survivors()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        run.Host.Scenes.Register(1, "one", s =>
        {
            new GameObject(s, "local").Add(new Recorder(journal, "local"));
            new GameObject(s, "ticker").Add(new Ticker());
            var keeper = new GameObject(s, "keeper");
            keeper.Add(new Recorder(journal, "keeper"));
            keeper.SurviveSceneLoads();
        });
        run.Host.Scenes.Register(2, "two", s => new GameObject(s, "fresh"));
        run.Load(1);
        // Lets the objects start, so the ticker's routine is running before the load is asked for.
        run.Step(2);
        var keeperObj = run.Find("keeper");

        run.Host.Scenes.Load(2);
        // The request alone changes nothing: the old scene stays active until the frame ends.
        Assert.Equal(1, run.Host.Scenes.ActiveBuildIndex);
        journal.Clear();
        run.Step();
        Assert.Equal(2, run.Host.Scenes.ActiveBuildIndex);
        Assert.Contains("local.destroyed", journal);
        Assert.DoesNotContain("keeper.destroyed", journal);
        Assert.Null(run.Find("local"));
        Assert.Null(run.Find("ticker"));
        // The survivor is the very same object, not a copy made in the new scene.
        Assert.Same(keeperObj, run.Find("keeper"));
        Assert.NotNull(run.Find("fresh"));
        // Zero shows that the ticker's endless routine went with its object.
        Assert.Equal(0, run.Host.Routines.Count);
    }

    [Fact]
    public void Loading_an_unknown_index_is_logged_and_ignored()
    {
        using var run = new HeadlessRunner();
        run.Load(1, "one", s => new GameObject(s, "x"));
        run.Host.Scenes.Load(42);
        run.Step();
        Assert.Equal(1, run.Host.Scenes.ActiveBuildIndex);
        // Compares a whole log entry, so the wording must match exactly.
        Assert.Contains("No scene with build index 42", run.Host.Log.Recent);
    }

    [Fact]
    public void A_template_copy_is_a_fresh_tree_at_the_given_pose_and_parent()
    {
        var journal = new List<string>();
        var template = new Template("Bullet", root =>
        {
            root.Tag = "Bullet";
            root.Add(new Recorder(journal, "bullet"));
            root.AddChild("spark").Transform.LocalPosition = new Vector3(1, 0, 0);
        });
        using var run = new HeadlessRunner();
        run.Load(1, "t", s => new GameObject(s, "holder").Transform.Position = new Vector3(10, 0, 0));
        var holder = run.Find("holder")!;
        var a = template.Instantiate(run.Scene, new Vector3(12, 3, 0), 90, holder.Transform);
        var b = template.Instantiate(run.Scene, Vector3.Zero);
        Assert.NotSame(a, b);
        Assert.Contains("Bullet", a.Name);
        Assert.Equal("Bullet", a.Tag);
        Assert.Same(holder.Transform, a.Transform.Parent);
        // The pose is in world space: under a parent at x = 10 the copy stands at 12, not 22.
        Assert.Equal(new Vector2(12, 3), a.Transform.Position2);
        // Turned by 90 degrees, the child's local offset (1, 0) becomes (0, 1), which puts it at
        // (12, 4). The tolerance takes up rounding in the rotation.
        Assert.True(Vector2.Distance(new Vector2(12, 4), a.FindChild("spark")!.Transform.Position2) < 1e-4f);
        // Each copy is created and enabled before `Instantiate` returns, without a frame being
        // run.
        Assert.Equal(["bullet.created", "bullet.enabled", "bullet.created", "bullet.enabled"], journal);
    }
}
