using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;

namespace Tetherfall.Engine.Headless;

/// <summary>
/// Runs scenes without a window: build any registered scene, feed touches and keys, step frames of a given length,
/// read any object's state. Tests and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    public HeadlessRunner(EngineOptions? options = null, Action<SceneManager>? registerScenes = null)
    {
        Host = new EngineHost(options ?? DefaultOptions);
        Input = new ScriptedInput();
        Host.InputSource = Input;
        registerScenes?.Invoke(Host.Scenes);
    }

    /// <summary>Tests see exceptions, repeat their random numbers and keep the store in memory.</summary>
    public static EngineOptions DefaultOptions => new()
    {
        Seed = 12345,
        RethrowExceptions = true,
        LogToStandardError = false,
        ScreenWidth = 1920,
        ScreenHeight = 1080,
    };

    public EngineHost Host { get; }

    public ScriptedInput Input { get; }

    /// <summary>Length of one frame in seconds; 1/60 by default.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    public Scene Scene => Host.Scene;

    public float Time => (float)Host.Time.Time;

    /// <summary>Builds a registered scene at once.</summary>
    public void Load(int buildIndex) => Host.Scenes.LoadNow(buildIndex);

    /// <summary>Registers a scene under an index and builds it at once.</summary>
    public void Load(int buildIndex, string name, Action<Scene> build)
    {
        Host.Scenes.Register(buildIndex, name, build);
        Host.Scenes.LoadNow(buildIndex);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.RunFrame(FrameSeconds);
    }

    public void StepSeconds(float frameSeconds, int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.RunFrame(frameSeconds);
    }

    /// <summary>Runs frames until this much game time (at time scale 1) has passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Step(frames);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within maxSeconds of frames.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Press(int fingerId, Vector2 pixels) => Input.Press(fingerId, pixels);

    public void Release(int fingerId) => Input.Release(fingerId);

    /// <summary>Presses, holds for the given time, releases and runs the frame in which the touch ends.</summary>
    public void Tap(int fingerId, Vector2 pixels, float holdSeconds)
    {
        Press(fingerId, pixels);
        RunFor(holdSeconds);
        Release(fingerId);
        Step();
    }

    public void PressKey(Key key) => Input.PressKey(key);

    public GameObject? Find(string name) => Host.Scene.Find(name);

    public T? Find<T>() where T : class => Host.Scene.FindObjectOfType<T>();

    public void Dispose() => Host.Dispose();
}
