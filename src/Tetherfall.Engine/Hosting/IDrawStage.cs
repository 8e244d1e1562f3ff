namespace Tetherfall.Engine.Hosting;

/// <summary>The drawing phase of a frame: visibility events, the interface pass, and whatever the backend presents.</summary>
public interface IDrawStage
{
    void Draw();
}
