namespace Tetherfall.Engine.Physics;

/// <summary>How a force or torque is applied to a rigid body.</summary>
public enum ForceMode
{
    /// <summary>A continuous force that acts over the next physics step: the velocity changes by force × step / mass.</summary>
    Force,

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass at once.</summary>
    Impulse,
}
