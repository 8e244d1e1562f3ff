using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The pieces a few skins add to the doll.</summary>
public sealed class SkinExtraSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Sparkle => Sheet["extra/sparkle"];
    public Sprite CogPack => Sheet["extra/cog-pack"];
    public Sprite CogReel => Sheet["extra/cog-reel"];
    /// <summary>A steam pipe; pivot at its foot.</summary>
    public Sprite Pipe => Sheet["extra/pipe"];
    /// <summary>A dragonfly's wing along +x; pivot at its root.</summary>
    public Sprite Wing => Sheet["extra/wing"];
    /// <summary>Pivot at its root, the tail flowing down and back (-x).</summary>
    public Sprite RainbowTail => Sheet["extra/rainbow-tail"];
    public Sprite Gnat => Sheet["extra/gnat"];
}
