using System.Diagnostics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Bench;

/// <summary>Wraps an input source and keeps the time each poll took (the autopilot's own cost).</summary>
internal sealed class TimedInput(IInputSource inner) : IInputSource
{
    public double LastMicros { get; private set; }

    /// <summary>Bytes the calling thread allocated in the last poll.</summary>
    public long LastBytes { get; private set; }

    public void Poll(InputState input)
    {
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        inner.Poll(input);
        LastMicros = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        LastBytes = GC.GetAllocatedBytesForCurrentThread() - a0;
    }
}
