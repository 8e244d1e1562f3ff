using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Level;

/// <summary>
/// The story's last scene: pays 1000 coins each time it starts, sets Continue back to the menu itself, and after
/// the closing 6.3 seconds ends gameplay and opens the menu.
/// </summary>
public sealed class GameFinished : Component
{
    public const int Reward = 1000;
    public const float ClosingSeconds = 6.3f;

    protected override void OnCreated()
    {
        Coins.Add(Scene, Reward);
        StoredKeys.CurrentScene.Write(Store, SceneIndex.Menu);
        StartRoutine(BackToMenu());
    }

    private IEnumerator<Wait> BackToMenu()
    {
        yield return Wait.Seconds(ClosingSeconds);
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStop();
        Scenes.Load(SceneIndex.Menu);
    }
}
