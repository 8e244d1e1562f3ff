/*
 * Builds three one-shot clips in code, with no recorded samples. Each method opens a Synth seeded
 * by the sound's name, shapes buffers, adds them to the shared mix and ends with Finish, which
 * fades and normalises. Random draws come from one seeded sequence, so reordering them changes the
 * sound.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Services;

namespace Tetherfall.Content.Sound;

/// <summary>The courier's fall, healing and crashing through leaves.</summary>
public static class PlayerSounds
{
    /// <summary>A long falling whistle ending in a thud and a small bounce.</summary>
    public static AudioClip SpideyFall()
    {
        var s = new Synth(1.9f, SoundSeed.Of(SoundNames.SpideyFall));
        // Pitch falls by equal ratios, not equal steps: 1500 Hz at 0 s, about 548 Hz at 0.625 s,
        // then held at 200 Hz from 1.25 s. The sine adds a 1.2 % wobble.
        var whistle = s.Tone(Wave.Sine, t => 1500f * MathF.Pow(200f / 1500f, MathF.Min(1f, t / 1.25f)) * (1f + 0.012f * MathF.Sin(t * 34f)));
        s.Add(s.Shape(whistle, Envelope.Lines(0f, 0f, 0.05f, 0.6f, 1.2f, 0.5f, 1.3f, 0f)), 0.55f);
        s.Add(Parts.Thump(s, 130f, 40f, 0.12f, 0.35f), 1f, 1.28f);
        s.Add(Parts.Burst(s, 1200f, 200f, 0.1f, 0.15f), 0.5f, 1.28f);
        s.Add(Parts.Thump(s, 110f, 45f, 0.08f, 0.15f), 0.35f, 1.58f);
        return s.Finish(SoundNames.SpideyFall);
    }

    /// <summary>A bright rising chime of four bell tones.</summary>
    public static AudioClip Health()
    {
        var s = new Synth(0.9f, SoundSeed.Of(SoundNames.Health));
        float[] notes = [1046.5f, 1318.5f, 1568f, 2093f];
        for (int i = 0; i < notes.Length; i++)
        {
            var bell = s.Tone(Wave.Sine, notes[i]);
            var over = s.Tone(Wave.Sine, notes[i] * 2.76f);
            // Shape edits the buffer in place, so its result can be dropped. It must run before
            // Add shifts the note to its start.
            s.Shape(bell, Envelope.Hit(0.002f, 0.55f));
            s.Shape(over, Envelope.Hit(0.001f, 0.18f));
            s.Add(bell, 0.5f, i * 0.07f);
            s.Add(over, 0.15f, i * 0.07f);
        }
        s.Room(s.Mix, 0.3f, 1.2f);
        return s.Finish(SoundNames.Health, 0.8f);
    }

    /// <summary>A rustle: many tiny bursts of high noise.</summary>
    public static AudioClip Leaves()
    {
        var s = new Synth(0.9f, SoundSeed.Of(SoundNames.Leaves));
        var grains = s.Buffer();
        for (int i = 0; i < 70; i++)
        {
            float t = s.Random.Range(0f, 0.7f);
            int at = (int)(t * s.Rate), len = (int)(s.Random.Range(0.01f, 0.05f) * s.Rate);
            float g = s.Random.Range(0.2f, 1f) * MathF.Exp(-t * 3f);
            // The half sine starts each grain at zero and brings it back near zero, so grains
            // don't click.
            for (int k = 0; k < len && at + k < grains.Length; k++)
                grains[at + k] += (s.Random.Next() * 2f - 1f) * g * MathF.Sin(MathF.PI * k / len);
        }
        s.Add(s.BandPass(grains, 3800f, 0.8f), 1f);
        s.Add(s.BandPass((float[])grains.Clone(), 1200f, 0.7f), 0.4f);
        return s.Finish(SoundNames.Leaves, 0.75f);
    }
}
