namespace Tetherfall.Engine.Audio;

/// <summary>Levels in decibels and the linear gains they stand for; -80 dB and below is silence.</summary>
public static class Decibels
{
    public const float Silence = -80f;
    public const float Loudest = 20f;

    /// <summary>Clamps a level into the mixer's range; NaN counts as silence.</summary>
    public static float Clamp(float decibels)
        => float.IsNaN(decibels) ? Silence : Math.Clamp(decibels, Silence, Loudest);

    public static float ToGain(float decibels)
    {
        decibels = Clamp(decibels);
        return decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
    }

    public static float FromGain(float gain)
        => gain <= 0f || float.IsNaN(gain) ? Silence : Clamp(20f * MathF.Log10(gain));
}
