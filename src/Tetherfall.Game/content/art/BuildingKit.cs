using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>Puts buildings together from the building sheet's pieces.</summary>
public sealed class BuildingKit(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;

    public Sprite FireEscapeUpRight => Sheet["building/fire-escape-up-right"];

    public Sprite FireEscapeUpLeft => Sheet["building/fire-escape-up-left"];

    /// <summary>The width class nearest to a wanted width (6 to 24 units).</summary>
    public static int NearestWidth(float width)
    {
        int best = BuildingArt.Widths[0];
        foreach (int w in BuildingArt.Widths)
            if (MathF.Abs(w - width) < MathF.Abs(best - width)) best = w;
        return best;
    }

    /// <summary>The roof line for a wanted height: the ground floor plus whole floors, at least one.</summary>
    public static float SnappedHeight(float height)
        => BuildingArt.GroundHeight + FloorCount(height) * BuildingArt.FloorHeight;

    public static int FloorCount(float height)
        => Math.Max(1, (int)MathF.Round((height - BuildingArt.GroundHeight) / BuildingArt.FloorHeight));

    public Sprite Ground(BuildingStyle style, int width) => Sheet[BuildingArt.Name(style, width, "ground")];

    public Sprite Floor(BuildingStyle style, int width, int variant) => Sheet[BuildingArt.Name(style, width, $"floor{variant}")];

    public Sprite Roof(BuildingStyle style, int width) => Sheet[BuildingArt.Name(style, width, "roof")];

    /// <summary>
    /// A building of about the wanted size. The seed picks the order of floor variants and the fire escape's
    /// side; the same arguments always give the same building.
    /// </summary>
    /// <param name="fireEscape">adds fire escape sections up one side</param>
    public BuildingPlan Plan(BuildingStyle style, float width, float height, int seed = 0, bool fireEscape = false)
    {
        int w = NearestWidth(width);
        int floors = FloorCount(height);
        var rng = new SeededRandom((ulong)(uint)seed * 7919ul + (ulong)w * 31ul + (ulong)style + 1ul);
        var pieces = new List<BuildingPiece>(floors + 4) { new(Ground(style, w), Vector2.Zero, BuildingPieceKind.GroundFloor) };
        int last = -1;
        for (int i = 0; i < floors; i++)
        {
            // Never the same variant twice in a row, so lit windows do not line up in columns.
            int v = rng.Range(0, BuildingArt.FloorVariants - (last < 0 ? 0 : 1));
            if (last >= 0 && v >= last) v++;
            last = v;
            pieces.Add(new(Floor(style, w, v), new Vector2(0, BuildingArt.GroundHeight + i * BuildingArt.FloorHeight), BuildingPieceKind.Floor));
        }
        float top = BuildingArt.GroundHeight + floors * BuildingArt.FloorHeight;
        pieces.Add(new(Roof(style, w), new Vector2(0, top), BuildingPieceKind.Roof));
        if (fireEscape && w >= 8)
        {
            float side = rng.Chance(0.5f) ? -1f : 1f;
            float x = side * (w / 2f - 2f);
            for (int i = 0; i < floors - 1; i++)
            {
                var sprite = i % 2 == 0 ? FireEscapeUpRight : FireEscapeUpLeft;
                pieces.Add(new(sprite, new Vector2(x, BuildingArt.GroundHeight + i * BuildingArt.FloorHeight), BuildingPieceKind.FireEscape));
            }
        }
        return new BuildingPlan(style, w, top, pieces);
    }
}
