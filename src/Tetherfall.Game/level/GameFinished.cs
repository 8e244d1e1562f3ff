using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Level;

/// <summary>
/// The story's last scene: pays 1000 coins when the story arrives here, sets Continue back to the menu itself,
/// unlocks the story's skins, and after the closing 6.3 seconds ends gameplay and opens the menu.
/// </summary>
public sealed class GameFinished : Component
{
    public const int Reward = 1000;
    public const float ClosingSeconds = 6.3f;

    /// <summary>The hardest level a story can be started at; finishing there also unlocks its own skin.</summary>
    public const int HardestStory = 2;

    /// <summary>This arrival paid the story's coins.</summary>
    public bool Paid { get; private set; }

    protected override void OnCreated()
    {
        var store = Store;
        // arriving from the scene before, Continue still names that scene; a reload of this one (Continue already
        // the menu) pays nothing more
        Paid = StoredKeys.CurrentScene.Read(store) != SceneIndex.Menu;
        if (Paid) Coins.Add(Scene, Reward);
        StoredKeys.CurrentScene.Write(store, SceneIndex.Menu);
        StoredKeys.StoryE.Write(store, 1);
        if (PlayDifficulty.Read(store) >= HardestStory) StoredKeys.StoryD.Write(store, 1);
        StartRoutine(BackToMenu());
    }

    private IEnumerator<Wait> BackToMenu()
    {
        yield return Wait.Seconds(ClosingSeconds);
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStop();
        Scenes.Load(SceneIndex.Menu);
    }
}
