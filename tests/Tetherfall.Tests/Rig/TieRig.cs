using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>
/// Ties without a rope controller: an enemy of two free parts without gravity (a torso at the origin and an arm),
/// hit joints fixed to its torso as a hook leaves them, and a wall whose face is at x = 10.
/// </summary>
public sealed class TieRig : IDisposable
{
    public const float Step = 0.02f;
    public const float TorsoMass = 2f;

    /// <summary>An enemy that counts how often it is told a rope holds it.</summary>
    public sealed class HeldEnemy : Component, IRopeHeld
    {
        public int Held;
        public void GotShot(bool line)
        {
            if (line) Held++;
        }
    }

    public static readonly AudioClip AttachClip = new("attach", 100, 1, new float[500]);

    private TieRig(HeadlessRunner run) => Run = run;

    public HeadlessRunner Run { get; }
    public GameObject Enemy { get; private set; } = null!;
    public GameObject Torso { get; private set; } = null!;
    public GameObject EnemyArm { get; private set; } = null!;
    public GameObject Wall { get; private set; } = null!;
    public HeldEnemy Spy { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;

    public static TieRig Open(string enemyName = "Shooter", Action<HeadlessRunner>? beforeLoad = null)
    {
        var run = new HeadlessRunner { FrameSeconds = Step };
        beforeLoad?.Invoke(run);
        var rig = new TieRig(run);
        run.Load(53, "tie rig", scene =>
        {
            GameLayers.Configure(scene.Host.World);
            rig.Audio = new GameObject(scene, "AudioManager").Add(new AudioManager { sounds = [new Sound { name = SoundNames.WebAttach, clip = AttachClip }] });
            rig.Wall = RigCourse.Block(scene, "Wall", new Vector2(10f, -20f), new Vector2(4f, 40f));
            rig.Enemy = new GameObject(scene, enemyName);
            rig.Torso = Part(rig.Enemy, "Torso", Vector2.Zero, TorsoMass);
            rig.Spy = rig.Torso.Add(new HeldEnemy());
            rig.EnemyArm = Part(rig.Enemy, "Arm", new Vector2(0f, 3f), 0.5f);
        });
        return rig;
    }

    private static GameObject Part(GameObject enemy, string name, Vector2 at, float mass)
    {
        var part = enemy.AddChild(name);
        part.Tag = ObjectTags.Enemy;
        part.Layer = GameLayers.Enemies;
        part.Transform.Position = at.WithZ();
        part.Add(new RigidBody { Mass = mass, GravityScale = 0f, LinearDrag = 0f, AngularDrag = 0f });
        part.Add(new BoxCollider { Size = new Vector2(1f, 1f) });
        return part;
    }

    /// <summary>A hit joint placed on the part as a hook places it: a child of the part, fixed to its body.</summary>
    public EnemyConecting Hook(GameObject part)
    {
        var joint = HitJointTemplate.Template.Instantiate(Run.Scene, part.Transform.Position, 0f);
        var tie = joint.GetComponent<EnemyConecting>()!;
        tie.DeactivateConnection();
        joint.Transform.SetParent(part.Transform);
        joint.GetComponent<FixedJoint>()!.ConnectedBody = part.GetComponent<RigidBody>();
        return tie;
    }

    /// <summary>Momentum of the torso and the joints on it, along x.</summary>
    public float MomentumX(params EnemyConecting[] joints)
        => TorsoMass * Torso.GetComponent<RigidBody>()!.Velocity.X + joints.Sum(j => j.rb!.Mass * j.rb.Velocity.X);

    public void Dispose() => Run.Dispose();
}
