using Tetherfall.Engine.Audio;
using Tetherfall.Services;

namespace Tetherfall.Content.Sound;

/// <summary>Shots, hits, punches and throws.</summary>
public static class CombatSounds
{
    /// <summary>An enemy gunshot: a crack, a falling roar of noise and a short body, echoing off walls.</summary>
    public static AudioClip Shoot()
    {
        var s = new Synth(0.55f, SoundSeed.Of(SoundNames.Shoot));
        s.Add(s.Shape(s.HighPass(s.Noise(), 2500f), Envelope.Hit(0.0004f, 0.03f)), 0.8f);
        s.Add(Parts.Burst(s, 9000f, 650f, 0.16f, 0.13f), 1f);
        s.Add(Parts.Thump(s, 170f, 48f, 0.09f, 0.14f), 0.8f);
        Synth.Drive(s.Mix, 1.6f);
        s.Room(s.Mix, 0.3f, 1.2f);
        return s.Finish(SoundNames.Shoot);
    }

    /// <summary>An enemy bullet striking: a dull thud with a faint ricochet ping.</summary>
    public static AudioClip Hit()
    {
        var s = new Synth(0.3f, SoundSeed.Of(SoundNames.Hit));
        s.Add(Parts.Thump(s, 150f, 60f, 0.05f, 0.12f), 1f);
        s.Add(Parts.Burst(s, 2400f, 600f, 0.05f, 0.06f), 0.6f);
        s.Add(s.Shape(s.Tone(Wave.Sine, Envelope.Glide(2300f, 1900f, 0.1f)), Envelope.Hit(0.001f, 0.08f)), 0.12f);
        return s.Finish(SoundNames.Hit);
    }

    /// <summary>A solid smack.</summary>
    public static AudioClip Punch()
    {
        var s = new Synth(0.32f, SoundSeed.Of(SoundNames.Punch));
        s.Add(s.Shape(s.BandPass(s.Noise(), 950f, 1f), Envelope.Hit(0.001f, 0.09f)), 1f);
        s.Add(Parts.Thump(s, 120f, 45f, 0.07f, 0.2f), 1f);
        Synth.Drive(s.Mix, 2f);
        return s.Finish(SoundNames.Punch);
    }

    /// <summary>A hard crash of a body into something: a heavier smack with crunch.</summary>
    public static AudioClip FastPunch()
    {
        var s = new Synth(0.5f, SoundSeed.Of(SoundNames.FastPunch));
        s.Add(s.Shape(s.BandPass(s.Noise(), 700f, 0.8f), Envelope.Hit(0.001f, 0.12f)), 1f);
        s.Add(Parts.Thump(s, 100f, 34f, 0.1f, 0.3f), 1.1f);
        s.Add(Parts.Crackle(s, 0f, 0.15f, 14, 3000f), 0.8f);
        Synth.Drive(s.Mix, 2.4f);
        s.Room(s.Mix, 0.15f, 0.8f);
        return s.Finish(SoundNames.FastPunch);
    }

    /// <summary>Winding up a throw: a swelling whoosh with a fuse fizzing through it (stopped at release).</summary>
    public static AudioClip Throw()
    {
        var s = new Synth(2.4f, SoundSeed.Of(SoundNames.Throw));
        var wind = s.BandPass(s.Noise(), t => 300f + 2200f * MathF.Min(1f, t / 2.2f) + 300f * MathF.Sin(t * 9f), 1.4f);
        s.Add(s.Shape(wind, Envelope.Lines(0f, 0f, 0.3f, 0.4f, 2.1f, 1f, 2.4f, 0f)), 0.9f);
        var fuse = s.HighPass(s.Noise(), 5000f);
        s.Add(s.Shape(fuse, t => 0.25f + 0.2f * MathF.Sin(t * 53f) * MathF.Sin(t * 31f)), 0.25f);
        s.Add(Parts.Crackle(s, 0f, 2.3f, 60, 4500f), 0.35f);
        return s.Finish(SoundNames.Throw, 0.8f, 0.01f, 0.05f);
    }

    /// <summary>The glider tossing a bomb: a quick whoosh and a hiss.</summary>
    public static AudioClip BombThrow()
    {
        var s = new Synth(0.75f, SoundSeed.Of(SoundNames.BombThrow));
        var whoosh = s.BandPass(s.Noise(), Envelope.Lines(0f, 500f, 0.25f, 2600f, 0.7f, 700f), 1.3f);
        s.Add(s.Shape(whoosh, Envelope.Lines(0f, 0f, 0.18f, 1f, 0.75f, 0f)), 1f);
        s.Add(s.Shape(s.HighPass(s.Noise(), 6000f), Envelope.Lines(0f, 0.3f, 0.75f, 0f)), 0.25f);
        return s.Finish(SoundNames.BombThrow);
    }

    /// <summary>Three blades flung in a fan: metallic rings over a quick swish.</summary>
    public static AudioClip Knifes()
    {
        var s = new Synth(1f, SoundSeed.Of(SoundNames.Knifes));
        float[] at = [0f, 0.16f, 0.3f];
        for (int i = 0; i < at.Length; i++)
        {
            var ring = s.Buffer();
            float[] partials = [3100f, 4470f, 5890f, 7230f];
            foreach (float p in partials)
                Synth.Add(ring, s.Shape(s.Tone(Wave.Sine, p * (1f + i * 0.04f)), Envelope.Hit(0.002f, 0.3f)), 0.25f);
            s.Add(ring, 0.7f, at[i]);
            var swish = s.BandPass(s.Noise(), Envelope.Glide(1800f, 5200f, 0.12f), 1.2f);
            s.Add(s.Shape(swish, Envelope.Hit(0.01f, 0.12f)), 0.5f, at[i]);
        }
        s.Room(s.Mix, 0.2f, 0.8f);
        return s.Finish(SoundNames.Knifes);
    }
}
