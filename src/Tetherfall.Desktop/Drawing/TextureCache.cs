using System.Runtime.InteropServices;
using Raylib_cs;
using Tetherfall.Engine.Diagnostics;
using OpaqueTexels = Tetherfall.Engine.Rendering.OpaqueTexels;
using EngineTexture = Tetherfall.Engine.Rendering.Texture;

namespace Tetherfall.Desktop.Drawing;

/// <summary>
/// GPU copies of engine textures: uploaded when a scene that shows them loads or on first use, again when their
/// version changes, and let go after they have not been drawn for a while. Where asked to, it releases a texture's
/// pixels once they are uploaded (the game's pictures never change) and then keeps that texture for good, since it
/// could not upload it again. Entries are values in a table made large at the start, so a texture met in play costs
/// its upload and no allocation.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const long IdleFramesBeforeUnload = 3600;
    private const long SweepEvery = 600;

    private const int ExpectedTextures = 512;

    private readonly Dictionary<EngineTexture, Entry> entries = new(ExpectedTextures);
    private readonly List<EngineTexture> idle = new(ExpectedTextures);
    private readonly Log log;
    private readonly bool releasePixels;
    private long frame;

    public TextureCache(Log log, bool releasePixels = false)
    {
        this.log = log;
        this.releasePixels = releasePixels;
    }

    public int Count => entries.Count;

    /// <summary>The pixels held on the GPU (in a software renderer's case, in this process), in bytes.</summary>
    public long GpuBytes
    {
        get
        {
            long sum = 0;
            foreach (var e in entries.Values) sum += 4L * e.Gpu.Width * e.Gpu.Height;
            return sum;
        }
    }

    public void NextFrame()
    {
        if (++frame % SweepEvery != 0) return;
        foreach (var (tex, e) in entries)
            if (frame - e.LastUsed > IdleFramesBeforeUnload && !tex.Image.IsReleased) idle.Add(tex);
        foreach (var tex in idle)
        {
            Raylib.UnloadTexture(entries[tex].Gpu);
            entries.Remove(tex);
        }
        idle.Clear();
    }

    /// <summary>The opaque texels of a texture once it has been uploaded; null before.</summary>
    public OpaqueTexels? OpacityOf(EngineTexture texture) => entries.TryGetValue(texture, out var e) ? e.Opacity : null;

    /// <summary>The GPU texture id for an engine texture; 0 when it could not be uploaded.</summary>
    public uint IdOf(EngineTexture texture)
    {
        ref var e = ref Find(texture);
        e.LastUsed = frame;
        return e.Gpu.Id;
    }

    /// <summary>Uploads a texture before it is drawn (while a scene loads), so its first frame on screen does not.</summary>
    public void Prepare(EngineTexture texture) => Find(texture);

    private ref Entry Find(EngineTexture texture)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, texture, out bool known);
        if (!known)
        {
            e.Opacity = texture.Opacity ?? (texture.Image.IsReleased ? null : OpaqueTexels.Of(texture));
            e.Gpu = Upload(texture);
            e.Version = texture.Version;
            e.LastUsed = frame;
            if (releasePixels && e.Gpu.Id != 0) texture.Image.Release();
        }
        else if (e.Version != texture.Version)
        {
            Refresh(texture, ref e);
        }
        return ref e;
    }

    private Texture2D Upload(EngineTexture texture)
    {
        if (texture.Image.IsReleased) return default;
        var pixels = texture.Image.Pixels;
        Texture2D gpu;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0)
        {
            log.Line($"Texture \"{texture.Name}\" ({texture.Width} x {texture.Height}) could not be uploaded");
            return gpu;
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private void Refresh(EngineTexture texture, ref Entry e)
    {
        if (texture.Image.IsReleased)
        {
            log.Line($"Texture \"{texture.Name}\" changed after its pixels were released; it keeps its old picture");
            e.Version = texture.Version;
            return;
        }
        if (e.Gpu.Id != 0 && e.Gpu.Width == texture.Width && e.Gpu.Height == texture.Height)
        {
            fixed (byte* p = texture.Image.Pixels) Raylib.UpdateTexture(e.Gpu, p);
        }
        else
        {
            if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
            e.Gpu = Upload(texture);
        }
        e.Version = texture.Version;
        e.Opacity = OpaqueTexels.Of(texture);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
        public OpaqueTexels? Opacity;
    }
}
