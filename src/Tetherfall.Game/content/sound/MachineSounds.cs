using Tetherfall.Engine.Audio;
using Tetherfall.Services;

namespace Tetherfall.Content.Sound;

/// <summary>The helicopter's loop and the pursuing demolition rig's voice, start-up and grab.</summary>
public static class MachineSounds
{
    private const float LoopSeconds = 2f;
    private const float Crossfade = 0.4f;

    /// <summary>Rotor chop, turbine whine and engine hum; seamless over two seconds.</summary>
    public static AudioClip Helicopter()
    {
        var s = new Synth(LoopSeconds + Crossfade, SoundSeed.Of(SoundNames.Helicopter));
        // Every periodic part completes whole cycles in the loop, so the seam only has noise to hide.
        const float chop = 11f;
        var blades = s.LowPass(s.Noise(), 520f, 1.1f);
        s.Shape(blades, t =>
        {
            float f = t * chop - MathF.Floor(t * chop);
            return 0.15f + MathF.Exp(-f * 7f);
        });
        s.Add(blades, 1f);
        var thump = s.Tone(Wave.Sine, chop * 6f);
        s.Shape(thump, t => MathF.Exp(-(t * chop - MathF.Floor(t * chop)) * 12f));
        s.Add(thump, 0.5f);
        s.Add(s.LowPass(s.Tone(Wave.Saw, 55f), 240f), 0.35f);
        s.Add(s.Tone(Wave.Sine, 1850f), 0.035f);
        s.Add(s.Tone(Wave.Sine, 2425f), 0.02f);
        return s.FinishLoop(SoundNames.Helicopter, Crossfade, 0.85f);
    }

    /// <summary>The rig's growl: a low detuned engine voice through moving formants, with servo whine.</summary>
    public static AudioClip OcSound()
    {
        var s = new Synth(1.9f, SoundSeed.Of(SoundNames.OcSound));
        var engine = s.Chorus(Wave.Saw, t => 52f + 6f * MathF.Sin(t * 7f) + 10f * MathF.Exp(-t * 3f), 4, 22f);
        var voice = Parts.Formants(s, engine, Parts.Vowel('o'));
        var voice2 = Parts.Formants(s, engine, Parts.Vowel('a'));
        s.Shape(voice, t => 1f - MathF.Min(1f, t / 1.2f));
        s.Shape(voice2, t => MathF.Min(1f, t / 1.2f));
        var growl = s.Buffer();
        Synth.Add(growl, voice, 1f);
        Synth.Add(growl, voice2, 1f);
        Synth.Drive(growl, 3f);
        s.Add(s.Shape(growl, Envelope.Lines(0f, 0f, 0.12f, 1f, 1.4f, 0.8f, 1.9f, 0f)), 1f);
        var servo = s.LowPass(s.Tone(Wave.Square, Envelope.Lines(0f, 380f, 0.6f, 720f, 1.9f, 520f)), 1500f);
        s.Add(s.Shape(servo, Envelope.Lines(0f, 0f, 0.3f, 0.25f, 1.6f, 0.2f, 1.9f, 0f)), 0.25f);
        s.Room(s.Mix, 0.25f, 1.4f);
        return s.Finish(SoundNames.OcSound, 0.9f, 0.01f, 0.05f);
    }

    /// <summary>The rig powering up: a hiss of hydraulics, a rising servo, a heavy clank, a rumble under it all.</summary>
    public static AudioClip OcIntro()
    {
        var s = new Synth(3.3f, SoundSeed.Of(SoundNames.OcIntro));
        s.Add(s.Shape(s.HighPass(s.Noise(), 1800f), Envelope.Lines(0f, 0f, 0.05f, 1f, 0.6f, 0.2f, 1.2f, 0f)), 0.5f);
        var servo = s.LowPass(s.Chorus(Wave.Saw, Envelope.Lines(0f, 180f, 2.2f, 900f, 2.4f, 600f), 2, 15f), 2200f);
        s.Add(s.Shape(servo, Envelope.Lines(0f, 0f, 0.4f, 0.4f, 2.2f, 0.7f, 2.45f, 0f)), 0.45f);
        var clank = Parts.Metal(s, 170f, 1.1f);
        s.Add(clank, 0.9f, 2.4f);
        s.Add(Parts.Thump(s, 110f, 35f, 0.15f, 0.8f), 1f, 2.4f);
        var rumble = s.LowPass(s.Noise(), 110f);
        s.Add(s.Shape(rumble, Envelope.Lines(0f, 0f, 0.5f, 1f, 3.3f, 0.6f)), 1.6f);
        Synth.Drive(s.Mix, 1.5f);
        s.Room(s.Mix, 0.3f, 1.6f);
        return s.Finish(SoundNames.OcIntro, 0.9f, 0.01f, 0.1f);
    }

    /// <summary>Caught: a clamp slams shut, a low stab falls away.</summary>
    public static AudioClip Gottcha()
    {
        var s = new Synth(1.7f, SoundSeed.Of(SoundNames.Gottcha));
        s.Add(Parts.Metal(s, 230f, 0.7f), 0.8f);
        s.Add(Parts.Thump(s, 140f, 40f, 0.1f, 0.5f), 1f);
        float[] chord = [110f, 130.81f, 164.81f];
        var stab = s.Buffer();
        foreach (float f in chord) Synth.Add(stab, s.Chorus(Wave.Saw, t => f * MathF.Pow(2f, -t * 0.4f), 3, 14f), 0.33f);
        s.LowPass(stab, Envelope.Glide(4000f, 300f, 1.4f), 1.2f);
        s.Add(s.Shape(stab, Envelope.Hit(0.01f, 1.5f)), 0.7f, 0.05f);
        Synth.Drive(s.Mix, 1.4f);
        s.Room(s.Mix, 0.3f, 1.4f);
        return s.Finish(SoundNames.Gottcha);
    }
}
