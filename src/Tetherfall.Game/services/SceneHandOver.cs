using Tetherfall.Engine.Scenes;

namespace Tetherfall.Services;

/// <summary>
/// The one way a scene moves forward to another: "CutScene" is set back to 0 first, so the scene reached plays its
/// own cut scene however it was reached (an exit, a timer, a beaten boss). Going back to the menu is not a hand-over;
/// the menu resets the key itself.
/// </summary>
public static class SceneHandOver
{
    /// <summary>Hands over to the scene after the running one.</summary>
    public static void ToNext(Scene from) => To(from, from.Host.Scenes.ActiveBuildIndex + 1);

    /// <summary>
    /// Hands over to a scene by build index at the end of the frame. A scene this build does not hold (the chain's
    /// later chapters in a build without them) leads to the menu instead of leaving the player at a dead exit.
    /// </summary>
    public static void To(Scene from, int buildIndex)
    {
        var host = from.Host;
        StoredKeys.CutScene.Write(host.Store, 0);
        if (!host.Scenes.Has(buildIndex))
        {
            host.Log.Line($"No scene with build index {buildIndex} to hand over to; back to the menu");
            buildIndex = SceneIndex.Menu;
        }
        host.Scenes.Load(buildIndex);
    }
}
