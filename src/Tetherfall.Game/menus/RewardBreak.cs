using Tetherfall.Engine.Objects;

namespace Tetherfall.Menus;

/// <summary>
/// The desktop's rewarded break: an overlay that counts down five seconds of real time (the game behind it may be
/// stopped), offers a skip after three, and then grants the reward. One break at a time.
/// </summary>
public sealed class RewardBreak : Component
{
    public const float Length = 5f;
    public const float SkipAfter = 3f;

    private Action? onDone;

    public bool Running { get; private set; }

    public float Elapsed { get; private set; }

    public float Remaining => Math.Max(0f, Length - Elapsed);

    public bool CanSkip => Running && Elapsed >= SkipAfter;

    /// <summary>Starts a break; false while one is already running (that request gets no reward of its own).</summary>
    public bool Begin(Action done)
    {
        if (Running) return false;
        Running = true;
        Elapsed = 0f;
        onDone = done;
        return true;
    }

    public void Skip()
    {
        if (CanSkip) Finish();
    }

    protected override void OnFrame()
    {
        if (!Running) return;
        Elapsed += Time.UnscaledDeltaTime;
        if (Elapsed >= Length) Finish();
    }

    private void Finish()
    {
        Running = false;
        var done = onDone;
        onDone = null;
        done?.Invoke();
    }
}
