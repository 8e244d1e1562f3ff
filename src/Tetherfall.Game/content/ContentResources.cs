using Tetherfall.Content.Art;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Resources;

namespace Tetherfall.Content;

/// <summary>Stores the skin sheets under the resource paths the skin table names; each is painted on its first load.</summary>
public static class ContentResources
{
    /// <summary>The path of the default skin's sheet, whose first sprite stands in for a missing head.</summary>
    public const string DefaultSkinSheet = "Art/Skin0";

    public static void Register(ResourceLibrary library, GameArt art)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        for (int skin = 0; skin < DollSkins.Count; skin++)
        {
            var sheet = DollSkins.Entry(skin).Sheet;
            // Two skins may share a sheet; the first one's look is the sheet's.
            if (sheet == null || !done.Add(sheet)) continue;
            int s = skin;
            library.AddMaker(sheet, () => DollSkins.SheetSprites(s, art.Skin(s)));
        }
    }

    /// <summary>The engine's resource library with the skin sheets stored (stored once, on first use).</summary>
    public static ResourceLibrary Of(EngineHost host)
    {
        var library = ResourceLibrary.Of(host);
        if (!library.Contains(DefaultSkinSheet)) Register(library, GameArt.Shared);
        return library;
    }
}
