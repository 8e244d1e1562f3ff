using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Autopilot;

/// <summary>
/// An input source that lets the <see cref="CityAutopilot"/> play: the inner source (the window or a script) is
/// read first, then, while the pilot is on, its touches replace the inner ones. The toggle key (F2 in the window)
/// switches it on and off; switching off lifts its fingers.
/// </summary>
public sealed class AutopilotInput : IInputSource
{
    private readonly EngineHost host;
    private readonly IInputSource? inner;
    private bool liftNext;

    public AutopilotInput(EngineHost host, IInputSource? inner, bool active, Key? toggle = null, PilotSkill? skill = null)
    {
        this.host = host;
        this.inner = inner;
        Active = active;
        Toggle = toggle;
        Pilot = new CityAutopilot(skill);
    }

    public CityAutopilot Pilot { get; }

    public bool Active { get; set; }

    public Key? Toggle { get; }

    public void Poll(InputState input)
    {
        inner?.Poll(input);
        if (Toggle is { } key && input.KeyDown(key))
        {
            Active = !Active;
            if (!Active) liftNext = true;
        }
        if (Active) Pilot.Poll(host, input);
        else if (liftNext)
        {
            liftNext = false;
            Pilot.Lift(input);
        }
    }
}
