using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Modes;

/// <summary>The revive button of the game-over panel: not clickable once the run has used its revive.</summary>
public sealed class ReviveButton : Component
{
    public PointSystem? pointSystem;

    protected override void OnEnabled()
    {
        if (pointSystem is { hasRevived: true } && GetComponent<UiButton>() is { } button) button.Interactable = false;
    }
}
