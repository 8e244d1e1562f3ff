using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Rig;
using Tetherfall.Services;
using Names = Tetherfall.Services.SoundNames;

namespace Tetherfall.Scenes;

/// <summary>
/// What every story scene is made of, in the order it is made: the physics set-up, the pool and the copy shelf,
/// the audio manager with the story's theme, the recorder for Continue, the story interface and the level kit
/// (<see cref="Begin"/>); then the doll with the story's fall and health rules, its camera and the play interface
/// (<see cref="AddDoll"/>); then the cut scene and the shelf's stock (<see cref="Finish"/>).
/// </summary>
public sealed class StoryPlay
{
    public const float OrthographicSize = 8f;

    /// <summary>The effects every story scene may play; the goons' come with them.</summary>
    public static readonly (string Name, float Volume)[] Effects =
    [
        (Names.WebShot, 0.8f), (Names.WebAttach, 0.6f), (Names.WebShooting, 0.9f), (Names.SpideyFall, 1f),
        (Names.Health, 0.9f), (Names.Leaves, 0.7f),
    ];

    private StoryPlay(Scene scene, CopyShelf shelf, AudioManager audio, StoryInterface ui, StoryStage stage)
    {
        Scene = scene;
        Shelf = shelf;
        Audio = audio;
        Interface = ui;
        Stage = stage;
    }

    public Scene Scene { get; }

    public CopyShelf Shelf { get; }

    /// <summary>The scene's pool; a scene adds the pools of its own enemies to it while it is built.</summary>
    public ObjectPooler Pool { get; private init; } = null!;

    /// <summary>What records the scene for Continue (<see cref="SetCurrentScene"/>).</summary>
    public GameObject Recorder { get; private init; } = null!;

    public AudioManager Audio { get; }

    public StoryInterface Interface { get; }

    public StoryStage Stage { get; }

    public GameObject Doll { get; private set; } = null!;

    public GameObject Body { get; private set; } = null!;

    public FollowCamera Camera { get; private set; } = null!;

    /// <summary>What the camera follows once the cut scene is over: the doll's body unless set (a boss's arena shows itself whole).</summary>
    public Transform? CameraTarget { get; set; }

    /// <summary>The scene's sky and skyline (one of <see cref="StoryBackdrop"/>'s), moved with the cut scene's opening.</summary>
    public GameObject? Backdrop { get; set; }

    /// <summary>
    /// Starts a story scene: chapter <paramref name="chapter"/> with its title in both languages; the sting (if any)
    /// joins the scene's songs and the extra effects its records.
    /// </summary>
    /// <remarks>The theme's record is always "Theme" (what a cut scene stops and brings back); its song is the story's unless given.</remarks>
    public static StoryPlay Begin(Scene scene, int chapter, string english, string german, string? intro = null, string theme = Names.Theme,
        params (string Name, float Volume)[] extraEffects)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);
        var pool = SceneBits.Pool(scene, [HitJointTemplate.Pool, .. CombatPools.All(), new(PoolTags.Leaves, CityPool.LeavesTemplate, CityPool.LeavesSize)]);
        // the fights' missiles, charges, blasts and wrecks are made again from here, so play builds none
        var shelf = new GameObject(scene, "CopyShelf").Add(new CopyShelf());
        var audio = MakeAudio(scene, intro, theme, extraEffects);
        var recorder = new GameObject(scene, "CurrentScene");
        recorder.Add(new SetCurrentScene());
        var ui = StoryInterface.Add(scene, chapter, english, german);
        return new StoryPlay(scene, shelf, audio, ui, new StoryStage(scene, "Level", ui.HintText)) { Pool = pool, Recorder = recorder };
    }

    /// <summary>The doll falling in at the spawn point, with the story's rules: a fall or lost health starts the scene again (or costs health above the easiest level).</summary>
    public GameObject AddDoll(Vector2 spawn)
    {
        Doll = PlayerDoll.Template.Instantiate(Scene, spawn.WithZ());
        Body = PlayerDoll.BodyOf(Doll);
        Body.Add(new SpiderDead { storyMode = true, buildingsLayer = GameLayers.Buildings, lines = PlayerDoll.RopeLines(Doll) });
        Camera = SceneBits.FollowingCamera(Scene, Body.Transform, OrthographicSize);
        Camera.ScreenX = CityScene.ScreenX;
        Camera.ScreenY = CityScene.ScreenY;
        PlaySceneInterface.Add(Scene, Audio, Body.GetComponent<RopeController>());
        HealthBarWidget.Add(Scene, Doll.GetComponent<PlayerHealth>()!);
        return Doll;
    }

    /// <summary>A still view of a whole stage instead of one that follows the doll (after <see cref="AddDoll"/>).</summary>
    public void FixedView(Vector2 centre, float size)
    {
        var view = new GameObject(Scene, "StageView");
        view.Transform.Position = centre.WithZ();
        Camera.Lens.OrthographicSize = size;
        Camera.ScreenX = 0.5f;
        Camera.ScreenY = 0.5f;
        Camera.Target = view.Transform;
        Camera.Transform.Position = new Vector3(centre.X, centre.Y, Camera.Transform.Position.Z);
        CameraTarget = view.Transform;
    }

    /// <summary>
    /// The stretches of roofs a run streams, built from their plans (switched off until laid); <see cref="Stream"/>
    /// lays them once the doll is in.
    /// </summary>
    public List<GameObject> StreamedSegments(IReadOnlyList<CitySegmentPlan> plans)
        => EndlessRun.WarmedSegments(Scene, plans, CitySegmentBuilder.Build);

    /// <summary>Lays the streamed stretches ahead of the doll, the first one first (after <see cref="AddDoll"/>).</summary>
    public void Stream(List<GameObject> segments)
        => new GameObject(Scene, "HelikopterManager").Add(new HelikopterManager { Segments = segments, spiderBody = Body });

    /// <summary>The scene's cut scene through the stops (seconds, x, y); see <see cref="StoryCutScene.Add"/>.</summary>
    public void CutScene(string? intro, float introTime, params (float Time, float X, float Y)[] stops)
    {
        var player = StoryCutScene.Add(Scene, Camera, CameraTarget ?? Body.Transform, Interface, Backdrop, intro, introTime, stops);
        player.ropeController = Body.GetComponent<RopeController>();
    }

    /// <summary>Stocks the shelf with what the scene's fights make, so play builds none of it.</summary>
    public void Finish(int missiles = 4, int charges = 3, int blasts = 3, int wrecks = 0)
    {
        Shelf.Prepare(ProjectileTemplates.Missile, missiles);
        Shelf.Prepare(ProjectileTemplates.Charge, charges);
        Shelf.Prepare(BlastTemplates.Explosion, blasts);
        Shelf.Prepare(BlastTemplates.BombBlast, blasts);
        if (wrecks > 0) Shelf.Prepare(HelicopterWrecks.Story, wrecks);
    }

    private static AudioManager MakeAudio(Scene scene, string? intro, string theme, (string Name, float Volume)[] extra)
    {
        var library = SoundLibrary.Shared;
        var sounds = new List<Sound>();
        foreach (var (name, volume) in Effects.Concat(extra)) sounds.Add(new Sound { name = name, clip = library.Get(name), volume = volume });
        var songs = new List<Sound> { new() { name = Names.Theme, clip = library.Get(theme), loop = true } };
        if (intro != null) songs.Add(new Sound { name = intro, clip = library.Get(intro) });
        var audio = new GameObject(scene, "AudioManager").Add(new AudioManager { sounds = [.. sounds], songs = [.. songs] });
        EnemySoundBank.AddTo(audio);
        return audio;
    }
}
