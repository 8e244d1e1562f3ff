namespace Tetherfall.Engine.Randomness;

/// <summary>A tiny private random sequence for effects, so that drawing particles never shifts the game's own draws.</summary>
internal struct XorShift
{
    private uint state;

    public XorShift(ulong seed)
    {
        state = (uint)(seed ^ (seed >> 32)) * 2654435761u;
        if (state == 0) state = 0x9E3779B9u;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next01()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next01();
}
