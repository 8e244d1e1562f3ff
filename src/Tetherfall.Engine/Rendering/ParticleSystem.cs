using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Randomness;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Emits, moves and draws particles: a steady rate and bursts per cycle of <see cref="Duration"/> seconds, from a
/// cone, circle or point, each particle with a start lifetime, speed, size, rotation and colour, pulled by gravity,
/// recoloured and resized over its life, drawn as the sprite or as a plain square. Particles live in a buffer of
/// <see cref="MaxParticles"/> made when the object wakes; emitting never allocates. Play and Stop act on the
/// systems in the children as well unless told otherwise.
/// </summary>
public sealed class ParticleSystem : Renderer, ITintable
{
    private const float Gravity = 9.81f;

    private Particle[] particles = [];
    private int alive;
    private XorShift random;
    private double elapsed;
    private float rateCarry;
    private bool playing;
    private bool emitting;
    private bool finishPending;
    private List<ParticleSystem>? family;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds after Play before emission begins.</summary>
    public float StartDelay { get; set; }

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Start rotation in degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Turning speed in degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is a random blend of <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlternative { get; set; }

    /// <summary>Multiples of 9.81 units/s² downwards.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Buffer size; set before the object wakes.</summary>
    public int MaxParticles { get; set; } = 1000;

    public ParticleEmission Emission { get; } = new();

    public ParticleShape Shape { get; } = new();

    /// <summary>Colour multiplier over each particle's life (0 to 1); null keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Size multiplier over each particle's life (0 to 1); null keeps the start size.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>The particle picture; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint of every particle (multiplies the particle colour).</summary>
    public Color Color { get; set; } = Color.White;

    public bool UseUnscaledTime { get; set; }

    public ParticleStopAction StopAction { get; set; }

    /// <summary>Raised when the system has stopped and its last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => playing || alive > 0;

    public int ParticleCount => alive;

    /// <summary>Seconds since Play, counting from the end of the start delay.</summary>
    public float PlaybackTime => (float)elapsed - StartDelay;

    public Particle GetParticle(int index)
    {
        if ((uint)index >= (uint)alive) throw new ArgumentOutOfRangeException(nameof(index));
        return particles[index];
    }

    // ------------------------------------------------------------------ control

    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        foreach (var ps in Family()) ps.PlaySelf();
    }

    /// <summary>Stops emitting; live particles fade out unless clear is set.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren) { StopSelf(clear); return; }
        foreach (var ps in Family()) ps.StopSelf(clear);
    }

    public void Clear(bool withChildren = true)
    {
        if (!withChildren) { alive = 0; return; }
        foreach (var ps in Family()) ps.alive = 0;
    }

    /// <summary>Emits count particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (particles.Length == 0) return;
        var m = RenderPose.WorldMatrix(Transform);
        for (int i = 0; i < count && alive < particles.Length; i++) Spawn(m);
    }

    /// <summary>Starts a cycle unless one is emitting; a system whose cycle ended keeps its fading particles.</summary>
    private void PlaySelf()
    {
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        finishPending = true;
        elapsed = 0;
        rateCarry = 0f;
    }

    private void StopSelf(bool clear)
    {
        playing = false;
        emitting = false;
        if (clear) alive = 0;
    }

    private List<ParticleSystem> Family()
    {
        family ??= new List<ParticleSystem>(4);
        family.Clear();
        GameObject.GetComponentsInChildren(family, includeInactive: false);
        if (family.Count == 0) family.Add(this);
        return family;
    }

    // ------------------------------------------------------------------ lifecycle

    protected override void OnCreated()
    {
        ReserveBuffers();
        random = new XorShift((ulong)GameObject.Id * 0x9E3779B97F4A7C15ul + 17);
    }

    internal override void ReserveBuffers()
    {
        // made on waking rather than on the first play, which comes in play; kept if the build made them already
        if (particles.Length != Math.Max(1, MaxParticles)) particles = new Particle[Math.Max(1, MaxParticles)];
        family ??= new List<ParticleSystem>(4);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnAwake)
        {
            alive = 0;
            playing = false;
            PlaySelf();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopSelf(clear: true);
        finishPending = false;
    }

    protected override void OnFrame()
    {
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
    }

    /// <summary>Advances the system by dt seconds: ages and moves particles, then emits.</summary>
    internal void Simulate(float dt)
    {
        Age(dt);
        if (emitting) EmitFor(dt);
        if (finishPending && !emitting && alive == 0) Finish();
    }

    private void Finish()
    {
        playing = false;
        finishPending = false;
        Stopped?.Invoke(this);
        switch (StopAction)
        {
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Destroy(GameObject); break;
        }
    }

    private void Age(float dt)
    {
        Vector2 pull = new(0f, -Gravity * GravityModifier * dt);
        if (SimulationSpace == ParticleSimulationSpace.Local && pull != Vector2.Zero)
            pull = Vectors.Rotate(pull, -Transform.Rotation);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                i--;
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void EmitFor(float dt)
    {
        double t0 = elapsed - StartDelay;
        elapsed += dt;
        double t1 = elapsed - StartDelay;
        if (t1 <= 0) return;
        if (t0 < 0) t0 = 0;
        float duration = MathF.Max(0.05f, Duration);
        if (!Looping && t1 > duration) t1 = duration;
        if (!Emission.Enabled) { EndCycleIfDone(duration); return; }

        var m = RenderPose.WorldMatrix(Transform);
        rateCarry += Emission.RateOverTime * (float)(t1 - t0);
        // a hair of slack so that a rate times a frame time that should be whole is not lost to rounding
        int n = (int)(rateCarry + 1e-4f);
        rateCarry -= n;
        for (int i = 0; i < n && alive < particles.Length; i++) Spawn(m);

        for (int b = 0; b < Emission.BurstCount; b++)
        {
            var burst = Emission.GetBurst(b);
            int count = (int)MathF.Round(burst.Count);
            if (count <= 0) continue;
            long firstCycle = Looping ? (long)Math.Floor(t0 / duration) : 0;
            long lastCycle = Looping ? (long)Math.Floor(t1 / duration) : 0;
            for (long c = firstCycle; c <= lastCycle; c++)
            {
                for (int k = 0; k < Math.Max(1, burst.Cycles); k++)
                {
                    double at = c * (double)duration + burst.Time + k * (double)burst.Interval;
                    bool inFrame = at >= t0 && (at < t1 || (at == 0 && t1 == 0));
                    if (!inFrame) continue;
                    for (int i = 0; i < count && alive < particles.Length; i++) Spawn(m);
                }
            }
        }
        EndCycleIfDone(duration);
    }

    private void EndCycleIfDone(float duration)
    {
        if (!Looping && elapsed - StartDelay >= duration) emitting = false;
    }

    private void Spawn(in Matrix3x2 world)
    {
        Shape.Sample(random.Next01(), random.Next01(), out var pos, out var dir);
        float speed = StartSpeed.Lerp(random.Next01());
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            pos = Vector2.Transform(pos, world);
            dir = Vectors.Normalized(Vector2.TransformNormal(dir, world));
        }
        ref var p = ref particles[alive++];
        p.Position = pos;
        p.Velocity = dir * speed;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Lerp(random.Next01()));
        p.StartSize = StartSize.Lerp(random.Next01());
        p.Rotation = StartRotation.Lerp(random.Next01());
        p.AngularVelocity = RotationSpeed.Lerp(random.Next01());
        p.StartColor = StartColorAlternative is { } alt ? Color.Lerp(StartColor, alt, random.Next01()) : StartColor;
    }

    // ------------------------------------------------------------------ drawing

    internal override bool MovesUnnoticed => true;

    private float SizeOf(in Particle p) => p.StartSize * (SizeOverLifetime?.Evaluate(p.Progress) ?? 1f);

    internal override bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (alive == 0) return false;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var m = local ? RenderPose.WorldMatrix(Transform) : Matrix3x2.Identity;
        float scale = local ? MathF.Max(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Y)) : 1f;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < alive; i++)
        {
            var c = Vector2.Transform(particles[i].Position, m);
            float r = SizeOf(particles[i]) * scale * 0.7072f;
            min = Vector2.Min(min, c - new Vector2(r));
            max = Vector2.Max(max, c + new Vector2(r));
        }
        bounds = Rect.FromMinMax(min, max);
        return true;
    }

    internal override void Emit(RenderContext ctx)
    {
        if (alive == 0) return;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var toFrame = local ? RenderPose.WorldMatrix(Transform) * ctx.WorldToFrame : ctx.WorldToFrame;
        Rect uv = Sprite != null ? RenderContext.UvOf(Sprite) : new Rect(0f, 0f, 1f, 1f);
        float aspect = Sprite != null && Sprite.Height > 0 ? Sprite.Width / (float)Sprite.Height : 1f;

        ref var c = ref ctx.List.Add(WorldKey(ctx));
        c.Kind = DrawCommandKind.Quads;
        c.Texture = Sprite?.Texture;
        c.Color = Color;
        c.Source = this;
        var v = ctx.List.AddVertices(alive * 4, out c.VertexStart);
        c.VertexCount = alive * 4;
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            float size = SizeOf(p);
            var color = p.StartColor * Color;
            if (ColorOverLifetime != null) color *= ColorOverLifetime.Evaluate(p.Progress);
            var m = Matrix3x2.CreateRotation(p.Rotation * Angles.DegToRad)
                    * Matrix3x2.CreateTranslation(p.Position) * toFrame;
            var rect = new Rect(-0.5f * size * aspect, -0.5f * size, size * aspect, size);
            RenderContext.WriteQuad(v.Slice(i * 4, 4), m, rect, uv, color);
        }
    }
}
