using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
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
/// A scene for projectiles and enemies: the game's combat pools, an audio manager with short clips for the combat
/// sounds, optionally gravity, a flat roof and a fixed camera; one physics step per frame. Builders for a one-part
/// doll with health and balance controller, and for enemy stand-ins that count their knock-outs.
/// </summary>
public sealed class CombatField : IDisposable
{
    public const float Step = 0.02f;

    public static readonly AudioClip ShootClip = Clip("shoot");
    public static readonly AudioClip HitClip = Clip("hit");
    public static readonly AudioClip PunchClip = Clip("punch");
    public static readonly AudioClip ThrowClip = Clip("throw");
    public static readonly AudioClip BombClip = Clip("bomb");

    private CombatField(HeadlessRunner run, AudioManager audio)
    {
        Run = run;
        Audio = audio;
    }

    public HeadlessRunner Run { get; }
    public AudioManager Audio { get; }
    public Scene Scene => Run.Scene;
    public ObjectPooler Pool => ObjectPooler.Instance!;

    public static CombatField Open(Action<Scene>? place = null, bool gravity = false, int difficulty = 0, float? cameraSize = null,
        Action<HeadlessRunner>? beforeLoad = null, ObjectPooler.Pool[]? pools = null)
    {
        var run = new HeadlessRunner { FrameSeconds = Step };
        StoredKeys.Difficulty.Write(run.Host.Store, difficulty);
        beforeLoad?.Invoke(run);
        AudioManager? audio = null;
        run.Load(52, "combat", s =>
        {
            s.Host.World.Gravity = gravity ? PlayerDoll.Gravity : Vector2.Zero;
            GameLayers.Configure(s.Host.World);
            SceneBits.Pool(s, [HitJointTemplate.Pool, .. CombatPools.All(), .. pools ?? []]);
            audio = new GameObject(s, "AudioManager").Add(new AudioManager
            {
                sounds =
                [
                    new Sound { name = SoundNames.Shoot, clip = ShootClip },
                    new Sound { name = SoundNames.Hit, clip = HitClip },
                    new Sound { name = SoundNames.Punch, clip = PunchClip },
                    new Sound { name = SoundNames.Throw, clip = ThrowClip, loop = false },
                    new Sound { name = SoundNames.Bomb, clip = BombClip },
                ],
            });
            if (cameraSize is float size)
            {
                var cam = new GameObject(s, "Main Camera") { Tag = Camera.MainCameraTag };
                cam.Transform.Position = new Vector3(0f, 0f, -10f);
                cam.Add(new Camera { OrthographicSize = size });
            }
            place?.Invoke(s);
        });
        run.Step();
        return new CombatField(run, audio!);
    }

    public void Dispose() => Run.Dispose();

    private static AudioClip Clip(string name) => new(name, 100, 1, new float[2000]);

    /// <summary>Voices sounding this clip now.</summary>
    public int Playing(AudioClip clip) => Audio.audiosources.Count(v => v.IsPlaying && v.Clip == clip);

    /// <summary>Copies of a pool that are out in play.</summary>
    public int OutOf(string tag) => Pool.poolDictionairy![tag].Count(o => o.ActiveSelf);

    /// <summary>Takes a bullet from the pool and aims it, as a shooter does.</summary>
    public Bullet Fire(string tag, Vector2 at, Vector2 direction, Vector2 extra = default)
    {
        var o = Pool.SpawnFromPool(tag, at, Angles.LookAngle(at, at + direction))!;
        var bullet = o.GetComponent<Bullet>()!;
        bullet.setValues(direction.WithZ(), extra.WithZ());
        return bullet;
    }

    /// <summary>Steps frames until the condition holds; false if it never does within the time.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds) => Run.RunUntil(condition, maxSeconds);

    /// <summary>
    /// A one-part doll: a top object with the health (and a health bar), and its body, tagged "Player", a free body
    /// without drag carrying a (switched off) balance controller.
    /// </summary>
    public static GameObject DollBody(Scene s, Vector2 at, out PlayerHealth health, out RagdollBalanceControll balance)
    {
        var root = new GameObject(s, "Doll");
        root.Transform.Position = at.WithZ();
        health = root.Add(new PlayerHealth());
        var body = root.AddChild(PlayerDoll.BodyName);
        body.Tag = ObjectTags.Player;
        body.Layer = GameLayers.Player;
        body.Add(new RigidBody { Mass = 2f, GravityScale = 0f, LinearDrag = 0f, AngularDrag = 0f });
        body.Add(new BoxCollider { Size = new Vector2(0.5f, 1f) });
        balance = body.Add(new RagdollBalanceControll { Enabled = false, grounded = true });
        HealthBarWidget.Add(s, health);
        return body;
    }

    /// <summary>An enemy stand-in: a top object whose parts are free boxes tagged "Enemy"; the first carries the spy.</summary>
    public static GameObject EnemyRig(Scene s, string name, Vector2 at, out SpyEnemy spy, params string[] parts)
    {
        var root = new GameObject(s, name);
        root.Transform.Position = at.WithZ();
        SpyEnemy? first = null;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = root.AddChild(parts[i]);
            part.Tag = ObjectTags.Enemy;
            part.Layer = GameLayers.Enemies;
            part.Transform.LocalPosition = new Vector3(0f, -0.6f * i, 0f);
            part.Add(new RigidBody { Mass = 1f, GravityScale = 0f, LinearDrag = 0f });
            part.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
            if (i == 0) first = part.Add(new SpyEnemy());
        }
        spy = first!;
        return root;
    }

    /// <summary>A static slab on the ground layer, as a roof or a wall.</summary>
    public static GameObject Slab(Scene s, string name, Vector2 centre, Vector2 size, string tag = ObjectTags.Ground)
    {
        var o = new GameObject(s, name) { Layer = GameLayers.Ground, Tag = tag };
        o.Transform.Position = centre.WithZ();
        o.Add(new BoxCollider { Size = size });
        return o;
    }
}

/// <summary>An enemy that counts the knock-outs it is told about, then reacts as any enemy.</summary>
public sealed class SpyEnemy : Enemy
{
    public int Shots, Pulls;

    public override void GotShot()
    {
        Shots++;
        base.GotShot();
    }

    public override void GotShot(bool line)
    {
        Pulls++;
        base.GotShot(line);
    }
}
