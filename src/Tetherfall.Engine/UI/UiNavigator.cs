using System.Numerics;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Moves a selection over the interface with the arrow keys, the pad's d-pad or its left stick, and clicks the
/// selected button with Enter or the pad's confirm button; left and right move a selected slider. Only what the
/// pointer could click now counts (an element under a veil or a window cannot be chosen). The selection shows from
/// the first move until the pointer moves or presses.
/// </summary>
internal sealed class UiNavigator
{
    public const float RepeatDelay = 0.45f, RepeatEvery = 0.14f;
    public const float StickThreshold = 0.6f;

    /// <summary>A slider moves by this share of its range a step.</summary>
    public const float SliderStep = 1f / 16f;

    private readonly UiSystem ui;
    private Vector2 lastPointer;
    private Vector2 heldDirection;
    private double repeatAt;

    public UiNavigator(UiSystem ui) => this.ui = ui;

    public Component? Selected { get; private set; }

    public bool Showing { get; private set; }

    public void Route(InputState input, double now)
    {
        if (input.PointerPressed || Vector2.DistanceSquared(input.PointerPosition, lastPointer) > 4f) Showing = false;
        lastPointer = input.PointerPosition;
        if (Selected != null && !ui.CanChoose(Selected)) Selected = null;

        var direction = Direction(input);
        bool move = false;
        if (direction == Vector2.Zero) heldDirection = Vector2.Zero;
        else if (direction != heldDirection)
        {
            heldDirection = direction;
            repeatAt = now + RepeatDelay;
            move = true;
        }
        else if (now >= repeatAt)
        {
            repeatAt = now + RepeatEvery;
            move = true;
        }
        if (move) Move(direction);

        bool submit = input.KeyDown(Key.Enter) || input.Gamepad.ButtonDown(GamepadButton.South);
        if (submit && Showing && Selected is UiButton { Interactable: true } b && b.IsActiveAndEnabled) ui.Press(b);
    }

    /// <summary>Selects an element directly (a panel that opens puts the selection on its first choice).</summary>
    public void Select(Component? element) => Selected = element;

    private void Move(Vector2 direction)
    {
        bool wasShowing = Showing;
        Showing = true;
        if (Selected == null)
        {
            Selected = ui.FirstChoice();
            return;
        }
        if (!wasShowing) return; // the first press shows where the selection is
        if (Selected is UiSlider { Interactable: true } slider && direction.Y == 0f)
        {
            float step = (slider.MaxValue - slider.MinValue) * SliderStep;
            if (slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(step));
            slider.Value += direction.X * step;
            return;
        }
        Selected = ui.NextChoice(Selected, direction) ?? Selected;
    }

    private static Vector2 Direction(InputState input)
    {
        var pad = input.Gamepad;
        if (input.KeyHeld(Key.Up) || input.KeyDown(Key.Up) || pad.ButtonHeld(GamepadButton.DpadUp)) return Vector2.UnitY;
        if (input.KeyHeld(Key.Down) || input.KeyDown(Key.Down) || pad.ButtonHeld(GamepadButton.DpadDown)) return -Vector2.UnitY;
        if (input.KeyHeld(Key.Left) || input.KeyDown(Key.Left) || pad.ButtonHeld(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.KeyHeld(Key.Right) || input.KeyDown(Key.Right) || pad.ButtonHeld(GamepadButton.DpadRight)) return Vector2.UnitX;
        var s = pad.LeftStick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0f) : new Vector2(0f, MathF.Sign(s.Y));
    }

    /// <summary>
    /// How far a candidate lies in a direction from the selection: the distance along it plus twice the distance
    /// across, so the next element in a row or column wins over one that is nearer but off to the side.
    /// Negative when the candidate does not lie ahead.
    /// </summary>
    public static float Cost(Rect from, Rect to, Vector2 direction)
    {
        var d = to.Center - from.Center;
        float along = Vector2.Dot(d, direction);
        if (along <= 1f) return -1f;
        float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
        return along + 2f * across;
    }
}
