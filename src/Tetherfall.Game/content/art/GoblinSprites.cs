using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The glider rider and its kit (see <see cref="GoblinArt"/>); everything faces +x.</summary>
public sealed class GoblinSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    /// <summary>The rider crouched on its bar; pivot at its boots.</summary>
    public Sprite Rider => Sheet["goblin/rider"];
    /// <summary>The delta kite with its pusher engine; pivot at the bar under the wing.</summary>
    public Sprite Glider => Sheet["goblin/glider"];
    /// <summary>A throwing arm; pivot at the shoulder, the hand <see cref="GoblinArt.ArmReach"/> along -x.</summary>
    public Sprite Arm => Sheet["goblin/arm"];
    /// <summary>A bomb with its lit fuse; pivot at the ball's centre.</summary>
    public Sprite Bomb => Sheet["goblin/bomb"];
    /// <summary>A cleaver; pivot at the grip, the blade along +x.</summary>
    public Sprite Knife => Sheet["goblin/knife"];
    /// <summary>The rider's face on a disc, for the interface.</summary>
    public Sprite Icon => Sheet["goblin/icon"];
    /// <summary>The beaten rider hanging trussed in rope; pivot at the rope's top.</summary>
    public Sprite Tied => Sheet["goblin/tied"];
    /// <summary>Its flag, and a windsock; pivots at the pole's foot.</summary>
    public Sprite Banner => Sheet["goblin/banner"];
    public Sprite Windsock => Sheet["goblin/windsock"];
}
