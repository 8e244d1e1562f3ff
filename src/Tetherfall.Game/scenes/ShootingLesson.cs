using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Level;
using Tetherfall.Rig;

namespace Tetherfall.Scenes;

/// <summary>
/// The second lesson (scene 4), shooting: the doll stands on a trapdoor between two roofs, three goon dummies stand
/// on posts above a low roof across the street, and a quick click on one shoots it. Once all three are off their
/// posts the trapdoor opens; the doll drops down the shaft into the way out, which only it can reach, and the last
/// lesson follows.
/// </summary>
public static class ShootingLesson
{
    public const string Name = "Tutorial: shooting";

    public const float Roof = 12f;

    /// <summary>The shaft between the two roofs, under the trapdoor.</summary>
    public const float ShaftLeft = -3f, ShaftRight = 1f, ShaftFloor = -4f;

    public static readonly Vector2 Spawn = new((ShaftLeft + ShaftRight) / 2f, Roof + 2.5f);

    /// <summary>
    /// The dummies' posts: where each post's top stands, over the low roof; each further one higher, so no post stands
    /// in the line from the doll to a dummy behind it.
    /// </summary>
    public static readonly Vector2[] Posts = [new(13f, 11f), new(17.5f, 13f), new(22f, 15.5f)];

    public const float LowRoof = 3f;

    /// <summary>A hint zone of the given centre and size whose layer says what it meets.</summary>
    private static void Zone(StoryStage stage, Vector2 centre, Vector2 size, TutorialHint hint, int layer)
    {
        var zone = stage.Root.AddChild("HintZone");
        zone.Layer = layer;
        zone.Transform.LocalPosition = centre.WithZ();
        zone.Add(new BoxCollider { IsTrigger = true, Size = size });
        zone.Add(new SwitchText { text = stage.HintText, newEnglishText = hint.English, newGermanText = hint.German });
    }

    public static void Build(Scene scene)
    {
        var stage = TutorialPlay.Begin(scene, 2, TutorialHints.ShootingLesson, TutorialHints.Shoot, Spawn);
        var art = GameArt.Shared.Tutorial;
        stage.Street(-40f, 70f);
        stage.Tower(-18f, 8f, 22f);
        stage.Tower(28f, 8f, 30f);
        stage.Building(ShaftLeft - 9f, 9f, Roof, BuildingStyle.Brick);
        stage.Building(ShaftRight, 7f, Roof, BuildingStyle.Concrete);
        stage.Building(10f, 15f, LowRoof, BuildingStyle.Brick);

        var hatch = stage.Root.AddChild("Trapdoor");
        hatch.Layer = GameLayers.Ground;
        hatch.Transform.LocalPosition = new Vector3(Spawn.X, Roof - TutorialArt.HatchHeight / 2f, 0f);
        hatch.Add(new BoxCollider { Size = new Vector2(ShaftRight - ShaftLeft, TutorialArt.HatchHeight) });
        hatch.Add(new SpriteRenderer { Sprite = art.Hatch, SortingOrder = 2 });

        // the shaft's floor and the way out just above it: nothing but the doll falls in here
        var floor = stage.Root.AddChild("ShaftFloor");
        floor.Layer = GameLayers.Ground;
        floor.Transform.LocalPosition = new Vector3(Spawn.X, ShaftFloor - 1f, 0f);
        floor.Add(new BoxCollider { Size = new Vector2(ShaftRight - ShaftLeft, 2f) });
        var exit = stage.Root.AddChild("WayOut");
        exit.Transform.LocalPosition = new Vector3(Spawn.X, ShaftFloor + 1.5f, 0f);
        exit.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(ShaftRight - ShaftLeft, 3f) });
        exit.Add(new ShootingTutorialEnd());
        Zone(stage, new Vector2(Spawn.X, Roof - 4f), new Vector2(ShaftRight - ShaftLeft, 2f), TutorialHints.Cleared, GameLayers.Hints);

        var opener = stage.Root.Add(new OpenWhenCleared { door = hatch, clearedBelow = Posts.Min(p => p.Y) - 3f });
        foreach (var top in Posts)
        {
            var post = stage.Root.AddChild("Post");
            post.Layer = GameLayers.Ground;
            post.Transform.LocalPosition = top.WithZ();
            float height = top.Y - LowRoof;
            post.Add(new BoxCollider { Size = new Vector2(TutorialArt.PostWidth, height), Offset = new Vector2(0f, -height / 2f) });
            // behind the low roof, which hides the pole's foot
            post.Add(new SpriteRenderer { Sprite = art.Post, SortingLayerName = SortingLayers.Background, SortingOrder = -1 });
            var dummy = TutorialPlay.Dummy(scene, top);
            opener.targets.Add(dummy.Transform.GetChild(0).GameObject);
        }
        // over the low roof, meeting whatever falls: the first dummy knocked off shows the next hint
        Zone(stage, new Vector2(17.5f, LowRoof + 2.5f), new Vector2(15f, 2f), TutorialHints.OnlyQuickClicks, GameLayers.Default);

        TutorialPlay.AddDoll(stage, PlayerDoll.With(static () => new ShootTutorial(), static () => new TutorialBalance()), Spawn);
    }
}
