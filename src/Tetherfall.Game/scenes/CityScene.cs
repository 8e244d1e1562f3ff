using System.Numerics;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 2, the endless city chase: the doll sets off from a launch roof over streamed rooftop segments while
/// the pursuer closes in from far behind; the street lies far below, so a gap is a fall.
/// </summary>
public static class CityScene
{
    public const int BuildIndex = SceneIndex.EndlessCity;
    public const string Name = "EndlessCity";
    public const float OrthographicSize = 8f;

    /// <summary>Where the camera keeps the doll, as a share of the screen's height from the bottom.</summary>
    public const float ScreenY = 0.36f;

    /// <summary>Where the camera keeps the doll, as a share of the screen's width from the left.</summary>
    public const float ScreenX = 0.33f;

    /// <summary>The launch roof in front of the first segment, and where the doll starts on it: standing, its soles on the roof.</summary>
    public const float LaunchLeft = -24f, LaunchRoof = 2f;
    public static readonly Vector2 Spawn = new(-14f, LaunchRoof + PlayerDoll.SoleDrop + 0.02f);

    private static readonly BuildingStyle[] LaunchStyles = [BuildingStyle.Concrete, BuildingStyle.Brick, BuildingStyle.Glass];

    public static void Build(Scene scene)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);

        CityPool.Build(scene);
        var audio = CityAudio.Build(scene);

        var sky = SceneBits.Skyline(scene, OrthographicSize);
        sky.Transform.Position = new Vector3(Spawn.X, Spawn.Y, 0f);
        // the launch roof looks different from run to run, as the openings after it come in their own order
        var random = scene.Host.Random;
        var launchStyle = LaunchStyles[random.Range(0, LaunchStyles.Length)];
        SceneBits.Building(scene, "LaunchRoof", LaunchLeft, 24f, LaunchRoof - CitySegments.StreetY, launchStyle, seed: random.Range(0, 1000), baseY: CitySegments.StreetY);
        SceneBits.Street(scene, LaunchLeft - 40f, 0f, CitySegments.StreetY);

        var (shelf, segments) = EndlessRun.Segments(scene, CitySegments.All, CitySegmentBuilder.Build);

        var doll = PlayerDoll.Template.Instantiate(scene, Spawn.WithZ());
        var body = PlayerDoll.BodyOf(doll);
        body.Add(new StandingStart());
        var sounds = CollisionSounds(doll);

        var ui = CityInterface.Add(scene);
        if (doll.GetComponent<Menus.SetSkin>() is { } skin) skin.spiderFace = ui.Face;
        var keeper = new PointSystem { spiderBody = body, collisionSounds = sounds };
        EndlessRun.Advertising(scene, keeper);
        ui.Connect(keeper);
        var puppet = CityPursuer.Build(scene, new Vector2(keeper.OcPosition - PursuerPuppet.Trail, Spawn.Y + PursuerPuppet.Lift));
        keeper.octoPuppet = puppet;
        new GameObject(scene, "PointSystem").Add(keeper);

        EndlessRun.Streamer(scene, segments, body, CitySegments.Openings, CitySegments.Gentle, CitySegments.GentlePlacements);

        body.Add(new SpiderDead { storyMode = false, pointSystem = keeper, buildingsLayer = GameLayers.Buildings, lines = PlayerDoll.RopeLines(doll) });
        var camera = SceneBits.FollowingCamera(scene, body.Transform, OrthographicSize);
        // more sky than street and more city ahead than behind: the holds that matter are above and ahead
        camera.ScreenX = ScreenX;
        camera.ScreenY = ScreenY;
        body.Add(new DecreaseSpeeed { cam = camera, pointSystem = keeper });

        CityHelicopter.Add(scene, body, keeper);

        PlaySceneInterface.Add(scene, audio, body.GetComponent<RopeController>());
        HealthBarWidget.Add(scene, doll.GetComponent<PlayerHealth>()!);
        CityCopies.Stock(shelf);
    }

    /// <summary>Every part of the doll reports its collisions; the keeper ends air time on each.</summary>
    internal static CollsionSound[] CollisionSounds(GameObject doll)
    {
        var parts = new List<CollsionSound>();
        for (int i = 0; i < doll.Transform.ChildCount; i++)
        {
            var part = doll.Transform.GetChild(i).GameObject;
            if (part.GetComponent<Engine.Physics.RigidBody>() != null) parts.Add(part.Add(new CollsionSound()));
        }
        return [.. parts];
    }
}
