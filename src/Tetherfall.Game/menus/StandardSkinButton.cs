using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>A free skin on the skin page: its select button is clickable while another skin is selected.</summary>
public sealed class StandardSkinButton : Component
{
    public int SkinNr;
    public GameObject? SelectButton;

    private UiButton? select;

    protected override void OnStarted() => select = SelectButton?.GetComponent<UiButton>();

    protected override void OnFrame()
    {
        if (select != null) select.Interactable = StoredKeys.Skin.Read(Store) != SkinNr;
    }
}
