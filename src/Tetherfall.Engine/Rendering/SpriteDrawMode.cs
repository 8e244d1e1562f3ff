namespace Tetherfall.Engine.Rendering;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode : byte
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>The sprite stretched to the renderer's size.</summary>
    Stretched,

    /// <summary>The sprite repeated at its own size over the renderer's size, cut at the far edges.</summary>
    Tiled,
}
