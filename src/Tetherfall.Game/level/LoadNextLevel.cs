using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Level;

/// <summary>Moves the story on by itself: two seconds after it is made (a beaten boss's wreck carries one), the next scene.</summary>
public sealed class LoadNextLevel : Component
{
    public const float DelaySeconds = 2f;

    protected override void OnCreated() => StartRoutine(HandOver());

    private IEnumerator<Wait> HandOver()
    {
        yield return Wait.Seconds(DelaySeconds);
        SceneHandOver.ToNext(Scene);
    }
}
