namespace Tetherfall.Engine.Rendering;

public enum DrawCommandKind : byte
{
    /// <summary>Groups of four vertices: top left, bottom left, bottom right, top right of each quad.</summary>
    Quads,

    /// <summary>A triangle strip: every three consecutive vertices make a triangle.</summary>
    TriangleStrip,

    /// <summary>Text placed in a box.</summary>
    Text,

    /// <summary>Quads that only mark the mask area: pixels whose alpha reaches the cutoff.</summary>
    MaskQuads,
}
