using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Text in its element's rectangle: font size in reference units, aligned in the box, lines broken at "\n".
/// <see cref="SetCharacters"/> shows text from the element's own reusable buffer, so a number that changes every
/// frame makes no new string; reading <see cref="Text"/> afterwards builds one.
/// </summary>
public sealed class UiText : UiGraphic
{
    private string text = "";
    private char[] characters = [];
    private int characterCount;
    private bool showsCharacters;

    public string Text
    {
        get
        {
            if (showsCharacters)
            {
                text = new string(characters, 0, characterCount);
                showsCharacters = false;
            }
            return text;
        }
        set
        {
            text = value ?? "";
            showsCharacters = false;
        }
    }

    /// <summary>Shows a copy of the characters, kept in a buffer that grows only when a longer text arrives.</summary>
    public void SetCharacters(ReadOnlySpan<char> value)
    {
        if (characters.Length < value.Length) characters = new char[Math.Max(value.Length, Math.Max(16, characters.Length * 2))];
        value.CopyTo(characters);
        characterCount = value.Length;
        showsCharacters = true;
    }

    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public Font? Font { get; set; }

    /// <summary>Text lets the pointer through unless asked otherwise.</summary>
    public override bool RaycastTarget { get; set; }

    /// <summary>Width of an average character, spacing included, as a share of the font size (the shipped fonts run 0.5 to 0.6).</summary>
    public const float AverageAdvance = 0.6f;

    /// <summary>Line height as a share of the font size.</summary>
    public const float LineHeight = 1.15f;

    internal override void Emit(UiContext ui, Rect rect, Vector2 scale, Color tint)
    {
        var font = Font ?? Rendering.Font.Default;
        float pixels = FontSize * MathF.Abs(scale.Y);
        if (ui.TextScale > 1f) pixels = Grown(showsCharacters ? characters.AsSpan(0, characterCount) : text.AsSpan(), pixels, ui.TextScale, rect);
        if (showsCharacters) ui.AddText(characters, characterCount, font, pixels, Color * tint, Alignment, rect, this);
        else ui.AddText(text, font, pixels, Color * tint, Alignment, rect, this);
    }

    /// <summary>
    /// The size for a larger interface text: the asked share larger, but no wider or taller than its box holds by
    /// an estimate of the lines' widths (never smaller than laid out).
    /// </summary>
    public static float Grown(ReadOnlySpan<char> text, float pixels, float textScale, Rect box)
    {
        int lines = 1, longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                run = 0;
                continue;
            }
            if (++run > longest) longest = run;
        }
        float fits = box.Height / (lines * LineHeight);
        if (longest > 0) fits = MathF.Min(fits, box.Width / (longest * AverageAdvance));
        return MathF.Max(pixels, MathF.Min(pixels * textScale, fits));
    }
}
