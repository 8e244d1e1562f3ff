using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Services;
using Names = Tetherfall.Services.SoundNames;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 17, the fighting arena: a closed foundry hall where enemies with health drop in through hatches at a
/// quickening pace; the doll swings, hooks, flings and shoots until its health runs out. Falls down the furnace
/// shaft cost health and put the doll back on the floor.
/// </summary>
public static class ArenaScene
{
    public const int BuildIndex = SceneIndex.Arena;
    public const string Name = "Arena";
    public const float OrthographicSize = 12f;

    /// <summary>Copies stocked per enemy kind: one per hatch that makes it, and two for more drops at busy hatches.</summary>
    public const int SpareEnemies = 2;

    public const int Missiles = 6, Charges = 6, Blasts = 3, BombBlasts = 8;

    public static void Build(Scene scene)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);

        SceneBits.Pool(scene, [HitJointTemplate.Pool, .. CombatPools.All(), .. CityPool.PointsPopUps()]);
        var audio = Audio(scene);
        // before the spawn points, so their copies come from it and go back to it
        var shelf = new GameObject(scene, "CopyShelf").Add(new CopyShelf());
        ArenaHall.Build(scene);
        var points = ArenaHatches.Build(scene);

        var doll = PlayerDoll.Template.Instantiate(scene, ArenaLayout.Spawn.WithZ());
        var body = PlayerDoll.BodyOf(doll);
        var health = doll.GetComponent<PlayerHealth>()!;
        health.figthingModeHealth = true;

        var ui = ArenaInterface.Add(scene);
        var ads = GameSettings.For(scene.Host);
        var keeper = new PointSystemFigthingMode
        {
            spiderBody = body,
            figthingSpawnPoints = points,
            playStoreID = ads.RewardedAdGameId,
            isTestAd = ads.RewardedAdTestMode,
        };
        ui.Connect(keeper);
        new GameObject(scene, "PointSystemFigthingMode").Add(keeper);

        body.Add(new SpiderDeadFigthingMode { buildingsLayer = GameLayers.Buildings, lines = PlayerDoll.RopeLines(doll) });
        var camera = SceneBits.FollowingCamera(scene, body.Transform, OrthographicSize);
        camera.ScreenX = 0.5f;
        camera.ScreenY = 0.45f;

        PlaySceneInterface.Add(scene, audio, body.GetComponent<RopeController>());
        HealthBarWidget.Add(scene, health);
        Stock(shelf);
    }

    /// <summary>The rope's sounds, the fall, the enemies' shots, hits, throws and blasts, and the arena's theme.</summary>
    private static AudioManager Audio(Scene scene)
    {
        var audio = RopeSoundBank.AudioManager(scene, Names.ArenaTheme);
        audio.sounds = [.. audio.sounds, new Sound { name = Names.SpideyFall, clip = Content.SoundLibrary.Shared.Get(Names.SpideyFall), volume = 1f }];
        EnemySoundBank.AddTo(audio);
        return audio;
    }

    /// <summary>Every copy the fights make, stocked while the scene is built, so play builds none.</summary>
    private static void Stock(CopyShelf shelf)
    {
        for (int type = 0; type < 6; type++)
        {
            int hatches = 0;
            foreach (var (_, _, types) in ArenaLayout.Hatches)
                if (Array.IndexOf(types, type) >= 0) hatches++;
            if (hatches > 0) shelf.Prepare(ArenaHatches.Enemy(type), hatches + SpareEnemies);
        }
        shelf.Prepare(ProjectileTemplates.Missile, Missiles);
        shelf.Prepare(ProjectileTemplates.Charge, Charges);
        shelf.Prepare(BlastTemplates.Explosion, Blasts);
        shelf.Prepare(BlastTemplates.BombBlast, BombBlasts);
    }
}
