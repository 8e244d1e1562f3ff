using Tetherfall.Content;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// The two blasts, fresh copies made where something burst: a circle trigger on a dynamic body without gravity (so
/// it also meets resting bodies), a flash, a fireball, flying debris and smoke. The smoke on the top object lives
/// longest and removes the whole blast when its last puff is gone.
/// </summary>
public static class BlastTemplates
{
    public const float ExplosionRadius = 2.2f;
    public const float BombRadius = 1.8f;

    private static readonly Color Fire = Color.FromBytes(255, 214, 140);
    private static readonly Color Ember = Color.FromBytes(255, 120, 60);
    private static readonly Color SmokeGrey = Color.FromBytes(120, 112, 124);

    /// <summary>A missile's blast.</summary>
    public static readonly Template Explosion = new("Explosion", root =>
    {
        Build(root, ExplosionRadius, 1f);
        root.Add(new Explosion());
    });

    /// <summary>The blast of a bomb or a thrown charge, a little smaller.</summary>
    public static readonly Template BombBlast = new("BombBlast", root =>
    {
        Build(root, BombRadius, 0.8f);
        root.Add(new BombExplosion());
    });

    private static void Build(GameObject root, float radius, float scale)
    {
        var fx = GameArt.Shared.Effects;
        root.Add(new RigidBody { GravityScale = 0f, SleepingAllowed = false });
        root.Add(new CircleCollider { Radius = radius, IsTrigger = true });
        root.Add(System(fx.Smoke, 6, new(0.5f, 1.6f), new(0.9f, 1.4f), new(1.2f * scale, 2.2f * scale), SmokeGrey, 0f, 18, ParticleStopAction.None));
        // the smoke outlasts the rest; when it is gone, so is the blast (back to the shelf in the chase)
        root.Add(new RetireWhenStopped());
        Child(root, "Flash", System(fx.Flash, 1, 0f, 0.14f, 2.6f * scale, Color.White, 0f, 24, ParticleStopAction.None));
        Child(root, "Fireball", System(fx.Fireball, 7, new(1f, 3f), new(0.35f, 0.6f), new(1f * scale, 1.8f * scale), Fire, 0f, 22, ParticleStopAction.None));
        Child(root, "Debris", System(fx.Debris, 10, new(5f, 10f), new(0.5f, 0.9f), new(0.2f, 0.35f), Ember, 1.2f, 21, ParticleStopAction.None));
        root.Add(new BlastFeedback());
    }

    private static void Child(GameObject root, string name, ParticleSystem system) => root.AddChild(name).Add(system);

    private static ParticleSystem System(Sprite sprite, int count, FloatRange speed, FloatRange life, FloatRange size, Color color,
        float gravity, int order, ParticleStopAction stop)
        => EffectTemplates.Burst(sprite, count, speed, life, size, color, radius: 0.3f, gravity, order, stop);
}
