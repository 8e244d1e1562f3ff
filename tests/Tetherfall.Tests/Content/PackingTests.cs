/*
 * Tests how rectangles are placed on pages and how sprite sheets are built from recipes. The
 * packing tests check rules that must hold for a valid layout instead of exact positions, so
 * another placement strategy would still pass. The sheet test builds three small recipes and
 * follows them to their size, pivot, texture and one painted pixel.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Tests.Content;

public class PackingTests
{
    [Theory]
    [InlineData(1, 40, 200)]
    [InlineData(2, 300, 120)]
    [InlineData(3, 60, 1500)]
    public void Packed_items_never_overlap_and_stay_on_their_page(int seed, int count, int maxSide)
    {
        var rng = new SeededRandom((ulong)seed);
        var sizes = Enumerable.Range(0, count).Select(_ => (rng.Range(1, maxSide), rng.Range(1, maxSide))).ToList();
        const int pad = 2;
        var (rects, pages) = ShelfPacker.Pack(sizes, pad, 2048);
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            // Results keep the input order, and an item is not turned to make it fit.
            Assert.Equal(sizes[i], (r.Width, r.Height));
            var (pw, ph) = pages[r.Page];
            Assert.True(r.X - pad >= 0 && r.Y - pad >= 0 && r.X + r.Width + pad <= pw && r.Y + r.Height + pad <= ph, $"item {i} leaves its page");
            for (int j = 0; j < i; j++)
            {
                var o = rects[j];
                if (o.Page != r.Page) continue;
                // Both items are grown by pad on each side, so neighbours stand at least 4 pixels
                // apart along one axis. An item at x = 2 with width 10 ends at 14 with its
                // padding, and the next may start at 16.
                bool apart = r.X + r.Width + pad <= o.X - pad || o.X + o.Width + pad <= r.X - pad
                    || r.Y + r.Height + pad <= o.Y - pad || o.Y + o.Height + pad <= r.Y - pad;
                Assert.True(apart, $"items {i} and {j} overlap with their padding");
            }
        }
        Assert.All(pages, p => Assert.True(p.Width <= 2048 && p.Height <= 2048));
    }

    [Fact]
    public void Too_many_items_spill_onto_further_pages()
    {
        var sizes = Enumerable.Repeat((500, 500), 40).ToList();
        var (rects, pages) = ShelfPacker.Pack(sizes, 2, 2048);
        // With padding an item takes 504 pixels, so a 2048 page holds at most 4 x 4 = 16 of them,
        // and 40 items need three pages.
        Assert.True(pages.Count >= 3);
        // Page numbers start at 0 and the last page is in use.
        Assert.Equal(pages.Count - 1, rects.Max(r => r.Page));
    }

    [Fact]
    public void An_item_larger_than_a_page_is_refused()
        => Assert.Throws<ArgumentException>(() => ShelfPacker.Pack([(5000, 10)], 2, 4096));

    [Fact]
    public void A_sheet_puts_each_sprite_at_its_recipe_size_and_pivot()
    {
        var recipes = new[]
        {
            new SpriteRecipe("a", 1f, 0.5f, new Vector2(0.5f, 0f), 64f, c => c.Fill(Circle(0, 0.25f, 0.2f), Color.White)),
            new SpriteRecipe("b", 0.3f, 2f, new Vector2(0.5f, 1f), 64f, c => c.Fill(Rect(0, -1f, 0.2f, 1.8f), Color.White)),
            new SpriteRecipe("tile", 4f, 1f, new Vector2(0.5f, 1f), 32f, c => c.Fill(Rect(0, -0.5f, 1f, 0.5f), Color.White)) { OwnTexture = true, TilesX = true },
        };
        var sheet = SpriteSheet.Build("test", recipes);
        // "a" and "b" share one texture, while "tile" asks for its own.
        Assert.Equal(2, sheet.Textures.Count);
        var a = sheet["a"];
        // Size in units times pixels per unit: 1 x 64 by 0.5 x 64.
        Assert.Equal((64, 32), (a.Width, a.Height));
        Assert.Equal(new Vector2(0.5f, 0f), a.Pivot);
        Assert.Equal(1f, a.Size.X, 3);
        var tile = sheet["tile"];
        // A sprite with its own texture fills it from corner to corner, with no padding.
        Assert.Equal((0, 0, tile.Texture.Width, tile.Texture.Height), (tile.X, tile.Y, tile.Width, tile.Height));
        // The painted disc of "a" sits where its recipe drew it: centred, a quarter unit up from the pivot.
        var px = a.Texture.Image.GetPixel(a.X + 32, a.Y + 32 - 16);
        // Pixel rows count downwards: the pivot is at the bottom edge, row 32, and a quarter unit
        // is 16 pixels.
        Assert.Equal(1f, px.A, 2);
        Assert.Throws<KeyNotFoundException>(() => sheet["missing"]);
        // Two recipes of the same name are refused.
        Assert.Throws<ArgumentException>(() => SpriteSheet.Build("dupes", [recipes[0], recipes[0]]));
    }
}
