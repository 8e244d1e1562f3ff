/*
 * Both clips layer Parts.Explosion into a Synth's mix, then apply one shared Room and Finish.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Services;

namespace Tetherfall.Content.Sound;

public static class BlastSounds
{
    /// <summary>One big blast.</summary>
    public static AudioClip Bomb()
    {
        var s = new Synth(2.4f, SoundSeed.Of(SoundNames.Bomb));
        Parts.Explosion(s, 0f, 1f, 1f);
        s.Room(s.Mix, 0.35f, 1.6f);
        return s.Finish(SoundNames.Bomb, 0.92f);
    }

    /// <summary>A barrage: blasts of different sizes close on each other's heels.</summary>
    public static AudioClip EndlessBombs()
    {
        // The last blast starts at 2.05 s and its noise decays over at most 1.6 × 1.1 = 1.76 s,
        // which about fills the 3.8 s.
        var s = new Synth(3.8f, SoundSeed.Of(SoundNames.EndlessBombs));
        float[] at = [0f, 0.35f, 0.8f, 1.1f, 1.6f, 2.05f];
        for (int i = 0; i < at.Length; i++) Parts.Explosion(s, at[i], s.Random.Range(0.6f, 1.1f), s.Random.Range(0.6f, 1f));
        s.Room(s.Mix, 0.35f, 1.6f);
        return s.Finish(SoundNames.EndlessBombs, 0.92f);
    }
}
