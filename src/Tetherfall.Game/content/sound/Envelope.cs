namespace Tetherfall.Content.Sound;

/// <summary>Gain over time (seconds), as plain functions so sounds can be written as formulas.</summary>
public static class Envelope
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall that reaches about -60 dB after <paramref name="decay"/>.</summary>
    public static Func<float, float> Hit(float attack, float decay)
        => t => t < attack ? t / attack : MathF.Exp(-6.9f * (t - attack) / decay);

    /// <summary>Attack, decay to a sustain level, hold until <paramref name="release"/> starts, then a linear fade of <paramref name="releaseTime"/>.</summary>
    public static Func<float, float> Adsr(float attack, float decay, float sustain, float release, float releaseTime)
        => t =>
        {
            float g = t < attack ? t / attack : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay : sustain;
            if (t > release) g *= MathF.Max(0f, 1f - (t - release) / releaseTime);
            return g;
        };

    /// <summary>Straight lines through (time, gain) points; flat outside them.</summary>
    public static Func<float, float> Lines(params float[] timeGain)
        => t =>
        {
            if (t <= timeGain[0]) return timeGain[1];
            for (int i = 2; i < timeGain.Length; i += 2)
            {
                if (t <= timeGain[i])
                {
                    float t0 = timeGain[i - 2], g0 = timeGain[i - 1], t1 = timeGain[i], g1 = timeGain[i + 1];
                    return t1 > t0 ? g0 + (g1 - g0) * (t - t0) / (t1 - t0) : g1;
                }
            }
            return timeGain[^1];
        };

    /// <summary>An exponential glide from one value to another over a time, then steady.</summary>
    public static Func<float, float> Glide(float from, float to, float time)
        => t => t >= time ? to : from * MathF.Pow(to / from, t / time);
}
