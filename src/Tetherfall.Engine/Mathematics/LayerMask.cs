/*
 * Stores layer n as bit n, so union and membership are plain bit operations.
 */
namespace Tetherfall.Engine.Mathematics;

/// <summary>A set of object layers (0..31) as a bit mask.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask None = new(0u);
    public static readonly LayerMask All = new(uint.MaxValue);

    public static LayerMask Of(params int[] layers)
    {
        uint bits = 0;
        // Layers 0 and 3 give 1 | 8 = 9; repeats change nothing, and an empty list gives 0.
        foreach (int l in layers) bits |= 1u << l;
        return new(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
