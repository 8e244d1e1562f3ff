using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The player's bullet as some skins fire it; the lists are in the order the bullet's skin table uses.</summary>
public sealed class SkinBulletSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Pin => Sheet["skinbullet/pin"];
    public Sprite Kite => Sheet["skinbullet/kite"];
    public Sprite Rivet => Sheet["skinbullet/rivet"];
    public Sprite Cog => Sheet["skinbullet/cog"];

    /// <summary>Thirteen sprites, for skins 16 to 28 in turn.</summary>
    public Sprite[] First => [.. SkinBulletArt.First.Select(n => Sheet[$"skinbullet/{n}"])];

    /// <summary>Ten sprites, in the order of the second list.</summary>
    public Sprite[] Second => [.. SkinBulletArt.Second.Select(n => Sheet[$"skinbullet/{n}"])];
}
