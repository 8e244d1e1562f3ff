using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Text in the world at its object's position. A line is <see cref="FontSize"/> x <see cref="CharacterSize"/> world
/// units tall (times the object's scale); the alignment says where the text sits around the object's position.
/// Lines break at "\n".
/// </summary>
public sealed class TextMesh : Renderer, ITintable
{
    private string text = "";
    private float fontSize = 10f;
    private float characterSize = 0.1f;

    public string Text
    {
        get => text;
        set => SetShape(ref text, value);
    }

    public float FontSize
    {
        get => fontSize;
        set => SetShape(ref fontSize, value);
    }

    /// <summary>World units per font size step.</summary>
    public float CharacterSize
    {
        get => characterSize;
        set => SetShape(ref characterSize, value);
    }

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public Font? Font { get; set; }

    /// <summary>Height of one line in world units.</summary>
    public float LineHeight => FontSize * CharacterSize * MathF.Abs(Transform.LossyScale.Y);

    internal override bool TryGetWorldBounds(out Rect bounds)
    {
        var p = RenderPose.WorldMatrix(Transform).Translation;
        int lines = 1, longest = 0, run = 0;
        foreach (char ch in Text)
        {
            if (ch == '\n') { lines++; run = 0; continue; }
            if (++run > longest) longest = run;
        }
        // a generous estimate: glyphs are rarely wider than the line height
        float h = LineHeight * lines, w = LineHeight * Math.Max(1, longest);
        bounds = new Rect(p.X - w, p.Y - h, w * 2f, h * 2f);
        return Text.Length > 0;
    }

    internal override void Emit(RenderContext ctx)
    {
        if (Text.Length == 0 || Color.A <= 0f) return;
        float px = LineHeight * ctx.PixelsPerUnit;
        if (px < 0.5f) return;
        var m = RenderPose.WorldMatrix(Transform);
        ref var c = ref ctx.List.Add(WorldKey(ctx));
        c.Kind = DrawCommandKind.Text;
        c.Text = Text;
        c.Font = Font ?? Rendering.Font.Default;
        c.FontSize = px;
        c.Color = Color;
        c.Alignment = Alignment;
        var at = Vector2.Transform(m.Translation, ctx.WorldToFrame);
        c.Box = new Rect(at.X, at.Y, 0f, 0f);
        c.Rotation = -(Transform.Rotation - ctx.CameraRotation);
        c.Source = this;
    }
}
