/*
 * Checks how input written to a headless runner, or set directly on an InputState, reads back
 * frame by frame. Most tests change run.Input, call Step so that the host takes it in, and then
 * read run.Host.Input. That order matters, because one-frame answers such as KeyDown,
 * JustConnected and FocusLost are gone again after the next Step. The test with two touch sources
 * needs no runner and fills an InputState by hand.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;

namespace Tetherfall.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_key_pressed_and_released_between_two_frames_reads_down_for_one_frame()
    {
        using var run = new HeadlessRunner();
        var input = run.Host.Input;
        run.Input.PressKey(Key.P);
        run.Step();
        Assert.True(input.KeyDown(Key.P));
        // The key is already up again when the frame reads it, so it counts as down for this frame
        // but not as held.
        Assert.False(input.KeyHeld(Key.P));
        Assert.True(input.AnyKeyDown(out var key));
        Assert.Equal(Key.P, key);
        run.Step();
        Assert.False(input.KeyDown(Key.P));
        Assert.False(input.AnyKeyDown(out _));
    }

    [Fact]
    public void The_keys_bound_to_fingers_hold_them_at_the_pointer_and_a_quick_press_lasts_one_frame()
    {
        using var run = new HeadlessRunner();
        var input = run.Host.Input;
        // Binds key Q to finger 0. The pointer supplies the position of that finger, so it is set
        // before the step that begins the touch.
        input.FingerKeys[0] = Key.Q;
        run.Input.Pointer = new Vector2(300f, 200f);
        run.Input.HoldKey(Key.Q, true);
        run.Step();
        Assert.Equal((0, TouchPhase.Began, new Vector2(300f, 200f)), (input.GetTouch(0).FingerId, input.GetTouch(0).Phase, input.GetTouch(0).Position));
        run.Input.HoldKey(Key.Q, false);
        run.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        // the left mouse button is no finger now; a press of the bound key between frames still begins and ends one
        run.Input.PressKey(Key.MouseLeft);
        run.Step();
        Assert.Equal(0, input.TouchCount);
        run.Input.PressKey(Key.Q);
        run.Step();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        // The press was over before the previous step, yet its touch needs two frames: Began in
        // the first and Ended in this one.
        run.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
    }

    [Fact]
    public void A_second_source_adds_touches_after_the_first_but_never_a_finger_already_down()
    {
        var input = new InputState();
        input.SetTouches([new Touch(0, Vector2.One, TouchPhase.Began)]);
        var pad = new TouchTracker();
        pad.Set(0, true, new Vector2(5f, 5f));
        pad.Set(1, true, new Vector2(9f, 9f));
        // Finger 0 is already in the input at (1, 1), so the tracker's finger 0 at (5, 5) is
        // dropped and finger 1 goes in behind it, giving two touches.
        pad.AppendTo(input);
        Assert.Equal(2, input.TouchCount);
        Assert.Equal((0, Vector2.One), (input.GetTouch(0).FingerId, input.GetTouch(0).Position));
        Assert.Equal((1, TouchPhase.Began), (input.GetTouch(1).FingerId, input.GetTouch(1).Phase));
    }

    [Fact]
    public void The_pad_reports_plugging_in_and_out_once_and_reads_released_while_away()
    {
        using var run = new HeadlessRunner();
        var pad = run.Host.Input.Gamepad;
        run.Input.Pad.Connected = true;
        // Both values are out of range on purpose: the stick has length 5 and is scaled to (3/5,
        // 4/5), and the trigger is cut from 7 to 1.
        run.Input.Pad.LeftStick = new Vector2(3f, 4f);
        run.Input.Pad.RightTrigger = 7f;
        run.Input.Pad.Hold(GamepadButton.South, true);
        run.Step();
        Assert.True(pad.Connected && pad.JustConnected);
        Assert.Equal(new Vector2(0.6f, 0.8f), pad.LeftStick); // kept within the unit circle
        Assert.Equal(1f, pad.RightTrigger);
        Assert.True(pad.ButtonDown(GamepadButton.South) && pad.AnyButtonDown);
        run.Step();
        Assert.False(pad.JustConnected || pad.ButtonDown(GamepadButton.South));
        Assert.True(pad.ButtonHeld(GamepadButton.South));

        // South is still held and the stick still pushed when the pad goes away, so the zeros
        // below come from the disconnection and not from a release.
        run.Input.Pad.Connected = false;
        run.Step();
        Assert.True(pad.JustDisconnected);
        Assert.False(pad.ButtonHeld(GamepadButton.South));
        Assert.Equal((Vector2.Zero, 0f), (pad.LeftStick, pad.RightTrigger));
        run.Step();
        Assert.False(pad.JustDisconnected);
    }

    [Fact]
    public void Losing_the_focus_is_told_in_the_frame_it_happens()
    {
        using var run = new HeadlessRunner();
        var input = run.Host.Input;
        run.Step();
        Assert.True(input.Focused);
        run.Input.Focused = false;
        run.Step();
        Assert.True(input.FocusLost);
        run.Step();
        Assert.False(input.FocusLost);
        Assert.False(input.Focused);
    }
}
