/*
 * Plans buildings of several styles and sizes and walks through their pieces from the ground up,
 * checking that they join, keep one width and end in a roof at the planned height.
 */
using Tetherfall.Content;
using Tetherfall.Content.Art;

namespace Tetherfall.Tests.Content;

public class BuildingPlanTests
{
    [Theory]
    [InlineData(BuildingStyle.Brick, 6f, 8f)]
    [InlineData(BuildingStyle.Glass, 17f, 40f)]
    [InlineData(BuildingStyle.Concrete, 24f, 21f)]
    [InlineData(BuildingStyle.Brick, 11f, 3f)]
    public void Pieces_stack_without_gaps_up_to_the_roof_line(BuildingStyle style, float width, float height)
    {
        var kit = GameArt.Shared.Buildings;
        var plan = kit.Plan(style, width, height, seed: 7, fireEscape: true);
        Assert.Equal(BuildingKit.NearestWidth(width), plan.Width);
        // Only whole floors are stacked, so the height may miss the wish by half a floor. A wish
        // below a ground floor plus one floor is exempt.
        Assert.True(MathF.Abs(plan.Height - height) <= BuildingArt.FloorHeight / 2f + 0.01f || height < BuildingArt.GroundHeight + BuildingArt.FloorHeight);
        float top = 0f;
        BuildingPiece? last = null;
        // Fire escapes hang in front of the floors and add no height, so they are left out of the
        // stack.
        foreach (var p in plan.Pieces.Where(p => p.Kind != BuildingPieceKind.FireEscape))
        {
            Assert.Equal(top, p.Offset.Y, 3);
            // With the pivot at the bottom, a piece's offset is its lower edge, which is what the
            // running top is compared with.
            Assert.Equal(0f, p.Sprite.Pivot.Y);
            Assert.Equal(plan.Width + 2 * BuildingArt.Overhang, p.Sprite.Size.X, 1);
            if (p.Kind == BuildingPieceKind.Floor && last?.Kind == BuildingPieceKind.Floor)
                Assert.NotSame(last.Value.Sprite, p.Sprite); // no floor pattern twice in a row
            top += p.Kind == BuildingPieceKind.GroundFloor ? BuildingArt.GroundHeight : BuildingArt.FloorHeight;
            last = p;
        }
        Assert.Equal(BuildingPieceKind.Roof, last!.Value.Kind);
        // The planned height is the roof piece's lower edge, not its top.
        Assert.Equal(plan.Height, last.Value.Offset.Y, 3);
        Assert.Equal(plan.Pieces, kit.Plan(style, width, height, seed: 7, fireEscape: true).Pieces);
        Assert.All(plan.Pieces.Where(p => p.Kind == BuildingPieceKind.FireEscape), p => Assert.InRange(p.Offset.Y, BuildingArt.GroundHeight, plan.Height));
    }
}
