namespace Tetherfall.Content.Sound;

/// <summary>A seed per sound name, so each sound's noise is its own and never changes between runs.</summary>
public static class SoundSeed
{
    public static ulong Of(string name) => Painting.SeededRandom.SeedOf("sound:" + name);
}
