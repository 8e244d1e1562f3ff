/*
 * Checks moving through the interface by keys and gamepad. The Column fixture builds three stacked
 * buttons, a slider to their right and a hidden veil with a button of its own. Each test sends a
 * press, runs one frame and then looks at which element UiSystem has selected, whether the
 * selection is shown and which clicks were recorded. Selection carries over from press to press,
 * so the order of the presses in a test matters. The last test checks text growth alone, without a
 * running engine.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Engine.Tests.UI;

/// <summary>The interface through the keys and the pad: a selection moves over what can be clicked, and confirm clicks it.</summary>
public class NavigationTests
{
    /// <summary>
    /// The buttons stand at heights 800, 650 and 500, so button 0 is the top one. Clicks records
    /// the index of each clicked button, or 9 for the one on the veil.
    /// </summary>
    private sealed class Column : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly UiButton[] Buttons = new UiButton[3];
        public readonly List<int> Clicks = new();
        public UiSlider Slider = null!;
        public GameObject Veil = null!;
        public UiButton OnVeil = null!;

        public Column()
        {
            Run.Load(1, "column", s =>
            {
                var canvas = new GameObject(s, "canvas");
                canvas.Add(new Canvas());
                for (int i = 0; i < 3; i++)
                {
                    // A copy for each pass: the handler captures the variable, and capturing i
                    // itself would make every button report 3.
                    int n = i;
                    Buttons[i] = Element(canvas, "b" + i, new Vector2(200f, 800f - i * 150f), new Vector2(300f, 100f)).Add(new UiButton());
                    Buttons[i].Clicked += () => Clicks.Add(n);
                }
                var slider = canvas.AddChild("slider");
                slider.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(800f, 800f), Size = new Vector2(400f, 60f) });
                Slider = slider.Add(new UiSlider { MinValue = 0f, MaxValue = 16f });
                Veil = canvas.AddChild("veil");
                Veil.Add(new UiRect()).Fill();
                Veil.Add(new UiImage { Color = Color.Black.WithAlpha(0.5f) });
                // A child of the veil, so it appears and disappears with it and stays reachable
                // while the veil covers the column.
                OnVeil = Element(Veil, "onVeil", new Vector2(800f, 300f), new Vector2(300f, 100f)).Add(new UiButton());
                OnVeil.Clicked += () => Clicks.Add(9);
                Veil.SetActive(false);
            });
            Run.Step();
        }

        private static GameObject Element(GameObject parent, string name, Vector2 at, Vector2 size)
        {
            var o = parent.AddChild(name);
            o.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = at, Size = size });
            o.Add(new UiImage());
            return o;
        }

        public UiSystem Ui => Run.Host.Rendering.Interface;

        /// <summary>
        /// One call is one button press handled in one frame, so each direction press moves the
        /// selection by at most one element.
        /// </summary>
        public void Pad(GamepadButton b)
        {
            Run.Input.Pad.Connected = true;
            Run.Input.Pad.Press(b);
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_d_pad_walks_the_column_and_confirm_clicks_the_chosen_button()
    {
        using var ui = new Column();
        ui.Pad(GamepadButton.DpadDown);
        Assert.Same(ui.Buttons[0], ui.Ui.Selected); // the first press shows the top choice
        Assert.True(ui.Ui.ShowsSelection);
        ui.Pad(GamepadButton.DpadDown);
        ui.Pad(GamepadButton.DpadDown);
        Assert.Same(ui.Buttons[2], ui.Ui.Selected);
        ui.Pad(GamepadButton.DpadDown);
        Assert.Same(ui.Buttons[2], ui.Ui.Selected); // nothing further down
        // Goes from button 2 back up to button 1, so the click recorded is 1.
        ui.Pad(GamepadButton.DpadUp);
        ui.Pad(GamepadButton.South);
        Assert.Equal([1], ui.Clicks);

        ui.Run.Input.PressKey(Key.Right);
        ui.Run.Step();
        Assert.Same(ui.Slider, ui.Ui.Selected);
        // With the slider selected, Right changes its value and no longer moves the selection: 16
        // / 16 = 1.
        ui.Run.Input.PressKey(Key.Right);
        ui.Run.Step();
        Assert.Equal(1f, ui.Slider.Value); // a sixteenth of the range
        ui.Run.Input.PressKey(Key.Enter);
        ui.Run.Step();
        Assert.Equal([1], ui.Clicks); // a slider is not clicked
    }

    [Fact]
    public void A_veil_keeps_the_selection_on_the_window_above_it_and_the_pointer_hides_the_ring()
    {
        using var ui = new Column();
        ui.Pad(GamepadButton.DpadDown);
        ui.Veil.SetActive(true);
        ui.Run.Step();
        ui.Pad(GamepadButton.DpadDown); // the old choice lies under the veil: the selection starts again on the window
        Assert.Same(ui.OnVeil, ui.Ui.Selected);
        // The column's buttons are higher up but under the veil, so they are no targets and the
        // selection stays.
        ui.Pad(GamepadButton.DpadUp);
        Assert.Same(ui.OnVeil, ui.Ui.Selected);
        ui.Pad(GamepadButton.South);
        Assert.Equal([9], ui.Clicks);

        // Moving the pointer switches from keys to pointer and hides the selection, which also
        // makes Enter do nothing.
        ui.Run.Input.Pointer = new Vector2(10f, 10f);
        ui.Run.Step();
        Assert.False(ui.Ui.ShowsSelection);
        ui.Run.Input.PressKey(Key.Enter);
        ui.Run.Step();
        Assert.Equal([9], ui.Clicks); // a hidden selection is not clicked
    }

    /// <summary>
    /// The expected number is the font size, between the laid out size and size times scale. "OK"
    /// reaches the full 40 * 1.5 = 60, while "Medium label" stops at 41.67, where the box of 300 by
    /// 200 is full.
    /// </summary>
    [Theory]
    [InlineData("OK", 40f, 1.5f, 60f)]                   // room to grow the whole way
    [InlineData("A rather long label here", 40f, 1.5f, 40f)] // already fills its box: stays as laid out
    [InlineData("Two\nlines", 40f, 1.25f, 50f)]
    [InlineData("Medium label", 40f, 1.5f, 41.67f)]      // grows until the box is full
    public void Larger_text_grows_only_as_far_as_its_box_holds_it(string text, float size, float scale, float expected)
        => Assert.Equal(expected, UiText.Grown(text, size, scale, new Rect(0f, 0f, 300f, 200f)), 1);
}
