/*
 * Appends one draw command per visible rectangle or text to the list it was given. Key and
 * FrameHeight are state that the adding methods read, so set both first; a later change leaves
 * commands already added as they were. Rectangles go through the flip matrix as four vertices,
 * while texts carry a box whose y is converted directly. Both text overloads share one helper and
 * differ only in where the characters come from.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>Adds interface commands to the draw list, turning screen pixels (origin bottom left) into frame pixels.</summary>
internal sealed class UiContext
{
    private Matrix3x2 flip;
    private int frameHeight;

    public UiContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>How much larger texts may grow (<see cref="UiSystem.TextScale"/>).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The sort key of the canvas being drawn.</summary>
    public ulong Key { get; set; }

    public int FrameHeight
    {
        get => frameHeight;
        set
        {
            frameHeight = value;
            // Maps y to value - y and leaves x alone: at height 1080, y = 100 becomes 980. Until
            // the height is set the matrix is all zeros and would collapse each quad to a point.
            flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, value);
        }
    }

    public void AddRect(Texture? texture, Rect rect, Rect uv, Color color, object source)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A <= 0f) return;
        ref var c = ref List.Add(Key);
        c.Kind = DrawCommandKind.Quads;
        c.Texture = texture;
        c.Color = color;
        c.Source = source;
        var v = List.AddVertices(4, out c.VertexStart);
        c.VertexCount = 4;
        RenderContext.WriteQuad(v, flip, rect, uv, color);
    }

    public void AddText(string text, Font font, float pixels, Color color, TextAlignment alignment, Rect rect, object source)
    {
        if (string.IsNullOrEmpty(text) || !Shows(pixels, color)) return;
        NewText(font, pixels, color, alignment, rect, source).Text = text;
    }

    /// <summary>Text from a reusable buffer; the buffer must keep it until the frame is drawn.</summary>
    public void AddText(char[] characters, int count, Font font, float pixels, Color color, TextAlignment alignment, Rect rect, object source)
    {
        if (count <= 0 || !Shows(pixels, color)) return;
        ref var c = ref NewText(font, pixels, color, alignment, rect, source);
        c.Characters = characters;
        c.CharacterCount = count;
    }

    /// <summary>
    /// Written so that a NaN size also fails the test and adds no command.
    /// </summary>
    private static bool Shows(float pixels, Color color) => pixels >= 0.5f && color.A > 0f;

    /// <summary>
    /// Returns the command by reference so the caller fills in its characters in the list itself.
    /// </summary>
    private ref DrawCommand NewText(Font font, float pixels, Color color, TextAlignment alignment, Rect rect, object source)
    {
        ref var c = ref List.Add(Key);
        c.Kind = DrawCommandKind.Text;
        c.Font = font;
        c.FontSize = pixels;
        c.Color = color;
        c.Alignment = alignment;
        // The box starts at its top edge: at height 1080, a rect with Y 100 and height 50 gets y =
        // 1080 - 150 = 930.
        c.Box = new Rect(rect.X, frameHeight - rect.YMax, rect.Width, rect.Height);
        c.Source = source;
        return ref c;
    }

    public static readonly Rect WholeUv = new(0f, 0f, 1f, 1f);
}
