using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using static Tetherfall.Scenes.ForestPieces;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 10: the forest's edge beyond the city. Tall trees to swing from over a floor where armoured beasts
/// with riders patrol between rocks and charge the doll on the ground, and two deep ravines to cross. The cut scene
/// runs over the beasts and back to the doll.
/// </summary>
public static class ForestEdgeScene
{
    public const int BuildIndex = SceneIndex.FirstStory + 3;
    public const string Name = "ForestEdge";

    public static readonly Vector2 Spawn = new(-34f, 3f);

    public const float ExitX = 250f;

    /// <summary>The dust of a ram strike, one per beast.</summary>
    public const int RamHits = 3;

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 4, "The forest edge", "Am Waldrand", extraEffects: [(SoundNames.Rhino, 1f), (SoundNames.RhinoStep, 0.8f)]);
        var s = play.Stage;
        play.Backdrop = StoryBackdrop.Woods(scene, Spawn);

        Ground(s, -70f, 40f, bankLeft: false);
        s.Hint(Spawn.X, "Armoured beasts charge along the ground: keep to the trees", "Gepanzerte Tiere stürmen am Boden: bleib in den Bäumen");
        Pine(s, -40f);
        Tree(s, -24f, tall: false);
        Fern(s, -18f);
        Tree(s, -8f);
        Pine(s, 2f);
        Tree(s, 8f, broad: false);
        Mushrooms(s, 14f);
        Tree(s, 24f);
        Tree(s, 35f, tall: false, broad: false);
        Boulder(s, 37f);
        s.Hint(44f, "Shoot a rider and its beast halts for a moment", "Triff einen Reiter, und sein Tier hält kurz an");

        Ground(s, 52f, 132f);
        s.Easy(Tree(s, 54f, tall: false));
        Boulder(s, 56f);
        Tree(s, 62f);
        s.Pickup(70f, 12f);
        Tree(s, 76f, broad: false);
        Fern(s, 82f);
        Tree(s, 89f, tall: false);
        Beast(s, 96f);
        Tree(s, 102f);
        Pine(s, 108f);
        Tree(s, 116f, broad: false);
        Tree(s, 127f);
        Boulder(s, 129f);
        s.Hint(134f, "Ravines are deep: cross them from the trees", "Schluchten sind tief: überquere sie von den Bäumen aus");
        s.Easy(s.Pickup(139f, 9f));

        Ground(s, 146f, 280f, bankRight: false);
        Boulder(s, 148f);
        Tree(s, 152f);
        Tree(s, 166f, broad: false);
        Beast(s, 176f);
        Fern(s, 184f);
        Tree(s, 180f, tall: false);
        s.Pickup(190f, 12f);
        Boulder(s, 194f);
        Tree(s, 196f);
        Tree(s, 208f, broad: false);
        Beast(s, 214f);
        Tree(s, 222f);
        Boulder(s, 230f);
        s.Easy(s.Pickup(232f, 10f));
        Tree(s, 238f, tall: false);
        Mushrooms(s, 244f);
        Pine(s, 258f);
        s.Exit(ExitX, GameArt.Shared.Story.Gate);

        play.AddDoll(Spawn);
        play.CutScene(null, 0f, (0f, 96f, 5f), (2.4f, 176f, 6f), (5f, Spawn.X + 8f, 3f));
        play.Shelf.Prepare(RhinoTemplates.RamHit, RamHits);
        play.Finish(missiles: 0, charges: 0, blasts: 0);
    }
}
