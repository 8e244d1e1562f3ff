namespace Tetherfall.Engine.Hosting;

/// <summary>The physics world as the frame loop drives it: one call per fixed step, after the step handlers.</summary>
public interface IPhysicsStage
{
    /// <summary>Moves the world by one step and delivers the contacts it found.</summary>
    void Simulate(float step);

    /// <summary>Drops every body and joint; called when a scene is unloaded.</summary>
    void Clear();
}
