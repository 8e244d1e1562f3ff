using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// A draw list that touches what a freshly built scene will draw, in the ways the presenter draws it: a quad of each
/// texture, a plain strip, and a line of text in each font at each size the scene's texts ask for on this screen.
/// A presenter draws it where nothing shows while the scene loads, so its first frame meets no first use.
/// </summary>
internal static class SceneRehearsal
{
    public static void Build(DrawList list, IEnumerable<Texture> textures, List<Component> components, int width, int height, float worldPixelsPerUnit)
    {
        list.Begin(width, height, Color.Black);
        ulong world = DrawList.PassKey(DrawList.PassWorld);
        foreach (var t in textures)
        {
            ref var c = ref list.Add(world);
            c.Kind = DrawCommandKind.Quads;
            c.Texture = t;
            c.VertexCount = 4;
            Quad(list.AddVertices(4, out c.VertexStart));
        }
        ref var strip = ref list.Add(world);
        strip.Kind = DrawCommandKind.TriangleStrip;
        strip.VertexCount = 4;
        Quad(list.AddVertices(4, out strip.VertexStart));

        var sizes = new HashSet<(Font Font, int Pixels)>();
        foreach (var component in components)
        {
            float pixels = component switch
            {
                UiText text => text.FontSize * (text.GameObject.GetComponentInParent<Canvas>()?.ScaleFor(width, height) ?? 1f),
                TextMesh mesh => mesh.LineHeight * worldPixelsPerUnit,
                _ => 0f,
            };
            var font = (component as UiText)?.Font ?? (component as TextMesh)?.Font ?? Font.Default;
            if (pixels >= 0.5f && sizes.Add((font, (int)MathF.Ceiling(pixels))))
            {
                ref var c = ref list.Add(DrawList.PassKey(DrawList.PassLabels));
                c.Kind = DrawCommandKind.Text;
                c.Text = "Ag";
                c.Font = font;
                c.FontSize = pixels;
                c.Color = Color.White;
                c.Box = new Rect(0f, 0f, 8f, 8f);
            }
        }
        list.Sort();
    }

    private static void Quad(Span<DrawVertex> v)
    {
        v[0] = new DrawVertex(new Vector2(0f, 0f), new Vector2(0f, 0f), Color.White);
        v[1] = new DrawVertex(new Vector2(0f, 8f), new Vector2(0f, 1f), Color.White);
        v[2] = new DrawVertex(new Vector2(8f, 8f), new Vector2(1f, 1f), Color.White);
        v[3] = new DrawVertex(new Vector2(8f, 0f), new Vector2(1f, 0f), Color.White);
    }
}
