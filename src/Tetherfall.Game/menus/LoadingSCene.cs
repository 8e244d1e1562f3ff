using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// Opens the menu five seconds after it starts; the loading scene enables it once a language is chosen. Once the
/// content the menu needs is ready, a click, a key or a pad button skips the rest of the wait (and the hint saying
/// so shows).
/// </summary>
public sealed class LoadingSCene : Component
{
    public const float Delay = 5f;

    /// <summary>The content made behind the bar; the wait can be skipped once the content is made (at once without any).</summary>
    public ContentPreparation? preparation;

    /// <summary>Shown once the wait can be skipped.</summary>
    public GameObject? skipHint;

    /// <summary>Game time at which it started, or a negative value before.</summary>
    public double StartedAt { get; private set; } = -1;

    /// <summary>Whether a press now opens the menu.</summary>
    public bool CanSkip => StartedAt >= 0 && (preparation == null || preparation.ContentReady);

    protected override void OnStarted()
    {
        StartedAt = Time.Time;
        Invoke(nameof(LoadMenu), Delay);
    }

    protected override void OnFrame()
    {
        if (!CanSkip) return;
        if (skipHint is { ActiveSelf: false }) skipHint.SetActive(true);
        if (Input.PointerPressed || Input.AnyKeyDown(out _) || Input.Gamepad.AnyButtonDown) LoadMenu();
    }

    public void LoadMenu() => Scenes.Load(SceneIndex.Menu);

    /// <summary>How much of the wait has passed, 0 before it started and 1 at the hand-over.</summary>
    public float Progress => StartedAt < 0 ? 0f : Math.Clamp((float)((Time.Time - StartedAt) / Delay), 0f, 1f);
}
