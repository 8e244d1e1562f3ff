/*
 * Checks the draw list that a headless run builds for a scene: the order of its commands, their
 * vertices in screen pixels, and which renderers are left out. Each test passes its objects to
 * SceneWith, which adds the main camera, loads the scene and runs one frame; the test then reads
 * the host's DrawList. Names reduces the list to strings for the order checks, while the geometry
 * checks read vertices through VerticesOf. Mover and LabelMaker do their work in the interface
 * pass of that same frame.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;

namespace Tetherfall.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The half-height of 5 units makes a 1080 pixel high frame show 10 units, which gives 108
    /// pixels per unit with world (0, 0) at pixel (960, 540). The pixel values in the tests rest on
    /// this camera. The caller must dispose the runner.
    /// </summary>
    private static HeadlessRunner SceneWith(Action<Tetherfall.Engine.Scenes.Scene> build)
    {
        var run = new HeadlessRunner();
        run.Load(1, "draw", s =>
        {
            var cam = new GameObject(s, "cam") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            cam.Add(new Camera { OrthographicSize = 5f });
            build(s);
        });
        // The list is filled while a frame runs, so one frame must pass before a test reads it.
        run.Step();
        return run;
    }

    private static List<string> Names(DrawList list)
    {
        var names = new List<string>();
        // A command whose source is not a component, such as one from Gui.Label, has no object
        // name, so its text stands in for it: "label:fps".
        for (int i = 0; i < list.Count; i++)
            names.Add(list[i].Source is Component c ? c.GameObject.Name : "label:" + list[i].Text);
        return names;
    }

    private static GameObject Sprite(Tetherfall.Engine.Scenes.Scene s, string name, string layer, int order, float x = 0f)
    {
        var o = new GameObject(s, name);
        o.Transform.Position = new Vector3(x, 0f, 0f);
        o.Add(new SpriteRenderer { Sprite = Art.Sprite(), SortingLayerName = layer, SortingOrder = order });
        return o;
    }

    [Fact]
    public void Commands_sort_by_layer_then_order_then_creation_and_the_interface_comes_last()
    {
        using var run = SceneWith(s =>
        {
            // The orders pull against the layers: -5 in the foreground still comes after 100 in
            // the background, because order counts only within a layer.
            Sprite(s, "fg", SortingLayers.ForeGround, -5);
            Sprite(s, "default+2", SortingLayers.Default, 2);
            Sprite(s, "bg", SortingLayers.Background, 100);
            Sprite(s, "default-1", SortingLayers.Default, -1);
            Sprite(s, "buildings", SortingLayers.Buildings, 0);
            // Same layer and order as "default+2", so only the later creation puts it second.
            Sprite(s, "default+2 later", SortingLayers.Default, 2);
            // A layer name that is not registered sorts as Default: order 0 lands between
            // "default-1" and "default+2".
            Sprite(s, "unknown layer", "NoSuchLayer", 0);
            var canvas = new GameObject(s, "canvas");
            canvas.Add(new Canvas());
            var img = canvas.AddChild("panel");
            img.Add(new UiRect { Size = new Vector2(100f, 100f) });
            img.Add(new UiImage());
            new GameObject(s, "labeller").Add(new LabelMaker());
        });
        Assert.Equal(
            ["bg", "default-1", "unknown layer", "default+2", "default+2 later", "buildings", "fg", "panel", "label:fps"],
            Names(run.Host.Rendering.DrawList));
    }

    [Fact]
    public void A_layer_added_by_a_scene_takes_its_place_in_the_order()
    {
        using var run = SceneWith(s =>
        {
            s.Host.Rendering.SortingLayers.AddAfter(SortingLayers.Background, "Far");
            // Orders of -100 here and 100 on the other two would reverse the result if order
            // outranked layer.
            Sprite(s, "default", SortingLayers.Default, -100);
            Sprite(s, "far", "Far", 100);
            Sprite(s, "bg", SortingLayers.Background, 100);
        });
        Assert.Equal(["bg", "far", "default"], Names(run.Host.Rendering.DrawList));
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_puts_it()
    {
        using var run = SceneWith(s => Sprite(s, "box", SortingLayers.Default, 0, x: 2f));
        var list = run.Host.Rendering.DrawList;
        ref readonly var c = ref list[0];
        // The centre is at 960 + 216 = 1176, so v[0] is the top left corner (1122, 486) and v[2]
        // the bottom right (1230, 594), with y growing downwards.
        var v = list.VerticesOf(c);
        // a 1 x 1 unit sprite at (2, 0); 108 pixels per unit; frame origin at the top left
        Assert.Equal(new Vector2(960f + 2f * 108f - 54f, 540f - 54f), v[0].Position, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(960f + 2f * 108f + 54f, 540f + 54f), v[2].Position, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(0f, 0f), v[0].Uv);
        Assert.Equal(new Vector2(1f, 1f), v[2].Uv);
    }

    [Fact]
    public void Flipping_mirrors_about_the_object_origin_and_tiling_cuts_the_last_tile()
    {
        using var run = SceneWith(s =>
        {
            var o = new GameObject(s, "flip");
            // With its pivot in the corner the sprite would span x 960 to 1068; flipped about the
            // origin it spans 852 to 960.
            o.Add(new SpriteRenderer { Sprite = Art.Sprite(100, 100, new Vector2(0f, 0f)), FlipX = true });
            var t = new GameObject(s, "tiles");
            t.Add(new SpriteRenderer { Sprite = Art.Sprite(100, 100, new Vector2(0f, 0f)), DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(2.5f, 1f) });
        });
        var list = run.Host.Rendering.DrawList;
        var flipped = list.VerticesOf(list[0]);
        // The smaller x of two opposite corners is taken, so the check holds whichever side
        // flipping puts first.
        Assert.Equal(960f - 108f, MathF.Min(flipped[0].Position.X, flipped[2].Position.X), 2);
        var tiles = list.VerticesOf(list[1]);
        // A width of 2.5 needs three quads of four vertices. Index 10 is 2 * 4 + 2, the third
        // quad's far corner, at 960 + 270 = 1230.
        Assert.Equal(12, tiles.Length);
        Assert.Equal(0.5f, tiles[10].Uv.X, 3); // the third tile shows half the sprite
        Assert.Equal(960f + 2.5f * 108f, tiles[10].Position.X, 2);
    }

    [Fact]
    public void Off_screen_renderers_are_not_drawn()
    {
        using var run = SceneWith(s =>
        {
            Sprite(s, "seen", SortingLayers.Default, 0);
            Sprite(s, "far away", SortingLayers.Default, 0, x: 100f);
        });
        Assert.Equal(["seen"], Names(run.Host.Rendering.DrawList));
    }

    [Fact]
    public void A_line_is_a_strip_of_its_width_in_pixels()
    {
        using var run = SceneWith(s =>
        {
            // The drawn width is 0.5 * 2 = 1 unit. Each of the three points gives a pair of
            // vertices, so the strip has six, and v[2] belongs to the right-angled corner at the
            // origin.
            var l = new GameObject(s, "rope").Add(new LineRenderer { Width = 0.5f, WidthMultiplier = 2f, PositionCount = 3 });
            l.SetPosition(0, new Vector3(-2f, 0f, 0f));
            l.SetPosition(1, new Vector3(0f, 0f, 0f));
            l.SetPosition(2, new Vector3(0f, 2f, 0f));
        });
        var list = run.Host.Rendering.DrawList;
        Assert.Equal(DrawCommandKind.TriangleStrip, list[0].Kind);
        var v = list.VerticesOf(list[0]);
        Assert.Equal(6, v.Length);
        // 1 unit wide = 108 px: the first pair sits 54 px above and below the start
        Assert.Equal(540f - 54f, MathF.Min(v[0].Position.Y, v[1].Position.Y), 2);
        Assert.Equal(540f + 54f, MathF.Max(v[0].Position.Y, v[1].Position.Y), 2);
        Assert.Equal(960f - 216f, v[0].Position.X, 2);
        // the corner is mitred: the outer vertex sits diagonally at sqrt(2) half-widths
        Assert.Equal(54f * MathF.Sqrt(2f), Vector2.Distance(v[2].Position, new Vector2(960f, 540f)), 1);
    }

    [Fact]
    public void A_sprite_moved_after_the_visibility_pass_is_drawn_where_and_in_the_order_it_is_then()
    {
        using var run = SceneWith(s =>
        {
            // The camera looks from z = -10, so at first "near" is in front and would be drawn
            // last. Once Mover puts "far" at z = -2 the order swaps; sorting by the earlier poses
            // would give "far" first.
            Sprite(s, "near", SortingLayers.Default, 0).Transform.Position = new Vector3(0f, 0f, -1f);
            Sprite(s, "far", SortingLayers.Default, 0).Add(new Mover());
        });
        var list = run.Host.Rendering.DrawList;
        // the mover's interface pass ran after the pass kept each pose: "far" came forward and moved 2 units right
        Assert.Equal(["near", "far"], Names(list));
        Assert.Equal(960f + 2f * 108f - 54f, list.VerticesOf(list[1])[0].Position.X, 0.01f);
    }

    /// <summary>Comes forward of its neighbour and to the right while the interface is drawn.</summary>
    private sealed class Mover : Component
    {
        protected override void OnInterface() => Transform.Position = new Vector3(2f, 0f, -2f);
    }

    private sealed class LabelMaker : Component
    {
        protected override void OnInterface() => Gui.Label(new Rect(0, 0, 200, 20), "fps", 12, Color.White);
    }
}
