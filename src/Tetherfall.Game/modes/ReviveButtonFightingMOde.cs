using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Modes;

/// <summary>The arena panel's revive button: not clickable once the run has used its revive.</summary>
public sealed class ReviveButtonFightingMOde : Component
{
    public PointSystemFigthingMode? pointSystem;

    protected override void OnEnabled()
    {
        if (pointSystem is { hasRevived: true } && GetComponent<UiButton>() is { } button) button.Interactable = false;
    }
}
