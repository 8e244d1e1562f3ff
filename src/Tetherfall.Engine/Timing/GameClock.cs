namespace Tetherfall.Engine.Timing;

/// <summary>
/// Game time as the frame loop advances it. Frame time is scaled by the time scale and the player's speed; inside
/// a physics handler the frame time reads as the physics step length. Tests drive it through the headless runner.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;
    private float speed = 1f;
    private float frameDelta;
    private float unscaledFrameDelta;

    /// <summary>Scaled game time, in seconds, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real time, in seconds, at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of this frame; the step length inside physics handlers.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime => unscaledFrameDelta;

    /// <summary>Physics step length, 0.02 s by default.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the loop takes into account; longer frames run slow instead of spiralling.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// The pace the player chose (1, or slower for more time to act): multiplies the time scale, so the game's own
    /// pauses and slow motion keep working on top of it.
    /// </summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 1f) : 1f;
    }

    /// <summary>The frame rate the window tries to hold; 0 for no cap.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frames begun so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    /// <summary>Scaled time of the physics simulation.</summary>
    public double FixedTime { get; private set; }

    /// <summary>How far, from 0 to 1, drawing is between the last physics step and the next one.</summary>
    public float PhysicsInterpolation { get; internal set; }

    internal double Accumulator { get; set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        if (float.IsNaN(unscaledSeconds) || unscaledSeconds < 0f) unscaledSeconds = 0f;
        unscaledFrameDelta = unscaledSeconds;
        float capped = MathF.Min(unscaledSeconds, MaximumDeltaTime);
        frameDelta = capped * timeScale * speed;
        FrameCount++;
        Time += frameDelta;
        UnscaledTime += unscaledSeconds;
    }

    internal void BeginPhysicsStep()
    {
        InPhysicsStep = true;
        PhysicsStepCount++;
    }

    internal void EndPhysicsStep()
    {
        FixedTime += FixedDeltaTime;
        InPhysicsStep = false;
    }
}
