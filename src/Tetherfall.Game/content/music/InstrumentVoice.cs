/*
 * Render builds one note by layering shaped tones or noise in a Synth of its own and returns the
 * samples at Rate. SongRenderer calls it in parallel, once per distinct pitch and length of an
 * instrument, and places the result at each matching note. Bass, pad and brass are made at a lower
 * rate and pass through Upsample before they leave, because the mixer adds samples without
 * converting rates. The drums have fixed lengths and ignore both pitch and duration.
 */
using Tetherfall.Content.Sound;

namespace Tetherfall.Content.Music;

/// <summary>How each instrument sounds: one note rendered to samples at the song's rate.</summary>
public static class InstrumentVoice
{
    public const int Rate = Synth.DefaultRate;

    /// <summary>Low, dull instruments are made at a quarter of the rate and lifted up; they have nothing up there to lose.</summary>
    private const int LowRate = Rate / 4;

    /// <summary>
    /// Note 69 is 440 Hz and twelve semitones double it, so 57 gives 220 Hz.
    /// </summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Samples of one note lasting <paramref name="seconds"/> (plus its release).</summary>
    public static float[] Render(Instrument instrument, int midi, float seconds, ulong seed)
    {
        float f = Frequency(midi);
        switch (instrument)
        {
            case Instrument.Kick:
            {
                var s = new Synth(0.4f, seed, Rate);
                s.Add(Parts.Thump(s, 165f, 46f, 0.07f, 0.36f), 1f);
                s.Add(s.Shape(s.HighPass(s.Noise(), 4000f), Envelope.Hit(0.0005f, 0.006f)), 0.3f);
                // Drive comes after both layers are added, so thump and click are shaped together.
                return Synth.Drive(s.Mix, 1.5f);
            }
            case Instrument.Snare:
            {
                var s = new Synth(0.25f, seed, Rate);
                s.Add(s.Shape(s.BandPass(s.Noise(), 2100f, 0.7f), Envelope.Hit(0.001f, 0.18f)), 0.9f);
                s.Add(s.Shape(s.Tone(Wave.Triangle, Envelope.Glide(190f, 160f, 0.05f)), Envelope.Hit(0.001f, 0.08f)), 0.6f);
                return s.Mix;
            }
            case Instrument.Clap:
            {
                var s = new Synth(0.3f, seed, Rate);
                var n = s.BandPass(s.Noise(), 1500f, 0.9f);
                // The modulo restarts the fast decay every 10 ms, which gives the sound of several
                // hands, at levels 1, 0.8, then 0.7. The slower second term joins them into one
                // tail. The return value is dropped, so n itself has to be changed by Shape.
                s.Shape(n, t => (t < 0.01f ? 1f : t < 0.02f ? 0.8f : 0.7f) * MathF.Exp(-(t % 0.01f) * 300f) * 0.5f + 0.5f * MathF.Exp(-t * 20f));
                s.Add(n, 1f);
                return s.Mix;
            }
            case Instrument.HatClosed:
            {
                var s = new Synth(0.06f, seed, Rate);
                s.Add(s.Shape(s.HighPass(s.Noise(), 8000f), Envelope.Hit(0.0008f, 0.045f)), 1f);
                return s.Mix;
            }
            case Instrument.HatOpen:
            {
                var s = new Synth(0.3f, seed, Rate);
                s.Add(s.Shape(s.HighPass(s.Noise(), 7000f), Envelope.Hit(0.001f, 0.26f)), 1f);
                return s.Mix;
            }
            case Instrument.Bass:
            {
                // The extra 0.08 s leaves room for the 0.06 s release after the note's own length.
                var s = new Synth(seconds + 0.08f, seed, LowRate);
                var tone = s.Tone(Wave.Saw, f);
                // The square wave at half the frequency adds weight an octave below.
                Synth.Add(tone, s.Tone(Wave.Square, f * 0.5f), 0.5f);
                s.LowPass(tone, Envelope.Glide(1500f, 340f, 0.16f), 1.3f);
                s.Add(s.Shape(tone, Envelope.Adsr(0.004f, 0.12f, 0.7f, seconds, 0.06f)), 1f);
                // The factor must match Rate / LowRate, or the note would come out at the wrong
                // pitch and length.
                return Upsample(s.Mix, 4);
            }
            case Instrument.Pad:
            {
                var s = new Synth(seconds + 0.7f, seed, LowRate);
                var tone = s.Chorus(Wave.Saw, _ => f, 3, 18f);
                // The cutoff drifts slowly between 1000 and 1600 Hz, so a held chord does not
                // stand still.
                s.LowPass(tone, t => 1300f + 300f * MathF.Sin(t * 1.3f), 0.6f);
                s.Add(s.Shape(tone, Envelope.Adsr(0.3f, 0.4f, 0.8f, seconds, 0.6f)), 1f);
                return Upsample(s.Mix, 4);
            }
            case Instrument.Pluck:
            {
                // The buffer stops growing at 1.2 s, which notes of 0.6 s and longer reach.
                var s = new Synth(MathF.Min(seconds + 0.6f, 1.2f), seed, Rate);
                var p = s.LowPass(s.Pluck(f, 0.995f, 0.45f), 3800f);
                s.Add(s.Shape(p, Envelope.Hit(0.001f, 0.7f)), 1f);
                return s.Mix;
            }
            case Instrument.Bell:
            {
                var s = new Synth(seconds + 1.2f, seed, Rate);
                s.Add(s.Shape(s.Tone(Wave.Sine, f), Envelope.Hit(0.002f, 1.3f)), 0.8f);
                // The upper partials are not whole multiples of f, which makes the tone metallic,
                // and they fade sooner than the fundamental.
                s.Add(s.Shape(s.Tone(Wave.Sine, f * 2.76f), Envelope.Hit(0.001f, 0.4f)), 0.25f);
                s.Add(s.Shape(s.Tone(Wave.Sine, f * 5.4f), Envelope.Hit(0.001f, 0.15f)), 0.08f);
                return s.Mix;
            }
            case Instrument.Brass:
            {
                // Half the rate here, so the factor at the end is 2 and not 4.
                var s = new Synth(seconds + 0.2f, seed, Rate / 2);
                var tone = s.Chorus(Wave.Saw, _ => f, 2, 10f);
                s.LowPass(tone, Envelope.Lines(0f, 700f, 0.08f, 3000f, 0.4f, 1800f), 0.9f);
                s.Add(s.Shape(tone, Envelope.Adsr(0.04f, 0.2f, 0.8f, seconds, 0.15f)), 1f);
                return Upsample(s.Mix, 2);
            }
            // Lead lands here, as would any instrument added to the enum without a case of its
            // own.
            default:
            {
                var s = new Synth(seconds + 0.15f, seed, Rate);
                // After 0.15 s a vibrato of 0.6 percent sets in at about 5.4 Hz (34 / 2π), so
                // short notes stay steady.
                var tone = s.Tone(Wave.Pulse, t => f * (1f + (t > 0.15f ? 0.006f * MathF.Sin(t * 34f) : 0f)));
                Synth.Add(tone, s.Tone(Wave.Triangle, f * 2f), 0.2f);
                s.LowPass(tone, 3600f, 0.8f);
                s.Add(s.Shape(tone, Envelope.Adsr(0.008f, 0.15f, 0.7f, seconds, 0.12f)), 1f);
                return s.Mix;
            }
        }
    }

    /// <summary>Linear interpolation up by a whole factor.</summary>
    public static float[] Upsample(float[] input, int factor)
    {
        var output = new float[input.Length * factor];
        for (int i = 0; i < input.Length; i++)
        {
            // Past the end the next sample counts as 0, so the last one ramps down: [0, 4] by 4
            // gives 0, 1, 2, 3, 4, 3, 2, 1.
            float a = input[i], b = i + 1 < input.Length ? input[i + 1] : 0f;
            for (int k = 0; k < factor; k++) output[i * factor + k] = a + (b - a) * k / factor;
        }
        return output;
    }
}
