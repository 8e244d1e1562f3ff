using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>Every scene of the game by build index; each scene's builder is registered here.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SceneIndex.Loading, "Loading", LoadingScene.Build);
        scenes.Register(SceneIndex.Menu, "Menu", MenuScene.Build);
        scenes.Register(CityScene.BuildIndex, CityScene.Name, CityScene.Build);
        scenes.Register(ForestScene.BuildIndex, ForestScene.Name, ForestScene.Build);
        scenes.Register(SceneIndex.Practice, PracticeScene.Name, PracticeScene.Build);
        scenes.Register(ArenaScene.BuildIndex, ArenaScene.Name, ArenaScene.Build);
        TutorialScenes.Register(scenes);
        StoryScenes.Register(scenes);
    }

    /// <summary>The scene the game opens with.</summary>
    public const int FirstScene = SceneIndex.Loading;
}
