using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The interface every play scene shares: the pause button in the top-left corner (where touches fire no rope),
/// the pause menu with Continue and Menu, and the frame-rate overlay that F3 toggles. A scene builder calls
/// <see cref="Add"/> once, after making its audio manager and rope controllers (or passes them).
/// </summary>
public sealed class PlaySceneInterface
{
    /// <summary>Canvas order of the play interface: above score widgets, below the reward break.</summary>
    public const int CanvasOrder = 50;

    private PlaySceneInterface(GameObject root, PauseGame pause, UiButton pauseButton, GameObject pausePanel, FPSDisplay frameRate)
    {
        Root = root;
        Pause = pause;
        PauseButton = pauseButton;
        PausePanel = pausePanel;
        FrameRate = frameRate;
    }

    public GameObject Root { get; }

    public PauseGame Pause { get; }

    public UiButton PauseButton { get; }

    public GameObject PausePanel { get; }

    public FPSDisplay FrameRate { get; }

    public UiButton ContinueButton => PausePanel.FindChild("Window")!.FindChild("Continue")!.GetComponent<UiButton>()!;

    public UiButton MenuButton => PausePanel.FindChild("Window")!.FindChild("Menu")!.GetComponent<UiButton>()!;

    /// <summary>
    /// Adds the play interface to a scene being built. The audio manager and rope controllers are found when the
    /// pause menu starts unless given here.
    /// </summary>
    public static PlaySceneInterface Add(Scene scene, AudioManager? audioManager = null, Component? ropeController = null, Component? tutorialRopeController = null)
    {
        var root = Canvas(scene, "PlayInterface", CanvasOrder);
        var pause = new PauseGame { audioManager = audioManager, swingingScript = ropeController, swingingWebVersion = tutorialRopeController };

        var pauseButton = PauseButtonIn(root, pause);
        var panel = BuildPausePanel(root, pause);
        pause.Button = panel;
        pause.continueButton = panel.FindChild("Window")!.FindChild("Continue")!.GetComponent<UiButton>();
        // the settings page opens over the pause menu, so it is made after it
        pause.settingsPage = root.AddChild("SettingsPage").Add(new SettingsPage());
        root.Add(pause);

        var overlay = root.AddChild("FrameRate");
        var display = overlay.Add(new FPSDisplay { Enabled = false });
        root.Add(new FrameRateToggle { display = display });
        return new PlaySceneInterface(root, pause, pauseButton, panel, display);
    }

    private static UiButton PauseButtonIn(GameObject root, PauseGame pause)
    {
        var button = IconButton(root, "PauseButton", "pause", TopLeft, new Vector2(22f, -22f), 104f, pause.activatePauseMenu);
        button.GameObject.Add(new CornerFit());
        return button;
    }

    private static GameObject BuildPausePanel(GameObject root, PauseGame pause)
    {
        var panel = Stretched(root, "PauseMenu");
        panel.Add(new UiImage { Color = Palette.Dim }); // catches the pointer, so nothing behind reacts

        var window = Panel(panel, "Window", Center, Vector2.Zero, new Vector2(640f, 640f));
        Text(window, "Title", "Paused", "Pause", 72f, Top, new Vector2(0f, -50f), new Vector2(600f, 100f), font: GameFonts.Bold);
        Button(window, "Continue", "Continue", "Weiter", Center, new Vector2(0f, 70f), new Vector2(440f, 100f), pause.Continue, ButtonStyle.Teal, 44f);
        Button(window, "OpenSettings", "Settings", "Einstellungen", Center, new Vector2(0f, -50f), new Vector2(440f, 100f), pause.OpenSettings, ButtonStyle.Grey, 40f);
        Button(window, "Menu", "Main menu", "Hauptmenü", Center, new Vector2(0f, -170f), new Vector2(440f, 100f), pause.Menu, ButtonStyle.Grey, 44f);
        var hint = Text(window, "Hint", "", "", 30f, Bottom, new Vector2(0f, 30f), new Vector2(600f, 50f), color: Palette.SoftText);
        hint.GameObject.Add(new ControlsHint { pauseOnly = true });
        panel.SetActive(false);
        return panel;
    }
}
