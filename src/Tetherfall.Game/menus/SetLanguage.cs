using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>The menu's language switch: stores the language and re-words every active text of the scene.</summary>
public sealed class SetLanguage : Component
{
    private readonly List<LanguageSetting> texts = new();

    /// <summary>Raised after a switch, for parts of the scene that word themselves.</summary>
    public event Action<int>? Changed;

    public void f_SetLanguage(int language)
    {
        StoredKeys.Language.Write(Store, language);
        texts.Clear();
        Scene.FindObjectsOfType(texts);
        foreach (var t in texts) t.setLanguage();
        texts.Clear();
        Changed?.Invoke(language);
    }

    public void toggleLanguage() => f_SetLanguage(StoredKeys.Language.Read(Store) == 0 ? 1 : 0);
}
