/*
 * Checks the canvas interface from layout through pointer input to the draw list. Layout rules are
 * tested directly on Canvas and UiRect; the rest runs a HeadlessRunner, whose Load builds a scene
 * and whose Step processes one frame. Input or a changed property therefore shows its effect only
 * after a Step. The pointer tests share the Ui fixture, while the drawing tests build their own
 * small scene and read the resulting commands and vertices. Layout positions count up from the
 * bottom left corner, but drawn vertices count down from the top.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;

namespace Tetherfall.Engine.Tests.UI;

public class InterfaceTests
{
    /// <summary>
    /// The scale is the square root of the width ratio times the height ratio against 1920 by 1080.
    /// For 3840 by 1080 that is the root of 2 times 1, about 1.41421.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 540, 0.5f)]
    [InlineData(3840, 1080, 1.41421f)] // twice as wide, same height: the geometric middle
    [InlineData(1280, 720, 0.66667f)]
    public void The_canvas_scales_from_the_reference_screen(int w, int h, float expected)
        => Assert.Equal(expected, new Canvas().ScaleFor(w, h), 4);

    [Fact]
    public void An_anchored_element_keeps_its_place_from_the_corner_at_any_window_size()
    {
        // Anchor and pivot are both the top right corner. At scale 0.5 the offset becomes (-10,
        // -5) and the size 100 by 25, so the top right lands at (950, 535) and the rectangle
        // starts at (850, 510).
        var r = new UiRect { Anchor = new Vector2(1f, 1f), Pivot = new Vector2(1f, 1f), AnchoredPosition = new Vector2(-20f, -10f), Size = new Vector2(200f, 50f) };
        var rect = r.Layout(new Rect(0f, 0f, 960f, 540f), new Vector2(0.5f), out _);
        Assert.Equal(new Rect(960f - 10f - 100f, 540f - 5f - 25f, 100f, 25f), rect);
        var stretched = new UiRect();
        stretched.Fill();
        Assert.Equal(new Rect(0f, 0f, 960f, 540f), stretched.Layout(new Rect(0f, 0f, 960f, 540f), new Vector2(0.5f), out _));
    }

    /// <summary>
    /// A canvas with a button, a slider and a hidden panel covering everything, plus a record of
    /// the events they raise. Disposing it ends the engine run.
    /// </summary>
    private sealed class Ui : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public UiButton Button = null!;
        public UiSlider Slider = null!;
        public GameObject Overlay = null!;
        public int Clicks;
        public readonly List<float> Values = new();

        public Ui()
        {
            // Load runs this callback before it returns, which is why the events can be wired
            // right after it. The closing Step gives the elements a frame before the first pointer
            // input.
            Run.Load(1, "ui", s =>
            {
                var canvas = new GameObject(s, "canvas");
                canvas.Add(new Canvas());
                var b = canvas.AddChild("button");
                b.Add(new UiRect { Anchor = new Vector2(0f, 0f), Pivot = Vector2.Zero, AnchoredPosition = new Vector2(100f, 100f), Size = new Vector2(300f, 100f) });
                b.Add(new UiImage());
                Button = b.Add(new UiButton());
                var label = b.AddChild("label");
                label.Add(new UiRect());
                label.GetComponent<UiRect>()!.Fill();
                label.Add(new UiText { Text = "Play" });
                var sl = canvas.AddChild("slider");
                sl.Add(new UiRect { Anchor = new Vector2(0f, 0f), Pivot = Vector2.Zero, AnchoredPosition = new Vector2(100f, 500f), Size = new Vector2(440f, 40f) });
                Slider = sl.Add(new UiSlider { MinValue = 0f, MaxValue = 10f });
                // Added last, so once active it lies above the button and the slider and takes the
                // pointer from them.
                Overlay = canvas.AddChild("overlay");
                Overlay.Add(new UiRect()).Fill();
                Overlay.Add(new UiImage { Color = Color.Black.WithAlpha(0.5f) });
                Overlay.SetActive(false);
            });
            Button.Clicked += () => Clicks++;
            Slider.ValueChanged += Values.Add;
            Run.Step();
        }

        /// <summary>
        /// The interface sees the pointer only in a Step, so each helper runs one frame. Calling
        /// Press again without a Release keeps the button down and moves the pointer, which makes a
        /// drag.
        /// </summary>
        public void Press(Vector2 at) { Run.Input.Pointer = at; Run.Input.PointerDown = true; Run.Step(); }
        public void Release(Vector2 at) { Run.Input.Pointer = at; Run.Input.PointerDown = false; Run.Step(); }
        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_once()
    {
        using var ui = new Ui();
        ui.Press(new Vector2(200f, 150f));
        Assert.Equal(0, ui.Clicks);
        ui.Release(new Vector2(210f, 160f)); // on the label: it lets the pointer through to the button
        Assert.Equal(1, ui.Clicks);
        ui.Run.Step(3);
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void Releasing_elsewhere_a_disabled_button_or_a_covering_panel_give_no_click()
    {
        using var ui = new Ui();
        // Three cases run in a row and the count is checked once at the end. Each case ends with a
        // release, so the next one starts as a new press.
        ui.Press(new Vector2(200f, 150f));
        ui.Release(new Vector2(900f, 900f));
        ui.Button.Interactable = false;
        ui.Press(new Vector2(200f, 150f));
        ui.Release(new Vector2(200f, 150f));
        ui.Button.Interactable = true;
        ui.Overlay.SetActive(true);
        ui.Run.Step();
        ui.Press(new Vector2(200f, 150f));
        ui.Release(new Vector2(200f, 150f));
        Assert.Equal(0, ui.Clicks);
        // No button or slider lies at this point, so only the covering panel can make the answer
        // true.
        Assert.True(ui.Run.Host.Rendering.Interface.IsPointerOverInterface(new Vector2(1800f, 1000f)));
    }

    [Fact]
    public void A_disabled_button_is_drawn_dimmed_with_its_label()
    {
        using var ui = new Ui();
        ui.Button.Interactable = false;
        ui.Run.Step();
        var list = ui.Run.Host.Rendering.DrawList;
        Color image = default, label = default;
        for (int i = 0; i < list.Count; i++)
        {
            // The label is a child of the button with a draw command of its own, so the dimming
            // has to reach it separately.
            if (list[i].Source is UiImage img && img.GameObject.Name == "button") image = list[i].Color;
            if (list[i].Source is UiText) label = list[i].Color;
        }
        Assert.Equal(ui.Button.DisabledTint, image);
        Assert.True(label.A < 1f);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_and_reports_each_change()
    {
        using var ui = new Ui();
        // the track runs from 100 + 20 to 540 - 20 (the handle is as wide as the slider is tall)
        ui.Press(new Vector2(120f, 520f));
        Assert.Equal(0f, ui.Slider.Value);
        // The track is 400 wide and starts at 120, so 320 is halfway: 0.5 of the range 0 to 10
        // gives 5.
        ui.Press(new Vector2(320f, 520f));
        Assert.Equal(5f, ui.Slider.Value, 3);
        ui.Press(new Vector2(2000f, 900f)); // dragging on past the end, off the slider
        Assert.Equal(10f, ui.Slider.Value);
        ui.Release(new Vector2(2000f, 900f));
        ui.Press(new Vector2(1500f, 900f)); // a new press elsewhere does not move it
        // The first press set 0, which the slider already held, so it raised no event. The drag to
        // 2000 stopped at the maximum and was reported once.
        Assert.Equal([5f, 10f], ui.Values);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_are_clamped_and_draw_that_part_of_the_width(float amount, float drawn)
    {
        using var run = new HeadlessRunner();
        run.Load(1, "fill", s =>
        {
            var canvas = new GameObject(s, "canvas");
            canvas.Add(new Canvas());
            var bar = canvas.AddChild("bar");
            bar.Add(new UiRect { Size = new Vector2(1000f, 50f) });
            bar.Add(new UiImage { FillMethod = ImageFillMethod.Horizontal, FillAmount = amount });
        });
        run.Step();
        var list = run.Host.Rendering.DrawList;
        // Negative, zero and NaN amounts all end up as 0, and then no command is issued at all, so
        // there are no vertices to look at.
        if (drawn == 0f)
        {
            Assert.Equal(0, list.Count);
            return;
        }
        // Vertices 0 and 2 are opposite corners. For 0.3 the quad is 300 wide and its U ends at
        // 0.3, so the picture is cut off and not squeezed.
        var v = list.VerticesOf(list[0]);
        Assert.Equal(1000f * drawn, v[2].Position.X - v[0].Position.X, 2);
        Assert.Equal(drawn, v[2].Uv.X, 4);
    }

    [Theory]
    [InlineData(600f, 200f, 20f)]  // corners of 20 sprite pixels stay 20 units on a large element
    [InlineData(30f, 200f, 15f)]   // an element narrower than two corners shrinks them to fit
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle(float width, float height, float corner)
    {
        var image = new Image(100, 50);
        var sprite = new Sprite("panel", new Texture("panel", image), 0, 0, 100, 50, new Vector2(0.5f, 0.5f));
        using var run = new HeadlessRunner();
        run.Load(1, "sliced", s =>
        {
            var canvas = new GameObject(s, "canvas");
            canvas.Add(new Canvas());
            var panel = canvas.AddChild("panel");
            panel.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(width, height) });
            panel.Add(new UiImage { Sprite = sprite, SliceBorder = 20f });
        });
        run.Step();
        var list = run.Host.Rendering.DrawList;
        var parts = new List<(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)>();
        for (int i = 0; i < list.Count; i++)
        {
            // Each part is one quad. Taking the minimum and maximum of two opposite corners gives
            // its bounds whichever way the vertices run.
            var v = list.VerticesOf(list[i]);
            parts.Add((Vector2.Min(v[0].Position, v[2].Position), Vector2.Max(v[0].Position, v[2].Position), Vector2.Min(v[0].Uv, v[2].Uv), Vector2.Max(v[0].Uv, v[2].Uv)));
        }
        // At width 600 there are 3 columns by 3 rows. At width 30 two corners of 20 do not fit, so
        // each shrinks to 15 and 2 columns by 3 rows remain.
        int expected = width > 2f * corner ? 9 : 6; // the middle column has no width left when the corners meet
        Assert.Equal(expected, parts.Count);

        // frame pixels run from the top: the first part is the bottom left corner, drawn from the texture's bottom left
        var bottomLeft = parts[0];
        // V also runs down from the top, so the lowest 20 of the 50 texture rows are V 0.6 to 1.
        // The texture area stays 20 pixels even where the drawn corner shrinks to 15.
        Assert.Equal(new Vector2(0f, 1080f - corner), bottomLeft.Min);
        Assert.Equal(new Vector2(corner, 1080f), bottomLeft.Max);
        Assert.Equal(new Vector2(0f, 1f - 20f / 50f), bottomLeft.UvMin, new Vector2Comparer(1e-4f));
        Assert.Equal(new Vector2(20f / 100f, 1f), bottomLeft.UvMax, new Vector2Comparer(1e-4f));
        var topRight = parts[^1];
        // Swapping Y for the minimum joins the right edge and the top edge in one point, the outer
        // corner of the panel.
        Assert.Equal(new Vector2(width, 1080f - height), topRight.Max with { Y = topRight.Min.Y });
        Assert.Equal(new Vector2(1f, 20f / 50f), new Vector2(topRight.UvMax.X, topRight.UvMax.Y), new Vector2Comparer(1e-4f));
        // The areas must add up to the whole element, for example 600 by 200 is 120000. A single
        // gap or overlap between parts would change the sum.
        float covered = parts.Sum(p => (p.Max.X - p.Min.X) * (p.Max.Y - p.Min.Y));
        Assert.Equal(width * height, covered, 1);
    }

    [Fact]
    public void Text_shown_from_its_buffer_draws_those_characters_allocates_nothing_and_reads_back()
    {
        using var run = new HeadlessRunner();
        UiText text = null!;
        run.Load(1, "digits", s =>
        {
            var canvas = new GameObject(s, "canvas");
            canvas.Add(new Canvas());
            var o = canvas.AddChild("score");
            o.Add(new UiRect { Size = new Vector2(400f, 80f) });
            text = o.Add(new UiText { Text = "old" });
        });
        // Returns the characters of the first text command in the current frame, or an empty
        // string if no text was drawn.
        string Drawn()
        {
            var list = run.Host.Rendering.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawCommandKind.Text) return list[i].TextSpan.ToString();
            return "";
        }
        // Twelve characters hold any int, sign included, and a stack buffer adds nothing to the
        // allocation count below.
        Span<char> digits = stackalloc char[12];
        // Warm-up frames, so that compiling the methods and first-time buffers are not counted
        // below. The last frame leaves 29 on screen.
        for (int frame = 0; frame < 30; frame++)
        {
            frame.TryFormat(digits, out int n);
            text.SetCharacters(digits[..n]);
            run.Step();
        }
        Assert.Equal("29", Drawn());
        // The runtime's own work on this thread (tiering up the methods just run) can land in one window under load;
        // text shown from the buffer allocates in every window, so the quietest of three still tells.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // The counter covers this thread only, so tests running in parallel do not add to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 100; frame < 160; frame++)
            {
                frame.TryFormat(digits, out int n);
                text.SetCharacters(digits[..n]);
                run.Step();
            }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
        // Reading Text has to produce a string, so it is left until after the measured windows.
        Assert.Equal("159", text.Text);
        // Text longer than the digits shown so far must come out whole, and assigning Text
        // afterwards must replace what the buffer showed.
        text.SetCharacters("a longer text than before");
        run.Step();
        Assert.Equal("a longer text than before", Drawn());
        text.Text = "plain";
        run.Step();
        Assert.Equal("plain", Drawn());
    }
}
