using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>
/// A test course for the doll: a fixed camera, a pool with hit joints, the rope sounds, whatever blocks the test
/// places, and the doll at a spawn point. Touches are given in world units and pressed at the pixels the camera
/// shows them at. Shared with the benchmarks' feel probes.
/// </summary>
public sealed class RigCourse : IDisposable
{
    public const int BuildIndex = 50;
    public const float CameraSize = 20f;

    private RigCourse(HeadlessRunner run, GameObject doll, Camera camera)
    {
        Run = run;
        Doll = doll;
        Body = PlayerDoll.BodyOf(doll);
        Rope = Body.GetComponent<SwingingScript>()!;
        Balance = Body.GetComponent<RagdollBalanceControll>()!;
        BodyRb = Body.GetComponent<RigidBody>()!;
        Camera = camera;
    }

    public HeadlessRunner Run { get; }
    public GameObject Doll { get; }
    public GameObject Body { get; }
    public SwingingScript Rope { get; }
    public RagdollBalanceControll Balance { get; }
    public RigidBody BodyRb { get; }
    public Camera Camera { get; }

    public Vector2 BodyPosition => Body.Transform.Position2;

    /// <summary>
    /// Builds the course. With handOver the controllers take over at the first frame instead of after the limp fall;
    /// with frozen they stay off until the test enables them.
    /// </summary>
    public static RigCourse Open(Vector2 spawn, Action<Scene>? place = null, bool handOver = true, float frameSeconds = 1f / 60f,
        Action<HeadlessRunner>? beforeLoad = null, float rotation = 0f)
    {
        var run = new HeadlessRunner { FrameSeconds = frameSeconds };
        beforeLoad?.Invoke(run);
        GameObject? doll = null;
        Camera? camera = null;
        run.Load(BuildIndex, "course", scene =>
        {
            scene.Host.World.Gravity = PlayerDoll.Gravity;
            GameLayers.Configure(scene.Host.World);
            SceneBits.Pool(scene, HitJointTemplate.Pool);
            RopeSoundBank.AudioManager(scene);
            var cam = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(spawn, -10f);
            camera = cam.Add(new Camera { OrthographicSize = CameraSize });
            place?.Invoke(scene);
            doll = PlayerDoll.Template.Instantiate(scene, spawn.WithZ(), rotation);
            if (handOver) PlayerDoll.BodyOf(doll).GetComponent<ActivateSwinging>()!.activationTime = 0f;
        });
        // the hand-over runs in the first frame; from the second the controllers read touches
        if (handOver) run.Step(2);
        return new RigCourse(run, doll!, camera!);
    }

    /// <summary>Flat ground whose top is at y = 0.</summary>
    public static void Ground(Scene scene) => Block(scene, "Ground", new Vector2(-200f, -10f), new Vector2(400f, 10f), GameLayers.Ground, ObjectTags.Ground);

    public static GameObject Block(Scene scene, string name, Vector2 bottomLeft, Vector2 size, int layer = GameLayers.Ground, string tag = GameObject.Untagged)
    {
        var o = new GameObject(scene, name) { Layer = layer, Tag = tag };
        o.Transform.Position = (bottomLeft + size / 2f).WithZ();
        o.Add(new BoxCollider { Size = size });
        return o;
    }

    public Vector2 Pixels(Vector2 world) => Camera.WorldToScreen(world);

    public void Press(int finger, Vector2 world) => Run.Press(finger, Pixels(world));

    public void Release(int finger) => Run.Release(finger);

    /// <summary>Steps until the doll stands (its balance controller says so), at most the given seconds.</summary>
    public bool SettleStanding(float maxSeconds = 5f) => Run.RunUntil(() => Balance.grounded, maxSeconds);

    public void Dispose() => Run.Dispose();
}
