using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

public sealed class ScoreSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Plus500 => Sheet["score/+500"];
    public Sprite Plus1000 => Sheet["score/+1000"];
    public Sprite Coin => Sheet["score/coin"];

    /// <summary>The badges for multipliers 2 to 5, in the order a keeper indexes them (multiplier - 2).</summary>
    public Sprite[] Multipliers => [Sheet["score/x2"], Sheet["score/x3"], Sheet["score/x4"], Sheet["score/x5"]];
}
