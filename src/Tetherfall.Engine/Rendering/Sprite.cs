using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot, drawn at a size given by its pixels per unit.
/// The region is in texture pixels with the origin at the top left; the pivot is a fraction of the region
/// with (0, 0) at its bottom left and (0.5, 0.5) at its centre.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Size = new(Width / PixelsPerUnit, Height / PixelsPerUnit);
        float w = texture.Width, h = texture.Height;
        Uv = new Rect(X / w, Y / h, Width / w, Height / h);
    }

    /// <summary>A sprite covering a whole texture, pivot at the centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f)
        => new(texture.Name, texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }
    public Texture Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Texture coordinates of the region (origin at the top left of the texture).</summary>
    internal Rect Uv { get; }

    public override string ToString() => Name;
}
