using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// Short particle effects: the muzzle flash on an enemy's gun and the pooled hit sparks and death puff. Each plays
/// once when its object is switched on and switches the object off when its last particle is gone.
/// </summary>
public static class EffectTemplates
{
    private static readonly Color PlayerSpark = Color.FromBytes(236, 244, 255);
    private static readonly Color EnemySpark = Color.FromBytes(255, 196, 110);
    private static readonly Color Puff = Color.FromBytes(226, 220, 236);

    /// <summary>Sparks where a player's bullet strikes.</summary>
    public static readonly Template BulletParticles = new(PoolTags.BulletParticles, root =>
        root.Add(Burst(GameArt.Shared.Effects.HitSpark, count: 6, speed: new(2f, 5f), life: new(0.2f, 0.35f), size: new(0.25f, 0.45f), PlayerSpark)));

    /// <summary>Hotter, streaky sparks where an enemy's bullet strikes.</summary>
    public static readonly Template EnemyBulletParticles = new(PoolTags.EnemyBulletParticles, root =>
        root.Add(Burst(GameArt.Shared.Effects.SparkStreak, count: 7, speed: new(3f, 6f), life: new(0.15f, 0.3f), size: new(0.3f, 0.5f), EnemySpark)));

    /// <summary>The puff a defeated enemy leaves.</summary>
    public static readonly Template DeathParticle = new(PoolTags.DeathParticle, root =>
        root.Add(Burst(GameArt.Shared.Effects.DeathPuff, count: 9, speed: new(0.8f, 2.6f), life: new(0.6f, 1f), size: new(0.7f, 1.4f), Puff)));

    /// <summary>A one-shot flash at a gun's muzzle, bursting along its -x.</summary>
    public static ParticleSystem MuzzleFlash() => new ParticleSystem
    {
        Sprite = GameArt.Shared.Effects.MuzzleFlash,
        Looping = false,
        Duration = 0.05f,
        StartLifetime = 0.07f,
        StartSpeed = 0f,
        StartSize = new FloatRange(0.9f, 1.1f),
        MaxParticles = 2,
        Emission = { RateOverTime = 0f },
        Shape = { Kind = ParticleShapeKind.Point, Direction = 180f },
        StopAction = ParticleStopAction.Disable,
        SortingOrder = 5,
    }.WithBurst(1);

    /// <summary>A one-shot burst of <paramref name="count"/> fading particles from a small circle, in world space.</summary>
    public static ParticleSystem Burst(Sprite sprite, int count, FloatRange speed, FloatRange life, FloatRange size, Color color,
        float radius = 0.1f, float gravity = 0f, int order = 20, ParticleStopAction stop = ParticleStopAction.Disable)
    {
        return new ParticleSystem
        {
            Sprite = sprite,
            Looping = false,
            Duration = 0.1f,
            StartLifetime = life,
            StartSpeed = speed,
            StartSize = size,
            StartRotation = new FloatRange(0f, 360f),
            StartColor = color,
            GravityModifier = gravity,
            ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            SimulationSpace = ParticleSimulationSpace.World,
            MaxParticles = count,
            Emission = { RateOverTime = 0f },
            Shape = { Kind = ParticleShapeKind.Circle, Radius = radius },
            StopAction = stop,
            SortingOrder = order,
        }.WithBurst(count);
    }

    /// <summary>Adds one burst at the start of the cycle.</summary>
    public static ParticleSystem WithBurst(this ParticleSystem system, int count)
    {
        system.Emission.AddBurst(new ParticleBurst(0f, count));
        return system;
    }
}
