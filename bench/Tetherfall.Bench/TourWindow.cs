using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Desktop;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Scenes;

namespace Tetherfall.Bench;

/// <summary>
/// The real window of a scripted tour: opened at a chosen size without sound and with a fixed seed (so shots repeat),
/// every scene registered, the window's input with a script's pointer, touches and keys over it; frames at 60 per
/// second, PNG shots into the tour's folder.
/// </summary>
internal sealed class TourWindow : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly DesktopApp app;
    private readonly string verb;
    private readonly string folder;

    private TourWindow(DesktopApp app, string verb, string folder)
    {
        this.app = app;
        this.verb = verb;
        this.folder = folder;
        Script = new ScriptedInput();
        Input = new TourInput(app.Input, Script);
        Host.InputSource = Input;
        SceneCatalog.RegisterAll(Host.Scenes);
    }

    public EngineHost Host => app.Host;

    public DesktopApp App => app;

    /// <summary>The pointer, touches and keys the tour plays.</summary>
    public ScriptedInput Script { get; }

    /// <summary>The window's input with the script over it; the host's input source unless a tour wraps it.</summary>
    public IInputSource Input { get; }

    /// <summary>
    /// Opens the window for "<paramref name="verb"/> OUTDIR [...] [WIDTHxHEIGHT]", the size being the argument at
    /// <paramref name="sizeAt"/>; null with the exit code when the arguments are short (2) or no window opens (1).
    /// </summary>
    public static TourWindow? Open(string verb, string usage, string[] args, int sizeAt, out int exitCode, bool sound = false, bool multisampling = true, bool asTheGame = false)
    {
        exitCode = 0;
        if (args.Length < 1)
        {
            Console.Error.WriteLine($"usage: {verb} {usage}");
            exitCode = 2;
            return null;
        }
        Directory.CreateDirectory(args[0]);
        int w = 1280, h = 720;
        if (args.Length > sizeAt && args[sizeAt].Split('x') is [var ws, var hs]) (w, h) = (int.Parse(ws), int.Parse(hs));
        var app = DesktopApp.Open(new DesktopOptions
        {
            Sound = sound,
            Multisampling = multisampling,
            ReleasePixelsAfterUpload = asTheGame,
            InitialWindow = new WindowSettings(w, h, false),
            Engine = new EngineOptions { LogToStandardError = true, Seed = 12345 },
        }, out var failure);
        if (app == null)
        {
            Console.Error.WriteLine($"{verb}: {failure}");
            exitCode = 1;
            return null;
        }
        return new TourWindow(app, verb, args[0]);
    }

    public void Frames(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) app.RunFrame(Frame);
    }

    public void Step() => app.RunFrame(Frame);

    /// <summary>Saves the next frame as NAME.png and prints "verb.NAME: detail".</summary>
    public void Shot(string name, string detail)
    {
        PngWriter.Save(app.CaptureFrame(Frame), Path.Combine(folder, name + ".png"));
        Console.WriteLine($"{verb}.{name}: {detail}");
    }

    /// <summary>Moves the pointer onto the interface element of that name and clicks it.</summary>
    public void Click(string name) => Click(Host.Scene.Find(name), name);

    /// <summary>Moves the pointer onto an element's middle and clicks it.</summary>
    public void Click(GameObject? element, string name)
    {
        var rect = element?.GetComponent<UiRect>();
        if (rect == null)
        {
            Console.WriteLine($"{verb}: no {name} to click");
            return;
        }
        Script.Pointer = rect.ScreenRect.Center;
        Step();
        Script.PointerDown = true;
        Step();
        Script.PointerDown = false;
        Step();
    }

    public void Press(Key key)
    {
        Script.PressKey(key);
        Step();
    }

    public Vector2 Pixels(Vector2 world) => Host.Rendering.MainCamera!.WorldToScreen(world);

    public void Dispose() => app.Dispose();
}
