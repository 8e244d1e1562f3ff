using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Scenes;

/// <summary>
/// Flat white shapes for drawing things that have no painted sprite: a box and a disc, each with a few pivots,
/// tinted by their renderers. One set per engine.
/// </summary>
public sealed class PlainShapes
{
    private const int DiscSize = 64;

    private PlainShapes()
    {
        var boxImage = new Image(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) boxImage.SetPixel(x, y, Color.White);
        var box = new Texture("plain/box", boxImage);

        var discImage = new Image(DiscSize, DiscSize);
        float r = DiscSize / 2f;
        for (int y = 0; y < DiscSize; y++)
            for (int x = 0; x < DiscSize; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                float a = Math.Clamp(r - d, 0f, 1f);
                discImage.SetPixel(x, y, Color.White.WithAlpha(a));
            }
        var disc = new Texture("plain/disc", discImage);

        Box = new Sprite("plain/box", box, 0, 0, 4, 4, new Vector2(0.5f, 0.5f), 4f);
        BoxHangingFromTop = new Sprite("plain/box-top", box, 0, 0, 4, 4, new Vector2(0.5f, 1f), 4f);
        BoxStandingOnBottom = new Sprite("plain/box-bottom", box, 0, 0, 4, 4, new Vector2(0.5f, 0f), 4f);
        Disc = new Sprite("plain/disc", disc, 0, 0, DiscSize, DiscSize, new Vector2(0.5f, 0.5f), DiscSize);
    }

    /// <summary>A unit box, pivot at its centre; stretch it with the renderer's size.</summary>
    public Sprite Box { get; }

    /// <summary>A unit box whose pivot is the middle of its top edge (a limb hanging from its joint).</summary>
    public Sprite BoxHangingFromTop { get; }

    /// <summary>A unit box whose pivot is the middle of its bottom edge.</summary>
    public Sprite BoxStandingOnBottom { get; }

    /// <summary>A disc of diameter 1, pivot at its centre.</summary>
    public Sprite Disc { get; }

    public static PlainShapes Of(EngineHost host)
    {
        var shapes = host.GetShared<PlainShapes>();
        if (shapes == null)
        {
            shapes = new PlainShapes();
            host.SetShared(shapes);
        }
        return shapes;
    }
}
