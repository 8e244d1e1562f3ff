using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>What renderers need while they add their commands: the list, the view and scratch space.</summary>
internal sealed class RenderContext
{
    private Vector2[] scratch = new Vector2[256];

    public RenderContext(DrawList list, SortingLayers layers, RendererIndex index)
    {
        List = list;
        Layers = layers;
        Index = index;
    }

    /// <summary>The index whose kept bounds and poses are current in this drawing, if any.</summary>
    public RendererIndex Index { get; }

    public DrawList List { get; }
    public SortingLayers Layers { get; }

    /// <summary>World units to frame pixels (origin at the top left).</summary>
    public Matrix3x2 WorldToFrame { get; set; }

    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>The main camera's world rotation in degrees.</summary>
    public float CameraRotation { get; set; }

    /// <summary>A scratch buffer of at least n points, reused by every renderer.</summary>
    public Span<Vector2> Scratch(int n)
    {
        if (scratch.Length < n) scratch = new Vector2[Math.Max(n, scratch.Length * 2)];
        return scratch.AsSpan(0, n);
    }

    /// <summary>Adds one textured quad from a local rectangle through a local-to-frame matrix.</summary>
    public void AddQuad(ulong key, Texture? texture, Matrix3x2 localToFrame, Rect local, Rect uv, Color color, MaskInteraction mask, object source)
    {
        ref var c = ref List.Add(key);
        c.Kind = DrawCommandKind.Quads;
        c.Texture = texture;
        c.Mask = mask;
        c.Color = color;
        c.Source = source;
        var v = List.AddVertices(4, out c.VertexStart);
        c.VertexCount = 4;
        WriteQuad(v, localToFrame, local, uv, color);
        if (mask != MaskInteraction.None) List.MarkMasks();
    }

    /// <summary>Corners top left, bottom left, bottom right, top right of a rectangle whose Y grows upwards.</summary>
    public static void WriteQuad(Span<DrawVertex> v, Matrix3x2 m, Rect local, Rect uv, Color color)
    {
        v[0] = new DrawVertex(Vector2.Transform(new Vector2(local.X, local.YMax), m), new Vector2(uv.X, uv.Y), color);
        v[1] = new DrawVertex(Vector2.Transform(new Vector2(local.X, local.Y), m), new Vector2(uv.X, uv.YMax), color);
        v[2] = new DrawVertex(Vector2.Transform(new Vector2(local.XMax, local.Y), m), new Vector2(uv.XMax, uv.YMax), color);
        v[3] = new DrawVertex(Vector2.Transform(new Vector2(local.XMax, local.YMax), m), new Vector2(uv.XMax, uv.Y), color);
    }

    /// <summary>Texture coordinates of a sprite's region (origin at the top left of the texture).</summary>
    public static Rect UvOf(Sprite s) => s.Uv;

    /// <summary>The world-space bounding box of a local rectangle under a matrix.</summary>
    public static Rect BoundsOf(Matrix3x2 m, Rect local)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
