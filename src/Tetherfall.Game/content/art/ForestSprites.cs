using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The forest floor and its growth (see <see cref="ForestArt"/>).</summary>
public sealed class ForestSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    /// <summary>8 units wide, repeats left-right; pivot on the walking surface, grass blades reach a little above it.</summary>
    public Sprite Ground => Sheet["forest/ground"];
    /// <summary>8 x 8 of earth to put under the ground tile; repeats both ways; pivot top centre.</summary>
    public Sprite Earth => Sheet["forest/earth"];
    /// <summary>The ground's right end at a ravine; pivot on the walking surface at the tile's end. Flip it for a left end.</summary>
    public Sprite Bank => Sheet["forest/bank"];
    public Sprite TrunkTall => Sheet["forest/trunk-tall"];
    public Sprite TrunkShort => Sheet["forest/trunk-short"];
    public Sprite CrownBroad => Sheet["forest/crown-broad"];
    public Sprite CrownRound => Sheet["forest/crown-round"];
    /// <summary>A whole pine with its own short trunk; pivot at its foot.</summary>
    public Sprite Pine => Sheet["forest/pine"];
    public Sprite Fern => Sheet["forest/fern"];
    public Sprite Bush => Sheet["forest/bush"];
    public Sprite Rock => Sheet["forest/rock"];
    public Sprite Boulder => Sheet["forest/boulder"];
    public Sprite Log => Sheet["forest/log"];
    public Sprite Stump => Sheet["forest/stump"];
    public Sprite Mushrooms => Sheet["forest/mushrooms"];
}
