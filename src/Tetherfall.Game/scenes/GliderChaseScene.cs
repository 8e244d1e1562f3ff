using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Menus;
using Tetherfall.Services;
using static Tetherfall.Content.Art.BuildingStyle;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 12: the glider chase. Morning roofs streamed without end (the four stretches of
/// <see cref="GliderChaseSegments"/>, the first one first) while the glider flees ahead; the line at the top shows how
/// far. Swinging within 5 units of it catches it up: it shakes the doll off and flees to its roost, the next scene.
/// The cut scene shows it hovering ahead; it takes off once play begins.
/// </summary>
public static class GliderChaseScene
{
    public const int BuildIndex = SceneIndex.FirstStory + 5;
    public const string Name = "GliderChase";

    public static readonly Vector2 Spawn = new(-34f, 4.5f);

    /// <summary>Where the glider starts: ahead of the doll and inside the band above it that it keeps.</summary>
    public static readonly Vector2 GliderStart = Spawn + new Vector2(20f, 4f);

    public const int PickupStock = 4;

    /// <summary>A wider view with more of it ahead, where the glider flies.</summary>
    public const float OrthographicSize = 9f, ScreenX = 0.28f;

    /// <summary>The glider's law's scale: at 3 its pace near the doll (about 17 units a second) matches a doll swinging flat out, so only the growing handicap lets it be caught.</summary>
    public const float GliderSpeed = 3f;

    /// <summary>The catch: the card shows, the camera shakes and the rider laughs.</summary>
    public const float CatchShake = 3f, CatchShakeSeconds = 0.4f;

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 6, "The glider", "Der Gleiter", extraEffects: (SoundNames.Laugh2, 1f));
        var s = play.Stage;
        play.Backdrop = StoryBackdrop.Sunset(scene, Spawn);
        s.Street(-90f, 0f);
        s.Building(-40f, 24f, 2f, Concrete);
        s.Building(-16f, 16f, 2f, Brick);
        s.Tower(-30f, 8f, 17f);
        s.Tower(-12f, 6f, 20f);
        s.Hint(Spawn.X, "The glider is getting away. Swing after it and catch it up", "Der Gleiter entkommt. Schwing ihm nach und hol ihn ein");
        s.Hint(-4f, "The line at the top shows how far ahead it is", "Die Linie oben zeigt, wie weit er voraus ist");

        var segments = play.StreamedSegments(GliderChaseSegments.All);

        var doll = play.AddDoll(Spawn);
        play.Camera.Lens.OrthographicSize = OrthographicSize;
        play.Camera.ScreenX = ScreenX;
        play.Stream(segments);

        var ui = GliderChaseInterface.Add(scene);
        if (doll.GetComponent<SetSkin>() is { } skin) skin.spiderFace2 = ui.Face;
        var glider = GoblinBuild.Fleeing(scene, GliderStart, play.Body);
        glider.speed = GliderSpeed;
        glider.lineImage = ui.Line;
        glider.SpiderFace = ui.Head;
        glider.endTimeline = CatchTimeline(scene, ui, play.Audio);
        glider.ShowGap(GliderStart.X - Spawn.X);
        // its dash and handicap clock start with play, so the cut scene can show it and the doll is not left behind
        glider.Enabled = false;
        new GameObject(scene, "GliderStart").Add(new StartsAfterCutScene { target = glider });

        play.CutScene(null, 0f, (0f, Spawn.X + 4f, 4f), (1.8f, GliderStart.X + 4f, GliderStart.Y), (4.2f, Spawn.X + 8f, 3f));
        play.Shelf.Prepare(CityProps.HealthPickupTemplate, PickupStock);
        play.Finish(missiles: 0, charges: 0, blasts: 0);
    }

    private static TimelinePlayer CatchTimeline(Scene scene, GliderChaseInterface ui, AudioManager audio)
    {
        var timeline = new Timeline()
            .Add(new ActivationTrack(ui.CaughtCard, 0f, Enemies.GoblinFlyingAway.CatchSeconds + 1f, activeAfter: true))
            .Add(new CallTrack().At(0f, () =>
            {
                SharedInstance.Of<ICameraShake>()?.ShakeCamera(CatchShake, CatchShakeSeconds);
                audio.Play(SoundNames.Laugh2, 1f);
            }));
        timeline.Duration = Enemies.GoblinFlyingAway.CatchSeconds;
        return new GameObject(scene, "CatchScene").Add(new TimelinePlayer { Timeline = timeline });
    }
}
