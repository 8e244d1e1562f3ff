/*
 * Writes the game's painted art and its sounds to disk and prints how long each took to get. Run
 * pulls sheets one at a time from GalleryContent and saves each before the next is made, then goes
 * on to the poses and sounds unless a single sheet was named.
 */
using System.Diagnostics;
using Tetherfall.Content;
using Tetherfall.Content.Painting;
using Tetherfall.Content.Sound;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "gallery OUTDIR [--only SHEET]": every sprite sheet as a contact sheet and its atlas pages as PNG, every sound as WAV;
/// with --only, that one sheet and nothing else.
/// </summary>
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
        // This extra pass has a GameArt of its own and saves nothing. The empty loop body is
        // needed because Sheets is lazy and does its work only while it is enumerated.
        if (args.Length > 1 && args[1] == "twice")
            foreach (var _ in GalleryContent.Sheets(new GameArt(), (name, ms) => Figures.Print($"gallery.first.{name}_ms", ms, "ms"))) { }
        int only = Array.IndexOf(args, "--only");
        // With --only as the last argument there is no name, so the run covers every sheet.
        string? sheetName = only >= 0 && only + 1 < args.Length ? args[only + 1] : null;
        var art = new GameArt();
        long t0 = Stopwatch.GetTimestamp();
        foreach (var sheet in GalleryContent.Sheets(art, (name, ms) => Figures.Print($"gallery.sheet.{name}_ms", ms, "ms"), sheetName))
        {
            PngWriter.Save(ContactSheet.Compose(sheet.Sprites), Path.Combine(dir, $"{sheet.Name}.png"));
            foreach (var t in sheet.Textures)
                PngWriter.Save(t.Image, Path.Combine(dir, "pages", Safe(t.Name) + ".png"));
        }
        if (sheetName != null) return 0;
        foreach (var (name, image) in GalleryPoses.All(art)) PngWriter.Save(image, Path.Combine(dir, name + ".png"));
        // The span includes saving the PNG files and drawing the poses, not just making the
        // sheets.
        Figures.Print("gallery.art_ms", Stopwatch.GetElapsedTime(t0).TotalMilliseconds, "ms");

        Directory.CreateDirectory(Path.Combine(dir, "sounds"));
        var sounds = new SoundLibrary();
        foreach (var name in SoundNames.All)
        {
            long s0 = Stopwatch.GetTimestamp();
            var clip = sounds.Get(name)!;
            // Read before the peak and rms scans, so the figure covers Get alone.
            double ms = Stopwatch.GetElapsedTime(s0).TotalMilliseconds;
            float peak = clip.Samples.Max(MathF.Abs);
            double rms = Math.Sqrt(clip.Samples.Average(v => (double)v * v));
            Figures.Print($"gallery.sound.{name}", ms, $"ms ({clip.Length:0.00} s, peak {peak:0.00}, rms {rms:0.000})");
            WavWriter.Save(clip, Path.Combine(dir, "sounds", name + ".wav"));
            PngWriter.Save(Spectrogram.Of(clip), Path.Combine(dir, "sounds", name + ".png"));
        }
        return 0;
    }

    private static string Safe(string name)
    {
        // For example "a/b c" becomes "a_b_c", so a separator in a texture's name can't turn into
        // a folder.
        var s = string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
        return s;
    }
}
