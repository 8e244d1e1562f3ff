using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The forest's giant: it walks along its own x axis at <see cref="speed"/> (the forest keeper writes it every frame),
/// a direct move each physics step, not a force. Each footfall of its walk (an event of its animation) shakes the
/// camera and thunders while the doll is within 50 units, harder the closer; it roars as it sets off and a tree
/// cracks 1.9 s later. Its objects are tagged "Titan", so trees fall when it enters them.
/// </summary>
public sealed class Titan : Component
{
    public const float NearDistance = 50f;
    public const float CrackDelay = 1.9f;
    public const float ShakeSeconds = 0.2f;

    /// <summary>The giant of an intro scene: every footfall sounds, near or not.</summary>
    public bool intro;

    /// <summary>World units per second along its x axis.</summary>
    public float speed = 10f;

    public AudioManager? audioManager;
    public IForestChase? pointSystemForrest;

    /// <summary>The walk whose footfalls call <see cref="Screenshake"/>; it plays at <see cref="speed"/> / <see cref="strideSpeed"/>.</summary>
    public Animator? walk;

    /// <summary>The speed at which the walk's feet keep pace with the ground.</summary>
    public float strideSpeed = 10f;

    // made with the giant: a call found by name is looked up (and allocated) the first time in play
    private Action? playCrack;

    protected override void OnCreated() => playCrack = PlayCrack;

    protected override void OnStarted()
    {
        pointSystemForrest ??= FindObjectOfType<IForestChase>();
        audioManager ??= FindObjectOfType<AudioManager>();
        audioManager?.Play(SoundNames.Forrest, 0.8f);
        audioManager?.Play(SoundNames.TitanRoar, 1f);
        Invoke(playCrack!, CrackDelay);
    }

    protected override void OnFrame()
    {
        if (walk != null && strideSpeed > 0f) walk.Speed = speed / strideSpeed;
    }

    protected override void OnPhysicsStep()
    {
        var along = Vectors.FromAngle(Transform.Rotation) * (speed * Time.FixedDeltaTime);
        Transform.Position += new Vector3(along, 0f);
    }

    /// <summary>A footfall: within 50 units a shake of 8 - d/10 for 0.2 s and a step at 1 - d/500.</summary>
    public void Screenshake()
    {
        if (pointSystemForrest is { GameOver: false } keeper && keeper.Distance < NearDistance)
        {
            float d = keeper.Distance;
            SharedInstance.Of<ICameraShake>()?.ShakeCamera(8f - d / 10f, ShakeSeconds);
            audioManager?.Play(SoundNames.TitanStep, Loudness(1f - d / 500f));
        }
        if (intro) audioManager?.Play(SoundNames.TitanStep, 1f);
    }

    public void PlayCrack() => audioManager?.Play(SoundNames.WoodCrack, 1f);

    /// <summary>
    /// A computed volume kept audible and never above full: a giant that has passed the doll gives a negative
    /// distance, and 0 would stand for the record's own volume.
    /// </summary>
    public static float Loudness(float volume) => Math.Clamp(volume, 0.01f, 1f);
}
