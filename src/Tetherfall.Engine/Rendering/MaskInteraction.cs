namespace Tetherfall.Engine.Rendering;

/// <summary>How a sprite reacts to the sprite masks in the scene.</summary>
public enum MaskInteraction : byte
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
