/*
 * Checks when component handlers run and which objects the lookups find. Scenes are built in the
 * callback given to Load, and components wake once that callback has returned; Step then runs
 * frames. Recorder components write each handler call into a shared journal as "label.event", so a
 * test compares the order of calls as a list of strings. Several tests clear the journal first, to
 * look at one phase alone.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Handlers_run_in_the_documented_order_within_a_frame()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        run.Load(1, "t", s => new GameObject(s, "a").Add(new Recorder(journal, "a")));
        // Load has created and enabled the component by the time it returns, but started waits for
        // the first step.
        Assert.Equal(["a.created", "a.enabled"], journal);

        journal.Clear();
        // The time given covers exactly one physics step, so physics appears once, between started
        // and frame.
        run.StepSeconds(0.02f);
        Assert.Equal(["a.started", "a.physics", "a.frame", "a.late"], journal);
    }

    [Fact]
    public void Components_made_in_a_build_wake_after_all_fields_are_set_in_creation_order()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        run.Load(1, "t", s =>
        {
            var a = new GameObject(s, "a");
            a.Add(new Recorder(journal, "a"));
            a.AddChild("b").Add(new Recorder(journal, "b"));
            // Still inside the build: a component that woke on Add would already have written
            // here, before the rest of the scene existed.
            Assert.Empty(journal);
        });
        Assert.Equal(["a.created", "a.enabled", "b.created", "b.enabled"], journal);
    }

    [Fact]
    public void An_inactive_object_wakes_on_first_activation_and_starts_once()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        GameObject? o = null;
        run.Load(1, "t", s =>
        {
            o = new GameObject(s, "a");
            o.Add(new Recorder(journal, "a"));
            // Switched off before the build ends, so not even created is called until the first
            // activation.
            o.SetActive(false);
        });
        run.Step();
        Assert.Empty(journal);

        o!.SetActive(true);
        run.Step();
        // Off and on again between two frames gives disabled and enabled at once, but no second
        // created or started.
        o.SetActive(false);
        o.SetActive(true);
        run.Step();
        // Physics entries are filtered out, so the expected list does not depend on how many
        // physics steps fall into a frame.
        Assert.Equal(["a.created", "a.enabled", "a.started", "a.frame", "a.late", "a.disabled", "a.enabled", "a.frame", "a.late"],
            journal.Where(j => !j.EndsWith("physics")));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_respects_their_own_flag()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        GameObject? parent = null, off = null;
        run.Load(1, "t", s =>
        {
            parent = new GameObject(s, "p");
            parent.AddChild("on").Add(new Recorder(journal, "on"));
            off = parent.AddChild("off");
            off.Add(new Recorder(journal, "off"));
            // This child's own flag is off, so it stays silent when the parent goes off and when
            // it comes back on.
            off.SetActive(false);
        });
        journal.Clear();
        parent!.SetActive(false);
        Assert.Equal(["on.disabled"], journal);
        Assert.False(off!.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(["on.disabled", "on.enabled"], journal);
        Assert.False(off.ActiveInHierarchy);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_handlers()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        Recorder? r = null;
        run.Load(1, "t", s => r = new GameObject(s, "a").Add(new Recorder(journal, "a")));
        run.Step();
        journal.Clear();
        r!.Enabled = false;
        run.Step(3);
        Assert.Equal(["a.disabled"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        using var run = new HeadlessRunner();
        GameObject? o = null, child = null;
        run.Load(1, "t", s =>
        {
            o = new GameObject(s, "a");
            o.Add(new Recorder(journal, "a"));
            child = o.AddChild("c");
        });
        run.Step();
        // Destroy just marks the object. It still exists, and in the next step it gets its frame
        // and late calls before disabled and destroyed.
        Component.Destroy(o);
        Assert.True(o.Exists());
        Assert.True(o!.IsBeingDestroyed);
        journal.Clear();
        run.Step();
        Assert.Equal(["a.frame", "a.late", "a.disabled", "a.destroyed"], journal.Where(j => !j.EndsWith("physics")));
        Assert.False(o.Exists());
        Assert.False(child.Exists());
        Assert.Null(run.Find("a"));
        GameObject? none = null;
        // Exists can be called on a null reference and answers false, so callers need no null
        // check of their own.
        Assert.False(none.Exists());
    }

    [Fact]
    public void Lookups_search_in_creation_order_depth_first()
    {
        using var run = new HeadlessRunner();
        GameObject? root = null;
        run.Load(1, "t", s =>
        {
            root = new GameObject(s, "root") { Tag = "Player" };
            var a = root.AddChild("a");
            a.Add(new Marker { Id = 1 });
            a.AddChild("a1").Add(new Marker { Id = 2 });
            root.AddChild("b").Add(new Marker { Id = 3 });
            var hidden = new GameObject(s, "hidden");
            hidden.Add(new Marker { Id = 4 });
            hidden.SetActive(false);
        });
        // Depth first means a (1), then its child a1 (2), and only then a's sibling b (3).
        Assert.Equal([1, 2, 3], root!.GetComponentsInChildren<Marker>().Select(m => m.Id));
        Assert.Equal(1, run.Find<Marker>()!.Id);
        Assert.Equal([1, 2, 3], run.Scene.FindObjectsOfType<Marker>().Select(m => m.Id));
        Assert.Equal(4, run.Scene.FindObjectsOfType<Marker>(includeInactive: true).Count);
        Assert.Equal(root, run.Scene.FindWithTag("Player"));
        var a1 = run.Find("a1")!;
        // The search upwards begins at the object itself: a1 carries marker 2, so marker 1 on its
        // parent is not reached.
        Assert.Equal(2, a1.GetComponentInParent<Marker>()!.Id);
        Assert.Equal(root, a1.Root);
        // Lookup by name skips inactive objects, as does the lookup by type unless includeInactive
        // is set.
        Assert.Null(run.Find("hidden"));
    }

    [Fact]
    public void A_matching_lookup_sees_every_component_of_an_object_and_skips_inactive_ones()
    {
        using var run = new HeadlessRunner();
        run.Load(1, "t", s =>
        {
            var both = new GameObject(s, "both");
            both.Add(new Marker { Id = 1 });
            both.Add(new Marker { Id = 2 });
            var hidden = new GameObject(s, "hidden");
            hidden.Add(new Marker { Id = 3 });
            hidden.SetActive(false);
        });
        // Marker 2 is the second one on its object, so a search that tried just the first
        // component of each object would miss it. The id is passed as an argument, which lets the
        // lambda be static and capture nothing.
        Assert.Equal(2, run.Scene.FindObjectOfType<Marker, int>(2, static (m, id) => m.Id == id)!.Id);
        Assert.Null(run.Scene.FindObjectOfType<Marker, int>(3, static (m, id) => m.Id == id));
    }

    private sealed class Marker : Component
    {
        public int Id;
    }
}
