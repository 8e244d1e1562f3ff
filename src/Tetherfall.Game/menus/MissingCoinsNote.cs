using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// A click on the forest's buy button while the coins do not cover the price (the button is then not clickable)
/// says why: a note by the button tells how many coins are missing, for a few seconds.
/// </summary>
public sealed class MissingCoinsNote : Component
{
    public const float ShowSeconds = 2.5f;

    public UiButton? buyButton;
    public UiText? note;
    public int price;

    private UiRect? buttonRect;
    private float shownFor;

    protected override void OnCreated()
    {
        buttonRect = buyButton?.GetComponent<UiRect>();
        if (note != null) note.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (note == null) return;
        if (shownFor > 0f)
        {
            shownFor -= Time.UnscaledDeltaTime;
            if (shownFor <= 0f) note.GameObject.SetActive(false);
        }
        if (buyButton is not { Interactable: false } || !buyButton.GameObject.ActiveInHierarchy || buttonRect == null) return;
        if (!Input.PointerPressed || !buttonRect.ScreenRect.Contains(Input.PointerPosition)) return;
        int missing = price - Coins.Owned(Scene);
        if (missing <= 0) return;
        note.Text = Wording(missing, StoredKeys.Language.Read(Store) != 0);
        note.GameObject.SetActive(true);
        shownFor = ShowSeconds;
    }

    /// <summary>"4.200 more coins needed", or the German wording.</summary>
    public static string Wording(int missing, bool german)
        => german
            ? $"Noch {Money.Format(missing)} {(missing == 1 ? "Münze" : "Münzen")} nötig"
            : $"{Money.Format(missing)} more {(missing == 1 ? "coin" : "coins")} needed";
}
