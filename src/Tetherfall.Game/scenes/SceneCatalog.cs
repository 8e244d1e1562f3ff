using Tetherfall.Engine.Scenes;

namespace Tetherfall.Scenes;

/// <summary>Every scene of the game by build index; each scene's builder is registered here.</summary>
public static class SceneCatalog
{
    public const int Loading = SceneIndex.Loading;
    public const int Menu = SceneIndex.Menu;
    public const int Demo = 90;

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Loading, "Loading", LoadingScene.Build);
        scenes.Register(Menu, "Menu", MenuScene.Build);
        scenes.Register(CityScene.BuildIndex, CityScene.Name, CityScene.Build);
        scenes.Register(SceneIndex.Practice, PracticeScene.Name, PracticeScene.Build);
        StoryScenes.Register(scenes);
        scenes.Register(Demo, "Demo", DemoScene.Build);
    }

    /// <summary>The scene the game opens with: the loading scene once there is one, else the demo.</summary>
    public static int FirstScene(SceneManager scenes) => scenes.Has(Loading) ? Loading : Demo;
}
