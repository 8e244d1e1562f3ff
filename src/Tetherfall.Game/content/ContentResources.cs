using Tetherfall.Content.Art;
using Tetherfall.Engine.Resources;

namespace Tetherfall.Content;

/// <summary>Stores the skin sheets under the resource paths the skin table names; each is painted on its first load.</summary>
public static class ContentResources
{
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
}
