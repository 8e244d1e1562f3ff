using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// One thing to draw, in frame pixels with the origin at the top left. Geometry lives in the draw list's vertex
/// buffer; text carries its string, size and box.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>The texture the vertices sample; null draws plain colour.</summary>
    public Texture? Texture;

    public int VertexStart;
    public int VertexCount;

    /// <summary>Whether the masks limit this command, and how.</summary>
    public MaskInteraction Mask;

    /// <summary>For mask quads: the alpha from which a texel counts as inside.</summary>
    public float AlphaCutoff;

    public string? Text;

    /// <summary>Text kept in its owner's reusable buffer instead of a string (numbers that change every frame).</summary>
    public char[]? Characters;
    public int CharacterCount;

    public Font? Font;

    /// <summary>Text height in pixels.</summary>
    public float FontSize;

    public Color Color;
    public TextAlignment Alignment;

    /// <summary>The text's box; world text has an empty box at its anchor point.</summary>
    public Rect Box;

    /// <summary>Clockwise turn on screen, in degrees, about the alignment point.</summary>
    public float Rotation;

    /// <summary>The component that asked for it, for tests and diagnostics.</summary>
    public object? Source;

    /// <summary>The characters to draw, from the string or the buffer.</summary>
    public readonly ReadOnlySpan<char> TextSpan => Text != null ? Text.AsSpan() : Characters.AsSpan(0, CharacterCount);
}
