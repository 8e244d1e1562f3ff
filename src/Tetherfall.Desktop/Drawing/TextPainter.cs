/*
 * Turns one text command into library draw calls. Draw takes a raster from FontCache, works out
 * the block's height and its anchor in the box, then walks the text a line at a time, encoding,
 * measuring and drawing each. Encode reuses one buffer, so a line must be drawn before the next is
 * encoded. The box only positions the lines; nothing here wraps or clips them to it.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tetherfall.Engine.Rendering;
using EngineColor = Tetherfall.Engine.Mathematics.Color;

namespace Tetherfall.Desktop.Drawing;

/// <summary>
/// Draws text commands: line by line, each line measured and placed in the box by the alignment, turned about the
/// alignment point. Strings go to the library as UTF-8 through one reused buffer, so drawing text allocates nothing.
/// </summary>
internal sealed unsafe class TextPainter
{
    private const float LineHeight = 1.15f;
    private const float SpacingPerPixel = 0.05f;

    private readonly FontCache fonts;
    private byte[] utf8 = new byte[1024];

    public TextPainter(FontCache fonts) => this.fonts = fonts;

    public void Draw(in DrawCommand c)
    {
        var text = c.TextSpan;
        if (text.IsEmpty || c.FontSize < 0.5f) return;
        var font = fonts.Get(c.Font, c.FontSize);
        float size = c.FontSize, spacing = size * SpacingPerPixel;
        int lines = text.Count('\n') + 1;
        // The extra spacing below the last line is left out: two lines at size 20 give 46 - 3 = 43
        // pixels.
        float blockHeight = lines * size * LineHeight - (LineHeight - 1f) * size;

        int a = (int)c.Alignment;
        // The value is read as row times 3 plus column: 5 gives ax 1 and ay 0.5, the right edge at
        // mid-height.
        float ax = (a % 3) * 0.5f, ay = (a / 3) * 0.5f;
        var box = c.Box;
        var pivot = new Vector2(box.X + box.Width * ax, box.Y + box.Height * ay);
        float top = box.Y + (box.Height - blockHeight) * ay;

        bool turned = c.Rotation != 0f;
        if (turned)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0f);
            Rlgl.Rotatef(c.Rotation, 0f, 0f, 1f);
            // Moving back by the pivot makes the turn happen about it and not about the frame's
            // origin.
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        }
        var tint = ToRaylib(c.Color);
        int line = 0;
        while (true)
        {
            int nl = text.IndexOf('\n');
            var part = nl < 0 ? text : text[..nl];
            fixed (byte* p = Encode(part))
            {
                float w = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing).X;
                float x = box.X + (box.Width - w) * ax;
                float y = top + line * size * LineHeight;
                Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, tint);
            }
            // Text ending in a newline gets one more pass with an empty part, matching the line
            // count above.
            if (nl < 0) break;
            text = text[(nl + 1)..];
            line++;
        }
        if (turned)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
    }

    /// <summary>The text as zero-terminated UTF-8 in the shared buffer.</summary>
    private byte[] Encode(ReadOnlySpan<char> s)
    {
        // An upper bound plus the closing zero: 340 characters need 1024 bytes and still fit, 341
        // grow the buffer to 2048.
        int need = Encoding.UTF8.GetMaxByteCount(s.Length) + 1;
        if (utf8.Length < need) utf8 = new byte[Math.Max(need, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(s, utf8);
        utf8[n] = 0;
        return utf8;
    }

    public static Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest step, so 0.5 gives 128; results outside 0
    /// to 255 are clamped.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
