using System.Diagnostics;
using System.Globalization;
using Tetherfall.Desktop;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall;

/// <summary>
/// With TETHERFALL_STARTUP_PROBE set, the game times its own start and then ends: it prints, as figures, the time
/// from the process's start to Main, to the open window, to the built loading scene and to the first frame on the
/// screen; it answers a first
/// start's language question with English, presses a key the moment the loading wait may be skipped, prints the
/// time to the menu's first frame, and quits. The startup bench and CI run the published game this way.
/// </summary>
internal sealed class StartupProbe : IInputSource
{
    public const string Variable = "TETHERFALL_STARTUP_PROBE";

    private readonly DesktopApp app;
    private readonly IInputSource? inner;
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private int frames;
    private bool skipped;

    private StartupProbe(DesktopApp app, IInputSource? inner)
    {
        this.app = app;
        this.inner = inner;
    }

    public static bool Wanted => !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable(Variable));

    /// <summary>Since the process started, in milliseconds.</summary>
    public double Now => (DateTime.Now - processStart).TotalMilliseconds;

    /// <summary>Starts timing; the times so far are when Main began, when the window was open and when the first scene was built.</summary>
    public static void Attach(DesktopApp app, double mainAt, double windowAt, double sceneAt)
    {
        var probe = new StartupProbe(app, app.Host.InputSource);
        app.Host.InputSource = probe;
        app.Presented += probe.OnPresented;
        Print("startup.main_ms", mainAt);
        Print("startup.window_ms", windowAt);
        Print("startup.scene_ms", sceneAt);
    }

    public void Poll(InputState input)
    {
        inner?.Poll(input);
        var host = app.Host;
        if (host.Scene.FindObjectOfType<FirstLanguageSelection>() is { HandedOver: false } first) first.SetLanguage(0);
        if (!skipped && host.Scene.FindObjectOfType<LoadingSCene>() is { CanSkip: true, IsActiveAndEnabled: true })
        {
            skipped = true;
            input.SetKey(Key.Space, held: false, pressed: true);
        }
    }

    private void OnPresented()
    {
        if (++frames == 1) Print("startup.first_frame_ms", Now);
        if (app.Host.Scenes.ActiveBuildIndex != SceneIndex.Menu) return;
        Print("startup.menu_ms", Now);
        app.Host.Quit();
    }

    private static void Print(string name, double ms)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {ms:0} ms"));
        Console.Out.Flush();
    }
}
