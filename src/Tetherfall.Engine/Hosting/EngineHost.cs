using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Randomness;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.Storage;
using Tetherfall.Engine.Timing;

namespace Tetherfall.Engine.Hosting;

/// <summary>
/// One running engine: clock, input, scene, routines, scenes, store, random source and log, plus the stages that a
/// backend plugs in (physics, drawing, outputs). Code that has no object to ask reaches the engine of its thread
/// through <see cref="Current"/>; each test makes its own host, so nothing leaks between tests.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? current;

    private readonly Dictionary<Type, object> shared = new();
    private readonly List<KeyValueStore> stores = new();
    private readonly bool rethrow;

    public EngineHost(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        rethrow = Options.RethrowExceptions;
        Log = new Log(Options.LogPath, Options.LogToStandardError);
        Time = new GameClock { FixedDeltaTime = Options.FixedDeltaTime };
        Input = new InputState { ScreenWidth = Options.ScreenWidth, ScreenHeight = Options.ScreenHeight };
        Random = new RandomSource(Options.Seed);
        Store = OpenStore(Options.StorePath);
        Routines = new RoutineScheduler(Time, Log, rethrow);
        Scene = new Scene(this);
        Scenes = new SceneManager(this, Log);
        Loop = new FrameLoop(this);
        World = new PhysicsWorld(this);
        Physics = World;
        Rendering = new RenderSystem(this);
        Drawing = Rendering;
        MakeCurrent();
    }

    /// <summary>The engine running on this thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public static EngineHost? CurrentOrNull => current;

    public EngineOptions Options { get; }
    public Log Log { get; }
    public GameClock Time { get; }
    public InputState Input { get; }
    public RandomSource Random { get; }
    public KeyValueStore Store { get; }
    public RoutineScheduler Routines { get; }
    public Scene Scene { get; }
    public SceneManager Scenes { get; }
    public FrameLoop Loop { get; }

    /// <summary>The 2D physics world; also the physics stage unless a test swaps the stage.</summary>
    public PhysicsWorld World { get; }

    public IInputSource? InputSource { get; set; }

    /// <summary>The window's full screen, refresh wait and icon; a window backend sets its own.</summary>
    public IDisplay Display { get; set; } = new HeadlessDisplay();
    public IPhysicsStage Physics { get; set; }
    /// <summary>Renderers, cameras, the interface and the draw list; the default drawing stage.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>The drawing phase of the frame; the render system unless a test replaces it.</summary>
    public IDrawStage Drawing { get; set; }
    public List<IFrameOutput> Outputs { get; } = new();

    /// <summary>The game asked to end; the window's loop stops after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Raised once when the host is disposed, so backends can let go of native resources.</summary>
    public event Action? Disposing;

    public void MakeCurrent() => current = this;

    public void RunFrame(float unscaledSeconds)
    {
        current = this;
        Loop.RunFrame(unscaledSeconds);
    }

    /// <summary>The instance of a shared service that lives with this engine (a pool, a shake service, the ad glue).</summary>
    public T? GetShared<T>() where T : class => shared.TryGetValue(typeof(T), out var v) ? (T)v : null;

    public void SetShared<T>(T? value) where T : class
    {
        if (value == null) shared.Remove(typeof(T));
        else shared[typeof(T)] = value;
    }

    /// <summary>The shared instance, made on first use; a static maker keeps the call free of allocation.</summary>
    public T GetOrAddShared<T>(Func<EngineHost, T> make) where T : class
    {
        var value = GetShared<T>();
        if (value != null) return value;
        value = make(this);
        SetShared(value);
        return value;
    }

    /// <summary>
    /// A store file of this engine's besides <see cref="Store"/> (the local best scores): flushed with it at scene
    /// loads and when the engine ends.
    /// </summary>
    public KeyValueStore OpenStore(string? path)
    {
        var store = new KeyValueStore(path, Log);
        stores.Add(store);
        return store;
    }

    /// <summary>Puts every store's pending writes on disk and returns when they are there.</summary>
    public void FlushStores()
    {
        foreach (var store in stores) store.Flush();
    }

    internal void UnloadScene()
    {
        Scene.UnloadAllButSurvivors();
        Physics.Clear();
        Scene.ProcessDestroys();
    }

    /// <summary>Calls a handler; in the game a failing handler is logged and play goes on.</summary>
    internal void Guard(Component c, Action<Component> handler)
    {
        if (rethrow)
        {
            handler(c);
            return;
        }
        try
        {
            handler(c);
        }
        catch (Exception e)
        {
            Log.Line($"{c.GetType().Name} on {c.GameObject?.Name} failed: {e.GetType().Name}: {e.Message} {FirstFrame(e)}");
        }
    }

    /// <summary>As <see cref="Guard(Component, Action{Component})"/>, with an argument, so a static handler needs no closure.</summary>
    internal void Guard<T>(Component c, T arg, Action<Component, T> handler)
    {
        if (rethrow)
        {
            handler(c, arg);
            return;
        }
        try
        {
            handler(c, arg);
        }
        catch (Exception e)
        {
            Log.Line($"{c.GetType().Name} on {c.GameObject?.Name} failed: {e.GetType().Name}: {e.Message} {FirstFrame(e)}");
        }
    }

    private static string FirstFrame(Exception e)
    {
        var trace = e.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "";
        int nl = trace.IndexOf('\n');
        return (nl < 0 ? trace : trace[..nl]).Trim();
    }

    public void Dispose()
    {
        Disposing?.Invoke();
        Disposing = null;
        foreach (var store in stores) store.Dispose();
        Log.Dispose();
        if (current == this) current = null;
    }
}
