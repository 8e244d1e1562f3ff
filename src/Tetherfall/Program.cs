using Tetherfall.Autopilot;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Desktop;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Storage;
using Tetherfall.Scenes;

namespace Tetherfall;

public static class Program
{
    /// <summary>The window's icon in pixels: sharp in a title bar and a task switcher.</summary>
    public const int WindowIconSize = 64;

    public static int Main(string[] args)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double mainAt = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        string data = DataPaths.DataDirectory();
        bool haveData = TryCreate(data);
        var options = new DesktopOptions
        {
            Engine = new EngineOptions
            {
                StorePath = haveData ? DataPaths.StoreFile(data) : null,
                LogPath = haveData ? DataPaths.LogFile(data) : null,
            },
            WindowSettingsPath = Path.Combine(DataPaths.ConfigDirectory(), WindowSettings.FileName),
            ReleasePixelsAfterUpload = true,
        };
        // the menu's content comes off the disk cache (or is made) while the window opens
        ContentStartup.Early(haveData ? data : null);
        return DesktopApp.Run(options, app =>
        {
            double windowAt = mainAt + clock.Elapsed.TotalMilliseconds;
            var host = app.Host;
            var painting = ContentStartup.Begin(host, dataDirectory: null);
            // the game's own icon on the window, painted by the content kit
            host.Display.SetIcon(GameIconArt.Paint(WindowIconSize));
            // the one-button mouse, when chosen in the settings, turns the button into both ropes; a developer's key,
            // F2, lets the autopilot play, and gives the touches back
            var mouse = new Rig.OneButtonMouse(host, host.InputSource);
            host.InputSource = new AutopilotInput(host, mouse, active: false, Engine.Input.Key.F2);
            SceneCatalog.RegisterAll(host.Scenes);
            // behind the loading bar, after all the content is painted: a chase played ahead, so play starts optimised
            host.SetShared(ContentPreparation.ForMenu(painting, () => ChaseWarmUp.Run()));
            host.Scenes.LoadNow(SceneCatalog.FirstScene);
            if (StartupProbe.Wanted) StartupProbe.Attach(app, mainAt, windowAt, mainAt + clock.Elapsed.TotalMilliseconds);
        });
    }

    private static bool TryCreate(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tetherfall: cannot use the data folder {directory} ({e.Message}); progress will not be kept");
            return false;
        }
    }
}
