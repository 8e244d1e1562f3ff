using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Rig;

/// <summary>The rope colour (and for two skins the width multiplier) that goes with a skin number.</summary>
public static class RopeColors
{
    private static readonly Dictionary<int, (byte R, byte G, byte B, float Width)> Table = new()
    {
        [7] = (0, 0, 0, 0.2f),
        [8] = (250, 229, 165, 0f),
        [10] = (255, 243, 70, 0f),
        [13] = (57, 171, 235, 0f),
        [16] = (228, 92, 160, 0f),
        [17] = (46, 222, 92, 0f),
        [18] = (255, 196, 0, 0f),
        [19] = (252, 0, 0, 0f),
        [21] = (51, 127, 221, 0f),
        [23] = (200, 172, 150, 0f),
        [24] = (241, 196, 163, 0.35f),
        [25] = (0, 221, 255, 0f),
        [26] = (223, 33, 220, 0f),
        [27] = (53, 134, 20, 0f),
        [28] = (61, 18, 88, 0f),
        [29] = (236, 192, 61, 0f),
        [32] = (170, 21, 0, 0f),
        [33] = (67, 98, 86, 0f),
        [34] = (255, 119, 0, 0f),
        [38] = (177, 241, 248, 0f),
        [42] = (46, 239, 255, 0f),
        [44] = (255, 47, 47, 0f),
        [45] = (194, 24, 0, 0f),
        [48] = (186, 186, 186, 0f),
        [49] = (36, 36, 36, 0f),
    };

    /// <summary>The rope colour of a skin, opaque; false for a skin that keeps the scene's rope look.</summary>
    public static bool TryGet(int skin, out Color color, out float? widthMultiplier)
    {
        if (!Table.TryGetValue(skin, out var e))
        {
            color = default;
            widthMultiplier = null;
            return false;
        }
        color = Color.FromBytes(e.R, e.G, e.B);
        widthMultiplier = e.Width > 0f ? e.Width : null;
        return true;
    }

    /// <summary>The same for the rope links on hooked bodies, which swap the colours of skins 27 and 28.</summary>
    public static bool TryGetForLink(int skin, out Color color, out float? widthMultiplier)
        => TryGet(skin switch { 27 => 28, 28 => 27, _ => skin }, out color, out widthMultiplier);
}
