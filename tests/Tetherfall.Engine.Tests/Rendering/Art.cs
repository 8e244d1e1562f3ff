using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Tests.Rendering;

/// <summary>Small textures and sprites for drawing tests.</summary>
internal static class Art
{
    /// <summary>A sprite of width x height pixels at 100 pixels per unit, pivot at the centre.</summary>
    public static Sprite Sprite(int width = 100, int height = 100, Vector2? pivot = null)
    {
        var image = new Image(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.SetPixel(x, y, Color.White);
        return new Sprite("test", new Texture("test", image), 0, 0, width, height, pivot ?? new Vector2(0.5f, 0.5f));
    }
}
