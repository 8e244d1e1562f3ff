using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>Street tiles and loose props.</summary>
public sealed class PropSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    /// <summary>8 units wide, repeats left-right; pivot on the walking surface (top centre).</summary>
    public Sprite Street => Sheet["ground/street"];
    /// <summary>8 x 8 concrete blocks under the street; repeats both ways; pivot top centre.</summary>
    public Sprite Foundation => Sheet["ground/foundation"];
    public Sprite ContainerTeal => Sheet["prop/container-teal"];
    public Sprite ContainerRed => Sheet["prop/container-red"];
    public Sprite ContainerYellow => Sheet["prop/container-yellow"];
    public Sprite Beam => Sheet["prop/beam"];
    public Sprite BeamShort => Sheet["prop/beam-short"];
    public Sprite Tyre => Sheet["prop/tyre"];
    public Sprite Crate => Sheet["prop/crate"];
    public Sprite Barrel => Sheet["prop/barrel"];
    /// <summary>A crane hook; pivot at the top, where a cable ends.</summary>
    public Sprite Hook => Sheet["prop/hook"];
    /// <summary>Pivot at the bottom centre (stands on the ground).</summary>
    public Sprite Bush => Sheet["prop/bush"];
    public Sprite BushSmall => Sheet["prop/bush-small"];
    public Sprite TreeCanopy => Sheet["prop/tree-canopy"];
    /// <summary>Pivot at the foot; the canopy goes about 3.6 units above it.</summary>
    public Sprite TreeTrunk => Sheet["prop/tree-trunk"];
    /// <summary>Street lamp; pivot at the post's foot.</summary>
    public Sprite Lamp => Sheet["prop/lamp"];
}
