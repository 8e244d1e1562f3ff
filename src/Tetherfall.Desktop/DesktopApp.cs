using System.Runtime.InteropServices;
using Raylib_cs;
using Tetherfall.Desktop.Drawing;
using Tetherfall.Desktop.Sound;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Desktop;

/// <summary>
/// The desktop shell: opens the window, makes the engine with the window's input, picture and sound, and runs one
/// engine frame per window frame until the window closes. Without a display it says so in one line and returns 1.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    private readonly HashSet<string> reported = new();
    private bool disposed;

    private readonly FramePacer pacer = new();

    private DesktopApp(DesktopWindow window, EngineHost host, bool releasePixels)
    {
        Window = window;
        Host = host;
        Input = new RaylibInput();
        Presenter = new RaylibPresenter(host.Log, releasePixels);
        host.InputSource = Input;
        host.Rendering.Presenter = Presenter;
        host.Display = window;
        // a load leaves the ended scene and the uploaded pixels behind as garbage, held unless given back
        if (releasePixels) host.Scenes.Loaded += _ => MemoryReturn.AfterLoad();
        // the shell paces the frames itself (FramePacer), polling input while it waits
        Raylib.SetTargetFPS(0);
        if (!Input.Sampler.ReadsRawButtons) host.Log.Line("Input: no raw button events here; a click within one poll of the window may be missed");
    }

    public EngineHost Host { get; }
    public DesktopWindow Window { get; }
    public RaylibInput Input { get; }
    public RaylibPresenter Presenter { get; }
    public RaylibSoundOutput? Sound { get; private set; }

    /// <summary>Raised after each frame reached the screen (the buffers swapped), before the wait for the next.</summary>
    public event Action? Presented;

    /// <summary>Opens the window and runs until it closes or the game quits; start registers and loads the first scene.</summary>
    public static int Run(DesktopOptions options, Action<DesktopApp> start)
    {
        using var app = Open(options, out var failure);
        if (app == null)
        {
            Console.Error.WriteLine($"{options.Title}: {failure}");
            return 1;
        }
        // Ctrl+C or a polite kill closes the window as its close button would, so settings and progress are kept
        bool stop = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop = true; });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop = true; });
        start(app);
        while (!stop && !app.Window.CloseRequested && !app.Host.QuitRequested) app.RunFrame();
        return 0;
    }

    /// <summary>The shell with its window open, or null and the reason.</summary>
    public static DesktopApp? Open(DesktopOptions options, out string? failure)
    {
        var host = new EngineHost(options.Engine);
        var window = DesktopWindow.Open(options, host.Log, out failure);
        if (window == null)
        {
            host.Dispose();
            return null;
        }
        var app = new DesktopApp(window, host, options.ReleasePixelsAfterUpload);
        // frame outputs that follow the engine's state each frame (sound) are attached here
        if (options.Sound) app.Sound = RaylibSoundOutput.Attach(host);
        return app;
    }

    /// <summary>
    /// One frame: window upkeep, the engine's frame (which draws through the presenter), the swap, then the wait
    /// for the next frame's time (the display's refresh with vsync, else the clock's target rate), input sampled
    /// throughout. Without <paramref name="seconds"/> the frame lasts the real time since the last one began.
    /// </summary>
    public void RunFrame(float? seconds = null) => Frame(seconds, null);

    /// <summary>Runs one frame and reads back what it drew, before the buffers swap.</summary>
    public Tetherfall.Engine.Rendering.Image CaptureFrame(float? seconds = null)
    {
        Tetherfall.Engine.Rendering.Image? shot = null;
        Frame(seconds, () => shot = ReadScreen());
        return shot!;
    }

    private void Frame(float? seconds, Action? beforeSwap)
    {
        Window.BeginFrame();
        float lap = pacer.Lap();
        Raylib.BeginDrawing();
        try
        {
            Host.RunFrame(seconds ?? lap);
        }
        catch (Exception e) when (!Host.Options.RethrowExceptions)
        {
            // report each distinct fault once; the game goes on with the next frame
            string what = $"{e.GetType().Name}: {e.Message}";
            if (reported.Add(what)) Host.Log.Line($"Frame failed: {what} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
        }
        beforeSwap?.Invoke();
        Input.Sampler.BeforePoll();
        Raylib.EndDrawing();
        Input.Sampler.Sample();
        Presented?.Invoke();
        int cap = Math.Clamp(Host.Time.TargetFrameRate, 0, 1000);
        // with vsync the swap waits for the display; the cap at its rate also holds where the driver ignores the wait
        pacer.Wait(Window.VSync ? Window.RefreshRate : cap, Input.Sampler);
    }

    private static unsafe Tetherfall.Engine.Rendering.Image ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var native = Raylib.LoadImageFromScreen();
        try
        {
            var image = new Tetherfall.Engine.Rendering.Image(Math.Max(1, native.Width), Math.Max(1, native.Height));
            if (native.Data != null && native.Format == PixelFormat.UncompressedR8G8B8A8)
                new ReadOnlySpan<byte>(native.Data, image.Pixels.Length).CopyTo(image.Pixels);
            return image;
        }
        finally
        {
            Raylib.UnloadImage(native);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Host.Rendering.Presenter = null;
        Host.Dispose();
        Presenter.Dispose();
        Input.Dispose();
        Window.Dispose();
    }
}
