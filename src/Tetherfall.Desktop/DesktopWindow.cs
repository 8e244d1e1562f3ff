using Raylib_cs;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Desktop;

/// <summary>
/// The game's one window: resizable and high-DPI aware, opened at the last size and place fitted to the monitors
/// there are now, full screen when the game asks (borderless, on the current monitor), waiting for the display's
/// refresh when asked, and remembering its size, place and full screen when it closes. It is the engine's
/// <see cref="IDisplay"/>.
/// </summary>
public sealed class DesktopWindow : IDisplay, IDisposable
{
    private readonly string? settingsPath;
    private readonly Log log;
    private WindowSettings settings;
    private bool vsync;
    private bool closed;

    private DesktopWindow(DesktopOptions options, WindowSettings settings, Log log)
    {
        settingsPath = options.WindowSettingsPath;
        this.settings = settings;
        this.log = log;
    }

    public bool Fullscreen
    {
        get => settings.Fullscreen;
        set
        {
            if (value != settings.Fullscreen) ToggleFullscreen();
        }
    }

    /// <summary>Opens the window, or returns null with the reason when there is no display or it cannot open.</summary>
    public static DesktopWindow? Open(DesktopOptions options, Log log, out string? failure)
    {
        failure = DisplayCheck.ProblemHere();
        if (failure != null) return null;
        var settings = options.WindowSettingsPath is { } path && File.Exists(path) ? WindowSettings.Load(path, log) : options.InitialWindow;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (options.Multisampling && settings.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        // the monitors are known only once the window library runs: open small and hidden, then fit and show
        Raylib.InitWindow(Math.Min(settings.Width, WindowSettings.Default.Width), Math.Min(settings.Height, WindowSettings.Default.Height), options.Title);
        if (!Raylib.IsWindowReady())
        {
            failure = "the window could not be opened (no usable OpenGL display)";
            return null;
        }
        var fitted = WindowPlacement.Fit(settings, Monitors());
        if (fitted.Width != settings.Width || fitted.Height != settings.Height)
            log.Line($"The stored window size {settings.Width} x {settings.Height} does not fit the monitor; the window opens at {fitted.Width} x {fitted.Height}");
        settings = fitted;
        Raylib.SetWindowSize(settings.Width, settings.Height);
        if (settings is { X: int x, Y: int y }) Raylib.SetWindowPosition(x, y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // the renderer sets up its buffers on the first swap (20-250 ms in software): pay it with a blank frame now
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        // Escape belongs to the game (the pause menu), not to closing the window
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow(options, settings with { Fullscreen = false }, log);
        if (settings.Fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>Keeps the remembered size and place in step; called at the start of each frame.</summary>
    public void BeginFrame()
    {
        if (!settings.Fullscreen && !Raylib.IsWindowMinimized() && !Raylib.IsWindowState(ConfigFlags.MaximizedWindow))
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            bool changed = w != settings.Width || h != settings.Height;
            if (changed && w >= WindowSettings.MinWidth && h >= WindowSettings.MinHeight) settings = settings with { Width = w, Height = h };
            var place = Raylib.GetWindowPosition();
            if ((int)place.X != settings.X || (int)place.Y != settings.Y) settings = settings with { X = (int)place.X, Y = (int)place.Y };
        }
    }


    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) monitors.Add(new MonitorArea((int)at.X, (int)at.Y, w, h));
        }
        return monitors;
    }

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        settings = settings with { Fullscreen = !settings.Fullscreen };
    }

    public bool VSync
    {
        get => vsync;
        set
        {
            if (value == vsync) return;
            vsync = value;
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>The display's refresh rate, 60 when the system does not say.</summary>
    public int RefreshRate
    {
        get
        {
            int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return hz > 0 ? hz : 60;
        }
    }

    public unsafe void SetIcon(Tetherfall.Engine.Rendering.Image icon)
    {
        // the window system copies the pixels during the call
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Sets the window's size in logical units (the player can do the same by dragging its edges).</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (settingsPath != null) settings.Sanitized().Save(settingsPath, log);
        Raylib.CloseWindow();
    }
}
