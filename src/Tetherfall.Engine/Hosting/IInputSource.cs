using Tetherfall.Engine.Input;

namespace Tetherfall.Engine.Hosting;

/// <summary>Fills the input state at the start of each frame (the window, or a test's scripted touches).</summary>
public interface IInputSource
{
    void Poll(InputState input);
}
