using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// A hint that names the player's keys ("Mouse left: left rope · ... · Esc: pause", or only the pause key's
/// "Esc: continue" over the pause menu), worded again whenever the keys change.
/// </summary>
public sealed class ControlsHint : Component
{
    /// <summary>Only the key that resumes play.</summary>
    public bool pauseOnly;

    private LanguageSetting? words;
    private int shown = -1;

    protected override void OnStarted()
    {
        words = GetComponent<LanguageSetting>();
        Word();
    }

    protected override void OnFrame()
    {
        if (shown != PlayerSettings.Version(Host)) Word();
    }

    private void Word()
    {
        shown = PlayerSettings.Version(Host);
        if (words == null) return;
        var c = GameSettings.For(Host).Controls;
        var (leftEn, leftDe) = KeyNames.Of(c.RopeLeft);
        var (rightEn, rightDe) = KeyNames.Of(c.RopeRight);
        var (pauseEn, pauseDe) = KeyNames.Of(c.Pause);
        const string Gap = "   ·   ";
        words.englischText = pauseOnly ? $"{pauseEn}: continue" : $"{leftEn}: left rope{Gap}{rightEn}: right rope{Gap}{pauseEn}: pause";
        words.germanText = pauseOnly ? $"{pauseDe}: weiter" : $"{leftDe}: linkes Seil{Gap}{rightDe}: rechtes Seil{Gap}{pauseDe}: Pause";
        words.setLanguage();
    }
}
