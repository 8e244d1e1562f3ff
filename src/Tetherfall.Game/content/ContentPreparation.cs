namespace Tetherfall.Content;

/// <summary>
/// Content the next scenes need, made on a worker thread while the loading scene shows its bar. The generated
/// content is shared and immutable once made, so a scene that asks for a piece before it is ready only waits
/// for that piece.
/// </summary>
public sealed class ContentPreparation
{
    private readonly Action[] steps;
    private readonly int contentSteps;
    private readonly Task? thenAfter;
    private readonly List<string> failures = new();
    private int done;
    private Task? work;

    public ContentPreparation(params Action[] steps)
        : this(steps, [])
    {
    }

    /// <summary>
    /// Content to make, then work that only helps later (the chase's warm-up), run after it and, when
    /// <paramref name="thenAfter"/> is given, only once that has ended too.
    /// </summary>
    public ContentPreparation(Action[] content, Action[] then, Task? thenAfter = null)
    {
        steps = [.. content, .. then];
        contentSteps = content.Length;
        this.thenAfter = thenAfter;
    }

    /// <summary>
    /// What the menu and the first play scenes draw and play, then the given steps (the chase's warm-up) once
    /// <paramref name="painting"/> (the rest of the content, <see cref="ContentStartup.Begin"/>) has ended: on a first
    /// start the painting and the warm-up would otherwise hold their memory at the same time.
    /// </summary>
    public static ContentPreparation ForMenu(Task painting, params Action[] then) => new([
        () => GameArt.Shared.PrepareMenu(),
        () => _ = GameArt.Shared.Buildings,
        () => _ = GameArt.Shared.Props,
        () => SoundLibrary.Shared.Prepare(ContentStartup.MenuSounds)], then, painting);

    public int StepCount => steps.Length;

    /// <summary>The content is made (what follows it may still run): the loading wait can be skipped from here on.</summary>
    public bool ContentReady => Volatile.Read(ref done) >= contentSteps;

    /// <summary>The share of the steps finished, 0 to 1.</summary>
    public float Progress => steps.Length == 0 ? 1f : Volatile.Read(ref done) / (float)steps.Length;

    public bool IsDone => Volatile.Read(ref done) >= steps.Length;

    /// <summary>Starts the work once; later calls do nothing.</summary>
    public void Start() => work ??= Task.Run(RunAll);

    /// <summary>Runs the steps on the calling thread (tests, and a machine where the worker is not wanted).</summary>
    public void RunAll()
    {
        for (int i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            // a failed painting has reported itself; what follows it runs all the same
            if (i == contentSteps && thenAfter != null) Task.WaitAny(thenAfter);
            try
            {
                step();
            }
            catch (Exception e)
            {
                lock (failures) failures.Add($"Content preparation failed: {e.GetType().Name}: {e.Message}");
            }
            Interlocked.Increment(ref done);
        }
    }

    /// <summary>The failures since the last call, for the main thread to log.</summary>
    public List<string> TakeFailures()
    {
        lock (failures)
        {
            var taken = new List<string>(failures);
            failures.Clear();
            return taken;
        }
    }
}
