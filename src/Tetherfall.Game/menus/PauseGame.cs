using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The pause menu of a play scene: the pause key (Escape unless rebound), the pad's Start or upper face button, or
/// the pause button freeze time, the rope controllers and the sound; the key or button again, the pad's back
/// button, or Continue resume them; Menu leaves for the menu at normal speed. The window losing the focus, or the
/// pad in use going away, pauses too, and play waits for the player to resume. While the settings page is open over
/// the menu, the keys are the page's.
/// </summary>
public sealed class PauseGame : Component
{
    /// <summary>The pause menu object.</summary>
    public GameObject? Button;

    public AudioManager? audioManager;

    /// <summary>The scene's rope controller, found when the menu starts unless set; may be absent.</summary>
    public Component? swingingScript;

    /// <summary>The tutorial's pointer rope controller; its scene sets it, and it may be absent.</summary>
    public Component? swingingWebVersion;

    /// <summary>Where the keys' or pad's selection starts when the menu opens.</summary>
    public UiButton? continueButton;

    /// <summary>The settings page the pause menu opens, if the scene has one.</summary>
    public SettingsPage? settingsPage;

    public bool IsPaused => Button != null && Button.ActiveSelf;

    protected override void OnStarted()
    {
        audioManager ??= FindObjectOfType<AudioManager>();
        swingingScript ??= FindObjectOfType<RopeController>();
    }

    protected override void OnFrame()
    {
        if (Button == null) return;
        if (Input.FocusLost || Input.Gamepad.JustDisconnected)
        {
            activatePauseMenu();
            return;
        }
        if (settingsPage != null && (settingsPage.IsOpen || settingsPage.ClosedAtFrame == Time.FrameCount)) return;
        var pad = Input.Gamepad;
        bool toggle = GameSettings.For(Host).Controls.Pressed(Input, ControlAction.Pause)
            || pad.ButtonDown(GamepadButton.Start) || pad.ButtonDown(GamepadButton.North);
        if (!Button.ActiveSelf)
        {
            if (toggle) activatePauseMenu();
        }
        else if (toggle || pad.ButtonDown(GamepadButton.East)) Continue();
    }

    /// <summary>Opens the settings page over the pause menu.</summary>
    public void OpenSettings() => settingsPage?.Show();

    public void activatePauseMenu()
    {
        // time already stopped by another screen (a finished run's panel) stays that screen's to resume
        if (IsPaused || Time.TimeScale == 0f) return;
        Button?.SetActive(true);
        Host.Rendering.Interface.Select(continueButton);
        Time.TimeScale = 0f;
        SetControllers(false);
        audioManager?.PauseAudio();
        AdvertisementManager.instance?.NotifyGameplayStop();
    }

    public void Continue()
    {
        settingsPage?.Hide();
        Time.TimeScale = 1f;
        SetControllers(true);
        Button?.SetActive(false);
        audioManager?.ContinueAudio();
        AdvertisementManager.instance?.NotifyGameplayStart();
    }

    public void Menu()
    {
        Time.TimeScale = 1f;
        Scenes.Load(SceneIndex.Menu);
    }

    private void SetControllers(bool on)
    {
        if (swingingScript.Exists()) swingingScript!.Enabled = on;
        if (swingingWebVersion.Exists()) swingingWebVersion!.Enabled = on;
    }
}
