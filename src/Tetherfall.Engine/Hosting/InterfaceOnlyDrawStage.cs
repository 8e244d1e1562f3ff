namespace Tetherfall.Engine.Hosting;

/// <summary>Drawing without a picture: runs only the interface pass, for hosts that have no renderer attached.</summary>
internal sealed class InterfaceOnlyDrawStage(EngineHost host) : IDrawStage
{
    public void Draw() => host.Scene.RunInterfacePass();
}
