using System.Numerics;

namespace Tetherfall.Content.Painting;

/// <summary>
/// How to paint one sprite: its size in world units, its pivot (a fraction from the bottom left) and a painter
/// that draws in units around the pivot, so (0, 0) is the joint or anchor the sprite turns about.
/// </summary>
public sealed class SpriteRecipe
{
    public SpriteRecipe(string name, float width, float height, Vector2 pivot, float pixelsPerUnit, Action<Canvas> paint)
    {
        if (width <= 0f || height <= 0f) throw new ArgumentOutOfRangeException(nameof(width), "a sprite has a size");
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Paint = paint;
    }

    public string Name { get; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Action<Canvas> Paint { get; }

    /// <summary>Gets a texture of its own, covering it exactly (backdrops that wrap by the texture's width).</summary>
    public bool OwnTexture { get; init; }

    /// <summary>Repeats left-right: shapes crossing a side edge come back on the other.</summary>
    public bool TilesX { get; init; }

    public int PixelWidth => Math.Max(1, (int)MathF.Ceiling(Width * PixelsPerUnit - 0.001f));

    public int PixelHeight => Math.Max(1, (int)MathF.Ceiling(Height * PixelsPerUnit - 0.001f));

    public Canvas NewCanvas()
        => new(PixelWidth, PixelHeight, PixelsPerUnit, new Vector2(Pivot.X * PixelWidth, (1f - Pivot.Y) * PixelHeight)) { WrapX = TilesX };

    /// <summary>Paints the recipe on a fresh canvas.</summary>
    public Canvas Render()
    {
        var canvas = NewCanvas();
        Paint(canvas);
        return canvas;
    }
}
