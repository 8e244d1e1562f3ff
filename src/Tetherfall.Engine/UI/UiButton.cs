using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Makes its element clickable: a press and a release of the pointer over it raise <see cref="Clicked"/>. The
/// graphic on its object is tinted by its state; when it is not interactable it ignores the pointer and its whole
/// element is dimmed.
/// </summary>
public sealed class UiButton : Component
{
    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public event Action? Clicked;

    /// <summary>Clicks it as the pointer would: only while it is active, enabled and interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && Interactable) Clicked?.Invoke();
    }

    internal Color TintFor(bool hovered, bool pressed)
        => !Interactable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : NormalTint;
}
