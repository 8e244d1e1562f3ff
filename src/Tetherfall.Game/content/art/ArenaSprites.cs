using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The foundry arena's pieces; the tiles repeat at their own size in a tiled renderer.</summary>
public sealed class ArenaSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    /// <summary>One window bay of the back wall, <see cref="ArenaArt.BayWidth"/> wide; repeats sideways; pivot bottom centre.</summary>
    public Sprite Bay => Sheet["arena/bay"];
    /// <summary>Riveted steel, repeats both ways; pivot top centre.</summary>
    public Sprite Plate => Sheet["arena/plate"];
    /// <summary>The floor's walking surface and lip, repeats sideways; pivot on the surface (top centre).</summary>
    public Sprite Deck => Sheet["arena/deck"];
    /// <summary>A truss girder, repeats sideways; pivot at its centre.</summary>
    public Sprite Girder => Sheet["arena/girder"];
    public Sprite GirderEnd => Sheet["arena/girder-end"];
    /// <summary>Pivot on the floor it lies on (bottom centre).</summary>
    public Sprite Hatch => Sheet["arena/hatch"];
    /// <summary>Pivot at its foot.</summary>
    public Sprite Beacon => Sheet["arena/beacon"];
    public Sprite Warning => Sheet["arena/warning"];
    public Sprite Flare => Sheet["arena/flare"];
    /// <summary>Repeats upwards every <see cref="ArenaArt.ChainLength"/>; pivot at the bottom.</summary>
    public Sprite Chain => Sheet["arena/chain"];
    /// <summary>Pivot at the top, where it hangs.</summary>
    public Sprite Lamp => Sheet["arena/lamp"];
    /// <summary>Pivot at its tip (top centre).</summary>
    public Sprite LightCone => Sheet["arena/light-cone"];
    /// <summary>Pivot at the bottom centre.</summary>
    public Sprite ShaftGlow => Sheet["arena/shaft-glow"];
    /// <summary>Pivot at its top centre.</summary>
    public Sprite Grate => Sheet["arena/grate"];
}
