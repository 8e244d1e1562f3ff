/*
 * Laugh takes a row of Styles and builds a saw voice and a noise breath from it. Both are cut into
 * syllables by the same division of time by the beat, so they stay in step.
 */
using Tetherfall.Engine.Audio;

namespace Tetherfall.Content.Sound;

/// <summary>Five cackles of the glider pilot, formant-synthesised "ha"s that differ in count, pitch and pace.</summary>
public static class LaughSounds
{
    private static readonly (int Syllables, float Pitch, float Beat, char Vowel, float Fall)[] Styles =
    [
        (4, 170f, 0.16f, 'a', 0.9f),
        (6, 150f, 0.12f, 'a', 0.85f),
        (3, 200f, 0.2f, 'e', 0.95f),
        (5, 130f, 0.15f, 'o', 0.88f),
        (7, 185f, 0.11f, 'e', 0.9f),
    ];

    public static AudioClip Laugh(int number)
    {
        // Numbers count from 1, and those out of range use the nearest row: 0 gives the first, 9
        // the fifth.
        var (count, pitch, beat, vowel, fall) = Styles[Math.Clamp(number, 1, Styles.Length) - 1];
        string name = "Laugh" + number;
        var s = new Synth(count * beat + 0.5f, SoundSeed.Of(name));
        var source = s.Tone(Wave.Saw, t =>
        {
            int k = (int)(t / beat);
            float inSyllable = t / beat - k;
            // Each "ha" starts high and sags; the run falls overall.
            return pitch * MathF.Pow(fall, k) * (1.08f - 0.12f * inSyllable) * (1f + 0.02f * MathF.Sin(t * 38f));
        });
        var voice = Parts.Formants(s, source, Parts.Vowel(vowel));
        s.Shape(voice, t =>
        {
            int k = (int)(t / beat);
            if (k >= count) return 0f;
            float f = t / beat - k;
            // The gain peaks at 15% of the beat and is zero from 85%, which leaves a gap between
            // syllables.
            return f < 0.15f ? f / 0.15f : MathF.Max(0f, 1f - (f - 0.15f) / 0.7f);
        });
        var breath = s.HighPass(s.Noise(), 1400f);
        s.Shape(breath, t =>
        {
            int k = (int)(t / beat);
            if (k >= count) return 0f;
            float f = t / beat - k;
            return f < 0.2f ? 1f - f / 0.2f : 0f;
        });
        s.Add(voice, 1f);
        s.Add(breath, 0.12f);
        Synth.Drive(s.Mix, 1.6f);
        s.Room(s.Mix, 0.22f, 1.1f);
        return s.Finish(name, 0.85f);
    }
}
