using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Autopilot;

/// <summary>
/// Records what an inner input source (the autopilot) does as an <see cref="InputScript"/>: the frame each finger goes
/// down, at which world point (kept to a hundredth), and when it comes up; it can press a key at a set frame. What
/// the game sees is the recorded script itself, so playing it back repeats the run exactly.
/// </summary>
public sealed class InputScriptRecorder : IInputSource
{
    private readonly EngineHost host;
    private readonly IInputSource inner;
    private readonly ScriptedFingers fingers = new();
    private readonly (int Frame, Key Key)[] keys;
    private int frame;

    public InputScriptRecorder(EngineHost host, IInputSource inner, InputScript script, params (int Frame, Key Key)[] keys)
    {
        this.host = host;
        this.inner = inner;
        this.keys = keys;
        Script = script;
    }

    public InputScript Script { get; }

    public int Frame => frame;

    public void Poll(InputState input)
    {
        inner.Poll(input);
        var cam = host.Rendering.MainCamera;
        for (int f = 0; f < 2; f++)
        {
            var pixels = System.Numerics.Vector2.Zero;
            bool held = cam != null && Held(input, f, out pixels);
            if (held && !fingers.IsDown(f))
            {
                var world = InputScript.Quantise(cam!.ScreenToWorld(pixels));
                fingers.Down(f, world);
                Script.Events.Add(new(frame, InputScript.Kind.Down, f, world, default));
            }
            else if (!held && fingers.IsDown(f))
            {
                fingers.Up(f);
                Script.Events.Add(new(frame, InputScript.Kind.Up, f, default, default));
            }
        }
        fingers.Apply(host, input);
        foreach (var (at, key) in keys)
        {
            if (at != frame) continue;
            input.SetKey(key, true);
            Script.Events.Add(new(frame, InputScript.Kind.Key, 0, default, key));
        }
        frame++;
        Script.Frames = frame;
    }

    private static bool Held(InputState input, int finger, out System.Numerics.Vector2 pixels)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId != finger || t.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            pixels = t.Position;
            return true;
        }
        pixels = default;
        return false;
    }
}
