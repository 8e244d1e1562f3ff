/*
 * Names the build indices used to load scenes; SceneHandOver also steps to the active index plus
 * one, so the numbers must follow the build's scene order.
 */
namespace Tetherfall.Services;

/// <summary>The build indices the game loads scenes by.</summary>
public static class SceneIndex
{
    public const int Loading = 0;
    public const int Menu = 1;
    public const int EndlessCity = 2;
    public const int Tutorial = 3;
    public const int ShootingTutorial = 4;
    public const int AfterShootingTutorial = 5;
    public const int Practice = 6;
    public const int FirstStory = 7;
    public const int EndlessForest = 16;
    public const int Arena = 17;
}
