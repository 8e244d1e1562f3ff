using System.Numerics;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Moves a selection over the interface with the arrow keys or the pad's d-pad (its sticks aim in play), and clicks the
/// selected button with Enter or the pad's confirm button; left and right move a selected slider. Only what the
/// pointer could click now counts (an element under a veil or a window cannot be chosen). The selection shows from
/// the first move until the pointer moves or presses.
/// </summary>
internal sealed class UiNavigator
{
    public const float RepeatDelay = 0.45f, RepeatEvery = 0.14f;

    /// <summary>A slider moves by this share of its range a step.</summary>
    public const float SliderStep = 1f / 16f;

    private static readonly (Key Key, GamepadButton Button, Vector2 Direction)[] Directions =
    [
        (Key.Up, GamepadButton.DpadUp, Vector2.UnitY),
        (Key.Down, GamepadButton.DpadDown, -Vector2.UnitY),
        (Key.Left, GamepadButton.DpadLeft, -Vector2.UnitX),
        (Key.Right, GamepadButton.DpadRight, Vector2.UnitX),
    ];

    private readonly UiSystem ui;
    private Vector2 lastPointer;
    private Vector2 heldDirection;
    private double repeatAt;

    public UiNavigator(UiSystem ui) => this.ui = ui;

    public Component? Selected { get; private set; }

    /// <summary>Set for one frame by a panel that reads the keys itself.</summary>
    public bool KeysTaken { get; set; }

    public bool Showing { get; private set; }

    public void Route(InputState input, double now)
    {
        if (input.PointerPressed || Vector2.DistanceSquared(input.PointerPosition, lastPointer) > 4f) Showing = false;
        lastPointer = input.PointerPosition;
        if (Showing && Selected != null && !ui.CanChoose(Selected))
        {
            // the panel it was on closed, or the scene changed: nothing shows until the next move
            Selected = null;
            Showing = false;
        }

        // a fresh press moves at once; a held one repeats after a pause
        bool keys = !KeysTaken;
        KeysTaken = false;
        var direction = Direction(input, keys, out bool fresh);
        bool move = false;
        if (direction == Vector2.Zero) heldDirection = Vector2.Zero;
        else if (fresh || direction != heldDirection)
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

        bool submit = (keys && input.KeyDown(Key.Enter)) || input.Gamepad.ButtonDown(GamepadButton.South);
        if (submit && Showing && Selected is UiButton { Interactable: true } b && b.IsActiveAndEnabled) ui.Press(b);
    }

    /// <summary>Selects an element directly (a panel that opens puts the selection on its first choice).</summary>
    public void Select(Component? element) => Selected = element;

    private void Move(Vector2 direction)
    {
        bool wasShowing = Showing;
        Showing = true;
        if (Selected == null || !ui.CanChoose(Selected))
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

    private static Vector2 Direction(InputState input, bool keys, out bool fresh)
    {
        foreach (var (key, button, direction) in Directions)
        {
            fresh = (keys && input.KeyDown(key)) || input.Gamepad.ButtonDown(button);
            if (fresh || (keys && input.KeyHeld(key)) || input.Gamepad.ButtonHeld(button)) return direction;
        }
        fresh = false;
        return Vector2.Zero;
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
