using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Rig;

/// <summary>
/// The colours that tell the two arms apart on the ropes and the pad's aim marks. The colour-blind-safe pair, a sky
/// blue and an orange, stays apart for red-green and blue-yellow colour blindness alike and differs in brightness
/// too; the outline is a near-black edge that lifts a rope off any background.
/// </summary>
public static class RopePalette
{
    public static readonly Color[] Standard = [Color.FromBytes(90, 224, 214), Color.FromBytes(255, 190, 70)];
    public static readonly Color[] ColourBlindSafe = [Color.FromBytes(86, 180, 233), Color.FromBytes(230, 159, 0)];
    public static readonly Color Outline = Color.FromBytes(10, 10, 18, 235);

    /// <summary>How much wider than the rope its outline is, in world units.</summary>
    public const float OutlineMargin = 0.09f;

    public static Color Arm(int arm, bool colourBlindSafe) => (colourBlindSafe ? ColourBlindSafe : Standard)[arm & 1];
}
