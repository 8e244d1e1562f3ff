using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>
/// Sky and parallax layers. The layers each fill a texture of their own and repeat every texture width
/// (<see cref="BackdropArt.LayerWidth"/> units), pivot at the bottom centre; place them side by side to cover the view.
/// </summary>
public sealed class BackdropSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    /// <summary>A 2 x 32 unit vertical gradient; stretch it sideways to cover the view.</summary>
    public Sprite Sky => Sheet["sky/dusk"];
    public Sprite Stars => Sheet["sky/stars"];
    public Sprite Sun => Sheet["sky/sun"];
    public Sprite[] Clouds => [Sheet["sky/cloud-1"], Sheet["sky/cloud-2"], Sheet["sky/cloud-3"]];
    public Sprite CityFar => Sheet["city/far"];
    public Sprite CityMid => Sheet["city/mid"];
    public Sprite CityNear => Sheet["city/near"];
    public Sprite ForestFar => Sheet["forest/far"];
    public Sprite ForestMid => Sheet["forest/mid"];
    public Sprite ForestNear => Sheet["forest/near"];
}
