using System.Numerics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using static Tetherfall.Content.Art.BuildingStyle;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 9: the helicopter run. Night roofs streamed without end (the four stretches of
/// <see cref="HelicopterRunSegments"/>, the first one first) while the story's helicopter hunts the doll from
/// overhead; shooting it down is the way out: its wreck moves the story on. The cut scene shows the helicopter.
/// </summary>
public static class HelicopterRunScene
{
    public const int BuildIndex = SceneIndex.FirstStory + 2;
    public const string Name = "HelicopterRun";

    public static readonly Vector2 Spawn = new(-34f, 4.5f);

    /// <summary>Where the helicopter starts: ahead of and above the doll, inside the band it keeps.</summary>
    public static readonly Vector2 HelicopterStart = Spawn + new Vector2(18f, 7f);

    public const int PickupStock = 4;

    public const float OrthographicSize = 9f, ScreenX = 0.28f;

    /// <summary>The helicopter's flight-law scale: at 3 it keeps up with a doll swinging at about 15 units a second.</summary>
    public const float HelicopterSpeed = 3f;

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 3, "Helicopter run", "Hubschrauberjagd");
        var s = play.Stage;
        play.Backdrop = StoryBackdrop.Night(scene, Spawn, OrthographicSize);
        s.Street(-90f, 0f);
        s.Building(-40f, 24f, 2f, Concrete);
        s.Building(-16f, 16f, 2f, Brick);
        s.Tower(-30f, 8f, 17f);
        s.Tower(-12f, 6f, 20f);
        s.Hint(Spawn.X, "A helicopter hunts you. Click it quickly to hook it and shoot", "Ein Hubschrauber jagt dich. Klicke kurz auf ihn, um ihn zu treffen");
        s.Hint(-6f, "Hook its missiles and fling them back: they hit it hard", "Fang seine Raketen mit dem Seil und schleudere sie zurück: das trifft ihn hart");

        var segments = play.StreamedSegments(HelicopterRunSegments.All);

        play.AddDoll(Spawn);
        // a wider view with more of it ahead: the helicopter keeps 16 to 20 units ahead of the doll
        play.Camera.Lens.OrthographicSize = OrthographicSize;
        play.Camera.ScreenX = ScreenX;
        play.Stream(segments);
        // faster than the default, so a doll swinging flat out does not leave it behind
        StoryHelicopter.Add(scene, play.Body, HelicopterStart, wreck: HelicopterWrecks.StoryBoss).speed = HelicopterSpeed;

        play.CutScene(null, 0f, (0f, Spawn.X + 4f, 4f), (1.8f, HelicopterStart.X + 2f, HelicopterStart.Y), (4f, Spawn.X + 8f, 3f));
        play.Shelf.Prepare(CityProps.HealthPickupTemplate, PickupStock);
        play.Shelf.Prepare(HelicopterWrecks.StoryBoss, 1);
        play.Finish(missiles: 6, charges: 0, blasts: 4);
    }
}
