using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Art;

/// <summary>
/// A small picture of every skin's head, one sheet for all, for the skin page's grid; the skin without sprites
/// shows a faint ghost of the courier's helmet.
/// </summary>
public static class SkinIconArt
{
    public const float PixelsPerUnit = 64f;

    public static string Name(int skin) => $"skinicon/{skin}";

    public static IReadOnlyList<SpriteRecipe> Recipes()
    {
        var list = new List<SpriteRecipe>(DollSkins.Count);
        for (int skin = 0; skin < DollSkins.Count; skin++)
        {
            if (DollSkins.Entry(skin).Sheet == null) list.Add(DollArt.HeadPicture(DollLook.Courier, Name(skin), PixelsPerUnit, Ghost));
            else list.Add(DollArt.HeadPicture(DollSkins.Look(skin), Name(skin), PixelsPerUnit));
        }
        return list;
    }

    /// <summary>The head painted on its own canvas, then laid down at a quarter of its strength.</summary>
    private static void Ghost(Canvas c, Action<Canvas> paint)
    {
        using var head = new Canvas(c.Width, c.Height, c.PixelsPerUnit, c.Origin);
        paint(head);
        c.FillEach(p =>
        {
            int x = (int)(c.Origin.X + p.X * c.PixelsPerUnit), y = (int)(c.Origin.Y - p.Y * c.PixelsPerUnit);
            if ((uint)x >= (uint)head.Width || (uint)y >= (uint)head.Height) return default;
            var v = head.PixelAt(x, y);
            return v.A <= 0f ? default : new Color(0.85f, 0.95f, 1f, v.A * 0.3f);
        });
    }
}
