using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// A hint that names the player's keys ("Mouse left: left rope · ... · Esc: pause", or only the pause key's
/// "Esc: continue" over the pause menu), worded again whenever the keys change. While a pad is plugged in it names
/// the pad's triggers and Start instead, so a player holding a pad is not told about a mouse.
/// </summary>
public sealed class ControlsHint : Component
{
    /// <summary>Only the key that resumes play.</summary>
    public bool pauseOnly;

    private LanguageSetting? words;
    private int shown = -1;
    private bool shownPad;

    protected override void OnStarted()
    {
        words = GetComponent<LanguageSetting>();
        Word();
    }

    protected override void OnFrame()
    {
        if (shown != PlayerSettings.Version(Host) || shownPad != Input.Gamepad.Connected) Word();
    }

    private void Word()
    {
        shown = PlayerSettings.Version(Host);
        shownPad = Input.Gamepad.Connected;
        if (words == null) return;
        const string Gap = "   ·   ";
        if (shownPad)
        {
            words.englischText = pauseOnly ? "Start: continue" : $"Left trigger: left rope{Gap}Right trigger: right rope{Gap}Start: pause";
            words.germanText = pauseOnly ? "Start: weiter" : $"Linker Trigger: linkes Seil{Gap}Rechter Trigger: rechtes Seil{Gap}Start: Pause";
            words.setLanguage();
            return;
        }
        var c = GameSettings.For(Host).Controls;
        var (leftEn, leftDe) = KeyNames.Of(c.RopeLeft);
        var (rightEn, rightDe) = KeyNames.Of(c.RopeRight);
        var (pauseEn, pauseDe) = KeyNames.Of(c.Pause);
        words.englischText = pauseOnly ? $"{pauseEn}: continue" : $"{leftEn}: left rope{Gap}{rightEn}: right rope{Gap}{pauseEn}: pause";
        words.germanText = pauseOnly ? $"{pauseDe}: weiter" : $"{leftDe}: linkes Seil{Gap}{rightDe}: rechtes Seil{Gap}{pauseDe}: Pause";
        words.setLanguage();
    }
}
