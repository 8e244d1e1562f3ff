namespace Tetherfall.Content.Painting;

/// <summary>A small deterministic generator (xorshift64*) so generated art and sound never depend on the runtime's.</summary>
public sealed class SeededRandom
{
    private ulong state;

    public SeededRandom(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15ul : seed;

    /// <summary>A seed from a text, stable across runs and platforms (FNV-1a).</summary>
    public static ulong SeedOf(string text)
    {
        ulong h = 14695981039346656037ul;
        foreach (char c in text)
        {
            h ^= c;
            h *= 1099511628211ul;
        }
        return h;
    }

    public SeededRandom(string name) : this(SeedOf(name)) { }

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717ul;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) * (1f / 16777216f);

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(float p) => Next() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
