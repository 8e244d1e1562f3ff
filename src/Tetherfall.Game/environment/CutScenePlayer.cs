using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Environment;

/// <summary>
/// A story scene's cut scene: the timeline on this object plays once per arrival (while the stored "CutScene" is 0),
/// with the intro sound in place of the theme for <see cref="introTime"/> seconds. The skip key (Space unless rebound)
/// or the pad's confirm button skips it, once. The doll's ropes stay off while it plays, so the doll does not swing
/// away while the camera is elsewhere.
/// </summary>
public sealed class CutScenePlayer : Component
{
    /// <summary>This arrival plays the cut scene.</summary>
    public bool playCutScene;

    /// <summary>The sound played during the cut scene; none leaves the music alone.</summary>
    public string? IntroAudio;

    /// <summary>Length of the intro sound, seconds; the theme returns after it.</summary>
    public float introTime;

    /// <summary>The skip hint, shown while Space skips.</summary>
    public GameObject? SkipText;

    /// <summary>The cut scene may still be skipped.</summary>
    public bool introPlaying;

    /// <summary>The doll's rope controller, found at creation unless set.</summary>
    public Component? ropeController;

    private AudioManager? audioManager;
    private TimelinePlayer? timeline;
    private bool holdingRopes;

    private bool HasIntro => !string.IsNullOrEmpty(IntroAudio);

    /// <summary>The cut scene still holds play back (the doll's ropes are off).</summary>
    public bool HoldsPlay => holdingRopes;

    protected override void OnCreated()
    {
        SkipText?.SetActive(false);
        audioManager = FindObjectOfType<AudioManager>();
        timeline = GetComponent<TimelinePlayer>();
        if (StoredKeys.CutScene.Read(Store) != 0)
        {
            playCutScene = false;
            return;
        }
        playCutScene = true;
        StoredKeys.CutScene.Write(Store, 1);
        ropeController ??= FindObjectOfType<RopeController>();
        holdingRopes = true;
        HoldRopes();
        introPlaying = true;
        SkipText?.SetActive(true);
        if (HasIntro)
        {
            audioManager?.Stop(SoundNames.Theme);
            audioManager?.Play(IntroAudio!, 0f);
            StartRoutine(RestartTheme());
        }
        if (timeline != null)
        {
            timeline.Finished += TimelineEnded;
            timeline.Play();
        }
        else TimelineEnded(null);
    }

    protected override void OnFrame()
    {
        if (holdingRopes) HoldRopes();
        // a Space under the pause menu is not meant for the cut scene
        if (!introPlaying || Time.TimeScale == 0f) return;
        if (GameSettings.For(Host).Controls.Pressed(Input, ControlAction.Skip) || Input.Gamepad.ButtonDown(GamepadButton.South)) Skip();
    }

    protected override void OnLateFrame()
    {
        // the hand-over at scene start and the pause menu switch the ropes on in between; this frame still holds them
        if (holdingRopes) HoldRopes();
    }

    /// <summary>Ends the cut scene at once: the timeline jumps to its end, the theme comes back, no further skip.</summary>
    public void Skip()
    {
        if (timeline != null) timeline.Time = timeline.Duration;
        StopAllRoutines();
        if (HasIntro)
        {
            // the theme's own voice, so the music slider keeps governing it and no second copy starts
            audioManager?.PlayTheme();
            audioManager?.Stop(IntroAudio!);
        }
        EndSkipping();
        ReleaseRopes();
        Enabled = false;
    }

    private IEnumerator<Wait> RestartTheme()
    {
        yield return Wait.Seconds(introTime);
        audioManager?.PlayTheme();
        EndSkipping();
    }

    private void TimelineEnded(TimelinePlayer? _)
    {
        ReleaseRopes();
        // with no intro sound the end of the pictures is the end of the cut scene; a later Space changes nothing
        if (!HasIntro) EndSkipping();
    }

    private void EndSkipping()
    {
        introPlaying = false;
        SkipText?.SetActive(false);
    }

    private void HoldRopes()
    {
        if (ropeController.Exists() && ropeController!.Enabled) ropeController.Enabled = false;
    }

    private void ReleaseRopes()
    {
        if (!holdingRopes) return;
        holdingRopes = false;
        if (ropeController.Exists()) ropeController!.Enabled = true;
    }

    protected override void OnDestroyed()
    {
        if (timeline != null) timeline.Finished -= TimelineEnded;
    }
}
