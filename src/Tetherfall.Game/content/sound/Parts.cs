namespace Tetherfall.Content.Sound;

/// <summary>Building blocks several sounds share: thumps, metal hits, explosions, crackle, formant voices.</summary>
public static class Parts
{
    /// <summary>A low body thump: a sine falling in pitch.</summary>
    public static float[] Thump(Synth s, float from, float to, float glide, float decay)
        => s.Shape(s.Tone(Wave.Sine, Envelope.Glide(from, to, glide)), Envelope.Hit(0.002f, decay));

    /// <summary>A noise burst through a low-pass whose cutoff falls.</summary>
    public static float[] Burst(Synth s, float cutoffFrom, float cutoffTo, float glide, float decay, float attack = 0.001f)
        => s.Shape(s.LowPass(s.Noise(), Envelope.Glide(cutoffFrom, cutoffTo, glide)), Envelope.Hit(attack, decay));

    /// <summary>A struck piece of metal: inharmonic partials that ring and fade, higher ones sooner.</summary>
    public static float[] Metal(Synth s, float fundamental, float decay)
    {
        float[] ratios = [1f, 2.41f, 4.43f, 6.74f, 9.2f];
        var b = s.Buffer();
        for (int i = 0; i < ratios.Length; i++)
        {
            var p = s.Tone(Wave.Sine, fundamental * ratios[i]);
            s.Shape(p, Envelope.Hit(0.0008f, decay / (1f + i * 0.6f)));
            Synth.Add(b, p, 1f / (1f + i * 0.7f));
        }
        var click = s.Shape(s.HighPass(s.Noise(), 3000f), Envelope.Hit(0.0005f, 0.03f));
        Synth.Add(b, click, 0.6f);
        return b;
    }

    /// <summary>Sparse sharp clicks between two times, fading: crackle of fire, splinters, debris.</summary>
    public static float[] Crackle(Synth s, float from, float to, int count, float cutoff)
    {
        var b = s.Buffer();
        for (int i = 0; i < count; i++)
        {
            float t = s.Random.Range(from, to);
            int at = (int)(t * s.Rate);
            float gain = s.Random.Range(0.3f, 1f) * (1f - (t - from) / (to - from) * 0.7f);
            int len = (int)(s.Random.Range(0.002f, 0.008f) * s.Rate);
            for (int k = 0; k < len && at + k < b.Length; k++) b[at + k] += (s.Random.Next() * 2f - 1f) * gain * (1f - k / (float)len);
        }
        return s.BandPass(b, cutoff, 0.9f);
    }

    /// <summary>An explosion added into the mix: flash crack, rolling noise, a sub boom and crackle.</summary>
    public static void Explosion(Synth s, float at, float size, float gain)
    {
        float len = 1.6f * size;
        var roll = Burst(s, 6000f, 180f, 1.1f * size, len);
        s.Add(roll, 0.9f * gain, at);
        var boom = Thump(s, 95f / MathF.Sqrt(size), 26f, 0.5f * size, 0.9f * size);
        s.Add(Synth.Drive(boom, 1.8f), 1.0f * gain, at);
        var crack = s.Shape(s.HighPass(s.Noise(), 1800f), Envelope.Hit(0.0005f, 0.05f));
        s.Add(crack, 0.5f * gain, at);
        s.Add(Crackle(s, 0.05f, 1.0f * size, (int)(30 * size), 2500f), 0.5f * gain, at);
    }

    /// <summary>Formant frequencies (Hz) of a few vowels.</summary>
    public static (float F1, float F2, float F3) Vowel(char v) => v switch
    {
        'a' => (800f, 1200f, 2600f),
        'e' => (480f, 1850f, 2600f),
        'o' => (480f, 850f, 2450f),
        'u' => (350f, 700f, 2400f),
        _ => (700f, 1100f, 2500f),
    };

    /// <summary>A voice-like buzz shaped by three formant band-passes.</summary>
    public static float[] Formants(Synth s, float[] source, (float F1, float F2, float F3) f, float brightness = 1f)
    {
        var a = s.BandPass((float[])source.Clone(), f.F1, 4f);
        var b = s.BandPass((float[])source.Clone(), f.F2, 5f);
        var c = s.BandPass((float[])source.Clone(), f.F3, 6f);
        var o = s.Buffer();
        Synth.Add(o, a, 1f);
        Synth.Add(o, b, 0.6f * brightness);
        Synth.Add(o, c, 0.3f * brightness);
        return o;
    }
}
