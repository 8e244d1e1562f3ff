namespace Tetherfall.Engine.Rendering;

public enum ParticleSimulationSpace : byte
{
    /// <summary>Particles move with the emitter.</summary>
    Local,

    /// <summary>Particles stay where they were emitted while the emitter moves on.</summary>
    World,
}
