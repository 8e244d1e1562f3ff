using System.Diagnostics;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Bench;

/// <summary>Wraps a drawing stage and keeps the time each call took.</summary>
internal sealed class TimedDrawStage(IDrawStage inner) : IDrawStage
{
    public double LastMicros { get; private set; }

    public void Draw()
    {
        long t0 = Stopwatch.GetTimestamp();
        inner.Draw();
        LastMicros = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
    }
}
