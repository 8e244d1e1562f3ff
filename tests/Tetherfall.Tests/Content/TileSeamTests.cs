using Tetherfall.Content;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Tests.Content;

public class TileSeamTests
{
    private static int Gap(Image image, int y, int a, int b)
    {
        int sum = 0;
        for (int k = 0; k < 4; k++) sum += Math.Abs(image.Pixels[(y * image.Width + a) * 4 + k] - image.Pixels[(y * image.Width + b) * 4 + k]);
        return sum;
    }

    /// <summary>
    /// The longest run of rows where the picture jumps across the seam although it is smooth on both sides: a
    /// cut that a wrapping layer would show every texture width. A detail that crosses the seam changes the
    /// neighbouring columns too and does not count; the edge of a small detail (a window) that happens to fall
    /// on the seam gives only a short run, a building or tree cut in two a long one.
    /// </summary>
    private static int LongestCut(Image image)
    {
        int w = image.Width, run = 0, longest = 0;
        for (int y = 0; y < image.Height; y++)
        {
            int seam = Gap(image, y, w - 1, 0);
            int beside = Math.Max(Gap(image, y, w - 2, w - 1), Gap(image, y, 0, 1));
            run = seam > 3 * beside + 40 ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    [Fact]
    public void Repeating_layers_join_their_right_edge_to_their_left_edge()
    {
        var art = GameArt.Shared;
        var tiles = new[] { art.Backdrop.CityFar, art.Backdrop.CityMid, art.Backdrop.CityNear, art.Backdrop.ForestFar, art.Backdrop.ForestMid, art.Backdrop.ForestNear, art.Backdrop.Sky, art.Backdrop.Stars, art.Props.Street, art.Props.Foundation };
        foreach (var tile in tiles)
        {
            // A repeating layer fills its texture, so its width in units is the texture's width.
            Assert.Equal((0, 0, tile.Texture.Width), (tile.X, tile.Y, tile.Width));
            int cut = LongestCut(tile.Texture.Image);
            Assert.True(cut <= 10, $"{tile.Name}: {cut} rows in a row are cut at the seam");
        }
    }

    [Fact]
    public void The_seam_check_sees_a_cut()
    {
        // A picture that is half dark, half light, with the change at its edges, is cut at the seam on every row.
        var image = new Image(20, 10);
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 20; x++)
                image.SetPixel(x, y, x < 10 ? Engine.Mathematics.Color.Black : Engine.Mathematics.Color.White);
        Assert.Equal(10, LongestCut(image));
    }
}
