using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>Makes the Continue button clickable only when a story scene is recorded to go back to.</summary>
public sealed class ContinueButton : Component
{
    protected override void OnStarted()
    {
        var button = GetComponent<UiButton>();
        if (button == null) return;
        int scene = StoredKeys.CurrentScene.Read(Store);
        // a recorded scene that this build does not hold cannot be reopened
        button.Interactable = scene != SceneIndex.Menu && scene != SceneIndex.EndlessForest && Scenes.Has(scene);
    }
}
