using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>
/// A beast without the weight of the real one, so nothing but its own rules moves it: a top object named "Rhino"
/// with <see cref="Rhino"/>, a body (first child) and four legs as free bodies without gravity or drag, a head with
/// its servo and ram; and a one-part doll named "Body" the test places where it wants.
/// </summary>
public sealed class RhinoRig : IDisposable
{
    public static readonly AudioClip RhinoClip = new("rhino", 100, 1, new float[2000]);
    public static readonly AudioClip StepClip = new("rhino-step", 100, 1, new float[2000]);

    private RhinoRig() { }

    public CombatField Field { get; private set; } = null!;
    public Rhino Rhino { get; private set; } = null!;
    public RhinoHeadAttack Ram { get; private set; } = null!;
    public Balance HeadServo { get; private set; } = null!;
    public GameObject Doll { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;
    public RagdollBalanceControll DollBalance { get; private set; } = null!;
    public GameObject Root => Rhino.GameObject;
    public Transform Body => Rhino.Body;

    /// <summary>The beast at the origin heading towards -x; the doll far out of reach until placed; walls as given.</summary>
    public static RhinoRig Open(float attackDistance = 10f, float walkForce = 1f, Action<Scene>? place = null)
    {
        var r = new RhinoRig();
        r.Field = CombatField.Open(s =>
        {
            r.Doll = CombatField.DollBody(s, new Vector2(500f, 500f), out var health, out var balance);
            r.Health = health;
            r.DollBalance = balance;
            var root = new GameObject(s, RhinoTemplates.Name);
            var body = Part(root, "Frame", Vector2.Zero);
            body.Add(new BoxCollider { Size = new Vector2(2f, 1f) });
            var legs = new List<RigidBody>();
            for (int i = 0; i < 4; i++) legs.Add(Part(root, "Leg" + i, new Vector2(i < 2 ? -0.8f : 0.8f, -1f)).GetComponent<RigidBody>()!);
            var head = Part(root, RhinoTemplates.HeadName, new Vector2(-1.5f, 0.2f));
            head.Add(new BoxCollider { Size = new Vector2(0.8f, 0.6f) });
            r.HeadServo = head.Add(new Balance { force = 15f });
            r.Rhino = root.Add(new Rhino
            {
                headBalance = r.HeadServo,
                attackDistance = attackDistance,
                whatIsGround = GameLayers.BeastWalls,
                legs = legs,
                rhinoBody = body.GetComponent<RigidBody>(),
                walkForce = walkForce,
            });
            r.Ram = head.Add(new RhinoHeadAttack { rhino = r.Rhino });
            place?.Invoke(s);
        });
        r.Field.Audio.sounds = [.. r.Field.Audio.sounds, new Sound { name = SoundNames.Rhino, clip = RhinoClip }, new Sound { name = SoundNames.RhinoStep, clip = StepClip }];
        return r;
    }

    private static GameObject Part(GameObject root, string name, Vector2 at)
    {
        var part = root.AddChild(name);
        part.Tag = ObjectTags.Enemy;
        part.Layer = GameLayers.Enemies;
        part.Transform.LocalPosition = at.WithZ();
        part.Add(new RigidBody { Mass = 1f, GravityScale = 0f, LinearDrag = 0f, AngularDrag = 0f });
        return part;
    }

    /// <summary>A rock on the beasts' wall layer, its left face at x.</summary>
    public static void Wall(Scene s, float leftFace)
    {
        var o = new GameObject(s, "Rock") { Layer = GameLayers.Rocks };
        o.Transform.Position = new Vector3(leftFace + 1f, 0f, 0f);
        o.Add(new BoxCollider { Size = new Vector2(2f, 6f) });
    }

    /// <summary>Puts the doll at a point, at rest.</summary>
    public void DollAt(Vector2 at)
    {
        Doll.Transform.Position = at.WithZ();
        var rb = Doll.GetComponent<RigidBody>()!;
        rb.Velocity = Vector2.Zero;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Field.Run.Step();
    }

    public void Dispose() => Field.Dispose();
}
