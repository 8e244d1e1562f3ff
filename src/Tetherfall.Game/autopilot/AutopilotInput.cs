using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Autopilot;

/// <summary>
/// An input source that lets the <see cref="CityAutopilot"/> (in the arena the <see cref="ArenaAutopilot"/>, in the
/// tutorial's first two lessons the <see cref="TutorialPilot"/>) play: the inner source (the window or a script) is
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

    /// <summary>The pilot that plays instead while the running scene is the arena.</summary>
    public ArenaAutopilot Arena { get; } = new();

    /// <summary>The pilot that plays instead while the running scene is the tutorial's ropes or shooting lesson.</summary>
    public TutorialPilot Tutorial { get; } = new();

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
        bool arena = Arena.Plays(host), tutorial = TutorialPilot.Plays(host);
        if (Active)
        {
            if (arena) Arena.Poll(host, input);
            else if (tutorial) Tutorial.Poll(host, input);
            else Pilot.Poll(host, input);
        }
        else if (liftNext)
        {
            liftNext = false;
            if (arena) Arena.Lift(input);
            else if (tutorial) Tutorial.Lift(input);
            else Pilot.Lift(input);
        }
    }
}
