using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Autopilot;

/// <summary>
/// Plays an <see cref="InputScript"/> frame by frame over an inner input source (which still gives the pointer and
/// the other keys); the first poll is the script's frame 0.
/// </summary>
public sealed class InputScriptPlayer : IInputSource
{
    private readonly EngineHost host;
    private readonly IInputSource? inner;
    private readonly InputScript script;
    private readonly ScriptedFingers fingers = new();
    private int frame, next;

    public InputScriptPlayer(EngineHost host, IInputSource? inner, InputScript script)
    {
        this.host = host;
        this.inner = inner;
        this.script = script;
    }

    public int Frame => frame;

    /// <summary>Every event has been played.</summary>
    public bool Done => next >= script.Events.Count;

    public void Poll(InputState input)
    {
        inner?.Poll(input);
        var events = script.Events;
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            var e = events[next];
            switch (e.Kind)
            {
                case InputScript.Kind.Down: fingers.Down(e.Finger, e.World); break;
                case InputScript.Kind.Up: fingers.Up(e.Finger); break;
                case InputScript.Kind.Key: input.SetKey(e.Key, true); break;
            }
        }
        fingers.Apply(host, input);
        frame++;
    }
}
