using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Rig;

/// <summary>
/// The shape of a rope in flight, written into its line. Points 1 to n - 1 of an n-point line (point 0, the hand,
/// belongs to the controller's slot pass), with along = i / n:
///   local = (h.x + L along, h.y + (1 - along) waveSize sin(phase wobbleCount pi) sin(phase (i waveCount / n) 2 pi)),
/// then turned about the hand h by the angle. Growing: L = clamp(percent, 0, 1) |T - h|, phase = 1 - percent / 2.
/// Straightening: L = |T - h|, phase = 0.5 - percent / 2, and the last point put on the anchor T; so it starts in the
/// shape the flight ended in and ends flat. A line whose point count is not n (already attached) is left alone.
/// </summary>
public readonly record struct RopeWave(int Resolution, int WaveCount, int WobbleCount, float WaveSize)
{
    public void Grow(LineRenderer? line, Vector2 hand, Vector3 target, float percent, float angle)
    {
        float length = Math.Clamp(percent, 0f, 1f) * Vector2.Distance(hand, target.XY());
        Write(line, hand, length, 1f - percent / 2f, angle);
    }

    public void Straighten(LineRenderer? line, Vector2 hand, Vector3 target, float percent, float angle)
    {
        int n = Resolution;
        Write(line, hand, Vector2.Distance(hand, target.XY()), 0.5f - percent / 2f, angle);
        if (line != null && n > 0 && line.PositionCount == n) line.SetPosition(n - 1, target with { Z = 0f });
    }

    private void Write(LineRenderer? line, Vector2 h, float length, float phase, float angle)
    {
        int n = Resolution;
        if (line == null || line.PositionCount != n) return;
        float wobble = MathF.Sin(phase * WobbleCount * MathF.PI);
        for (int i = 1; i < n; i++)
        {
            float along = i / (float)n;
            float wave = MathF.Sin(phase * (i * WaveCount / (float)n) * 2f * MathF.PI);
            var local = new Vector2(h.X + length * along, h.Y + (1f - along) * WaveSize * wobble * wave);
            line.SetPosition(i, RotatePoint(local, h, angle).WithZ());
        }
    }

    /// <summary>The point turned about the pivot by angle degrees, counter-clockwise.</summary>
    public static Vector2 RotatePoint(Vector2 point, Vector2 pivot, float angle)
    {
        float r = angle * Angles.DegToRad;
        var d = point - pivot;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
