using System.Text.Json;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Desktop;

/// <summary>
/// The window's last size, place and whether it was full screen, and whether edges are multisampled (smoother, but
/// on a software renderer it doubles the cost of a frame), kept in a small JSON file in the config folder.
/// A missing or broken file gives the defaults; sizes are kept within sensible bounds (and fitted to the monitors
/// when the window opens, <see cref="WindowPlacement"/>). A file without a place lets the window open centred.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen, int? X = null, int? Y = null, bool Multisampling = true)
{
    public const string FileName = "window.json";
    public const int MinWidth = 320, MinHeight = 180, MaxSide = 16384, MaxPlace = 4 * MaxSide;

    public static readonly WindowSettings Default = new(1280, 720, false);

    public WindowSettings Sanitized()
    {
        // a place is kept only whole and within a desktop's reach; the monitors decide the rest when the window opens
        bool placed = X is >= -MaxPlace and <= MaxPlace && Y is >= -MaxPlace and <= MaxPlace;
        return this with
        {
            Width = Width is >= MinWidth and <= MaxSide ? Width : Default.Width,
            Height = Height is >= MinHeight and <= MaxSide ? Height : Default.Height,
            X = placed ? X : null,
            Y = placed ? Y : null,
        };
    }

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
            int? x = root.TryGetProperty("x", out var xv) && xv.TryGetInt32(out int xi) ? xi : null;
            int? y = root.TryGetProperty("y", out var yv) && yv.TryGetInt32(out int yi) ? yi : null;
            bool m = !root.TryGetProperty("multisampling", out var mv) || mv.ValueKind != JsonValueKind.False;
            return new WindowSettings(w, h, f, x, y, m).Sanitized();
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
                if (X is int x && Y is int y)
                {
                    json.WriteNumber("x", x);
                    json.WriteNumber("y", y);
                }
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
