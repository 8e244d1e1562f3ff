using System.Numerics;

namespace Tetherfall.Engine.Cameras;

/// <summary>
/// A shake laid over a follow camera: smooth pseudo-random motion whose size is <see cref="AmplitudeGain"/> times the
/// profile's amplitudes and whose speed is <see cref="FrequencyGain"/> times its frequencies. A gain of 0 is still.
/// </summary>
public sealed class CameraNoise
{
    // three incommensurate waves per channel make the motion look irregular
    private static ReadOnlySpan<float> Frequencies => [1.0f, 2.37f, 4.91f];
    private static ReadOnlySpan<float> Weights => [0.55f, 0.3f, 0.15f];

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; } = 1f;

    /// <summary>World units of movement at gain 1.</summary>
    public float PositionAmplitude { get; set; } = 0.06f;

    /// <summary>Degrees of roll at gain 1.</summary>
    public float RotationAmplitude { get; set; } = 0.3f;

    /// <summary>Base frequency in hertz.</summary>
    public float Frequency { get; set; } = 7f;

    internal double Phase { get; set; }

    internal void Advance(float dt) => Phase += dt * Frequency * FrequencyGain;

    /// <summary>The offset and roll at the current phase.</summary>
    internal void Sample(out Vector2 offset, out float roll)
    {
        float g = AmplitudeGain;
        if (g == 0f)
        {
            offset = Vector2.Zero;
            roll = 0f;
            return;
        }
        offset = new Vector2(Wave(0.13), Wave(0.71)) * (PositionAmplitude * g);
        roll = Wave(0.37) * RotationAmplitude * g;
    }

    private float Wave(double seed)
    {
        double sum = 0;
        for (int i = 0; i < Frequencies.Length; i++)
            sum += Weights[i] * Math.Sin(2 * Math.PI * (Phase * Frequencies[i] + seed * (i + 1) * 3.1));
        return (float)sum;
    }
}
