using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;

namespace Tetherfall.Bench;

/// <summary>The window's own input for the screen size, then a script's pointer, touches and keys over it.</summary>
internal sealed class TourInput(IInputSource window, ScriptedInput script) : IInputSource
{
    public void Poll(InputState input)
    {
        window.Poll(input);
        script.Poll(input);
    }
}
