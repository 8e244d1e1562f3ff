namespace Tetherfall.Content.Music;

/// <summary>A chord by its root (semitones above the key) and whether its third is minor.</summary>
public readonly record struct Chord(int Root, bool Minor)
{
    /// <summary>Root, third and fifth as semitones above the key root.</summary>
    public int[] Tones => [Root, Root + (Minor ? 3 : 4), Root + 7];

    public static Chord Maj(int root) => new(root, false);

    public static Chord Min(int root) => new(root, true);
}
