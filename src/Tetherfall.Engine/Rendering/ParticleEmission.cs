namespace Tetherfall.Engine.Rendering;

/// <summary>How a particle system emits: a steady rate and timed bursts that callers may change by index.</summary>
public sealed class ParticleEmission
{
    private ParticleBurst[] bursts = new ParticleBurst[4];
    private int burstCount;

    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while the system emits.</summary>
    public float RateOverTime { get; set; } = 10f;

    public int BurstCount => burstCount;

    public ParticleBurst GetBurst(int index)
    {
        if ((uint)index >= (uint)burstCount) throw new ArgumentOutOfRangeException(nameof(index), $"the emission has {burstCount} bursts");
        return bursts[index];
    }

    /// <summary>Replaces the burst at index; an index past the end adds empty bursts up to it.</summary>
    public void SetBurst(int index, ParticleBurst burst)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= bursts.Length) Array.Resize(ref bursts, Math.Max(index + 1, bursts.Length * 2));
        for (int i = burstCount; i < index; i++) bursts[i] = new ParticleBurst(0f, 0f);
        bursts[index] = burst;
        if (index >= burstCount) burstCount = index + 1;
    }

    public void AddBurst(ParticleBurst burst) => SetBurst(burstCount, burst);

    public void ClearBursts() => burstCount = 0;
}
