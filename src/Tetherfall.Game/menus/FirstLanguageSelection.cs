using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The loading scene's first question: the language, once. Afterwards (and on every later start) it hands over:
/// the buttons go, the game services and the loading text come, and the menu opens five seconds later.
/// </summary>
public sealed class FirstLanguageSelection : Component
{
    public GameObject? LanguageButtons;
    public GameObject? gameServicesObject;
    public GameObject? loadingText;
    public LoadingSCene? autoLoad;

    public bool HandedOver { get; private set; }

    protected override void OnCreated()
    {
        if (StoredKeys.InitLanguage.Read(Store) == 1) HandOver();
    }

    /// <summary>0 English, 1 German.</summary>
    public void SetLanguage(int i)
    {
        if (HandedOver) return;
        StoredKeys.InitLanguage.Write(Store, 1);
        StoredKeys.Language.Write(Store, i);
        HandOver();
    }

    private void HandOver()
    {
        HandedOver = true;
        LanguageButtons?.SetActive(false);
        gameServicesObject?.SetActive(true);
        loadingText?.SetActive(true);
        if (autoLoad != null) autoLoad.Enabled = true;
    }
}
