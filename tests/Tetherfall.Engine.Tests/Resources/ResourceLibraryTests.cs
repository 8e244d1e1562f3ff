/*
 * Checks how `ResourceLibrary` matches paths and when it builds what it hands out. Sprites are
 * added under slash-separated paths from arrays, single values or maker functions, then read back
 * through `LoadAll` and `Load` and compared by name.
 */
using System.Numerics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Resources;

namespace Tetherfall.Engine.Tests.Resources;

public class ResourceLibraryTests
{
    private static readonly Texture Sheet = new("sheet", new Image(8, 8));

    private static Sprite S(string name) => new(name, Sheet, 0, 0, 4, 4, new Vector2(0.5f, 0.5f));

    [Fact]
    public void Loading_a_path_returns_its_sprites_and_those_below_it_in_stored_order()
    {
        var lib = new ResourceLibrary();
        lib.Add("Skins/Skin1", [S("body1"), S("arm1")]);
        lib.Add("Skins/Skin10", S("body10"));
        lib.Add("Skins/Skin1/extra", S("hat1"));
        lib.Add("Other", S("x"));

        // Matching goes by whole path segments, so "Skins/Skin1" takes in "Skins/Skin1/extra" but
        // not "Skins/Skin10".
        Assert.Equal(["body1", "arm1", "hat1"], lib.LoadAll("Skins/Skin1").Select(s => s.Name));
        // Outer slashes are ignored, and body10 precedes hat1 because it was added earlier.
        Assert.Equal(["body1", "arm1", "body10", "hat1"], lib.LoadAll("/Skins/").Select(s => s.Name));
        Assert.Empty(lib.LoadAll("Skins/Skin2"));
        Assert.Empty(lib.LoadAll("skins/skin1"));
        Assert.Equal("body10", lib.Load("Skins/Skin10")?.Name);
        Assert.Null(lib.Load("Nothing"));
    }

    [Fact]
    public void A_maker_runs_once_and_only_when_its_path_is_loaded()
    {
        var lib = new ResourceLibrary();
        int made = 0;
        lib.AddMaker("Skins/Skin3", () => { made++; return [S("a"), S("b")]; });
        lib.Add("Skins/Skin4", S("c"));
        lib.LoadAll("Skins/Skin4");
        Assert.Equal(0, made);
        Assert.Equal(["a", "b"], lib.LoadAll("Skins/Skin3").Select(s => s.Name));
        // The second load must reuse the first result, or `made` would reach 2.
        Assert.Equal(["a", "b"], lib.LoadAll("Skins/Skin3").Select(s => s.Name));
        Assert.Equal(1, made);
    }
}
