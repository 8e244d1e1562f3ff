using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The tutorial's three lessons, from the menu's tutorial button to the practice ground.</summary>
public static class TutorialScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneIndex.Tutorial, RopesLesson.Name, RopesLesson.Build);
        scenes.Register(SceneIndex.ShootingTutorial, ShootingLesson.Name, ShootingLesson.Build);
        scenes.Register(SceneIndex.AfterShootingTutorial, TogetherLesson.Name, TogetherLesson.Build);
    }
}
