using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Level;

/// <summary>
/// Moves the story on by itself: two seconds after it comes into play (a beaten boss's wreck carries one), the next
/// scene. A copy stocked on a shelf comes into play when it is taken from it, not while it is made.
/// </summary>
public sealed class LoadNextLevel : Component
{
    public const float DelaySeconds = 2f;

    protected override void OnEnabled()
    {
        if (ShelvedCopy.IsPreparing(this)) return;
        StartRoutine(HandOver());
    }

    private IEnumerator<Wait> HandOver()
    {
        yield return Wait.Seconds(DelaySeconds);
        SceneHandOver.ToNext(Scene);
    }
}
