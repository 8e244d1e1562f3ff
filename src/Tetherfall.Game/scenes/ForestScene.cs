using System.Numerics;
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
/// Build index 16, the endless forest run: the doll sets off from a clearing over streamed forest segments while
/// the giant walks after it from far behind, felling the trees it reaches. Beasts charge along the ground and goons
/// keep watch; a ravine is a fall that puts the doll back; lost health or the giant's reach ends the run.
/// </summary>
public static class ForestScene
{
    public const int BuildIndex = SceneIndex.EndlessForest;
    public const string Name = "EndlessForest";
    public const float OrthographicSize = 8f;

    /// <summary>Where the camera keeps the doll: lower than in the city, the ground matters here.</summary>
    public const float ScreenY = 0.3f;

    /// <summary>The clearing before the first segment, where the doll starts and where the giant sets out from.</summary>
    public const float ClearingLeft = -200f;
    public static readonly Vector2 Spawn = new(-14f, 3f);

    /// <summary>How far behind the doll's start the giant sets out.</summary>
    public const float TitanStart = 150f;

    public static void Build(Scene scene)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);

        CityPool.Build(scene);
        var audio = ForestAudio.Build(scene);

        var sky = SceneBits.Forestline(scene, OrthographicSize);
        sky.Transform.Position = new Vector3(Spawn.X, Spawn.Y, 0f);
        Clearing(scene);
        ForestBackdrop.Build(scene);

        var (shelf, segments) = EndlessRun.Segments(scene, ForestSegments.All, ForestSegmentBuilder.Build);

        var doll = PlayerDoll.Template.Instantiate(scene, Spawn.WithZ());
        var body = PlayerDoll.BodyOf(doll);
        var health = doll.GetComponent<PlayerHealth>()!;
        health.forestHealth = true;

        var titan = ForestTitan.Build(scene, new Vector2(Spawn.X - TitanStart, 0f));
        var camera = SceneBits.FollowingCamera(scene, body.Transform, OrthographicSize);
        camera.ScreenX = PointSystemForrest.RunScreenX;
        camera.ScreenY = ScreenY;
        body.Add(new DecreaseSpeeed { cam = camera });

        var ui = ForestInterface.Add(scene);
        if (doll.GetComponent<Menus.SetSkin>() is { } skin) skin.spiderFace = ui.Face;
        var keeper = new PointSystemForrest { spiderBody = body, collisionSounds = CityScene.CollisionSounds(doll), titanScript = titan, cam = camera };
        EndlessRun.Advertising(scene, keeper);
        ui.Connect(keeper);
        new GameObject(scene, "PointSystemForrest").Add(keeper);

        EndlessRun.Streamer(scene, segments, body);

        // a fall into a ravine puts the doll back on the ground beyond it
        body.Add(new SpiderDead { storyMode = false, buildingsLayer = GameLayers.Buildings, lines = PlayerDoll.RopeLines(doll) });

        PlaySceneInterface.Add(scene, audio, body.GetComponent<RopeController>());
        HealthBarWidget.Add(scene, health);
        ForestCopies.Stock(shelf);
    }

    /// <summary>The clearing: ground from far behind the start to the first segment, with a few trees for the first swing.</summary>
    private static void Clearing(Scene scene)
    {
        var clearing = new GameObject(scene, "Clearing");
        ForestProps.Ground(clearing, ClearingLeft, 0f, bankLeft: false, bankRight: false);
        for (float x = ClearingLeft + 8f; x < -30f; x += 16f) ForestProps.Tree(clearing, x, (int)x % 3 == 0 ? ForestTree.Pine : ForestTree.TallRound);
        ForestProps.Tree(clearing, -24f, ForestTree.TallBroad);
        ForestProps.Tree(clearing, -6f, ForestTree.TallRound);
        ForestProps.Foliage(clearing, -18f, fern: true);
        ForestProps.Mushrooms(clearing, -10f);
    }
}
