using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Autopilot;

/// <summary>
/// The two fingers of an input script as the game sees them: each one down stays on its world point, put on the
/// screen through the main camera of the frame. Recording and playing use this one path, so a played script shows
/// the game the very pixels the recorded run did.
/// </summary>
public sealed class ScriptedFingers
{
    private readonly TouchTracker tracker = new();
    private readonly bool[] down = new bool[2];
    private readonly Vector2[] anchor = new Vector2[2];

    public bool IsDown(int finger) => down[finger];

    public void Down(int finger, Vector2 world)
    {
        down[finger] = true;
        anchor[finger] = world;
    }

    public void Up(int finger) => down[finger] = false;

    /// <summary>Writes this frame's touches (none before there is a camera).</summary>
    public void Apply(EngineHost host, InputState input)
    {
        var cam = host.Rendering.MainCamera;
        for (int f = 0; f < 2; f++)
        {
            if (down[f] && cam != null) tracker.Set(f, true, cam.WorldToScreen(anchor[f]));
            else tracker.Release(f);
        }
        tracker.Apply(input);
    }
}
