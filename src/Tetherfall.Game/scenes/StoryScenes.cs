/*
 * Keeps the story's scenes in one table of build index, name and builder, which Register hands to
 * the scene manager and Indices reads for the numbers alone.
 */
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The story's chain of scenes by build index, from <see cref="SceneIndex.FirstStory"/> on; each hands over to the next.</summary>
public static class StoryScenes
{
    /// <summary>
    /// Each index comes from the scene's own BuildIndex, not from its row, so moving a row changes
    /// only the order of Indices and of registration.
    /// </summary>
    public static readonly (int Index, string Name, Action<Scene> Build)[] All =
    [
        (RooftopsScene.BuildIndex, RooftopsScene.Name, RooftopsScene.Build),
        (ConstructionYardScene.BuildIndex, ConstructionYardScene.Name, ConstructionYardScene.Build),
        (HelicopterRunScene.BuildIndex, HelicopterRunScene.Name, HelicopterRunScene.Build),
        (ForestEdgeScene.BuildIndex, ForestEdgeScene.Name, ForestEdgeScene.Build),
        (TitanWalkScene.BuildIndex, TitanWalkScene.Name, TitanWalkScene.Build),
        (GliderChaseScene.BuildIndex, GliderChaseScene.Name, GliderChaseScene.Build),
        (GliderRoostScene.BuildIndex, GliderRoostScene.Name, GliderRoostScene.Build),
        (FinaleScene.BuildIndex, FinaleScene.Name, FinaleScene.Build),
    ];

    /// <summary>
    /// Evaluated lazily in table order, not sorted by number.
    /// </summary>
    public static IEnumerable<int> Indices => All.Select(s => s.Index);

    public static void Register(SceneManager scenes)
    {
        // Passes the builder on without calling it.
        foreach (var (index, name, build) in All) scenes.Register(index, name, build);
    }
}
