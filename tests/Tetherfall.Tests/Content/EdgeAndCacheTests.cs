/*
 * Tests two things: the helpers that treat pixels around a painted region, and the on-disk page
 * cache that sprite sheets can be built through. The edge tests paint a tiny image by hand and
 * read single pixels back. The cache tests write to a folder under the temp path and ask for the
 * page again with matching and differing keys. xUnit makes a new object for each test and disposes
 * it afterwards, so each test gets its own folder name and leaves nothing for the next.
 */
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Tests.Content;

public sealed class EdgeAndCacheTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tetherfall-cache-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The edge tests store nothing, and Directory.Delete throws on a missing folder.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private static Image Dot()
    {
        var image = new Image(6, 6);
        image.SetPixel(2, 2, new Engine.Mathematics.Color(1f, 0.5f, 0f, 1f));
        return image;
    }

    [Fact]
    public void Transparent_neighbours_take_the_painted_colour_but_stay_transparent()
    {
        var image = Dot();
        EdgeFix.BleedColour(image, 1, 1, 4, 4);
        var next = image.GetPixel(3, 2);
        // Half green has no exact byte value (127/255 is 0.498, 128/255 is 0.502), hence the
        // rounding.
        Assert.Equal((1f, 0.5f, 0f, 0f), (next.R, MathF.Round(next.G, 2), next.B, next.A));
        // Outside the region nothing changes.
        Assert.Equal(0f, image.GetPixel(0, 0).R);
        Assert.Equal(0f, image.GetPixel(4, 4).R);
    }

    [Fact]
    public void Extrusion_copies_the_border_one_pixel_out()
    {
        var image = new Image(5, 5);
        // Gives the nine pixels nine different colours, so a copy taken from the wrong neighbour
        // shows up.
        for (int y = 1; y <= 3; y++)
            for (int x = 1; x <= 3; x++)
                image.SetPixel(x, y, new Engine.Mathematics.Color(x / 4f, y / 4f, 0f, 1f));
        EdgeFix.Extrude(image, 1, 1, 3, 3);
        Assert.Equal(image.GetPixel(1, 2), image.GetPixel(0, 2));
        Assert.Equal(image.GetPixel(3, 3), image.GetPixel(4, 4));
        Assert.Equal(image.GetPixel(2, 1), image.GetPixel(2, 0));
    }

    [Fact]
    public void Pages_come_back_from_the_cache_only_when_they_match()
    {
        var cache = new PageCache(dir);
        var image = Dot();
        cache.Store("sheet#0", image, 42ul);
        Assert.Equal(image.Pixels, cache.TryLoad("sheet#0", 6, 6, 42ul)!.Pixels);
        // Each miss changes one thing against the stored page: the key number, the width, then the
        // name.
        Assert.Null(cache.TryLoad("sheet#0", 6, 6, 43ul));
        Assert.Null(cache.TryLoad("sheet#0", 7, 6, 42ul));
        Assert.Null(cache.TryLoad("other#0", 6, 6, 42ul));
    }

    [Fact]
    public void A_damaged_cache_file_is_ignored_and_reported()
    {
        var cache = new PageCache(dir);
        cache.Store("sheet#0", Dot(), 1ul);
        var file = Directory.GetFiles(dir).Single();
        var bytes = File.ReadAllBytes(file);
        // The file still exists under its name, so the load has to notice the damage itself.
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        Assert.Null(cache.TryLoad("sheet#0", 6, 6, 1ul));
        Assert.Single(cache.TakeProblems());
    }

    [Fact]
    public void A_sheet_built_through_a_cache_is_the_same_when_loaded_back()
    {
        var recipes = Tetherfall.Content.Art.ProjectileArt.Recipes();
        // Two cache objects, so the second build shares the folder with the first and not the
        // object's memory.
        var painted = SpriteSheet.Build("p", recipes, new PageCache(dir));
        var loaded = SpriteSheet.Build("p", recipes, new PageCache(dir));
        Assert.Equal(painted.Textures[0].Image.Pixels, loaded.Textures[0].Image.Pixels);
        Assert.NotEmpty(Directory.GetFiles(dir));
    }
}
