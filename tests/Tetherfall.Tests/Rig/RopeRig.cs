using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>
/// The rope controller without a doll: a kinematic body at the origin carries it, both hands sit on that body, and
/// the two arms it pulls are free bodies without gravity, so the anchors and hands stay where a test puts them and
/// an arm's velocity shows exactly the forces it got. One physics step per frame; a fixed camera 20 units high.
/// </summary>
public sealed class RopeRig : IDisposable
{
    public const float Step = 0.02f;
    public const float ArmMass = 1f;

    public static readonly AudioClip ShotClip = new("shot", 100, 1, new float[500]);
    public static readonly AudioClip AttachClip = new("attach", 100, 1, new float[500]);
    public static readonly AudioClip ShootingClip = new("shooting", 100, 1, new float[500]);

    private RopeRig(HeadlessRunner run, RopeController rope, Camera camera, AudioManager audio)
    {
        Run = run;
        Rope = rope;
        Camera = camera;
        Audio = audio;
    }

    public HeadlessRunner Run { get; }
    public RopeController Rope { get; }
    public Camera Camera { get; }
    public AudioManager Audio { get; }

    public RigidBody Body => Rope.GetComponent<RigidBody>()!;
    public RigidBody Arm(int a) => Rope.rbs[a]!;
    public LineRenderer Line(int a) => Rope.lines[a]!;
    public Vector2 Hand(int a) => Rope.HandPoint(a);

    public static RopeRig Open(Action<Scene>? place = null, Action<RopeController>? configure = null, Action<HeadlessRunner>? beforeLoad = null,
        Template? hitJoint = null, params ObjectPooler.Pool[] extraPools) => Open(static () => new SwingingScript(), place, configure, beforeLoad, hitJoint, extraPools);

    /// <summary>The same rig around another rope controller.</summary>
    public static RopeRig Open(Func<RopeController> controller, Action<Scene>? place = null, Action<RopeController>? configure = null,
        Action<HeadlessRunner>? beforeLoad = null, Template? hitJoint = null, params ObjectPooler.Pool[] extraPools)
    {
        var run = new HeadlessRunner { FrameSeconds = Step };
        beforeLoad?.Invoke(run);
        RopeController? rope = null;
        Camera? camera = null;
        AudioManager? audio = null;
        run.Load(51, "rope rig", scene =>
        {
            scene.Host.World.Gravity = PlayerDoll.Gravity;
            GameLayers.Configure(scene.Host.World);
            var joints = hitJoint == null ? HitJointTemplate.Pool : new ObjectPooler.Pool(PoolTags.EnemyHitJoint, hitJoint, HitJointTemplate.PoolSize);
            SceneBits.Pool(scene, [joints, .. extraPools]);
            audio = new GameObject(scene, "AudioManager").Add(new AudioManager
            {
                sounds =
                [
                    new Sound { name = SoundNames.WebShot, clip = ShotClip },
                    new Sound { name = SoundNames.WebAttach, clip = AttachClip },
                    new Sound { name = SoundNames.WebShooting, clip = ShootingClip },
                ],
            });
            var cam = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            camera = cam.Add(new Camera { OrthographicSize = 20f });
            place?.Invoke(scene);

            var body = new GameObject(scene, "Body") { Tag = ObjectTags.Player, Layer = GameLayers.Player };
            body.Add(new RigidBody { BodyType = BodyType.Kinematic });
            var arms = new RigidBody?[2];
            var lines = new LineRenderer?[2];
            for (int a = 0; a < 2; a++)
            {
                var arm = new GameObject(scene, "Arm" + a) { Layer = GameLayers.Player };
                arm.Transform.Position = new Vector3(-30f + 5f * a, -30f, 0f);
                arms[a] = arm.Add(new RigidBody { Mass = ArmMass, GravityScale = 0f, LinearDrag = 0f });
                var hand = body.AddChild("Hand" + a);
                lines[a] = hand.Add(new LineRenderer { Enabled = false, Color = Color.White });
            }
            var made = controller();
            made.rbs = arms;
            made.lines = lines;
            made.spiderForce = DollTuning.SpiderForce;
            made.resolution = 12;
            made.waveCount = 2;
            made.wobbleCount = 3;
            made.waveSize = 0.5f;
            made.layerMask = GameLayers.RopeSurfaces;
            made.backgroundGround = GameLayers.BackgroundScenery;
            made.missilesLayer = GameLayers.Projectiles;
            rope = body.Add(made);
            configure?.Invoke(rope);
        });
        run.Step();
        return new RopeRig(run, rope!, camera!, audio!);
    }

    /// <summary>A wall of the given height whose left face is at x, from y = -50.</summary>
    public static GameObject Wall(Scene scene, float x, float top = 50f, int layer = GameLayers.Ground, string tag = GameObject.Untagged)
        => RigCourse.Block(scene, "Wall", new Vector2(x, -50f), new Vector2(4f, top + 50f), layer, tag);

    public Vector2 Pixels(Vector2 world) => Camera.WorldToScreen(world);

    public void Press(int finger, Vector2 world) => Run.Press(finger, Pixels(world));

    public void PressPixels(int finger, Vector2 pixels) => Run.Press(finger, pixels);

    public void Release(int finger) => Run.Release(finger);

    /// <summary>Presses and runs the frame in which the touch begins.</summary>
    public void Touch(int finger, Vector2 world)
    {
        Press(finger, world);
        Run.Step();
    }

    /// <summary>Holds until the arm's rope has landed and pulls; false if it does not within a second and a half.</summary>
    public bool UntilAttached(int arm) => Run.RunUntil(() => Rope.addSpiderForces[arm], 1.5f);

    /// <summary>How many effect voices play this clip now.</summary>
    public int Playing(AudioClip clip) => Audio.audiosources.Count(v => v.IsPlaying && v.Clip == clip);

    public void Dispose() => Run.Dispose();
}
