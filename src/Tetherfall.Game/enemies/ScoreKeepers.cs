using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;

namespace Tetherfall.Enemies;

/// <summary>Finds a scene's score keeper of a mode; at most one exists, so the first of its kind is the one.</summary>
public static class ScoreKeepers
{
    public static IScoreKeeper? Find(Scene scene, ScoreKeeperKind kind)
    {
        foreach (var keeper in scene.FindObjectsOfType<IScoreKeeper>())
            if (keeper.Kind == kind) return keeper;
        return null;
    }
}
