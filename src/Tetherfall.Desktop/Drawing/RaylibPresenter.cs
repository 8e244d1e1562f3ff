using Raylib_cs;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Desktop.Drawing;

/// <summary>
/// Puts the engine's draw list on screen. It draws in framebuffer pixels with its own projection, whatever the
/// library's high-DPI scaling would do, so what is drawn and where the pointer is agree at any display scale.
/// </summary>
public sealed unsafe class RaylibPresenter : IDrawPresenter, IDisposable
{
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly TextPainter text;
    private readonly MaskPainter masks;
    private readonly CoverPass cover = new();
    private readonly Func<Tetherfall.Engine.Rendering.Texture, OpaqueTexels?> opacityOf;
    private bool blending = true;

    /// <param name="releasePixels">Release each texture's pixels once uploaded (one window a process, as in the game).</param>
    public RaylibPresenter(Log log, bool releasePixels = false)
    {
        textures = new TextureCache(log, releasePixels);
        fonts = new FontCache(log);
        text = new TextPainter(fonts);
        masks = new MaskPainter(log);
        opacityOf = textures.OpacityOf;
    }

    /// <summary>Whether opaque quads draw without blending and hidden parts are left out (on unless a test compares).</summary>
    public bool SkipsHiddenFill { get; set; } = true;

    /// <summary>Whether each frame counts the pixels its quads fill (only the bench reads them).</summary>
    public bool MeasuresFill { get; set; }

    /// <summary>Screens of pixels the last frame's quads filled with blending and without (for the bench).</summary>
    public (double Blended, double Opaque) LastFill => (cover.BlendedScreens, cover.OpaqueScreens);

    /// <summary>Textures on the GPU now.</summary>
    public int TextureCount => textures.Count;

    public long TextureBytes => textures.GpuBytes;

    public void Prepare(Tetherfall.Engine.Rendering.Texture texture) => textures.Prepare(texture);

    /// <summary>
    /// Draws the list through an empty scissor: nothing reaches the frame, but a software renderer compiles its
    /// program for each texture, blend and mask state now and the fonts are rasterised, so the scene's first frame
    /// does not (a 30-60 ms first frame otherwise).
    /// </summary>
    public void Rehearse(DrawList list)
    {
        var fill = (cover.BlendedScreens, cover.OpaqueScreens);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 0, 0);
        Present(list);
        Rlgl.DisableScissorTest();
        cover.Restore(fill);
    }

    public void Present(DrawList list)
    {
        int w = list.FrameWidth, h = list.FrameHeight;
        textures.NextFrame();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(TextPainter.ToRaylib(list.Background));
        if (list.UsesMasks) masks.BeginFrame();
        if (SkipsHiddenFill) cover.Plan(list, opacityOf);
        if (MeasuresFill)
        {
            if (SkipsHiddenFill) cover.Measure(list);
            else cover.MeasureWhole(list);
        }

        var vertices = list.Vertices;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Quads:
                    if (list.UsesMasks) masks.Use(c.Mask);
                    if (SkipsHiddenFill) PlannedQuads(i, vertices.Slice(c.VertexStart, c.VertexCount), TextureId(c.Texture));
                    else Quads(vertices.Slice(c.VertexStart, c.VertexCount), TextureId(c.Texture));
                    break;
                case DrawCommandKind.TriangleStrip:
                    Blend(true);
                    if (list.UsesMasks) masks.Use(c.Mask);
                    Strip(vertices.Slice(c.VertexStart, c.VertexCount));
                    break;
                case DrawCommandKind.Text:
                    Blend(true);
                    if (list.UsesMasks) masks.Use(MaskInteraction.None);
                    text.Draw(c);
                    break;
                case DrawCommandKind.MaskQuads:
                    Blend(true);
                    if (!masks.BeginMask(c.AlphaCutoff)) break;
                    Quads(vertices.Slice(c.VertexStart, c.VertexCount), TextureId(c.Texture));
                    masks.EndMask();
                    break;
            }
        }
        Blend(true);
        if (list.UsesMasks) masks.Use(MaskInteraction.None);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Switches blending, flushing what was drawn in the other state first.</summary>
    private void Blend(bool on)
    {
        if (blending == on) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        blending = on;
    }

    /// <summary>A quads command as the cover pass planned it: opaque quads unblended, hidden parts left out.</summary>
    private void PlannedQuads(int command, ReadOnlySpan<DrawVertex> v, uint texture)
    {
        int n = v.Length / 4;
        for (int k = 0; k < n;)
        {
            // a run of quads drawn the same way goes to the library in one go
            bool opaque = cover.IsOpaque(command, k);
            if (cover.TryPieces(command, k, out var pieces))
            {
                Blend(!opaque);
                Pieces(pieces, v[k * 4].Color, texture);
                k++;
                continue;
            }
            int end = k + 1;
            while (end < n && cover.IsOpaque(command, end) == opaque && !cover.TryPieces(command, end, out _)) end++;
            Blend(!opaque);
            Quads(v.Slice(k * 4, (end - k) * 4), texture);
            k = end;
        }
    }

    private static void Pieces(ReadOnlySpan<CoverPass.Piece> pieces, Tetherfall.Engine.Mathematics.Color colour, uint texture)
    {
        if (pieces.IsEmpty) return;
        var c = TextPainter.ToRaylib(colour);
        Rlgl.CheckRenderBatchLimit(pieces.Length * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        foreach (ref readonly var p in pieces)
        {
            Rlgl.TexCoord2f(p.UvMin.X, p.UvMin.Y);
            Rlgl.Vertex2f(p.Min.X, p.Min.Y);
            Rlgl.TexCoord2f(p.UvMin.X, p.UvMax.Y);
            Rlgl.Vertex2f(p.Min.X, p.Max.Y);
            Rlgl.TexCoord2f(p.UvMax.X, p.UvMax.Y);
            Rlgl.Vertex2f(p.Max.X, p.Max.Y);
            Rlgl.TexCoord2f(p.UvMax.X, p.UvMin.Y);
            Rlgl.Vertex2f(p.Max.X, p.Min.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private uint TextureId(Texture? t)
    {
        if (t == null) return Rlgl.GetTextureIdDefault();
        uint id = textures.IdOf(t);
        return id != 0 ? id : Rlgl.GetTextureIdDefault();
    }

    // quads per begin/end run: far below the library's batch size, so a run never splits mid-way
    private const int RunQuads = 1024;

    private static void Quads(ReadOnlySpan<DrawVertex> v, uint texture)
    {
        int quads = v.Length / 4;
        for (int first = 0; first < quads; first += RunQuads)
        {
            int n = Math.Min(RunQuads, quads - first);
            Rlgl.CheckRenderBatchLimit(n * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            uint color = 0;
            bool colorSet = false;
            for (int k = first * 4, e = (first + n) * 4; k < e; k++) Vertex(v[k], ref color, ref colorSet);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>A strip of left and right points, drawn as one quad per segment.</summary>
    private static void Strip(ReadOnlySpan<DrawVertex> v)
    {
        uint white = Rlgl.GetTextureIdDefault();
        int segments = v.Length / 2 - 1;
        for (int first = 0; first < segments; first += RunQuads)
        {
            int n = Math.Min(RunQuads, segments - first);
            Rlgl.CheckRenderBatchLimit(n * 4);
            Rlgl.SetTexture(white);
            Rlgl.Begin(DrawMode.Quads);
            uint color = 0;
            bool colorSet = false;
            for (int s = first; s < first + n; s++)
            {
                int i = s * 2;
                Vertex(v[i], ref color, ref colorSet);
                Vertex(v[i + 1], ref color, ref colorSet);
                Vertex(v[i + 3], ref color, ref colorSet);
                Vertex(v[i + 2], ref color, ref colorSet);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>One vertex; the colour is only sent when it differs from the last one sent in this run.</summary>
    private static void Vertex(in DrawVertex v, ref uint last, ref bool set)
    {
        var c = TextPainter.ToRaylib(v.Color);
        uint packed = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
        if (!set || packed != last)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            last = packed;
            set = true;
        }
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void Dispose()
    {
        masks.Dispose();
        fonts.Dispose();
        textures.Dispose();
    }
}
