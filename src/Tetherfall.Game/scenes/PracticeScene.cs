using System.Numerics;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The practice playground: a street of buildings of several heights, dim towers behind them that catch a rope,
/// a crate to drag, a goon of each attack pattern on the rooftops ahead, a helicopter that chases the doll, and the
/// doll with a camera that follows it; the pause menu leads back to the menu.
/// </summary>
public static class PracticeScene
{
    public const int BuildIndex = SceneIndex.Practice;
    public const string Name = "Practice";
    public const float OrthographicSize = 9f;

    /// <summary>Where the doll starts, above the street.</summary>
    public static readonly Vector2 Spawn = new(0f, 3f);

    /// <summary>Where the helicopter starts: ahead of and above the doll, inside the band it keeps.</summary>
    public static readonly Vector2 HelicopterStart = new(18f, 7f);

    private static readonly Color TowerTint = new(0.45f, 0.45f, 0.62f);

    /// <summary>Buildings as (left edge, width, height, style), standing on the street.</summary>
    public static readonly (float X, float Width, float Height, BuildingStyle Style)[] Buildings =
    [
        (-34f, 12f, 28f, BuildingStyle.Concrete),
        (14f, 8f, 10f, BuildingStyle.Brick),
        (28f, 6f, 16f, BuildingStyle.Glass),
        (40f, 12f, 7f, BuildingStyle.Concrete),
        (58f, 6f, 22f, BuildingStyle.Glass),
        (70f, 12f, 13f, BuildingStyle.Brick),
        (90f, 8f, 19f, BuildingStyle.Concrete),
        (104f, 12f, 10f, BuildingStyle.Brick),
        (122f, 16f, 25f, BuildingStyle.Glass),
    ];

    /// <summary>Background towers as (left edge, width, height); they meet nothing but catch a rope.</summary>
    public static readonly (float X, float Width, float Height)[] Towers =
    [
        (0f, 8f, 25f),
        (46f, 8f, 31f),
        (76f, 6f, 28f),
        (108f, 8f, 34f),
    ];

    /// <summary>The goons as (building index, attack pattern): one of each pattern, on the roofs past the first building.</summary>
    public static readonly (int Building, int Type)[] Goons = [(2, 0), (3, 1), (4, 2), (5, 3), (6, 4), (7, 5)];

    public static void Build(Scene scene)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);

        SceneBits.Pool(scene, [HitJointTemplate.Pool, .. CombatPools.All()]);
        // the fights' missiles, charges, blasts and wrecks are made again from here, so play builds none
        var shelf = new GameObject(scene, "CopyShelf").Add(new CopyShelf());
        var audio = RopeSoundBank.AudioManager(scene, Services.SoundNames.CityTheme);
        EnemySoundBank.AddTo(audio);

        SceneBits.Skyline(scene, OrthographicSize);
        SceneBits.Street(scene, -60f, 160f);
        var buildings = new GameObject[Buildings.Length];
        for (int i = 0; i < Buildings.Length; i++)
        {
            var (x, w, h, style) = Buildings[i];
            buildings[i] = SceneBits.Building(scene, "Building " + (i + 1), x, w, h, style, seed: i);
        }
        for (int i = 0; i < Towers.Length; i++)
        {
            var (x, w, h) = Towers[i];
            SceneBits.Building(scene, "Tower " + (i + 1), x, w, h, BuildingStyle.Glass, seed: 20 + i, GameLayers.Background, order: -60, tint: TowerTint);
        }
        SceneBits.Crate(scene, "Crate", new Vector2(8f, 0.7f), 3f);
        foreach (var (building, type) in Goons) EnemyTemplates.For(type).Instantiate(scene, SceneBits.RoofSpot(buildings[building], EnemyTuning.StandingHeight).WithZ());

        var doll = PlayerDoll.Template.Instantiate(scene, Spawn.WithZ());
        var body = PlayerDoll.BodyOf(doll);
        // a practice fall puts the doll back on a building, at no cost
        body.Add(new SpiderDead { storyMode = false, buildingsLayer = GameLayers.Buildings, lines = PlayerDoll.RopeLines(doll) });
        StoryHelicopter.Add(scene, body, HelicopterStart);
        SceneBits.FollowingCamera(scene, body.Transform, OrthographicSize);
        PlaySceneInterface.Add(scene, audio, body.GetComponent<RopeController>());
        HealthBarWidget.Add(scene, doll.GetComponent<PlayerHealth>()!);
        shelf.Prepare(ProjectileTemplates.Missile, 6);
        shelf.Prepare(ProjectileTemplates.Charge, 3);
        shelf.Prepare(BlastTemplates.Explosion, 3);
        shelf.Prepare(BlastTemplates.BombBlast, 3);
        shelf.Prepare(HelicopterWrecks.Story, 1);
    }
}
