using System.Diagnostics;
using Tetherfall.Content;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "content": how long the menu's content and all content take in a fresh process, first with an empty disk
/// cache (cold) and then with the cache the first run left (warm). Each run is its own process, so the
/// figures include JIT start-up as a player's first launch would; each run's highest resident memory too.
/// </summary>
internal static class ContentBench
{
    public static int Run(string[] args) => PhaseProcesses.Run("content", "content-once", ["cold", "warm"], dir =>
    {
        long bytes = Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Figures.Print("content.cache_size", bytes / 1048576.0, "MB");
        return 0;
    });

    public static int Once(string[] args)
    {
        string dir = args[0], phase = args[1];
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        long t0 = Stopwatch.GetTimestamp();
        GameArt.UseDiskCache(dir);
        SoundLibrary.UseDiskCache(dir);
        var art = GameArt.Shared;
        var sounds = SoundLibrary.Shared;
        Parallel.Invoke(art.PrepareMenu, () => sounds.Prepare(ContentStartup.MenuSounds));
        double menu = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        double sinceStart = (DateTime.UtcNow - started).TotalMilliseconds;
        Parallel.Invoke(art.PrepareAll, () => sounds.Prepare(SoundNames.All));
        double all = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Figures.Print($"content.{phase}.menu_ms", menu, "ms");
        Figures.Print($"content.{phase}.process_to_menu_ms", sinceStart, "ms");
        Figures.Print($"content.{phase}.all_ms", all, "ms");
        Figures.Print($"content.{phase}.peak_rss_mb", Memory.PeakResidentMegabytes(), "MB", "0");
        return 0;
    }
}
