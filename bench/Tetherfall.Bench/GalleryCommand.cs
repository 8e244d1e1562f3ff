using System.Diagnostics;
using Tetherfall.Content;
using Tetherfall.Content.Painting;

namespace Tetherfall.Bench;

/// <summary>"gallery OUTDIR": every sprite sheet as a contact sheet and its atlas pages as PNG, every sound as WAV.</summary>
internal static class GalleryCommand
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: gallery OUTDIR");
            return 2;
        }
        var dir = args[0];
        Directory.CreateDirectory(Path.Combine(dir, "pages"));
        var art = new GameArt();
        long t0 = Stopwatch.GetTimestamp();
        foreach (var sheet in GalleryContent.Sheets(art))
        {
            PngWriter.Save(ContactSheet.Compose(sheet.Sprites), Path.Combine(dir, $"{sheet.Name}.png"));
            foreach (var t in sheet.Textures)
                PngWriter.Save(t.Image, Path.Combine(dir, "pages", Safe(t.Name) + ".png"));
        }
        foreach (var (name, image) in GalleryPoses.All(art)) PngWriter.Save(image, Path.Combine(dir, name + ".png"));
        Figures.Print("gallery.art_ms", Stopwatch.GetElapsedTime(t0).TotalMilliseconds, "ms");
        return 0;
    }

    private static string Safe(string name)
    {
        var s = string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
        return s;
    }
}
