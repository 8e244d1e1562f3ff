using System.Diagnostics;

namespace Tetherfall.Desktop;

/// <summary>
/// Holds the frame rate and measures frame times. Instead of the window library's own wait (one long sleep, input
/// polled once at its end) it waits in short slices and polls input after each, so presses that come and go while
/// a frame waits are all seen. The last stretch before the deadline is spun, which keeps the rate even.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Slices shorter than this are spun rather than slept.</summary>
    public static readonly TimeSpan SpinBelow = TimeSpan.FromMilliseconds(1.5);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan frameStart;
    private TimeSpan deadline;

    /// <summary>Real time since the last call, in seconds: the length of the frame that just ended.</summary>
    public float Lap()
    {
        var now = clock.Elapsed;
        float seconds = (float)(now - frameStart).TotalSeconds;
        frameStart = now;
        return seconds;
    }

    /// <summary>Waits until the next frame is due at the given rate (none for 0), sampling input all the while.</summary>
    public void Wait(int framesPerSecond, InputSampler sampler)
    {
        if (framesPerSecond <= 0)
        {
            deadline = clock.Elapsed;
            return;
        }
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var now = clock.Elapsed;
        // frames are due on a steady beat; one far behind it (a long frame, a scene load) starts the beat again
        deadline += period;
        if (deadline < now - period) deadline = now;
        while (true)
        {
            var left = deadline - clock.Elapsed;
            if (left <= TimeSpan.Zero) break;
            if (left > SpinBelow) Thread.Sleep(1);
            else Thread.SpinWait(64);
            sampler.PollAndSample();
        }
    }
}
