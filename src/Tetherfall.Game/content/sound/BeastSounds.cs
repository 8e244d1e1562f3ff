/*
 * Each method builds one clip on its own: it makes a Synth of fixed length seeded from the clip's
 * name, adds shaped layers to the mix, and calls Finish with that same name. Drive and Room on the
 * mix act on what it holds at that moment, so the layers have to be added first.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Services;

namespace Tetherfall.Content.Sound;

/// <summary>The charging beast and the forest giant: roars, steps, and trees giving way.</summary>
public static class BeastSounds
{
    public static AudioClip Rhino()
    {
        var s = new Synth(1.6f, SoundSeed.Of(SoundNames.Rhino));
        s.Add(s.Shape(s.BandPass(s.Noise(), 1100f, 1.2f), Envelope.Hit(0.01f, 0.2f)), 0.8f);
        // The pitch falls by 30% each second, from 78 Hz to about 55 Hz at 1 s, with a 4 Hz wobble
        // on top.
        var throat = s.Chorus(Wave.Saw, t => 78f * MathF.Pow(0.7f, t) + 4f * MathF.Sin(t * 23f), 3, 30f);
        var roar = Parts.Formants(s, throat, Parts.Vowel('o'), 0.7f);
        Synth.Drive(roar, 3.5f);
        // The envelope is applied after the drive, so the distortion does not alter its slopes.
        // The roar enters 0.1 s in, behind the opening noise hit.
        s.Add(s.Shape(roar, Envelope.Lines(0f, 0f, 0.2f, 1f, 1.1f, 0.7f, 1.6f, 0f)), 0.9f, 0.1f);
        s.Add(s.Shape(s.BandPass(s.Noise(), 450f, 0.8f), Envelope.Lines(0f, 0f, 0.3f, 0.6f, 1.6f, 0f)), 0.5f);
        s.Room(s.Mix, 0.2f, 1.2f);
        return s.Finish(SoundNames.Rhino, 0.9f, 0.005f, 0.05f);
    }

    public static AudioClip RhinoStep()
    {
        var s = new Synth(0.45f, SoundSeed.Of(SoundNames.RhinoStep));
        s.Add(Parts.Thump(s, 75f, 34f, 0.08f, 0.3f), 1f);
        s.Add(Parts.Burst(s, 500f, 150f, 0.06f, 0.1f), 0.7f);
        Synth.Drive(s.Mix, 2f);
        return s.Finish(SoundNames.RhinoStep);
    }

    public static AudioClip TitanRoar()
    {
        var s = new Synth(2.9f, SoundSeed.Of(SoundNames.TitanRoar));
        // The pitch sinks from 42 to 34 Hz over 2.5 s and then holds, wobbling by 3 Hz.
        var throat = s.Chorus(Wave.Saw, t => 42f - 8f * MathF.Min(1f, t / 2.5f) + 3f * MathF.Sin(t * 11f), 5, 35f);
        var a = Parts.Formants(s, throat, Parts.Vowel('a'), 0.6f);
        var u = Parts.Formants(s, throat, Parts.Vowel('u'), 0.5f);
        // The two gains move the vowel from 'u' to 'a' and back. At 0 s only 'u' sounds; at 0.8 s
        // 'u' is silent and 'a' is at about 0.69; 'u' returns from 1.8 s while 'a' reaches zero at
        // 2.6 s. Shape changes the buffers in place, so its result is not needed.
        s.Shape(a, t => MathF.Min(1f, t / 0.8f) * (1f - MathF.Min(1f, t / 2.6f)));
        s.Shape(u, t => 1f - MathF.Min(1f, t / 0.8f) + MathF.Max(0f, (t - 1.8f) / 1f));
        var roar = s.Buffer();
        Synth.Add(roar, a, 1f);
        Synth.Add(roar, u, 0.8f);
        Synth.Drive(roar, 4f);
        s.Add(s.Shape(roar, Envelope.Lines(0f, 0f, 0.25f, 1f, 2.2f, 0.85f, 2.9f, 0f)), 1f);
        s.Add(s.Shape(s.LowPass(s.Noise(), 700f), Envelope.Lines(0f, 0f, 0.3f, 0.5f, 2.9f, 0f)), 0.5f);
        s.Room(s.Mix, 0.35f, 1.8f);
        return s.Finish(SoundNames.TitanRoar, 0.92f, 0.01f, 0.1f);
    }

    public static AudioClip TitanStep()
    {
        var s = new Synth(1.1f, SoundSeed.Of(SoundNames.TitanStep));
        s.Add(Parts.Thump(s, 55f, 24f, 0.2f, 0.85f), 1.2f);
        s.Add(Parts.Burst(s, 350f, 90f, 0.3f, 0.55f, 0.003f), 0.9f);
        s.Add(Parts.Crackle(s, 0.04f, 0.45f, 24, 1800f), 0.35f);
        Synth.Drive(s.Mix, 2.2f);
        s.Room(s.Mix, 0.25f, 1.6f);
        return s.Finish(SoundNames.TitanStep, 0.92f);
    }

    /// <summary>A trunk splitting: cracks, a creaking groan, then splinters.</summary>
    public static AudioClip WoodCrack()
    {
        var s = new Synth(1.4f, SoundSeed.Of(SoundNames.WoodCrack));
        s.Add(Parts.Crackle(s, 0f, 0.2f, 18, 2200f), 1f);
        s.Add(Parts.Crackle(s, 0.6f, 0.95f, 24, 1600f), 0.9f);
        var creak = s.BandPass(s.Tone(Wave.Saw, t => 95f - 25f * t + 6f * MathF.Sin(t * 40f)), 620f, 4f);
        s.Add(s.Shape(creak, Envelope.Lines(0f, 0f, 0.15f, 0.3f, 0.55f, 0.9f, 0.85f, 0f)), 0.7f);
        // The burst and the thump both land at 0.62 s, just after the creak peaks at 0.55 s and as
        // the second crackle begins, so they are heard as one break.
        s.Add(Parts.Burst(s, 3000f, 500f, 0.4f, 0.4f), 0.4f, 0.62f);
        s.Add(Parts.Thump(s, 90f, 40f, 0.1f, 0.3f), 0.6f, 0.62f);
        s.Room(s.Mix, 0.25f, 1.3f);
        return s.Finish(SoundNames.WoodCrack);
    }
}
