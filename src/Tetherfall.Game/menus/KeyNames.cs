/*
 * Maps a key to the pair of labels shown for it, one English and one German. Named arms cover the
 * mouse buttons, editing keys and punctuation, a range arm covers the digits, and whatever is left
 * falls back to the enum's own name. It keeps no state, so the result depends on the key alone.
 */
using Tetherfall.Engine.Input;

namespace Tetherfall.Menus;

/// <summary>How a key or mouse button is named on the settings page, in English and German.</summary>
public static class KeyNames
{
    /// <summary>
    /// The digit arm relies on Key.D0 to Key.D9 having consecutive ascending values: Key.D7 is 7
    /// above Key.D0, and '0' + 7 gives "7". A key without an arm shows its enum member name in both
    /// languages, so a new key needs one only if that name reads badly.
    /// </summary>
    public static (string English, string German) Of(Key key) => key switch
    {
        Key.MouseLeft => ("Mouse left", "Maus links"),
        Key.MouseRight => ("Mouse right", "Maus rechts"),
        Key.MouseMiddle => ("Mouse middle", "Maus Mitte"),
        Key.MouseBack => ("Mouse back", "Maus zurück"),
        Key.MouseForward => ("Mouse forward", "Maus vor"),
        Key.Escape => ("Esc", "Esc"),
        Key.Space => ("Space", "Leertaste"),
        Key.Enter => ("Enter", "Eingabe"),
        Key.Tab => ("Tab", "Tab"),
        Key.Backspace => ("Backspace", "Rücktaste"),
        Key.Up => ("Up", "Hoch"),
        Key.Down => ("Down", "Runter"),
        Key.Left => ("Left", "Links"),
        Key.Right => ("Right", "Rechts"),
        Key.LeftShift => ("Left Shift", "Umschalt links"),
        Key.RightShift => ("Right Shift", "Umschalt rechts"),
        Key.LeftControl => ("Left Ctrl", "Strg links"),
        Key.RightControl => ("Right Ctrl", "Strg rechts"),
        Key.LeftAlt => ("Left Alt", "Alt links"),
        Key.RightAlt => ("Right Alt", "Alt Gr"),
        Key.Insert => ("Insert", "Einfg"),
        Key.Delete => ("Delete", "Entf"),
        Key.Home => ("Home", "Pos1"),
        Key.End => ("End", "Ende"),
        Key.PageUp => ("Page Up", "Bild hoch"),
        Key.PageDown => ("Page Down", "Bild runter"),
        Key.Minus => ("-", "-"),
        Key.Equal => ("=", "="),
        Key.Comma => (",", ","),
        Key.Period => (".", "."),
        Key.Slash => ("/", "/"),
        Key.Semicolon => (";", ";"),
        Key.Apostrophe => ("'", "'"),
        Key.LeftBracket => ("[", "["),
        Key.RightBracket => ("]", "]"),
        Key.Backslash => ("Backslash", "Rückstrich"),
        Key.Grave => ("`", "`"),
        >= Key.D0 and <= Key.D9 => Same(((char)('0' + (key - Key.D0))).ToString()),
        _ => Same(key.ToString()),
    };

    private static (string, string) Same(string name) => (name, name);
}
