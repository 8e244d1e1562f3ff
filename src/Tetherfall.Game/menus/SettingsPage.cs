/*
 * Builds the whole settings window once in OnCreated and keeps it hidden until Show. Key rows
 * register their button in keyButtons, choice rows register a button with a wording function in
 * values, and Refresh words both groups from the current settings. A click on a key goes through
 * Rebind, which starts a wait that OnFrame ends by way of Bind and EndWait; a click on a choice
 * runs its step and then Refresh. Most changes go through PlayerSettings.Change, and OnFrame
 * compares the settings version to catch changes that have not been worded yet.
 */
using System.Globalization;
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Menus;

/// <summary>
/// The one settings page, over the menu and over the pause menu: the keys (click a key, then press the new one;
/// Backspace or the pad's back button cancels), music and effects volume, full screen, frame pacing, language,
/// and the accessibility choices. Every choice takes effect at once and is kept (<see cref="PlayerSettings"/>);
/// each value button steps to the next choice. Escape or the pad's back button closes the page, unless a key is
/// awaited.
/// </summary>
public sealed class SettingsPage : Component
{
    public const float WindowWidth = 1760f, WindowHeight = 960f;
    public const float ColumnWidth = 540f, LabelWidth = 230f, ValueWidth = 300f, RowHeight = 80f, RowStep = 92f;

    /// <summary>The name of the one-button mouse's switch.</summary>
    public const string OneButtonRow = "OneButtonMouse";

    /// <summary>How long the page waits for a new key before it gives up.</summary>
    public const float KeyWaitSeconds = 6f;

    private static readonly (string English, string German) On = ("On", "An"), Off = ("Off", "Aus");

    /// <summary>
    /// Filled by KeyRow while the window is built; Show, Rebind and Refresh rely on the entries
    /// being there.
    /// </summary>
    private readonly Dictionary<ControlAction, UiButton> keyButtons = new();
    /// <summary>
    /// The wording functions are called anew on each Refresh, so they must read the current setting
    /// and not a value captured at build time.
    /// </summary>
    private readonly List<(UiButton Button, Func<(string, string)> Wording)> values = new();
    private GameObject? window;
    private UiSlider? music, effects;
    private ChangeVolume? volume;
    private SetLanguage? language;
    /// <summary>
    /// Null when no key is awaited. While it is set, OnFrame handles nothing but the wait, and
    /// Refresh leaves that action's label alone.
    /// </summary>
    private ControlAction? waiting;
    private double waitingSince;
    /// <summary>
    /// The frame in which a wait last took a key press, Backspace included; Rebind refuses to start
    /// in that same frame.
    /// </summary>
    private long boundAtFrame = -1;
    /// <summary>
    /// The settings version the labels were last worded for.
    /// </summary>
    private int shownVersion = -1;

    public GameObject? Window => window;

    public bool IsOpen => window is { ActiveSelf: true };

    /// <summary>The frame in which the page last closed, so a key that closed it does nothing else in that frame.</summary>
    public long ClosedAtFrame { get; private set; } = -1;

    /// <summary>The action whose new key the page waits for, if any.</summary>
    public ControlAction? Waiting => waiting;

    /// <summary>Raised when the page closes (the menu brings its own sliders in line).</summary>
    public event Action? Closed;

    /// <summary>The value button of a choice or key, by its row's name ("Pause", "FrameRate", "ScreenShake", ...).</summary>
    public UiButton? ValueButton(string row) => window?.FindChild("Box")?.FindChild(row)?.FindChild("Value")?.GetComponent<UiButton>();

    /// <summary>
    /// The rows need box, and Show needs the finished buttons, so everything is built here before
    /// the window is switched off at the end.
    /// </summary>
    protected override void OnCreated()
    {
        // The returned box holds the content, while window is the object that Show and Hide switch
        // on and off.
        var box = DimmedWindow(GameObject, "SettingsWindow", new Vector2(WindowWidth, WindowHeight), out window);
        Text(box, "Title", "Settings", "Einstellungen", 60f, Top, new Vector2(0f, -28f), new Vector2(1000f, 80f), font: GameFonts.Bold);

        // Three columns leave four equal gaps: (1760 - 3 * 540) / 4 = 35, which puts the columns
        // at x = 35, 610 and 1185.
        float x0 = (WindowWidth - 3f * ColumnWidth) / 4f;
        float X(int column) => x0 + column * (ColumnWidth + x0);
        Heading(box, "Controls", "Steuerung", X(0));
        Heading(box, "Sound and display", "Ton und Bild", X(1));
        Heading(box, "Accessibility", "Barrierefreiheit", X(2));

        KeyRow(box, ControlAction.RopeLeft, "Left rope", "Linkes Seil", X(0), 0);
        KeyRow(box, ControlAction.RopeRight, "Right rope", "Rechtes Seil", X(0), 1);
        KeyRow(box, ControlAction.Pause, "Pause", "Pause", X(0), 2);
        KeyRow(box, ControlAction.Skip, "Skip", "Überspringen", X(0), 3);
        KeyRow(box, ControlAction.Overlay, "FPS overlay", "FPS-Anzeige", X(0), 4);
        KeyRow(box, ControlAction.Fullscreen, "Full-screen key", "Vollbildtaste", X(0), 5); // "key": the switch itself is under display
        // the one-button mouse: its own switch (the wording says the choice), the whole row wide below the keys
        var oneButton = Button(box, OneButtonRow, "", "", TopLeft, new Vector2(X(0), RowY(6) - 40f), new Vector2(ColumnWidth, RowHeight - 8f), () => { }, ButtonStyle.Grey, 26f);
        // OneButtonToggle subscribes to the button's click and words its label itself. That is why
        // the button above gets an empty handler and is not entered in values.
        oneButton.GameObject.Add(new OneButtonToggle { label = oneButton.GameObject.GetComponentInChildren<LanguageSetting>(includeInactive: true) });
        Text(box, "PadHint", "Pad: sticks aim, triggers fire,\\Start pauses, d-pad and A in menus", "Pad: Sticks zielen, Trigger schießen,\\Start pausiert, Steuerkreuz und A in Menüs",
            24f, BottomLeft, new Vector2(X(2), 36f), new Vector2(ColumnWidth, 86f), TextAlignment.MiddleLeft, Palette.SoftText);

        music = SliderRow(box, "Music", "Music", "Musik", X(1), 0);
        effects = SliderRow(box, "Effects", "Effects", "Effekte", X(1), 1);
        // Full screen is read from and written to the display itself, not through
        // PlayerSettings.Change.
        ChoiceRow(box, "FullScreenChoice", "Full screen", "Vollbild", X(1), 2, () => Host.Display.Fullscreen ? On : Off, () => Host.Display.Fullscreen = !Host.Display.Fullscreen);
        ChoiceRow(box, "FrameRate", "Frame rate", "Bildrate", X(1), 3, () => PacingWords(Settings.Display.FrameRate),
            () => PlayerSettings.Change(Host, s => s with { Display = s.Display with { FrameRate = Next(s.Display.FrameRate) } }));
        // The pair names each language in itself, so the label shows the active language without
        // reading the setting here.
        ChoiceRow(box, "LanguageChoice", "Language", "Sprache", X(1), 4, () => ("English", "Deutsch"), () => Language().toggleLanguage());

        ChoiceRow(box, "ScreenShake", "Screen shake", "Kamerawackeln", X(2), 0, () => ShakeWords(Access.ScreenShake),
            () => ChangeAccess(a => a with { ScreenShake = Next(a.ScreenShake) }));
        ChoiceRow(box, "RopeColours", "Rope colours", "Seilfarben", X(2), 1, () => Access.ColourBlindRopes ? ("Colour-blind safe", "Farbenblind-sicher") : ("Standard", "Standard"),
            () => ChangeAccess(a => a with { ColourBlindRopes = !a.ColourBlindRopes }));
        ChoiceRow(box, "RopeOutline", "Rope outline", "Seilkontur", X(2), 2, () => Access.RopeOutline ? On : Off,
            () => ChangeAccess(a => a with { RopeOutline = !a.RopeOutline }));
        ChoiceRow(box, "GameSpeed", "Game speed", "Spieltempo", X(2), 3, () => Percent(Access.GameSpeed),
            () => ChangeAccess(a => a with { GameSpeed = Next(AccessibilitySettings.GameSpeeds, a.GameSpeed) }));
        ChoiceRow(box, "TextSize", "Text size", "Textgröße", X(2), 4, () => Percent(Access.TextSize),
            () => ChangeAccess(a => a with { TextSize = Next(AccessibilitySettings.TextSizes, a.TextSize) }));

        // This handler does not call Refresh; the key labels follow when OnFrame sees a settings
        // version other than the one shown.
        Button(box, "Defaults", "Default keys", "Standardtasten", BottomLeft, new Vector2(X(0), 36f), new Vector2(ColumnWidth, 86f),
            () => PlayerSettings.Change(Host, s => s with { Controls = new ControlBindings() }), ButtonStyle.Grey, 30f);
        Button(box, "CloseSettings", "Close", "Schließen", Bottom, new Vector2(0f, 36f), new Vector2(360f, 86f), Hide, ButtonStyle.Teal);
        window.SetActive(false);
    }

    /// <summary>
    /// Brings the page up to date before use: the stored volumes may have changed since it was last
    /// open, and Refresh also replaces a "Press a key…" text left by closing during a wait.
    /// </summary>
    public void Show()
    {
        if (window == null) return;
        window.SetActive(true);
        // Uses the scene's volume component, or adds one here if there is none. Until the first
        // Show the field is null and the sliders' handlers do nothing.
        volume ??= FindObjectOfType<ChangeVolume>() ?? GameObject.Add(new ChangeVolume());
        // Set without notifying, so showing a stored volume does not run the handler that changes
        // it.
        music?.SetValueWithoutNotify(StoredKeys.MusicVol.Read(Store));
        effects?.SetValueWithoutNotify(StoredKeys.SFXVol.Read(Store));
        Refresh();
        Host.Rendering.Interface.Select(keyButtons[ControlAction.RopeLeft]);
    }

    /// <summary>
    /// Does nothing on a closed page. PauseGame.Continue calls this whether or not the page is
    /// open, and without the guard that would raise Closed and move ClosedAtFrame.
    /// </summary>
    public void Hide()
    {
        if (!IsOpen) return;
        // An unfinished wait is dropped with its binding unchanged. Just the button's face is put
        // back; its label is worded again by the next Show.
        if (waiting is { } action) Face(keyButtons[action], ButtonStyle.Grey);
        waiting = null;
        // The window goes off before Closed is raised, so listeners already see IsOpen as false.
        // PauseGame compares ClosedAtFrame with the current frame, so the key press that closed
        // the page does not also resume play.
        window!.SetActive(false);
        ClosedAtFrame = Time.FrameCount;
        Closed?.Invoke();
    }

    /// <summary>Waits for the next key or mouse button to put on the action.</summary>
    public void Rebind(ControlAction action)
    {
        if (Time.FrameCount == boundAtFrame) return; // the Enter that was just bound does not start another wait
        waiting = action;
        // Unscaled time, because the pause menu sets the time scale to 0 and the wait must still
        // run out.
        waitingSince = Time.UnscaledTime;
        Word(keyButtons[action], ("Press a key…", "Taste drücken…"));
        Face(keyButtons[action], ButtonStyle.Amber); // the awaited key stands out
    }

    /// <summary>
    /// The wait is handled before the closing keys and returns in every case, so Escape pressed
    /// during a wait is bound to the action and does not close the page.
    /// </summary>
    protected override void OnFrame()
    {
        if (!IsOpen) return;
        if (waiting is { } action)
        {
            if (Input.AnyKeyDown(out var key))
            {
                // Backspace ends the wait without binding, so it cannot be chosen as a key here.
                if (key != Key.Backspace) Bind(action, key);
                boundAtFrame = Time.FrameCount;
                EndWait();
            }
            else if (Input.Gamepad.ButtonDown(GamepadButton.East) || Time.UnscaledTime - waitingSince > KeyWaitSeconds) EndWait();
            return;
        }
        if (Input.KeyDown(Key.Escape) || Input.Gamepad.ButtonDown(GamepadButton.East))
        {
            Hide();
            return;
        }
        // Catches settings changed without a Refresh, such as by the default keys button.
        if (shownVersion != PlayerSettings.Version(Host)) Refresh();
    }

    // its own method: a lambda in the frame handler would make its captured variables' object on every frame
    private void Bind(ControlAction action, Key key) => PlayerSettings.Change(Host, s => s with { Controls = s.Controls.With(action, key) });

    /// <summary>
    /// The face is restored while waiting still names the action. The field must then be cleared
    /// before Refresh, which skips the awaited action and would otherwise leave "Press a key…" on
    /// the button.
    /// </summary>
    private void EndWait()
    {
        if (waiting is { } action) Face(keyButtons[action], ButtonStyle.Grey);
        waiting = null;
        Refresh();
    }

    /// <summary>
    /// Qualified with InterfaceKit because this method hides the imported one of the same name. The
    /// button must carry a UiImage.
    /// </summary>
    private static void Face(UiButton button, ButtonStyle style) => button.GetComponent<UiImage>()!.Sprite = InterfaceKit.Face(style);

    /// <summary>
    /// Looked up on each access and not stored, since a change produces a new settings value
    /// through "with".
    /// </summary>
    private GameSettings Settings => GameSettings.For(Host);

    private AccessibilitySettings Access => Settings.Accessibility;

    /// <summary>
    /// Applies the change to the accessibility part of the settings handed in, leaving the other
    /// parts as they are.
    /// </summary>
    private void ChangeAccess(Func<AccessibilitySettings, AccessibilitySettings> change)
        => PlayerSettings.Change(Host, s => s with { Accessibility = change(s.Accessibility) });

    private SetLanguage Language()
    {
        language ??= FindObjectOfType<SetLanguage>() ?? GameObject.Add(new SetLanguage());
        return language;
    }

    /// <summary>Words every value button after its setting (the language among them).</summary>
    private void Refresh()
    {
        // Noting the version here also covers changes made by the page's own rows, so OnFrame does
        // not word everything a second time for them.
        shownVersion = PlayerSettings.Version(Host);
        var controls = Settings.Controls;
        foreach (var (action, button) in keyButtons)
            if (action != waiting) Word(button, KeyNames.Of(controls.For(action)));
        foreach (var (button, wording) in values) Word(button, wording());
    }

    /// <summary>
    /// Sets both languages and lets setLanguage put them into effect. The button must have a
    /// "Label" child with a LanguageSetting.
    /// </summary>
    private static void Word(UiButton button, (string English, string German) wording)
    {
        var label = button.GameObject.FindChild("Label")!.GetComponent<LanguageSetting>()!;
        label.englischText = wording.English;
        label.germanText = wording.German;
        label.setLanguage();
    }

    /// <summary>
    /// Rows count from 0 downwards: row 0 gives -150 and row 2 gives -150 - 2 * 92 = -334. A step
    /// of 92 leaves 12 between rows 80 high.
    /// </summary>
    private static float RowY(int row) => -150f - row * RowStep;

    private static void Heading(GameObject box, string english, string german, float x)
        => Text(box, "Heading" + english.Replace(" ", ""), english, german, 36f, TopLeft, new Vector2(x, -110f), new Vector2(ColumnWidth, 56f),
            TextAlignment.MiddleLeft, Palette.Gold, GameFonts.Bold);

    /// <summary>
    /// The name matters: ValueButton finds a row's button by the path Box, row name, "Value".
    /// </summary>
    private GameObject Row(GameObject box, string name, string english, string german, float x, int row)
    {
        var line = Element(box, name, TopLeft, new Vector2(x, RowY(row) - 40f), new Vector2(ColumnWidth, RowHeight));
        Text(line, "Label", english, german, 28f, Left, Vector2.Zero, new Vector2(LabelWidth, RowHeight), TextAlignment.MiddleLeft);
        return line;
    }

    /// <summary>
    /// The label starts empty; the first Refresh fills it.
    /// </summary>
    private UiButton ValueIn(GameObject line, Action onClick)
        => Button(line, "Value", "", "", Right, Vector2.Zero, new Vector2(ValueWidth, RowHeight - 8f), onClick, ButtonStyle.Grey, 26f);

    /// <summary>
    /// The row takes the action's enum name, such as "RopeLeft", which is the name ValueButton
    /// expects.
    /// </summary>
    private void KeyRow(GameObject box, ControlAction action, string english, string german, float x, int row)
        => keyButtons[action] = ValueIn(Row(box, action.ToString(), english, german, x, row), () => Rebind(action));

    /// <summary>
    /// Refresh runs after the step, so the wording functions read the new value. All labels are
    /// worded again, not just the clicked one.
    /// </summary>
    private void ChoiceRow(GameObject box, string name, string english, string german, float x, int row, Func<(string, string)> wording, Action step)
        => values.Add((ValueIn(Row(box, name, english, german, x, row), () =>
        {
            step();
            Refresh();
        }), wording));

    private UiSlider SliderRow(GameObject box, string name, string english, string german, float x, int row)
    {
        var line = Row(box, name, english, german, x, row);
        var slider = Slider(line, "Value", Right, Vector2.Zero, new Vector2(ValueWidth, 50f), 0f, ChangeVolume.SliderMax);
        // The name decides the channel: "Music" sets the song volume, any other name the effects
        // volume.
        slider.ValueChanged += v =>
        {
            if (name == "Music") volume?.UpdateSongVolume(v);
            else volume?.UpdateSfxVolume(v);
        };
        return slider;
    }

    private static (string, string) PacingWords(FramePacing pacing) => pacing switch
    {
        FramePacing.VSync => ("VSync", "VSync"),
        FramePacing.Cap60 => ("60 fps", "60 fps"),
        FramePacing.Cap120 => ("120 fps", "120 fps"),
        FramePacing.Cap144 => ("144 fps", "144 fps"),
        _ => ("Unlimited", "Unbegrenzt"),
    };

    private static (string, string) ShakeWords(ShakeStrength shake) => shake switch
    {
        ShakeStrength.Reduced => ("Reduced", "Schwach"),
        ShakeStrength.Off => Off,
        _ => ("Full", "Voll"),
    };

    /// <summary>
    /// A share of 0.75 becomes "75%" in English and "75 %" in German; the format rounds to whole
    /// percents.
    /// </summary>
    private static (string, string) Percent(float share)
    {
        string p = (share * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
        return (p, p.Replace("%", " %"));
    }

    /// <summary>
    /// Steps through the enum's values in the order of Enum.GetValues and wraps from the last to
    /// the first. An undefined value is found at -1, so it moves on to the first.
    /// </summary>
    private static T Next<T>(T value) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        return all[(Array.IndexOf(all, value) + 1) % all.Length];
    }

    /// <summary>
    /// Compares with a small tolerance, since a stored float may differ slightly from the offered
    /// one. With three choices, index 2 leads to 3 % 3 = 0, and a value not offered (-1) also leads
    /// to the first. The array must not be empty, or the remainder divides by zero.
    /// </summary>
    private static float Next(float[] offered, float value)
    {
        int i = Array.FindIndex(offered, o => MathF.Abs(o - value) < 1e-4f);
        return offered[(i + 1) % offered.Length];
    }
}
