using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The settings page's switch for the one-button mouse: a click turns it on or off (the settings file keeps it),
/// and the label says which, in the menu's language.
/// </summary>
public sealed class OneButtonToggle : Component
{
    // one line: the switch runs the width of the settings page's column
    public const string OnEnglish = "One-button mouse: on", OffEnglish = "One-button mouse: off";
    public const string OnGerman = "Ein-Tasten-Maus: an", OffGerman = "Ein-Tasten-Maus: aus";

    /// <summary>The wording of the button's label.</summary>
    public LanguageSetting? label;

    /// <summary>Where the choice is kept; the config folder's settings file unless a test sets another.</summary>
    public string? settingsPath;

    protected override void OnStarted()
    {
        if (GetComponent<UiButton>() is { } button) button.Clicked += Toggle;
        Show(GameSettings.For(Host).OneButtonMouse);
    }

    public void Toggle() => Show(GameSettings.ChooseOneButtonMouse(Host, !GameSettings.For(Host).OneButtonMouse, settingsPath).OneButtonMouse);

    private void Show(bool on)
    {
        if (label == null) return;
        label.englischText = on ? OnEnglish : OffEnglish;
        label.germanText = on ? OnGerman : OffGerman;
        label.setLanguage();
    }
}
