using Raylib_cs;
using Tetherfall.Engine.Diagnostics;
using EngineFont = Tetherfall.Engine.Rendering.Font;

namespace Tetherfall.Desktop.Drawing;

/// <summary>
/// Fonts rasterised at a few sizes, each with the Latin-1 letters (German umlauts and ß among them) and common
/// punctuation; text is drawn from the smallest raster at least as big as asked. A font that fails to load falls
/// back to the built-in one, with one log line. A size first asked for in play costs its rasterising and no
/// allocation.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    private static ReadOnlySpan<int> Sizes => [16, 24, 32, 48, 64, 96, 128, 192];

    private readonly Dictionary<(string Path, int Size), Font> loaded = new(64);
    private readonly HashSet<string> failed = new();
    private readonly Log log;
    private readonly int[] codepoints;
    private byte[] name = new byte[256];

    public FontCache(Log log)
    {
        this.log = log;
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x00D7]);
        codepoints = list.Distinct().ToArray();
    }

    public Font Get(EngineFont? font, float pixels)
    {
        if (font?.Path is not { } path || failed.Contains(path)) return Raylib.GetFontDefault();
        int size = Sizes[^1];
        foreach (int s in Sizes)
            if (s >= pixels) { size = s; break; }
        if (loaded.TryGetValue((path, size), out var f)) return f;
        f = Load(path, size);
        if (f.Texture.Id == 0)
        {
            failed.Add(path);
            log.Line($"Font \"{path}\" could not be loaded; using the built-in font");
            return Raylib.GetFontDefault();
        }
        loaded[(path, size)] = f;
        return f;
    }

    private Font Load(string path, int size)
    {
        if (!File.Exists(path)) return default;
        int need = System.Text.Encoding.UTF8.GetMaxByteCount(path.Length) + 1;
        if (name.Length < need) name = new byte[need];
        name[System.Text.Encoding.UTF8.GetBytes(path, name)] = 0;
        Font f;
        fixed (byte* n = name)
        fixed (int* cp = codepoints)
            f = Raylib.LoadFontEx((sbyte*)n, size, cp, codepoints.Length);
        if (f.Texture.Id != 0) Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        return f;
    }

    public void Dispose()
    {
        foreach (var f in loaded.Values) Raylib.UnloadFont(f);
        loaded.Clear();
    }
}
