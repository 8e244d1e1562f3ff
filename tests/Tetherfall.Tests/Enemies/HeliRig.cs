/*
 * Builds a headless scene with one helicopter, a player's body, pooled bullets, a missile template
 * and an audio manager, then lets a test step time and read back what the helicopter did. Open
 * loads the scene and returns the rig; the test then drives Run and asks Shots, Missiles and
 * Sounding for results. The spies stamp their records with scene time, so intervals can be
 * compared directly. The templates are shared between rigs, while the records live in the
 * components of each loaded scene.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>
/// A helicopter chasing a player's body that stands still where the test puts it, with a pool of bullets that
/// record how they were aimed, a rack missile that records where it rides, and the sounds a helicopter plays.
/// One physics step of 0.02 s per frame.
/// </summary>
public sealed class HeliRig : IDisposable
{
    public const float Step = 0.02f;

    public sealed class SpyBullet : Component, IPlayerBullet
    {
        /// <summary>
        /// One pooled bullet can be fired more than once, so it keeps a list rather than its last
        /// shot.
        /// </summary>
        public readonly List<(Vector3 Direction, Vector3 Extra, float Time)> Shots = new();
        public void setValues(Vector3 localDirection, Vector3 localExtraVelocity) => Shots.Add((localDirection, localExtraVelocity, (float)Time.Time));
    }

    /// <summary>Marks when a missile was made.</summary>
    public sealed class SpyMissile : Component
    {
        public float Made;
        protected override void OnCreated() => Made = (float)Time.Time;
    }

    public static readonly Template BulletTemplate = new(PoolTags.EnemyBullet, root => root.Add(new SpyBullet()));
    public static readonly Template ParticleTemplate = new(PoolTags.BulletParticles, _ => { });
    public static readonly Template MissileTemplate = new("Missile", root => root.Add(new SpyMissile()));

    private HeliRig(HeadlessRunner run) => Run = run;

    public HeadlessRunner Run { get; }
    public GameObject Player { get; private set; } = null!;
    public AttackHelicopter Heli { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;

    /// <summary>A story helicopter, or the city one switched on and placed as its keeper does.</summary>
    public static HeliRig Open(Vector2 heliAt, Vector2 playerAt, bool city = false, Action<AttackHelicopter>? configure = null,
        Action<HeadlessRunner>? beforeLoad = null, Action<Scene>? place = null)
    {
        var run = new HeadlessRunner { FrameSeconds = Step };
        // Runs before the scene exists, so stored settings such as the difficulty are already
        // there when the helicopter is created.
        beforeLoad?.Invoke(run);
        var rig = new HeliRig(run);
        run.Load(52, "heli rig", scene =>
        {
            GameLayers.Configure(scene.Host.World);
            SceneBits.Pool(scene, new ObjectPooler.Pool(PoolTags.EnemyBullet, BulletTemplate, 30), new ObjectPooler.Pool(PoolTags.BulletParticles, ParticleTemplate, 4));
            rig.Audio = new GameObject(scene, "AudioManager").Add(new AudioManager
            {
                sounds = [Record(SoundNames.Helicopter), Record(SoundNames.Shoot), Record(SoundNames.Punch)],
            });
            rig.Player = new GameObject(scene, "Body");
            rig.Player.Transform.Position = playerAt.WithZ();
            // The player and the audio manager exist by now, the helicopter does not.
            place?.Invoke(scene);
            AttackHelicopter heli = city
                ? CityHelicopter.Add(scene, rig.Player, missile: MissileTemplate)
                : StoryHelicopter.Add(scene, rig.Player, heliAt, MissileTemplate);
            heli.Transform.Position = heliAt.WithZ();
            // Comes after placement and before the first step, so values set here are what the
            // first step starts from.
            configure?.Invoke(heli);
            rig.Heli = heli;
        });
        if (city)
        {
            // The city helicopter is switched on only once the scene has loaded, and its position
            // is then written again so that it starts at heliAt.
            rig.Heli.GameObject.SetActive(true);
            rig.Heli.Transform.Position = heliAt.WithZ();
        }
        return rig;
    }

    /// <summary>
    /// The clip carries the sound's own name, which is what Sounding matches on.
    /// </summary>
    private static Sound Record(string name) => new() { name = name, clip = new AudioClip(name, 100, 1, new float[1000]) };

    public bool Sounding(string name) => Audio.audiosources.Any(v => v.IsPlaying && v.Clip?.Name == name);

    /// <summary>
    /// The shots are spread over many pooled bullets, some perhaps switched off again, so inactive
    /// ones are searched too and the records are merged by time.
    /// </summary>
    public List<(Vector3 Direction, Vector3 Extra, float Time)> Shots()
        => Run.Scene.FindObjectsOfType<SpyBullet>(includeInactive: true).SelectMany(b => b.Shots).OrderBy(s => s.Time).ToList();

    public List<SpyMissile> Missiles() => Run.Scene.FindObjectsOfType<SpyMissile>(includeInactive: true).ToList();

    public void Dispose() => Run.Dispose();
}
