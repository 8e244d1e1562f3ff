using System.Text.Json;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Desktop;

/// <summary>
/// The window's last size, whether it was full screen, and whether edges are multisampled (smoother, but on a
/// software renderer it doubles the cost of a frame), kept in a small JSON file in the config folder.
/// A missing or broken file gives the defaults; sizes are kept within sensible bounds.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen, bool Multisampling = true)
{
    public const string FileName = "window.json";
    public const int MinWidth = 320, MinHeight = 180, MaxSide = 16384;

    public static readonly WindowSettings Default = new(1280, 720, false);

    public WindowSettings Sanitized() => this with
    {
        Width = Width is >= MinWidth and <= MaxSide ? Width : Default.Width,
        Height = Height is >= MinHeight and <= MaxSide ? Height : Default.Height,
    };

    public static WindowSettings Load(string path, Log log)
    {
        try
        {
            if (!File.Exists(path)) return Default;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            int w = root.TryGetProperty("width", out var wv) && wv.TryGetInt32(out int wi) ? wi : Default.Width;
            int h = root.TryGetProperty("height", out var hv) && hv.TryGetInt32(out int hi) ? hi : Default.Height;
            bool f = root.TryGetProperty("fullscreen", out var fv) && fv.ValueKind == JsonValueKind.True;
            bool m = !root.TryGetProperty("multisampling", out var mv) || mv.ValueKind != JsonValueKind.False;
            return new WindowSettings(w, h, f, m).Sanitized();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.Line($"Window settings unreadable, using defaults: {e.Message}");
            return Default;
        }
    }

    public void Save(string path, Log log)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var tmp = path + ".tmp";
            using (var stream = File.Create(tmp))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("width", Width);
                json.WriteNumber("height", Height);
                json.WriteBoolean("fullscreen", Fullscreen);
                json.WriteBoolean("multisampling", Multisampling);
                json.WriteEndObject();
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"Window settings not saved: {e.Message}");
        }
    }
}
