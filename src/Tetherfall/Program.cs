using Tetherfall.Autopilot;
using Tetherfall.Content;
using Tetherfall.Desktop;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Storage;
using Tetherfall.Scenes;

namespace Tetherfall;

public static class Program
{
    public static int Main(string[] args)
    {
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
        return DesktopApp.Run(options, host =>
        {
            Content.ContentStartup.Begin(host, haveData ? data : null);
            // the one-button mouse, when chosen in the settings, turns the button into both ropes; a developer's key,
            // F2, lets the autopilot play, and gives the touches back
            var mouse = new Rig.OneButtonMouse(host, host.InputSource);
            host.InputSource = new AutopilotInput(host, mouse, active: false, Engine.Input.Key.F2);
            SceneCatalog.RegisterAll(host.Scenes);
            // behind the loading bar, after the menu's content: a chase played ahead, so play starts optimised
            host.SetShared(ContentPreparation.ForMenu(() => ChaseWarmUp.Run()));
            host.Scenes.LoadNow(SceneCatalog.FirstScene);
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
