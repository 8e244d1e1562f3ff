/*
 * Pairs a read and a write function per section and hands each pair to a SectionConverter, which
 * supplies the surrounding JSON object. Both directions share the same word tables and entry
 * names, so what is written can be read back. Reading goes through SectionReader with the section
 * type's own defaults as fallbacks; writing looks the word up by value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Input;

namespace Tetherfall.Services;

/// <summary>
/// The sections of the settings file the settings page writes, "controls", "display" and "accessibility": their
/// entries, the words the file uses for each choice, and how each is read and written.
/// </summary>
public static class SettingsSections
{
    /// <summary>
    /// The file's words are the enum's member names, so renaming a Key member makes bindings saved
    /// under the old name unusable.
    /// </summary>
    public static readonly (string Name, Key Value)[] Keys = Enum.GetValues<Key>().Select(k => (k.ToString(), k)).ToArray();

    /// <summary>
    /// The words are JSON strings: "60" in quotes gives Cap60, while a bare number 60 is logged and
    /// VSync is used.
    /// </summary>
    public static readonly (string Name, FramePacing Value)[] Pacings =
        [("vsync", FramePacing.VSync), ("60", FramePacing.Cap60), ("120", FramePacing.Cap120), ("144", FramePacing.Cap144), ("unlimited", FramePacing.Unlimited)];

    public static readonly (string Name, ShakeStrength Value)[] Shakes =
        [("full", ShakeStrength.Full), ("reduced", ShakeStrength.Reduced), ("off", ShakeStrength.Off)];

    /// <summary>The converters of the three sections; bad entries are told to <paramref name="log"/>.</summary>
    public static IEnumerable<JsonConverter> Converters(Log? log) =>
    [
        new SectionConverter<ControlBindings>("controls", ReadControls, WriteControls, log),
        new SectionConverter<DisplaySettings>("display", ReadDisplay, WriteDisplay, log),
        new SectionConverter<AccessibilitySettings>("accessibility", ReadAccessibility, WriteAccessibility, log),
    ];

    /// <summary>
    /// Reading, writing and log lines share this name; after renaming an action, its old entry is
    /// no longer found and its default applies quietly.
    /// </summary>
    public static string EntryName(ControlAction action) => JsonNamingPolicy.CamelCase.ConvertName(action.ToString());

    private static ControlBindings ReadControls(SectionReader r)
    {
        var read = new ControlBindings();
        // Holds the actions whose entries were accepted so far; only these can refuse a key to a
        // later action, so the order of Actions decides who wins.
        var named = new List<ControlAction>();
        foreach (var action in ControlBindings.Actions)
        {
            string name = EntryName(action);
            if (!r.Has(name)) continue;
            // An unusable word yields the action's key in the bindings built so far, and the
            // action then still counts as named.
            var key = r.Choice(name, Keys, read.For(action));
            // a key the file gave an earlier action stays there; an action left at its default makes way
            int holder = named.FindIndex(a => read.For(a) == key);
            if (holder >= 0)
            {
                r.Problem(name, $"is {key}, which {EntryName(named[holder])} has; {read.For(action)} is used");
                continue;
            }
            named.Add(action);
            read = read.With(action, key);
        }
        return read;
    }

    private static void WriteControls(Utf8JsonWriter w, ControlBindings c)
    {
        foreach (var action in ControlBindings.Actions) w.WriteString(EntryName(action), c.For(action).ToString());
    }

    private static DisplaySettings ReadDisplay(SectionReader r) => new() { FrameRate = r.Choice("frameRate", Pacings, FramePacing.VSync) };

    /// <summary>
    /// First throws when no row matches, so each FramePacing value in use needs a row in Pacings.
    /// </summary>
    private static void WriteDisplay(Utf8JsonWriter w, DisplaySettings d) => w.WriteString("frameRate", Pacings.First(p => p.Value == d.FrameRate).Name);

    private static AccessibilitySettings ReadAccessibility(SectionReader r)
    {
        var d = new AccessibilitySettings();
        return new AccessibilitySettings
        {
            ScreenShake = r.Choice("screenShake", Shakes, d.ScreenShake),
            ColourBlindRopes = r.Flag("colourBlindRopes", d.ColourBlindRopes),
            RopeOutline = r.Flag("ropeOutline", d.RopeOutline),
            GameSpeed = r.Number("gameSpeed", AccessibilitySettings.GameSpeeds, d.GameSpeed),
            TextSize = r.Number("textSize", AccessibilitySettings.TextSizes, d.TextSize),
        };
    }

    private static void WriteAccessibility(Utf8JsonWriter w, AccessibilitySettings a)
    {
        w.WriteString("screenShake", Shakes.First(s => s.Value == a.ScreenShake).Name);
        w.WriteBoolean("colourBlindRopes", a.ColourBlindRopes);
        w.WriteBoolean("ropeOutline", a.RopeOutline);
        // Reading accepts only values within 0.0001 of an offered speed, so any other number
        // written here would fall back to the default on the next load.
        w.WriteNumber("gameSpeed", a.GameSpeed);
        w.WriteNumber("textSize", a.TextSize);
    }
}
