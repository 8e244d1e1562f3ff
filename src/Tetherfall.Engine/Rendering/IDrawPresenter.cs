namespace Tetherfall.Engine.Rendering;

/// <summary>Puts a finished draw list on screen (the window backend); headless runs have none.</summary>
public interface IDrawPresenter
{
    void Present(DrawList list);

    /// <summary>A texture the scene that just loaded shows: the presenter may upload it now rather than in play.</summary>
    void Prepare(Texture texture)
    {
    }

    /// <summary>A list touching what the scene that just loaded draws: the presenter may draw it where nothing shows, so the first frame meets no first use.</summary>
    void Rehearse(DrawList list)
    {
    }
}
