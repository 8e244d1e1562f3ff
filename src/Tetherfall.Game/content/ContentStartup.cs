using Tetherfall.Engine.Hosting;
using Tetherfall.Services;

namespace Tetherfall.Content;

/// <summary>
/// Content at start-up: turns on the disk caches, stores the skin sheets as resources and starts making the
/// menu's pictures and music, then everything else, on worker threads. A scene that asks for something still
/// being made waits for that one piece only.
/// </summary>
public static class ContentStartup
{
    /// <summary>Sounds the menu plays.</summary>
    public static readonly string[] MenuSounds = [SoundNames.MenuTheme, SoundNames.WebShot, SoundNames.WebAttach];

    /// <summary>
    /// Before the window opens: turns the disk caches on and starts reading (or making) the menu's pictures and
    /// music on a worker, so they are ready while the window system starts. <see cref="Begin"/> then needs no folder.
    /// </summary>
    public static Task Early(string? dataDirectory)
    {
        UseCaches(dataDirectory);
        var art = GameArt.Shared;
        var sounds = SoundLibrary.Shared;
        return Task.Run(() =>
        {
            try
            {
                Parallel.Invoke(art.PrepareMenu, () => sounds.Prepare(MenuSounds));
            }
            catch (Exception e)
            {
                Console.Error.WriteLine("Content: early start stopped: " + e.Message);
            }
        });
    }

    public static Task Begin(EngineHost host, string? dataDirectory)
    {
        UseCaches(dataDirectory);
        ContentResources.Of(host);
        var art = GameArt.Shared;
        var sounds = SoundLibrary.Shared;
        return Task.Run(() =>
        {
            try
            {
                Parallel.Invoke(art.PrepareMenu, () => sounds.Prepare(MenuSounds));
                Parallel.Invoke(art.PrepareAll, () => sounds.Prepare(SoundNames.All));
                // painting's canvases and the synthesiser's floats are garbage now: give their memory back to the system
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            catch (Exception e)
            {
                // A failure here only loses the head start; the scene that needs the piece makes it again and reports.
                Console.Error.WriteLine("Content: warm-up stopped: " + e.Message);
            }
        });
    }

    private static void UseCaches(string? dataDirectory)
    {
        if (dataDirectory == null) return;
        GameArt.UseDiskCache(dataDirectory);
        SoundLibrary.UseDiskCache(dataDirectory);
    }
}
