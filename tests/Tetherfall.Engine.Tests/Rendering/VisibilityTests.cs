/*
 * Checks when components are told that their object's renderer enters or leaves the view. Scene
 * builds a camera and one sprite object with two Watchers that write to the shared journal; each
 * test moves or switches something, steps a frame and compares the entries, clearing the journal
 * between phases.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the journal starts empty.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// Two watchers on one object show that each component is told, in the order they were added.
    /// </summary>
    private HeadlessRunner Scene(float x)
    {
        var run = new HeadlessRunner();
        run.Load(1, "vis", s =>
        {
            new GameObject(s, "cam") { Tag = Camera.MainCameraTag }.Add(new Camera { OrthographicSize = 5f });
            var o = new GameObject(s, "bullet");
            o.Transform.Position = new Vector3(x, 0f, 0f);
            o.Add(new SpriteRenderer { Sprite = Art.Sprite() });
            o.Add(new Watcher(journal, "a"));
            o.Add(new Watcher(journal, "b"));
        });
        return run;
    }

    [Fact]
    public void Every_component_of_the_object_hears_when_it_enters_and_leaves_the_view()
    {
        using var run = Scene(50f);
        run.Step();
        Assert.Empty(journal);
        var bullet = run.Find("bullet")!;
        bullet.Transform.Position = new Vector3(9f, 0f, 0f); // the view is ±8.9 wide; the sprite's half-width overlaps
        // Three frames but one entry per watcher: calls come on a change, not in each visible
        // frame.
        run.Step(3);
        Assert.Equal(["a visible", "b visible"], journal);
        journal.Clear();
        // The left edge is now at 9.5 - 0.5 = 9, just past 8.9; at 9 it was 8.5.
        bullet.Transform.Position = new Vector3(9.5f, 0f, 0f);
        run.Step();
        Assert.Equal(["a invisible", "b invisible"], journal);
    }

    [Fact]
    public void Deactivating_a_seen_object_makes_it_invisible_and_reactivating_makes_it_visible_again()
    {
        using var run = Scene(0f);
        run.Step();
        Assert.Equal(["a visible", "b visible"], journal);
        journal.Clear();
        var bullet = run.Find("bullet")!;
        bullet.SetActive(false);
        run.Step();
        Assert.Equal(["a invisible", "b invisible"], journal);
        Assert.False(bullet.GetComponent<SpriteRenderer>()!.IsVisible);
        journal.Clear();
        bullet.SetActive(true);
        run.Step();
        Assert.Equal(["a visible", "b visible"], journal);
    }

    [Fact]
    public void Without_a_camera_nothing_is_visible()
    {
        using var run = Scene(0f);
        run.Step();
        journal.Clear();
        // Switching off the only camera must also send the leaving calls, not just empty the draw
        // list.
        run.Find("cam")!.SetActive(false);
        run.Step();
        Assert.Equal(["a invisible", "b invisible"], journal);
        Assert.Equal(0, run.Host.Rendering.DrawList.Count);
    }
}
