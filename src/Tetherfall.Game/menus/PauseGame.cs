using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The pause menu of a play scene: Escape or the pause button freezes time, the rope controllers and the sound;
/// Escape again or Continue resumes them; Menu leaves for the menu at normal speed.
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

    public bool IsPaused => Button != null && Button.ActiveSelf;

    protected override void OnStarted()
    {
        audioManager ??= FindObjectOfType<AudioManager>();
        swingingScript ??= FindObjectOfType<RopeController>();
    }

    protected override void OnFrame()
    {
        if (!Input.KeyDown(Key.Escape) || Button == null) return;
        if (!Button.ActiveSelf) activatePauseMenu();
        else Continue();
    }

    public void activatePauseMenu()
    {
        // time already stopped by another screen (a finished run's panel) stays that screen's to resume
        if (IsPaused || Time.TimeScale == 0f) return;
        Button?.SetActive(true);
        Time.TimeScale = 0f;
        SetControllers(false);
        audioManager?.PauseAudio();
        AdvertisementManager.instance?.NotifyGameplayStop();
    }

    public void Continue()
    {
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
