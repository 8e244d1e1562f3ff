using System.Globalization;
using System.Numerics;
using System.Text;
using Tetherfall.Engine.Input;

namespace Tetherfall.Autopilot;

/// <summary>
/// A played scene as its input: which scene, at which difficulty and random seed, and by frame (1/60 s each, counted
/// from the load) the fingers that went down at a world point and came up, and the keys pressed. A finger held down
/// stays on its world point, so the script means the same where the camera has moved. As text, one event a line:
/// <c>down FRAME FINGER X Y</c>, <c>up FRAME FINGER</c>, <c>key FRAME NAME</c>, after a header of
/// <c>scene N</c>, <c>difficulty D</c>, <c>seed S</c> and <c>frames F</c>; <c>#</c> starts a comment.
/// </summary>
public sealed class InputScript
{
    public const float FrameSeconds = 1f / 60f;

    public enum Kind { Down, Up, Key }

    public readonly record struct Event(int Frame, Kind Kind, int Finger, Vector2 World, Key Key);

    public int Scene { get; set; }

    public int Difficulty { get; set; }

    public int Seed { get; set; }

    /// <summary>Frames the run took, from the load to the hand-over.</summary>
    public int Frames { get; set; }

    /// <summary>Events in frame order.</summary>
    public List<Event> Events { get; } = new();

    /// <summary>World points are kept to a hundredth of a unit, which the text holds exactly.</summary>
    public static Vector2 Quantise(Vector2 world) => new(MathF.Round(world.X * 100f) / 100f, MathF.Round(world.Y * 100f) / 100f);

    public string Format(string? comment = null)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        if (comment != null) text.Append("# ").Append(comment).Append('\n');
        text.Append(inv, $"scene {Scene}\ndifficulty {Difficulty}\nseed {Seed}\nframes {Frames}\n");
        foreach (var e in Events)
        {
            switch (e.Kind)
            {
                case Kind.Down: text.Append(inv, $"down {e.Frame} {e.Finger} {e.World.X:0.00} {e.World.Y:0.00}\n"); break;
                case Kind.Up: text.Append(inv, $"up {e.Frame} {e.Finger}\n"); break;
                case Kind.Key: text.Append(inv, $"key {e.Frame} {e.Key}\n"); break;
            }
        }
        return text.ToString();
    }

    /// <summary>Reads a script; a line it cannot read is a <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (w[0])
                {
                    case "scene": script.Scene = Int(w[1]); break;
                    case "difficulty": script.Difficulty = Int(w[1]); break;
                    case "seed": script.Seed = Int(w[1]); break;
                    case "frames": script.Frames = Int(w[1]); break;
                    case "down": script.Events.Add(new(Int(w[1]), Kind.Down, Finger(w[2]), new Vector2(Float(w[3]), Float(w[4])), default)); break;
                    case "up": script.Events.Add(new(Int(w[1]), Kind.Up, Finger(w[2]), default, default)); break;
                    case "key": script.Events.Add(new(Int(w[1]), Kind.Key, 0, default, Enum.Parse<Key>(w[2]))); break;
                    default: throw new FormatException("unknown word " + w[0]);
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
            {
                throw new FormatException($"input script line {n + 1}: {line} ({e.Message})", e);
            }
        }
        for (int i = 1; i < script.Events.Count; i++)
            if (script.Events[i].Frame < script.Events[i - 1].Frame) throw new FormatException($"input script: events out of frame order at {script.Events[i].Frame}");
        return script;
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float Float(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static int Finger(string s) => Int(s) is var f and (0 or 1) ? f : throw new FormatException("finger " + s);
}
