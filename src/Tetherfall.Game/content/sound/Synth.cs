using Tetherfall.Content.Painting;
using Tetherfall.Engine.Audio;

namespace Tetherfall.Content.Sound;

/// <summary>
/// A small synthesiser for one sound: oscillators, noise, envelopes, filters and effects over sample buffers,
/// mixed into one mono track and normalised so nothing clips. Seeded: the same sound comes out every run.
/// </summary>
public sealed class Synth
{
    public const int DefaultRate = 44100;

    public Synth(float seconds, ulong seed, int rate = DefaultRate)
    {
        Rate = rate;
        Length = Math.Max(1, (int)(seconds * rate));
        Mix = new float[Length];
        Random = new SeededRandom(seed);
    }

    public int Rate { get; }

    public int Length { get; }

    public float Seconds => Length / (float)Rate;

    public float[] Mix { get; }

    public SeededRandom Random { get; }

    public float[] Buffer() => new float[Length];

    /// <summary>An oscillator whose frequency (Hz) follows a function of time.</summary>
    public float[] Tone(Wave wave, Func<float, float> frequency, float phase = 0f)
    {
        var b = Buffer();
        double ph = phase;
        float dt = 1f / Rate;
        for (int i = 0; i < b.Length; i++)
        {
            float f = frequency(i * dt);
            double inc = f * dt;
            b[i] = Oscillator.Sample(wave, (float)(ph - Math.Floor(ph)), (float)inc);
            ph += inc;
        }
        return b;
    }

    public float[] Tone(Wave wave, float frequency) => Tone(wave, _ => frequency);

    /// <summary>Several detuned copies of a tone (cents apart), for thick pads and growls.</summary>
    public float[] Chorus(Wave wave, Func<float, float> frequency, int voices, float cents)
    {
        var sum = Buffer();
        for (int v = 0; v < voices; v++)
        {
            float detune = MathF.Pow(2f, (voices == 1 ? 0f : (v / (voices - 1f) - 0.5f) * cents) / 1200f);
            var t = Tone(wave, x => frequency(x) * detune, Random.Next());
            Add(sum, t, 1f / voices);
        }
        return sum;
    }

    /// <summary>White noise in -1..1.</summary>
    public float[] Noise()
    {
        var b = Buffer();
        for (int i = 0; i < b.Length; i++) b[i] = Random.Next() * 2f - 1f;
        return b;
    }

    /// <summary>Multiplies the buffer by a gain over time.</summary>
    public float[] Shape(float[] b, Func<float, float> gain)
    {
        float dt = 1f / Rate;
        for (int i = 0; i < b.Length; i++) b[i] *= gain(i * dt);
        return b;
    }

    /// <summary>Resonant filter (state variable) with a cutoff (Hz) over time.</summary>
    public float[] Filter(float[] b, FilterKind kind, Func<float, float> cutoff, float resonance = 0.7f)
    {
        var f = new StateVariableFilter(Rate);
        float dt = 1f / Rate;
        for (int i = 0; i < b.Length; i++)
        {
            if ((i & 15) == 0) f.Tune(cutoff(i * dt), resonance);
            b[i] = f.Process(b[i], kind);
        }
        return b;
    }

    public float[] LowPass(float[] b, Func<float, float> cutoff, float resonance = 0.7f) => Filter(b, FilterKind.LowPass, cutoff, resonance);

    public float[] HighPass(float[] b, Func<float, float> cutoff, float resonance = 0.7f) => Filter(b, FilterKind.HighPass, cutoff, resonance);

    public float[] BandPass(float[] b, Func<float, float> cutoff, float resonance = 2f) => Filter(b, FilterKind.BandPass, cutoff, resonance);

    public float[] LowPass(float[] b, float cutoff, float resonance = 0.7f) => LowPass(b, _ => cutoff, resonance);

    public float[] HighPass(float[] b, float cutoff, float resonance = 0.7f) => HighPass(b, _ => cutoff, resonance);

    public float[] BandPass(float[] b, float cutoff, float resonance = 2f) => BandPass(b, _ => cutoff, resonance);

    /// <summary>Soft saturation: louder input bends into a rounder, grittier tone.</summary>
    public static float[] Drive(float[] b, float amount)
    {
        float norm = 1f / MathF.Tanh(amount);
        for (int i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i] * amount) * norm;
        return b;
    }

    /// <summary>A plucked string (Karplus-Strong) at a pitch, dying away over the buffer.</summary>
    public float[] Pluck(float frequency, float damping = 0.996f, float brightness = 0.5f)
    {
        var b = Buffer();
        int period = Math.Max(2, (int)(Rate / frequency));
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = Random.Next() * 2f - 1f;
        int p = 0;
        for (int i = 0; i < b.Length; i++)
        {
            int q = p + 1 == period ? 0 : p + 1;
            float v = line[p];
            line[p] = (v * brightness + line[q] * (1f - brightness)) * damping;
            b[i] = v;
            p = q;
        }
        return b;
    }

    /// <summary>A few short echoes and a diffuse tail: the sound of a street between buildings.</summary>
    public float[] Room(float[] b, float wet, float size = 1f)
    {
        var reverb = new SimpleReverb(Rate, size);
        for (int i = 0; i < b.Length; i++) b[i] = b[i] * (1f - wet * 0.5f) + reverb.Process(b[i]) * wet;
        return b;
    }

    /// <summary>Adds a buffer into the mix at a start time (seconds) and gain.</summary>
    public void Add(float[] source, float gain = 1f, float at = 0f) => Add(Mix, source, gain, (int)(at * Rate));

    public static void Add(float[] target, float[] source, float gain, int offset = 0)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int t = offset + i;
            if (t >= target.Length) break;
            if (t >= 0) target[t] += source[i] * gain;
        }
    }

    /// <summary>Short fades at both ends so no sound starts or stops with a click, then normalises to the peak.</summary>
    public AudioClip Finish(string name, float peak = 0.9f, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int fi = Math.Min(Length, (int)(fadeIn * Rate)), fo = Math.Min(Length, (int)(fadeOut * Rate));
        BlockDc(Mix, Rate);
        for (int i = 0; i < fi; i++) Mix[i] *= i / (float)fi;
        for (int i = 0; i < fo; i++) Mix[Length - 1 - i] *= i / (float)fo;
        Normalize(Mix, peak);
        return new AudioClip(name, Rate, 1, Mix);
    }

    /// <summary>
    /// Like <see cref="Finish"/> for a sound that repeats: the mix was made <paramref name="crossfade"/> seconds
    /// longer than the loop, and that tail is blended into the start so the seam cannot be heard.
    /// </summary>
    public AudioClip FinishLoop(string name, float crossfade, float peak = 0.9f)
    {
        int fade = Math.Clamp((int)(crossfade * Rate), 1, Length / 2);
        int loop = Length - fade;
        var output = new float[loop];
        Array.Copy(Mix, output, loop);
        for (int i = 0; i < fade; i++)
        {
            float t = i / (float)fade;
            // Equal-power blend of the tail into the head.
            output[i] = Mix[i] * MathF.Sin(t * MathF.PI / 2f) + Mix[loop + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        RemoveMean(output);
        Normalize(output, peak);
        return new AudioClip(name, Rate, 1, output);
    }

    /// <summary>
    /// Takes out any offset from zero (saturation of lopsided waves leaves one), with a gentle high-pass at about
    /// 20 Hz; an offset wastes headroom and clicks when a sound starts or stops.
    /// </summary>
    public static void BlockDc(float[] b, int rate = DefaultRate)
    {
        float r = 1f - 2f * MathF.PI * 20f / rate;
        float lastIn = 0f, lastOut = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float y = b[i] - lastIn + r * lastOut;
            lastIn = b[i];
            lastOut = y;
            b[i] = y;
        }
    }

    /// <summary>Takes out the average, for loops (a filter's start-up would break the seam).</summary>
    public static void RemoveMean(float[] b)
    {
        double sum = 0;
        foreach (float v in b) sum += v;
        float mean = (float)(sum / Math.Max(1, b.Length));
        for (int i = 0; i < b.Length; i++) b[i] -= mean;
    }

    public static void Normalize(float[] b, float peak)
    {
        float max = 0f;
        foreach (float v in b) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 1e-9f) return;
        float g = peak / max;
        for (int i = 0; i < b.Length; i++) b[i] *= g;
    }
}
