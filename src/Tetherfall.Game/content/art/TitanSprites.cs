using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The forest's giant in parts (see <see cref="TitanArt"/>); the "back" limbs are the far side's, in shade.</summary>
public sealed class TitanSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Torso => Sheet["titan/torso"];
    public Sprite Head => Sheet["titan/head"];
    public Sprite UpperArm => Sheet["titan/upper-arm"];
    public Sprite UpperArmBack => Sheet["titan/upper-arm-back"];
    public Sprite ForeArm => Sheet["titan/fore-arm"];
    public Sprite ForeArmBack => Sheet["titan/fore-arm-back"];
    public Sprite Thigh => Sheet["titan/thigh"];
    public Sprite ThighBack => Sheet["titan/thigh-back"];
    public Sprite Shin => Sheet["titan/shin"];
    public Sprite ShinBack => Sheet["titan/shin-back"];
    /// <summary>The giant's face for the distance bar, one unit across.</summary>
    public Sprite Icon => Sheet["titan/icon"];
}
