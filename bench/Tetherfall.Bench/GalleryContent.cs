using Tetherfall.Content;
using Tetherfall.Content.Painting;

namespace Tetherfall.Bench;

internal static class GalleryContent
{
    public static IEnumerable<SpriteSheet> Sheets(GameArt art)
    {
        yield return art.Doll.Sheet;
    }
}
