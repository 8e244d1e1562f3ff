namespace Tetherfall.Engine.Hosting;

/// <summary>Physics stage of a host that simulates no world.</summary>
internal sealed class NoPhysics : IPhysicsStage
{
    public void Simulate(float step) { }
    public void Clear() { }
}
