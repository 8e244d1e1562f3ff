namespace Tetherfall.Engine.Rendering;

/// <summary>Puts a finished draw list on screen (the window backend); headless runs have none.</summary>
public interface IDrawPresenter
{
    void Present(DrawList list);
}
