using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Level;

/// <summary>
/// The shooting tutorial's way out: two seconds after anything enters it, the scene after the tutorials. Each entry
/// starts its own wait; they all lead to the same scene. The scene places it where only the doll gets.
/// </summary>
public sealed class ShootingTutorialEnd : Component
{
    public const float DelaySeconds = 2f;

    protected override void OnTriggerEnter(Collider other) => StartRoutine(HandOver());

    private IEnumerator<Wait> HandOver()
    {
        yield return Wait.Seconds(DelaySeconds);
        SceneHandOver.To(Scene, SceneIndex.AfterShootingTutorial);
    }
}
