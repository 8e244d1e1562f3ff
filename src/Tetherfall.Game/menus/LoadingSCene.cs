using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>Opens the menu five seconds after it starts; the loading scene enables it once a language is chosen.</summary>
public sealed class LoadingSCene : Component
{
    public const float Delay = 5f;

    /// <summary>Game time at which it started, or a negative value before.</summary>
    public double StartedAt { get; private set; } = -1;

    protected override void OnStarted()
    {
        StartedAt = Time.Time;
        Invoke(nameof(LoadMenu), Delay);
    }

    public void LoadMenu() => Scenes.Load(SceneIndex.Menu);

    /// <summary>How much of the wait has passed, 0 before it started and 1 at the hand-over.</summary>
    public float Progress => StartedAt < 0 ? 0f : Math.Clamp((float)((Time.Time - StartedAt) / Delay), 0f, 1f);
}
