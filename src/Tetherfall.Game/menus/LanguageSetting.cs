using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// A translatable text: shows its English or German wording (a backslash breaks the line) and font size from the
/// stored language when it is made and whenever it is enabled.
/// </summary>
public sealed class LanguageSetting : Component
{
    public string englischText = "";
    public string germanText = "";

    /// <summary>0 keeps the text's own size.</summary>
    public float englishFontSize;

    public float germanFontSize;

    public UiText? text;

    protected override void OnCreated()
    {
        text ??= GetComponent<UiText>();
        setLanguage();
    }

    protected override void OnEnabled() => setLanguage();

    public void setLanguage()
    {
        if (text == null) return;
        bool german = StoredKeys.Language.Read(Store) != 0;
        text.Text = AddLine(german ? germanText : englischText);
        float size = german ? germanFontSize : englishFontSize;
        if (size != 0f) text.FontSize = size;
    }

    public static string AddLine(string oldString) => oldString.Replace('\\', '\n');
}
