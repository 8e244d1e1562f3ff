using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using static Tetherfall.Scenes.ForestTree;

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
        var play = StoryPlay.Begin(scene, 4, "The forest edge", "Am Waldrand", theme: SoundNames.Forest, extraEffects: [(SoundNames.Rhino, 1f), (SoundNames.RhinoStep, 0.8f)]);
        var s = play.Stage;
        var level = s.Root;
        play.Backdrop = StoryBackdrop.Woods(scene, Spawn);

        Floor(s, -70f, 40f, bankLeft: false);
        s.Hint(Spawn.X, "Armoured beasts charge along the ground: keep to the trees", "Gepanzerte Tiere stürmen am Boden: bleib in den Bäumen");
        ForestProps.Tree(level, -40f, Pine);
        ForestProps.Tree(level, -24f, ShortBroad);
        ForestProps.Foliage(level, -18f, fern: true);
        ForestProps.Tree(level, -8f, TallBroad);
        ForestProps.Tree(level, 2f, Pine);
        ForestProps.Tree(level, 8f, TallRound);
        ForestProps.Mushrooms(level, 14f);
        ForestProps.Tree(level, 24f, TallBroad);
        ForestProps.Tree(level, 35f, ShortRound);
        ForestProps.Rock(level, 37f, big: true);
        s.Hint(44f, "Shoot a rider and its beast halts for a moment", "Triff einen Reiter, und sein Tier hält kurz an");

        Floor(s, 52f, 132f);
        s.Easy(ForestProps.Tree(level, 54f, ShortBroad));
        ForestProps.Rock(level, 56f, big: true);
        ForestProps.Tree(level, 62f, TallBroad);
        s.Pickup(70f, 12f);
        ForestProps.Tree(level, 76f, TallRound);
        ForestProps.Foliage(level, 82f, fern: false);
        ForestProps.Tree(level, 89f, ShortBroad);
        Beast(s, 96f);
        ForestProps.Tree(level, 102f, TallBroad);
        ForestProps.Tree(level, 108f, Pine);
        ForestProps.Tree(level, 116f, TallRound);
        ForestProps.Tree(level, 127f, TallBroad);
        ForestProps.Rock(level, 129f, big: true);
        s.Hint(134f, "Ravines are deep: cross them from the trees", "Schluchten sind tief: überquere sie von den Bäumen aus");
        s.Easy(s.Pickup(139f, 9f));

        Floor(s, 146f, 280f, bankRight: false);
        ForestProps.Rock(level, 148f, big: true);
        ForestProps.Tree(level, 152f, TallBroad);
        ForestProps.Tree(level, 166f, TallRound);
        Beast(s, 176f);
        ForestProps.Tree(level, 180f, ShortBroad);
        ForestProps.Foliage(level, 184f, fern: true);
        s.Pickup(190f, 12f);
        ForestProps.Rock(level, 194f, big: true);
        ForestProps.Tree(level, 196f, TallBroad);
        ForestProps.Tree(level, 208f, TallRound);
        Beast(s, 214f);
        ForestProps.Tree(level, 222f, TallBroad);
        ForestProps.Rock(level, 230f, big: true);
        s.Easy(s.Pickup(232f, 10f));
        ForestProps.Tree(level, 238f, ShortBroad);
        ForestProps.Mushrooms(level, 244f);
        ForestProps.Tree(level, 258f, Pine);
        s.Exit(ExitX, GameArt.Shared.Story.Gate);

        play.AddDoll(Spawn);
        play.CutScene(null, 0f, (0f, 96f, 5f), (2.4f, 176f, 6f), (5f, Spawn.X + 8f, 3f));
        play.Shelf.Prepare(RhinoTemplates.RamHit, RamHits);
        play.Finish(missiles: 0, charges: 0, blasts: 0);
    }

    /// <summary>A stretch of forest floor at y = 0, known to the stage as footing.</summary>
    public static void Floor(StoryStage s, float x0, float x1, bool bankLeft = true, bool bankRight = true)
    {
        ForestProps.Ground(s.Root, x0, x1, bankLeft, bankRight);
        s.AddFooting(x0, x1, 0f);
    }

    /// <summary>A beast with its rider on the floor at x, facing -x; the rocks on either side hold its patrol.</summary>
    public static void Beast(StoryStage s, float x) => RhinoTemplates.Rhino.Instantiate(s.Scene, new Vector3(x, s.RoofAt(x), 0f), 0f, s.Root.Transform);
}
