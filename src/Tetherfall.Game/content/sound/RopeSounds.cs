using Tetherfall.Engine.Audio;
using Tetherfall.Services;

namespace Tetherfall.Content.Sound;

/// <summary>The rope: its launch, its catch, and the courier's shot.</summary>
public static class RopeSounds
{
    /// <summary>An airy zip as the line leaves the wrist.</summary>
    public static AudioClip WebShot()
    {
        var s = new Synth(0.34f, SoundSeed.Of(SoundNames.WebShot));
        var air = s.BandPass(s.Noise(), t => 1500f + 5200f * MathF.Exp(-t * 16f), 1.6f);
        s.Add(s.Shape(air, Envelope.Hit(0.004f, 0.24f)), 1f);
        var chirp = s.Tone(Wave.Triangle, Envelope.Glide(2600f, 650f, 0.13f));
        s.Add(s.Shape(chirp, Envelope.Hit(0.002f, 0.12f)), 0.3f);
        s.Room(s.Mix, 0.15f, 0.6f);
        return s.Finish(SoundNames.WebShot);
    }

    /// <summary>The line biting and pulling taut: a soft thump and a short twang.</summary>
    public static AudioClip WebAttach()
    {
        var s = new Synth(0.45f, SoundSeed.Of(SoundNames.WebAttach));
        s.Add(Parts.Thump(s, 190f, 55f, 0.08f, 0.18f), 0.9f);
        var twang = s.LowPass(s.Pluck(196f, 0.994f, 0.55f), 3200f);
        s.Add(s.Shape(twang, Envelope.Hit(0.001f, 0.38f)), 0.55f);
        s.Add(s.Shape(s.HighPass(s.Noise(), 3500f), Envelope.Hit(0.0005f, 0.02f)), 0.35f);
        return s.Finish(SoundNames.WebAttach);
    }

    /// <summary>The courier's shot: a bright falling "pew" with a little weight under it.</summary>
    public static AudioClip WebShooting()
    {
        var s = new Synth(0.3f, SoundSeed.Of(SoundNames.WebShooting));
        var zap = s.LowPass(s.Tone(Wave.Square, Envelope.Glide(1500f, 240f, 0.2f)), Envelope.Glide(7000f, 1100f, 0.2f), 1.2f);
        s.Add(s.Shape(zap, Envelope.Hit(0.002f, 0.22f)), 0.6f);
        s.Add(Parts.Thump(s, 320f, 90f, 0.1f, 0.16f), 0.6f);
        s.Room(s.Mix, 0.12f, 0.5f);
        return s.Finish(SoundNames.WebShooting);
    }
}
