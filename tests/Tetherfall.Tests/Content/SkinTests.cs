/*
 * Checks the table that gives a skin number its sheet name and the index of each body part in that
 * sheet. The parts are reached in two ways, by loading the sheet from a ResourceLibrary filled
 * from GameArt.Shared and by asking GameArt.Shared for the skin, and both must end at the same
 * sprites.
 */
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Resources;

namespace Tetherfall.Tests.Content;

public class SkinTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(23)]
    public void A_skin_sheet_holds_its_parts_at_the_table_positions(int skin)
    {
        var (sheet, head, body, arms, legs) = DollSkins.Entry(skin);
        Assert.NotNull(sheet);
        var library = new ResourceLibrary();
        ContentResources.Register(library, GameArt.Shared);
        var sprites = library.LoadAll(sheet!);
        var parts = GameArt.Shared.Skin(skin);
        // Compares references: a library that handed out equal copies would fail.
        Assert.Same(parts.Head, sprites[head]);
        Assert.Same(parts.Body, sprites[body]);
        // Equal indexes mean that one limb sprite serves as both arm and leg.
        if (arms == legs) Assert.Same(parts.Limb, sprites[arms]);
        else
        {
            Assert.Same(parts.Arm, sprites[arms]);
            Assert.Same(parts.Leg, sprites[legs]);
        }
    }

    [Fact]
    public void Every_skin_but_the_empty_one_has_a_sheet_and_its_own_look()
    {
        // Keyed by the six colour channels of suit and accent; Add returns false when a skin
        // repeats an earlier pair.
        var looks = new HashSet<(float, float, float, float, float, float)>();
        for (int skin = 0; skin < DollSkins.Count; skin++)
        {
            var entry = DollSkins.Entry(skin);
            if (skin == 15)
            {
                Assert.Null(entry.Sheet);
                continue;
            }
            Assert.StartsWith("Art/", entry.Sheet);
            var look = DollSkins.Look(skin);
            // Skins sharing a sheet share a look; every other skin looks different.
            if (skin != 51) Assert.True(looks.Add((look.Suit.R, look.Suit.G, look.Suit.B, look.Accent.R, look.Accent.G, look.Accent.B)), $"skin {skin} repeats a look");
        }
        // Skin 51 uses the entry of 37, which is why the loop leaves it out of the look check.
        Assert.Equal(DollSkins.Entry(37), DollSkins.Entry(51));
        Assert.Null(DollSkins.Entry(52).Sheet);
    }

    [Fact]
    public void Skins_that_share_a_sheet_are_stored_once()
    {
        var library = new ResourceLibrary();
        ContentResources.Register(library, GameArt.Shared);
        Assert.True(library.Contains("Art/VornickDoll"));
        Assert.False(library.Contains("Art/NoSuchSheet"));
        // Parts added again for a second skin would raise this count.
        Assert.Equal(4, library.LoadAll("Art/VornickDoll").Length);
    }
}
