/*
 * Filters one sample at a time, carrying ic1 and ic2 from call to call. Tune must run before the
 * first Process, since the coefficients start at zero; later calls change the cutoff but keep that
 * state.
 */
namespace Tetherfall.Content.Sound;

/// <summary>A zero-delay-feedback state variable filter: stable at any cutoff, cheap to retune.</summary>
public sealed class StateVariableFilter(int rate)
{
    private float ic1;
    private float ic2;
    private float g;
    private float k = 1.4f;
    private float a1;
    private float a2;
    private float a3;

    /// <param name="resonance">the filter's Q: 0.5 soft, 0.7 flat, higher rings</param>
    public void Tune(float cutoff, float resonance)
    {
        // The tangent below shoots up at half the sample rate, so the cutoff stops at 0.45 of it:
        // 19845 Hz at 44100.
        float fc = Math.Clamp(cutoff, 10f, rate * 0.45f);
        g = MathF.Tan(MathF.PI * fc / rate);
        k = 1f / MathF.Max(0.05f, resonance);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float v0, FilterKind kind)
    {
        float v3 = v0 - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            _ => v0 - k * v1 - v2,
        };
    }
}
