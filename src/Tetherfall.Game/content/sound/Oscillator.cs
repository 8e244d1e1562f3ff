/*
 * Sample computes the plain waveform and adds a Blep correction at each jump. It keeps no state,
 * so the caller advances the phase and passes the step per sample as increment.
 */
namespace Tetherfall.Content.Sound;

/// <summary>One sample of a waveform at a phase (0..1), band-limited at the jumps (polyBLEP) so high notes do not alias.</summary>
public static class Oscillator
{
    public static float Sample(Wave wave, float phase, float increment)
    {
        switch (wave)
        {
            case Wave.Sine:
                return MathF.Sin(phase * MathF.Tau);
            case Wave.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Wave.Saw:
                return 2f * phase - 1f - Blep(phase, increment);
            case Wave.Square:
                return (phase < 0.5f ? 1f : -1f) + Blep(phase, increment) - Blep(Wrap(phase + 0.5f), increment);
            default:
                // High for the first quarter of the cycle; adding 0.75 moves the fall at 0.25 to
                // phase 0, where Blep expects a jump.
                return (phase < 0.25f ? 1f : -1f) + Blep(phase, increment) - Blep(Wrap(phase + 0.75f), increment);
        }
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    /// <summary>
    /// Non-zero only within one step of the wrap. At phase 0 it gives -1, which lifts the saw from
    /// -1 to 0, the middle of its jump.
    /// </summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
